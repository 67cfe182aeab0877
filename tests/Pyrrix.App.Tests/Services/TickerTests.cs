/*
 * Runs the scrolling hint ticker and the hint card inside a headless app and checks their layout,
 * motion and choice of text. The constructor waits until the hint settings have arrived, and only
 * then may a test replace the hints with UseHints; the widget is built after that, so that it
 * picks from the known texts. Ticker builds and places the widget on the shared screen and steps
 * the app so that its layout is ready. AssertNoGapFor then follows the row of text and separator
 * boxes frame by frame.
 */
using Pyrrix.App.Services.Hints;

namespace Pyrrix.App.Tests.Services;

public sealed class TickerTests : IDisposable
{
    private const string Short = "Keep a wild card.";
    private static readonly string Long = string.Join(" ", Enumerable.Repeat("Watch the hand sizes and slow down the player who is closest to going out.", 2));
    private readonly GameApp app = new();
    private readonly UiRect screen;

    public TickerTests()
    {
        // UseHints overwrites the hint list, so the settings must be in before a test calls it; a
        // later arrival could replace the test's own texts.
        app.WaitForNetwork(() => HintsScript.Instance.AreSettingsInited());
        screen = new UiRect("TickerScreen", Canvas.Create("TickerCanvas").Rect).FillParent();
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The field is 1096 - 96 = 1000 wide, and a text box is the minimum of 580 plus 20, so 600.
    /// Text and separator together take 700. Three pairs are needed: when one has scrolled out on
    /// the left, the other two still cover 1400, while a row of two would leave only 700 for the
    /// 1000.
    /// </summary>
    [Fact]
    public void The_boxes_cover_the_field_as_the_spacing_requires()
    {
        UseHints(Short);
        var ticker = Ticker(width: 1000 + 2 * 48);
        ticker.minTextFieldWidth = 580;
        ticker.intervalObj!.Size = new Vector2(100, 48);
        // The widths set above reach the boxes only when a hint is laid out again, which this call
        // forces.
        ticker.RandomHint();

        Assert.Equal((1000f, 600f, 100f), (ticker.displayFieldWidth, ticker.textFieldWidth, ticker.imageWidth));
        Assert.Equal((3, 3, 650f, -1200f), (ticker.textObjsList.Count, ticker.intervalObjsList.Count, ticker.moveStartWidth, ticker.moveEndWidth));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Short_and_long_hints_scroll_on_one_clipped_line_without_a_gap_also_after_a_resize(bool longText)
    {
        UseHints(longText ? Long : Short);
        var ticker = Ticker();

        // Quick, so that the row goes round within the time.
        ticker.scrollSpeed = 160;
        Assert.Equal(1, ticker.textObj!.LineCount);
        // A long hint widens its box instead of wrapping, up to the maximum; a short one gets the
        // minimum width plus 20.
        if (longText) Assert.InRange(ticker.textFieldWidth, 3000, ticker.maxTextFieldWidth);
        else Assert.Equal(ticker.minTextFieldWidth + 20, ticker.textFieldWidth);

        AssertNoGapFor(ticker, seconds: 30);
        app.Resize(540, 960);
        AssertNoGapFor(ticker, seconds: 10);
        app.Resize(1920, 1080);
        AssertNoGapFor(ticker, seconds: 10);
    }

    /// <summary>
    /// It moves in steps of whole pixels and asks for no frame in between, so a screen with a ticker rests; in a window of
    /// 1280x720 it goes about 20 pixels a second, three at a time.
    /// </summary>
    [Fact]
    public void The_ticker_rests_between_steps_of_whole_pixels()
    {
        UseHints(Short);
        // The first text box stands for the whole row, and its movement is read in screen pixels.
        var box = Ticker().textObjsList[0].Rect;
        app.StepUntilResting();
        var (start, frames, moves) = (Clock.Real, 0, new List<float>());
        // The loop is bounded by the clock and not by a number of frames, because one StepOrRest
        // may pass over a long rest.
        for (; Clock.Real - start < 5; frames++)
        {
            var before = box.ToScreen().X;
            app.StepOrRest();
            moves.Add(before - box.ToScreen().X);
        }

        // The start view's own ticker steps too, at times of its own.
        Assert.InRange(frames, 10, 5 * 2 * 12);
        // Frames without movement are expected, so one real step is asked for here and the sizes 0
        // and 3 are checked below. At 20 pixels a second, steps of three come about seven times a
        // second.
        Assert.Contains(moves, moved => moved > 0);
        Assert.All(moves, moved => Assert.Equal(MathF.Round(moved), moved, 1e-3f));
        Assert.InRange(moves.Sum() / (Clock.Real - start), 17, 23);
        Assert.All(moves, moved => Assert.Contains(MathF.Round(moved), new[] { 0f, 3f }));
    }

    [Fact]
    public void Showing_the_ticker_again_shows_another_hint_and_a_language_change_keeps_the_motion()
    {
        UseHints("First", "Second");
        var ticker = Ticker();
        for (var showing = 0; showing < 4; showing++)
        {
            // With just two hints, a repeat of the last one would show at once as an equal text.
            var before = ticker.textObj!.Text;
            ticker.Node.Active = false;
            app.Step();
            ticker.Node.Active = true;
            app.Step();
            Assert.NotEqual(before, ticker.textObj.Text);
        }

        // The row has to be under way, or an offset reset by the language change could not be told
        // from one that was kept.
        app.Wait(1);
        var offset = ticker.currentMainTextXOffset;
        ticker.Node.Send(LanguageManager.LanguageChangeMessage, "German");
        Assert.StartsWith("de ", ticker.textObj!.Text, StringComparison.Ordinal);
        // No frame is stepped after the message, so the offset must be exactly the same.
        Assert.Equal(offset, ticker.currentMainTextXOffset);
    }

    [Fact]
    public void A_hint_shown_after_a_change_of_language_is_in_the_systems_language_not_in_the_chosen_one()
    {
        UseHints("First", "Second");
        var ticker = Ticker();
        var card = HintWidgets.Panel(screen);
        app.SwitchLanguage(GameLanguages.GERMAN);
        // Each widget is hidden and shown again to make it choose a hint after the switch; a
        // German text would start with "de " and match neither entry.
        foreach (var widget in new HintWidget[] { ticker, card })
        {
            widget.Node.Active = false;
            app.Step();
            widget.Node.Active = true;
            app.Step();
        }

        Assert.Contains(ticker.textObj!.Text, new[] { "First", "Second" });
        Assert.Contains(card.hintText!.Text, new[] { "First", "Second" });
    }

    [Fact]
    public void The_height_parameter_keeps_the_separator_in_proportion()
    {
        UseHints(Short);
        var ticker = Ticker();
        var separator = ticker.intervalObj!.Size;

        // Doubling the height must double both sides of the separator, and the largest text size
        // must reach each text box in the row.
        ticker.Node.Send(nameof(ScrollingTextScript.SetParams), new Dictionary<string, float> { ["Height"] = HintWidgets.TickerHeight * 2, ["MaxTextSize"] = 60 });

        Assert.Equal(separator * 2, ticker.intervalObj.Size);
        Assert.All(ticker.textObjsList, box => Assert.Equal(60, box.BestFitMax));
    }

    [Fact]
    public void The_hint_card_shows_a_hint_and_one_that_started_early_shows_the_next_when_they_arrive()
    {
        UseHints("First", "Second");
        var card = HintWidgets.Panel(screen);
        app.Step(2);
        Assert.True(app.IsVisible("HintPanel/Card"));
        Assert.Contains(card.hintText!.Text, new[] { "First", "Second" });

        // A second app whose settings have not been waited for, so its card starts with no hint
        // and stays hidden until they arrive.
        using var early = new GameApp();
        var waiting = HintWidgets.Panel(new UiRect("Screen", Canvas.Create("Canvas").Rect).FillParent());
        early.Step(2);
        Assert.False(early.IsVisible("HintPanel/Card"));
        early.WaitForNetwork(() => HintsScript.Instance.AreSettingsInited());
        // The waiting card has moved on to index 1, not 0, by the time it becomes visible.
        Assert.Equal(1, waiting.currentHintNr);
        Assert.True(early.IsVisible("HintPanel/Card"));
    }

    private ScrollingTextScript Ticker(float width = 1600)
    {
        app.Use();
        var ticker = HintWidgets.Ticker(screen);
        ticker.Rect.Pin(Alignment.Center, new Vector2(width, HintWidgets.TickerHeight));
        app.Step(2);
        return ticker;
    }

    private void UseHints(params string[] texts)
    {
        app.Use();
        // The German text is the English one with "de " in front, so a test can tell the language
        // from the prefix.
        HintsScript.Instance.viableHints = [.. texts.Select(text => new Hint { messages = new() { ["en"] = text, ["de"] = "de " + text } })];
    }

    /// <summary>The row of boxes always reaches the right edge, and once it has reached the left edge it never leaves it.</summary>
    private void AssertNoGapFor(ScrollingTextScript ticker, double seconds)
    {
        // The flag starts afresh with each call, since after a resize the row may begin to the
        // right of the left edge again.
        var reachedLeft = false;
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            app.Step();
            // Positions count from the middle of the mask, so its edges lie at -half and +half. In
            // a mask of 1000 with three pairs of 700, a row starting at -600 ends at 1500, well
            // past 500.
            var half = ticker.maskParentObj!.Size.X / 2;
            var left = ticker.intervalObjsList[0].AnchoredPosition.X - ticker.imageHalfWidth;
            var right = left + ticker.textObjsList.Count * ticker.textImagePairWidth;
            Assert.True(right >= half, $"A gap at the right edge in frame {frame}.");
            reachedLeft |= left <= -half;
            if (reachedLeft) Assert.True(left <= -half, $"A gap at the left edge in frame {frame}.");
        }
    }
}
