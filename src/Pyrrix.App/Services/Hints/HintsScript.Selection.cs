/*
 * Chooses which hints may be shown now and finds their text. UpdateViableHintsList filters the
 * accepted set by launch count, app version, hour and date, and keeps the highest priority found.
 * Both GetHintsTranslatedText overloads first refresh that list when its interval has passed, so
 * the choice follows the clock without a timer here. Versions and dates share one comparison,
 * IsLower, which goes through dotted numbers part by part.
 */
using Pyrrix.App.Services.Documents;

namespace Pyrrix.App.Services.Hints;

public sealed partial class HintsScript
{
    private const string TextTag = "HintsScript.GetHintsTranslatedText: ";

    public void UpdateViableHintsList()
    {
        if (!settingsSetInited) return;
        lastHintsUpdateTime = Clock.Now;
        Verbose("HintsScript.UpdateViableHintsList: Updating viable hints list.");
        // Cleared before the null check, so that a switched-off set also removes hints left from
        // an earlier one.
        viableHints.Clear();
        if (settingsSet.hints is not { } hints) return;

        var now = Clock.LocalNow;
        // Month before day, without a year, so IsLower orders dates within a year: 3.9 comes
        // before 3.10.
        var today = $"{now.Month}.{now.Day}";
        var top = 0;
        foreach (var hint in hints.Where(hint => hint.activeAndroid && IsViable(hint, Device.AppVersion, now.Hour, today)))
        {
            viableHints.Add(hint);
            top = Math.Max(top, hint.priority);
        }

        // Needs a second pass, as the top is known only after the loop: of priorities 0, 2 and 2,
        // both hints with 2 stay.
        viableHints.RemoveAll(hint => hint.priority < top);
        if (settingsSet.randomizeOrder) RandomizeViableHintsList();
    }

    /// <summary>
    /// A negative time stands for a list that is due whatever the interval.
    /// </summary>
    public bool IsTimeToUpdateViableHints() =>
        lastHintsUpdateTime < 0 || Clock.Now - lastHintsUpdateTime >= hintsUpdateInterval;

    public void UpdateViableHintsListIfNeeded()
    {
        if (IsTimeToUpdateViableHints()) UpdateViableHintsList();
    }

    public void RandomizeViableHintsList()
    {
        var drawn = new List<Hint>(viableHints);
        viableHints.Clear();
        while (drawn.Count > 0)
        {
            // Drawing without putting back keeps each hint exactly once. The upper bound has to be
            // exclusive, since drawn.Count is no valid index.
            var index = Rng.Range(0, drawn.Count);
            viableHints.Add(drawn[index]);
            drawn.RemoveAt(index);
        }
    }

    /// <summary>The index is clamped, since the list may have changed since a widget chose it.</summary>
    public string GetHintsTranslatedText(int index, string langCode)
    {
        UpdateViableHintsListIfNeeded();
        // Must come before the clamp, which throws when the list is empty and its upper limit is
        // −1.
        if (!settingsSetInited || viableHints.Count == 0) return "";
        return GetHintsTranslatedText(viableHints[Math.Clamp(index, 0, viableHints.Count - 1)], langCode);
    }

    public string GetHintsTranslatedText(Hint hint, string langCode)
    {
        UpdateViableHintsListIfNeeded();
        // An empty code asks for the system's language; widgets pass "" for this.
        if (langCode.Length == 0) langCode = GetLangCode();
        if (hint.messages is not { Count: > 0 } messages)
        {
            Log.Error($"HintsScript.GetHintsTranslatedText: Hint {hint.name} does not have any messages.");
            return "";
        }

        if (messages.TryGetValue(langCode, out var text)) return text;
        if (langCode != "en" && messages.TryGetValue("en", out var english))
        {
            Log.Warning($"{TextTag}Could not find message with language code: {langCode} in hint named: {hint.name}. Using english message instead.");
            return english;
        }

        Log.Error($"{TextTag}Could not find message with language code: {langCode} in hint named: {hint.name}. English version is not present as well. Using any random message found.");
        // Not random: the first code in LANG_CODES order that has a text. Parsing keeps only those
        // codes, so a parsed hint with messages has a match.
        return messages[LANG_CODES.First(messages.ContainsKey)];
    }

