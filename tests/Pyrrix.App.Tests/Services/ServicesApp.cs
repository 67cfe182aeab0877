using Pyrrix.App.Services.Hints;
using Pyrrix.Testing;

namespace Pyrrix.App.Tests.Services;

/// <summary>The services alone, without the menus: a world whose launch builds what the test asks for.</summary>
public sealed class ServicesApp : Driver
{
    private static readonly Uri NoServer = new("http://127.0.0.1:1/");

    public ServicesApp(LoopbackServer? server, Action? build = null, string language = "en", DateTimeOffset? now = null)
        : base(world => Launch(server, build), HostFor(language, now))
    {
    }

    /// <summary>Offline, with the hints manager alone.</summary>
    public static ServicesApp WithHints(LoopbackServer? server, DateTimeOffset? now = null) =>
        new(server, () => HintsScript.CreateWithBuiltInHints(), now: now);

    public HintsScript Hints => Use().World.Find<HintsScript>() ?? throw new InvalidOperationException("No hints manager.");

    public IEnumerable<string> LogLines => Host.LogLines.Select(line => line.Message);

    /// <summary>The English texts of the hints that may show now.</summary>
    public List<string> ViableTexts()
    {
        var hints = Hints;
        return [.. hints.viableHints.Select(hint => hints.GetHintsTranslatedText(hint, "en"))];
    }

    public void WaitForHints() => WaitForNetwork(() => Hints.AreSettingsInited());

    private static HeadlessHost HostFor(string language, DateTimeOffset? now)
    {
        var host = new HeadlessHost { Language = language };
        if (now is { } time) host.Time.Now = time;
        return host;
    }

    private static void Launch(LoopbackServer? server, Action? build)
    {
        AppSettings.Current.serverAddress = (server?.Address ?? NoServer).AbsoluteUri;
        build?.Invoke();
    }
}
