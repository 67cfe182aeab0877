/*
 * Checks when an unfinished game reaches the disk, which rules it keeps, and what happens to
 * damaged or locked files. PlayTurn installs the fake session and has the app take a snapshot; the
 * SaveData event, a pause or a loss of focus then writes it. Restarting with killed set drops
 * whatever was not written. The session numbers its snapshots 1, 2, 3 in currentRound, so the
 * round found after a restart tells which snapshot survived.
 */
using Pyrrix.Lockstep;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Commands;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Play;
using Pyrrix.Simulation.RuleSets;
using Pyrrix.Simulation.Saving;

namespace Pyrrix.App.Tests.Foundation;

public sealed class SavedGameTests : IDisposable
{
    private const string SnapshotFile = "saveData.json";
    private const string RulesFile = "saveRulesData.json";

    private readonly FoundationApp app = new();
    private readonly Session session = new();

    private static SaveDataController Saves => SaveDataController.Instance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void AGameKeepsTheRulesItBeganWithAcrossRestartsAndOtherSelections()
    {
        var points = session.Selected.points;
        PlayTurn();
        // The rules are changed after the first turn, and a different game is selected after the
        // restart. The saved rules must still be those of the first turn.
        session.Selected.points++;
        PlayTurn();
        app.Restart();

        session.Selected = RuleContent.LoadStockSet(GameType.TOLM_TOLM);
        PlayTurn();
        app.SetFocus(false);
        app.Restart(killed: true);

        var rules = Saves.SavedRules;
        // Round 3 is the turn played after the first restart, which the loss of focus wrote before
        // the kill.
        Assert.Equal(3, Saves.SaveData!.currentRound);
        Assert.Equal((GameType.MACAU, points), (Saves.SavedGameRules!.gameType, Saves.SavedGameRules.points));
        Assert.Equal((GameType.MACAU, 3, true), (rules.gameType, rules.numberOfPlayers, rules.isSavedGame));
    }

    [Fact]
    public void AKilledProcessLosesOnlyTheTurnsSinceTheLastSave()
    {
        PlayTurn();
        // The pause writes round 1. The next turn gives round 2, which is only in memory when the
        // process is killed.
        app.World.SetPaused(true);
        app.World.SetPaused(false);
        PlayTurn();

        app.Restart(killed: true);

        Assert.Equal(1, Saves.SaveData!.currentRound);
    }

    [Fact]
    public void AFinishedGameIsGoneAndTheNextTakesItsOwnRules()
    {
        SaveOneTurn();
        EventsBus.Instance.SendEvent(AppEvent.DeleteSaveData);
        app.Restart();
        Assert.False(Saves.isSaved);
        // The rules file outlives the finished game, so its presence alone must not count as a
        // saved game, nor may its rules pass to the next one.
        Assert.True(File.Exists(DataFile.PathOf(RulesFile)));

        session.Selected = RuleContent.LoadStockSet(GameType.SWITCH);
        PlayTurn();
        Assert.Equal(GameType.SWITCH, Saves.SavedGameRules!.gameType);
    }

    /// <summary>
    /// The first row breaks the JSON by leaving a string open. The second claims four players for a
    /// game dealt to three, and the others put null in place of a list, take away a field of the
    /// rules and add a null entry to a list.
    /// </summary>
    [Theory]
    [InlineData(SnapshotFile, "\"hands\"", "\"ha")]
    [InlineData(SnapshotFile, "\"noOfPlayers\":3", "\"noOfPlayers\":4")]
    [InlineData(SnapshotFile, "\"hands\":[", "\"hands\":null,\"other\":[")]
    [InlineData(RulesFile, "\"cardsPerUser\"", "\"other\"")]
    [InlineData(RulesFile, "\"drawCards\":[", "\"drawCards\":[null,")]
    public void ADamagedFileMeansNoSavedGameSetsThePairAsideAndSavingStillWorks(string file, string sound, string damaged)
    {
        SaveOneTurn();
        app.Write(file, app.Read(file).Replace(sound, damaged));
        var pair = new[] { SnapshotFile, RulesFile }.ToDictionary(name => name, app.Read);

        app.Restart(killed: true);
        Assert.False(Saves.isSaved);
        Assert.Contains(app.LogLines, line => line.StartsWith("The saved game cannot be resumed", StringComparison.Ordinal));

        // Both contents, the damaged and the intact one, must still be found, each under its own
        // name or with ".damaged" added.
        Assert.All(pair, kept => Assert.Contains(
            kept.Value, new[] { kept.Key, kept.Key + ".damaged" }.Where(name => File.Exists(DataFile.PathOf(name))).Select(app.Read)));

        SaveOneTurn();
        app.Restart(killed: true);
        Assert.True(Saves.isSaved);
        // The new save may replace the pair but not the copy that was set aside.
        Assert.Equal(pair[file], app.Read(file + ".damaged"));
    }

