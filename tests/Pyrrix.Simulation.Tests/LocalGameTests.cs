/*
 * Plays whole local games through the runner and checks that they can be saved and resumed. The
 * nested Person subscribes to the runner's events and answers them with commands, while PlayUntil
 * drives the clock tick by tick until a condition holds. SaveWhen plays such a game to a chosen
 * moment and takes its save data. The resume tests hand that data to a new Person, and the last
 * test damages it in ten ways and expects each to be refused.
 */
using System.Text.Json;
using Pyrrix.Lockstep.Ticks;
using Pyrrix.Simulation.Commands;
using Pyrrix.Simulation.Saving;
using Pyrrix.Simulation.Tests.Support;

namespace Pyrrix.Simulation.Tests;

public class LocalGameTests
{
    /// <summary>
    /// The saves need a game that goes on after its first deal, and the resumed game must still
    /// come to an end in reasonable time.
    /// </summary>
    private static readonly Rules Macau = Stock(GameType.MACAU) with { points = 3 };

    [Theory]
    [InlineData(GameType.CUSTOM, true)]
    [InlineData(GameType.ONE_O_ONE, false)]
    [InlineData(GameType.PYRRIX, true)]
    [InlineData(GameType.MACAU, false)]
    public void APersonPlaysAWholeGameByCommandsAlone(GameType type, bool autopass)
    {
        var person = new Person(Stock(type), autopass);

        person.PlayUntil(() => !person.Runner.IsRunning);

        var deals = person.Summaries.Count;
        // Each deal adds one round score to a hand, so the summaries of a game of three deals must
        // show 1, 2 and 3 scores.
        Assert.Equal(Enumerable.Range(1, deals), person.Summaries.Select(summary => summary.summaryHands[0].roundScores.Count));
        Assert.Equal(deals, person.Achievements.Count(gained => gained.achievementId == AchievementEnum.GameStart));
        var end = Assert.Single(person.Achievements, gained => gained.achievementId == AchievementEnum.GameEnd);
        // The achievement at the end carries the deck id of the winner in the last summary.
        Assert.Equal(person.Summaries[^1].winningDeckId, end.iValue);
        // The opening steps are pinned by their numbers, so renumbering the enum breaks this test
        // even if the order of play stays the same.
        Assert.Equal([1, 3, 4, 4, 4, 4, 5, 6], person.Steps.Take(8).Select(step => (int)step));
    }

    [Theory]
    [InlineData("a wish")]
    [InlineData("a pending draw")]
    public void AGameSavedInMidDealResumesWhereItWas(string under)
    {
        // Waits for a turn after the first deal, so that the save also holds round scores. A wish
        // may be for a suit or a rank, and the default value of both means that there is none.
        var saved = SaveWhen(game => game.currentRound > 0 && game.presentationEventEnum == GAME_EVENT_PLAYER_TURN
            && (under == "a wish" ? game.wishedSuit != default || game.wishedRank != default : game.numOfCardsToDraw > 0));
        var json = RecordJson.Serialize(saved);

        // The save goes through its JSON form, so a field lost in serialization shows up as a
        // difference below.
        var person = new Person(Macau, saved: RecordJson.Deserialize<SaveData>(json));
        person.PlayUntil(() => person.Steps.Contains(GAME_EVENT_PLAYER_TURN));

        // Between the setup and the turn come only the two loading steps, 25 and 26, and none of
        // the dealing steps that a fresh game shows.
        Assert.Equal([1, 25, 26, 9], person.Steps.Select(step => (int)step));
        Assert.Equal(WithoutHistories(saved), WithoutHistories(new SaveData(person.Game)));
        Assert.Equal(Layout(person.Game), string.Join(" | ", LayoutOf(saved)));
        // Rounds count from 0, so currentRound equals the number of finished deals, and each of
        // those left one score.
        Assert.Equal(saved.currentRound, person.Game.summary.summaryHands[3].roundScores.Count);
        person.PlayUntil(() => !person.Runner.IsRunning);
    }

