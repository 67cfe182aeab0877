using Pyrrix.CardTable.Animation;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.App.Screens.Popups;

/// <summary>
/// The dim layer behind pop-ups. Several can hold it at once, by the names of their nodes; it stays while any does, and
/// a tap on it runs the click of the pop-up that showed it last.
/// </summary>
public sealed class BlackoutPanelScript : Component
{
    public enum MessageType
    {
        ANIMATED = 0,
        ANIMATED_HORIZONTAL = 1,
        ENABLE_DISABLE = 2,
        CHANGE_ALPHA = 3,
        DONT_CHANGE = 4,
    }

    /// <summary>Stops the table's rays while the layer is shown.</summary>
    public BoxCollider? myCollider;

    public Button? myButton;
    public MoveAnimationScript? panelAnimScript;
    public Node? panelObj;
    public BlackImageScript? imageScript;
    public MessageType panelShowMethod = MessageType.ANIMATED;
    public bool isVisible;
    public bool wasStateSet;
    public float appearAnimTime = 0.2f;
    public float disappearAnimTime = 0.5f;
    public float visibleAlpha = 0.8f;
    public float notVisibleAlpha;
    public List<string> panelsEnabled = [];
    public Trigger onBlackClickEvent = new();

    /// <summary>When the layer was last shown, among all layers: the latest of those shown lies on top.</summary>
    internal long shownAt;

    public void SetVisibleState(bool newVisible, string associatedPanelName, bool force, Trigger? onClickEvent)
    {
        if (newVisible)
        {
            if (!wasStateSet) SetVisibleStateNonAnimated(false, "", true, null);

            // Before admission, so that a pop-up that shows over a shown layer takes over the tap.
            if (myButton is not null) onBlackClickEvent = onClickEvent ?? new Trigger();
        }

        if (!OnPanelShowOrHideStart(newVisible, associatedPanelName, force)) return;
        Switch(newVisible);
        if (panelShowMethod == MessageType.ENABLE_DISABLE) panelObj?.Active = newVisible;
        else if (panelShowMethod != MessageType.DONT_CHANGE) Animate(newVisible);
    }

    public void SetVisibleStateNonAnimated(bool newVisible, string associatedPanelName, bool force, Trigger? onClickEvent)
    {
        // The event held is the last shower's own: emptying it would cost that pop-up its tap for good, so it is let go.
        if (newVisible && myButton is not null) onBlackClickEvent = onClickEvent ?? new Trigger();

        if (!OnPanelShowOrHideStart(newVisible, associatedPanelName, force)) return;
        Switch(newVisible);
        PlaceAtOnce(newVisible);
    }

    /// <summary>Whether the request changes the layer: a show while it is shown, or a hide while others hold it, does not.</summary>
    public bool OnPanelShowOrHideStart(bool newVisible, string associatedPanelName, bool force)
    {
        if (newVisible)
        {
            if (associatedPanelName != "" && !panelsEnabled.Contains(associatedPanelName)) panelsEnabled.Add(associatedPanelName);
            if (isVisible && !force) return false;
            isVisible = true;
            return true;
        }

        if (force) panelsEnabled.Clear();
        else if (associatedPanelName != "") panelsEnabled.Remove(associatedPanelName);
        if (panelsEnabled.Count > 0 || (!isVisible && !force)) return false;
        isVisible = false;
        return true;
    }

    public void OnBlackButtonClick() => onBlackClickEvent.Invoke();

    protected override void OnCreate()
    {
        Node.Active = true;
        if (!wasStateSet) SetVisibleStateNonAnimated(false, "", true, null);
    }

    protected override void OnEnable() => ScreenDim.Live(this, true);

    protected override void OnDisable() => ScreenDim.Live(this, false);

    private void Switch(bool shown)
    {
        if (shown) Node.Active = true;
        wasStateSet = true;
        myCollider?.Enabled = shown;
        myButton?.Node.Active = shown;
        imageScript?.myImage?.TouchTarget = shown;
        if (shown) ScreenDim.Shown(this);
        else ScreenDim.Refresh();
    }

    private void Animate(bool shown)
    {
        var frame = KeyFrame.EasedInto(Node, shown ? appearAnimTime : disappearAnimTime, Vector3.Zero, Vector3.One);
        if (panelShowMethod == MessageType.CHANGE_ALPHA)
        {
            frame.paramsDictionary = BlackImageScript.MakeParamsDictionary(shown ? visibleAlpha : notVisibleAlpha);
        }
        else if (!shown)
        {
            frame.scale = panelShowMethod == MessageType.ANIMATED_HORIZONTAL ? new Vector3(0, 1, 0) : Vector3.Zero;
        }

        panelAnimScript?.InitAnimation([frame], 0, SmoothType.NONE, null, -1, null, true);
    }

    private void PlaceAtOnce(bool shown)
    {
        // As for a pop-up: a fade still under way would undo this when the hidden screen is back.
        panelAnimScript?.ForceStopAnimation(setLastFrameParams: false);
        switch (panelShowMethod)
        {
            case MessageType.ANIMATED:
                panelObj?.LocalScale = shown ? Vector3.One : Vector3.Zero;
                break;
            case MessageType.ANIMATED_HORIZONTAL:
                panelObj?.LocalScale = shown ? Vector3.One : new Vector3(0, 1, 0);
                break;
            case MessageType.ENABLE_DISABLE:
                panelObj?.Active = shown;
                break;
            case MessageType.CHANGE_ALPHA:
                imageScript?.SetParams(BlackImageScript.MakeParamsDictionary(shown ? visibleAlpha : notVisibleAlpha));
                break;
        }
    }
}
