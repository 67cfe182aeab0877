using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The start view: its buttons, and what it shows of the saved game and the online service.</summary>
public sealed class StartViewTests : IDisposable
{
    private readonly GameApp app = new();

    /// <summary>
    /// Landscape and portrait, each also long enough for the banner to rise off the bottom edge, a square one, a very wide
    /// and short one, and a large one.
    /// </summary>
    public static readonly TheoryData<int, int> WindowShapes = new()
    {
        { 1280, 720 }, { 540, 960 }, { 500, 1150 }, { 1150, 500 }, { 800, 800 }, { 1700, 480 }, { 480, 1000 }, { 1920, 1080 },
    };

    private NVPStartMenuInternalController View => app.Find<NVPStartMenuInternalController>();

    public void Dispose() => app.Dispose();

    [Fact]
    public void WithoutASavedGameContinueIsHiddenAndTheLogoMovesDown()
    {
        Assert.False(app.IsVisible("ContinueButton"));
        Assert.Equal(-50, View.smallerLogo!.LocalPosition.Y);
        Assert.True(app.CanClick("NewGameButton"));
    }

    /// <summary>With a saved game the column is at its tallest; the tip under it may take two lines.</summary>
    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void WithContinueShownTitleButtonsTipAndGamesKeepApart(int width, int height)
    {
        using var sized = new GameApp(new GameSetup { Size = (width, height) });
        ShowContinue(sized.Find<NVPStartMenuInternalController>());
        sized.WaitForNetwork(() => sized.IsVisible("HintPlace/Card") && sized.IsVisible("VorIzezeBox/Apps"));
        sized.Step(2);

        sized.SavePicture(Path.Join("artifacts", "pictures", $"start-continue-{width}x{height}.png"));
        AssertPartsKeepApart(sized);
    }

    /// <summary>Title, buttons, tip and games each stand clear of the others, and nothing of the view is covered or cut off.</summary>
    internal static void AssertPartsKeepApart(GameApp app)
    {
        // The title logo's picture fills its rectangle, which has the picture's own shape.
        var parts = new[] { "Column", "HintPlace", "VorIzezeBox", "SmallerLogo/Title" }
            .Select(name => (name, bounds: ((UiRect)app.Find(name)).ScreenBounds())).ToList();
        var overlapping = from a in parts
                          from b in parts
                          where string.CompareOrdinal(a.name, b.name) < 0 && a.bounds.Overlaps(b.bounds)
                          select $"{a.name} and {b.name}";
        Assert.Empty(overlapping);
        app.AssertLooksSound(NVPStartMenuInternalController.sceneName, "HintTicker");
    }

    [Fact]
    public void TheOnlineButtonFollowsTheRealtimeServiceOnly()
    {
        var online = View.playOnlineButton!;
        Assert.False(online.Interactable);
        EventsBus.Instance.SendEvent(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceRealtime, true));
        Assert.True(online.Interactable);
        EventsBus.Instance.SendEvent(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceBackend, false));
        Assert.True(online.Interactable);
        EventsBus.Instance.SendEvent(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceRealtime, false));
        Assert.False(online.Interactable);
    }

    [Theory]
    [InlineData("https://store.example/pyrrix", true)]
    [InlineData("file:///usr/bin/xterm", false)]
    [InlineData("", false)]
    public void TheRatingLinkOpensOnlyWebPages(string link, bool opened)
    {
        View.ShowRatePopup("Rate?", "Yes", "No", link);
        View.OpenRateSite();
        Assert.Equal(opened, app.Host.OpenedLinks.Contains(link));
    }

    [Fact]
    public void NewGameStartsAnOfflineGameAtTheTable()
    {
        app.Click("NewGameButton");
        app.WaitForScene(SceneNames.Game);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void ALanguageChangeRewritesTheMenuAtOnce()
    {
        app.SwitchLanguage(GameLanguages.POLISH);
        Assert.Equal("Nowa gra", app.TextOf("NewGameButton/Text"));
        app.AssertLooksSound(View.Node.ToString());
    }

    [Fact]
    public void TheCarouselChangesTheRuleSetThatNewGamePlays()
    {
        var before = app.TextOf("RulesCarousel/Name");
        app.Click("RulesCarousel/Next");
        var chosen = app.TextOf("RulesCarousel/Name");
        Assert.NotEqual(before, chosen);
        Assert.Equal(chosen, OptionalServices.Session!.SelectedGameRules().gameType.GetLocalizedGameTypeName());
    }

    /// <summary>What the view shows with a saved game: the button, and the logo lifted to make room.</summary>
    internal static void ShowContinue(NVPStartMenuInternalController view)
    {
        view.continueButton!.Node.Active = true;
        view.smallerLogo!.LocalPosition = view.smallerLogo.LocalPosition with { Y = 0 };
    }
}
