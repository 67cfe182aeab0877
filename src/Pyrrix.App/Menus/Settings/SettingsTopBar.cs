using Pyrrix.App.Menus.Selection;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Menus.Settings;

/// <summary>Builds the bar above the rules editor: the standard/custom switch with the reset, the players and the game tabs.</summary>
public static class SettingsTopBar
{
    private const int TabRows = 3;

    public static PyxSettingsButtonsTopPanel Build(UiRect parent)
    {
        var rect = new UiRect("SettingsTopPanel", parent, active: false) { Size = new Vector2(720, 640) };
        rect.Add(new VerticalLayout { Spacing = KitStyle.Step });
        rect.Add(new SizeToContent());
        var translator = rect.Add(new TranslationApplyScript());
        var panel = new PyxSettingsButtonsTopPanel { topButtonPanelTranslator = translator };
        AddModeRow(rect, panel, translator);
        panel.minMaxController = rect.Stepper("Players", Texts.Get("settings_players"), 2, 6, 4);
        (panel.minMaxController.prefsKeyName, panel.minMaxController.appEvent) = ("noOfPLayers", AppEvent.NumberOfPlayersChanged);
        SettingsRows.Translated(translator, panel.minMaxController.Node.GetBelow<Label>()!, "settings_players");
        panel.rulesToggleTabsPanel = AddTabs(rect, translator);
        rect.Add(panel);
        rect.Active = true;
        return panel;
    }

    private static void AddModeRow(UiRect parent, PyxSettingsButtonsTopPanel panel, TranslationApplyScript translator)
    {
        var row = new UiRect("Mode", parent) { Size = new Vector2(720, KitStyle.RowHeight) };
        row.FixedSize(height: KitStyle.RowHeight);
        row.Add(new HorizontalLayout { Spacing = KitStyle.Gap, Alignment = Alignment.Center });
        panel.standardText = SettingsRows.Translated(translator, Caption(row, "Standard", Texts.Get("settings_standard"), Alignment.Right), "settings_standard");
        var (slider, flip) = Switch(row);
        panel.rulesModeSlider = slider;
        slider.ValueChanged.Bind(_ => panel.OnCustomSliderChange());
        flip.Clicked.Bind(() => slider.Value = slider.Value == 0 ? 1 : 0);
        panel.customText = SettingsRows.Translated(translator, Caption(row, "Custom", GameType.CUSTOM.GetGameTypeName(), Alignment.Left), GameType.CUSTOM.GetGameTypeLangKey().ToString());

        // On a line of its own under the switch that shows it: beside the switch, or as a third of a row of buttons, a
        // portrait window left words such as the German and the French one half the size of the captions around them.
        panel.resetButton = parent.SecondaryButton("Reset", Texts.Get("settings_reset"), panel.ButtonResetOnClick);
        SettingsRows.Translated(translator, panel.resetButton.Node.GetBelow<Label>()!, "settings_reset");
    }

    /// <summary>
    /// Half of what the switch leaves of the row, the text against the switch: in a box of a fixed width, "Custom" in
    /// Russian or Italian took the smallest size while the row had room to spare.
    /// </summary>
    private static Label Caption(UiRect row, string name, string text, Alignment towardsSwitch)
    {
        var rect = new UiRect(name, row) { Size = new Vector2(280, KitStyle.RowHeight) };
        rect.Flexible(width: 1);
        var label = rect.Add(new Label
        {
            Text = text,
            FontSize = KitStyle.BodySize,
            BestFit = true,
            BestFitMin = KitStyle.SmallSize,
            Wrap = false,
            Style = FontStyle.Bold,
            Alignment = towardsSwitch,
        });
        KitSkin.Text(label, SkinKeys.TextFont, FontColorIds.Text);
        return label;
    }

    /// <summary>The standard/custom switch: a two-position slider that a tap flips.</summary>
    private static (Slider Slider, Button Flip) Switch(UiRect row)
    {
        var rect = new UiRect("Switch", row) { Size = new Vector2(KitStyle.SwitchWidth, KitStyle.SwitchHeight) };
        rect.FixedSize(width: KitStyle.SwitchWidth, height: KitStyle.SwitchHeight);
        // The slider sits below the button: on the same object it would also take the press, setting the value by the
        // place tapped before the button flips it, so that a tap on the right half changed nothing.
        var track = new UiRect("Track", rect).FillParent();
        var slider = SettingsRows.TwoPositionSwitch(track);
        return (slider, rect.Add(new Button { Target = track.Get<Picture>(), Colors = StateColors.None }));
    }

    private static PyxRulesToggleTabsPanel AddTabs(UiRect parent, TranslationApplyScript translator)
    {
        var rect = new UiRect("RulesTabs", parent, active: false) { Size = new Vector2(720, TabRows * KitStyle.TabHeight) };
        rect.FixedSize(height: TabRows * KitStyle.TabHeight + (TabRows - 1) * KitStyle.Step);
        rect.Add(new VerticalLayout { Spacing = KitStyle.Step, Stretch = true });
        var group = rect.Add(new ToggleGroup());
        var rows = Enumerable.Range(0, TabRows).Select(i =>
        {
            var line = new UiRect($"TabRow{i}", rect) { Size = new Vector2(720, KitStyle.TabHeight) };
            line.FixedSize(height: KitStyle.TabHeight);
            line.Add(new HorizontalLayout { Spacing = KitStyle.Step, Stretch = true, EqualSizes = true });

            // A third of a portrait row is too little for a long name, such as the German "8 American".
            return line.MakeRoomForCaptions();
        }).ToList();
        foreach (var (type, i) in Enum.GetValues<GameType>().Select((type, i) => (type, i)))
        {
            var toggle = SettingsRows.Pill(rows[i / TabRows], $"Tab{type}", type.GetGameTypeName(), group);
            foreach (var label in toggle.Node.GetAllBelow<Label>()) SettingsRows.Translated(translator, label, type.GetGameTypeLangKey().ToString());
            toggle.Node.Add(new PyxToggleTabRulesVariant { toggle = toggle, textLabel = toggle.Node.GetBelow<Label>(), gameType = type });
        }

        var tabs = rect.Add(new PyxRulesToggleTabsPanel { toggleGroup = group, translator = translator });
        rect.Active = true;
        return tabs;
    }
}
