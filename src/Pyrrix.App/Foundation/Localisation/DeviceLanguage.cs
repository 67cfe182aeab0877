namespace Pyrrix.App.Foundation.Localisation;

/// <summary>The system languages that some part of the app tells apart. Every other one is <see cref="Unknown"/>.</summary>
public enum DeviceLanguage
{
    Unknown,
    Chinese,
    Dutch,
    English,
    French,
    German,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Thai,
    Turkish,
}

public static class DeviceLanguages
{
    private static readonly Dictionary<DeviceLanguage, string> IsoCodes = new()
    {
        [DeviceLanguage.Chinese] = "zh",
        [DeviceLanguage.Dutch] = "nl",
        [DeviceLanguage.English] = "en",
        [DeviceLanguage.French] = "fr",
        [DeviceLanguage.German] = "de",
        [DeviceLanguage.Indonesian] = "id",
        [DeviceLanguage.Italian] = "it",
        [DeviceLanguage.Japanese] = "ja",
        [DeviceLanguage.Korean] = "ko",
        [DeviceLanguage.Polish] = "pl",
        [DeviceLanguage.Portuguese] = "pt",
        [DeviceLanguage.Russian] = "ru",
        [DeviceLanguage.Spanish] = "es",
        [DeviceLanguage.Thai] = "th",
        [DeviceLanguage.Turkish] = "tr",
    };

    /// <summary>The system's interface language, whatever language the game is set to.</summary>
    public static DeviceLanguage Current => IsoCodes.FirstOrDefault(entry => entry.Value == Device.Language).Key;

    public static string? IsoCode(this DeviceLanguage language) => IsoCodes.GetValueOrDefault(language);
}
