/*
 * Checks how a meld lays out its cards, counts the wild ones, picks the cards whose counters may
 * show, and sizes its touch areas. Tests that need no picture or collider get their meld from the
 * Meld helper, which turns a string such as "NWN" into cards added in that order; the others build
 * the node by hand. Cards then change owner directly or through a timed move, and results are read
 * from node poses and fields of the meld. A timed move has to be settled before its final poses
 * can be read.
 */
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Containers.Melds;
using Pyrrix.CardTable.Items;
using static Pyrrix.CardTable.Tests.Tabletop;

namespace Pyrrix.CardTable.Tests.Containers;

public sealed class MeldTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each data row, so every case
    /// starts on its own table and disposes it afterwards.
    /// </summary>
    private readonly Tabletop table = new();

    public void Dispose() => table.Dispose();

    // Cards are numbered in the order they are added; "W" marks a wild one.
    [Theory]
    [InlineData("NNNN", new[] { 0, 1, 2, 3 }, new[] { 0, 0.4f, 0.8f, 1.2f }, "1111")]
    [InlineData("NNNW", new[] { 3, 0, 1, 2 }, new[] { -0.4f, 0, 0.4f, 0.8f }, "1111")]
    [InlineData("NWNNNWN", new[] { 1, 5, 0, 2, 3, 4, 6 }, new[] { -0.8f, -0.4f, 0, 0.1f, 0.2f, 0.3f, 0.4f }, "1100001")]
    [InlineData("NNNNNNN", new[] { 0, 1, 2, 3, 4, 5, 6 }, new[] { 0, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f }, "0000001")]
    [InlineData("WWW", new[] { 0, 1, 2 }, new[] { 0, 0.4f, 0.8f }, "111")]
    public void Wild_cards_go_to_the_far_side_and_seven_cards_roll_down(string cards, int[] order, float[] ys, string counters)
    {
        // In NWNNNWN the wild cards 1 and 5 go before the origin at 0.4 apart (-0.8, -0.4), while
        // the other five start at 0 and step by 0.1 because the meld holds seven. WWW has no
        // ordinary card to stand aside from, so it starts at 0 itself.
        var meld = Meld(cards);

        Assert.Equal(order, Order(meld));
        Assert.Equal(cards.Count(kind => kind == 'W'), meld.currWildCardsNr);
        Assert.Equal(cards.Length >= 7, meld.IsCanasta());
        for (var i = 0; i < cards.Length; i++)
        {
            // Depth and scale depend only on the place in the list, wild or not: the fourth card
            // sits at z -0.3 with scale 1.3.
            var multiplier = 1 + 0.1f * i;
            AssertNear(new Vector3(0, ys[i], -0.1f * i), meld.myCards[i].Node.LocalPosition);
            AssertNear(new Vector3(multiplier), meld.myCards[i].Node.LocalScale);
            Assert.Equal(counters[i] == '1', meld.CanMyCardDisplayCounter(i));
        }
    }

    [Fact]
    public void A_meld_rolls_down_when_its_seventh_card_lands_and_opens_up_when_one_leaves()
    {
        // Six cards step by 0.4, which puts the last at 5 * 0.4 = 2. The seventh shrinks the step
        // to 0.1, so that same card drops to 0.5 and the new one lands at 0.6. Taking a card away
        // must restore the 2.
        var meld = Meld("NNNNNN");
        var elsewhere = table.Lay(new CardContainerScript());
        var seventh = table.Card();
        table.Move(seventh, meld, time: 0.3f);
        table.Settle();
        Assert.True(meld.IsCanasta());
        AssertNear(new Vector3(0, 0.6f, -0.6f), seventh.Node.LocalPosition);
        AssertNear(new Vector3(0, 0.5f, -0.5f), meld.myCards[5].Node.LocalPosition);

        table.Move(seventh, elsewhere, time: 0.3f);
        table.Settle();
        Assert.False(meld.IsCanasta());
        AssertNear(new Vector3(0, 2, -0.5f), meld.myCards[5].Node.LocalPosition);
    }

    [Fact]
    public void Once_rolled_down_only_the_top_card_and_the_wild_cards_set_aside_show_their_counters()
    {
        table.Controller.defaultPointsDisplay = 1;
        var meld = Meld("WNNNNN");
        meld.useCanMyCardDisplayCounter = true;
        var seventh = table.Card();
        // ToList is needed: the selector creates nodes and changes cards, so a lazy query would do
        // that again on each enumeration, and it would read the meld's list after the seventh card
        // had joined.
        var badges = meld.myCards.Append(seventh).Select(card =>
        {
            var badge = new Node("Points", card.Node);
            (card.displayPoints, card.points) = (true, 5);
            card.myPointDisplays.Add(new CounterInfo { baseObj = badge });
            card.UpdateUI();
            return badge;
        }).ToList();
        // Below seven cards nothing is held back, and the seventh card does not belong to the meld
        // yet.
        Assert.All(badges, badge => Assert.True(badge.Active));

        table.Move(seventh, meld, time: 0.3f);
        table.Settle();

        Assert.Equal([true, false, false, false, false, false, true], badges.Select(badge => badge.Active));
    }

    [Fact]
    public void The_wild_count_follows_only_the_wild_cards_that_the_meld_holds()
    {
        // The stranger is wild but was never in this meld, so removing it must leave the count at
        // 1.
        var meld = Meld("NWN");
        var stranger = table.Card();
        stranger.wildCard = true;
        meld.RemoveCard(stranger);
        Assert.Equal(1, meld.currWildCardsNr);

        var loose = Meld("NW");
        // The flag is switched off only after the helper has sorted the wild card to index 0. The
        // second removal finds no such card and must not push the count to -1.
        loose.forceWildCardsToStart = false;
        var wild = loose.myCards[0];
        loose.RemoveCard(wild);
        loose.RemoveCard(wild);
        var unsorted = Meld("N");
        unsorted.forceWildCardsToStart = false;
        // This wild card both enters and leaves while sorting is off, so the count has to go up
        // and down without relying on the sorting.
        var late = table.Card();
        late.wildCard = true;
        late.ChangeOwner(unsorted);
        unsorted.RemoveCard(late);

        Assert.Equal([0, 0], new[] { loose.currWildCardsNr, unsorted.currWildCardsNr });
    }

    [Fact]
    public void An_empty_meld_hides_its_picture_and_takes_no_touch_and_a_card_leaving_it_shows_whole()
    {
        // The node stays inactive until picture, collider and meld are attached, so the meld finds
        // them in place when it first runs.
        var node = new Node("Meld", active: false);
        var picture = new Node("Base", node).Add(new SpriteRenderer { Size = new Vector2(1, 1.4f) });
        var collider = node.Add(new BoxCollider());
        var meld = node.Add(new MeldControllerScript { myBaseSprite = picture });
        node.Active = true;
        table.Step();
        Assert.False(picture.Enabled || collider.Enabled);

        var card = table.Card();
        card.ChangeOwner(meld);
        Assert.True(picture.Enabled && collider.Enabled);
        // The meld hands the covering on to its card, where 0.5 covered from the right becomes
        // -0.5. Leaving the meld must clear that value, or the card would go on counting as partly
        // covered.
        meld.OnPartGetOvershadowed(BaseItemScript.DirectionEnum.RIGHT, 0.5f);
        Assert.Equal(-0.5f, card.notVisibleHor, 0.001f);

        meld.RemoveCard(card);
        Assert.Equal(0, card.notVisibleHor);
        Assert.False(picture.Enabled || collider.Enabled);
    }

    [Fact]
    public void The_touch_box_and_the_touch_centre_cover_the_cards_from_the_origin_to_the_last()
    {
        var node = new Node("Meld", active: false);
        // Width and height 7 are there to be overwritten; the depth 0.5 has to survive, since only
        // width, height and position are set to be modified.
        var collider = node.Add(new BoxCollider { Size = new Vector3(7, 7, 0.5f) });
        var meld = node.Add(new MeldControllerScript());
        meld.cardXMultiplier = 0.2f;
        (meld.updateCollider, meld.modifyColliderWidth, meld.modifyColliderHeight, meld.modifyColliderPos) = (true, true, true, true);
        (meld.colliderHorExtraSize, meld.colliderVerExtraSize, meld.colliderZPos) = (1, 1.4f, 0.3f);
        meld.colliderExtraPos = new Vector3(0, 0.1f, 0);
        (meld.updateTouchCenterArea, meld.updateTouchCenterSize, meld.updateTouchCenterOffset) = (true, true, true);
        meld.touchCenterAreaExtraSizePerCard = new Vector3(0.1f, 0, 0);
        meld.touchCenterAreaExtraPos = new Vector3(0, 0, 1);
        // These cards go straight into the list without ChangeOwner, so the meld has to measure
        // cards that were present before it became active.
        for (var i = 0; i < 3; i++) meld.myCards.Add(table.Card());
        node.Active = true;
        table.Step();
        // The third card lies at x 2 * 0.2 = 0.4 and y 2 * 0.4 = 0.8. Adding the extra sizes gives
        // 1.4 by 2.2, and the centre is half the distance to that card, plus the extra 0.1 in y.
        AssertNear(new Vector3(1.4f, 2.2f, 0.5f), collider.Size);
        AssertNear(new Vector3(0.2f, 0.5f, 0.3f), collider.Center);

        table.Card().ChangeOwner(meld);
        AssertNear(new Vector3(1.6f, 2.6f, 0.5f), collider.Size);
        AssertNear(new Vector3(0.3f, 0.7f, 0.3f), collider.Center);
        // Four cards reach x 0.6 and add 0.1 each to the width. The offset is half way to the last
        // card at (0.6, 1.2, -0.3), and the extra 1 in z gives -0.15 + 1 = 0.85.
        Assert.Equal(0.6f + 0.4f, meld.touchCenterWidth, 0.001f);
        Assert.Equal(1.2f, meld.touchCenterHeight, 0.001f);
        AssertNear(new Vector3(0.3f, 0.6f, 0.85f), meld.touchCenterOffset);

        // RemoveCard changes myCards, so the loop walks a copy. An empty meld falls back to a
        // touch centre of 1 by 1 with no offset.
        foreach (var item in meld.myCards.ToList()) meld.RemoveCard(item);
        Assert.False(collider.Enabled);
        Assert.Equal((1, 1), (meld.touchCenterWidth, meld.touchCenterHeight));
        Assert.Equal(Vector3.Zero, meld.touchCenterOffset);
    }

    private MeldControllerScript Meld(string cards)
    {
        var meld = new Node("Meld").Add(new MeldControllerScript());
        foreach (var kind in cards)
        {
            var card = table.Card();
            // The wild flag must be set before ChangeOwner, because the meld sorts and counts the
            // card as it joins.
            card.wildCard = kind == 'W';
            card.ChangeOwner(meld);
        }

        table.Step();
        return meld;
    }
}
