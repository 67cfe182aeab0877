using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Session.Controller;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The editor against the real session controller and its files.</summary>
public sealed class CustomRulesTests : IDisposable
{
    private readonly GameApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void ACustomChangeSurvivesARestartAndResetRestoresThePreset()
    {
        OpenCustomRules(GameType.MACAU);
        Choose("Cards per player", "9");
        Choose("Last card penalty", "4");

        app.Relaunch();
        var (editor, bar) = OpenCustomRules(GameType.MACAU);

        Assert.Equal((9, 4), (SessionController.Instance.GetCurrentGameRules().cardsPerUser, SessionController.Instance.GetCurrentGameRules().lastCardPenalty));
        Assert.Equal("9", Row(editor, "Cards per player").value!.Text);

        app.Click(bar.resetButton!);
        app.Step();

        var preset = SessionController.Instance.gameRules[(int)GameType.MACAU];
        Assert.Equal(preset.cardsPerUser.ToString(System.Globalization.CultureInfo.InvariantCulture), Row(editor, "Cards per player").value!.Text);
        Assert.Equal(preset.lastCardPenalty, SessionController.LoadCustom(SessionController.Instance.SelectedGameRules()).lastCardPenalty);
    }

    private (SettingsController Editor, PyxSettingsButtonsTopPanel Bar) OpenCustomRules(GameType type)
    {
        app.Use();
        var canvas = Engine.Ui.Canvas.Create("RulesCanvas");
        canvas.SortOrder = 10;
        var screen = new UiRect("Screen", canvas.Rect).FillParent();
        screen.Add(new VerticalLayout());
        var bar = SettingsTopBar.Build(screen);
        var editor = RulesEditor.Build(screen, screen);
        app.Step(2);
        if (!GameOptionsController.Instance.IsCustom) app.Click("SettingsTopPanel/Mode/Switch");
        var session = SessionController.Instance;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, session.GameRules()[session.GetRulesIndexForGameType(type)]);
        app.Step();
        Assert.True(editor.gameRules!.isCustom);
        return (editor, bar);
    }

    private PyxSettingsPanel Row(SettingsController editor, string title) =>
        editor.content!.Children.Select(child => child.Get<PyxSettingsPanel>()!).Single(row => row.Node.Active && row.title!.Text == title);

    private void Choose(string title, string option)
    {
        var editor = app.Find<SettingsController>();
        app.Click(Row(editor, title).editFieldBackground!);
        app.Step(60);
        app.Click(editor.rulesListSelector!.content!.Children.Single(child => child.Active && child.GetBelow<Label>()!.Text == option));
        app.Click("RulesListPopUp/Ok");
        app.Step(60);
    }
}
