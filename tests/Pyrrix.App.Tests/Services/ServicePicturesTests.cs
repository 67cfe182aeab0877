/*
 * Dresses the recommendations box in several window sizes and languages, saves a picture of it
 * under artifacts/pictures and has the layout below Holder checked. One test shows the games with
 * a hint ticker added to the same screen, the other the rating stars, which need the prefs of two
 * earlier launches.
 */
using Pyrrix.App.Services.Hints;

namespace Pyrrix.App.Tests.Services;

public sealed class ServicePicturesTests
{
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(540, 960, "de")]
    [InlineData(1280, 720, "ja")]
    public void The_box_and_the_ticker_are_dressed_whole_in_every_size_and_language(int width, int height, string language)
    {
        using var app = new PromoApp(new GameSetup { Size = (width, height), Language = language });
        app.WaitForBox();
        var ticker = HintWidgets.Ticker((UiRect)app.Find("PromoScreen"));
        ticker.Rect.Pin(Alignment.Bottom, new Vector2(1800, HintWidgets.TickerHeight), new Vector2(0, 64));
        // The ticker moves only once it has a text; the further seconds let that text scroll into
        // the picture.
        app.WaitForNetwork(() => ticker.inMotion);
        app.Wait(8);

        app.SavePicture(Path.Join("artifacts", "pictures", $"promo-{width}x{height}-{language}.png"));
        app.AssertLooksSound("Holder");
    }

    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(540, 960, "ja")]
    public void The_rating_stars_are_dressed_whole(int width, int height, string language)
    {
        using var app = new PromoApp(new GameSetup
        {
            Size = (width, height),
            Language = language,
            Prepare = PromoApp.AfterTwoLaunches,
        });
        app.WaitForBox();
        // A choice of four puts both lit and unlit stars in the picture.
        app.Click("Rate/Star4");

        app.SavePicture(Path.Join("artifacts", "pictures", $"rating-{width}x{height}-{language}.png"));
        app.AssertLooksSound("Holder");
    }
}
