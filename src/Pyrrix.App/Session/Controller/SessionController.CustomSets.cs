using Pyrrix.App.Session.CustomSets;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Session.Controller;

// The custom rule sets live in memory for the whole run; their files override them at every load.
public sealed partial class SessionController
{
    public static void SaveCustom(GameRules rules) => CustomRuleSetFiles.Save(rules);

    /// <summary>Returns the same object, refreshed from its file when it is a custom set that has one.</summary>
    public static GameRules LoadCustom(GameRules rules) => CustomRuleSetFiles.Load(rules);

    public static bool OldCustomRulesExists() => CustomRuleSetFiles.OldCustomRulesExists();

    public static void DeleteOldCustomRulesIfExists() => CustomRuleSetFiles.DeleteOldCustomRulesIfExists();

    /// <summary>The room's rule set as its properties describe it; null outside a room or when they cannot be read.</summary>
    public GameRules? RoomGameRules()
    {
        if (RealtimeClient?.RoomProperties is not { } room) return null;
        try
        {
            return RulesConversion.PropertiesToGameRules(room);
        }
        catch (InvalidDataException error)
        {
            Log.Error($"SessionController: the room's rules cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>In memory only: no file changes.</summary>
    public void ResetAllCustoms()
    {
        for (var i = 0; i < customGameRules.Length; i++) ResetFromPreset(customGameRules[i], gameRules[i]);
    }

    private void ResetSelectedCustom()
    {
        var selected = SelectedGameRules();
        ResetFromPreset(selected, gameRules[CurrentRulesIndex]);
        SaveCustom(selected);
    }

    private static void ResetFromPreset(GameRules custom, GameRules preset)
    {
        try
        {
            custom.ResetCustomFromRules(preset);
        }
        catch (InvalidDataException error)
        {
            Log.Error($"The custom rules of {custom.gameType} cannot take the stock set's cards: {error.Message}");
        }
    }
}
