using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Session.Presenter;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Session;

/// <summary>A person plays whole games against bots at the real table, with the pointer alone.</summary>
public sealed class WholeGameTests
{
    private const int MovesAtMost = 600;
    private static readonly string[] Ranks = ["TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN", "EIGHT", "NINE", "TEN", "JACK", "QUEEN", "KING", "ACE"];

    [Theory]
    [InlineData(GameType.MACAU, 3, 1280, 720)]
    [InlineData(GameType.PYRRIX, 5, 540, 960)]
    public void AGameRunsFromTheDealThroughItsSummariesBackToTheMenus(GameType type, int players, int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height) });
        GameOptionsController.Instance.NoOfPlayers = players;
        var rules = SessionController.Instance.gameRules[(int)type];
        rules.points = 2;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, rules);
        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitForScene(SceneNames.Game);

        var summaries = 0;
        for (var move = 0; move < MovesAtMost && app.World.ActiveScene.Name == SceneNames.Game; move++)
        {
            if (Act(app, ref summaries, $"/tmp/game-{type}-{width}x{height}")) continue;
            app.Wait(0.25);
        }

        app.WaitForScene(SceneNames.Menus);
        Assert.True(summaries >= 1, "No summary was shown.");
        Assert.Empty(app.Errors);
    }

    /// <summary>Does what a player would do now; false when there is nothing to do but wait.</summary>
    private static bool Act(GameApp app, ref int summaries, string pictures)
    {
        if (app.World.Find<PresentationLogic>() is not { IsReady: true, currGameState: { } state } presenter) return false;
        // A pop-up that is closing can still be seen for a moment.
        if (presenter.gameOverPanelController is { isVisible: true } && app.CanClick("Summary/Window/Button"))
        {
            if (summaries++ == 0) Picture(app, pictures + "-summary.png");
            app.Click("Summary/Window/Button");
            app.WaitUntil(() => app.World.ActiveScene.Name != SceneNames.Game || app.World.Find<PresentationLogic>() is not { gameOverPanelController.isVisible: true });
            return true;
        }

        if (presenter.chooseSuitPanelScript is { isVisible: true } && app.CanClick("SuitChoice/Suits/hearts"))
        {
            Picture(app, pictures + "-suit.png");
            app.Click("SuitChoice/Suits/hearts");
            return true;
        }

        if (presenter.chooseRankPanelScript is { isVisible: true } && Ranks.Select(rank => $"RankChoice/{rank}").FirstOrDefault(rank => app.CanClick(rank) && app.Find<Button>(rank).Interactable) is { } rank)
        {
            Picture(app, pictures + "-rank.png");
            app.Click(rank);
            return true;
        }

        if (!state.IsPlayerTurn() || presenter.interfaceScript is not { isBusyTimer: <= 0, pendingUpdates: [] }) return false;
        var hand = state.GetHandWithDeckId(state.LocalDeckId())!.cards;
        var passing = state.presentationEvent.selectCardToPass;
        var playable = hand.FindIndex(card => passing || SessionController.Instance.IsPlayCardPossible(card));
        if (playable < 0)
        {
            app.Click(app.Use().World.Find<Camera>()!.WorldToScreen(Pile(app, "DrawPile").Node.Position));
            return true;
        }

        var item = app.World.Find<CardGraphicsControllerScript>()!.Cards.First(card => card.index == hand[playable].index);
        var grip = app.World.Find<Camera>()!.WorldToScreen(item.Node.ToWorld(new Vector3(-0.36f, 0.2f, 0)));
        app.Drag(grip, app.World.Find<Camera>()!.WorldToScreen(Pile(app, "DiscardPile").Node.Position), frames: 12);
        return true;
    }

    /// <summary>Once the pop-up has opened fully.</summary>
    private static void Picture(GameApp app, string path)
    {
        app.Wait(0.5);
        app.SavePicture(path);
    }

    private static CardContainerScript Pile(GameApp app, string name) => app.Find<CardContainerScript>($"GameField/{name}");
}
