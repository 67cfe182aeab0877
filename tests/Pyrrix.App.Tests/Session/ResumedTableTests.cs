/*
 * Checks that an offline game survives a relaunch of the whole app. Each test picks rules through
 * the event bus, plays until the local player's turn, relaunches and goes to the table again, by
 * the offline button's event or by ContinueButton. Tables are compared as the text from Table,
 * sorted hands as the list from HandOrder. PlayUntilMyTurn returns only once MyTurnAtRest holds,
 * because a table still in motion could differ from one run to the next.
 */
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Session.Presenter;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Session;

public sealed class ResumedTableTests
{
    [Fact]
    public void AGameClosedInThePlayersTurnReopensWithTheSameTable()
    {
        using var app = new GameApp();
        GameOptionsController.Instance.NoOfPlayers = 4;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, SessionController.Instance.gameRules[(int)GameType.MACAU]);
        var before = PlayUntilMyTurn(app, () => EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick));

        app.Relaunch();

        // The same start event is sent again and has to pick up the stored game; a newly dealt one
        // would hardly match card for card.
        Assert.Equal(before, PlayUntilMyTurn(app, () => EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick)));
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void AGameContinuedAfterAnotherRuleSetWasPickedKeepsItsTableAndItsOwnRules()
    {
        using var app = new GameApp();
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, SessionController.Instance.gameRules[(int)GameType.PESTEN]);
        var before = PlayUntilMyTurn(app, () => EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick));

        app.Relaunch();
        // Another rule set is selected, and the focus is lost and regained, before the game goes
        // on. None of this may replace the stored table or its PESTEN rules.
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, SessionController.Instance.gameRules[(int)GameType.TOLM_TOLM]);
        app.SetFocus(false);
        app.SetFocus(true);

        Assert.Equal(before, PlayUntilMyTurn(app, () => app.Click("ContinueButton")));
        Assert.Equal(GameType.PESTEN, SessionController.Instance.Rules.gameType);
    }

    [Fact]
    public void AHandThatThePlayerSortedComesBackSorted()
    {
        using var app = new GameApp();
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, SessionController.Instance.gameRules[(int)GameType.MACAU]);
        PlayUntilMyTurn(app, () => EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick));
        var dealt = HandOrder(app);
        app.Find<PresentationLogic>().ButtonSortOnClick();
        var sorted = HandOrder(app);
        // Without this check, a hand that was dealt in sorted order would let the test pass even
        // if the sorting were not stored.
        Assert.NotEqual(dealt, sorted);

        app.Relaunch();
        PlayUntilMyTurn(app, () => app.Click("ContinueButton"));

        Assert.Equal(sorted, HandOrder(app));
    }

    /// <summary>The local hand's cards from left to right, as the card table shows them.</summary>
    private static List<int> HandOrder(GameApp app) => [.. app.Find<PresentationLogic>().playerHand!.myCards.Select(card => card.index)];

    /// <summary>Goes to the table the given way and returns what it holds once it waits for the player.</summary>
    private static string PlayUntilMyTurn(GameApp app, Action start)
    {
        start();
        app.WaitForScene(SceneNames.Game);
        app.WaitUntil(() => MyTurnAtRest(app), 120);
        return Table(app);
    }

    /// <summary>
    /// A missing presenter, state or interfaceScript gives false, so this can be polled while the
    /// scene is still loading.
    /// </summary>
    private static bool MyTurnAtRest(GameApp app) =>
        app.Use().World.Find<PresentationLogic>() is { IsReady: true, currGameState: { } state } presenter && state.IsPlayerTurn() &&
        presenter.interfaceScript is { isBusyTimer: <= 0, pendingUpdates: [] };

    /// <summary>Every pile as the card table holds it, and the names at the seats.</summary>
    private static string Table(GameApp app)
    {
        // Card order counts: a pile with deckId 2 that holds cards 5 and 9 becomes "2: 5,9".
        var presenter = app.Find<PresentationLogic>();
        var state = presenter.currGameState!;
        var piles = new[] { state.deck, state.discardPile }.Concat(state.hands)
            .Select(pile => $"{pile.deckId}: {string.Join(",", pile.cards.Select(card => card.index))}");
        return string.Join(" | ", [.. piles, string.Join(",", presenter.currPlayerNames)]);
    }
}