    [Fact]
    public void NoSnapshotIsWrittenWhenItsRulesCannotBe()
    {
        // A directory at the path of the rules file makes writing that file fail. A snapshot
        // without its rules could not be resumed, so none may be left behind.
        Directory.CreateDirectory(DataFile.PathOf(RulesFile));

        SaveOneTurn();

        Assert.False(File.Exists(DataFile.PathOf(SnapshotFile)));
    }

    [Fact]
    public void ALockedSnapshotIsNeitherReplacedNorWritten()
    {
        SaveOneTurn();
        // The space after the colon differs from how the app writes this field, so even a rewrite
        // with equal values would change the text and be noticed.
        var locked = app.Read(SnapshotFile).Replace("\"locked\":false", "\"locked\": true");
        app.Write(SnapshotFile, locked);
        app.Restart(killed: true);

        SaveOneTurn();

        Assert.Equal((1, locked), (Saves.SaveData!.currentRound, app.Read(SnapshotFile)));
    }

    private void PlayTurn()
    {
        // Set on each call, so that a turn played after a restart finds this same session and its
        // running count.
        OptionalServices.Session = session;
        EventsBus.Instance.SendEvent(AppEvent.SimulationUpdateSaveData);
    }

    private void SaveOneTurn()
    {
        PlayTurn();
        EventsBus.Instance.SendEvent(AppEvent.SaveData);
    }

    /// <summary>A game of three whose snapshots are numbered in their round.</summary>
    private sealed class Session : IGameSession
    {
        private readonly Game game = Deal();
        private int snapshots;

        public GameRules Selected { get; set; } = RuleContent.LoadStockSet(GameType.MACAU);

        public bool online => false;

        /// <summary>
        /// Converted anew on each read, so a change to Selected shows at once.
        /// </summary>
        public Rules Rules => RulesConversion.CreateRulesFromGameRules(Selected);

        public GameRules SelectedGameRules() => Selected;

        public SaveData TakeSnapshot() => new(game) { currentRound = ++snapshots };

        /// <summary>
        /// Plays a real local match up to the first player's turn, so the snapshots hold a properly
        /// dealt game. The fixed seed gives the same deal each time.
        /// </summary>
        private static Game Deal()
        {
            var runner = new SimulationRunner();
            var dealt = false;
            runner.Events.Subscribe<CallbackGameStarted>(runner, _ => runner.SendPlayerData(new PlayerSetup()));
            // The flag is only ever switched on, so later events in the same update cannot clear
            // it before the loop looks.
            runner.Events.Subscribe<EventPresentationUpdate>(
                runner, raised => dealt |= raised.presentationEvent.gameEventEnum == GameEventEnum.GAME_EVENT_PLAYER_TURN);
            var rules = RulesConversion.CreateRulesFromGameRules(RuleContent.LoadStockSet(GameType.MACAU));
            rules.numberOfPlayers = 3;
            runner.StartLocal("player", new MatchConfig { Seed = 3, rules = rules });
            for (var tick = 0; !dealt; tick++)
            {
                // Fails the test after 10,000 ticks instead of hanging when the first turn never
                // comes.
                Assert.True(tick < 10_000, "The deal does not end.");
                runner.SendCommand(new Command_Sync());
                runner.Update(HeadlessHost.FrameTime);
            }

            return runner.Frame!.Game;
        }
    }
}
