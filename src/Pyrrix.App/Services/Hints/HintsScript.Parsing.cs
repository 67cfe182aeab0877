/*
 * Turns a JSON body into a HintsSettingsSet whose hints already carry their presets' values, so
 * that selection needs no preset lookup. ParseSettingsJson reads the hints first, collects the
 * preset names they use, reads those presets and merges each into its hints through WithPreset.
 * Missing numbers become −1, which marks a bound as unset both for the merge and for the later
 * window checks.
 */
using Pyrrix.App.Services.Documents;

namespace Pyrrix.App.Services.Hints;

public sealed partial class HintsScript
{
    /// <summary>False, with every field cleared, when the body lacks "HintsSettings" or "Hints".</summary>
    public static bool ParseSettingsJson(DataNode? json, out HintsSettingsSet set)
    {
        set = default;
        if (json is null || !json.Has("HintsSettings") || !json.Has("Hints")) return false;
        var settings = json["HintsSettings"];
        // Switched off is a valid answer, not a failure: the result is true with null hints, so
        // the loader does not fall back to another source and the viable list becomes empty.
        if (IsSwitchedOff(settings["active"]) || IsSwitchedOff(settings["activeAndroid"]))
        {
            set.active = false;
            return true;
        }

        set.active = true;
        set.randomizeOrder = settings["randomOrder"].Exists && settings["randomOrder"].AsBool;
        var hints = json["Hints"].Children.Select(ParseHintJson).ToArray();
        // Only presets that some hint names are read, each once, which is why the hints are parsed
        // before them.
        var presetNames = hints.Select(hint => hint.presetName).Where(name => name.Length > 0).Distinct().ToList();
        if (settings.Has("presets")) set.presets = [.. presetNames.Select(name => ReadPreset(settings["presets"], name))];
        for (var i = 0; i < hints.Length; i++)
        {
            // Hint is a struct and WithPreset changes its own copy, so the result has to be stored
            // back.
            if (hints[i].presetName.Length > 0) hints[i] = WithPreset(hints[i], set.presets);
        }

        set.hints = hints;
        return true;
    }

    public static HintsSettingsSet ParseSettingsJson(DataNode? json)
    {
        // Drops the success flag: a body that fails to parse and one that is switched off both
        // give the default set.
        ParseSettingsJson(json, out var set);
        return set;
    }

    public static Hint ParseHintJson(DataNode? json)
    {
        // The default differs from a hint with missing fields: its bounds are 0 and its texts
        // null, and it is not active.
        if (json is null || !json.Exists) return default;
        return new Hint
        {
            activeAndroid = Flag(json["activeAndroid"]),
            activeiOS = Flag(json["activeIOS"]),
            presetName = json["preset"].Text,
            priority = Whole(json["priority"]),
            minLaunchNr = Whole(json["minLaunchNr"]),
            maxLaunchNr = Whole(json["maxLaunchNr"]),
            minGameVer = json["minGameVersion"].Text,
            maxGameVer = json["maxGameVersion"].Text,
            minHour = Hour(json["minHour"]),
            maxHour = Hour(json["maxHour"]),
            minDate = json["minDate"].Text,
            maxDate = json["maxDate"].Text,
            messages = Messages(json["message"]),
        };
    }

    public static bool GetHintWithName(Hint[]? presets, string name, out Hint found)
    {
        found = default;
        if (presets is null || string.IsNullOrEmpty(name)) return false;
        var index = Array.FindIndex(presets, preset => string.Equals(preset.name, name, StringComparison.Ordinal));
        if (index < 0) return false;
        found = presets[index];
        return true;
    }

    private static Hint ReadPreset(DataNode presets, string name)
    {
        if (!presets.Has(name))
        {
            Log.Error($"HintsScript.ParseSettingsJson: could not find node HintsSettings / presets / {name}.");
            // The entry keeps a null name, so GetHintWithName cannot match it and its hints count
            // as having no preset.
            return default;
        }

        return ParseHintJson(presets[name]) with { name = name };
    }

    /// <summary>
    /// The hint's own values win and the preset fills the unset ones: launches 5 to −1 with a
    /// preset of 2 to 20 become 5 to 20. The active flags are not inherited.
    /// </summary>
    private static Hint WithPreset(Hint hint, Hint[]? presets)
    {
        if (GetHintWithName(presets, hint.presetName, out var preset))
        {
            if (hint.minLaunchNr < 0) hint.minLaunchNr = preset.minLaunchNr;
            if (hint.maxLaunchNr < 0) hint.maxLaunchNr = preset.maxLaunchNr;
            if (string.IsNullOrEmpty(hint.minGameVer)) hint.minGameVer = preset.minGameVer;
            if (string.IsNullOrEmpty(hint.maxGameVer)) hint.maxGameVer = preset.maxGameVer;
            // The same limit as in InHourWindow, where anything above −1 is a real bound.
            if (hint.minHour <= -1) hint.minHour = preset.minHour;
            if (hint.maxHour <= -1) hint.maxHour = preset.maxHour;
            if (string.IsNullOrEmpty(hint.minDate)) hint.minDate = preset.minDate;
            if (string.IsNullOrEmpty(hint.maxDate)) hint.maxDate = preset.maxDate;
            if (hint.priority < 0) hint.priority = preset.priority;
            // Copied, so that hints with the same preset do not share one dictionary.
            if (hint.messages is not { Count: > 0 } && preset.messages is { } shared) hint.messages = new(shared);
        }
        else
        {
            Log.Error("HintsScript.ParseSettingsJson: could not find preset with name " + hint.presetName);
        }

        // A priority unset in both becomes 0, the lowest that UpdateViableHintsList keeps.
        hint.priority = Math.Max(hint.priority, 0);
        return hint;
    }

    private static bool IsSwitchedOff(DataNode flag) => flag.Exists && !flag.AsBool;

    /// <summary>
    /// A missing flag means active; only an explicit false turns the hint off.
    /// </summary>
    private static bool Flag(DataNode node) => !node.Exists || node.AsBool;

    private static int Whole(DataNode node) => node.Exists ? node.AsInt : -1;

    private static float Hour(DataNode node) => node.Exists ? node.AsFloat : -1;

    private static Dictionary<string, string>? Messages(DataNode message)
    {
        if (!message.Exists) return null;
        // Keys outside LANG_CODES are dropped. The result may be empty rather than null, so
        // readers test for Count > 0, which covers both.
        return LANG_CODES.Where(message.Has).ToDictionary(code => code, code => message[code].Text);
    }
}
