using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pyrrix.App.Screens.Popups;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Session.CustomSets;

/// <summary>
/// One file per game type for the player's custom rule sets, in the data folder. Only sets marked custom are stored.
/// </summary>
public static class CustomRuleSetFiles
{
    /// <summary>The notices about a rule set that cannot be played.</summary>
    public const string NoticeName = "RulesNotice";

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
    /// Overwrites the set's fields with those in its file; fields that the file lacks keep their values. A file that
    /// cannot be read, or whose rules no table could be dealt, is set aside, the stock set of the type takes its place,
    /// and the player is told: false then.
    /// </summary>
    public static bool TryLoad(GameRules rules)
    {
        if (!rules.isCustom || DataFile.TryReadText(PathOf(rules)) is not { } text) return true;
        try
        {
            CopyFields(Read(text, rules), rules);
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            Log.Error($"The custom rules in \"{PathOf(rules)}\" cannot be used and were set aside for the stock set: {error.Message}");
            DataFile.TrySetAside(PathOf(rules));
            CopyFields(RuleContent.LoadInitialCustomSet(rules.gameType), rules);
            Notice.Show(NoticeName, "custom_rules_set_aside_title", "custom_rules_set_aside_msg");
            return false;
        }
    }

    public static GameRules Load(GameRules rules)
    {
        TryLoad(rules);
        return rules;
    }

    public static bool OldCustomRulesExists() => File.Exists(OldFilePath);

    public static void DeleteOldCustomRulesIfExists() => DataFile.TryDelete(OldFilePath);

    /// <summary>
    /// The file's fields over the set's. The player count is chosen apart from the set, so the rules must deal to the
    /// smallest table; a larger one is refused when its game starts.
    /// </summary>
    private static GameRules Read(string text, GameRules rules)
    {
        var stored = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("The file holds no object.");
        var merged = JsonNode.Parse(RecordJson.Serialize(rules))!.AsObject();
        foreach (var (name, value) in stored) merged[name] = value?.DeepClone();
        var loaded = RecordJson.Deserialize<GameRules>(merged.ToJsonString());
        if (loaded.gameType != rules.gameType) throw new InvalidDataException($"The file holds the rules of {loaded.gameType}.");
        (RulesConversion.CreateRulesFromGameRules(loaded) with { numberOfPlayers = Rules.MinPlayers }).Validate();
        return loaded;
    }

    private static void CopyFields(GameRules from, GameRules to)
    {
        foreach (var field in Fields) field.SetValue(to, field.GetValue(from));
    }
}