    public static string GetLangCode(string languageName) => LanguageCodes.OfName(languageName);

    /// <summary>The system language's code.</summary>
    public static string GetLangCode() => LanguageCodes.OfSystem();

    /// <summary>Whether the first dotted number is lower: 1.9 is lower than 1.10, 2 equals 2.0, 1.2b equals 1.2.</summary>
    public static bool IsLower(string first, string second)
    {
        var left = first.AsSpan();
        var right = second.AsSpan();
        while (!left.IsEmpty || !right.IsEmpty)
        {
            // A number that has run out gives empty parts, which count as zero. For 1.9 and 1.10
            // the first parts tie, then 9 against 10 decides.
            var order = CompareDigits(TakePart(ref left), TakePart(ref right));
            if (order != 0) return order < 0;
        }

        return false;
    }

    public static bool IsGreater(string first, string second) => IsLower(second, first);

    private bool IsViable(Hint hint, string version, int hour, string today) =>
        InLaunchWindow(hint, launchesNumber) && InWindow(hint.minGameVer, hint.maxGameVer, version) &&
        InHourWindow(hint.minHour, hint.maxHour, hour) && InWindow(hint.minDate, hint.maxDate, today);

    private static bool InLaunchWindow(Hint hint, int n)
    {
        var (min, max) = (hint.minLaunchNr, hint.maxLaunchNr);
        if (min < 0 || max < 0) return (min < 0 || n >= min) && (max < 0 || n <= max);
        // A minimum above the maximum turns the window inside out: 10 and 3 allow launches up to 3
        // and from 10 on.
        return min <= max ? n >= min && n <= max : n >= min || n <= max;
    }

    private static bool InWindow(string? min, string? max, string value)
    {
        bool AtMost(string low, string high) => !IsLower(high, low);
        var (hasMin, hasMax) = (!string.IsNullOrEmpty(min), !string.IsNullOrEmpty(max));
        // Reversed bounds wrap around, as for a season over New Year: with 12.20 to 1.6, 12.25 and
        // 1.3 pass and 6.1 does not.
        if (hasMin && hasMax && IsLower(max!, min!)) return AtMost(min!, value) || AtMost(value, max!);
        return (!hasMin || AtMost(min!, value)) && (!hasMax || AtMost(value, max!));
    }

    private static bool InHourWindow(float min, float max, int hour)
    {
        var (hasMin, hasMax) = (min > -1, max > -1);
        // From 22 to 5 runs over midnight. The hour is whole, so a maximum of 5 lasts until 5:59.
        if (hasMin && hasMax && min > max) return hour >= min || hour <= max;
        return (!hasMin || min <= hour) && (!hasMax || hour <= max);
    }

    private static ReadOnlySpan<char> TakePart(ref ReadOnlySpan<char> text)
    {
        var end = text.IndexOfAny('.', ',');
        var part = end < 0 ? text : text[..end];
        text = end < 0 ? [] : text[(end + 1)..];
        return part;
    }

    /// <summary>Compares the decimal digits of two parts as whole numbers, exactly at any length.</summary>
    private static int CompareDigits(ReadOnlySpan<char> left, ReadOnlySpan<char> right)
    {
        var (a, b) = (Digits(left), Digits(right));
        // Without leading zeros the longer number is the greater, and at equal length text order
        // is number order. Nothing is parsed, so nothing can overflow.
        return a.Length != b.Length ? a.Length.CompareTo(b.Length) : string.CompareOrdinal(a, b);
    }

    /// <summary>
    /// Letters are dropped, and "0", "" and "beta" all become empty, which makes them equal.
    /// </summary>
    private static string Digits(ReadOnlySpan<char> part) =>
        string.Concat(part.ToArray().Where(char.IsAsciiDigit)).TrimStart('0');
}
