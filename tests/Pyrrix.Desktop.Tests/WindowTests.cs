namespace Pyrrix.Desktop.Tests;

/// <summary>The real window on an X server, driven with the X tools and looked at in screenshots.</summary>
public sealed class WindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    /// <summary>In the middle of a 1280x720 window, at the first start: the consent dialog's first button.</summary>
    private const int AcceptX = 640, AcceptY = 340;

    /// <param name="drawsWith">Without OpenGL, which a library that cannot be loaded takes away, the game draws in software.</param>
    [TheoryOnX11]
    [InlineData("OpenGL")]
    [InlineData("software")]
    public void TheWindowIsTheGamesAndAnswersTheMouseAndAResize(string drawsWith)
    {
        KeyValuePair<string, string?>[] environment = drawsWith == "OpenGL" ? [] : [new("SDL_OPENGL_LIBRARY", "/nonexistent/libGL.so.1")];
        using var game = TestGames.Start(display.Name, ["--size", "1280x720"], environment: environment);
        game.WaitForFirstFrame();
        Assert.Contains($"drawn with {drawsWith}.", game.Log, StringComparison.Ordinal);
        var window = GameWindow.Of(display, game);
        Assert.Equal("Pyrrix", window.Title);
        game.WaitFor(() => window.IconSize is { Width: > 0, Height: > 0 }, "the window's icon");

        game.WaitFor(() => IsButtonGold(window.Capture()[AcceptX, AcceptY]), "the consent dialog");
        window.Click(AcceptX, AcceptY);
        game.WaitFor(() => !IsButtonGold(window.Capture()[AcceptX, AcceptY]), "the dialog to close after a click on Accept");

        // Tall, and still inside the display, which would cut the picture.
        window.Resize(540, 800);
        game.WaitFor(() => window.Capture() is { Width: 540, Height: 800 } shot && IsPainted(shot[530, 790]) && IsPainted(shot[270, 400]),
            "the game to fill the window at its new size");
    }

    [TheoryOnX11]
    [InlineData("close")]
    [InlineData("SIGTERM")]
    [InlineData("SIGINT")]
    public void EveryWayOfEndingPausesLosesFocusQuitsAndExitsWithNought(string ending)
    {
        using var game = TestGames.Start(display.Name, []);
        game.WaitForFirstFrame();
        var window = GameWindow.Of(display, game);
        switch (ending)
        {
            case "close": window.RequestClose(); break;
            case "SIGTERM": game.Signal(GameProcess.SigTerm); break;
            default: game.Signal(GameProcess.SigInt); break;
        }

        Assert.Equal(0, game.Finish());

        // No sound card, as on a test machine, is no error: the sound library's own complaints stay off the terminal.
        Assert.All(game.ErrorLines, line => Assert.Matches("^(Warning|Error): ", line));
        var log = game.Log;
        var (pause, focus, quit) = (log.IndexOf("OnApplicationPause pauseStatus: True", StringComparison.Ordinal),
            log.IndexOf("Focus: False", StringComparison.Ordinal), log.IndexOf("OnApplicationQuit", StringComparison.Ordinal));
        Assert.True(pause >= 0 && pause < focus && focus < quit, $"Expected pause, then focus loss, then quit in the log:\n{log}");
    }

    /// <summary>
    /// Two players at one computer, each with a window, on a display without a window manager: nothing there gives the
    /// focus to the window that is clicked, and the one that opened last keeps it.
    /// </summary>
    [FactOnX11]
    public void AClickActsInAWindowThatAnotherWindowTookTheFocusFrom()
    {
        using var first = TestGames.Start(display.Name, ["--size", "1280x720"]);
        first.WaitForFirstFrame();
        var window = GameWindow.Of(display, first);
        first.WaitFor(() => IsButtonGold(window.Capture()[AcceptX, AcceptY]), "the consent dialog");

        using var second = TestGames.Start(display.Name, ["--size", "400x360"]);
        second.WaitForFirstFrame();
        var other = GameWindow.Of(display, second);
        other.Move(0, 0);
        first.WaitFor(() => first.Log.Contains("Focus: False", StringComparison.Ordinal), "the first window to lose the focus");

        window.Click(AcceptX, AcceptY);
        first.WaitFor(() => !IsButtonGold(window.Capture()[AcceptX, AcceptY]), "the dialog to close after a click on Accept");
        Assert.True(other.HasFocus);
    }

    private static bool IsButtonGold((byte R, byte G, byte B) colour) => colour is { R: > 200, G: > 130 and < 220, B: < 130 };

    private static bool IsPainted((byte R, byte G, byte B) colour) => colour != (0, 0, 0);
}
