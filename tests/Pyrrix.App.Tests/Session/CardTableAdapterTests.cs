/*
 * Checks how the adapter turns the simulation's cards, piles and seats into what the card table
 * draws. Containers are numbered 0 for the deck, 1 for the discard pile and from 2 on for the
 * hands, and most expectations follow from that. Face numbers and seat positions are tested as
 * plain functions; the seat and update tests use Graphics, which builds an adapter with a deck, a
 * pile and six seats around a mirrored game state. Its busy timer is set so that a posted update
 * stays in the queue, where a test can read it.
 */
using Pyrrix.App.Session.Adapters;
using Pyrrix.App.Session.Mirror;
using Pyrrix.App.Session.Presenter;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Updates;
using Pyrrix.Simulation.Cards;
using Pyrrix.Testing;
using static Pyrrix.App.Foundation.Settings.GameOptionsController;
using static Pyrrix.Simulation.Cards.CardRankEnum;
using static Pyrrix.Simulation.Cards.CardSuitEnum;

namespace Pyrrix.App.Tests.Session;

public sealed class CardTableAdapterTests : IDisposable
{
    private readonly Driver world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A face is 13 times the suit's block plus the rank counted from the ace at 0. The king of
    /// spades is 39 + 12 = 51, and the joker, which has no suit, follows at 52.
    /// </summary>
    [Theory]
    [InlineData(ACE, CLUBS, 0)]
    [InlineData(TWO, CLUBS, 1)]
    [InlineData(KING, CLUBS, 12)]
    [InlineData(ACE, DIAMONDS, 13)]
    [InlineData(KING, SPADES, 51)]
    [InlineData(JOKER, CardSuitEnum.UNDEFINED, 52)]
    public void StandardFacesRunAceToKingInBlocksOfThirteen(CardRankEnum rank, CardSuitEnum suit, int face) =>
        Assert.Equal(face, GraphicInterfaceScript.StandardFace(rank, suit));

    /// <summary>
    /// Blocks of eight start with the seven, and the jack is left out of the count: in hearts, from
    /// 16, the ten is followed by the queen at 20 and the ace at 22. Jacks of different suits share
    /// face 32, after the four blocks.
    /// </summary>
    [Theory]
    [InlineData(JACK, CLUBS, 32)]
    [InlineData(JACK, SPADES, 32)]
    [InlineData(SEVEN, HEARTS, 16)]
    [InlineData(EIGHT, HEARTS, 17)]
    [InlineData(QUEEN, HEARTS, 20)]
    [InlineData(ACE, HEARTS, 22)]
    [InlineData(ACE, SPADES, 30)]
    public void TolmFacesRunSevenToAceInBlocksOfEightWithOneJack(CardRankEnum rank, CardSuitEnum suit, int face) =>
        Assert.Equal(face, GraphicInterfaceScript.TolmFace(rank, suit));

    [Fact]
    public void ACardRecordCarriesItsIdentityPileAndDeck()
    {
        var card = new Card(CardDeckNumberEnum.SECOND_DECK, new CardRank(QUEEN), new CardSuit(HEARTS)) { containerIndex = 4 };

        var record = GraphicInterfaceScript.CardToSimpleCard(card);

        // The second deck gives back 1, the sort value is the rank itself, and the queen of hearts
        // has the standard face 26 + 11 = 37.
        Assert.Equal((card.index, 4, 1, (int)QUEEN, 37), (record.index, record.containerIndex, record.backSpriteIndex, record.sortValue, record.frontSpriteIndex));
        Assert.Equal(card.ToString(), record.name);
    }

    [Fact]
    public void TheCardListHoldsTheDeckThenThePileThenTheHandsInTheirOwnOrder()
    {
        var state = new GameState();
        state.SetNoOfPlayers(2);
        // The piles are filled out of order on purpose, so the list must follow the container
        // numbers and not the order of adding. Within a hand the two stays before the ace, since
        // nothing is sorted.
        state.deck.cards.Add(Card(TEN, CLUBS, 0));
        state.hands[1].cards.AddRange([Card(TWO, SPADES, 3), Card(ACE, SPADES, 3)]);
        state.discardPile.cards.Add(Card(NINE, HEARTS, 1));
        state.hands[0].cards.Add(Card(FIVE, DIAMONDS, 2));

        var list = GraphicInterfaceScript.GameStateToCardsList(state);

        Assert.Equal([0, 1, 2, 3, 3], list.Select(record => record.containerIndex));
        Assert.Equal([(int)TEN, (int)NINE, (int)FIVE, (int)TWO, (int)ACE], list.Select(record => record.sortValue));
    }

