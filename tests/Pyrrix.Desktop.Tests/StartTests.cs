/*
 * Starts the game as a separate process and judges it from outside, by its exit code, its standard
 * error and its log. Finish comes before ErrorLines is read, because it waits for the process to
 * end and for its error output to arrive in full. Two tests start a second game on the first one's
 * data folder: without a link it is refused, with a link it passes that on and succeeds.
 */
namespace Pyrrix.Desktop.Tests;

/// <summary>Starts that cannot work end at once, with one line that says what to do, and a code that is not 0.</summary>
public sealed class StartTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [TheoryOnX11]
    [InlineData("--colour", "Unrecognized command or argument '--colour'")]
    [InlineData("--size 10x10", "--size needs WxH")]
    [InlineData("--size wide", "--size needs WxH")]
    [InlineData("--scene Nowhere", "There is no scene \"Nowhere\". The scenes are: ")]
    [InlineData("--server ftp://example.org", "--server needs an http or https address")]
    [InlineData("--developer=yes", "--developer takes no value, not \"yes\".")]
    [InlineData("--size 1280x720 720", "--size takes one value, not also \"720\".")]
    [InlineData("https://example.org/", "LINK needs a pyrrix: link")]
    public void AWrongOptionIsNamed(string options, string message)
    {
        // The split turns "--size 1280x720 720" into three arguments, so the last one arrives as a
        // surplus value. The display is a working one, which leaves the option as the reason to
        // fail.
        using var game = TestGames.Start(display.Name, options.Split(' '));
        Assert.NotEqual(0, game.Finish());
        Assert.StartsWith($"Pyrrix: {message}", Assert.Single(game.ErrorLines));
    }

    [FactOnX11]
    public void NoDisplayAndAFolderThatCannotBeWrittenAreSaidSo()
    {
        using (var game = TestGames.Start(display: null, []))
        {
            Assert.NotEqual(0, game.Finish());
            Assert.Equal("Pyrrix: There is no display to open a window on.", Assert.Single(game.ErrorLines));
        }

        // The data folder is placed beneath an ordinary file, where no directory can be created
        // whatever the user's rights are.
        var file = Path.GetTempFileName();
        try
        {
            using var game = TestGames.Start(display.Name, [], dataFolder: Path.Combine(file, "data"));
            Assert.NotEqual(0, game.Finish());
            Assert.Contains("Name another with --data-dir", Assert.Single(game.ErrorLines), StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [FactOnX11]
    public void ASecondGameOnTheSameFolderIsRefusedAndTheFirstPlaysOn()
    {
        using var first = TestGames.Start(display.Name, []);
        first.WaitForFirstFrame();
        // The second game is given its folder, so disposing of it does not delete the data that
        // the first is still using.
        using (var second = TestGames.Start(display.Name, [], first.DataFolder))
        {
            Assert.NotEqual(0, second.Finish());
            Assert.Contains("with --data-dir", Assert.Single(second.ErrorLines), StringComparison.Ordinal);
        }

        first.Signal(GameProcess.SigTerm);
        Assert.Equal(0, first.Finish());
    }

    [FactOnX11]
    public void ALinkOpenedWhileAGameRunsIsHandedToIt()
    {
        using var first = TestGames.Start(display.Name, ["pyrrix://open?campaign=first"]);
        first.WaitForFirstFrame();
        first.WaitFor(() => first.Log.Contains("opened from a link {\"link\":\"pyrrix://open/\",\"campaign\":\"first\"}", StringComparison.Ordinal), "the first link");
        using (var second = TestGames.Start(display.Name, ["pyrrix://open?campaign=second"], first.DataFolder))
        {
            // Handing over a link counts as success: the exit code is 0 and nothing is said on
            // standard error, unlike the refusal of a second game without a link.
            Assert.Equal(0, second.Finish());
            Assert.Empty(second.ErrorLines);
        }

        // The link was given to the second process, so its campaign in the first game's log shows
        // that it crossed over.
        first.WaitFor(() => first.Log.Contains("\"campaign\":\"second\"", StringComparison.Ordinal), "the handed-over link");
        first.Signal(GameProcess.SigTerm);
        Assert.Equal(0, first.Finish());
    }
}
