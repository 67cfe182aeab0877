/*
 * Builds a complete table for the play tests and offers the points, readings and checks they
 * share. The constructor places the containers, joins them to a ToyGame and the controller, deals
 * the opening cards and waits until they lie still. A test then moves the pointer through the
 * Driver base or posts updates through Game, and ends with AssertAtRest, which settles the table
 * before it checks every card. Points on the screen are worked out at each call, so they follow
 * cards that move and a window that changes size.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Building;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;
using Pyrrix.CardTable.Updates;
using Pyrrix.Testing;

namespace Pyrrix.CardTable.Tests.Play;

/// <summary>
/// A table of the stock pieces, at rest: cards from 0 in the hand, 100-109 to draw, 110 discarded, 120-124 opposite.
/// </summary>
internal sealed class Table : Driver
{
    public Table(int handSize = 7, bool swipeSelects = false)
    {
        Camera = new Node("Camera") { Position = new Vector3(0, 0, -20) }.Add(new Camera { Background = Color.Hex(0x17775f) });
        DrawPile = Place(TablePieces.DrawPile(null), ToyGame.DrawPile, -1.2f, 0.5f, 1.65f);
        Discard = Place(TablePieces.DiscardPile(null), ToyGame.Discard, 1.2f, 0.5f, 1.65f);
        Hand = Place(TablePieces.LocalHand(null, swipeSelects), ToyGame.Hand, 0, -3.7f, 1.8f);
        OtherHand = Place(TablePieces.OtherHand("OtherHand", null), ToyGame.OtherHand, 0, 3.5f, 0.9f);
        TablePieces.AddCounter(DrawPile, new Vector2(0, -0.65f));
        TablePieces.AddTurnMark(OtherHand, new Vector2(0, 1.15f));

        Game = new ToyGame(swipeSelects) { currPlayerContainers = [Hand, OtherHand] };
        // The game is its own logic: the questions about clicks and drags go to the same object
        // that posts the updates.
        Game.cardLogicScript = Game;
        Game.EventAnimationsFinished += () => Finished++;
        World.Mixer.Started += clip => Sounds.Add(clip.Name);
        // The index -1 keeps the pile of dragged cards apart from the containers that the game's
        // records name.
        var dragPile = Place(TablePieces.DragPile(null), -1, 0, 0, 1.8f);
        Controller = TableManagers.AddAll(
            Game, Settings, () => TablePieces.Card(new CardScript { selectableWithSwipe = swipeSelects }).Node, dragPile);
        StartGame([
            .. ToyGame.Records(ToyGame.Hand, Enumerable.Range(0, handSize)),
            .. ToyGame.Records(ToyGame.DrawPile, Enumerable.Range(100, 10)),
            .. ToyGame.Records(ToyGame.Discard, 110),
            .. ToyGame.Records(ToyGame.OtherHand, Enumerable.Range(120, 5)),
        ]);
        Settle();
        // The opening deal has raised the event and noted its update too; both are forgotten, so
        // that tests count from nothing.
        Finished = 0;
        Game.Started.Clear();
    }

    public Camera Camera { get; }

    public DeckControllerScript DrawPile { get; }

    public DiscardControllerScript Discard { get; }

    public HandControllerScript Hand { get; }

    public HandControllerScript OtherHand { get; }

    public ToyGame Game { get; }

    public CardGraphicsControllerScript Controller { get; }

    public PlayerSettings Settings { get; } = new();

    public List<string> Sounds { get; } = [];

    public int Finished { get; private set; }

    /// <summary>
    /// Lies to the right of both piles and between the hands, so a drop here meets no container
    /// unless a test adds one.
    /// </summary>
    public Vector2 EmptySpot => Camera.WorldToScreen(new Vector3(5, 1, 0));

    /// <summary>
    /// Sorted by number, so the order in which the cards were selected is lost.
    /// </summary>
    public int[] Selected => [.. Controller.GetSelectedCardsIds(false).Order()];

    /// <summary>The cards that are seen above their place in the fan.</summary>
    public int[] Lifted => [.. Hand.myCards
        .Where((card, place) => card.Node.Position.Y > Hand.CalcCardGlobalPos(place, false).Y + 0.2f).Select(card => card.index)];

    public static int[] Order(CardContainerScript container) => [.. container.myCards.Select(card => card.index)];

    public CardScript Card(int index) => (CardScript)Controller.CardAt(index)!;

    /// <summary>A point on the card's left edge, which its neighbour leaves free. Height 0 is the middle.</summary>
    public Vector2 Edge(int card, float height = 0) =>
        Camera.WorldToScreen(Card(card).Node.ToWorld(new Vector3(-0.38f, height, 0)));

    /// <summary>
    /// The middle of the item. In a fan a neighbour may cover it, so clicks meant for one card of
    /// the hand use Edge.
    /// </summary>
    public Vector2 At(BaseItemScript item) => Camera.WorldToScreen(item.Node.Position);

    /// <summary>
    /// Hands over the containers along with the cards, which ToyGame.Post does not. After a CLEAR
    /// the controller knows no containers, so a new deal has to come through here.
    /// </summary>
    public void StartGame(List<SimpleCardStruct> cards) =>
        Game.InsideUpdateGraphics(cards, [Hand, OtherHand, DrawPile, Discard], null, UpdateType.GAME_START);

    /// <summary>
    /// Waits for three things, as none implies the others: the busy time is over, no update waits
    /// and nothing flies. It also works with a card held still, and gives up after ten seconds.
    /// </summary>
    public void Settle()
    {
        WaitUntil(() => Game is { isBusyTimer: <= 0, pendingUpdates: [] } &&
            MoveAnimationManagerScript.Required.objsToMove.Count == 0, 10);
        Step(2);
    }

    /// <summary>Lets everything land, and checks that no card is left astray, wrong side up or untouchable.</summary>
    public void AssertAtRest()
    {
        Settle();
        // Looked at after settling, so that errors raised by the last flights count too.
        Assert.Empty(Errors);
        Assert.All(Controller.Cards.Cast<CardScript>(), card =>
        {
            var owner = card.myOwner!;
            var offset = card.Node.Position - owner.CalcCardGlobalPos(owner.myCards.IndexOf(card), true);
            Assert.Same(owner.Node, card.Node.Parent);
            Assert.True(offset.Length() < 0.011f, $"{card.index} is {offset} off its place in {owner.Node}");
            Assert.Equal((false, false, true), (card.isDragged, card.trueOwnerChanged, card.myCollider!.Enabled));
            Assert.Same(owner.cardsHidden ? card.backSprite : card.frontSprite, card.mySpriteRenderer!.Sprite);
        });
    }

    /// <summary>
    /// Scales width and height but leaves depth at 1, so the distances in Z between cards stay as
    /// they are. The index has to be the one that the game's records use.
    /// </summary>
    private static T Place<T>(T container, int index, float x, float y, float scale) where T : CardContainerScript
    {
        (container.index, container.Node.Position, container.Node.LocalScale) = (index, new(x, y, 0), new(scale, scale, 1));
        return container;
    }

    internal sealed class PlayerSettings : CardsVarInterfaceScript
    {
        public bool Sound { get; set; } = true;

        public float Speed { get; set; } = 1;

        public override bool GetAudioEnabled() => Sound;

        /// <summary>
        /// Multiplies durations, so 0.5 makes the updates take half their time.
        /// </summary>
        public override float GetPrefsAnimSpeedMultiplier() => Speed;
    }
}
