/*
 * Tests single cards and the helpers around them: highlight, shadow, point counters, touch and
 * swipe routing, picking under a screen position, picture changes, sizes and the arrow that marks
 * a meld. A test takes a card from the table, gives it an owner or extra nodes where needed, calls
 * the update or query under test, and reads the nodes back. Changes that play out over time are
 * followed by Settle or Step, while those expected at once are read first. Counter and SizedCards
 * supply a counter node and a game-wide card size.
 */
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;
using static Pyrrix.CardTable.Tests.Tabletop;

namespace Pyrrix.CardTable.Tests.Items;

public sealed class ItemTests : IDisposable
{
    private readonly Tabletop table = new();

    public void Dispose() => table.Dispose();

    [Fact]
    public void A_highlight_grows_an_item_in_place_unless_it_is_dragged()
    {
        var loose = table.Card();
        (loose.Node.Position, loose.Node.LocalScale) = (new Vector3(3, 1, 0), new Vector3(2));
        var hand = table.Lay(new HandControllerScript(), 2);
        var (held, dragged) = (hand.myCards[0], hand.myCards[1]);
        // Dragging has to be marked before the highlight is requested, because a dragged card
        // refuses it.
        dragged.SetIsDragged(true);

        foreach (var item in new[] { loose, held, dragged }) item.SetHighlighted(true);
        table.Settle();

        // The highlight multiplies x and y by 1.1 and leaves depth alone, so 2 becomes 2.2 while z
        // stays 2. The position must not shift either.
        AssertNear(new Vector3(2.2f, 2.2f, 2), loose.Node.LocalScale);
        AssertNear(new Vector3(3, 1, 0), loose.Node.Position);
        AssertNear(new Vector3(1.1f, 1.1f, 1), held.Node.LocalScale);
        Assert.False(dragged.highlighted);
    }

    [Fact]
    public void The_shadow_slides_with_the_height_survives_a_flip_and_goes_with_its_card()
    {
        var card = table.Card();
        var shadow = new Node("Shadow", card.Node);
        (card.shadowRenderer, card.useShadow) = (shadow.Add<SpriteRenderer>(), true);
        card.UpdateShadow();
        Assert.False(shadow.Active);

        (card.currHeight, card.Node.Angles) = (0.5f, new Vector3(0, 0, 90));
        card.UpdateShadow();
        AssertNear(new Vector3(-0.5f, 0, 0.01f), shadow.Position);

        // A flip passes through zero width, where dividing by the card's scale would give NaN. One
        // NaN component makes the summed lengths NaN, so a single check covers position and scale.
        card.Node.LocalScale = new Vector3(0, 1, 1);
        card.UpdateShadow();
        Assert.False(float.IsNaN(shadow.Position.Length() + shadow.LocalScale.Length()));

        table.Controller.parentForShadows = new Node("Shadows");
        (table.Controller.applyShadowsConstPosZ, table.Controller.shadowConstPosZ) = (true, 4);
        card.UpdateShadow();
        Assert.Equal(4, shadow.Position.Z);

        // A shadow under the shared parent is outside the card's own hierarchy, so it has to be
        // removed separately when the card is destroyed. The step gives that removal time to
        // happen.
        card.Node.Destroy();
        table.Step();
        Assert.Empty(table.Controller.parentForShadows.Children);
    }

    [Theory]
    [InlineData(true, true, false, CounterApplyType.USE_PROPER_COUNTER, 1)]
    [InlineData(true, false, false, CounterApplyType.USE_PROPER_COUNTER, -1)]
    [InlineData(true, true, true, CounterApplyType.USE_PROPER_COUNTER, -1)]
    [InlineData(true, false, true, CounterApplyType.ALWAYS_USE_FIRST_COUNTER, 0)]
    [InlineData(true, true, false, CounterApplyType.DONT_DISPLAY_COUNTER, -1)]
    [InlineData(false, true, false, CounterApplyType.ALWAYS_USE_FIRST_COUNTER, -1)]
    public void Points_show_on_at_most_one_counter(
        bool front, bool display, bool ownerForbids, CounterApplyType method, int shown)
    {
        // A value of 2 selects the second counter, index 1, in the rows that use the proper
        // counter. The first-counter method shows points even when the card's own flag is off and
        // the owner forbids it, but no method shows them on a card lying face down.
        table.Controller.defaultPointsDisplay = 2;
        var card = table.Card(front);
        card.ChangeOwner(table.Lay(new CardContainerScript { childrenCantDisplayPoints = ownerForbids }));
        (card.points, card.displayPoints, card.pointsDisplayMethod) = (25, display, method);
        card.myPointDisplays = [Counter(card), Counter(card)];
        card.UpdateUI();

        // FindIndex returns -1 when no counter is active. Inactive counters must also have their
        // text emptied.
        Assert.Equal(shown, card.myPointDisplays.FindIndex(counter => counter.baseObj!.Active));
        Assert.All(card.myPointDisplays, counter => Assert.Equal(counter.baseObj!.Active ? "25" : "", counter.counter!.Text));
    }

