using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Building;

/// <summary>
/// The pieces of a playable table. Each is built at its parent's origin, with cards about one unit wide; the scene places
/// it at depth 0 and scales it in x and y only, because the depths below rely on a z scale of 1.
/// </summary>
public static class TablePieces
{
    // In front of a hand of 108 cards. Pop-ups lie nearer still, and the camera nearer than those.
    public const float CounterDepth = -11, WallDepth = -11.5f, FlightDepth = -12, DragDepth = -13;

    private const float PileStep = -0.02f;
    private const float PileGrowth = 0.001f;
    private const float BehindCards = 0.05f;
    private static readonly Vector2 PileSpread = new(-0.005f, 0.005f);
    private static readonly Color Gold = Color.Hex(0xf2b84b);

    public static Vector2 CardSize { get; } = new(0.89f, 1.35f);

    /// <summary>One card around the given component: the body of a card template.</summary>
    public static T Card<T>(T card) where T : CardScript
    {
        var node = new Node("Card", active: false);
        card.mySpriteRenderer = node.Add(new SpriteRenderer { Size = CardSize, Solid = true });
        card.myCollider = node.Add(new BoxCollider { Size = CardSize.WithZ() });
        card.myMoveScript = node.Add(new MoveAnimationScript { myImage = card.mySpriteRenderer, myBaseItemScript = card });

        card.selectionRenderer = Shape("Selection", node, "card-outline", CardSize * new Vector2(1.09f, 1.06f), Gold, 0.005f);
        card.selectionObj = card.selectionRenderer.Node;
        card.selectionObj.Active = false;
        card.shadowRenderer = Shape("Shadow", node, "card-shadow", CardSize * new Vector2(1.225f, 1.148f),
            Color.Black.WithAlpha(0.4f), 0.01f);
        card.shadowGlobalPosMultiplier = new Vector3(0.2f, -0.5f, 0);
        card.useShadow = card.updateShadowDuringAnimation = true;

        card.onSelectionSelect = card.distinguishLongClick = true;
        card.highlightSizeMult = new Vector3(1.06f, 1.06f, 1);
        node.Add(card);
        node.Active = true;
        return card;
    }

    public static DeckControllerScript DrawPile(Node? parent) =>
        Build("DrawPile", parent, node => Clickable(node, CardSize, new DeckControllerScript
        {
            myBaseSprite = Slot(node),
            cardsHidden = true,
            hasShuffleMethod = true,
            shuffleDistance = 1.4f,
            cardsSmallZDiff = PileStep,
            cardsBigZDiff = PileStep,
            cardsSmallGroupDiff = PileSpread,
            cardsBigGroupDiff = PileSpread,
            cardsSmallGroupScaleMultiplier = PileGrowth,
            cardsBigGroupScaleMultiplier = PileGrowth,
        }));

    public static DiscardControllerScript DiscardPile(Node? parent) =>
        Build("DiscardPile", parent, node => Clickable(node, CardSize * 1.2f, new DiscardControllerScript
        {
            myBaseSprite = Slot(node),
            onSwipeAskLogicForSnap = true,
            wildCardExtraOffset = new Vector3(0.3f, 0, 0),
            cardsSmallZDiff = PileStep,
            cardsBigZDiff = PileStep,
            cardsSmallGroupDiff = PileSpread,
            cardsBigGroupDiff = PileSpread,
            cardsSmallGroupScaleMultiplier = PileGrowth,
            cardsBigGroupScaleMultiplier = PileGrowth,
        }));

    /// <summary>An unseen drop target in front of the piles. It is inactive: the game activates it while a drag runs.</summary>
    public static CardContainerScript PreviewWall(Node? parent, Vector2 size) =>
        Build("PreviewWall", parent, active: false, make: node =>
        {
            var wall = Clickable(node, size, new CardContainerScript { onSwipeAskLogicForSnap = true });
            node.Get<BoxCollider>()!.Center = new Vector3(0, 0, WallDepth);
            return wall;
        });

    /// <summary>Carries the dragged cards, one unit wide like those of a hand. Only the controller activates it.</summary>
    public static DragPileControllerScript DragPile(Node? parent) =>
        Build("DragPile", parent, active: false, make: _ => new DragPileControllerScript
        {
            cardsGroupNr = 1,
            cardsGroupDiff = new Vector2(0.22f, 0),
            cardsGroupScaleMultiplier = 0,
            cardsZDiff = PileStep,
            generalHeightForCardsInThis = 0.25f,
        });

    /// <summary>A small face-down fan that answers no touch.</summary>
    public static HandControllerScript OtherHand(string name, Node? parent) =>
        Build(name, parent, _ => Fan(new HandControllerScript
        {
            cardsHidden = true,
            selectableAsGroup = true,
            cardSpaceWidth = 1.4f,
            cardVisibleWidth = 1.6f,
            cardMaxDiffWidth = 0.28f,
            cardMinVisibleWidth = 0.03f,
            cardYDiff = 0.12f,
            cardYDiffPerCard = 0,
            maxRotation = 36,
        }));

