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

/// <summary>Plays the local seat of the table that is showing with the pointer alone, as a person would.</summary>
internal static class TablePlayer
{
    private const int MovesAtMost = 600;
    private static readonly string[] Ranks = ["TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN", "EIGHT", "NINE", "TEN", "JACK", "QUEEN", "KING", "ACE"];

    /// <summary>Deals a new offline game of two to few points, whatever was saved or chosen before, and shows its table.</summary>
    public static void StartAShortGame(GameApp app)
    {
        EventsBus.Instance.SendEvent(AppEvent.DeleteSaveData);
        GameOptionsController.Instance.NoOfPlayers = 2;
        var rules = SessionController.Instance.gameRules[(int)GameType.MACAU];
        rules.points = 2;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, rules);
        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitForScene(SceneNames.Game);
    }

    /// <summary>Plays until the table closes, and answers how many summaries it showed. Fails when the game stalls.</summary>
    /// <param name="pictures">Where to save pictures of the pop-ups, as a path without its ending.</param>
    public static int PlayToTheEnd(GameApp app, string pictures, int movesAtMost = MovesAtMost)
    {
        var summaries = PlayFor(app, movesAtMost, pictures);
        if (app.World.ActiveScene.Name == SceneNames.Game && app.World.Find<PresentationLogic>() is { currGameState: { } stuck })
        {
            app.SavePicture(pictures + "-stuck.png");
            Assert.Fail($"The game stopped at {stuck.presentationEvent} after {summaries} summaries.");
        }

        return summaries;
    }

    /// <summary>Plays that many moves, or waits, or less when the table closes first; answers the summaries shown.</summary>
    public static int PlayFor(GameApp app, int moves, string pictures)
    {
        var summaries = 0;
        for (var move = 0; move < moves && app.World.ActiveScene.Name == SceneNames.Game; move++)
        {
            AssertTheGameIsNotWaitingOnTheTimeOut();
            if (Act(app, ref summaries, pictures)) continue;
            app.Wait(0.25);
        }

        return summaries;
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
        if (playable < 0 && !GameOptionsController.Instance.Autopass && app.CanClick("GameCanvas/ActionButton"))
        {
            // Without the automatic pass, a drawn card that cannot be played waits for this button.
            app.Click("GameCanvas/ActionButton");
            return true;
        }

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
