/*
 * Runs the real start view, with its own recommendations box, hint card, ticker and pop-ups, and
 * checks how these services look and behave there. Most tests wait for the network first, because
 * the box and the hints appear only when their content has arrived. Where the rating stars are
 * wanted, PromoApp.AfterTwoLaunches fills the prefs before the launch, so that this one counts as
 * the third. PixelHeight turns label sizes into screen pixels, which makes texts on differently
 * scaled parts comparable.
 */
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Services.CrossPromotion;
using Pyrrix.App.Services.Documents;
using Pyrrix.App.Services.Hints;

namespace Pyrrix.App.Tests.Services;

public sealed class StartViewServicesTests
{
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(540, 960, "de")]
    public void The_start_view_shows_the_recommended_games_and_a_scrolling_tip_that_fit_beside_its_buttons(int width, int height, string language)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height), Language = language });
        var ticker = app.Find<ScrollingTextScript>();
        // Both services load on their own, so the picture has to wait for the ticker and the games
        // alike.
        app.WaitForNetwork(() => ticker.inMotion && app.IsVisible("VorIzezeBox/Apps"));
        app.Wait(6);

        app.SavePicture(Path.Join("artifacts", "pictures", $"start-services-{width}x{height}-{language}.png"));
        app.AssertLooksSound(NVPStartMenuInternalController.sceneName, "HintTicker");
    }

    /// <summary>
    /// In the window that the game opens at and in a portrait one, the box's texts stay readable, and the tip, on its
    /// card and in the ticker, reads a little smaller than the buttons' captions, as body text beside a heading.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en", "VorIzezeBox/Apps")]
    [InlineData(1280, 720, "de", "VorIzezeBox/Apps")]
    [InlineData(1280, 720, "ja", "VorIzezeBox/Apps")]
    [InlineData(1280, 720, "en", "VorIzezeBox/Rate")]
    [InlineData(1280, 720, "de", "VorIzezeBox/Rate")]
    [InlineData(540, 960, "en", "VorIzezeBox/Apps")]
    [InlineData(540, 960, "ru", "VorIzezeBox/Apps")]
    [InlineData(540, 960, "ja", "VorIzezeBox/Apps")]
    [InlineData(540, 960, "de", "VorIzezeBox/Rate")]
    public void The_texts_under_the_buttons_stay_readable_and_in_proportion_to_them(int width, int height, string language, string part)
    {
        // In screen pixels, as PixelHeight gives them, not in the label's own font units.
        const float Smallest = 12;
        // The rating question takes the games' place from the third start on.
        var rating = part.EndsWith("/Rate", StringComparison.Ordinal);
        using var app = new GameApp(new GameSetup { Size = (width, height), Language = language, Prepare = rating ? PromoApp.AfterTwoLaunches : null });
        var ticker = app.Find<ScrollingTextScript>();
        // Waits for the part under test, the tip's card and the ticker together, since the sizes
        // of all three are measured below.
        app.WaitForNetwork(() => app.IsVisible(part) && app.IsVisible("HintPlace/Card") && ticker.inMotion);
        app.Step(2);

        // Hidden and empty labels are left out, as nobody reads them. The matches carry their text
        // and height, so that a failing Assert.Empty shows which label is too small.
        var tooSmall = from label in app.Find(part).GetAllBelow<Label>()
                       where label.IsLive && !string.IsNullOrWhiteSpace(label.Text) && PixelHeight(label) < Smallest
                       select $"\"{label.Text}\" is {PixelHeight(label):0.0} pixels high";
        Assert.Empty(tooSmall);
        var caption = PixelHeight(app.Find<Label>("NewGameButton/Text"));
        // Both tips are held against the caption of the New Game button: beside a caption of 20
        // pixels they may be 14 to 20 pixels high.
        foreach (var tip in new[] { app.Find<HintsPanelScript>().hintText!, ticker.textObj! })
        {
            Assert.InRange(PixelHeight(tip) / caption, 0.7, 1);
        }
    }

    /// <summary>Every tip that comes with the game or from its server fits its card at full size, in every language.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void Every_tip_fits_the_card_at_full_size(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height) });
        app.WaitForNetwork(() => app.IsVisible("HintPlace/Card"));
        var served = Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Content", "Server", "hints"), "hints-*.json");
        // Joins the served documents with the one built into the game and flattens them into
        // single messages, one for each hint and language.
        var tips = from document in served.Select(File.ReadAllText).Append(Resources.LoadText("Hints/hintsFileDefault")!)
                   from hint in HintsScript.ParseSettingsJson(DataNode.TryParse(document)).hints!
                   from tip in hint.messages!.Values
                   select tip;
        var label = app.Find<HintsPanelScript>().hintText!;

        var shrunk = new List<string>();
        foreach (var tip in tips)
        {
            // The text goes straight into the card's label, past the hints' own choice. The step
            // lets the layout run, without which FittedSize would still belong to the tip before.
            label.Text = tip;
            app.Step();
            // A fitted size below the font size means the label had to shrink the text. Such tips
            // are collected rather than asserted one by one, so one run reports them all.
            if (label.FittedSize < label.FontSize) shrunk.Add($"{label.FittedSize}: {tip}");
        }

        Assert.Empty(shrunk);
    }

    /// <summary>
    /// The height on screen divided by the height in layout units is the scale of the label. A
    /// fitted size of 24 in a rect 100 units high that covers 50 pixels gives 12. The rect must
    /// have a height above zero.
    /// </summary>
    private static float PixelHeight(Label label) => label.FittedSize * label.Rect.ScreenBounds().Height / label.Rect.Size.Y;

    [Fact]
    public void Changing_the_game_language_rewrites_the_box_at_once()
    {
        using var app = new GameApp();
        app.WaitForNetwork(() => app.IsVisible("VorIzezeBox/Apps"));
        var title = app.Find<VorIzezePanel>().titleText!;
        var english = title.Text;

        // What the settings' language pop-up does on confirming.
        app.SwitchLanguage(GameLanguages.GERMAN);
        // The switch alone is followed by a refresh of the start view, which hands the new
        // language on to the box. The one step after it is all the time the box gets to rewrite
        // its title.
        app.Find<NVPStartMenuInternalController>().RefreshScene();
        app.Step();

        Assert.NotEqual(english, title.Text);
        Assert.Equal("de", app.Find<VorIzezePanel>().MainLanguageISOCode);
    }

    [Fact]
    public void The_box_starts_in_the_chosen_language_not_in_the_systems()
    {
        using var app = new GameApp(new GameSetup
        {
            Language = "de",
            Prepare = _ =>
            {
                // These prefs are written before the launch, so the saved Polish competes with the
                // German of the host from the first frame on.
                Prefs.SetInt("defaultMode", 1);
                Prefs.SetInt("language", (int)GameLanguages.POLISH);
            },
        });
        app.WaitForNetwork(() => app.IsVisible("VorIzezeBox/Apps"));

        // Both the code used by the box and the title it shows must follow the saved choice.
        Assert.Equal(("pl", "Więcej gier od Norvale"), (app.Find<VorIzezePanel>().MainLanguageISOCode, app.Find<VorIzezePanel>().titleText!.Text));
    }

    /// <summary>
    /// Three stars lead to the feedback question and a mail, four to the rating question and the
    /// rating page. The German row also expects its own mail recipient and subject.
    /// </summary>
    [Theory]
    [InlineData("en", "Rate/Star3", "FeedbackPopUp", "Sorry to hear that.", "mailto:support@pyrrix.example?subject=Pyrrix%3A%20feedback")]
    [InlineData("de", "Rate/Star3", "FeedbackPopUp", "Schade!", "mailto:hilfe@pyrrix.example?subject=Pyrrix%3A%20R%C3%BCckmeldung")]
    [InlineData("en", "Rate/Star4", "RatePopUp", "Great!", "/rate/")]
    public void A_vote_on_the_start_view_asks_first_and_only_yes_opens_the_mail_or_the_rating_page(
        string language, string star, string question, string asked, string opened)
    {
        using var app = new GameApp(new GameSetup { Prepare = PromoApp.AfterTwoLaunches, Language = language });
        app.WaitForNetwork(() => app.IsVisible("VorIzezeBox/Rate"));
        app.Click(star);
        app.Click("Rate/Accept");
        // Gives the pop-up time to open before its window is looked for; the same wait follows
        // each click that closes it.
        app.Wait(1);

        Assert.True(app.IsVisible($"{question}/Window"));
        Assert.StartsWith(asked, app.TextOf($"{question}/Window/Question"), StringComparison.Ordinal);
        // The vote itself opens nothing yet, and neither does the No below.
        Assert.Empty(app.Host.OpenedLinks);
        app.Click($"{question}/Window/No");
        app.Wait(1);
        Assert.False(app.IsVisible($"{question}/Window"));
        Assert.Empty(app.Host.OpenedLinks);

        // The vote has been given and cannot be accepted again, so the same question is brought
        // back through the view to try the other answer.
        var view = app.Find<NVPStartMenuInternalController>();
        if (question == "RatePopUp") view.ShowRatePopup();
        else view.feedbackPopUpScript!.SetVisibleState(true);
        app.Wait(1);
        app.Click($"{question}/Window/Yes");
        app.Wait(1);

        Assert.False(app.IsVisible($"{question}/Window"));
        // Single makes sure that Yes opened one link only. The comparison is by part, because the
        // rating page's link starts with the server's address.
        Assert.Contains(opened, Assert.Single(app.Host.OpenedLinks), StringComparison.Ordinal);
    }

    [Fact]
    public void The_developers_gallery_button_saves_the_chosen_picture_at_its_first_press()
    {
        using var app = new GameApp(new GameSetup { Developer = true });
        var chosen = Path.Combine(app.DataFolder, "chosen.png");
        // The file must be a real PNG, so a small bitmap is encoded, and written out before the
        // click.
        using (var bitmap = new SkiaSharp.SKBitmap(64, 48))
        using (var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100)) File.WriteAllBytes(chosen, png.ToArray());
        // The host answers the picture chooser with this path, so no dialog is involved.
        app.Host.PictureToChoose = chosen;

        app.Click("GalleryButton");
        app.Step(2);

        var saved = Path.Combine(app.DataFolder, "photoImage.png");
        Assert.True(File.Exists(saved));
        // The callback reports its result through the log, where the test finds it among the
        // warnings.
        Assert.Contains($"DebugImagePickedCallback: fileName: photoImage.png, path: {saved}, result: True", app.Warnings);
    }

    [Fact]
    public void Players_have_no_gallery_button()
    {
        // A default setup has no developer option, and without it the button must not show.
        using var app = new GameApp();
        Assert.False(app.IsVisible("GalleryButton"));
    }
}
