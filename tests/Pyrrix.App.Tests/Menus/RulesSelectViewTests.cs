using Pyrrix.App.Menus.Views;
using Pyrrix.App.Tests.Ads;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The first launch's choice of game.</summary>
public sealed class RulesSelectViewTests
{
    [Fact]
    public void ShownAgainInAnotherLanguageItPutsThatLanguagesGameInFrontAndSortsTheOthersByTheirNewNames()
    {
        using var app = new GameApp(new GameSetup { FirstLaunch = true });
        var view = app.Find<NVPRulesSelectInternalController>();
        Assert.Equal(["GameType_PYRRIX"], app.Find("DefaultPanel").Children.Select(child => child.Name));

        app.SwitchLanguage(GameLanguages.POLISH);
        view.Node.Active = false;
        app.Step();
        view.Node.Active = true;
        app.Step();

        Assert.Equal(["GameType_MACAU"], app.Find("DefaultPanel").Children.Select(child => child.Name));
        var names = app.Find("OptionsPanel").Children.Select(child => child.Get<IGameTypeButton>()!.gameType.GetLocalizedGameTypeName()).ToList();
        Assert.Equal(6, names.Count);
        Assert.Equal(names.Order(StringComparer.CurrentCulture), names);
        Assert.Equal(view.gameTypeButtons.Skip(1).Select(button => button.Node), app.Find("OptionsPanel").Children);
    }

    [Fact]
    public void ThePrivacyChoicesCanBeOpenedAgainBeforeTheFirstGame()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, FirstLaunch = true });
        Assert.Equal(1, app.OpenConsentDialogs);
        app.Click(AdsApp.Consent + "/Refuse");
        app.Step(2);
        Assert.Equal(0, app.OpenConsentDialogs);

        app.Click("RulesSelectScene/ConsentButton");
        app.Step(2);
        Assert.Equal(1, app.OpenConsentDialogs);
    }
}
