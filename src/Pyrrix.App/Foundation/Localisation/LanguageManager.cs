namespace Pyrrix.App.Foundation.Localisation;

/// <summary>Holds the interface language and its texts. A lookup never fails.</summary>
public sealed partial class LanguageManager() : OnDemandSingleton<LanguageManager>("Norvale.Utils.Translator.LanguageManager")
{
    /// <summary>The message, carrying a language's name, with which the screenshot tool switches the language.</summary>
    public const string LanguageChangeMessage = "OnLanguageChange";

    public readonly Dictionary<string, string> dictionary = [];

    /// <summary>Changing it changes no text until <see cref="ReInit"/>.</summary>
    public GameLanguages gameLanguage;

    public string GetLangString(string key)
    {
        if (dictionary.TryGetValue(key, out var text)) return text;
        Log.Warning($"GetLangString method failed for key: {key}. Empty string is used");
        return "";
    }

    public string GetLangString(string key, string defaultValue) => GetLangStringWithDefault(key, defaultValue);

    public string GetLangStringWithDefault(string key, string defaultValue)
    {
        if (dictionary.TryGetValue(key, out var text)) return text;
        Log.Warning($"GetLangStringWithDefault method failed for key: {key}. Default value: '{defaultValue}' is used");
        return defaultValue;
    }

    /// <summary>The code of a language's tables. <see cref="DeviceLanguage.Unknown"/> asks for the current language.</summary>
    public string GetCountryCode(DeviceLanguage language = DeviceLanguage.Unknown) =>
        LanguageInfo.Nearest(language == DeviceLanguage.Unknown ? GetGameLanguage() : language).Code;

    /// <summary><see cref="GameLanguages.AUTO"/> asks for the current language.</summary>
    public DeviceLanguage GetGameLanguage(GameLanguages language = GameLanguages.AUTO) =>
        LanguageInfo.Find(language == GameLanguages.AUTO ? gameLanguage : language)?.Device ?? DeviceLanguages.Current;

    public GameLanguages DeviceLanguageToGameLanguage(DeviceLanguage language) => LanguageInfo.Nearest(language).Language;

    public string GetCountryName()
    {
        var info = LanguageInfo.Nearest(GetGameLanguage());
        return GetLangStringWithDefault(info.CountryKey, info.Country);
    }

    public static string TurnSlashToBr(string text) => text.Replace(@"\n", "<br>").Replace(@"\r", "<br>");

    public static string TurnNewLineToBr(string text) => text.Replace("\n", "<br>");

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsShared) LoadLanguageFile();
    }
}
