/*
 * Puts looked-up texts into labels, reporting a dead label, or a missing text where no default is
 * given, by a warning and false.
 */
namespace Pyrrix.App.Foundation.Localisation;

public sealed partial class LanguageManager
{
    /// <summary>False, and the label keeps its text, when the key has none.</summary>
    public bool TranslateText(Label? label, string key)
    {
        var text = GetLangString(key);
        // GetLangString answers "" for an unknown key, so an entry with an empty text counts as
        // missing too.
        if (text == "" || !label.IsAlive())
        {
            Log.Warning($"TranslateText method failed for key: {key}");
            return false;
        }

        label.Text = text;
        return true;
    }

    public bool TranslateText(Label? label, string key, string defaultValue) =>
        TranslateTextWithDefault(label, key, defaultValue);

    public bool TranslateTextWithDefault(Label? label, string key, string defaultValue)
    {
        if (!label.IsAlive())
        {
            Log.Warning($"TranslateTextWithDefault method failed for key: {key}. {label} label is null");
            return false;
        }

        // A missing key still yields true here, with the default shown; only a dead label gives
        // false.
        label.Text = GetLangStringWithDefault(key, defaultValue);
        return true;
    }
}
