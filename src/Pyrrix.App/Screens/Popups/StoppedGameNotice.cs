using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Screens.Popups;

/// <summary>
/// Tells the player, over the menus, that an online game ended without anyone leaving it: the table goes away at once,
/// and without a word it looks as if the game had crashed.
/// </summary>
public static class StoppedGameNotice
{
    public const string CanvasName = "StoppedGameNotice";

    /// <summary>Shows it over the active scene; the button takes it away for good.</summary>
    public static OkPopUpPanelScript Show()
    {
        var canvas = Canvas.Create(CanvasName, planeDistance: 1);
        canvas.Node.Add<SceneActivator>();
        var panel = new UiRect("Panel", canvas.Rect).FillParent();
        var popUp = panel.AddOkPopUp("Notice", panel.AddBlackout());
        popUp.SpecialShowPanel(canvas.Node.Destroy, Texts.Get("online_game_stopped_title"), Texts.Get("online_game_stopped_msg"), Texts.Get("ok"));
        return popUp;
    }
}