    [Fact]
    public void A_counter_dodges_the_covered_part_of_its_card()
    {
        var card = table.Card();
        card.pointsDisplayMethod = CounterApplyType.ALWAYS_USE_FIRST_COUNTER;
        card.myPointDisplays = [Counter(card) with { counterMove = CounterMoveType.MOVE_BOTH, counterMoveMultiplier = 0.5f }];

        card.OnPartGetOvershadowed(BaseItemScript.DirectionEnum.RIGHT, 0.4f);
        card.OnPartGetOvershadowed(BaseItemScript.DirectionEnum.UP, 9);

        // Half of the 0.4 covered on the right moves the counter by -0.2. The 9 covered from above
        // is limited to the card's height of 1.4, and half of that is 0.7.
        AssertNear(new Vector3(-0.2f, 0.7f, 0), card.myPointDisplays[0].baseObj!.LocalPosition);
    }

    [Fact]
    public void Touches_climb_the_owner_chain_and_a_preview_keeps_the_true_owner()
    {
        var field = table.Lay(new CardContainerScript { selectableAsGroup = true });
        var meld = table.Lay(new CardContainerScript { onCardSwipeMakeThisDragParent = true }, 1);
        var card = meld.myCards[0].GetCardScript()!;
        meld.SetMyOwner(field);
        // The card belongs to the meld and the meld to the field. The field is selectable as a
        // group, but the meld between them is not, so the climb stops and the card answers for
        // itself.
        Assert.Same(card, card.GetOnTouchScript());
        Assert.Same(meld, card.GetOnSwipeNewDragContainer());

        // With both owners willing, the outermost one wins, for touch as well as for swipe.
        meld.selectableAsGroup = field.onCardSwipeMakeThisDragParent = true;
        Assert.Same(field, card.GetOnTouchScript());
        Assert.Same(field, card.GetOnSwipeNewDragContainer());
        Assert.Same(field, CardEngineTools.GetTopOwnerScript(card));
        Assert.True(CardEngineTools.HasOwner(card, field));
        Assert.False(CardEngineTools.HasOwner(card, null));

        card.ChangeOwner(field, isPreview: true);
        // A preview moves the card out of the meld's list and makes the field its owner, yet
        // myTrueOwner still names the meld, so the real owner stays known.
        Assert.Equal((field, meld, true), (card.myOwner, card.myTrueOwner, card.trueOwnerChanged));
        Assert.Empty(meld.myCards);
    }

