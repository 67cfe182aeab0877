/*
 * Picks a default game type for an interface language and gives game types their translated names.
 * AUTO is not resolved to the device's language here, so it gets PYRRIX like the other unlisted
 * values.
 */
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Foundation.Localisation;

public static class GameTypeExtension
{
    /// <summary>The game that players of that language grew up with.</summary>
    public static GameType GetDefaultGameForLang(GameLanguages language) => language switch
    {
        GameLanguages.DUTCH => GameType.PESTEN,
        GameLanguages.FRENCH => GameType.EIGHT_AMERICAN,
        GameLanguages.GERMAN => GameType.TOLM_TOLM,
        GameLanguages.POLISH => GameType.MACAU,
        GameLanguages.RUSSIAN => GameType.ONE_O_ONE,
        _ => GameType.PYRRIX,
    };

    public static string GetLocalizedGameTypeName(this GameType gameType) => gameType.GetGameTypeName();
}
