/*
 * Runs the app's persistent managers on a headless host in a chosen system language, and gives
 * tests short ways to its log, the files of its data folder and its language.
 */
using Pyrrix.Testing;

namespace Pyrrix.App.Tests.Foundation;

/// <summary>A fresh install with the persistent managers and no scene.</summary>
public sealed class FoundationApp(string systemLanguage = "en")
    : Driver(_ => FoundationObjects.Create(), new HeadlessHost { Language = systemLanguage })
{
    public IEnumerable<string> LogLines => Host.LogLines.Select(line => line.Message);

    public string Read(string file) => File.ReadAllText(Path.Combine(DataFolder, file));

    public void Write(string file, string text) => File.WriteAllText(Path.Combine(DataFolder, file), text);

    /// <summary>Does what confirming the language pop-up does.</summary>
    public void SwitchLanguage(GameLanguages language)
    {
        Use();
        ApplyLanguage(language);
    }

    internal static void ApplyLanguage(GameLanguages language)
    {
        // The running manager and the stored setting both take the language before ReInit, and the
        // events come last, so that their listeners already find the new language.
        LanguageManager.Instance.gameLanguage = PrefsManager.Instance.Language = language;
        LanguageManager.Instance.ReInit();
        NVEventManager.TriggerEvent(GameEvents.APPLY_CUSTOM_TRANSLATIONS);
        NVEventManager.TriggerEvent(GameEvents.UPDATE_FIELDS_AND_APPLY_TRANSLATIONS);
    }
}
