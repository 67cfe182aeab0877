using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Session.Mirror;
using Pyrrix.App.Session.Presenter;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.Simulation.Cards;
using Pyrrix.Lockstep;
using Pyrrix.Simulation.RuleSets;
using Pyrrix.Simulation.Systems;

namespace Pyrrix.App.Tests.Session;

/// <summary>A person plays whole games against bots at the real table, with the pointer alone.</summary>
public sealed class WholeGameTests
{
    private const int MovesAtMost = 600;
    private static readonly string[] Ranks = ["TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN", "EIGHT", "NINE", "TEN", "JACK", "QUEEN", "KING", "ACE"];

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
        rules.points = 2;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, rules);
        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitForScene(SceneNames.Game);

        var summaries = 0;
        for (var move = 0; move < MovesAtMost && app.World.ActiveScene.Name == SceneNames.Game; move++)
        {
            AssertTheGameIsNotWaitingOnTheTimeOut();
            if (Act(app, ref summaries, $"/tmp/game-{type}-{width}x{height}")) continue;
            app.Wait(0.25);
        }

        if (app.World.ActiveScene.Name == SceneNames.Game && app.World.Find<PresentationLogic>() is { currGameState: { } stuck })
        {
            app.SavePicture($"/tmp/game-{type}-{width}x{height}-stuck.png");
            Assert.Fail($"The game stopped at {stuck.presentationEvent} after {summaries} summaries.");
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

        if (presenter.chooseSuitPanelScript is { isVisible: true } && app.CanClick("SuitChoice/Suits/HEARTS"))
        {
            Picture(app, pictures + "-suit.png");
            app.Click("SuitChoice/Suits/HEARTS");
            return true;
        }

        if (presenter.chooseRankPanelScript is { isVisible: true } && Ranks.Select(rank => $"RankChoice/{rank}").FirstOrDefault(rank => app.CanClick(rank) && app.Find<Button>(rank).Interactable) is { } rank)
        {
            Picture(app, pictures + "-rank.png");
            app.Click(rank);
            return true;
        }

        if (!state.IsPlayerTurn() || presenter.interfaceScript is not { isBusyTimer: <= 0, pendingUpdates: [] }) return false;
        AssertTheTableIsTheSimulations(state);
        var hand = state.GetHandWithDeckId(state.LocalDeckId())!.cards;
        var passing = state.presentationEvent.selectCardToPass;
        var playable = hand.FindIndex(card => passing || SessionController.Instance.IsPlayCardPossible(card));
        if (playable < 0)
        {
            app.Click(app.Use().World.Find<Camera>()!.WorldToScreen(Pile(app, "DrawPile").Node.Position));
            return true;
        }

        var item = app.World.Find<CardGraphicsControllerScript>()!.Cards.First(card => card.index == hand[playable].index);
        var grip = app.World.Find<Camera>()!.WorldToScreen(item.Node.ToWorld(new Vector3(-0.2f, 0.3f, 0)));
        app.Drag(grip, app.World.Find<Camera>()!.WorldToScreen(Pile(app, "DiscardPile").Node.Position), frames: 12);
        return true;
    }

    /// <summary>Each pile holds the cards that the simulation's has; the order within a hand is the player's own.</summary>
    private static void AssertTheTableIsTheSimulations(GameState state)
    {
        var game = SessionController.Instance.Frame!.Game;
        Assert.Equal(Ids(game.deck.cards), Ids(state.deck.cards));
        Assert.Equal(Ids(game.discardPile.cards), Ids(state.discardPile.cards));
        foreach (var hand in game.hands) Assert.Equal(Ids(hand.cards), Ids(state.GetHandWithDeckId(hand.deckId)!.cards));

        static int[] Ids(IEnumerable<Card> cards) => [.. cards.Select(card => card.index).Order()];
    }

    /// <summary>The barrier gives up after 20 s; a table that answers its steps never lets it come near.</summary>
    private static void AssertTheGameIsNotWaitingOnTheTimeOut()
    {
        if (SessionController.Instance.Frame?.Sync is not { mode: SyncMode.Waiting } sync) return;
        Assert.True(sync.time > Fixed.FromInt(5), $"The table has left a step unanswered for {20 - (sync.time.Raw / 65536.0):0.#} s.");
    }

    /// <summary>Once the pop-up has opened fully.</summary>
    private static void Picture(GameApp app, string path)
    {
        app.Wait(0.5);
        app.SavePicture(path);
    }

    private static CardContainerScript Pile(GameApp app, string name) => app.Find<CardContainerScript>($"GameField/{name}");
}
