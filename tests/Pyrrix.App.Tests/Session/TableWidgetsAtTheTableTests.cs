/*
 * Attaches the table widgets to the canvas of a running three-player game and checks that the
 * presenter passes prompts, emojis and the summary on to them. Attach comes first, then the
 * presenter sets up its player displays and fills in their values, and only then are events sent.
 */
using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Session.TableUi;
using Pyrrix.App.Session.Widgets;
using Pyrrix.Simulation.Events;
using static Pyrrix.Simulation.Events.UpdateUIEnum;

namespace Pyrrix.App.Tests.Session;

public sealed class TableWidgetsAtTheTableTests
{
    [Fact]
    public void ThePresenterHandsPromptsEmojisAndTheSummaryToTheWidgets()
    {
        using var table = new GameTableFixture(players: 3);
        table.WaitForMyTurn();
        var presenter = table.Presenter;
        var canvas = table.Find<Canvas>("GameCanvas").Rect;
        // Six places at 60 degree steps on an ellipse: i = 0 gives (0, -700), i = 1 about (1039,
        // -350) and i = 3 (0, 700).
        var places = Enumerable.Range(0, 6).Select(i => new UiRect($"Place{i}", canvas).Pin(Alignment.Center, Vector2.Zero, new Vector2(1200 * MathF.Sin(i * MathF.PI / 3), -700 * MathF.Cos(i * MathF.PI / 3)))).ToList();
        TableWidgets.Attach(canvas, presenter, new ControllerSession(), places, SpriteTables.Suits, SpriteTables.Emojis);
        presenter.InitCurrPlayerDisplays();
        presenter.UpdateCurrPlayerValues();
        table.Step(2);

        presenter.UpdatePresentationUI(new EventUpdateUI(UI_SHOW_CHOOSE_SUIT, 0, presenter.currGameState!.LocalDeckId()));
        // One above the local deck id is the next seat, which is display index 1 below.
        presenter.EmojiEventReceived(new EmojiChatEvent { deckId = presenter.currGameState.LocalDeckId() + 1, emojiSetId = 1, emojiId = 3 });
        table.Wait(0.5);
        Assert.True(presenter.chooseSuitPanelScript!.isVisible);
        var seat = (PlayerIconDisplayScript)presenter.currPlayerDisplayScripts[1];
        Assert.True(table.IsVisible($"{seat.Node.Parent!.Name}/{seat.Node.Name}/EmojiBubble/Emoji"));
        Assert.Equal(presenter.currPlayerNames[1], seat.playerName!.Text);

        // Answers the suit prompt before the summary is raised.
        presenter.ButtonSuitOnClick(1);
        var summary = new Simulation.Play.Summary { count = 3, nextRound = true, endingDeckId = 2, winningDeckId = -1 };
        presenter.CreateSummaryState(summary);
        table.Wait(0.5);
        table.SavePicture(Path.Join("artifacts", "pictures", "table-widgets-in-game.png"));
        Assert.Equal(presenter.currPlayerNames, [.. Enumerable.Range(0, 3).Select(i => table.TextOf($"Summary/Window/Players/Player{i}/Name"))]);
        Assert.True(table.IsVisible("Summary/Window/Button"));
        Assert.Empty(table.Errors);
    }
}
