using System.ComponentModel;
using System.Diagnostics;
using Microsoft.Win32;

namespace Pyrrix.Desktop.Platform;

internal static class SystemLinks
{
    /// <summary>
    /// On Linux the opener is only started, and so reports success for any address, also where nothing can open it:
    /// whether something will is asked first.
    /// </summary>
    public static bool Open(string address) => HasHandler(address.Split(':')[0]) && SDL_OpenURL(address);

    public static bool HasHandler(string scheme)
    {
        if (!Uri.CheckSchemeName(scheme)) return false;
        if (OperatingSystem.IsWindows())
            return scheme is "http" or "https" or "mailto" || Registry.GetValue($@"HKEY_CLASSES_ROOT\{scheme}", "URL Protocol", null) is not null;

        // macOS has no cheap question, but its opener answers truthfully.
        if (OperatingSystem.IsMacOS()) return true;
        if (!OnPath("xdg-open")) return false;
        return DesktopEntryFor(scheme).Length > 0 || scheme is "http" or "https" && HasBrowser();
    }

    /// <summary>Where no desktop names a browser, the opener falls back on the one that the system or the user names.</summary>
    private static bool HasBrowser() =>
        Environment.GetEnvironmentVariable("BROWSER") is { Length: > 0 } || OnPath("x-www-browser") || OnPath("www-browser");

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Join(folder, program)));

    private static string DesktopEntryFor(string scheme)
    {
        try
        {
            using var query = Process.Start(new ProcessStartInfo("xdg-mime", ["query", "default", $"x-scheme-handler/{scheme}"])
            {
                RedirectStandardOutput = true,
            });
            return query?.StandardOutput.ReadToEnd().Trim() ?? "";
        }
        catch (Win32Exception)
        {
            return "";
        }
    }
}
