/*
 * Builds the settings widgets one at a time on the fixture's canvas, works them by clicks and
 * reads the outcome from captions, preferences and visibility. What a widget tells others is
 * recorded: TableOptions notes the calls made to the table, and Listener the events sent over the
 * bus. The App.Step calls after building or opening something let it settle before it is used.
 */
using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Screens.Popups;
using Pyrrix.Simulation.Authored;

namespace Pyrrix.App.Tests.Menus;

public sealed class SettingsWidgetTests : RuleSetsFixture
{
    [Fact]
    public void TheOptionButtonsStepAndShowTheirStateAndReachTheTable()
    {
        var table = new TableOptions();
        var panel = GeneralSettingsButtons.Build(Canvas, table: table);
        App.Step(2);
        // The expected captions depend on this start: three presses go through fast and slow and
        // return to normal.
        GameOptionsController.Instance.AnimationSpeed = GameOptionsController.AnimationSpeeds.ANIMATION_SPEED_NORMAL;
        var speeds = new List<string>();
        for (var press = 0; press < 3; press++)
        {
            App.Click("GeneralSettingsButtons/Speed");
            speeds.Add(panel.buttonAnimationSpeedText!.Text);
        }

        // The preference may start either way, so it is read before the click and the expected
        // caption is derived from it.
        var avatars = PrefsManager.Instance.IconsVisible;
        App.Click("GeneralSettingsButtons/ShowAvatar");
        App.Click("GeneralSettingsButtons/AutoLastCard");

        Assert.Equal(["SPEED: FAST", "SPEED: SLOW", "SPEED: NORMAL"], speeds);
        Assert.NotEqual(avatars, PrefsManager.Instance.IconsVisible);
        Assert.Equal(avatars == YesNoValue.YES ? "AVATARS: OFF" : "AVATARS: ON", panel.buttonShowAvatarText!.Text);
        // The three presses on the speed must leave no entry here, as only the avatars and the
        // last card concern the table.
        Assert.Equal(["icons", "call"], table.Calls);
    }

    [Fact]
    public void OnlineTheGeneralSettingsHideWhatOnlyServesOfflineGames()
    {
        var bots = new UiRect("Bots", Canvas).Add(new Pyrrix.App.Menus.Popups.PyxBotsPopUpScript());
        var popUp = Canvas.AddPopUp("GeneralSettings", new PanelDisplayBaseScript(), Canvas.AddBlackout(), window => { });
        var panel = GeneralSettingsButtons.Build(popUp.panelObj!.Rect(), popUp, botsPopUp: bots);
        App.Step(2);

        // In the menus the online views are online play.
        App.Find<Pyrrix.App.Menus.Hub.NVPStartMenuController>().ShowOnlineGames();
        App.Step(2);
        Sets.online = true;
        popUp.SetVisibleState(true);
        App.Step(30);
        Assert.False(App.IsVisible("GeneralSettingsButtons/Bots"));

        // The flag changes only while the pop-up is hidden, and the button is looked at after the
        // next opening. The hub is not moved off its online view, so clearing Sets.online alone
        // has to bring the button back.
        popUp.SetVisibleState(false);
        Sets.online = false;
        App.Step(30);
        popUp.SetVisibleState(true);
        App.Step(30);
        App.Click("GeneralSettingsButtons/Bots");
        Assert.True(bots.isVisible);
        Assert.NotNull(panel.botsPopUpScript);
    }

    [Fact]
    public void TheModeSwitchShowsTheResetAndAnnouncesTheOtherTable()
    {
        var announced = new List<object?>();
        var bar = SettingsTopBar.Build(Canvas);
        App.Step(2);
        Assert.False(bar.resetButton!.Node.Active);

        // The listener joins after the bar is built, so nothing sent during building shifts the
        // indices below.
        EventsBus.Instance.RegisterReceiver(new Listener(announced), AppEvent.IsCustomChanged, AppEvent.GameRulesChanged, AppEvent.ResetCustomRules);
        // Set by hand before the click, so that the rules announced are those of the custom table.
        Sets.isCustom = true;
        App.Click("SettingsTopPanel/Mode/Switch");

        Assert.True(bar.resetButton.Node.Active);
        Assert.Equal((0.5f, 1f), (bar.standardText!.Color.A, bar.customText!.Color.A));
        Assert.Equal(true, announced[0]);
        Assert.Same(Sets.custom[Sets.index], announced[1]);

        App.Click("SettingsTopPanel/Reset");
        // The switch gave two entries, the mode and then its rules, and the reset adds two more,
        // the rules last.
        Assert.Equal(4, announced.Count);
        Assert.IsType<GameRules>(announced[3]);
    }

    [Fact]
    public void ATapOnAFixedSwitchOpensItsDescription()
    {
        var editor = RulesEditor.Build(Canvas);
        App.Step(2);
        Select(Simulation.RuleSets.GameType.PYRRIX, custom: false);
        var row = editor.content!.Children.Select(child => child.Get<PyxSettingsPanel>()!).First(panel => panel.slider is not null);

        row.ClickMySlider();
        App.Step(30);

        // With a stock set the tap must not move the slider, only explain the rule.
        Assert.Equal(1, row.slider!.Value);
        Assert.True(App.IsVisible("RulesDescriptionPopUp/Description"));
        Assert.Equal(Texts.Get("rules_play_after_draw_desc"), App.TextOf("RulesDescriptionPopUp/Description"));
    }

    private sealed class TableOptions : ITableOptionsView
    {
        public List<string> Calls { get; } = [];

        public void RefreshShowTolmButton() => Calls.Add("call");

        public void UpdateIconsEnabledStates() => Calls.Add("icons");
    }

    private sealed class Listener(List<object?> heard) : EventsReceiverInterface
    {
        /// <summary>
        /// An event without a parameter is recorded as the event itself, so it still counts as an
        /// entry.
        /// </summary>
        public void EventTriggered(AppEvent appEvent, object? parameter) => heard.Add(parameter ?? appEvent);
    }
}

file static class NodeRects
{
    /// <summary>
    /// The cast throws if the node is not a UiRect, which would fail the test at once.
    /// </summary>
    public static UiRect Rect(this Node node) => (UiRect)node;
}
