using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Session.CustomSets;

/// <summary>
/// One file per game type for the player's custom rule sets, in the data folder. Only sets marked custom are stored.
/// </summary>
public static class CustomRuleSetFiles
{
    private const string OldFileName = "customRules.json";

    private static readonly FieldInfo[] Fields = typeof(GameRules).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Named after the game type's member, so renaming a member renames its file.</summary>
    public static string PathOf(GameRules rules) => DataFile.PathOf(rules.gameType + "-custom.json");

    public static string OldFilePath => DataFile.PathOf(OldFileName);

    /// <summary>Replaces the file whole, or leaves the old one when it cannot.</summary>
    public static void Save(GameRules rules)
    {
        if (!rules.isCustom) return;
        var json = RecordJson.Serialize(rules);
        Log.Info($"Custom rules of {rules.gameType}: {json}");
        DataFile.TryWrite(PathOf(rules), json);
    }

    /// <summary>
    /// Overwrites the set's fields with those in its file; fields that the file lacks keep their values. A damaged file
    /// changes nothing and is logged.
    /// </summary>
    public static GameRules Load(GameRules rules)
    {
        if (!rules.isCustom || DataFile.TryReadText(PathOf(rules)) is not { } text) return rules;
        try
        {
            var stored = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("The file holds no object.");
            var merged = JsonNode.Parse(RecordJson.Serialize(rules))!.AsObject();
            foreach (var (name, value) in stored) merged[name] = value?.DeepClone();
            var loaded = RecordJson.Deserialize<GameRules>(merged.ToJsonString());

            // A list with a hole in it reads well enough, and would fail only at the start of the next game.
            RulesConversion.CreateRulesFromGameRules(loaded);
            CopyFields(loaded, rules);
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            Log.Error($"The custom rules in \"{PathOf(rules)}\" cannot be read and are left as they were: {error.Message}");
        }

        return rules;
    }

    public static bool OldCustomRulesExists() => File.Exists(OldFilePath);

    public static void DeleteOldCustomRulesIfExists() => DataFile.TryDelete(OldFilePath);

    private static void CopyFields(GameRules from, GameRules to)
    {
        foreach (var field in Fields) field.SetValue(to, field.GetValue(from));
    }
}
