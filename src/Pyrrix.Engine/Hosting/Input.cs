namespace Pyrrix.Engine.Hosting;

/// <summary>This frame's input. The left mouse button and the first finger are the one pointer.</summary>
public static class Input
{
    /// <summary>Screen pixels from the lower left; it may lie outside the screen while the pointer is held.</summary>
    public static Vector2 PointerPosition => World.Current.Input.Position;

    /// <summary>Held. A press lasts at least one frame, and its last position is reported before the release.</summary>
    public static bool PointerDown => World.Current.Input.IsDown;

    public static bool PointerPressed => World.Current.Input.WasPressed;

    /// <summary>Notches turned in this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel => World.Current.Input.Wheel;

    /// <summary>This frame's keys and typed text in their order, auto-repeats included.</summary>
    public static IReadOnlyList<KeyStroke> Strokes => World.Current.Input.Strokes;

    /// <summary>What an input method is composing and has not committed yet.</summary>
    public static string Composition => World.Current.Input.Composition;

    /// <summary>Whether the key went down in this frame, auto-repeat aside.</summary>
    public static bool KeyPressed(Key key) => World.Current.Input.KeyPressed(key);

    /// <summary>Like <see cref="KeyPressed"/>, and nobody else sees the press afterwards.</summary>
    public static bool TakeKey(Key key) => World.Current.Input.TakeKey(key);
}

/// <summary>A key, or with <see cref="Key.None"/> a piece of typed text. "Command" is Ctrl, or Cmd on a Mac.</summary>
public readonly record struct KeyStroke(Key Key, string Text = "", bool Shift = false, bool Command = false, bool IsRepeat = false);

public enum Key
{
    None, Escape, Enter, Tab, Space, Backspace, Delete, Left, Right, Up, Down, Home, End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, Digit0,
    Period, Comma,
}
