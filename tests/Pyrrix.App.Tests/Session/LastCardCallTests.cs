/*
 * Checks the last-card call from the player's move to the reminder, the toggle, the time bar and
 * the penalty banner. Most tests first bring the mirror's hand to a chosen size with
 * PlayableCardWithHandOf, then play through the presenter with Play, which skips the pointer.
 * Others feed turn, refusal or draw events directly into the presenter's Create methods. The
 * auto-call option and the shown-once flag live in static controllers, so tests that depend on
 * them set them first.
 */
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Session.Widgets;
using Pyrrix.CardTable.Logic;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Play;
using static Pyrrix.Simulation.Events.GameEventEnum;

namespace Pyrrix.App.Tests.Session;

/// <summary>The check on the last-card call when the player plays, offline at a table of three.</summary>
public sealed class LastCardCallTests : IDisposable
{
    private readonly GameTableFixture table = new(players: 3);

    public void Dispose() => table.Dispose();

    /// <summary>
    /// The call matters when a play leaves one card, so a hand of two is the case that reminds.
    /// Five cards are too many, one card empties the hand, and with the automatic call there is
    /// nothing to remind of.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(false, 2)]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void ThePlayerIsRemindedOnceToCallAndTheAutomaticCallCallsForThem(bool autoCall, int held)
    {
        GameOptionsController.Instance.LastCardAutoCall = autoCall;
        // The reminder appears only while this flag is NO, so it is reset before the hand is
        // prepared.
        PrefsManager.Instance.TolmWarningDisplayed = YesNoValue.NO;
        var card = PlayableCardWithHandOf(held);

        // The card that empties the hand goes out uncalled: nothing charges a penalty for it.
        var reminded = !autoCall && held == 2;

        var first = Play(card);

        var reminder = table.Presenter.lastCardCall!.tolmReminderPanelScript!;
        // When the reminder shows, the card is not taken: the first attempt is held back and the
        // player has to play again.
        Assert.Equal(!reminded, first.responseActionWasTaken);
        Assert.Equal(reminded, reminder.isVisible);
        // Showing the reminder also stores the flag, which is why the second attempt with the same
        // card goes through.
        Assert.Equal(reminded, PrefsManager.Instance.TolmWarningDisplayed == YesNoValue.YES);
        if (reminded)
        {
            Assert.Equal(GAME_EVENT_PLAYER_TURN, table.Mirror!.presentationEvent.gameEventEnum);
            Assert.True(Play(card).responseActionWasTaken);
        }

        // The sent move carries the call only when the option is on and at most two cards were
        // held. The reminded player who simply plays again sends the card without it.
        Assert.Equal((GAME_EVENT_PLAYER_ACTION_PUT_CARD, autoCall && held <= 2), (table.Mirror!.presentationEvent.gameEventEnum, table.Mirror.presentationEvent.tolm));
    }

    [Theory]
    [InlineData("plays without calling")]
    [InlineData("draws")]
    [InlineData("the deal ends")]
    public void TheReminderGoesWithTheTurnThatItWasShownIn(string then)
    {
        GameOptionsController.Instance.LastCardAutoCall = false;
        PrefsManager.Instance.TolmWarningDisplayed = YesNoValue.NO;
        var card = PlayableCardWithHandOf(2);
        var reminder = table.Presenter.lastCardCall!.tolmReminderPanelScript!;
        Play(card);
        // Makes sure that the reminder was up, since the final check would otherwise pass without
        // testing anything.
        Assert.True(reminder.isVisible);

        switch (then)
        {
            case "plays without calling": Assert.True(Play(card).responseActionWasTaken); break;
            case "draws": table.Presenter.ButtonDrawOrPassOnClick(); break;
            // The summary names no seat, with -1 for both decks, so the end of the deal alone has
            // to remove the reminder.
            default: table.Presenter.CreateSummaryState(new Summary { nextRound = true, endingDeckId = -1, winningDeckId = -1 }); break;
        }

        Assert.False(reminder.isVisible);
    }

    [Theory]
    [InlineData("call reminder")]
    [InlineData("card pass")]
    [InlineData("penalty")]
    public void TheTableBannersLieUnderTheShadeOfTheMenuAndOfTheWishes(string banner)
    {
        table.WaitForMyTurn();
        var presenter = table.Presenter;
        var node = banner switch
        {
            "call reminder" => presenter.lastCardCall!.tolmReminderPanelScript!.Node,
            "card pass" => presenter.cardPassPanelScript!.Node,
            _ => presenter.timeoutPanelScript!.Node,
        };
        // Single also fails when the parent has no such shade or has two of them, which would make
        // the order below meaningless.
        var shade = node.Parent!.Children.Single(child => child.Name == "Blackout");

        // Siblings with a higher index are drawn later, so the shade must come after the banner to
        // cover it.
        Assert.True(node.SiblingIndex < shade.SiblingIndex);
    }

