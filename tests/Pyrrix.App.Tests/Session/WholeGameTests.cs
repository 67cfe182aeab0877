/*
 * Plays one whole offline game for each listed rule set, player count and window size. The test
 * sets the number of players and the rules, sends the click that starts an offline game, and
 * leaves the moves to TablePlayer.PlayToTheEnd, which returns how many summaries it met. The run
 * passes only if the menus come back, at least one summary appeared and the app gathered no
 * errors.
 */
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Controller;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Session;

/// <summary>A person plays whole games against bots at the real table, with the pointer alone.</summary>
public sealed class WholeGameTests
{
    [Theory]
    [InlineData(GameType.CUSTOM, 2, 1280, 720)]
    [InlineData(GameType.ONE_O_ONE, 3, 540, 960)]
    [InlineData(GameType.EIGHT_AMERICAN, 4, 1280, 720)]
    [InlineData(GameType.PYRRIX, 5, 540, 960)]
    [InlineData(GameType.TOLM_TOLM, 6, 1280, 720)]
    [InlineData(GameType.SWITCH, 2, 540, 960)]
    [InlineData(GameType.PESTEN, 4, 1280, 720)]
    [InlineData(GameType.MACAU, 3, 540, 960)]
    public void AGameRunsFromTheDealThroughItsSummariesBackToTheMenus(GameType type, int players, int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height) });
        GameOptionsController.Instance.NoOfPlayers = players;
        var rules = SessionController.Instance.gameRules[(int)type];
        // Set before the event below, which carries these rules to its listeners.
        rules.points = 2;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, rules);
        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitForScene(SceneNames.Game);

        var summaries = TablePlayer.PlayToTheEnd(app, $"/tmp/game-{type}-{width}x{height}");

        app.WaitForScene(SceneNames.Menus);
        Assert.True(summaries >= 1, "No summary was shown.");
        Assert.Empty(app.Errors);
    }
}
