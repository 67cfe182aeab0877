/*
 * Turns game types, languages, decks and settings states into text for the interface. Names of
 * game types and languages go through LanguageManager with a fallback text, while the other labels
 * pass a key constant to Texts.Get. A value without a case of its own still gives a result: its
 * enum name, LANG_ABBR_KEY or the normal speed's label.
 */
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.App.Foundation.Localisation.LanguageKeyConstants;
using AnimationSpeeds = Pyrrix.App.Foundation.Settings.GameOptionsController.AnimationSpeeds;

namespace Pyrrix.App.Foundation.Localisation;

/// <summary>The translated names of game values and the labels of the settings switches.</summary>
public static class GameLanguagesExtension
{
    /// <summary>
    /// Both the name and the key lookup read this table, so one entry here serves the two of them.
    /// </summary>
    private static readonly Dictionary<GameType, (KeyName Key, string English)> GameTypes = new()
    {
        [GameType.CUSTOM] = (KeyName.GAME_TYPE_CUSTOM, "Custom"),
        [GameType.ONE_O_ONE] = (KeyName.GAME_TYPE_101, "101"),
        [GameType.EIGHT_AMERICAN] = (KeyName.GAME_TYPE_8_AMERICAN, "8 american"),
        [GameType.PYRRIX] = (KeyName.GAME_TYPE_PYRRIX, "Pyrrix"),
        [GameType.TOLM_TOLM] = (KeyName.GAME_TYPE_TOLM_TOLM, "Tolm Tolm"),
        [GameType.SWITCH] = (KeyName.GAME_TYPE_SWITCH, "Switch"),
        [GameType.PESTEN] = (KeyName.GAME_TYPE_PESTEN, "Pesten"),
        [GameType.MACAU] = (KeyName.GAME_TYPE_MACAU, "Macau"),
    };

    /// <summary>
    /// The KeyName member's name is first turned into a table key: PYRRIX resolves
    /// "GAME_TYPE_PYRRIX" and passes "Pyrrix" along as the fallback.
    /// </summary>
    public static string GetGameTypeName(this GameType gameType) =>
        GameTypes.TryGetValue(gameType, out var name)
            ? LanguageManager.Instance.GetLangString(LanguageKeyConstants.Instance.GetKeyValue(name.Key.ToString()), name.English)
            : gameType.ToString();

    public static KeyName GetGameTypeLangKey(this GameType gameType) =>
        GameTypes.TryGetValue(gameType, out var name) ? name.Key : KeyName.LANG_ABBR_KEY;

    /// <summary>
    /// The key doubles as the fallback text: DUTCH looks up "nl" and falls back to "nl". AUTO has
    /// no LanguageInfo, so it comes back as "AUTO" without a lookup.
    /// </summary>
    public static string GetNativeName(this GameLanguages language) =>
        LanguageInfo.Find(language)?.NativeNameKey is { } key
            ? LanguageManager.Instance.GetLangStringWithDefault(key, key)
            : language.ToString();

    public static string GetDeck(this CardSetEnum cardSet) => cardSet switch
    {
        CardSetEnum.TWO_TO_ACE => Texts.Get(RULES_DECK_TWO_TO_ACE),
        CardSetEnum.SIX_TO_ACE => Texts.Get(RULES_DECK_SIX_TO_ACE),
        CardSetEnum.SEVEN_TO_ACE => Texts.Get(RULES_DECK_SEVEN_TO_ACE),
        _ => cardSet.ToString(),
    };

    public static string GetSettingsSoundText(bool on) => Texts.Get(on ? SETTINGS_SOUND_ON : SETTINGS_SOUND_OFF);

    public static string GetSettingsEasybotText(bool on) => Texts.Get(on ? SETTINGS_EASYBOT_ON : SETTINGS_EASYBOT_OFF);

    public static string GetSettingsAutopassText(bool on) => Texts.Get(on ? SETTINGS_AUTOPASS_ON : SETTINGS_AUTOPASS_OFF);

    public static string GetSettingsIconsVisibleText(bool on) =>
        Texts.Get(on ? SETTINGS_ICONS_VISIBLE_ON : SETTINGS_ICONS_VISIBLE_OFF);

    public static string GetSettingsAutoLastCardText(bool on) =>
        $"{Texts.Get(SETTINGS_LAST_CARD_AUTO_CAPITALIZED)}: {Texts.Get(on ? ON_CAPITALIZED_SHORT : OFF_CAPITALIZED_SHORT)}";

    /// <summary>
    /// The default arm also takes numbers that are no defined speed, so they are labelled as
    /// normal.
    /// </summary>
    public static string GetSettingsAnimationSpeedText(AnimationSpeeds speed) => Texts.Get(speed switch
    {
        AnimationSpeeds.ANIMATION_SPEED_FAST => SETTINGS_SPEED_FAST,
        AnimationSpeeds.ANIMATION_SPEED_SLOW => SETTINGS_SPEED_SLOW,
        _ => SETTINGS_SPEED_NORMAL,
    });
}
