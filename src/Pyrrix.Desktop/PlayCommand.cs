/*
 * Defines the command line and turns a successful parse into one of three outcomes: registering
 * links, handing a link to a game that already runs, or playing. Each custom parser checks one
 * word and either returns its value or adds an error to the result, so the action works with
 * checked values. FirstError rewords what the parser reports when a stray word was taken for the
 * link. ForwardedArguments picks the options that a registered link's start must repeat.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Pyrrix.App.Scenes;
using Pyrrix.Desktop.Platform;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Desktop;

/// <summary>
/// Server, Scene and Link are null when they were not given; without a server the game plays on the
/// one inside it.
/// </summary>
public sealed record PlayOptions(
    string DataFolder, (int Width, int Height) Size, Uri? Server = null, bool Developer = false, string? Scene = null, Uri? Link = null);

internal sealed class PlayCommand : RootCommand
{
    /// <summary>
    /// The upper bound for both width and height, itself allowed; ParseSize uses it for the check
    /// and for the error text.
    /// </summary>
    private const int LargestSide = 16384;

    /// <summary>
    /// DoNotVerify matters on a fresh account: without it, GetFolderPath answers an empty string
    /// for a folder that does not exist yet, and the data folder would become relative to the
    /// current directory.
    /// </summary>
    private readonly Option<string> dataDir = new("--data-dir")
    {
        Description = "Where settings, saved games and the account are kept.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            Device.ProductName),
    };

    private readonly Option<Uri?> server = new("--server")
    {
        Description = "The server to play on, instead of the one inside the game.",
        HelpName = "URL",
        CustomParser = ParseServer,
    };

    /// <summary>
    /// The value is null when the option is absent, and the action then fills in 1280x720. The
    /// description repeats that size by hand, so the two must change together. ExactlyOne
    /// guarantees the token that ParseSize reads.
    /// </summary>
    private readonly Option<(int, int)?> size = new("--size")
    {
        Description = "The window's size at the start. [default: 1280x720]",
        HelpName = "WxH",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = ParseSize,
    };

    private readonly Option<bool> developer = new("--developer")
    {
        Description = "Adds the seed entry, the screenshot tool and the debug screens.",
    };

    private readonly Option<string?> scene = new("--scene")
    {
        Description = "Opens a scene that no button leads to.",
        HelpName = "NAME",
        CustomParser = ParseScene,
    };

    private readonly Option<bool> registerLinks = new("--register-links")
    {
        Description = $"Lets the system open {TelemetryEvent.LinkScheme}: links with this game, as it is started now, and ends.",
    };

    private readonly Argument<Uri?> link = new("LINK")
    {
        Description = $"A {TelemetryEvent.LinkScheme}: link that opens the game. A game that already runs in the data folder takes it over.",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = ParseLink,
    };

    public PlayCommand() : base("Pyrrix, a shedding card game.")
    {
        foreach (var option in new Option[] { dataDir, server, size, developer, scene, registerLinks }) Options.Add(option);
        Arguments.Add(link);
        // The order decides what wins: registering ends the command even if a link was given, and
        // a link goes to a running game before a new one is made. HandOver answers false when no
        // game holds the folder, and the link then travels on in the options of the game started
        // here.
        SetAction(parsed =>
        {
            var folder = parsed.GetRequiredValue(dataDir);
            var opening = parsed.GetValue(link);
            if (parsed.GetValue(registerLinks))
            {
                Console.WriteLine(LinkRegistration.Register(ForwardedArguments(parsed)));
                return;
            }

            if (opening is not null && LinkInbox.HandOver(folder, opening)) return;
            using var game = new DesktopGame(new PlayOptions(
                folder, parsed.GetValue(size) ?? (1280, 720), parsed.GetValue(server), parsed.GetValue(developer), parsed.GetValue(scene), opening));
            game.Run();
        });
    }

    /// <summary>
    /// The first of the parse's errors, in one line. A word that is no address, right after an option or its value, was
    /// meant for that option, as in --developer=yes, so the option is named rather than the link.
    /// </summary>
    public string? FirstError(ParseResult parsed)
    {
        // Null means that the parse had no errors.
        if (parsed.Errors is not [var error, ..]) return null;
        // Only an error on the link argument with exactly one word is reworded. A word that starts
        // with a dash or is an absolute address keeps its message, since it was plausibly meant as
        // an option or a link.
        if (error.SymbolResult is not ArgumentResult { Tokens: [var word] } result || result.Argument != link ||
            word.Value.StartsWith('-') || Uri.TryCreate(word.Value, UriKind.Absolute, out _)) return error.Message;
        var tokens = parsed.Tokens.ToList();
        // The token is found by identity, because the same text may occur twice, as in --scene a
        // a, and only the second is the stray one.
        var at = tokens.FindIndex(token => ReferenceEquals(token, word));
        // The search runs backwards from the stray word, so it finds the nearest option before it;
        // with none it gives -1, and the message stays as it was.
        var optionAt = tokens.FindLastIndex(at, token => token.Type == TokenType.Option);
        var owner = optionAt < 0
            ? null
            : parsed.CommandResult.Children.OfType<OptionResult>().FirstOrDefault(given => given.IdentifierToken == tokens[optionAt]);
        // The distance tells the cases apart. In --developer=yes the word is 1 token after its
        // option, which took no value; in --size 800x600 big the word "big" is 2 after, behind the
        // value. Further away, the option is not to blame.
        return (owner?.Option.Name, at - optionAt) switch
        {
            ({ } name, 1) => $"{name} takes no value, not \"{word.Value}\".",
            ({ } name, 2) => $"{name} takes one value, not also \"{word.Value}\".",
            _ => error.Message,
        };
    }

    /// <summary>What a link's start repeats of this start: the folder and the server.</summary>
    private List<string> ForwardedArguments(ParseResult parsed)
    {
        // The system may start the game from another working directory, so a relative folder is
        // made absolute now: "saves" given in /games becomes /games/saves. Size, developer mode
        // and scene are left out and return to their defaults.
        List<string> forwarded = ["--data-dir", Path.GetFullPath(parsed.GetRequiredValue(dataDir))];
        if (parsed.GetValue(server) is { } address) forwarded.AddRange(["--server", address.AbsoluteUri]);
        return forwarded;
    }

    private static Uri? ParseLink(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        // Being an absolute address is not enough; IsOurLink must accept it too, otherwise one of
        // the errors below is added.
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && App.Ads.Analytics.AttributionManager.IsOurLink(address)) return address;
        // An option that does not exist lands here as well, since the link is the one argument without a name.
        if (text.StartsWith('-'))
        {
            result.AddError($"Unrecognized command or argument '{text}'.");
            return null;
        }

        result.AddError($"LINK needs a {TelemetryEvent.LinkScheme}: link of at most {App.Ads.Analytics.AttributionManager.MaxLinkLength} characters, not \"{text}\".");
        return null;
    }

    private static Uri? ParseServer(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https") return address;
        result.AddError($"--server needs an http or https address, not \"{text}\".");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        // The text must split into exactly two parts: 800x600 gives both sides, while 800x600x2
        // gives three and 800X600 only one, so both are refused. The sides may equal either bound.
        if (text.Split('x') is [var w, var h] && IsSide(w, out var width) && IsSide(h, out var height)) return (width, height);
        result.AddError($"--size needs WxH with sides from {Windowing.GameWindow.SmallestSide} to {LargestSide}, not \"{text}\".");
        return null;

        static bool IsSide(string text, out int side) =>
            int.TryParse(text, out side) && side is >= Windowing.GameWindow.SmallestSide and <= LargestSide;
    }

    private static string? ParseScene(ArgumentResult result)
    {
        var name = result.Tokens[0].Value;
        // The same catalog supplies the check and the list in the error, so a new side scene
        // appears in both.
        if (SceneCatalog.SideScenes.Contains(name)) return name;
        result.AddError($"There is no scene \"{name}\". The scenes are: {string.Join(", ", SceneCatalog.SideScenes)}.");
        return null;
    }
}
