/*
 * Turns pointer events into changes of sideState. While it is Drag, each move goes to
 * OnDetectorDrag; the release picks a transition, which the frame update then slides to its end. A
 * tap can close an open menu.
 */
namespace Pyrrix.App.Screens.SideMenu;

public sealed partial class SideMenuController
{
    /// <summary>Vertical drags are left to the scrolling content of the menu.</summary>
    bool IDragHandler.AcceptsDrag(Vector2 direction) => Math.Abs(direction.X) >= Math.Abs(direction.Y);

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        lastPosition = pointer.Position;
        if (IsOutsideDetector(pointer.Position)) return;
        sideState = State.Drag;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        // A drag begun outside takes the menu on entering the detector, and moves it from the next
        // event on.
        if (sideState == State.Drag) OnDetectorDrag(ToContainerUnits(pointer));
        else if (!IsOutsideDetector(pointer.Position)) sideState = State.Drag;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        if (sideState != State.Drag) return;
        // Begun at 40, a release at 300 opens; one at 40 or less closes.
        sideState = pointer.Position.X > lastPosition.X ? State.OpenTransition : State.CloseTransition;
    }

    void IPointerHandler.OnClick(PointerEvent pointer)
    {
        if (closeOnTap && sideState == State.Open) BeginClosing();
    }

    private bool IsOutsideDetector(Vector2 screenPoint) => touchDetector.IsAlive() && !touchDetector.ContainsScreenPoint(screenPoint);

    // The pointer moves in pixels, the container in its parent's units, which the canvas scales.
    private float ToContainerUnits(PointerEvent pointer)
    {
        var space = container.Parent ?? container;
        return space.FromScreen(pointer.Position).X - space.FromScreen(pointer.Position - pointer.Delta).X;
    }
}
