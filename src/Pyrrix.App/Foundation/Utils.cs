using System.Globalization;
using Pyrrix.Simulation.Logging;

namespace Pyrrix.App.Foundation;

/// <summary>Small operations used across the app.</summary>
public static partial class Utils
{
    public static void Log(string msg, NvLogTag tags) => Engine.Hosting.Log.Info($"[{tags.TagsToString()}] {msg}");

    public static IEnumerator<Wait> Countdown(int seconds, Action<int> tick, Action countDownFinished)
    {
        for (var counter = seconds; counter > 0; counter--)
        {
            tick(counter);
            yield return Wait.Seconds(1);
        }

        countDownFinished();
    }

    /// <summary>Undoes what a node keeps of its former parent's scale, depth and turn when it is moved under a new one.</summary>
    public static void ResetScaleAndZPosition(Node node)
    {
        node.LocalScale = Vector3.One;
        node.LocalPosition = node.LocalPosition with { Z = 0 };
        node.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The values of a repeated key are joined with ",". Nothing is percent-decoded.</summary>
    public static Dictionary<string, string> DecodeQueryParameters(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return uri.Query.TrimStart('?').Split('&', ';')
            .Select(piece => piece.Split('=', StringSplitOptions.RemoveEmptyEntries))
            .Where(parts => parts.Length > 0)
            .GroupBy(parts => parts[0], parts => string.Join('=', parts[1..]))
            .ToDictionary(group => group.Key, group => string.Join(',', group));
    }

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(str))]
    public static string? FirstLetterToUpper(string? str) =>
        string.IsNullOrEmpty(str)
            ? str
            : char.ToUpper(str[0], CultureInfo.CurrentCulture) + str[1..].ToLower(CultureInfo.CurrentCulture);

    public static long GetUnixTimeStamp() => Clock.UtcNow.ToUnixTimeSeconds();

    /// <summary>In local time. Stamps come from other players, so one outside the calendar gives the empty text.</summary>
    public static string UnixTimestampToString(long timeStamp)
    {
        if (timeStamp < DateTimeOffset.MinValue.ToUnixTimeSeconds() || timeStamp > DateTimeOffset.MaxValue.ToUnixTimeSeconds())
        {
            return "";
        }

        var utc = DateTimeOffset.FromUnixTimeSeconds(timeStamp).UtcDateTime;
        var local = TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.Calendar.LocalTimeZone);
        var format = (DateTimeFormatInfo)DateTimeFormatInfo.InvariantInfo.Clone();
        // Only the separators are the culture's: some cultures' own calendars cover just a few centuries.
        format.DateSeparator = DateTimeFormatInfo.CurrentInfo.DateSeparator;
        format.TimeSeparator = DateTimeFormatInfo.CurrentInfo.TimeSeparator;
        return local.ToString("dd/MM/yyyy HH:mm:ss", format);
    }

    public static bool IsInterentAvailable() => Device.IsNetworkUp;
}
