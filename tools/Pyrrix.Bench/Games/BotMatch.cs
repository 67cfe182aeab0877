using Pyrrix.Lockstep;
using Pyrrix.Lockstep.Ticks;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Commands;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Bench.Games;

/// <summary>A game without people, played through the tick loop: seat i is roster bot i, and every player is absent.</summary>
internal sealed class BotMatch
{
    /// <summary>Ten days of table time. No game comes near it, so one that gets there has hung.</summary>
    private const int TickLimit = 10 * 24 * 3600 * Tick.PerSecond;

    private static readonly Bot[] Roster = RuleContent.LoadRoster().bots;

    private static readonly TickInput[] NextDeal =
    [
        new(0, TickInputKind.Command, CommandTypes.ToByteArray(
            new Command_GameAction { gameAction = new GameEvent(GameEventEnum.GAME_EVENT_NEXT_DEAL) })),
    ];

    public BotMatch(Rules rules, int players, int seed)
    {
        rules.numberOfPlayers = byte.CreateSaturating(players);
        rules.Validate();
        var config = new MatchConfig { Seed = seed, rules = rules, turnTime = Fixed.FromInt(20) };
        var seats = Enumerable.Range(0, players).ToArray();
        Frame = new Frame(config, seats, new EventDispatcher());
        foreach (var (hand, bot) in Frame.Game.hands.Zip(Roster))
        {
            hand.MakeBot(
                bot.ai_laySpecialCardProbability,
                bot.ai_sayTolmProbability,
                bot.ai_layInsteadOfDrawProbability,
                bot.ai_wishCardBotHasOnHandProbability,
                bot.ai_conterInsteadOfTakePunishmentProbability);
        }

        Frame.Advance(Array.ConvertAll(seats, player => new TickInput(player, TickInputKind.Absent, [])));
    }

    public Frame Frame { get; }

    /// <summary>
    /// Plays to the end, giving every seat's total after each deal while that deal's cards still lie on the table.
    /// </summary>
    public IEnumerable<int[]> PlayDeals()
    {
        while (true)
        {
            while (Frame.Game.presentationEventEnum != GameEventEnum.GAME_EVENT_GAME_OVER)
            {
                Frame.Advance(Frame.Number < TickLimit ? [] : throw new TimeoutException("The game does not end."));
            }

            yield return [.. Frame.Game.hands.Select(hand => hand.score)];
            if (!Frame.Game.summary.nextRound)
            {
                yield break;
            }

            Frame.Advance(NextDeal);
        }
    }
}
