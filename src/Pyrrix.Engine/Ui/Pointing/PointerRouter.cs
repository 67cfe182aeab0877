/*
 * Route compares the pointer with what the previous call left in the fields, finds the touch
 * target, updates the hovered nodes, and then handles a press, a release or a drag, and last the
 * wheel. Events go to the nearest node at or above the target with an enabled handler. A press
 * fixes pressTarget and pressed; a drag sets dragged, which holds until the release clears it.
 */
namespace Pyrrix.Engine.Ui.Pointing;

/// <summary>Turns the frame's pointer state into hover, press, click, drag and wheel calls.</summary>
internal sealed class PointerRouter(World world, UiStage stage)
{
    private const float DragThreshold = 10;
    private readonly List<Node> hovered = [];
    /// <summary>
    /// What the last search was made for; its position also serves to work out the next movement.
    /// </summary>
    private (Vector2 Position, bool Inside, long Revision) searched;
    private Vector2 pressPosition;
    private Node? target;
    private Node? pressTarget;
    private Node? pressed;
    private Node? dragged;

    public void Route()
    {
        var input = world.Input;
        var delta = input.Position - searched.Position;
        // A still pointer over an unchanged world keeps its target, but a press searches afresh.
        if (searched != (input.Position, input.IsInside, world.Revision) || input.WasPressed)
        {
            searched = (input.Position, input.IsInside, world.Revision);
            target = input.IsInside ? UiInput.TargetAt(input.Position) : null;
        }

        if (input.WasPressed) pressPosition = input.Position;
        var pointer = new PointerEvent(input.Position, delta, pressPosition, target);
        Hover(pointer);
        if (input.WasPressed) Press(pointer);
        else if (input.WasReleased) Release(pointer);
        else if (input.IsDown && delta != Vector2.Zero) Drag(pointer);
        if (input.Wheel != Vector2.Zero) TurnWheel(input.Wheel);
    }

    private static Node? Nearest<T>(Node? node) where T : class
    {
        while (node is not null && node.GetEnabled<T>() is null) node = node.Parent;
        return node;
    }

    private void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> call)
    {
        // The count is read again on each turn, since a handler may add or remove components.
        for (var i = 0; node is not null && i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsLive: true, IsDoomed: false } and T handler)
            {
                world.Guard((handler, pointer, call), static sent => sent.call(sent.handler, sent.pointer));
            }
        }
    }

    private void Hover(PointerEvent pointer)
    {
        // During a drag, hovering stays with the dragged node and its ancestors, whatever lies
        // under the pointer.
        var over = dragged ?? target;
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var node = hovered[i];
            if (node.ActiveInTree && over is not null && over.IsWithin(node)) continue;
            hovered.RemoveAt(i);
            Send<IHoverHandler>(node, pointer, static (handler, e) => handler.OnPointerExit(e));
        }

        for (var node = over; node is { ActiveInTree: true }; node = node.Parent)
        {
            if (hovered.Contains(node)) continue;
            hovered.Add(node);
            Send<IHoverHandler>(node, pointer, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    private void Press(PointerEvent pointer)
    {
        (pressTarget, pressed) = (target, Nearest<IPointerHandler>(target));
        // A press elsewhere, even on nothing, ends the editing before the new node hears of it.
        if (stage.Editing is { } field && field.Node != pressed) field.EndEdit();
        Send<IPointerHandler>(pressed, pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    private void Drag(PointerEvent pointer)
    {
        if (dragged is null)
        {
            var travelled = pointer.Position - pressPosition;
            if (travelled.Length() < DragThreshold * world.Viewport.Window.Scale) return;
            // Without a taker, each later movement asks again, with the whole way from the press
            // as its direction.
            if ((dragged = FindDragHandler(travelled)) is null) return;
            // The first event makes up for the threshold: at scale 1, moving from 100 to 104 and
            // then 112 begins a drag with a delta of 12, not 8.
            pointer = pointer with { Delta = travelled };
            // A node that takes its own drag stays pressed until the release.
            if (pressed != dragged) EndPress(pointer);
            Send<IDragHandler>(dragged, pointer, static (handler, e) => handler.OnBeginDrag(e));
        }

        Send<IDragHandler>(dragged, pointer, static (handler, e) => handler.OnDrag(e));
    }

    /// <summary>
    /// Starts from the touch target, not from pressed, so a node can be dragged whether or not it
    /// handles presses.
    /// </summary>
    private Node? FindDragHandler(Vector2 direction)
    {
        var node = Nearest<IDragHandler>(pressTarget);
        while (node is not null && !node.GetEnabled<IDragHandler>()!.AcceptsDrag(direction))
        {
            node = Nearest<IDragHandler>(node.Parent);
        }

        return node;
    }

    private void Release(PointerEvent pointer)
    {
        // A release forced by losing the focus is not the player's decision. A click in a window without the focus is:
        // without a window manager, nothing gives the focus to the window that is clicked.
        var clicked = dragged is null && !world.Input.WasCancelled && Nearest<IPointerHandler>(target) == pressed ? pressed : null;
        // Clears pressed, so the clicked node has to be worked out before this. The order on
        // release is up, click, end of drag.
        EndPress(pointer);
        Send<IPointerHandler>(clicked, pointer, static (handler, e) => handler.OnClick(e));
        Send<IDragHandler>(dragged, pointer, static (handler, e) => handler.OnEndDrag(e));
        dragged = pressTarget = null;
    }

    private void EndPress(PointerEvent pointer)
    {
        Send<IPointerHandler>(pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        pressed = null;
    }

    private void TurnWheel(Vector2 notches)
    {
        var node = Nearest<IWheelHandler>(target);
        while (node is not null && !node.GetEnabled<IWheelHandler>()!.OnWheel(notches))
        {
            node = Nearest<IWheelHandler>(node.Parent);
        }
    }
}
