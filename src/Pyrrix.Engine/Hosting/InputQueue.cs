namespace Pyrrix.Engine.Hosting;

/// <summary>Takes the host's events, in window pixels from the top left, and deals them out frame by frame.</summary>
public sealed class InputQueue
{
    private readonly Queue<PointerEvent> pointerEvents = new();
    private readonly List<KeyStroke> pendingStrokes = [];
    private Vector2 pendingWheel;
    private Vector2 lastWindowPosition;

    private enum Change { Move, Press, Release, Cancel, Leave }

    /// <summary>What an input method is composing and has not committed yet.</summary>
    public string Composition { get; private set; } = "";

    /// <summary>Where the input method's caret stands in <see cref="Composition"/>, as an index into it.</summary>
    public int CompositionCaret { get; private set; }

    internal Vector2 Position { get; private set; }

    internal bool IsDown { get; private set; }

    internal bool WasPressed { get; private set; }

    internal bool WasReleased { get; private set; }

    /// <summary>The release of this frame was not the player's: the window lost the focus while the pointer was down.</summary>
    internal bool WasCancelled { get; private set; }

    internal bool IsInside { get; private set; }

    internal Vector2 Wheel { get; private set; }

    internal List<KeyStroke> Strokes { get; } = [];

    /// <summary>Whether the player did anything that this frame saw, holds the pointer down, or has more waiting.</summary>
    internal bool IsBusy { get; private set; }

    public void MovePointer(Vector2 windowPosition)
    {
        lastWindowPosition = windowPosition;
        Enqueue(Change.Move);
    }

    public void PressPointer() => Enqueue(Change.Press);

    public void ReleasePointer() => Enqueue(Change.Release);

    /// <summary>Lets go of a pointer held down without a click coming of it.</summary>
    public void CancelPointer() => Enqueue(Change.Cancel);

    public void LeaveWindow() => Enqueue(Change.Leave);

    public void TurnWheel(Vector2 notches) => pendingWheel += notches;

    public void Stroke(KeyStroke stroke) => pendingStrokes.Add(stroke);

    /// <summary>Null for the caret puts it at the composition's end.</summary>
    public void Compose(string text, int? caret = null) =>
        (Composition, CompositionCaret) = (text, Math.Clamp(caret ?? text.Length, 0, text.Length));

    internal bool KeyPressed(Key key)
    {
        foreach (var stroke in Strokes)
        {
            if (stroke.Key == key && !stroke.IsRepeat) return true;
        }

        return false;
    }

    internal bool TakeKey(Key key)
    {
        if (!KeyPressed(key)) return false;
        for (var i = Strokes.Count - 1; i >= 0; i--)
        {
            if (Strokes[i].Key == key) Strokes.RemoveAt(i);
        }

        return true;
    }

    internal void BeginFrame(Viewport viewport)
    {
        Strokes.Clear();
        Strokes.AddRange(pendingStrokes);
        pendingStrokes.Clear();
        (Wheel, pendingWheel) = (pendingWheel, default);
        var dealt = DealPointerEvents(viewport);
        IsBusy = dealt || IsDown || Strokes.Count > 0 || Wheel != default || pointerEvents.Count > 0;
    }

    private void Enqueue(Change change) => pointerEvents.Enqueue(new PointerEvent(change, lastWindowPosition));

    // One press or release a frame, and a release only where the last frame saw the pointer: whoever polls then sees
    // every click, however short, and the place where it ended.
    private bool DealPointerEvents(Viewport viewport)
    {
        var before = Position;
        var dealt = false;
        WasPressed = WasReleased = WasCancelled = false;
        while (!WasPressed && !WasReleased && pointerEvents.TryPeek(out var next))
        {
            var letsGo = next.Change is Change.Release or Change.Cancel;
            if (letsGo && IsDown && Position != before) return dealt;
            pointerEvents.Dequeue();
            dealt = true;
            if (next.Change is Change.Move or Change.Press) (Position, IsInside) = (viewport.ToScreen(next.Position), true);
            if (next.Change == Change.Leave) IsInside = false;
            WasPressed = next.Change == Change.Press && !IsDown;
            WasReleased = letsGo && IsDown;
            WasCancelled = next.Change == Change.Cancel && IsDown;
            IsDown ^= WasPressed || WasReleased;
        }

        return dealt;
    }

    private readonly record struct PointerEvent(Change Change, Vector2 Position);
}
