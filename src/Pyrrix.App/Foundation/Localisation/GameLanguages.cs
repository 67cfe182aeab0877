namespace Pyrrix.App.Foundation.Localisation;

/// <summary>The interface languages, stored by number. <see cref="AUTO"/> follows the device.</summary>
public enum GameLanguages
{
    AUTO,
    DUTCH,
    ENGLISH,
    FRENCH,
    GERMAN,
    ITALIAN,
    JAPANESE,
    KOREAN,
    POLISH,
    PORTUGUESE,
    RUSSIAN,
    SPANISH,
    TURKISH,
}

/// <summary>What belongs to one interface language.</summary>
internal sealed record LanguageInfo(GameLanguages Language, DeviceLanguage Device, string Country)
{
    private static readonly LanguageInfo English = new(GameLanguages.ENGLISH, DeviceLanguage.English, "United Kingdom");

    private static readonly LanguageInfo[] All =
    [
        new(GameLanguages.DUTCH, DeviceLanguage.Dutch, "Netherlands"),
        English,
        new(GameLanguages.FRENCH, DeviceLanguage.French, "France"),
        new(GameLanguages.GERMAN, DeviceLanguage.German, "Germany"),
        new(GameLanguages.ITALIAN, DeviceLanguage.Italian, "Italy"),
        new(GameLanguages.JAPANESE, DeviceLanguage.Japanese, "Japan"),
        new(GameLanguages.KOREAN, DeviceLanguage.Korean, "South Korea"),
        new(GameLanguages.POLISH, DeviceLanguage.Polish, "Poland"),
        new(GameLanguages.PORTUGUESE, DeviceLanguage.Portuguese, "Portugal"),
        new(GameLanguages.RUSSIAN, DeviceLanguage.Russian, "Russia"),
        new(GameLanguages.SPANISH, DeviceLanguage.Spanish, "Spain"),
        new(GameLanguages.TURKISH, DeviceLanguage.Turkish, "Turkey"),
    ];

    public string Code => Device.IsoCode()!;

    public string CountryKey => Code + "_country";

    public string NativeNameKey => Language == GameLanguages.JAPANESE ? LanguageKeyConstants.JAPANESE : Code;

    /// <summary>Null for <see cref="GameLanguages.AUTO"/> and for a number that is no language.</summary>
    public static LanguageInfo? Find(GameLanguages language) => Array.Find(All, info => info.Language == language);

    /// <summary>English stands in for the languages that the game does not speak.</summary>
    public static LanguageInfo Nearest(DeviceLanguage language) => Array.Find(All, info => info.Device == language) ?? English;
}
