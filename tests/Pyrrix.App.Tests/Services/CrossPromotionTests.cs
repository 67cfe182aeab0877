/*
 * Runs the cross-promotion box inside a PromoApp, either with no server or with one that serves a
 * ServedContent folder. A test edits or deletes served files before the launch, or between
 * launches with RelaunchWithBox, and then reads back the names shown, the log lines and the
 * version text kept in Prefs. That version text carries the state from one launch to the next: a
 * bare version means a complete download, a "-dirty" ending one that must be repeated. The using
 * declarations run content, server, app, so the app is disposed first and the served folder last.
 */
using Pyrrix.App.Services.CrossPromotion;

namespace Pyrrix.App.Tests.Services;

public sealed class CrossPromotionTests
{
    private static readonly string[] BuiltInGames = ["Lantern Lake", "Tile Tide", "Rook Rally"];
    private static readonly string[] ServedGames = ["Dice Dunes", "Word Wren", "Peg Planet"];

    [Fact]
    public void Offline_the_box_shows_the_three_built_in_games_with_their_icons()
    {
        // Without a server the download fails, which the log line below proves, so the names and
        // sprites come from the built-in set.
        using var app = new PromoApp();

        Assert.Equal(BuiltInGames, app.ShownGames());
        Assert.All(app.Box.Node.GetAllBelow<AppIconBtn>(), icon => Assert.NotNull(icon.rawImg!.Sprite));
        Assert.Contains(app.LogLines, line => line.StartsWith("Loading failed: Error downloading JSON", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_version_replaces_the_games_and_an_unchanged_one_fetches_only_the_main_document()
    {
        using var content = new ServedContent("promo", "promo/pyrrix");
        using var server = content.Serve();
        using var app = new PromoApp(server);
        Assert.Equal(ServedGames, app.ShownGames());
        Assert.Equal("2026.12.1", Prefs.GetText("localVorIzezeVersion"));

        // Deleting a served picture is the probe. If the second launch fetched pictures again,
        // Dice Dunes would lose its icon and vanish from the box, as a missing icon does in the
        // next test.
        content.Delete("promo/dice-dunes.png");
        app.RelaunchWithBox();
        Assert.Equal(ServedGames, app.ShownGames());
        Assert.Contains(app.LogLines, line => line == "2026.12.1 version is the latest, not needed update");
    }

    [Fact]
    public void A_missing_icon_hides_only_its_game_and_the_next_launch_fetches_again()
    {
        using var content = new ServedContent("promo", "promo/pyrrix");
        // The bytes are kept before the deletion so that the same picture can be put back for the
        // second launch.
        var icon = File.ReadAllBytes(Path.Combine(content.Root, "Server", "promo", "word-wren.png"));
        content.Delete("promo/word-wren.png");
        using var server = content.Serve();
        using var app = new PromoApp(server);

        Assert.Equal(["Dice Dunes", "Peg Planet"], app.ShownGames());
        // The suffix makes the stored text differ from the served "2026.12.1", so the next launch
        // does not take it for the latest version and downloads again. Once that download is
        // complete, the bare version is stored.
        Assert.Equal("2026.12.1-dirty", Prefs.GetText("localVorIzezeVersion"));

        content.Write("promo/word-wren.png", icon);
        app.RelaunchWithBox();
        Assert.Equal(ServedGames, app.ShownGames());
        Assert.Equal("2026.12.1", Prefs.GetText("localVorIzezeVersion"));
    }

    [Fact]
    public void Hostile_names_links_and_answers_write_nothing_outside_the_cache_and_open_nothing()
    {
        using var content = new ServedContent("promo", "promo/pyrrix");
        // Replace leaves the text unchanged when nothing matches, so the quoted names must stand
        // in the served document exactly as here. The second replacement writes two backslashes
        // into the JSON, which a parser reads as one: ..\evil.png.
        var config = content.Read("promo/pyrrix/appsInfoConfig.json")
            .Replace("\"dice-dunes.png\"", "\"../../evil.png\"", StringComparison.Ordinal)
            .Replace("\"word-wren.png\"", "\"..\\\\evil.png\"", StringComparison.Ordinal)
            .Replace("\"games/#peg-planet\"", "\"file:///bin/sh\"", StringComparison.Ordinal);
        content.Write("promo/pyrrix/appsInfoConfig.json", config);
        content.Write("promo/pyrrix/promo.json", content.Read("promo/pyrrix/promo.json")
            .Replace("\"star-full.png\"", "\"star-full.png\", \"..\\\\evil.png\", \"../../evil.png\"", StringComparison.Ordinal));
        // A real picture is served under the backslash name, so that on a system where a backslash
        // is an ordinary file name character a missing file cannot be why nothing is written.
        content.Write("promo/..\\evil.png", File.ReadAllBytes(Path.Combine(content.Root, "Server", "promo", "star-full.png")));
        using var server = content.Serve();
        using var app = new PromoApp(server);

        // Dice Dunes and Word Wren drop out with their picture names. Peg Planet stays because
        // only its link was changed, and the click then has to leave OpenedLinks empty.
        Assert.Equal(["Peg Planet"], app.ShownGames());
        app.Click("App3/Icon");
        Assert.Empty(app.Host.OpenedLinks);
        // The pattern matches "evil" anywhere in a name, so a file literally called ..\evil.png
        // would be found as well as a plain evil.png.
        Assert.Empty(Directory.EnumerateFiles(app.DataFolder, "*evil*", SearchOption.AllDirectories));

        // This answer arrives but is not JSON, so the log says "Error reading" and not "Error
        // downloading", and the games of the earlier launch stay in the box.
        content.Write("promo/pyrrix/promo.json", "<html><body>Service unavailable</body></html>");
        app.RelaunchWithBox();
        Assert.Equal(["Peg Planet"], app.ShownGames());
        Assert.Contains(app.LogLines, line => line.StartsWith("Loading failed: Error reading JSON", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tiny_picture_or_an_otherwise_named_document_makes_the_download_incomplete()
    {
        using var content = new ServedContent("promo", "promo/pyrrix");
        // The 8 by 8 picture is a valid PNG, so it is its small size that gets it refused, not a
        // failure to decode.
        using (var bitmap = new SkiaSharp.SKBitmap(8, 8))
        using (var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100))
        {
            content.Write("promo/peg-planet.png", png.ToArray());
        }

        // The main document now points to apps.json. The games are still read from it, and the
        // final assertion expects the copy in the assets folder under the name
        // appsInfoConfig.json.
        content.Write("promo/pyrrix/promo.json", content.Read("promo/pyrrix/promo.json")
            .Replace("\"pyrrix/appsInfoConfig.json\"", "\"pyrrix/apps.json\"", StringComparison.Ordinal));
        content.Write("promo/pyrrix/apps.json", content.Read("promo/pyrrix/appsInfoConfig.json"));
        using var server = content.Serve();
        using var app = new PromoApp(server);

        Assert.Equal(["Dice Dunes", "Word Wren"], app.ShownGames());
        Assert.Equal("2026.12.1-dirty", Prefs.GetText("localVorIzezeVersion"));
        Assert.Contains(app.LogLines, line => line == "Uncorrect file: peg-planet.png");
        Assert.True(File.Exists(Path.Combine(app.AssetsFolder, "appsInfoConfig.json")));
    }

    [Fact]
    public void Leaving_the_view_during_the_download_still_fills_the_box_on_return()
    {
        using var content = new ServedContent("promo", "promo/pyrrix");
        using var server = content.Serve();
        // The task stays pending until SetResult, so both frames with the holder inactive pass
        // before it completes. Reactivating the holder earlier would no longer test leaving the
        // view.
        var serverAnswers = new TaskCompletionSource();
        using var app = new PromoApp(new GameSetup { Server = server }, serverAnswers.Task);
        var holder = app.Box.Node.Parent!;
        holder.Active = false;
        app.Step(2);
        serverAnswers.SetResult();
        holder.Active = true;
        app.Step(2);

        // The box is expected to hold the built-in games here, not the served ones, although a
        // server was given.
        Assert.Equal(BuiltInGames, app.ShownGames());
    }

    [Fact]
    public void An_icon_shows_its_pressed_picture_and_opens_its_page_in_the_browser()
    {
        using var app = new PromoApp();
        app.WaitForBox();
        var icon = app.Find<AppIconBtn>("App2/Icon");

        // Press and release are sent apart so that the pressed picture can be checked in between.
        // The release restores the normal picture and opens the link.
        app.PointerDown(app.PointOf(icon.Node));
        Assert.Same(icon.textureSelected, icon.rawImg!.Sprite);
        app.PointerUp();

        Assert.Same(icon.textureNormal, icon.rawImg.Sprite);
        // The relative link is resolved against the server address, and the browser receives the
        // absolute form.
        Assert.Equal([new Uri(AppSettings.Current.Server, "games/#tile-tide").AbsoluteUri], app.Host.OpenedLinks);
    }

    [Fact]
    public void A_new_language_rewrites_the_box_at_once()
    {
        using var app = new PromoApp();
        app.WaitForBox();
        Assert.Equal("More games from Norvale", app.TextOf("Apps/Title/Text"));

        app.SwitchBoxLanguage(GameLanguages.GERMAN);

        Assert.Equal("Weitere Spiele von Norvale", app.TextOf("Apps/Title/Text"));
        // Only the title is translated. The names of the games read the same in both languages.
        Assert.Equal(BuiltInGames, app.ShownGames());
    }
}
