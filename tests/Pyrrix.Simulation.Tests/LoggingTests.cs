/*
 * Checks the two-stage logging, where Prepare decides whether a line is wanted and Write then
 * sends it, and checks that tracing does not influence a game. The logger is static and shared, so
 * each test first installs one that appends to its own list.
 */
using Pyrrix.Simulation.Logging;
using Pyrrix.Simulation.Tests.Support;

namespace Pyrrix.Simulation.Tests;

public class LoggingTests
{
    private readonly List<(EngineLogType Type, string Text)> lines = [];

    [Fact]
    public void EachWriteNeedsItsOwnAcceptedPrepare()
    {
        var config = new NvLogConfig { TagFilteringEnabled = true, IncludeTags = NvLogTag.Game };
        NvLog.Init(config, new NvLogImplEngine((type, text) => lines.Add((type, text))));

        Assert.True(NvLog.Prepare(NvLogTag.Event | NvLogTag.Game, NvLogLevel.Warn));
        Assert.False(NvLog.Prepare(NvLogTag.Game, NvLogLevel.Debug));
        Assert.False(NvLog.Prepare(NvLogTag.Game | NvLogTag.Bot, NvLogLevel.Error));
        Assert.False(NvLog.Prepare(NvLogTag.Event, NvLogLevel.Error));
        // The three refusals in between do not cancel the accepted Prepare, so this line still
        // gets the tags and the level of the first call.
        NvLog.Write("{braces}");

        Assert.Equal([(EngineLogType.Warning, "{braces}\ntags: #Game #Event, level: Warn")], lines);
        // The first Write used up the accepted Prepare, so a second one has nothing to rely on and
        // throws.
        Assert.Throws<InvalidOperationException>(() => NvLog.Write("again"));
    }

    [Fact]
    public void ALineSentToTheLockstepLogLeavesNoPrepareBehind()
    {
        NvLogInit.Init((type, text) => lines.Add((type, text)), development: true);

        DebugLog.WriteToLockstepLog(NvLogTag.Player, $"Player: {1}");

        Assert.Empty(lines);
        // Would succeed if the lockstep line had left its Prepare open, and the text would then go
        // out under foreign tags.
        Assert.Throws<InvalidOperationException>(() => NvLog.Write("stale"));
    }

    [Fact]
    public void OnlyADevelopmentBuildTracesAGameAndTracingChangesNothing()
    {
        ulong PlayOneMove(bool development)
        {
            NvLogInit.Init((type, text) => lines.Add((type, text)), development: development);
            // The checksum after one draw stands for the whole state of the game, so two runs can
            // be compared by a single number.
            return new Table(Stock(GameType.PYRRIX), people: 1).Settle().Draw().Frame.CalculateChecksum();
        }

        var quiet = PlayOneMove(development: false);
        Assert.Empty(lines);

        // The same game is played again with tracing on and must end in the same state; the lines
        // checked below can only come from this second run.
        Assert.Equal(quiet, PlayOneMove(development: true));
        Assert.Contains((EngineLogType.Log, "Sync: Wait\ntags: #Simulation #Sync, level: Debug"), lines);
        Assert.Contains(lines, line => line.Text.StartsWith("Move start DROP_", StringComparison.Ordinal));
    }
}
