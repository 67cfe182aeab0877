/*
 * Makes the running program the system's opener for the game's link scheme. Register first builds
 * the command line that a link should start, then stores it in the form the system reads: a
 * desktop entry plus a call of xdg-mime on Linux, registry values on Windows. Both forms end in a
 * placeholder that the system replaces with the link, so the link arrives as the last argument.
 * Other systems are only told that it cannot be done.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using System.Text;
using Microsoft.Win32;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Desktop.Platform;

/// <summary>Tells the system that our links open this game, started as it is now.</summary>
internal static class LinkRegistration
{
    public const string EntryName = "pyrrix-links.desktop";

    /// <summary>Answers what was done, for the player to read.</summary>
    public static string Register(IReadOnlyList<string> forwarded)
    {
        var command = Command(forwarded);
        if (OperatingSystem.IsWindows()) return RegisterOnWindows(command);
        if (OperatingSystem.IsLinux()) return RegisterOnLinux(command);
        return $"This system lets only installed apps open links; {TelemetryEvent.LinkScheme}: links stay closed.";
    }

    /// <summary>The program and its arguments; a game run by the dotnet host names its assembly too.</summary>
    internal static List<string> Command(IReadOnlyList<string> forwarded)
    {
        // Run as "dotnet game.dll", the process path is that of dotnet alone, which could not find
        // the game again; the entry assembly's path is therefore put second, before the forwarded
        // arguments.
        var program = Environment.ProcessPath ?? throw new InvalidOperationException("The program's own path is unknown.");
        List<string> command = [program];
        if (Path.GetFileNameWithoutExtension(program) == "dotnet") command.Add(Assembly.GetEntryAssembly()!.Location);
        command.AddRange(forwarded);
        return command;
    }

    /// <summary>A desktop entry's command: each word quoted, with the characters that the format reserves escaped.</summary>
    internal static string DesktopExec(IEnumerable<string> command) =>
        string.Join(' ', command.Select(word => "\"" + EscapeExecWord(word) + "\"")) + " %u";

    private static string EscapeExecWord(string word)
    {
        var escaped = new StringBuilder();
        foreach (var c in word)
        {
            // A percent sign is doubled because a single one starts a field code such as %u, while
            // the other four characters get a backslash: a$b%c becomes a\$b%%c.
            if (c is '"' or '`' or '$' or '\\') escaped.Append('\\');
            escaped.Append(c == '%' ? "%%" : c.ToString());
        }

        return escaped.ToString();
    }

    private static string RegisterOnLinux(List<string> command)
    {
        // An empty XDG_DATA_HOME counts as unset, and both lead to .local/share in the user's
        // profile.
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } home
            ? home
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        var entry = Path.Combine(Directory.CreateDirectory(Path.Combine(dataHome, "applications")).FullName, EntryName);
        // The entry has to be in place before xdg-mime runs, since that call names it by its file
        // name only. The empty last item gives the file its closing line break.
        File.WriteAllText(entry, string.Join('\n',
            "[Desktop Entry]", "Type=Application", "Name=Pyrrix", "NoDisplay=true", $"Exec={DesktopExec(command)}",
            $"MimeType=x-scheme-handler/{TelemetryEvent.LinkScheme};", ""));
        try
        {
            // A missing xdg-mime throws Win32Exception, while one that runs and fails gives a
            // nonzero exit code. The entry stays written in both cases, so both messages name it.
            using var mime = Process.Start("xdg-mime", ["default", EntryName, $"x-scheme-handler/{TelemetryEvent.LinkScheme}"]);
            mime.WaitForExit();
            return mime.ExitCode == 0
                ? $"{TelemetryEvent.LinkScheme}: links now open this game ({entry})."
                : $"Wrote {entry}, but xdg-mime could not make it the opener of {TelemetryEvent.LinkScheme}: links.";
        }
        catch (Win32Exception)
        {
            return $"Wrote {entry}; without xdg-mime the system may not use it for {TelemetryEvent.LinkScheme}: links.";
        }
    }

    private static string RegisterOnWindows(List<string> command)
    {
        // Register has already checked this; repeating it here tells the platform analyzer that
        // the registry calls below run on Windows only.
        if (!OperatingSystem.IsWindows()) throw new PlatformNotSupportedException();
        var key = $@"HKEY_CURRENT_USER\Software\Classes\{TelemetryEvent.LinkScheme}";
        Registry.SetValue(key, "", "URL:Pyrrix");
        // The presence of this value marks the key as a link scheme, and SystemLinks.HasHandler
        // looks for it too. The key is under the current user, so other accounts are unaffected.
        Registry.SetValue(key, "URL Protocol", "");
        Registry.SetValue(key + @"\shell\open\command", "", string.Join(' ', command.Select(word => $"\"{word}\"")) + " \"%1\"");
        return $"{TelemetryEvent.LinkScheme}: links now open this game.";
    }
}
