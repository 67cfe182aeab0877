namespace Pyrrix.App.Screens.SideMenu;

/// <summary>
/// A menu that slides in from the left edge: a button toggles it, it follows the pointer while dragged, snaps open or
/// closed when released, and tells listeners when an opening or closing starts and ends.
/// </summary>
public sealed partial class SideMenuController : Component, IPointerHandler, IDragHandler
{
    public enum State { Open, Close, Drag, OpenTransition, CloseTransition }

    /// <summary>The screen area that the menu slides over.</summary>
    public required UiRect canvas;

    public Button? buttonMain;

    /// <summary>The sliding panel, laid out to be hidden at <see cref="positionClose"/> and whole at <see cref="positionOpen"/>.</summary>
    public required UiRect container;

    /// <summary>When set, only a drag that starts inside it takes the menu.</summary>
    public UiRect? touchDetector;

    /// <summary>Local units a second.</summary>
    public float animationSpeed = 2000;

    public bool closeOnTap = true;
    public bool initialOpen;

    /// <summary>Within this distance the menu counts as arrived.</summary>
    public float minDiff = 0.1f;

    /// <summary>The screen position at which the last drag began.</summary>
    public Vector2 lastPosition;

    private State sideState;

    /// <summary>An opening starts; not for one that a drag starts.</summary>
    public Trigger<SideMenuController> OnWillOpen { get; } = new();

    /// <summary>A closing starts; not for one that a drag starts.</summary>
    public Trigger<SideMenuController> OnWillClose { get; } = new();

    public Trigger<SideMenuController> OnDidOpen { get; } = new();

    public Trigger<SideMenuController> OnDidClose { get; } = new();

    public Trigger<SideMenuController> OnDidDrag { get; } = new();

    public State state => sideState;

    public Vector2 positionOpen => AreaEdge(container.SizeDelta.X);

    public Vector2 positionClose => AreaEdge(0);

    /// <summary>Setting false only closes a menu that is fully open.</summary>
    public bool open
    {
        get => sideState == State.Open;
        set
        {
            if (value == open) return;
            if (value) BeginOpening();
            else BeginClosing();
        }
    }

    public void OnClickButtonSideMenu()
    {
        if (sideState == State.Open) BeginClosing();
        else BeginOpening();
    }

    /// <summary>One drag step, in the container's local units.</summary>
    public void OnDetectorDrag(float deltaX)
    {
        OnDidDrag.Invoke(this);
        var x = Math.Clamp(container.LocalPosition.X + deltaX, positionClose.X, positionOpen.X);
        container.LocalPosition = new Vector3(x, container.LocalPosition.Y, 0);
    }

    public void OnDetectorEndDrag(float positionX) =>
        sideState = lastPosition.X - positionX < 0 ? State.OpenTransition : State.CloseTransition;

    public void UpdateState()
    {
        var x = container.LocalPosition.X;
        if (Math.Abs(positionOpen.X - x) < minDiff)
        {
            sideState = State.Open;
            OnDidOpen.Invoke(this);
        }
        else if (Math.Abs(positionClose.X - x) < minDiff)
        {
            sideState = State.Close;
            OnDidClose.Invoke(this);
        }
    }

    public void TryToSnap()
    {
        if (sideState is not (State.OpenTransition or State.CloseTransition)) return;
        var target = (sideState == State.OpenTransition ? positionOpen : positionClose).WithZ();
        var step = target - container.LocalPosition;
        var reach = animationSpeed * Clock.Delta;
        container.LocalPosition = step.Length() <= reach ? target : container.LocalPosition + Vector3.Normalize(step) * reach;
        UpdateState();
    }

    protected override void OnCreate()
    {
        buttonMain?.Clicked.Add(OnClickButtonSideMenu);
        container.LocalPosition = (initialOpen ? positionOpen : positionClose).WithZ();
        sideState = initialOpen ? State.Open : State.Close;
    }

    protected override void OnDestroy() => buttonMain?.Clicked.Remove(OnClickButtonSideMenu);

    protected override double UpdateDue => sideState is State.OpenTransition or State.CloseTransition ? EveryFrame : AtRest;

    protected override void OnUpdate() => TryToSnap();

    private void BeginOpening()
    {
        sideState = State.OpenTransition;
        OnWillOpen.Invoke(this);
    }

    private void BeginClosing()
    {
        sideState = State.CloseTransition;
        OnWillClose.Invoke(this);
    }

    /// <summary>A point on the left edge of the screen area, at its vertical centre, in the container's parent's space.</summary>
    private Vector2 AreaEdge(float x)
    {
        var area = canvas.Area;
        var point = new Vector3(area.Min.X + x, area.Center.Y, 0);
        return container.Parent is { } parent && parent != canvas ? parent.ToLocal(canvas.ToWorld(point)).XY() : point.XY();
    }
}
