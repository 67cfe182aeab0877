using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Tests.Session;

namespace Pyrrix.App.Tests.Monkey;

/// <summary>
/// Random use of the whole app, after which a game can still be played to its end. PYRRIX_MONKEY_SEED and
/// PYRRIX_MONKEY_ACTIONS replay a failed run or make a long one.
/// </summary>
public sealed class MonkeyTests
{
    private const int DefaultSeed = 1;
    private const int DefaultActions = 3000;

    // The monkey may have slowed the table down or turned the automatic pass off, and a deal then takes many more moves.
    private const int MovesAtMost = 5000;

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
        TablePlayer.StartAShortGame(app);
        Assert.True(TablePlayer.PlayToTheEnd(app, $"/tmp/monkey-{seed}-game", MovesAtMost) >= 1, $"Seed {seed}: no summary was shown.");
        app.WaitForScene(SceneNames.Menus);
    }

    /// <summary>As a person would: Escape, until a button offers to leave.</summary>
    private static void LeaveForTheMenus(GameApp app, int seed)
    {
        for (var attempt = 0; attempt < 10 && app.World.ActiveScene.Name != SceneNames.Menus; attempt++)
        {
            // The point that a click reaches, not the middle: in a short window the side menu may show only part of it.
            if (app.Clickable().Find(widget => widget.Widget.Name == "Leave") is ({ }, var point)) app.Click(point);
            else app.Escape();
            app.Wait(1);
        }

        Assert.True(app.World.ActiveScene.Name == SceneNames.Menus, $"Seed {seed}: no way back from {app.World.ActiveScene.Name}.");
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : fallback;
}
