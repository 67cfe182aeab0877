/*
 * Checks the layout, the legibility and the language of the house ads in the real interface. The
 * tests load an ad from the LoopbackServer, show it, and measure the screen bounds of its nodes or
 * read its labels. The layout test also samples the pixels of a captured frame, since bounds alone
 * can't show what lies between the words. Expected slogans come from the same ads.json that lies
 * in the server's content folder, so the tests follow its wording.
 */
using System.Text.Json;
using Pyrrix.App.Screens.Base;

namespace Pyrrix.App.Tests.Ads;

/// <summary>Our own ads, drawn from pictures without words and the words of the game's language.</summary>
public sealed class HouseAdTests
{
    private const string Words = AdsApp.Interstitial + "/Ad/Words";

    /// <summary>
    /// The shapes run from very wide to very tall. The square one counts as tall, because the test
    /// compares height &gt;= width, so its words are expected below the scene.
    /// </summary>
    [Theory]
    [InlineData(850, 560)]
    [InlineData(560, 850)]
    [InlineData(1000, 1000)]
    [InlineData(1680, 720)]
    [InlineData(480, 1040)]
    public void A_fullscreen_ad_covers_any_window_with_its_words_whole_beside_its_scene_and_clear_of_the_close_button(int width, int height)
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, Size = (width, height) });
        app.CloseStartAdAndWaitForTheNext();
        app.Use();
        Assert.True(app.Manager.ShowMainInterstitial());
        app.Step(2);
        app.SavePicture(Path.Join("artifacts", "pictures", $"interstitial-{width}x{height}.png"));

        var window = new Rect(Vector2.Zero, new Vector2(width, height));
        var scene = ((UiRect)app.Find(AdsApp.Interstitial + "/Ad/Scene")).ScreenBounds();
        var ground = ((UiRect)app.Find(AdsApp.Interstitial + "/Ad/Ground")).ScreenBounds();
        // The edge of the ground splits the window into two sides. In a tall window the words'
        // side reaches from the bottom up to the top of the ground and the scene's side lies above
        // it; in a wide one the words' side starts at the left edge of the ground and the scene's
        // side lies left of it. Each picture must fill its side, with one pixel allowed for
        // rounding.
        var (wordsSide, sceneSide) = height >= width
            ? (Rect.Between(window.Min, new Vector2(width, ground.Max.Y)), Rect.Between(new Vector2(0, ground.Max.Y), window.Max))
            : (Rect.Between(new Vector2(ground.Min.X, 0), window.Max), Rect.Between(window.Min, new Vector2(ground.Min.X, height)));
        Assert.True(ground.Grow(1).Contains(wordsSide) && scene.Grow(1).Contains(sceneSide), $"the scene {scene} and the ground {ground} leave the window {window} bare");

        var close = ((UiRect)app.Find(AdsApp.Interstitial + "/Close")).ScreenBounds();
        // The scenes are drawn with their subject where the window's shape puts it, left of the words or above them
        // (screen points count from the lower left).
        var subject = height >= width ? new Vector2(0.5f * width, 0.68f * height) : new Vector2(0.27f * width, 0.5f * height);
        // For example, the subject is at (280, 578) in a 560x850 window and at (229.5, 280) in an
        // 850x560 one. No part of the words may cover that point, touch the close button or leave
        // the window.
        foreach (var part in new[] { "Name", "Slogan", "Button", "Button/Face/Caption" })
        {
            var bounds = ((UiRect)app.Find($"{Words}/{part}")).ScreenBounds();
            Assert.True(window.Grow(1).Contains(bounds), $"{part} {bounds} leaves the window");
            Assert.False(bounds.Overlaps(close), $"{part} {bounds} lies under the close button {close}");
            Assert.False(bounds.Contains(subject), $"{part} {bounds} covers the scene's subject at {subject}");
        }

        // The words stand on a plain ground: no light of the scene shows between them.
        var parts = new[] { "Name", "Slogan", "Button" }.Select(part => ((UiRect)app.Find($"{Words}/{part}")).ScreenBounds().Grow(4)).ToList();
        using (var picture = app.World.Capture())
        using (var pixels = picture.PeekPixels())
        {
            // This is the smallest rectangle around the name, the slogan and the button; its gaps
            // are sampled every 6 pixels.
            var column = Rect.Between(parts.Select(part => part.Min).Aggregate(Vector2.Min), parts.Select(part => part.Max).Aggregate(Vector2.Max));
            var colours = new HashSet<uint>();
            for (var x = column.Min.X; x < column.Max.X; x += 6)
            {
                for (var y = column.Min.Y; y < column.Max.Y; y += 6)
                {
                    var point = new Vector2(x, y);
                    // Points on a part, or within 4 pixels of it, are skipped, so that letters and
                    // the button don't count as colours of the ground.
                    if (!window.Contains(point) || parts.Exists(part => part.Contains(point))) continue;
                    // Picture rows count from the top and screen points from the bottom, so y is
                    // turned over: in a picture 560 high, y = 0 reads row 559.
                    colours.Add((uint)pixels.GetPixelColor((int)x, picture.Height - 1 - (int)y));
                }
            }

            Assert.True(colours.Count == 1, $"{colours.Count} colours show between the words");
        }

        // Readable: the name at a twenty-fifth of the window's shorter side at least, the rest at a fiftieth.
        var scale = app.Find(Words).LocalScale.X;
        // The fitted size is in the units of the scaled words node, so it is multiplied by that
        // scale to get screen pixels. In a 480x1040 window the name needs at least 19.2 pixels,
        // the slogan and the caption 9.6.
        foreach (var (part, share) in new[] { ("Name", 0.04f), ("Slogan", 0.02f), ("Button/Face/Caption", 0.02f) })
        {
            var shown = app.Find<Label>($"{Words}/{part}").FittedSize * scale;
            Assert.True(shown >= share * Math.Min(width, height), $"{part} is written at {shown} px");
        }
    }

    [Fact]
    public void A_waiting_fullscreen_ad_turns_with_the_window()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server });
        app.CloseStartAdAndWaitForTheNext();
        // The count is taken before the window turns, so the wait below ends only with an ad
        // loaded after it and not with the landscape one already waiting.
        var loaded = app.AdsLoaded("Pyrrix_Fullscreen");

        app.Resize(540, 960);
        app.WaitForNetwork(() => app.AdsLoaded("Pyrrix_Fullscreen") > loaded);
        app.Step(2);
        app.Use();
        Assert.True(app.Manager.ShowMainInterstitial());
        app.Step();
        var picture = app.Find<Picture>(AdsApp.Interstitial + "/Ad/Scene").Sprite!;
        Assert.True(picture.Height > picture.Width, $"a {picture.Width}x{picture.Height} picture in a portrait window");
    }

    [Fact]
    public void Our_ads_speak_the_games_language_and_change_with_it_at_once()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, Language = "de" });
        app.CloseStartAdAndWaitForTheNext();
        app.Use();
        MenuBaseScript.SetBannerAndBorderActive(true);
        app.WaitForNetwork(() => app.Find<Picture>(AdsApp.Banner).Sprite is not null);
        app.Step(2);

        var banner = AdsApp.Banner + "/Words";
        // The mark and the caption are fixed for each language, but the slogan depends on which
        // game the server picked, so it is only looked up among those of the language.
        Assert.Equal(("Anzeige", "Gratis spielen"), (app.TextOf(AdsApp.Banner + "/Mark/Word"), app.TextOf($"{banner}/Button/Face/Caption")));
        Assert.Contains(app.TextOf($"{banner}/Slogan"), Slogans("de"));
        app.SavePicture(Path.Join("artifacts", "pictures", "house-banner-de.png"));

        // Two steps and no wait for the server follow: the words must change on the banner already
        // drawn.
        app.SwitchLanguage(GameLanguages.JAPANESE);
        app.Step(2);
        Assert.Equal(("広告", "無料でプレイ"), (app.TextOf(AdsApp.Banner + "/Mark/Word"), app.TextOf($"{banner}/Button/Face/Caption")));
        Assert.Contains(app.TextOf($"{banner}/Slogan"), Slogans("ja"));
        app.SavePicture(Path.Join("artifacts", "pictures", "house-banner-ja.png"));

        app.Use();
        // No wait for the network lies between the language switch and this showing either, so the
        // fullscreen ad must take up the new language by itself.
        Assert.True(app.Manager.ShowMainInterstitial());
        app.Step(2);
        Assert.Equal(("広告", "無料でプレイ"), (app.TextOf(AdsApp.Interstitial + "/Ad/Mark/Word"), app.TextOf($"{Words}/Button/Face/Caption")));
        Assert.Contains(app.TextOf($"{Words}/Slogan"), Slogans("ja"));
        // The names of the games stay the same in each language; only the words around them are
        // translated.
        Assert.Contains(app.TextOf($"{Words}/Name"), new[] { "Lantern Lake", "Tile Tide", "Rook Rally" });
        app.SavePicture(Path.Join("artifacts", "pictures", "house-interstitial-ja.png"));
    }

    /// <summary>The slogans that the server has in that language.</summary>
    private static List<string> Slogans(string language)
    {
        using var ads = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "Server", "ads", "ads.json")));
        // GetString makes strings of their own and the list is filled before the return, so the
        // result outlives the disposed document. A game without this language throws here instead
        // of dropping out of the list.
        return [.. ads.RootElement.GetProperty("games").EnumerateArray().Select(game => game.GetProperty("slogan").GetProperty(language).GetString()!)];
    }
}