    [Fact]
    public void EachTurnOfTheLocalSeatStartsWithTheCallOffAndOnlineWithItsTimeBar()
    {
        GameOptionsController.Instance.LastCardAutoCall = false;
        table.WaitForMyTurn();
        var presenter = table.Presenter;
        var toggle = presenter.lastCardCall!.uiTolmToggle!;
        var bar = presenter.currPlayerDisplayScripts[0].myTimeDisplayScript!;
        var turn = table.Mirror!.presentationEvent;
        // The toggle is switched on by hand, so that a new turn has something to reset.
        toggle.IsOn = true;

        // While a card is to be passed there is nothing to call: the toggle must be off, hidden
        // and not allowed to show.
        presenter.CreatePlayerTurnGameState(turn with { selectCardToPass = true });
        Assert.Equal((false, false, false), (toggle.IsOn, toggle.Node.Active, presenter.lastCardCall.currTolmShowable));

        presenter.CreatePlayerTurnGameState(turn);
        // In an ordinary offline turn the toggle appears, but the time bar does not run.
        Assert.Equal((true, false), (toggle.Node.Active, bar.timerStarted));

        // The online flag is raised just around this call, so the rest of the scene keeps running
        // as an offline game.
        SessionController.Instance.online = true;
        presenter.CreatePlayerTurnGameState(turn);
        SessionController.Instance.online = false;
        Assert.Equal((true, 20f), (bar.timerStarted, bar.timeLimit));

        toggle.IsOn = true;
        // The next deck id belongs to another seat. Its turn must leave the local toggle as it was
        // and hide the local time bar.
        presenter.CreatePlayerTurnGameState(turn with { deckId = turn.deckId + 1 });
        Assert.Equal((true, false), (toggle.IsOn, bar.isVisible));
    }

    [Fact]
    public void ARefusedCardBringsTheLocalTimeBarBackWithTheTimeAlreadyUsed()
    {
        // With five cards in hand no reminder can hold the play back.
        var card = PlayableCardWithHandOf(5);
        var presenter = table.Presenter;
        var bar = presenter.currPlayerDisplayScripts[0].myTimeDisplayScript!;
        var turn = table.Mirror!.presentationEvent;
        SessionController.Instance.online = true;
        presenter.CreatePlayerTurnGameState(turn);
        SessionController.Instance.online = false;
        // Lets the timer count for a moment, so that time already used can be told from a fresh
        // start.
        table.Wait(1);

        Assert.True(Play(card).responseActionWasTaken);
        Assert.False(bar.isVisible);
        SessionController.Instance.online = true;
        // A refusal is followed by the turn event again, and the two together must bring the bar
        // back.
        presenter.CreatePutCardNotPossibleGameState(new GameEvent(GAME_EVENT_PUT_CARD_NOT_POSSIBLE) { deckId = turn.deckId });
        presenter.CreatePlayerTurnGameState(turn);
        SessionController.Instance.online = false;

        Assert.Equal((true, true), (bar.isVisible, bar.timerStarted));
        // The timer counts up. A value of at least 1 shows that it went on from before the
        // refusal, where a restarted timer would be close to 0.
        Assert.InRange(bar.currTimer, 1, 20);
    }

    [Fact]
    public void AMissedCallNamesTheSeatThatDrawsForItAndDealsItTheCards()
    {
        table.WaitForMyTurn();
        var presenter = table.Presenter;
        var drawn = table.Mirror!.deck.cards.TakeLast(3).ToList();
        // Deck 4 is the third hand, since hands start at deck 2, and so its name is found at index
        // 2 below.
        var penalty = new GameEvent(GAME_EVENT_DRAW_CARDS) { deckId = 4, lastCardPenalty = true };
        penalty.SetCards(drawn);

        presenter.CreateDrawCardsGameState(penalty);

        Assert.Equal(presenter.currPlayerNames[2], presenter.timeoutPanelScript!.myPlayerNameText!.Text);
        Assert.NotEqual(DisplayThingScript.AnimType.HIDDEN, presenter.timeoutPanelScript.myDisplayThingScript!.currAnimState);
        // The penalty cards must arrive at the end of the hand in the order given, and the next
        // check makes sure that they also left the deck, so no card exists twice.
        Assert.Equal(drawn, table.Mirror.GetHandWithDeckId(4)!.cards.TakeLast(3));
        Assert.DoesNotContain(table.Mirror.deck.cards, drawn.Contains);
    }

    /// <summary>A card that may be played now, the mirror's hand cut down to that many cards, the card among them.</summary>
    private Card PlayableCardWithHandOf(int held)
    {
        // The card is chosen and the hand changed during the local turn, because CanPlay judges
        // against the table as it is now.
        table.WaitForMyTurn();
        while (!table.MyCards.Exists(table.CanPlay))
        {
            table.Click(table.PointOf(table.Pile("DrawPile")));
            table.WaitForMyTurn();
        }

        var hand = table.MyCards;
        var card = hand.Find(table.CanPlay);
        // The spread builds a new list at once. A query left lazy would read the hand after Clear
        // and find nothing. For a hand of one, Take(0) leaves the chosen card alone.
        List<Card> others = [.. hand.Where(other => other != card).Take(held - 1)];
        hand.Clear();
        hand.AddRange([card, .. others]);
        // Take gives fewer cards without complaint when the hand is too small, so the size is
        // checked here and not discovered later as a puzzling failure.
        Assert.Equal(held, hand.Count);
        return card;
    }

    private SelectedResponseScript Play(Card card) =>
        table.Presenter.OnContainerClicked(1, new LogicCallInfoHolder { selectedCards = [card.index] });
}
