namespace Pyrrix.Engine.Ui.Widgets;

/// <summary>
/// The base of buttons, toggles, sliders and fields. Its whole rectangle is touchable, and it shows its state on
/// <see cref="Target"/> through both the state sprites and the state colours.
/// </summary>
public abstract class Control : Component, ITouchTarget, IPointerHandler, IHoverHandler
{
    private bool hovered;
    private bool held;
    private Color fadeFrom;
    private float fade = 1;

    /// <summary>The control's own switch; see <see cref="IsInteractable"/>.</summary>
    public bool Interactable { get; set; } = true;

    public bool TouchTarget { get; set; } = true;

    /// <summary>Unless it is set, the graphic that the control's own node has when it is first enabled.</summary>
    public Graphic? Target { get; set; }

    public StateSprites Sprites { get; set; }

    public StateColors Colors { get; set; } = StateColors.Default;

    public ControlState State { get; private set; }

    public Trigger<ControlState> StateChanged { get; } = new();

    /// <summary>Its own switch and that of every group around it are on.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.GetEnabled<UiGroup>() is { Interactable: false }) return false;
            }

            return Interactable;
        }
    }

    private protected virtual bool IsSelected => false;

    private ControlState WantedState =>
        !IsInteractable ? ControlState.Disabled
        : IsSelected ? ControlState.Selected
        : !hovered ? ControlState.Normal
        : held ? ControlState.Pressed
        : ControlState.Highlighted;

    public virtual void OnPointerDown(PointerEvent pointer) => held = true;

    public virtual void OnPointerUp(PointerEvent pointer) => held = false;

    public virtual void OnClick(PointerEvent pointer) { }

    public virtual void OnPointerEnter(PointerEvent pointer) => hovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => hovered = false;

    protected internal override double UpdateDue => fade >= 1 && State == WantedState ? AtRest : EveryFrame;

    protected internal override void OnUpdate()
    {
        EnterState(WantedState);
        fade = Colors.FadeDuration > 0 ? Math.Min(fade + Clock.RealDelta / Colors.FadeDuration, 1) : 1;
        ShowState();
    }

    private protected override void OnLiveChanged()
    {
        Target ??= Node.Get<Graphic>();
        hovered = held = false;
        EnterState(IsLive ? WantedState : ControlState.Normal);
        fade = 1;
        ShowState();
        Node.CountChange();
    }

    private void EnterState(ControlState state)
    {
        if (state == State) return;
        (State, fadeFrom, fade) = (state, Target?.StateTint ?? Color.White, 0);
        StateChanged.Invoke(state);
    }

    private void ShowState()
    {
        Target?.StateTint = Color.Blend(fadeFrom, Colors.For(State), fade);
        if (Target is Picture picture) picture.StateSprite = Sprites.For(State);
    }
}
