using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Simulation.Authored;

/// <summary>Loads the rule sets and the roster of content/rules. Every call gives new objects, the caller's to change.</summary>
public static class RuleContent
{
    public static GameRules LoadStockSet(GameType gameType) => Load<GameRules>(gameType.ToString());

    /// <summary>One for each game type, at the position of the type's value.</summary>
    public static GameRules[] LoadStockSets() => [.. Enum.GetValues<GameType>().Select(LoadStockSet)];

    /// <summary>The stock rules of a type, with room for every draw and follow card that the editor offers.</summary>
    public static GameRules LoadInitialCustomSet(GameType gameType)
    {
        var stock = LoadStockSet(gameType);
        var custom = Load<GameRules>("custom");
        custom.gameType = gameType;
        custom.gameName = stock.gameName;
        custom.ResetCustomFromRules(stock);
        return custom;
    }

    /// <inheritdoc cref="LoadStockSets"/>
    public static GameRules[] LoadInitialCustomSets() => [.. Enum.GetValues<GameType>().Select(LoadInitialCustomSet)];

    public static BotRosterAsset LoadRoster() => Load<BotRosterAsset>("roster");

    private static T Load<T>(string name)
    {
        using var reader = new StreamReader(typeof(RuleContent).Assembly.GetManifestResourceStream($"{name}.json")
            ?? throw new ArgumentOutOfRangeException(nameof(name), name, "There is no such rule content."));
        return RecordJson.Deserialize<T>(reader.ReadToEnd());
    }
}
