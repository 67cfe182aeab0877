/*
 * Checks the queue of updates and what the controller does with their records: order, timing,
 * deals, adding, moving and clearing. Most tests post through the ToyGame of a Table and read its
 * busy timer, its Started list or the Finished count, which together show when an update began and
 * when the queue ran dry. The last test leaves the queue aside and hands a move straight to the
 * controller.
 */
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;
using Pyrrix.CardTable.Updates;
using static Pyrrix.CardTable.Tests.Play.ToyGame;

namespace Pyrrix.CardTable.Tests.Play;

public class UpdateQueueTests
{
    /// <summary>
    /// The tolerance for times that are seen only from frame to frame; at 60 frames a second two of
    /// them last 0.033 seconds.
    /// </summary>
    private const float TwoFrames = 0.04f;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Updates_posted_together_play_in_order_at_the_players_speed_and_finish_once(float multiplier)
    {
        using var table = new Table();
        table.Settings.Speed = multiplier;
        var start = Clock.Now;
        table.Game.Post(UpdateType.MOVE, Records(Discard, 0), 1);
        table.Game.Post(UpdateType.DELAY, null, 2);
        table.Game.Post(UpdateType.OTHER, Records(OtherHand, 0), 1);
        table.WaitUntil(() => table.Finished > 0);

        Assert.Equal([UpdateType.MOVE, UpdateType.DELAY, UpdateType.OTHER], table.Game.Started.Select(update => update.Type));
        // The updates last 1, 2 and 1 seconds, so they start at 0, 1 and 3 and end at 4. At a
        // multiplier of 0.5 that becomes 0, 0.5, 1.5 and 2. The tolerance grows with each update,
        // as each handover can cost some frames.
        Assert.Equal(1 * multiplier, table.Game.Started[1].At - start, TwoFrames);
        Assert.Equal(3 * multiplier, table.Game.Started[2].At - start, 2 * TwoFrames);
        Assert.Equal(4 * multiplier, Clock.Now - start, 3 * TwoFrames);
        Assert.Same(table.OtherHand.Node, table.Card(0).Node.Parent);
        // Time for a second finish to show itself, if one were raised.
        table.Wait(2);
        Assert.Equal(1, table.Finished);
        table.AssertAtRest();
    }

    /// <summary>
    /// The timer is at zero but the first move is still waiting, the moment in which a new update
    /// could start at once. Both moves concern card 0, so its last owner tells the order: the draw
    /// pile if the moves kept it, the discard pile if the later one overtook.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_update_posted_as_the_table_falls_idle_does_not_overtake_waiting_ones(bool timerRunsOut)
    {
        using var table = new Table();
        table.Game.Post(UpdateType.DELAY, null);
        table.Game.Post(UpdateType.MOVE, Records(Discard, 0));
        // Reaches zero by itself or is set to it between frames, before the queue has had a frame
        // to react.
        if (timerRunsOut) table.WaitUntil(() => table.Game.isBusyTimer <= 0);
        else table.Game.isBusyTimer = 0;
        table.Game.Post(UpdateType.MOVE, Records(DrawPile, 0));
        table.AssertAtRest();
        Assert.Same(table.DrawPile, table.Card(0).myOwner);
        Assert.Equal(1, table.Finished);
    }

    /// <summary>
    /// A move of 0.05 seconds and a deal of no cards both still keep the table busy for 0.2, while
    /// UPDATE_UI and PREVIEW do not hold it up.
    /// </summary>
    [Theory]
    [InlineData(UpdateType.MOVE, 1, 0.05f, 0.2f)]
    [InlineData(UpdateType.UPDATE_UI, 1, -1, 0)]
    [InlineData(UpdateType.DEAL, 2, -1, 1.2f)]
    [InlineData(UpdateType.DEAL, 7, -1, 3)]
    [InlineData(UpdateType.DEAL, 0, -1, 0.2f)]
    [InlineData(UpdateType.MOVE_DELAY, 1, 2, 0.4f)]
    [InlineData(UpdateType.PREVIEW, 1, -1, 0)]
    public void The_busy_time_follows_the_type_and_the_number_of_cards(UpdateType type, int cards, float posted, float busy)
    {
        using var table = new Table();
        // Fixes the time per card, so that the cases posted with -1 do not depend on the stock
        // value.
        table.Controller.defaultCardAnimTime = 1;
        table.Game.Post(type, Records(Discard, Enumerable.Range(0, cards)), posted);
        // An idle timer may stand below zero, which counts as not busy.
        Assert.Equal(busy, Math.Max(table.Game.isBusyTimer, 0), 0.001f);
    }

