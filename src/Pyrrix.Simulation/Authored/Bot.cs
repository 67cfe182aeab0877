using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Simulation.Authored;

/// <summary>A bot personality: its name, its picture and the five percentages by which it plays.</summary>
public sealed class Bot
{
    public int index;
    public string name = "";
    public int avatarSetId;
    public int avatarId;
    public int ai_laySpecialCardProbability;
    public int ai_sayTolmProbability;
    public int ai_layInsteadOfDrawProbability;
    public int ai_wishCardBotHasOnHandProbability;
    public int ai_conterInsteadOfTakePunishmentProbability;

    /// <summary>The parameters of a table whose bot seats are these bots, in seat order.</summary>
    public static BotsParameters ToParameters(IEnumerable<Bot> bots)
    {
        var parameters = default(BotsParameters);
        foreach (var bot in bots)
        {
            parameters.Add(BotParameterEnum.LAY_SPECIAL_CARD_PROBABILITY, bot.ai_laySpecialCardProbability);
            parameters.Add(BotParameterEnum.SAY_TOLM_PROBABILITY, bot.ai_sayTolmProbability);
            parameters.Add(BotParameterEnum.LAY_INSTEAD_OF_DRAW_PROBABILITY, bot.ai_layInsteadOfDrawProbability);
            parameters.Add(BotParameterEnum.WISH_CARD_AT_HAND_PROBABILITY, bot.ai_wishCardBotHasOnHandProbability);
            parameters.Add(BotParameterEnum.CONTER_PROBABILITY, bot.ai_conterInsteadOfTakePunishmentProbability);
        }

        return parameters;
    }
}
