using System.Globalization;

namespace Pyrrix.App.Foundation.Localisation;

/// <summary>The short way to a text of the current language, by its table key.</summary>
public static class Texts
{
    public static string Get(string key) => LanguageManager.Instance.GetLangString(key);

    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);
}