    /// <summary>
    /// The player's own hand. A card goes sideways to be reordered and upwards to be carried out; the strip behind the cards
    /// scrolls a large hand. With <paramref name="swipeSelects"/> only a lifted card is reordered, and a swipe from any other
    /// selects the cards it passes, if they are <see cref="BaseItemScript.selectableWithSwipe"/>.
    /// </summary>
    public static HandControllerScript LocalHand(Node? parent, bool swipeSelects = false) => Build("LocalHand", parent, node =>
    {
        var hand = Fan(new HandControllerScript
        {
            contentCanBeDragged = true,
            contentsCanBeReArranged = true,
            contentChainSelectOnSwipe = swipeSelects,
            contentDeselectOnSwipeBack = swipeSelects,
            useSelectionExtraOffset = true,
            selectionExtraOffset = new Vector3(0, 0.28f, 0),
            reArrangeOffset = new Vector3(0, 0.12f, 0),
            reArrangeAnimationTime = 0.12f,
            onDragEndInstaApplyZ = true,
            cardVisibleWidth = 5,
            cardMaxDiffWidth = 0.62f,
            cardYDiff = 0.25f,
            cardYDiffPerCard = 0.003f,
            maxRotation = 26,
            distinguishLongClick = true,
            longClickAction = TouchReactionType.ON_SWEEP_MOVE_X,
            onTouchStartAction = TouchActionType.DESELECT_CARDS,
            scrollingMultiplier = 0.4f,
            minCardsForScrolling = 10,
        });
        hand.onCardInThisClickedEvent.Bind(() => CentreZonesOnPress(hand, swipeSelects));
        hand.myCollider = node.Add(new BoxCollider { Center = new(0, 0.2f, BehindCards), Size = new(7.5f, 2.4f, 0) });
        return hand;
    });

    /// <summary>A badge with the number of cards, hidden while the container is empty.</summary>
    public static WorldText AddCounter(CardContainerScript container, Vector2 position)
    {
        var badge = Shape("Counter", container.Node, "counter-badge", new Vector2(0.45f, 0.36f), Color.Hex(0x0b2430),
            CounterDepth).Node;
        var label = new Node("Number", badge) { LocalPosition = new Vector3(0, 0, -0.01f) }
            .Add(new WorldText { Size = 0.21f, Font = Font.Bold, Color = Color.Hex(0xfffaf0) });
        badge.Active = false;
        container.counterOffset = position.WithZ(CounterDepth);
        container.myCounters.Add(new CounterInfo { counter = label, baseObj = badge, counterPos = CardOrientType.ON_CENTER });
        return label;
    }

    /// <summary>A gold pointer that shows while it is the turn of the hand's player.</summary>
    public static Node AddTurnMark(CardContainerScript hand, Vector2 position)
    {
        var mark = Shape("TurnMark", hand.Node, "mark-turn", new Vector2(0.3f), Gold, CounterDepth).Node;
        mark.LocalPosition = position.WithZ(CounterDepth);
        mark.Active = false;
        hand.onThisMarkedObjsList.Add(mark);
        return mark;
    }

    // A container's zones are fixed in it, but a gesture starts wherever the card was gripped: so each press moves them.
    private static void CentreZonesOnPress(HandControllerScript hand, bool swipeSelects)
    {
        const float sideways = 0.15f, upwards = 0.4f, lowestExit = 0.6f, far = 50;
        if (CardGraphicsControllerScript.Instance is not { } controller) return;
        var grip = controller.TouchPosAt(hand) - hand.Node.Position;
        var scale = hand.Node.Scale.Y;

        hand.selectionSweepDist = new Vector3(hand.cardSpaceWidth, far, far);
        hand.selectionSweepCenter = new Vector3(0, Math.Max(grip.Y + upwards * scale, lowestExit * scale) - far * scale, 0);
        hand.selectionReArrangeDist = new Vector3(swipeSelects && !controller.firstTouchedWasSelected ? far : sideways, far, far);
        hand.selectionReArrangeCenter = grip;
    }

    private static T Build<T>(string name, Node? parent, Func<Node, T> make, bool active = true) where T : CardContainerScript
    {
        var node = new Node(name, parent, active: false);
        var container = node.Add(make(node));
        container.canBeHighlighted = false;
        node.Active = active;
        return container;
    }

    private static T Clickable<T>(Node node, Vector2 size, T container) where T : CardContainerScript
    {
        container.myCollider = node.Add(new BoxCollider { Center = new Vector3(0, 0, BehindCards), Size = size.WithZ() });
        container.selectableAsGroup = container.onSelectionCallback = true;
        return container;
    }

    private static HandControllerScript Fan(HandControllerScript hand)
    {
        hand.cardDefHeight = CardSize.Y / CardSize.X;
        hand.generalHeightForCardsInThis = 0.04f;
        hand.onTouchShowName = false;
        return hand;
    }

    private static SpriteRenderer Slot(Node pile) =>
        Shape("Slot", pile, "card-slot", CardSize, Color.White.WithAlpha(0.25f), BehindCards);

    internal static SpriteRenderer Shape(string name, Node parent, string shape, Vector2 size, Color color, float depth) =>
        new Node(name, parent) { LocalPosition = new Vector3(0, 0, depth) }
            .Add(new SpriteRenderer { Sprite = Resources.RequireSprite($"Shapes/{shape}"), Size = size, Color = color });
}
