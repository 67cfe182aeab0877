namespace Pyrrix.App.Screens.Popups;

/// <summary>
/// Tells the player, over the menus, that an online game ended without anyone leaving it: the table goes away at once,
/// and without a word it looks as if the game had crashed.
/// </summary>
public static class StoppedGameNotice
{
    public const string CanvasName = "StoppedGameNotice";

    /// <summary>Shows it over the active scene; the button takes it away for good.</summary>
    public static OkPopUpPanelScript Show() => Notice.Show(CanvasName, "online_game_stopped_title", "online_game_stopped_msg");
}
