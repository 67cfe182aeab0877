/*
 * Builds the command line: the root command runs the server until it is told to stop, and two
 * subcommands print stored events and crashes. Every action runs inside ReportingFailuresAsync,
 * which turns expected errors into a message and an exit code. The listings share Listing, which
 * supplies the limit and the output loop, while each gives only the function that makes its lines.
 * They read the data folder directly through TelemetryArchive and do not start a server.
 */
using System.CommandLine;
using System.Data.Common;
using System.Net.Sockets;
using System.Security.Cryptography;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Hosting;
using Pyrrix.Server.Services;

namespace Pyrrix.Server;

/// <summary>The program: runs the server, or lists what it has stored.</summary>
internal static class CommandLine
{
    /// <summary>
    /// One shared instance, because the root's action and the listings look the value up by this
    /// object; Recursive lets it be given after a subcommand too. DoNotVerify returns the path even
    /// if the folder does not exist yet, where the default would give an empty string and so a
    /// relative path.
    /// </summary>
    private static readonly Option<string> DataDirectory = new("--data-dir")
    {
        Description = "The folder of the database and of settings.json.",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "PyrrixServer"),
        Recursive = true,
    };

    public static RootCommand Create()
    {
        var urls = new Option<string>("--urls")
        {
            Description = "The addresses to listen on, separated by \";\".",
            DefaultValueFactory = _ => ServerIdentity.LocalAddress().ToString(),
        };
        var customIds = new Option<bool>("--allow-custom-ids") { Description = "For development: a custom id is enough to log in." };
        var root = new RootCommand("The Pyrrix server.") { urls, DataDirectory, customIds, ListEvents(), ListCrashes() };
        root.SetAction((parsed, stop) => ReportingFailuresAsync(() => ServeAsync(
            new ServerOptions
            {
                DataDirectory = parsed.GetRequiredValue(DataDirectory),
                Urls = parsed.GetRequiredValue(urls),
                AllowCustomIdLogin = parsed.GetValue(customIds),
            },
            stop)));
        return root;
    }

    private static async Task ServeAsync(ServerOptions options, CancellationToken stop)
    {
        await using var server = await PyrrixServer.StartAsync(options);
        // The addresses are read from the started server, so these lines appear only once it has
        // started.
        foreach (var address in server.Addresses)
        {
            Console.WriteLine(ServerProcess.ListeningPrefix + address);
        }

        Console.WriteLine($"Data in {Path.GetFullPath(options.DataDirectory)}");
        // Cancellation ends the wait without an exception, so the server is disposed and the exit
        // code is 0. A thrown OperationCanceledException would pass through the filter in
        // ReportingFailuresAsync.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private static Command ListEvents()
    {
        // Nullable, so that leaving the option out gives null, not the enum's first value.
        var channel = new Option<TelemetryChannel?>("--stream") { Description = "Only this stream." };
        var name = new Option<string?>("--name") { Description = "Only events of this name." };
        var command = Listing("events", "Lists stored usage events.", (parsed, directory, limit) => TelemetryArchive
            .Events(directory, parsed.GetValue(channel), parsed.GetValue(name), limit)
            .Select(stored => Printable($"{stored.Time:u} {stored.Install} {stored.Channel} {stored.Name} {stored.Parameters}")));
        command.Add(channel);
        command.Add(name);
        return command;
    }

    /// <summary>
    /// A crash whose details are "a", a line break and "b" gives three lines: the header, then "a"
    /// and "b" indented by four spaces. The split must come before Printable, which would turn the
    /// line breaks into spaces.
    /// </summary>
    private static Command ListCrashes() => Listing("crashes", "Lists stored crash reports.", (_, directory, limit) => TelemetryArchive
        .Crashes(directory, limit)
        .SelectMany(crash => crash.Details.ReplaceLineEndings("\n").Split('\n').Select(line => "    " + line)
            .Prepend($"{crash.Time:u} {crash.Install} version {crash.AppVersion}"))
        .Select(Printable));

    private static Command Listing(string name, string description, Func<ParseResult, string, int, IEnumerable<string>> lines)
    {
        var limit = new Option<int>("--limit") { Description = "Only the newest so many.", DefaultValueFactory = _ => 1000 };
        var command = new Command(name, description) { limit };
        command.SetAction((parsed, stop) => ReportingFailuresAsync(async () =>
        {
            // The lines are made and enumerated inside the wrapper, so an error while reading the
            // data is also reported as a message, even after some lines are out.
            foreach (var line in lines(parsed, parsed.GetRequiredValue(DataDirectory), parsed.GetValue(limit)))
            {
                await Console.Out.WriteLineAsync(line.AsMemory(), stop);
            }
        }));
        return command;
    }

    // Anybody can send a record, and its control characters must not reach the operator's terminal.
    private static string Printable(string line) => string.Concat(line.Select(letter => char.IsControl(letter) ? ' ' : letter));

    /// <summary>
    /// Gives 0 on success and 1 for the listed errors, of which only the message is shown. Any
    /// other exception passes through with its stack trace, as a sign of a bug and not of a bad
    /// setting or file.
    /// </summary>
    private static async Task<int> ReportingFailuresAsync(Func<Task> action)
    {
        try
        {
            await action();
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or DbException
            or InvalidOperationException or InvalidDataException or CryptographicException or SocketException)
        {
            await Console.Error.WriteLineAsync(error.Message);
            return 1;
        }
    }
}
