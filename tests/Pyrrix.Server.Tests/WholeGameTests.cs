/*
 * Plays online matches between several simulation runners over a real relay and checks that they
 * agree. The test bed seats the players and publishes the start and the seed; each IdlePerson then
 * builds its match from the room's properties and answers the events that keep a game moving. The
 * tests call Update in a loop, which services the network before the runner advances. When the
 * last deal is over, End holds the tick and checksum by which two runners are compared.
 */
using Pyrrix.Lockstep;
using Pyrrix.Protocol.Relay;
using Pyrrix.Server.Hosting;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Commands;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.Simulation.Events.GameEventEnum;

namespace Pyrrix.Server.Tests;

public sealed class WholeGameTests : TestBed
{
    [Fact]
    public async Task Runners_with_delays_a_leaver_and_a_new_master_end_in_the_same_state()
    {
        // The high tick rate brings a whole match within the wait limit, and the request limits
        // are raised to leave room for the traffic.
        await StartServer(options => options with
        {
            TicksPerSecond = 6_000,
            Limits = new ServerLimits { RelayRequestsPerSecond = 100_000, RelayBacklog = 100_000 },
        });
        var table = await Table("ann", "bob", "cy");
        await Start(table);
        var runners = Array.ConvertAll(table, player => new IdlePerson(player));
        var (ann, bob, cy) = (runners[0], runners[1], runners[2]);
        // A fixed seed repeats the same sequence of draws in each run.
        var random = new Random(1);

        await Wait.Until(() =>
        {
            // Each looks at the network at a pace of its own.
            foreach (var (index, runner) in runners.Index())
            {
                // Next(1) gives 0 each time, so ann updates on every pass, while bob does so about
                // once in 4 passes and cy once in 7.
                if (random.Next(1 + (3 * index)) == 0)
                {
                    runner.Update();
                }
            }

            // Without a frame the comparison with null is false, so ann stays until ten moves have
            // been made.
            if (ann.Runner.Frame?.Game.MovesMade >= 10)
            {
                ann.Leave();
            }

            // Checked on each pass, so a runner's failure ends the test at once instead of after
            // the time limit.
            Assert.Null(bob.Runner.Failure ?? cy.Runner.Failure);
            return bob.End is not null && cy.End is not null;
        });

        Assert.Equal(bob.End, cy.End);
        Assert.Null(ann.End);
        Assert.True(table[1].Relay.IsMasterClient);
        // Three people began, so two human hands mean that ann's is no longer counted as a
        // person's.
        Assert.Equal(2, bob.Runner.Frame!.Game.hands.Count(hand => hand.IsHumanPlayer()));
    }

    [Fact]
    public async Task A_master_who_brings_other_rules_than_the_rooms_plays_alone()
    {
        await StartServer();
        var table = await Table("eve", "bob");
        await Start(table);
        // Eve opened the room and is its master. Only her own match gets the changed penalty; the
        // room's properties keep the rules bob reads.
        var (eve, bob) = (new IdlePerson(table[0], rules => rules with { lastCardPenalty = 9 }), new IdlePerson(table[1]));

        await Wait.Until(() =>
        {
            eve.Update();
            bob.Update();
            return bob.Runner.Failure is not null;
        });
        Assert.False(bob.Runner.HasStarted);
    }

    /// <summary>Keeps the table going as the game's screens do, and leaves the cards to the turn timer.</summary>
    private sealed class IdlePerson
    {
        private readonly Player player;

        public IdlePerson(Player player, Func<Rules, Rules>? tamper = null)
        {
            this.player = player;
            var rules = RulesConversion.PropertiesToRules(player.Room.Properties);
            rules.seed = player.Room.Properties.Get<int>(RelayKeys.Seed);

            // Every device has bots of its own; the master's must hold.
            rules.botsParams = Bot.ToParameters(RuleContent.LoadRoster().bots.Skip(player.Room.LocalPlayer.ActorNumber).Take(3));
            // The handlers are in place before StartOnline, so no event of the start can slip past
            // them.
            Runner.Events.Subscribe<CallbackGameStarted>(this, _ => Runner.SendPlayerData(new PlayerSetup()));
            Runner.Events.Subscribe<EventSync>(this, _ => Runner.SendCommand(new Command_Sync()));
            Runner.Events.Subscribe<EventGameOver>(this, over => OnDealOver(over.summary.nextRound));
            var config = new MatchConfig { Seed = rules.seed, rules = tamper?.Invoke(rules) ?? rules, turnTime = Fixed.FromInt(1) };
            Runner.StartOnline(player.Id, config, player.Room.PlayerCount, player.Relay.CreateTickSource());
        }

        public SimulationRunner Runner { get; } = new();

        /// <summary>
        /// Stays null until a game over that announces no further deal.
        /// </summary>
        public (int Tick, ulong Checksum)? End { get; private set; }

        public void Update()
        {
            // Network first, so that ticks which have just arrived can be taken in the same pass.
            player.Service();
            Runner.Update(TimeSpan.Zero);
        }

        public void Leave()
        {
            Runner.Shutdown();
            player.Relay.Disconnect();
        }

        private void OnDealOver(bool anotherDeal)
        {
            // Everyone sees the deal end, but only the current master asks for the next one, so
            // the table gets one command instead of one for each player.
            if (!anotherDeal)
            {
                End = (Runner.Frame!.Number, Runner.Frame.CalculateChecksum());
            }
            else if (player.Relay.IsMasterClient)
            {
                Runner.SendCommand(new Command_GameAction { gameAction = new GameEvent(GAME_EVENT_NEXT_DEAL) });
            }
        }
    }
}
