namespace Pyrrix.App.Session.Chat;

/// <summary>
/// Keeps a pop-up that is moved beside a seat from leaving the screen: its node may move only as far as its window
/// still fits inside the parent.
/// </summary>
public sealed class KeptOnScreen : Component
{
    public UiRect? window;

    // Sizes change with the picture, whose every change comes with frames of its own.
    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (window is null || Node is not UiRect { Parent: UiRect parent } popUp) return;
        var room = Vector2.Max((parent.Size - window.Size) / 2, Vector2.Zero);
        var offset = new Vector2(popUp.LocalPosition.X, popUp.LocalPosition.Y);
        var kept = Vector2.Clamp(offset, -room, room);
        if (kept != offset) popUp.LocalPosition = new Vector3(kept, popUp.LocalPosition.Z);
    }
}
