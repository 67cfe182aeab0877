using System.Xml;

namespace Pyrrix.App.Foundation.Localisation.Labels;

public sealed partial class TranslationApplyScript
{
    private const int CharactersPerCut = 2;
    private const int MostMeasurements = 3;
    private const int CloseEnoughSizeStep = 6;

    /// <summary>Shortens the label's text until it fits at the label's smallest size. An empty full text means its own.</summary>
    public void CutTextToSize(Label label, string endText, string fullText)
    {
        if (!CanMeasure(label)) return;
        if (fullText == "") fullText = RemoveInvalidXmlChars(label.Text);
        var authored = (label.BestFit, label.BestFitMin, label.BestFitMax);
        var (minSize, maxSize) = label.BestFit ? (label.BestFitMin, label.BestFitMax) : (label.FontSize, label.FontSize);

        // Best fit answers its minimum both when that just fits and when nothing does, so the test goes one size lower.
        label.BestFit = true;
        label.BestFitMin = minSize <= 2 ? 2 : Math.Min(minSize, maxSize) - 1;
        for (var kept = fullText.Length - endText.Length - CharactersPerCut; ; kept -= CharactersPerCut)
        {
            label.BestFitMax = maxSize;
            SetTextFieldsMaxSize(label);
            if (label.BestFitMax > label.BestFitMin || kept < 2) break;
            label.Text = fullText[..kept] + endText;
        }

        label.BestFit &= authored.BestFit;
        (label.BestFitMin, label.BestFitMax) = (authored.BestFitMin, authored.BestFitMax);
    }

    /// <summary>Lowers the label's best-fit maximum to the largest size at which its text fits.</summary>
    public void SetTextFieldsMaxSize(Label label)
    {
        if (!label.HasFixedSizeFont)
        {
            ResetBestFitField(label);
            return;
        }

        label.BestFit = false;
        if (CanMeasure(label)) label.BestFitMax = GetNonDynamicMaxSize(label, textChangedThisFrame: true);
    }

    public static void ResetBestFitField(Label label) => label.BestFitMax = label.FittedSize;

    public static void SetMaxPossibleFontSize(Label label, bool textChangedThisFrame)
    {
        if (!CanMeasure(label)) return;
        var size = GetNonDynamicMaxSize(label, textChangedThisFrame);
        // Pinned, because a maximum that was never set would shrink along with the font size.
        label.BestFitMax = label.BestFitMax;
        label.FontSize = size;
    }

    /// <summary>
    /// Estimates the largest fitting size from at most three measurements, for labels that best fit cannot size.
    /// </summary>
    public static int GetNonDynamicMaxSize(Label label, bool textChangedThisFrame)
    {
        var limit = label.BestFitMax;
        if (!CanMeasure(label)) return limit;
        if (!textChangedThisFrame)
        {
            var room = label.Rect.Size / PreferredSize(label, label.FontSize);
            return Math.Min(limit, (int)(MathF.Min(room.X, room.Y) * label.FontSize));
        }

        var size = limit;
        for (var left = MayNeedSeveralLines(label) ? MostMeasurements : 1; left > 0; left--)
        {
            var previous = size;
            size = Math.Min(GetFontSizeForTextWithGivenSize(label, previous), limit);
            if (Math.Abs(previous - size) < CloseEnoughSizeStep) break;
        }

        return size;
    }

    /// <summary>The size that one measurement at <paramref name="testSize"/> suggests.</summary>
    public static int GetFontSizeForTextWithGivenSize(Label label, int testSize)
    {
        if (testSize <= 0 || !CanMeasure(label)) return testSize;
        var box = label.Rect.Size;
        var room = box / PreferredSize(label, testSize);
        var unwrapped = label.Measure(testSize);
        if (!label.Wrap || unwrapped.X / unwrapped.Y <= box.X / box.Y) return (int)(testSize * MathF.Min(room.X, room.Y));

        // Another size also changes the wrapping, so the more lines there are, the less the height's ratio can be trusted.
        var lineHeight = unwrapped.Y / label.Text.Split('\n').Length;
        var trust = MathF.Round(PreferredSize(label, testSize).Y / lineHeight) switch
        {
            < 3 => 1,
            3 => 0.75f,
            4 => 0.625f,
            _ => 0.5f,
        };
        return (int)(testSize * (1 + (room.Y - 1) * trust));
    }

    public static int CalculateLengthOfMessage(Font font, int fontSize, string message) =>
        (int)MathF.Round(message.Sum(character => font.Advance(character, fontSize)));

    /// <summary>Also drops both halves of a surrogate pair, so that cutting never splits one.</summary>
    public static string RemoveInvalidXmlChars(string text) => string.Concat(text.Where(XmlConvert.IsXmlChar));

    private static bool HasRoom(Label label) => label.Rect.Size is { X: > 0, Y: > 0 };

    private static bool CanMeasure(Label label) => HasRoom(label) && label.Measure(1).X > 0;

    /// <summary>The width without wrapping and the height with it.</summary>
    private static Vector2 PreferredSize(Label label, int fontSize) =>
        new(label.Measure(fontSize).X, label.Measure(fontSize, label.Wrap ? label.Rect.Size.X : float.PositiveInfinity).Y);

    private static bool MayNeedSeveralLines(Label label)
    {
        if (label.Text.Contains('\n')) return true;
        var length = CalculateLengthOfMessage(label.Font, label.FontSize, label.Text);
        return label.Wrap && label.Rect.Size.Y * length > Font.LineHeight * label.FontSize * label.Rect.Size.X;
    }
}
