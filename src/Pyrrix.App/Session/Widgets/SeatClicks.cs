namespace Pyrrix.App.Session.Widgets;

/// <summary>Where a seat widget and the mute pop-up send their clicks: the table presenter's chat.</summary>
public interface ISeatClicks
{
    void OnPlayerIconPressed(PlayerIconDisplayScript senderScript);

    void OnMuteButtonPressed(int playerId);

    void OnUnMuteButtonPressed(int playerId);
}
