/*
 * Puts the game's and the player's names into a notice and plays its show animation.
 * SetVisibleState(true) reads the game type afresh from the session, applies the translations and
 * then starts the display script. The player's name is not part of that pass: without a call to
 * SetPlayerName beforehand, the label keeps its last text.
 */
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Session.Widgets;

/// <summary>Announces who has to draw for a missed last-card call. It takes no input and goes away by itself.</summary>
public sealed class TimerPenaltyPopUpScript : Component
{
    public TranslationApplyScript? myTranslator;
    public DisplayThingScript? myDisplayThingScript;
    public Label? myGameNameText;
    public Label? myPlayerNameText;

    /// <summary>The session whose game is named.</summary>
    public IGameSession? session;

    // Names of constants in LanguageKeyConstants.
    public required string pyrrixKey;
    public required string eightAmericanKey;
    public required string macauKey;
    public required string tolmTolmKey;
    public required string oneOOneKey;
    public required string pestenKey;
    public required string switchKey;

    /// <summary>
    /// Looks up in two steps: the constant's name gives the language key, and that key gives the
    /// text.
    /// </summary>
    public static string GetTranslationText(string keyName, string defaultValue) =>
        LanguageManager.Instance.GetLangStringWithDefault(LanguageKeyConstants.Instance.GetKeyValue(keyName), defaultValue);

    public void SetPlayerName(string name) => myPlayerNameText?.Text = name;

    /// <summary>It cannot be hidden early.</summary>
    public void SetVisibleState(bool visible)
    {
        if (!visible) return;
        UpdateMyTranslator();
        myDisplayThingScript?.AnimShowDisplay();
    }

    public void UpdateMyTranslator()
    {
        // Without a session the type is PYRRIX, so the name comes from pyrrixKey.
        var gameType = session?.Rules.gameType ?? GameType.PYRRIX;
        myGameNameText?.Text = GetTranslationText(GetLangKeyForGameType(gameType), "Pyrrix");
        myTranslator?.UpdateFieldsAndApplyTranslations();
    }

    /// <summary>
    /// A game type with no arm of its own falls to macauKey, so a newly added one is announced as
    /// that game until it gets an arm.
    /// </summary>
    public string GetLangKeyForGameType(GameType gameType) => gameType switch
    {
        GameType.ONE_O_ONE => oneOOneKey,
        GameType.EIGHT_AMERICAN => eightAmericanKey,
        GameType.PYRRIX => pyrrixKey,
        GameType.TOLM_TOLM => tolmTolmKey,
        GameType.SWITCH => switchKey,
        GameType.PESTEN => pestenKey,
        _ => macauKey,
    };
}
