/*
 * Checks that the content published with the game fits together once a server delivers it: the
 * pages behind the links in the settings, the asset bundles, the house ads and the remote
 * settings. Expected values are read from the Content folder beside the test binaries and compared
 * with what arrives over HTTP or through the client services.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Pyrrix.Client.Services;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Tests;

public sealed partial class PublishedContentTests : TestBed
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "Content");

    [Fact]
    public async Task The_games_links_open_pages_whose_own_links_work_and_bundles_download()
    {
        await StartServer();
        using var http = new HttpClient { BaseAddress = Address };
        var settings = JsonElement.Parse(File.ReadAllText(Path.Combine(Content, "Resources", "AppSettings.json")));
        var links = "usageRules privacyPolicy gameSite gameShortLink rateGame moreGames norvaleSite norvaleSocialNetwork martenLabSite socialNetworkShare";
        // The settings hold links that are resolved against the address of the test server. A
        // missing key throws, so removing one of these names from the settings fails the test.
        foreach (var page in links.Split(' ').Select(link => new Uri(Address, settings.GetProperty(link).GetString())))
        {
            // GetStringAsync throws on an error status, so a missing page fails here without an
            // assertion.
            foreach (Match link in LocalLink().Matches(await http.GetStringAsync(page)))
            {
                Assert.NotEmpty(await http.GetByteArrayAsync(new Uri(page, link.Groups[1].Value)));
            }
        }

        var bundle = Directory.EnumerateFiles(Path.Combine(Content, "Server", "bundles", "Android")).First();
        Assert.Equal(File.ReadAllBytes(bundle), await http.GetByteArrayAsync($"bundles/Android/{Path.GetFileName(bundle)}"));
        // With its slash escaped, the .. is not a path segment of its own, so HttpClient sends it
        // on instead of collapsing it. The server must not step out to the Resources folder.
        Assert.False((await http.GetAsync("..%2fResources/AppSettings.json")).IsSuccessStatusCode);
    }

    [Fact]
    public async Task Every_format_has_ads_that_change_link_to_the_server_and_speak_every_language_of_the_game()
    {
        await StartServer();
        var ann = Install("ann");
        using var http = new HttpClient();
        // The first two letters of each file name are taken as the language code.
        var languages = Directory.GetFiles(Path.Combine(Content, "Resources", "CommonTranslations")).Select(file => Path.GetFileName(file)[..2]).ToList();
        Assert.Equal(12, languages.Count);
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            Task<HouseAd> Load() => ann.Ask<HouseAd>((ok, no) => ann.Client.Ads.Load(format, ok, no));
            // Two loads in a row must give different ads, which is checked below by link and by
            // name.
            var (first, second) = (await Load(), await Load());

            // A PNG file begins with one non-text byte followed by these three letters, hence the
            // offset of 1.
            Assert.Equal("PNG"u8, first.Picture.AsSpan(1, 3));
            Assert.NotEqual(first.Link.AbsoluteUri, second.Link.AbsoluteUri);
            // The fragment without its # must be the id of an element on the linked page, or the
            // link would open at the top.
            Assert.Contains($"id=\"{first.Link.Fragment[1..]}\"", await http.GetStringAsync(first.Link));
            var words = Assert.IsType<AdWords>(first.Words);
            Assert.NotEqual(words.Name, second.Words?.Name);
            // GetValueOrDefault gives null for a missing language, so missing and blank words fail
            // alike.
            Assert.All(languages, language => Assert.False(
                string.IsNullOrWhiteSpace(words.Slogan.GetValueOrDefault(language)) || string.IsNullOrWhiteSpace(words.Action.GetValueOrDefault(language)),
                $"{words.Name} says nothing in \"{language}\""));
            // The ads have no words in this language, so the fallback language is used.
            Assert.Equal(words.Slogan[AdWords.FallbackLanguage], words.SloganIn("eo"));
        }
    }

    [Fact]
    public async Task Remote_settings_replace_the_defaults_only_once_activated()
    {
        const string Key = "vntBannerID_string";
        await StartServer();
        var ann = Install("ann");
        var settings = ann.Client.RemoteSettings;
        Task<FetchStatus> Fetch() => ann.Ask<FetchStatus>((done, _) => settings.Fetch(done));

        // One key is known to the server and the other is not, which shows below that activation
        // replaces the first and keeps the second.
        await ann.Do((done, _) => settings.SetDefaults(new Dictionary<string, object> { [Key] = "", ["local"] = 1 }, done));
        Assert.Equal(FetchStatus.Success, await Fetch());
        // A fetch alone changes nothing that Find returns; the fetched value waits for Activate.
        Assert.Equal("", settings.Find(Key)?.GetString());
        await ann.Do((done, _) => settings.Activate(done));
        Assert.Equal(("Pyrrix_Banner", 1), (settings.Find(Key)?.GetString(), settings.Find("local")?.GetInt32()));

        await StartServer(new ServerLimits { RequestsPerMinute = 1 });
        // The tuple awaits its parts from left to right, so the first fetch uses up the single
        // request allowed per minute and the second is throttled.
        Assert.Equal((FetchStatus.Success, FetchStatus.Throttled), (await Fetch(), await Fetch()));
        await StopServer();
        Assert.Equal(FetchStatus.Failure, await Fetch());
    }

    /// <summary>
    /// Captures the value of href or src, such as help.html. Values with a colon do not match,
    /// which leaves out links with a scheme, such as https or mailto, and keeps the test on this
    /// server.
    /// </summary>
    [GeneratedRegex("(?:href|src)=\"([^\":]+)\"")]
    private static partial Regex LocalLink();
}