    [Fact]
    public void In_speed_mode_the_table_is_busy_until_the_card_has_landed()
    {
        using var table = new Table();
        // Measured before posting, while the card still lies in the hand. The 2 is then a speed,
        // so a way of 4 units would keep the table busy for 2 seconds.
        var distance = Vector3.Distance(table.Card(0).Node.Position, table.Discard.Node.Position);
        table.Game.Post(UpdateType.MOVE, Records(Discard, 0), 2, new CardUpdateInfoScript { useTimeForUpdateAsCardSpeed = true });
        Assert.Equal(distance / 2, table.Game.isBusyTimer, 0.001f);
    }

    [Fact]
    public void An_alternating_deal_serves_the_hands_in_turn_from_the_top_and_turns_the_cards_in_flight()
    {
        using var table = new Table(handSize: 0);
        table.Game.Post(UpdateType.DEAL_ALT, [.. Records(OtherHand, 100, 101, 102), .. Records(Hand, 103, 104)], 3);
        // The own hand comes first in currPlayerContainers and gets 103, then the hands take
        // turns; once it has its two cards, the other hand gets 101 and 102 in a row.
        int[] order = [103, 100, 104, 101, 102];
        // Rising Z means from the top down, as the camera stands at negative Z. The card on top
        // also has to start first, or it would be pulled through those above it.
        Assert.Equal(order, order.OrderBy(card => table.Card(card).Node.Position.Z));
        Assert.Equal(order, order.OrderBy(card => table.Card(card).myMoveScript!.GetAnimStartTime()));

        var dealt = table.Card(103);
        table.WaitUntil(() => dealt.mySpriteRenderer!.Sprite == dealt.frontSprite);
        // The face must appear while the card is nearly edge-on and lifted far towards the camera,
        // so that the change of sprite is not seen.
        Assert.True(dealt.Node.Scale.X < 0.3f && dealt.Node.Position.Z < -8);
        table.AssertAtRest();
    }

    [Fact]
    public void Added_cards_take_the_places_of_their_indexes_and_bad_records_are_skipped()
    {
        using var table = new Table(handSize: 5);
        table.Game.Post(UpdateType.CLEAR, null);
        table.StartGame(Records(Hand, 2, 0, 1, 4, 3));
        // Card 2 exists already, so its record is skipped and it does not come to the discard
        // pile. Card 9 names no container and is made without an owner.
        table.Game.Post(UpdateType.ADD_CARDS, [.. Records(Discard, 7, 5, 2), .. Records(-1, 9)]);
        // Card 0 alone can be moved: 6 is a gap in the list, 40 and -3 lie outside it, and the
        // containers 17 and -1 do not exist.
        table.Game.Post(UpdateType.MOVE, [.. Records(DrawPile, 6, 40, -3, 0), .. Records(17, 1), .. Records(-1, 3)]);
        // AssertAtRest would fail here, because card 9 has no owner.
        table.Settle();

        // The list is indexed by card number, so the numbers never added, 6 and 8, stay as empty
        // places.
        Assert.Equal([0, 1, 2, 3, 4, 5, null, 7, null, 9], table.Controller.cardsList.Select(card => card?.index));
        Assert.Equal([7, 5], Table.Order(table.Discard));
        Assert.Equal([0], Table.Order(table.DrawPile));
        Assert.Null(table.Card(9).myOwner);
    }

    [Fact]
    public void Clearing_the_table_destroys_every_card_and_empties_the_counters()
    {
        using var table = new Table();
        var counter = table.DrawPile.myCounters[0];
        Assert.Equal((true, "10"), (counter.baseObj!.Active, counter.counter!.Text));

        table.Game.Post(UpdateType.CLEAR, null);
        // A single frame has to be enough for the clearing; nothing is waited for.
        table.Step();
        Assert.Empty(table.Controller.cardsList);
        Assert.Empty(table.Controller.containersList);
        Assert.Empty(table.World.FindAll<CardScript>());
        Assert.Empty(table.DrawPile.myCards);
        Assert.False(counter.baseObj.Active);
    }

    [Fact]
    public void A_move_repeats_an_ended_flight_but_not_a_running_one()
    {
        using var table = new Table();
        var card = table.Card(0);
        var move = new CardMoveData(CardMoveType.STRAIGHT, table.Discard, card.myMoveScript!, card);
        Assert.True(table.Controller.MoveCards(move));
        // The same move is still under way, so it is turned down and the flight goes on.
        Assert.False(table.Controller.MoveCards(move));
        table.Settle();

        // Takes the card off its place by hand, so that the check at the end passes only if the
        // repeated move really flies it back.
        card.Node.Position = Vector3.Zero;
        Assert.True(table.Controller.MoveCard(move, 0));
        table.AssertAtRest();
    }
}
