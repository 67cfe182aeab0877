/*
 * Tests a running lockstep game, in which the server assigns the inputs of the players to numbered
 * ticks and hands the same ticks to each seat. A Seat wraps a player's session, and Advance takes
 * the ticks that have arrived and records their inputs. A test therefore has to keep calling
 * Advance inside Until, or nothing moves on. Start must come before the seats are used.
 */
using Pyrrix.Lockstep.Ticks;

namespace Pyrrix.Server.Tests;

public sealed class SessionTests : TestBed
{
    [Fact]
    public async Task Everybody_gets_every_input_in_the_same_ticks_in_order_and_one_to_a_seat()
    {
        const int Burst = 40;
        await StartServer();
        var table = await Table("ann", "bob", "cy");
        await Start(table);
        var seats = table.Select((player, i) => new Seat(player, (byte)i)).ToArray();
        foreach (var seat in seats)
        {
            seat.Source.SendPlayerData([0xFF]);
            Enumerable.Range(0, Burst).ToList().ForEach(i => seat.Source.SendCommand([(byte)i]));
        }

        // Count advances each seat on every poll, whereas All would stop at the first one that is
        // not ready. The total is 3 × (40 + 1) = 123 inputs.
        await Until(() => seats.Count(seat => seat.Advance().Inputs.Count == 3 * (Burst + 1)) == 3);

        Assert.All(seats, seat => Assert.Equal(seats[0].Inputs, seat.Inputs));
        Assert.Equal([0, 1, 2], seats.Select(seat => seat.Source.Session!.LocalPlayer));
        // The byte comes from the first seat, the master's, and is shared by the others.
        Assert.All(seats, seat => Assert.Equal([0], seat.Source.Session!.Config));
        Assert.All(seats[0].Inputs.GroupBy(input => input.Player), own =>
        {
            Assert.Equal(TickInputKind.PlayerData, own.First().Kind);
            Assert.Equal(Enumerable.Range(0, Burst).Select(i => $"{i:X2}"), own.Skip(1).Select(input => input.Data));
            // No two inputs of one player share a tick, so a burst of 40 commands is spread over
            // at least 40 ticks.
            Assert.Distinct(own.Select(input => input.Tick));
        });
    }

    [Fact]
    public async Task A_command_runs_two_ticks_after_the_last_one_seen_or_later()
    {
        await StartServer();
        var table = await Table("ann");
        await Start(table);
        var seat = new Seat(table[0]);
        await Until(() => seat.Advance().Tick > 0);

        for (var sent = 1; sent <= 10; sent++)
        {
            // Read before sending, as the tick moves on while the command is under way. There is
            // no upper bound on how late the command may run.
            var seen = seat.Tick;
            seat.Source.SendCommand([1]);
            await Until(() => seat.Advance().Inputs.Count == sent);
            Assert.InRange(seat.Inputs[^1].Tick, seen + Tick.CommandDelay, int.MaxValue);
        }
    }

    [Fact]
    public async Task Seats_are_frozen_at_the_start_and_a_master_who_leaves_hands_the_configuration_on()
    {
        await StartServer();
        var table = await Table("ann", "bob", "cy");
        await Start(table);
        var (bob, cy) = (new Seat(table[1], 1), new Seat(table[2], 2));
        table[0].Relay.Disconnect();
        await Until(() => cy.Advance().Inputs.Count == 1 && bob.Advance().Inputs.Count == 1);

        // Ann left without giving a configuration, so the one from bob, the next master, is used.
        // Her actor number keeps its place in the list.
        Assert.Equal([1], cy.Source.Session!.Config);
        Assert.Equal([1, 2, 3], cy.Source.Session.ActorNumbers);

        for (byte i = 0; i < 30; i++)
        {
            bob.Source.SendCommand([i]);
        }

        table[1].Relay.LeaveRoom();
        // Expects 1 absence for ann, bob's 30 commands and 1 absence for him, 32 in all.
        await Until(() => cy.Advance().Inputs.Count == 32 && bob.Advance().Source.Failure is not null);
        // Ann's absence is input 0 and bob's is input 31, so what he sent before leaving still
        // arrives ahead of it.
        Assert.Equal([(0, 0), (31, 1)], cy.Inputs.Index().Where(input => input.Item.Kind == TickInputKind.Absent).Select(input => (input.Index, input.Item.Player)));
        Assert.Null(cy.Source.Failure);
    }

    [Fact]
    public async Task A_checksum_mismatch_stops_the_game_for_everybody()
    {
        await StartServer();
        var table = await Table("ann", "bob");
        await Start(table);
        var (ann, bob) = (new Seat(table[0]), new Seat(table[1]));
        await Until(() => ann.Advance().Tick >= 2 && bob.Advance().Tick >= 2);

        // The sums for tick 1 agree and must pass; those for tick 2 differ, 20 against 21, and
        // that tick is named in the failure.
        ann.Source.SendChecksum(1, 10);
        bob.Source.SendChecksum(1, 10);
        ann.Source.SendChecksum(2, 20);
        bob.Source.SendChecksum(2, 21);

        await Until(() => ann.Advance().Source.Failure is not null && bob.Advance().Source.Failure is not null);
        Assert.Contains("tick 2", ann.Source.Failure);
        Assert.False(bob.Source.TryTakeTick(out _));
    }
}