    /// <summary>
    /// The six positions at the table are used so that the players sit evenly: two take 0 and 3.
    /// Numbers outside two to five get all six positions, even 0 and 7.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0, 3 })]
    [InlineData(3, new[] { 0, 2, 3 })]
    [InlineData(4, new[] { 0, 2, 3, 4 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(6, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(1, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(0, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(7, new[] { 0, 1, 2, 3, 4, 5 })]
    public void SeatsArePlacedByTheNumberOfPlayers(int players, int[] positions) =>
        Assert.Equal(positions, PresentationLogic.GetUsedIndexesForPlayerLimit(players));

    [Fact]
    public void EachSeatInUseShowsTheHandsFromTheLocalPlayerOnAndTheOthersAreSwitchedOff()
    {
        // Four players use positions 0, 2, 3 and 4, so 1 and 5 are switched off. The local
        // player's hand, container 4, comes first, then 5, and the count wraps round to 2 and 3.
        var graphics = Graphics(players: 4, localPlayer: 2);

        Assert.True(graphics.InitContainersList());

        Assert.Equal([true, false, true, true, true, false], graphics.handControllersScripts.Select(hand => hand!.Node.Active));
        Assert.Equal([4, 5, 2, 3], graphics.currPlayerContainers!.Select(hand => hand.index));
        // The list of seats in use skips the unused positions, so its entry 3 is the seat at
        // position 4.
        Assert.Same(graphics.handControllersScripts[4], graphics.currPlayerContainers![3]);
        Assert.Equal((0, 1), (graphics.deckControllerScript!.index, graphics.discardControllerScript!.index));
    }

    /// <summary>
    /// The shown hand is 2 + (local player + position) modulo the number of players. With four
    /// players and local player 2, position 1 gives 2 + 3 = 5 and position 2 wraps to 2.
    /// </summary>
    [Theory]
    [InlineData(4, 2, new[] { 4, 5, 2, 3 })]
    [InlineData(2, 1, new[] { 3, 2 })]
    [InlineData(3, 0, new[] { 2, 3, 4 })]
    public void TheSeatAtPositionIShowsTheHandISeatsAfterTheLocalPlayer(int players, int localPlayer, int[] shown)
    {
        var graphics = Graphics(players);

        // The deck ids passed in begin at 2, which stands for the first seat.
        Assert.Equal(shown, Enumerable.Range(2, players).Select(deckId => graphics.ConvertDeckIdToCardEngine(localPlayer, deckId)));
    }

    /// <summary>
    /// This is the way back from hand to seat: for local player 2 among four, deck id 3 is hand 1,
    /// and (1 - 2) modulo 4 is seat 3. The deck and the pile, 0 and 1, belong to no seat and give
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(0, 4, 2)]
    [InlineData(0, 5, 3)]
    [InlineData(2, 3, 3)]
    [InlineData(2, 4, 0)]
    [InlineData(2, 0, -1)]
    [InlineData(0, 1, -1)]
    public void AnUpdateMarksTheSeatWhoseTurnTheEventNames(int localPlayer, int deckId, int marked)
    {
        var graphics = Graphics(players: 4, localPlayer);
        graphics.currGameState!.presentationEvent.deckId = deckId;

        graphics.UpdateGraphics(graphics.currGameState, UpdateType.UPDATE_UI, -1, false);

        // The busy adapter has not started the update, so the newest entry in the queue is the one
        // just posted.
        Assert.Equal(marked, graphics.pendingUpdates[^1].updateScript!.currentPlayer);
    }

    [Fact]
    public void EndingTheCurrentUpdateEmptiesTheQueueWithoutASoundController()
    {
        var graphics = Graphics(players: 2);
        graphics.UpdateGraphics(graphics.currGameState!, UpdateType.MOVE, -1, false);
        // Both the running time and the waiting update must be gone afterwards, although no sound
        // controller exists in this world.
        graphics.isBusyTimer = 3;

        graphics.InstaEndCurrUpdate();

        Assert.Equal((0f, 0), (graphics.isBusyTimer, graphics.pendingUpdates.Count));
    }

    /// <summary>
    /// The factor multiplies durations, so fast is the smaller number.
    /// </summary>
    [Theory]
    [InlineData(AnimationSpeeds.ANIMATION_SPEED_NORMAL, 1)]
    [InlineData(AnimationSpeeds.ANIMATION_SPEED_FAST, 0.5f)]
    [InlineData(AnimationSpeeds.ANIMATION_SPEED_SLOW, 1.5f)]
    public void TheSpeedOptionScalesEveryAnimation(AnimationSpeeds speed, float factor)
    {
        var options = new Node("Options").Add(new GameOptionsController());
        options.AnimationSpeed = speed;

        Assert.Equal(factor, new PyrrixVarInterfaceScript().GetPrefsAnimSpeedMultiplier());
    }

    /// <summary>
    /// With no options present, sound is on and the speed factor is 1. The null lists and the size
    /// of -1 by -1 tell the table that nothing is supplied.
    /// </summary>
    [Fact]
    public void WithoutTheStoresTheTableKeepsItsOwnPicturesSizeSoundAndSpeed()
    {
        var variables = new PyrrixVarInterfaceScript();

        Assert.Equal((true, 1f), (variables.GetAudioEnabled(), variables.GetPrefsAnimSpeedMultiplier()));
        Assert.Null(variables.GetCardGraphicsList());
        Assert.Null(variables.GetCardBacksList());
        Assert.Equal(new Vector2(-1, -1), variables.GetCardsBaseSize());
    }

    [Fact]
    public void TheOutlineTakesTheFacesPictureButKeepsItsSizeUntilTheCardIsResized()
    {
        world.Use();
        var node = new Node("Card");
        var card = node.Add(new PyrrCardScript
        {
            mySpriteRenderer = node.Add(new SpriteRenderer { Size = new Vector2(1, 1.4f) }),
            myOutlineRenderer = new Node("Outline", node).Add(new SpriteRenderer { Size = new Vector2(1.1f, 1.5f) }),
        });
        card.mySpriteRenderer!.Sprite = Resources.RequireSprite("Shapes/card");

        card.UpdateOutlineRendererSprite();
        Assert.Same(card.mySpriteRenderer.Sprite, card.myOutlineRenderer!.Sprite);
        Assert.Equal(new Vector2(1.1f, 1.5f), card.myOutlineRenderer.Size);

        // An explicit resize, unlike a change of picture, gives face and outline the same size.
        card.SetSpriteRendererSize(new Vector2(2, 3));
        Assert.Equal(new Vector2(2, 3), card.myOutlineRenderer.Size);
    }

    /// <summary>
    /// The pile is the container number the card claims to lie in; the test must still add it to
    /// the matching list itself.
    /// </summary>
    private static Card Card(CardRankEnum rank, CardSuitEnum suit, int pile) =>
        new(CardDeckNumberEnum.FIRST_DECK, new CardRank(rank), new CardSuit(suit)) { containerIndex = pile };

    /// <summary>The adapter holds the mirror of a table for that many, posted while the table is busy so that it queues.</summary>
    private GraphicInterfaceScript Graphics(int players, int localPlayer = 0)
    {
        // The world is made current before any node is created.
        world.Use();
        var state = TableMirrors.SeenFromSeat(localPlayer);
        state.SetNoOfPlayers(players);
        var graphics = new Node("Graphics").Add(new GraphicInterfaceScript
        {
            deckControllerScript = new Node("Deck").Add<CardContainerScript>(),
            discardControllerScript = new Node("Discard").Add<CardContainerScript>(),
            handControllersScripts = [.. Enumerable.Range(0, 6).Select(position => new Node($"Hand{position}").Add<CardContainerScript>())],
            currGameState = state,
            isBusyTimer = 10,
        });
        return graphics;
    }
}
