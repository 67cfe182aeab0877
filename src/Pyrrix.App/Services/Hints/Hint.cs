namespace Pyrrix.App.Services.Hints;

/// <summary>One hint or preset as authored. A negative number, an empty text or an hour of −1 or lower is an unset bound.</summary>
public record struct Hint
{
    /// <summary>Set on presets only.</summary>
    public string name;
    public bool activeAndroid;
    public bool activeiOS;
    public string presetName;
    public int priority;
    public int minLaunchNr;
    public int maxLaunchNr;
    public string minGameVer;
    public string maxGameVer;
    public float minHour;
    public float maxHour;
    public string minDate;
    public string maxDate;

    /// <summary>Language code to text, in the order of <see cref="HintsScript.LANG_CODES"/>; null when the hint has none.</summary>
    public Dictionary<string, string>? messages;
}

/// <summary>A whole downloaded set of hints.</summary>
public record struct HintsSettingsSet
{
    public bool active;
    public bool randomizeOrder;
    public Hint[]? presets;
    public Hint[]? hints;
}
