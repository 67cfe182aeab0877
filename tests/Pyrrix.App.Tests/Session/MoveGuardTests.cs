/*
 * Checks the presenter's guards on a bare node world, without a scene or a running simulation. The
 * mirror's presentationEvent serves both as the current step and as the place where a move is
 * written, so each test presses a button or enters a step and then reads that one event. If it
 * still says PLAYER_TURN, nothing was sent.
 */
using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Session.Mirror;
using Pyrrix.App.Session.Presenter;
using Pyrrix.App.Session.Widgets;
using Pyrrix.CardTable.Containers;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using Pyrrix.Testing;
using static Pyrrix.Simulation.Events.GameEventEnum;

namespace Pyrrix.App.Tests.Session;

/// <summary>Moves that the simulation would drop, or that would overwrite one already sent, are not written at all.</summary>
public sealed class MoveGuardTests : IDisposable
{
    private readonly Driver world = new();
    private readonly PresentationLogic presenter;
    private readonly GameState mirror = new();

    /// <summary>
    /// Puts every test into the local player's own turn at a table of three, the state in which a
    /// move may be written.
    /// </summary>
    public MoveGuardTests()
    {
        presenter = new Node("Presenter").Add(new PresentationLogic());
        mirror.SetNoOfPlayers(3);
        mirror.presentationEvent = new GameEvent(GAME_EVENT_PLAYER_TURN) { deckId = mirror.LocalDeckId() };
        presenter.currGameState = mirror;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void DrawingIsNotSentWhileACardIsToBePassed()
    {
        mirror.presentationEvent.selectCardToPass = true;

        presenter.ButtonDrawOrPassOnClick();

        Assert.Equal(GAME_EVENT_PLAYER_TURN, mirror.presentationEvent.gameEventEnum);
    }

    [Fact]
    public void DrawingIsNotSentWhileASuitIsToBeChosen()
    {
        presenter.chooseSuitPanelScript = new Node("SuitPopUp").Add(new ChooseSuitPanelScript { mySuitPicker = SpriteTables.Suits });
        // The visible panel is the sign that a suit is still owed; the event itself remains an
        // ordinary turn.
        presenter.chooseSuitPanelScript.SetVisibleStateNonAnimated(true);

        presenter.ButtonDrawOrPassOnClick();

        Assert.Equal(GAME_EVENT_PLAYER_TURN, mirror.presentationEvent.gameEventEnum);
    }

    [Fact]
    public void ASecondChoiceDoesNotOverwriteTheFirst()
    {
        // This first choice replaces the turn event, so the two presses that follow no longer find
        // a turn to answer.
        presenter.ButtonSuitOnClick((int)CardSuitEnum.HEARTS);

        presenter.ButtonSuitOnClick((int)CardSuitEnum.SPADES);
        presenter.ButtonRankOnClick((int)CardRankEnum.ACE);

        Assert.Equal(GAME_EVENT_PLAYER_ACTION_CHOOSE_SUIT, mirror.presentationEvent.gameEventEnum);
        Assert.Equal(CardSuitEnum.HEARTS, mirror.presentationEvent.chosenSuit);
        // The rank must stay unset too, since a move that carried both wishes would be a mixture
        // of two presses.
        Assert.Equal(CardRankEnum.UNDEFINED, mirror.presentationEvent.chosenRank);
    }

    [Fact]
    public void AChoiceInThePlayersTurnIsWrittenAsTheMove()
    {
        presenter.ButtonRankOnClick((int)CardRankEnum.QUEEN);

        Assert.Equal((GAME_EVENT_PLAYER_ACTION_CHOOSE_RANK, CardRankEnum.QUEEN), (mirror.presentationEvent.gameEventEnum, mirror.presentationEvent.chosenRank));
    }

    [Fact]
    public void ThePreviewWallStandsAboveEveryHandAlsoBeforeTheTableHasItsContainers()
    {
        presenter.myPreviewWall = new Node("Wall").Add<CardContainerScript>();

        presenter.InitPreviewWall([]);

        // At three seats the hands have the ids 2 to 4, so 5 is the first index above them. It has
        // to come from the seat count, as no containers exist here.
        Assert.Equal(5, presenter.myPreviewWall.index);
    }

    [Fact]
    public void TheEndOfADealAnswersAStepThatStillWaits()
    {
        var put = new GameEvent(GAME_EVENT_PUT_CARD) { deckId = 3 };
        put.AddCard(new Card(CardDeckNumberEnum.FIRST_DECK, new CardRank(CardRankEnum.TWO), new CardSuit(CardSuitEnum.CLUBS)));
        // Starts a step that needs an answer and leaves it waiting, with no card animation to
        // finish it.
        presenter.CreatePutCardGameState(put);

        presenter.EnterGameOverStep();

        // The end of the deal must overwrite the waiting step with its own answer and a count of
        // 0.
        Assert.Equal((GAME_EVENT_GAME_OVER, 0), (mirror.presentationEvent.gameEventEnum, (int)mirror.presentationEvent.count));
    }
}
