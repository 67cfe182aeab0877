using Pyrrix.App.Menus.Popups;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Panels;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Menus.Settings;

/// <summary>Builds the general settings into a pop-up's window, in the menus or at the table.</summary>
public static class GeneralSettingsButtons
{
    public static PyxGeneralSettingsButtonsPanel Build(
        UiRect window, PanelDisplayBaseScript? popUp = null, LanguagePopUpScript? languagePopUp = null,
        PyxBotsPopUpScript? botsPopUp = null, ITableOptionsView? table = null)
    {
        var rect = new UiRect("GeneralSettingsButtons", window, active: false) { Size = new Vector2(720, 960) };
        rect.Add(new VerticalLayout { Spacing = KitStyle.Step });
        rect.Add(new SizeToContent());
        var translator = rect.Add(new TranslationApplyScript());
        var panel = new PyxGeneralSettingsButtonsPanel
        {
            topButtonPanelTranslator = translator,
            generalSettingsPopupScript = popUp,
            languagePopUpScript = languagePopUp,
            botsPopUpScript = botsPopUp,
            presentationLogicToUpdate = table,
        };
        panel.buttonSoundText = Option(rect, "Sound", panel.ButtonSoundOnClick);
        panel.buttonAutopassText = Option(rect, "Autopass", panel.ButtonAutopassOnClick);
        panel.buttonAutoLastCardText = Option(rect, "AutoLastCard", panel.ButtonLastCardAutoCallOnClick);
        panel.buttonAnimationSpeedText = Option(rect, "Speed", panel.ButtonSpeedOnClick);
        panel.buttonShowAvatarText = Option(rect, "ShowAvatar", panel.ButtonShowAvatarOnClick);
        // An online table shows every seat whatever the switch says, so there its word would only contradict the table.
        panel.thingsToDisableOnOnline.Add(panel.buttonShowAvatarText.Node.GetAbove<Button>()!.Node);
        if (botsPopUp is not null) panel.thingsToDisableOnOnline.Add(Way(rect, translator, "Bots", "settings_bots", panel.ButtonBotsOnClick).Node);
        if (languagePopUp is not null) Way(rect, translator, "Language", "language", panel.ButtonLangOnClick);
        if (OptionalServices.Ads is not null) Way(rect, translator, "Consent", "settings_consent", panel.ShowConsent);
        rect.Add(panel);
        rect.Active = true;
        if (popUp is not null)
        {
            LeadBack(botsPopUp, botsPopUp?.Node.Descendant("Close")?.Get<Button>(), popUp);
            LeadBack(languagePopUp, languagePopUp?.okButton, popUp);
        }

        return panel;
    }

    /// <summary>
    /// The bots and the language open in place of the settings, which the player has not left: their OK, a tap beside
    /// them and the back key close them and show the settings again.
    /// </summary>
    private static void LeadBack(PanelDisplayBaseScript? way, Button? ok, PanelDisplayBaseScript settings)
    {
        if (way is null) return;
        ok?.Clicked.Bind(() => settings.SetVisibleState(true));
        way.onBlackImageClickEvent.Bind(() => settings.SetVisibleState(true));
    }

    private static Label Option(UiRect parent, string name, Action onClick) =>
        Button(parent, name, "", onClick).Node.GetBelow<Label>()!;

    private static Button Way(UiRect parent, TranslationApplyScript translator, string name, string key, Action onClick)
    {
        var button = Button(parent, name, Texts.Get(key), onClick);
        SettingsRows.Translated(translator, button.Node.GetBelow<Label>()!, key);
        return button;
    }

    /// <summary>
    /// As high as a row of a list: eight buttons of the full height and the pop-up's own close button left a window
    /// taller than a short landscape window keeps free beside the banner of the view that it opens over. A long caption
    /// in a narrow window takes a second line instead.
    /// </summary>
    public const float CaptionMargin = 2 * KitStyle.Padding;

    private static Button Button(UiRect parent, string name, string text, Action onClick)
    {
        var button = parent.SecondaryButton(name, text, onClick);
        var size = button.Rect.GetOrAdd<LayoutElement>();
        (size.Height, size.MinHeight) = (null, KitStyle.RowHeight);
        var caption = button.Node.GetBelow<Label>()!;
        caption.Wrap = true;
        // The short captions leave wide margins in these wide buttons: a long one that ran up to the usual margin looked
        // as if it did not fit, so it takes a second line sooner.
        caption.Rect.FillParent(new Edges(CaptionMargin, KitStyle.Step * 2));
        button.Rect.Add(new CaptionLines { caption = caption });
        return button;
    }
}
