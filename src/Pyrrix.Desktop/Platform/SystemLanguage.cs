using System.Globalization;

namespace Pyrrix.Desktop.Platform;

internal static class SystemLanguage
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The ISO 639-1 code. On Linux the variables decide, whether or not that locale is installed.</summary>
    public static string Read()
    {
        var locale = OperatingSystem.IsLinux()
            ? LocaleVariables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value))
            : CultureInfo.CurrentUICulture.Name;
        return locale?.Split('_', '-', '.', '@')[0] is { Length: 2 } code ? code.ToLowerInvariant() : "en";
    }
}
