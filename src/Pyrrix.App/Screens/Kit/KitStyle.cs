namespace Pyrrix.App.Screens.Kit;

/// <summary>
/// The kit's measures, in canvas units: a canvas is 1920 units high, so at 1280×720 a unit is 0.375 pixels. Spacing
/// comes in steps of 8, and the smallest text stays above 12 pixels in that window.
/// </summary>
public static class KitStyle
{
    public const float Step = 8;

    /// <summary>Between the widgets of a column or a row.</summary>
    public const float Gap = 3 * Step;

    /// <summary>Inside a panel, between its edge and its content.</summary>
    public const float Padding = 6 * Step;

    public const float ButtonHeight = 20 * Step;
    public const float RowHeight = 16 * Step;
    public const float IconButtonSize = 20 * Step;
    public const float IconSize = 9 * Step;
    public const float TabHeight = 14 * Step;
    public const float SwitchWidth = 20 * Step;
    public const float SwitchHeight = 11 * Step;
    public const float KnobSize = 9 * Step;
    public const float ScrollBarWidth = 2 * Step;

    /// <summary>A window of running text: some sixty-five letters a line at body size, a measure that reads easily.</summary>
    public const float ReadingWidth = 2300;

    /// <summary>The four text sizes: a screen's title, a heading, body text and a small note.</summary>
    public const int TitleSize = 80;

    public const int HeadingSize = 60;
    public const int BodySize = 48;
    public const int SmallSize = 38;

    /// <summary>The floor for a text that must stay whole in a narrow place: 12 pixels in a 1280×720 window.</summary>
    public const int TinySize = 32;
}