    [Fact]
    public void Picking_finds_the_nearest_card_but_not_a_carried_or_a_shielded_one()
    {
        var (far, near) = (table.Card(), table.Card());
        // A lower z is closer to the camera, and the small shift in x still leaves the card
        // covering the centre.
        near.Node.Position = new Vector3(0.2f, 0, -1);
        var centre = Camera.Main!.WorldToScreen(Vector3.Zero).WithZ();
        Assert.Same(near, CardEngineTools.GetBaseItemUnderPos(centre));

        // A card placed under the sweep selection's node counts as carried. UpdateTouchCollider
        // has to run after the new parent is set so that picking passes through to the card
        // behind.
        table.Controller.sweepSelectionContainer = table.Lay(new DragPileControllerScript());
        near.Node.SetParent(table.Controller.sweepSelectionContainer.Node);
        near.UpdateTouchCollider();
        Assert.Same(far, CardEngineTools.GetBaseItemUnderPos(centre));

        // A collider that belongs to no item still blocks the ray, so the result is null and not
        // the card behind it.
        new Node("Shield") { Position = new Vector3(0, 0, -3) }.Add<BoxCollider>();
        Assert.Null(CardEngineTools.GetBaseItemUnderPos(centre));
        AssertNear(new Vector3(0, 0, -6), CardEngineTools.Get3DWorldPosUnderScreenPos(Vector3.Zero));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void A_moving_card_shows_its_face_only_on_landing_but_its_back_at_once(bool wasFront, bool force, bool changesNow)
    {
        var card = table.Card(wasFront);
        var before = Shown(card);
        // The animation only has to be running; two steps put the card in mid-move before its side
        // changes.
        card.GetAnimScript()!.InitAnimation(KeyFrame.EasedInto(null, 1, default, Vector3.One));
        table.Step(2);

        card.front = !wasFront;
        card.UpdateSpriteInfo(true, false, null, false, force);

        // Turning up waits for the landing unless forced, while turning down shows at once. After
        // settling, every row must show the new side.
        Assert.Equal(changesNow, Shown(card) != before);
        table.Settle();
        Assert.Same(wasFront ? table.Back : table.Faces[0], Shown(card));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_container_gives_its_picture_version_at_the_start_or_at_the_end_of_a_move(bool atEnd)
    {
        var other = NewSprite("other face");
        // The added entry is index 1 of cardSprites, the version the pile is told to apply.
        table.Controller.cardSprites.Add(new([other]));
        var card = table.Card();
        var pile = table.Lay(new DiscardControllerScript
        {
            applySpriteVersionToCards = true,
            spriteVersionToApply = 1,
            applySpriteVersionOnAnimEnd = atEnd,
        });

        table.Move(card, pile);
        // Read before any frame passes, so this separates a change made at the start from one made
        // on landing. Only the face changes; the back picture stays the same.
        Assert.Same(atEnd ? table.Faces[0] : other, Shown(card));
        table.Settle();
        Assert.Same(other, Shown(card));
        Assert.Same(table.Back, card.backSprite);
    }

    [Fact]
    public void The_games_card_size_reaches_picture_collider_and_outline_only_when_it_has_one()
    {
        var game = new Node("Game").Add<SizedCards>();
        var card = table.Card();
        card.colliderUpdateExtraSize = new Vector2(0.5f);
        card.selectionRenderer = new Node("Outline", card.Node).Add(new SpriteRenderer { Size = Vector2.One });
        card.selectionSpriteSizeControl = SpriteSizeControlType.FROM_VAR_INTERFACE;
        // With the size at -1 the game gives none: picture and collider keep 1 by 1.4 without the
        // extra 0.5, and the outline keeps its own size.
        Assert.Equal((new Vector2(1, 1.4f), new Vector3(1, 1.4f, 0), Vector2.One), Resize());

        game.Size = new Vector2(2, 3);
        // A real size reaches all three, but only the collider gets the extra 0.5, ending at 2.5
        // by 3.5.
        Assert.Equal((game.Size, new Vector3(2.5f, 3.5f, 0), game.Size), Resize());

        (Vector2, Vector3, Vector2) Resize()
        {
            card.UpdateSizes(true, true, true);
            card.UpdateUI();
            return (card.GetBaseSize().XY(), card.Node.Get<BoxCollider>()!.Size, card.selectionRenderer.Size);
        }
    }

    [Theory]
    [InlineData(true, -3, 1, "Down")]
    [InlineData(true, -3, 0.15f, "Left")]
    [InlineData(true, 0, 0.1f, "Right")]
    [InlineData(false, 0, 1, null)]
    public void The_meld_arrow_points_down_at_a_readable_meld_and_sideways_at_a_shrunken_one(
        bool marked, float x, float scale, string? shown)
    {
        // The meld's node is inactive in every row, so the marker's own flag alone decides whether
        // an arrow shows.
        var meld = new Node("Meld", active: false) { LocalPosition = new Vector3(x, 2, 0), LocalScale = new Vector3(scale) };
        var arrows = new Node("Arrows");
        arrows.Add(new UnfinishedMeldArrowScript
        {
            unfinishedMarkerObj = new Node("Marker", meld, marked),
            arrowDownObj = new Node("Down", arrows),
            arrowLeftObj = new Node("Left", arrows),
            arrowRightObj = new Node("Right", arrows),
            applyZPos = true,
            zPosToApply = -4,
        });
        table.Step();

        // SingleOrDefault throws if two arrows are active at once, and null stands for none. A
        // marked meld pulls the arrows to its place with z replaced by -4; otherwise they stay at
        // the origin.
        Assert.Equal(shown, arrows.Children.SingleOrDefault(arrow => arrow.Active)?.Name);
        AssertNear(marked ? new Vector3(x, 2, -4) : Vector3.Zero, arrows.Position);
    }

    private static CounterInfo Counter(BaseItemScript item)
    {
        var node = new Node("Counter", item.Node);
        return new CounterInfo { baseObj = node, counter = node.Add<WorldText>() };
    }

    private sealed class SizedCards : CardsVarInterfaceScript
    {
        /// <summary>
        /// Starts at -1 on both axes, which the card treats as no size given, until a test sets a
        /// real one.
        /// </summary>
        public Vector2 Size { get; set; } = new(-1);

        public override Vector2 GetCardsBaseSize() => Size;
    }
}
