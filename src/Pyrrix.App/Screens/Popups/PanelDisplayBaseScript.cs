using Pyrrix.CardTable.Animation;

namespace Pyrrix.App.Screens.Popups;

/// <summary>
/// The base of every pop-up: shows and hides it with a short scale animation, runs its hooks in a fixed order, hides
/// the pop-ups that must not stay open beside it and holds the shared dim layer while it is shown.
/// </summary>
public partial class PanelDisplayBaseScript : Component
{
    public enum MessageType
    {
        ANIMATED = 0,
        ANIMATED_AND_DISABLE = 1,
        ANIMATED_HORIZONTAL = 2,
        ANIMATED_HORIZONTAL_AND_DISABLE = 3,
        ENABLE_DISABLE = 4,
        DONT_CHANGE = 5,
    }

    public BlackoutPanelScript? blackImageScript;

    /// <summary>What a tap on the dim layer does while this pop-up holds it; the back key invokes it too.</summary>
    public Trigger onBlackImageClickEvent = new();

    /// <summary>Scales the visual panel; every show activates its node.</summary>
    public MoveAnimationScript? panelAnimScript;

    /// <summary>What the immediate path and <see cref="MessageType.ENABLE_DISABLE"/> switch and scale.</summary>
    public Node? panelObj;

    public ScrollView? scrollViewToReset;
    public List<PanelDisplayBaseScript?> panelsToHideWhenThisShows = [];
    public TranslationApplyScript? myTranslator;
    public float appearAnimTime = 0.2f;
    public float disappearAnimTime = 0.4f;
    public MessageType panelShowMethod = MessageType.ANIMATED;

    /// <summary>The state last asked for, which flips at the request and not when the animation ends.</summary>
    public bool isVisible;

    public bool wasStateSet;
    public bool showDebugLogs;

    public event Action? EventPanelShow;

    public event Action? EventPanelHide;

    /// <summary>A repeated request runs the whole sequence again, hooks and animation included.</summary>
    public void SetVisibleState(bool newVisible)
    {
        (isVisible, wasStateSet) = (newVisible, true);
        if (newVisible)
        {
            Node.Active = true;
            panelAnimScript?.Node.Active = true;
            RunShowSteps();
            if (IsAnimated) Animate(ScaleFrame(appearAnimTime, Vector3.One));
            else if (panelShowMethod == MessageType.ENABLE_DISABLE) panelObj?.Active = true;
        }
        else
        {
            RunHideSteps();
            if (IsAnimated) Animate(HideFrame());
            else if (panelShowMethod == MessageType.ENABLE_DISABLE) panelObj?.Active = false;
        }

        blackImageScript?.SetVisibleState(newVisible, Node.Name, false, newVisible ? onBlackImageClickEvent : null);
    }

    /// <summary>The same at once; the animator's node is left as it is.</summary>
    public void SetVisibleStateNonAnimated(bool newVisible)
    {
        (isVisible, wasStateSet) = (newVisible, true);
        if (newVisible)
        {
            Node.Active = true;
            RunShowSteps();
        }
        else
        {
            RunHideSteps();
        }

        PlacePanelAtOnce(newVisible);
        blackImageScript?.SetVisibleStateNonAnimated(newVisible, Node.Name, false, newVisible ? onBlackImageClickEvent : null);
    }

    public virtual void UpdateContent() { }

    public virtual void UpdateMyTransator()
    {
        if (myTranslator is null) return;
        myTranslator.UpdateNoTranslationsFields();
        myTranslator.ApplyTranslations();
    }

    public virtual void ResetScrollView() => scrollViewToReset?.VerticalPosition = 1;

    public virtual void HidePanelsOnThisShow()
    {
        foreach (var panel in panelsToHideWhenThisShows)
        {
            if (panel.IsAlive()) panel.SetVisibleState(false);
        }
    }

    public virtual void OnThisPanelShow() { }

    public virtual void OnThisPanelHide() { }

    /// <summary>Subclasses clear their own button callbacks here.</summary>
    public virtual void ResetActions() { }

    /// <summary>A pop-up starts hidden unless a screen chose its state before it was created.</summary>
    protected override void OnCreate()
    {
        Node.Active = true;
        if (!wasStateSet) SetVisibleStateNonAnimated(false);
    }

    private void RunShowSteps()
    {
        HidePanelsOnThisShow();
        OnThisPanelShow();
        EventPanelShow?.Invoke();
        UpdateContent();
        ResetScrollView();
        UpdateMyTransator();
    }

    private void RunHideSteps()
    {
        OnThisPanelHide();
        EventPanelHide?.Invoke();
    }
}
