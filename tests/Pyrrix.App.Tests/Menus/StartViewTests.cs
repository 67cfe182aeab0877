using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The start view: its buttons, and what it shows of the saved game and the online service.</summary>
public sealed class StartViewTests : IDisposable
{
    private readonly GameApp app = new();

    private NVPStartMenuInternalController View => app.Find<NVPStartMenuInternalController>();

    public void Dispose() => app.Dispose();

    [Fact]
    public void WithoutASavedGameContinueIsHiddenAndTheLogoMovesDown()
    {
        Assert.False(app.IsVisible("ContinueButton"));
        Assert.Equal(-50, View.smallerLogo!.LocalPosition.Y);
        Assert.True(app.CanClick("NewGameButton"));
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
}
