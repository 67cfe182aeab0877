/*
 * Checks the side menu of the game table: its labels, entries, switches and dim, and its behaviour
 * at the end of a hand. The constructor puts a button in the middle of a table screen, lays the
 * blackout and the menu over it and adds the button that opens the menu. Entries and the covered
 * button write to one list, which shows what a click really reached. The language test works on a
 * full table of its own instead of this screen.
 */
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.SideMenu;

namespace Pyrrix.App.Tests.Screens;

public sealed class TableSideMenuTests : IDisposable
{
    private readonly GameApp app;
    private readonly List<string> heard = [];
    private readonly TempSideMenuScript side;

    public TableSideMenuTests() : this(GameSetup.Landscape)
    {
    }

    private TableSideMenuTests((int Width, int Height) size)
    {
        app = new GameApp(new GameSetup { Size = size });
        var screen = new UiRect("TableScreen", Canvas.Create("TableCanvas").Rect, active: false).FillParent();
        screen.Add(new Picture { Color = Color.Hex(0x1f8a6d) });
        // Lies under the menu and serves as a probe: it can be clicked exactly when the dim does
        // not cover the table.
        screen.MainButton("Under", "Under the menu", () => heard.Add("under")).Rect.Pin(Alignment.Center, new Vector2(720, 160));
        var blackout = screen.AddBlackout();
        side = screen.AddTableSideMenu(blackout, [
            new SideMenuEntry("Rules", LanguageKeyConstants.RULES_KEY, "rules", () => heard.Add("rules")),
            new SideMenuEntry("About", LanguageKeyConstants.ABOUT_KEY, "info", () => heard.Add("about")),
        ]);
        // Added after the menu, since its handler is taken from the menu's own script.
        screen.IconButton("MenuButton", "menu", side.subMenuScript!.OnClickButtonSideMenu).Rect.Pin(Alignment.TopLeft, new Vector2(160), new Vector2(48, -48));
        screen.Active = true;
        app.Step(2);
    }

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("it")]
    [InlineData("ja")]
    [InlineData("ko")]
    [InlineData("nl")]
    [InlineData("pl")]
    [InlineData("pt")]
    [InlineData("ru")]
    [InlineData("tr")]
    public void EveryLabelOfTheTablesMenuShowsWholeInANarrowPortraitWindow(string language)
    {
        using var table = new Session.GameTableFixture(2, GameSetup.Portrait, language);
        table.WaitForMyTurn();
        table.Click("MenuButton");
        table.Wait(0.6);

        var labels = table.FindAll("SideMenu/Container/Entries/Content").SelectMany(content => content.Subtree()).Select(node => node.Get<Label>())
            .OfType<Label>().ToList();
        // The exact count keeps the next check honest, because a check of all labels would also
        // pass on an empty list.
        Assert.Equal(9, labels.Count);
        Assert.All(labels, label => Assert.False(IsShortened(label), $"\"{label.Text}\" is cut to fit {label.Rect.Size.X:0} units."));
        table.AssertLooksSound("SideMenu");
    }

    /// <summary>Either the translation was cut to fit, or the label cuts it as it draws.</summary>
    private static bool IsShortened(Label label)
    {
        if (label.Text.EndsWith("...", StringComparison.Ordinal) || label.Text.EndsWith('…')) return true;
        // A wrapping label is measured at its own width, so text that is too long shows as extra
        // height. One that does not wrap is measured without a limit, so it shows as extra width.
        // One unit is allowed for rounding: in a label 200 units wide, 201 passes and 202 counts
        // as cut.
        var needs = label.Measure(label.FittedSize, label.Wrap ? label.Rect.Size.X : float.PositiveInfinity);
        return needs.X > label.Rect.Size.X + 1 || needs.Y > label.Rect.Size.Y + 1;
    }

    [Fact]
    public void TheMenuDimsTheTableAndItsEntriesAndSwitchesWork()
    {
        app.Click("TableScreen/MenuButton");
        app.Wait(0.6);
        Assert.True(side.subMenuScript!.open);
        Assert.Equal(GameLanguagesExtension.GetSettingsSoundText(GameOptionsController.Instance.Sound), app.TextOf("SideMenu/Container/Entries/Content/Sound/Text"));
        Assert.Equal("Rules", app.TextOf("SideMenu/Container/Entries/Content/Rules/Text"));
        Assert.False(app.CanClick("TableScreen/Under"));

        // Read first and compared by negation, so the test holds whichever way the setting starts.
        var sound = GameOptionsController.Instance.Sound;
        app.Click("SideMenu/Container/Entries/Content/Sound");
        Assert.Equal(!sound, GameOptionsController.Instance.Sound);
        // The menu is still open after the sound switch, so this click needs no reopening; an
        // entry, unlike the switch, closes the menu.
        app.Click("SideMenu/Container/Entries/Content/About");
        app.Wait(0.6);

        Assert.Equal(["about"], heard);
        Assert.False(side.subMenuScript.open);
        Assert.True(app.CanClick("TableScreen/Under"));
    }

    [Fact]
    public void TheEndOfAHandHidesItsObjectsAndClosesAnOpenMenu()
    {
        var emojis = new Node("Emojis");
        side.thingsToDisableOnRoundEnd.Add(emojis);
        // With the menu already closed this hides the listed nodes and starts no transition.
        side.OnRoundEndPanelShow();
        Assert.Equal((false, SideMenuController.State.Close), (emojis.Active, side.subMenuScript!.state));

        side.OnRoundEndPanelHide();
        side.subMenuScript.open = true;
        app.Wait(0.6);
        side.OnRoundEndPanelShow();
        // Checked without a wait, so the menu is caught while it is closing.
        Assert.Equal((false, SideMenuController.State.CloseTransition), (emojis.Active, side.subMenuScript.state));
    }

    [Fact]
    public void ATapOnTheDimClosesTheMenu()
    {
        side.subMenuScript!.open = true;
        app.Wait(0.6);
        // Far to the right of the panel in the landscape window. The empty list afterwards shows
        // that the tap ran no entry and did not reach the button below.
        app.Click(new Vector2(1200, 360));
        app.Wait(0.6);
        Assert.Equal(SideMenuController.State.Close, side.subMenuScript.state);
        Assert.Empty(heard);
    }
}