    [Theory]
    [InlineData(GAME_EVENT_GAME_OVER)]
    [InlineData(GAME_EVENT_PUT_CARD)]
    public void AGameSavedBetweenTurnsGoesOnFromThere(GameEventEnum step)
    {
        // For a save in the middle of a deal the card must come from seat 0, whereas at the end of
        // a deal any seat may be the current one.
        var saved = SaveWhen(game => game.presentationEventEnum == step && (game.gameOver || game.currentHandIndex == 0));

        var person = new Person(Macau, autopass: false, saved);
        person.PlayUntil(() => person.Steps.Contains(GAME_EVENT_PLAYER_TURN));

        Assert.Equal(saved.hands.Select(hand => hand.score), person.Game.hands.Select(hand => hand.score));
        // A save from a summary goes on with the next deal, which is round 1, while the other one
        // stays in round 0.
        Assert.Equal(saved.gameOver ? 1 : 0, person.Game.currentRound);
        // The save holds a goal that had not taken effect yet, and it must be the current one once
        // play reaches the turn.
        Assert.True(saved.gameOver || person.Game.goal == (GoalEnum)saved.newGoal);
    }

    [Fact]
    public void ASnapshotThatDoesNotFitIsRefusedAndAFreshGameIsDealt()
    {
        var json = RecordJson.Serialize(SaveWhen(game => game.presentationEventEnum == GAME_EVENT_PLAYER_TURN));
        // Each entry breaks one rule, such as the number of hands, a card missing or present
        // twice, or a number out of range. Adding 256 to a rank leaves its low byte unchanged, so
        // it catches a check made only after narrowing to a byte.
        Action<SaveData>[] damages =
        [
            saved => saved.hands.RemoveAt(3),
            saved => saved.hands[1] = null!,
            saved => saved.deck.cards.RemoveAt(0),
            saved => saved.deck.cards[0] = saved.deck.cards[1],
            saved => saved.hands[0].cards[0].rank += 256,
            saved => saved.currentHandIndex = 4,
            saved => saved.goal = (int)GoalEnum.NULL,
            saved => saved.goalToSetWhenNextGoalIsNull = 99,
            saved => saved.numOfCardsToDraw = -5,
            saved => saved.summary.count = 7,
        ];

        Assert.Throws<JsonException>(() => RecordJson.Deserialize<SaveData>("""{"deck": null}"""));
        Assert.All(damages, damage =>
        {
            // Every damage gets its own copy, since the changes are made in place and would
            // otherwise add up.
            var saved = RecordJson.Deserialize<SaveData>(json);
            damage(saved);
            var table = new Table(Macau with { isSavedGame = true }, people: 1);
            // Stops at the step that follows the request for the save, while no save data has been
            // set yet.
            table.RunUntil(() => table.Step == GAME_EVENT_SAVE_GAME_LOADED);

            Assert.Throws<InvalidDataException>(() => table.Game.SetSaveData(saved));
            // After the refusal the same table deals a fresh game and reaches a turn, with no
            // finished round in its summary.
            Assert.Equal((GAME_EVENT_PLAYER_TURN, 0), (table.Settle().Step, table.Game.summary.count));
        });
    }

    private static SaveData SaveWhen(Func<Game, bool> condition)
    {
        var person = new Person(Macau, autopass: false);
        // HasStarted is asked first because Game reads the runner's frame, which is not there
        // before the start.
        person.PlayUntil(() => person.Runner.HasStarted && condition(person.Game));
        return new SaveData(person.Game);
    }

    /// <summary>
    /// The second Prepend ends up in front, so the order is deck, discard pile and then the hands.
    /// It must match the order that Layout uses for a live game.
    /// </summary>
    private static IEnumerable<string> LayoutOf(SaveData saved) =>
        saved.hands.Select(hand => hand.cards).Prepend(saved.discardPile.cards).Prepend(saved.deck.cards)
            .Select(cards => string.Join(' ', cards.Select(card => SaveCard.CreateCard(card).ToShortString())));

