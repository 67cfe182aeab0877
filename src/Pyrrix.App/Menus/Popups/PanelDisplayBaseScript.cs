namespace Pyrrix.App.Menus.Popups;

/// <summary>
/// A pop-up of the menus: its node holds a dimming layer and <see cref="panelObj"/>, which are shown and hidden while
/// the node itself stays active, so that the pop-up starts and listens while hidden. A tap on the dim layer, and the back
/// key through the view, run <see cref="onBlackImageClickEvent"/>, which hides the pop-up unless a scene binds more.
/// </summary>
public abstract class PanelDisplayBaseScript : Component, Views.IShowable
{
    private const float AppearTime = 0.2f;

    public Node? panelObj;
    public Button? blackImage;
    public readonly List<PanelDisplayBaseScript?> panelsToHideWhenThisShows = [];
    public TranslationApplyScript? myTranslator;
    public bool isVisible;
    public bool wasStateSet;
    public bool showDebugLogs;
    public readonly Trigger onBlackImageClickEvent = new();

    public event Action? EventPanelShow;

    public event Action? EventPanelHide;

    public void SetVisibleState(bool newVisible)
    {
        (isVisible, wasStateSet) = (newVisible, true);
        if (!newVisible)
        {
            OnThisPanelHide();
            EventPanelHide?.Invoke();
            ShowParts(false);
            return;
        }

        Node.Active = true;
        ShowParts(true);
        Node.MoveToFront();
        foreach (var other in panelsToHideWhenThisShows) other?.SetVisibleState(false);
        OnThisPanelShow();
        EventPanelShow?.Invoke();
        UpdateContent();
        myTranslator?.UpdateFieldsAndApplyTranslations();
        if (panelObj is not null) Run(Appear(panelObj));
    }

    protected virtual void UpdateContent() { }

    protected virtual void OnThisPanelShow() { }

    protected virtual void OnThisPanelHide() { }

    protected override void OnCreate()
    {
        onBlackImageClickEvent.Bind(() => SetVisibleState(false));
        blackImage?.Clicked.Add(onBlackImageClickEvent.Invoke);
        if (!wasStateSet) ShowParts(false);
    }

    private void ShowParts(bool shown)
    {
        panelObj?.Active = shown;
        blackImage?.Node.Active = shown;
    }

    private static IEnumerator<Wait> Appear(Node panel)
    {
        for (var time = 0f; time < AppearTime; time += Clock.Delta)
        {
            var eased = 1 - MathF.Pow(1 - time / AppearTime, 3);
            panel.LocalScale = new Vector3(0.92f + 0.08f * eased);
            yield return Wait.NextFrame;
        }

        panel.LocalScale = Vector3.One;
    }
}
