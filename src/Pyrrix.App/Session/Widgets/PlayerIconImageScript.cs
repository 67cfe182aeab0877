namespace Pyrrix.App.Session.Widgets;

/// <summary>An avatar in the summary, with the marks of the deal's winner and the game's.</summary>
public sealed class PlayerIconImageScript : Component
{
    public Picture? playerIconImage;
    public Picture? gameWinnerImage;
    public Picture? roundWinnerImage;

    public void SetPlayerIcon(Sprite? sprite) => playerIconImage?.Sprite = sprite;

    public void SetGameWinnerImageVisible(bool visible) => gameWinnerImage?.Node.Active = visible;

    public void SetRoundWinnerImageVisible(bool visible) => roundWinnerImage?.Node.Active = visible;
}
