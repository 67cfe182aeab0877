/*
 * Looks up the names of achievement constants by reflection, giving an empty string for an unknown
 * id.
 */
using System.Reflection;

namespace Pyrrix.App.Online.Achievements;

/// <summary>The constant's name of each id, for the log lines.</summary>
internal static class AchievementNames
{
    /// <summary>
    /// Built once, on first use. Two constants with the same id, or one that is not a string, would
    /// make this throw.
    /// </summary>
    private static readonly Dictionary<string, string> ByValue = typeof(GameServicesConstants)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral)
        .ToDictionary(field => (string)field.GetRawConstantValue()!, field => field.Name);

    public static string Of(string achievementId) => ByValue.GetValueOrDefault(achievementId, "");
}
