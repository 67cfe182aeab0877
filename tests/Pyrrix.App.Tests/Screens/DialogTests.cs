/*
 * Opens the dialog scene in a chosen language and window size, and checks its texts, its buttons
 * and the events around closing. Every test calls Open first, because the app is built there and
 * not in a constructor. Open also subscribes to three game events that write their names to heard,
 * the list the dialog's own actions use, so the order of action and events can be compared.
 */
using Pyrrix.App.Screens.Dialogs;

namespace Pyrrix.App.Tests.Screens;

public sealed class DialogTests : IDisposable
{
    private readonly List<string> heard = [];
    private GameApp app = null!;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("en", 1280, 720, "Leave the table?", "Cancel")]
    [InlineData("de", 540, 960, "Tisch verlassen?", "Abbrechen")]
    [InlineData("ja", 1280, 720, "テーブルを離れますか？", "キャンセル")]
    public void TheSceneAsksWithBothButtonsInThePlayersLanguage(string language, int width, int height, string title, string cancel)
    {
        Open(language, width, height);
        app.SavePicture(Path.Join("artifacts", "pictures", $"dialog-{language}-{width}x{height}.png"));

        app.AssertLooksSound("GameDialog");
        Assert.Equal((title, cancel), (app.TextOf("GameDialog/Window/Title"), app.TextOf("GameDialog/Window/Buttons/No/Text")));
        Assert.True(app.IsVisible("GameDialog/Window/Details"));

        app.Click("GameDialog/Window/Buttons/No");
        Assert.False(app.Find<NVSGameDialog>().IsDialogOnTheScreen());
        // Earlier entries may come from the dialog's opening, so the last two alone are compared:
        // closing releases the game buttons first and ends the touch mode second.
        Assert.Equal(["CLICKABLE_GAME_BUTTONS", "DISABLE_DIALOG_TOUCH_MODE"], heard[^2..]);
    }

    [Fact]
    public void AShortFormHidesWhatItLacksAndAnotherShowRunsOneActionAndOneClose()
    {
        Open("en", 1280, 720);
        var dialog = app.Find<NVSGameDialog>();
        // The second call replaces the first action instead of adding to it. The list is cleared
        // after both calls, so what remains comes from the one click: the action, then a single
        // pair of closing events.
        dialog.ShowDialog("Only a question", () => heard.Add("first"));
        dialog.ShowDialog("Only a question", () => heard.Add("second"));
        heard.Clear();
        app.Step();
        app.Click("GameDialog/Window/Buttons/Yes");

        Assert.False(dialog.titleText!.Node.Active);
        Assert.False(dialog.noButton!.Node.Active);
        Assert.Equal(["second", "CLICKABLE_GAME_BUTTONS", "DISABLE_DIALOG_TOUCH_MODE"], heard);
    }

    private void Open(string language, int width, int height)
    {
        app = new GameApp(new GameSetup { Scene = GameDialogScene.Name, Language = language, Size = (width, height) });
        // Listening begins once the app is built, so events raised while it was being built are
        // not in the list.
        foreach (var gameEvent in new[] { GameEvents.CLICKABLE_GAME_BUTTONS, GameEvents.DISABLE_DIALOG_TOUCH_MODE, GameEvents.UNCLICKABLE_GAME_BUTTONS })
        {
            NVEventManager.StartListening(gameEvent, () => heard.Add(gameEvent.ToString()));
        }
    }
}
