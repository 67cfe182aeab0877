using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Tests.Session;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Monkey;

/// <summary>
/// Random use of the whole app, after which a game can still be played to its end. PYRRIX_MONKEY_SEED and
/// PYRRIX_MONKEY_ACTIONS replay a failed run or make a long one.
/// </summary>
public sealed class MonkeyTests
{
    private const int DefaultSeed = 1;
    private const int DefaultActions = 3000;

    [Fact]
    public void RandomUseLeavesNoDeadEndAndAGameCanBeFinishedAfterwards()
    {
        var seed = Setting("PYRRIX_MONKEY_SEED", DefaultSeed);
        using var server = new LoopbackServer();
        using var app = new GameApp(new GameSetup { Server = server });
        var monkey = new Monkey(app, server, seed);

        monkey.Run(Setting("PYRRIX_MONKEY_ACTIONS", DefaultActions));
        monkey.Settle();

        LeaveForTheMenus(app, seed);
        StartAShortGame();
        app.WaitForScene(SceneNames.Game);
        Assert.True(TablePlayer.PlayToTheEnd(app, $"/tmp/monkey-{seed}-game", 5000) >= 1, $"Seed {seed}: no summary was shown.");
        app.WaitForScene(SceneNames.Menus);
    }

    /// <summary>As a person would: Escape, until a button offers to leave.</summary>
    private static void LeaveForTheMenus(GameApp app, int seed)
    {
        for (var attempt = 0; attempt < 10 && app.World.ActiveScene.Name != SceneNames.Menus; attempt++)
        {
            if (app.Clickable().Find(widget => widget.Widget.Name == "Leave") is ({ } leave, _)) app.Click(leave);
            else app.Escape();
            app.Wait(1);
        }

        Assert.True(app.World.ActiveScene.Name == SceneNames.Menus, $"Seed {seed}: no way back from {app.World.ActiveScene.Name}.");
    }

    /// <summary>A new game of two, whatever the monkey left saved or chose.</summary>
    private static void StartAShortGame()
    {
        EventsBus.Instance.SendEvent(AppEvent.DeleteSaveData);
        GameOptionsController.Instance.NoOfPlayers = 2;
        var rules = SessionController.Instance.gameRules[(int)GameType.MACAU];
        rules.points = 2;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, rules);
        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : fallback;
}
