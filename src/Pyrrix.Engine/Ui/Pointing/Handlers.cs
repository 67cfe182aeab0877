namespace Pyrrix.Engine.Ui.Pointing;

/// <summary>Positions are screen pixels from the lower left.</summary>
/// <param name="Delta">The movement since the previous event.</param>
/// <param name="Target">The touch target under the pointer, if any.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Node? Target);

/// <summary>
/// A component at whose rectangle the pointer stops. Events rise from there to the nearest node that handles them.
/// </summary>
public interface ITouchTarget
{
    bool TouchTarget { get; }
}

public interface IPointerHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Follows every down, wherever the pointer is by then; also when a drag takes the press away.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The press ended on the node that it began on.</summary>
    void OnClick(PointerEvent pointer) { }
}

/// <summary>Told whenever the pointer comes to or leaves the node, its descendants included.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IDragHandler
{
    /// <summary>Declining a drag that sets out in this direction leaves it to a handler further up.</summary>
    bool AcceptsDrag(Vector2 direction) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    /// <summary>Answering false leaves the turn to a handler further up.</summary>
    bool OnWheel(Vector2 notches);
}
