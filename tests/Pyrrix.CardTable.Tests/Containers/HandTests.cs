/*
 * Checks what a hand adds to a plain container: the arc its cards lie on, sideways scrolling, and
 * the name that a touch brings up. The layout is read from the nodes right after Lay or a sweep,
 * while the touch test runs the table's clock, since showing and hiding depend on time.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Containers;
using static Pyrrix.CardTable.Tests.Tabletop;

namespace Pyrrix.CardTable.Tests.Containers;

public sealed class HandTests : IDisposable
{
    private readonly Tabletop table = new();

    public void Dispose() => table.Dispose();

    /// <summary>
    /// Neighbours lie 0.8 apart until the outermost cards reach 2.5 on either side; after that they
    /// move closer together. Tilt grows by 8 degrees a card up to 15, and angles are read from 0 to
    /// 360, so 352 means -8. The scale follows 25 / (cards + 1): 25 / 26 = 0.9615 and 25 / 31 =
    /// 0.8065.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0.42f, 0, 1)]
    [InlineData(3, 0, -0.8f, 0.3078f, 8, 1)]
    [InlineData(3, 2, 0.8f, 0.3078f, 352, 1)]
    [InlineData(7, 6, 2.4f, -0.5089f, 345, 1)]
    [InlineData(24, 0, -2.5f, -0.9215f, 15, 1)]
    [InlineData(25, 12, 0, 0.9f, 0, 0.9615f)]
    [InlineData(30, 29, 2.5f, -1.0472f, 345, 0.8065f)]
    public void The_cards_lie_on_a_tilted_arc_and_shrink_from_25(int cards, int place, float x, float y, float tilt, float scale)
    {
        var card = table.Lay(new HandControllerScript(), cards).myCards[place].Node;

        AssertNear(new Vector3(x, y, -0.1f * place), card.Position);
        Assert.Equal(tilt, card.Angles.Z, 0.01f);
        AssertNear(new Vector3(scale, scale, 1), card.Scale);
    }

    [Fact]
    public void A_large_hand_scrolls_slower_stops_at_its_end_and_returns_when_it_has_shrunk()
    {
        var hand = table.Lay(new HandControllerScript { minCardsForScrolling = 10 }, 10);

        hand.OnSweepFieldMove(0.3f);
        Assert.Equal(-1.75f, hand.myCards[0].Node.Position.X, 0.001f);
        // A sweep far too long is cut off where the first card reaches the middle.
        hand.OnSweepFieldMove(9);
        Assert.Equal(0, hand.myCards[0].Node.Position.X, 0.001f);

        // Nine cards are fewer than the ten needed for scrolling, so the next sweep must end with
        // no offset instead of adding to the old one.
        hand.RemoveCard(9);
        hand.OnSweepFieldMove(0.3f);
        Assert.Equal(0, hand.additionalXOffset);
    }

    [Fact]
    public void A_touch_shows_the_name_for_five_seconds_and_a_second_touch_hides_it()
    {
        var name = new Node("Name");
        var bar = new Node("Bar").Add<MoveAnimationScript>();
        var hand = table.Lay(new HandControllerScript { nameObj = name, barLongAnimScript = bar });
        Assert.False(name.Active || bar.Node.Active);

        hand.OnTouchStart(default);
        table.Wait(4.9);
        Assert.True(name.Active);
        Assert.Equal(Vector3.One, bar.Node.LocalScale);
        // The time runs out at 5 seconds; the rest of this wait lets the hiding finish before it
        // is checked.
        table.Wait(0.5);
        Assert.False(name.Active || bar.Node.Active);

        hand.OnTouchStart(default);
        table.Wait(1);
        // The second touch comes after one second, well before the time is up, so the name can
        // only have gone because of the touch.
        hand.OnTouchStart(default);
        table.Wait(0.4);
        Assert.False(name.Active || bar.Node.Active);
    }
}
