using System.ComponentModel;
using System.Diagnostics;
using Microsoft.Win32;

namespace Pyrrix.Desktop.Platform;

internal static class SystemLinks
{
    /// <summary>
    /// On Linux the opener is only started, and so reports success for any scheme: an app's own scheme is looked up first.
    /// </summary>
    public static bool Open(string address) => HasHandler(address.Split(':')[0]) && SDL_OpenURL(address);

    public static bool HasHandler(string scheme)
    {
        if (!Uri.CheckSchemeName(scheme)) return false;
        if (scheme is "http" or "https" or "mailto") return true;
        if (OperatingSystem.IsWindows()) return Registry.GetValue($@"HKEY_CLASSES_ROOT\{scheme}", "URL Protocol", null) is not null;

        // macOS has no cheap question, but its opener answers truthfully.
        return OperatingSystem.IsMacOS() || DesktopEntryFor(scheme).Length > 0;
    }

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
