using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>
/// Buttons that each name an option with its current value, such as "SOUND: ON", and switch it on a click. They hold
/// the general settings until the settings widgets take their place.
/// </summary>
internal sealed class OptionButtons : Component
{
    private readonly List<(Button Button, Func<string> Text)> options = [];

    public static void Build(UiRect window)
    {
        var game = GameOptionsController.Instance;
        var buttons = window.Add(new OptionButtons());
        buttons.Add(window, "Sound", () => GameLanguagesExtension.GetSettingsSoundText(game.Sound), () => game.ToggleSound());
        buttons.Add(window, "Speed", () => GameLanguagesExtension.GetSettingsAnimationSpeedText(game.AnimationSpeed), () => game.ToggleAnimationSpeed());
        buttons.Add(window, "Autopass", () => GameLanguagesExtension.GetSettingsAutopassText(game.Autopass), () => game.ToggleAutopass());
        buttons.Add(window, "EasyBots", () => GameLanguagesExtension.GetSettingsEasybotText(game.Easybot), () => game.ToggleEasybot());
    }

    protected override void OnEnable()
    {
        NVEventManager.StartListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, Show);
        Show();
    }

    protected override void OnDisable() => NVEventManager.StopListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, Show);

    private void Add(UiRect window, string name, Func<string> text, Action toggle)
    {
        var button = window.SecondaryButton(name, text());
        button.Clicked.Add(() =>
        {
            toggle();
            Show();
        });
        options.Add((button, text));
    }

    private void Show()
    {
        foreach (var (button, text) in options) button.Node.GetBelow<Label>()!.Text = text();
    }
}
