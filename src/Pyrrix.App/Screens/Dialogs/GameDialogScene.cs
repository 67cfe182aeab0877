/*
 * Builds a canvas with one button and a dialog, then opens the dialog at once; the button opens it
 * again after it closes.
 */
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Screens.Dialogs;

/// <summary>A screen that nothing leads to, where the plain dialog asks whether to leave the table.</summary>
public static class GameDialogScene
{
    public const string Name = "GameDialogScene";

    public static void Build()
    {
        var canvas = Canvas.Create("DialogCanvas", SceneActivator.CreateRoot()).Rect;
        var screen = new UiRect("DialogScreen", canvas, active: false).FillParent();
        screen.Add(new Picture { Color = FixedColors.Night });
        NVSGameDialog? dialog = null;
        // The lambda captures the variable, not its present null, so it reaches the dialog
        // assigned further down. The empty second action still counts as one, which keeps the "No"
        // button visible.
        var ask = () => dialog?.ShowDialog(
            Texts.Get("leave_table_title"), Texts.Get("leave_table_question"), Texts.Get("leave_table_details"), () => { }, () => { });
        screen.SecondaryButton("Ask", Texts.Get("leave_table_title"), ask).Rect.Pin(Alignment.Center, new Vector2(960, KitStyle.ButtonHeight));
        dialog = screen.AddGameDialog();
        screen.Active = true;
        ask();
    }
}
