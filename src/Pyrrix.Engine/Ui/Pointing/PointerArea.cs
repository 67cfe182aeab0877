/*
 * Passes each call that PointerRouter sends to the node on to a trigger, so that listeners need no
 * component of their own. The handler methods are explicit, which leaves only the triggers and the
 * touch switch on the public face.
 */
namespace Pyrrix.Engine.Ui.Pointing;

/// <summary>Makes a rectangle touchable and offers its pointer events to listeners, where no control is wanted.</summary>
public sealed class PointerArea : Component, ITouchTarget, IPointerHandler, IHoverHandler, IDragHandler
{
    /// <summary>
    /// When false, the search for a target passes over this rectangle, but events that rise from a
    /// descendant still arrive.
    /// </summary>
    public bool TouchTarget { get; set; } = true;

    public Trigger<PointerEvent> Pressed { get; } = new();

    public Trigger<PointerEvent> Released { get; } = new();

    public Trigger<PointerEvent> Clicked { get; } = new();

    public Trigger<PointerEvent> Entered { get; } = new();

    public Trigger<PointerEvent> Exited { get; } = new();

    public Trigger<PointerEvent> DragBegan { get; } = new();

    /// <summary>Drags are taken only while this has a listener.</summary>
    public Trigger<PointerEvent> Dragged { get; } = new();

    public Trigger<PointerEvent> DragEnded { get; } = new();

    void IPointerHandler.OnPointerDown(PointerEvent pointer) => Pressed.Invoke(pointer);

    void IPointerHandler.OnPointerUp(PointerEvent pointer) => Released.Invoke(pointer);

    void IPointerHandler.OnClick(PointerEvent pointer) => Clicked.Invoke(pointer);

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => Entered.Invoke(pointer);

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => Exited.Invoke(pointer);

    /// <summary>
    /// Listeners to DragBegan or DragEnded alone do not count: the router then offers the drag to
    /// the nearest handler above.
    /// </summary>
    bool IDragHandler.AcceptsDrag(Vector2 direction) => Dragged.HasListeners;

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => DragBegan.Invoke(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Dragged.Invoke(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => DragEnded.Invoke(pointer);
}
