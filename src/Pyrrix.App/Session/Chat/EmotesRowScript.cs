namespace Pyrrix.App.Session.Chat;

/// <summary>One row of emoji buttons: one tab of the chooser.</summary>
public sealed class EmotesRowScript : Component
{
    private const float DimmedAlpha = 0.3f;

    public List<Button?> myButtonsList = [];

    /// <summary>The row and the index of the button in it.</summary>
    public event Action<EmotesRowScript, int>? EventEmoteClicked;

    public void SetButtonActive(int index, bool active) => ButtonAt(index)?.Node.Active = active;

    public void SetButtonSprite(int index, Sprite? sprite) => ImageOf(ButtonAt(index))?.Sprite = sprite;

    public Sprite? GetButtonSprite(int index) => ImageOf(ButtonAt(index))?.Sprite;

    /// <summary>A button that cannot be pressed is also drawn faint.</summary>
    public void SetEmoteButtonsInteractive(bool interactive)
    {
        foreach (var button in myButtonsList)
        {
            if (button is null) continue;
            button.Interactable = interactive;
            ImageOf(button)?.Color = Color.White.WithAlpha(interactive ? 1 : DimmedAlpha);
        }
    }

    public void OnMyEmoteClicked(int index) => EventEmoteClicked?.Invoke(this, index);

    private static Picture? ImageOf(Button? button) => button?.Node.Get<Picture>();

    private Button? ButtonAt(int index) => index >= 0 ? myButtonsList.ElementAtOrDefault(index) : null;
}