    /// <summary>A resumed turn starts with empty histories.</summary>
    private static string WithoutHistories(SaveData saved)
    {
        (saved.goalHistory, saved.moveHistory, saved.wishedSuitHistory, saved.wishedRankHistory) = ([], [], [], []);
        // The assignment has emptied the lists of the caller's own object, so whoever still needs
        // the histories must serialize it beforehand, as the resume test does.
        return RecordJson.Serialize(saved);
    }

    /// <summary>Uses the runner as the app does, answering events with commands.</summary>
    private sealed class Person
    {
        /// <summary>
        /// Needed only if the rules say that the game is a saved one; the constructor sets that
        /// flag from this value, so the two cannot disagree.
        /// </summary>
        private readonly SaveData? saved;

        public Person(Rules rules, bool autopass = true, SaveData? saved = null)
        {
            this.saved = saved;
            var setup = new PlayerSetup { autopass = autopass };
            // All subscriptions come before StartLocal, so that no event raised during the start
            // is missed.
            Runner.Events.Subscribe<CallbackGameStarted>(this, _ => Runner.SendPlayerData(setup));
            Runner.Events.Subscribe<EventSetupGameField>(this, _ => Runner.SendCommand(new Command_Sync()));
            Runner.Events.Subscribe<EventPresentationUpdate>(this, raised => Answer(raised.presentationEvent.gameEventEnum));
            Runner.Events.Subscribe<EventGainAchievement>(this, raised => Achievements.Add(raised.achievement));
            Runner.Events.Subscribe<EventGameOver>(this, raised =>
            {
                Summaries.Add(raised.summary);
                // The summary decides whether to go on, so the person needs no count of points or
                // deals.
                Runner.SendCommand(Action(raised.summary.nextRound ? GAME_EVENT_NEXT_DEAL : GAME_EVENT_END_GAME));
            });
            // The fixed seed makes each run deal the same cards, which SaveWhen relies on to find
            // its moment again.
            Runner.StartLocal("person", ConfigFor(rules with { isSavedGame = saved is not null }, seed: 3));
        }

        public SimulationRunner Runner { get; } = new();

        public Game Game => Runner.Frame!.Game;

        public List<GameEventEnum> Steps { get; } = [];

        public List<Summary> Summaries { get; } = [];

        public List<Achievement> Achievements { get; } = [];

        public void PlayUntil(Func<bool> condition)
        {
            // A few ticks for each move are enough, unless a barrier has to time out.
            for (var tick = 0; !condition(); tick++)
            {
                // The limit is 300 seconds of simulated time for one call, not for the whole game,
                // and turns an endless wait into a failure.
                Assert.True(tick < 300 * Tick.PerSecond, "The game is stuck.");
                Runner.Update(TimeSpan.FromSeconds(1) / Tick.PerSecond);
            }
        }

        private void Answer(GameEventEnum step)
        {
            Steps.Add(step);
            switch (step)
            {
                case GAME_EVENT_PLAYER_TURN:
                    // Sent without asking whose turn it is, as an action out of turn is ignored.
                    Runner.SendCommand(ChooseAction(Game));
                    break;
                case GAME_EVENT_LOAD_SAVE_GAME:
                    // Set directly on the game and not by a command, and no sync is sent for this
                    // step.
                    Game.SetSaveData(saved!);
                    break;
                case GAME_EVENT_END_GAME:
                    Runner.Shutdown();
                    break;
                // Every other step is confirmed with a sync, or its barrier would hold the game
                // until it times out. The two steps named here are left without an answer.
                case not (GAME_EVENT_DEAL_CARDS_TO_PLAYER or GAME_EVENT_NEXT_DEAL):
                    Runner.SendCommand(new Command_Sync());
                    break;
            }
        }
    }
}
