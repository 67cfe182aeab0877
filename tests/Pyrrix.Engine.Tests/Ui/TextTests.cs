/*
 * Tests glyph coverage, line breaking, size fitting, shortening and painting of text. The
 * measuring tests put a Label in a box of known size and read its line count, text size or fitted
 * size directly, with no step in between. The last test paints and samples the colour at the
 * centre of the window instead. Japanese characters are as wide as the font size of 40, which
 * makes their line breaks easy to work out.
 */
namespace Pyrrix.Engine.Tests.Ui;

public sealed class TextTests : UiTest
{
    [Fact]
    public void EveryScriptOfTheGameHasGlyphsInEveryWeight()
    {
        Assert.All([Font.Regular, Font.SemiBold, Font.Bold, Font.ExtraBold],
            font => Assert.True(font.CanDraw("Zażółć Ğüneş Правила 日本語 한국어 ♣♦♥♠\t\n")));
        // A code point with no glyph; it lies beyond 16 bits, so the string holds it as a
        // surrogate pair.
        Assert.False(Font.Regular.CanDraw("\U000E0FFF"));
        Assert.Throws<InvalidDataException>(() => Font.FromBytes("junk", [1, 2, 3]));
    }

    /// <summary>
    /// An empty text still counts as one line. A break behind a hyphen or between Japanese
    /// characters splits no word, unlike one inside "Kartenspielregeln". Eleven characters of 40 in
    /// a width of 200 give lines of 5, 5 and 1. At width 0 each line still takes one character, so
    /// wrapping comes to an end.
    /// </summary>
    [Theory]
    [InlineData("", 200, 1, false)]
    [InlineData("one two", 200, 1, false)]
    [InlineData("one\n\ntwo", 200, 3, false)]
    [InlineData("eleven twelve thirteen", 200, 3, false)]
    [InlineData("Online-Spiele", 200, 2, false)]
    [InlineData("Kartenspielregeln", 200, 2, true)]
    [InlineData("カードを引いてください", 200, 3, false)]
    [InlineData("カードを引。くださいね", 200, 3, false)]
    [InlineData("ab", 0, 2, true)]
    public void WrapsAtSpacesHyphensAndJapaneseCharacters(string text, float width, int lines, bool splitsWord)
    {
        var label = Box("Label", width, 500).Add(new Label { Text = text });
        Assert.Equal((lines, splitsWord), (label.LineCount, label.SplitsWord));
        Assert.Equal(lines * 40 * Font.LineHeight, label.PreferredHeight);
    }

    [Fact]
    public void AJapaneseFullStopTakesTheCharacterBeforeItToTheNextLine()
    {
        var label = Box("Label", 200, 500).Add(new Label { Text = "一二三四五。" });
        // Five characters would fill the 200, but the full stop may not open a line, so the fifth
        // goes down with it. The first line keeps 4 * 40 = 160 and is the widest.
        Assert.Equal(160, label.TextSize.X, 0.5f);
    }

    [Theory]
    [InlineData("Spielregeln bearbeiten", 300, 120)]
    [InlineData("Kartenspielregeln", 200, 400)]
    [InlineData("カードを引いてください", 250, 90)]
    public void BestFitChoosesTheLargestSizeThatKeepsWordsWholeEvenWhileInactive(string text, float width, float height)
    {
        var rect = Box("Label", width, height);
        rect.Active = false;
        var label = rect.Add(new Label { Text = text, FontSize = 100, BestFit = true });
        Assert.True(Fits());
        (label.FontSize, label.BestFit) = (label.FittedSize + 1, false);
        // One size larger, with fitting turned off, must overflow or split a word; otherwise the
        // chosen size was not the largest. The assignment reads FittedSize before it sets BestFit
        // to false.
        Assert.False(Fits());

        bool Fits() => !label.SplitsWord && label.TextSize.X <= width + 0.5f && label.TextSize.Y <= height;
    }

    [Fact]
    public void AnEllipsisKeepsALongNameInItsBox()
    {
        var label = Box("Name", 200, 50).Add(new Label { Text = "Maximiliane von Hohenzollern", Wrap = false, Ellipsis = true });
        Assert.InRange(label.TextSize.X, 150, 200);
        // The preferred width is that of the whole name, not of the shortened one, so a layout can
        // still offer more room.
        Assert.True(label.PreferredWidth > 500);
        label.Wrap = true;
        // The box is only high enough for one line, so the ellipsis must limit the lines too.
        Assert.Equal(1, label.LineCount);
    }

    [Fact]
    public void LabelsAndWorldTextsPaintWhatTheyHoldNow()
    {
        var label = Box("Label", 1000, 1000).Add(new Label { Text = "I", FontSize = 600, Color = Red });
        Assert.Equal(Red, App.ColorAt(Middle));
        label.Alignment = Alignment.Left;
        // The stem of the "I" has moved to the left, which clears the centre for the world text
        // below.
        Assert.Equal(Color.Black, App.ColorAt(Middle));

        var counter = new Node("Counter").Add(new WorldText { Text = "I", Size = 3, Color = Blue });
        Assert.Equal(Blue, App.ColorAt(Middle));
        counter.Text = "O";
        // The centre of an "O" is its hole, so black shows that the new letter was painted and the
        // old one is gone.
        Assert.Equal(Color.Black, App.ColorAt(Middle));
    }
}
