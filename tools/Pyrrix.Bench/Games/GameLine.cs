using System.Text.Json;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Bench.Games;

/// <summary>One line of a file of bot games. Its rules are the name of a stock set, or a whole rule set.</summary>
internal sealed record GameLine(int Players, int Seed, bool Online, JsonElement Rules, int[][]? Totals)
{
    public static GameLine Parse(string json) =>
        JsonSerializer.Deserialize<GameLine>(json, JsonSerializerOptions.Web)
        ?? throw new JsonException("A game cannot be null.");

    public int[][] Play()
    {
        var authored = Rules.ValueKind switch
        {
            JsonValueKind.String => RuleContent.LoadStockSet(RecordJson.Deserialize<GameType>(Rules.GetRawText())),
            JsonValueKind.Object => RecordJson.Deserialize<GameRules>(Rules.GetRawText()),
            _ => throw new JsonException("\"rules\" must be a stock set's name or a rule set."),
        };
        var rules = RulesConversion.CreateRulesFromGameRules(authored) with { online = Online };
        return [.. new BotMatch(rules, Players, Seed).PlayDeals()];
    }
}
