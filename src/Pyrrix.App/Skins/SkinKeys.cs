/*
 * Gives the string keys under which a skin's sprites, button colours, colours and fonts are found,
 * and the positions of its font colours. SkinsManager matches a key exactly, case included,
 * against the maps of a skin, so a constant must equal the key in the skin's data. The two lists
 * below repeat the picture keys by kind, and a new constant joins them only when it is added there
 * too.
 */
namespace Pyrrix.App.Skins;

/// <summary>The keys that every interface skin holds.</summary>
public static class SkinKeys
{
    // Sprite sets. The first two also name blocks of button colours.
    public const string MainButton = "mainButton";
    /// <summary>
    /// Also the default key of GetSpriteSet and GetButtonColors, so a skin without it in either map
    /// logs a warning when that method is called without a key.
    /// </summary>
    public const string NormalButton = "normalButton";
    public const string DangerButton = "dangerButton";
    public const string RoundButton = "roundButton";
    public const string Tab = "tab";
    public const string TabSelected = "tabSelected";
    public const string RowLight = "rowLight";
    public const string RowDark = "rowDark";
    public const string InputField = "inputField";
    public const string CheckBox = "checkBox";
    public const string Radio = "radio";
    public const string ToggleOff = "toggleOff";
    public const string ToggleOn = "toggleOn";
    public const string ToggleKnob = "toggleKnob";
    public const string SliderHandle = "sliderHandle";
    public const string ScrollHandle = "scrollHandle";
    public const string ArrowLeft = "arrowLeft";
    public const string ArrowRight = "arrowRight";
    public const string ArrowUp = "arrowUp";
    public const string ArrowDown = "arrowDown";

    // Single sprites.
    public const string Background = "background";
    public const string PanelLarge = "panelLarge";
    public const string PanelMedium = "panelMedium";
    public const string PanelSmall = "panelSmall";
    public const string Pill = "pill";
    public const string PillActive = "pillActive";
    public const string SelectionFrame = "selectionFrame";
    public const string CheckMark = "checkMark";
    public const string CheckBadge = "checkBadge";
    public const string RadioMark = "radioMark";
    public const string SliderTrack = "sliderTrack";
    public const string SliderFill = "sliderFill";
    public const string ScrollTrack = "scrollTrack";

    /// <summary>The button colours for a picture that has no state sprites.</summary>
    public const string PlainButton = "plainButton";

    public const string BackgroundColor = "bg";
    public const string SideMenuColor = "sideMenuBackground";
    public const string ScrimColor = "scrim";
    public const string DividerColor = "divider";
    public const string HighlightColor = "highlight";

    public const string TextFont = "textFont";
    public const string TitleFont = "titleFont";

    /// <summary>A bitmap font by its key: its texts are white unless their applier colours bitmap fonts.</summary>
    public const string ButtonFont = "buttonFont-Bitmap";

    /// <summary>
    /// Each key here stands for up to three pictures, one per state. Where a single sprite is asked
    /// for, such a key gives the set's default picture, unless the skin has a single sprite of the
    /// same name.
    /// </summary>
    public static IReadOnlyList<string> SpriteSets { get; } =
    [
        MainButton, NormalButton, DangerButton, RoundButton, Tab, TabSelected, RowLight, RowDark, InputField, CheckBox,
        Radio, ToggleOff, ToggleOn, ToggleKnob, SliderHandle, ScrollHandle, ArrowLeft, ArrowRight, ArrowUp, ArrowDown,
    ];

    /// <summary>At most 20, because the player's own background takes position 20.</summary>
    public static IReadOnlyList<string> Sprites { get; } =
    [
        Background, PanelLarge, PanelMedium, PanelSmall, Pill, PillActive, SelectionFrame, CheckMark, CheckBadge, RadioMark,
        SliderTrack, SliderFill, ScrollTrack,
    ];
}

/// <summary>Positions in every skin's font colours.</summary>
public static class FontColorIds
{
    /// <summary>
    /// Not a position: GetFontColor answers a negative id with white, whatever the skin holds.
    /// </summary>
    public const int White = -1;
    /// <summary>
    /// From here on the numbers index the skin's fontColors, so they must keep the order of its
    /// data. With five colours, 0 to 4 are found and Disabled, at 5, comes out white.
    /// </summary>
    public const int Text = 0;
    public const int Muted = 1;
    public const int Accent = 2;
    public const int OnMain = 3;
    public const int OnDanger = 4;
    public const int Disabled = 5;
    public const int Error = 6;
    public const int Success = 7;
}
