using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.Popups;
using Pyrrix.App.Menus.RulesTexts;
using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Scenes.Menus;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Scenes.Game;

/// <summary>
/// What the table's side menu opens besides its own switches: the general settings, the rules of the game in words and
/// the rule set's settings, read-only, since a running game keeps its rules.
/// </summary>
internal sealed class TableSettingsPopUps
{
    private const float ListHeight = 720;

    // A rule's description and lists open over the rule settings and may outlive them: the back key and the table's
    // drag guard must know them too, or a description left open could be closed by its button alone.
    private readonly PanelDisplayBaseScript[] ruleDialogs;

    public TableSettingsPopUps(UiRect canvas, BlackoutPanelScript blackout, ITableOptionsView table)
    {
        // The bots chosen during an offline game play the next one; online the button is hidden.
        var bots = new PyxBotsPopUpScript { avatarPicker = SpriteTables.Avatars };
        Bots = canvas.AddPopUp("BotsPopUp", bots, blackout, window =>
        {
            bots.myTranslator = window.Add(new TranslationApplyScript());
            PopUps.BotsContent(window, bots.myTranslator, bots);
        });
        PyxGeneralSettingsButtonsPanel? buttons = null;
        General = PopUp(canvas, blackout, "GeneralSettingsPopUp", "settings", (window, popUp) =>
            buttons = GeneralSettingsButtons.Build(window, popUp, botsPopUp: bots, table: table));
        GeneralButtons = buttons!;
        // Running text: at the width of the other pop-ups it was a strip of a few words a line.
        Rules = PopUp(canvas, blackout, "RulesPopUp", "rules", (window, _) => RulesTextList.Build(ListHolder(window)), KitStyle.ReadingWidth);
        SettingsDialogController? editor = null;
        RuleSettings = PopUp(canvas, blackout, "RuleSettingsPopUp", "rules_settings", (window, _) => editor = RulesEditor.BuildDialog(ListHolder(window), canvas));
        ruleDialogs = [.. RulesEditor.PopUpsOf(editor!)];
    }

    public PanelDisplayBaseScript General { get; }

    public PyxBotsPopUpScript Bots { get; }

    public PyxGeneralSettingsButtonsPanel GeneralButtons { get; }

    public PanelDisplayBaseScript Rules { get; }

    public PanelDisplayBaseScript RuleSettings { get; }

    public IEnumerable<PanelDisplayBaseScript> All => [General, Bots, Rules, RuleSettings, .. ruleDialogs];

    private static PanelDisplayBaseScript PopUp(
        UiRect canvas, BlackoutPanelScript blackout, string name, string titleKey, Action<UiRect, PanelDisplayBaseScript> body,
        float width = PopupBuilding.WindowWidth)
    {
        var popUp = new PanelDisplayBaseScript();
        return canvas.AddPopUp(name, popUp, blackout, window =>
        {
            var translator = window.Add(new TranslationApplyScript());
            translator.Translate(window.Title("Title", Texts.Get(titleKey)), titleKey);
            body(window, popUp);
            var ok = window.MainButton("Ok", Texts.Get("ok"), () => popUp.SetVisibleState(false));
            translator.Translate(ok.Node.GetBelow<Label>()!, "ok");
        }, width: width);
    }

    private static UiRect ListHolder(UiRect window)
    {
        var holder = new UiRect("List", window);
        holder.FixedSize(height: ListHeight);
        return holder;
    }
}
