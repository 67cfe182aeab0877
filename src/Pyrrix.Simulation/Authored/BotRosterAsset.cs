namespace Pyrrix.Simulation.Authored;

/// <summary>The bots offered offline, and the names for bots that fill online seats.</summary>
public sealed class BotRosterAsset
{
    public Bot[] bots = [];
    public List<string> onlineBotsNames = [];

    /// <param name="excludedNames">The names already given at the table.</param>
    /// <param name="range">The app's generator: an integer from the first argument up to, but not including, the second.</param>
    public string GetRandomOnlineBotName(IEnumerable<string>? excludedNames, Func<int, int, int> range)
    {
        var candidates = excludedNames is null ? onlineBotsNames : [.. onlineBotsNames.Except(excludedNames)];
        return candidates.Count > 0
            ? candidates[range(0, candidates.Count)]
            : throw new InvalidOperationException("Every online bot name is taken.");
    }
}
