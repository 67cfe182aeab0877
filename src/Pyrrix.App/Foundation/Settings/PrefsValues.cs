namespace Pyrrix.App.Foundation.Settings;

/// <summary>The values of the general settings. Enumerations are stored as numbers: never reorder their members.</summary>
public static class PrefsValues
{
    public const string DefaultPlayerName = "Player 01";
    public const string DefaultOpponentName = "Player 02";
}

public enum YesNoValue { NO, YES }

public enum TutorialShowType { OFF, ONCE, ALWAYS }

public enum AutoFinishType { ASK, NEVER, ALWAYS }

public enum ScoringType { STANDARD, VEGAS, CUSTOM }

public enum OrientationType { AUTO, HORIZONTAL, VERTICAL }

public enum FrontSkin { INTERNATIONAL, GERMAN, POKER, TOLMTOLM }

/// <summary>The card backs; <see cref="H"/> is the player's own picture.</summary>
public enum BackSkin { A, B, C, D, E, F, G, H }

public enum ControlSchemeValue { LEGACY, MODERN }

public enum SharePlace { NORMAL, STATISTICS, SUMMUP_ONLINE, SUMMUP_OFFLINE, NULL }
