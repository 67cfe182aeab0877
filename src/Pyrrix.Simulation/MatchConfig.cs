/*
 * Turns the settings of a match into bytes and back. Writing and reading share one path: a
 * BitStream opened for either goes through Serialize, and each call on it takes a field by
 * reference, to be written or filled in. The order of these calls is therefore the byte layout, on
 * which writer and reader must agree. ToByteArray and FromByteArray are the entry points, and only
 * the latter validates the rules.
 */
using Pyrrix.Lockstep;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Simulation;

/// <summary>What is fixed before a game starts, and reaches every peer as the same bytes.</summary>
public sealed class MatchConfig
{
    private const int BufferSize = 1024;

    public int Seed;
    public Rules rules;

    /// <summary>How long a person's turn may last, in seconds.</summary>
    public Fixed turnTime;

    public static byte[] ToByteArray(MatchConfig config)
    {
        var stream = BitStream.ForWriting(BufferSize);
        config.Serialize(stream);
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a configuration that can be played.</exception>
    public static MatchConfig FromByteArray(byte[] bytes)
    {
        var config = new MatchConfig();
        config.Serialize(BitStream.ForReading(bytes));
        // Has to wait until all fields are read, and keeps unplayable rules from reaching the
        // caller.
        config.rules.Validate();
        return config;
    }

    /// <summary>
    /// Single cards and list entries share these three fields, so a change here shifts whatever
    /// follows a card in the layout.
    /// </summary>
    public static void SerializeCard(BitStream stream, ref RulesCard card)
    {
        stream.SerializeEnum(ref card.rank);
        stream.SerializeEnum(ref card.suit);
        stream.Serialize(ref card.value);
    }

    /// <summary>
    /// The count goes first, then only the entries in use. With a count of 2 the loop handles
    /// entries 0 and 1, and the unused capacity takes no space.
    /// </summary>
    public static void SerializeCardArray(BitStream stream, ref RulesCardArray array)
    {
        stream.Serialize(ref array.count);
        // While reading, the count has just come from the bytes, so it is checked before it bounds
        // the loop and indexes the array. Zero is allowed.
        Require.InRange(array.count, 0, RulesCardArray.Capacity, "The count of a card list");
        for (var i = 0; i < array.count; i++)
        {
            SerializeCard(stream, ref array.cards[i]);
        }
    }

    public static void SerializeBotsParams(BitStream stream, ref BotsParameters parameters)
    {
        stream.Serialize(ref parameters.count);
        Require.InRange(parameters.count, 0, BotsParameters.Capacity, "The count of the bot parameters");
        for (var i = 0; i < parameters.count; i++)
        {
            stream.SerializeEnum(ref parameters.parameters[i].botParameterEnum);
            stream.Serialize(ref parameters.parameters[i].value);
        }
    }

    public void Serialize(BitStream stream)
    {
        stream.Serialize(ref Seed);

        // The layout reserves two asset references, for a map and for simulation settings. A card game has neither.
        long map = 0, settings = 0;
        // Writes two zeros; when reading, takes what is there and drops it. Without these calls
        // turnTime and all after it would be read from the wrong position.
        stream.Serialize(ref map);
        stream.Serialize(ref settings);
        SerializeGameFields(stream);
    }

    public void SerializeGameFields(BitStream stream)
    {
        stream.Serialize(ref turnTime);
        // A second seed beside the configuration's own Seed; neither is derived from the other
        // here.
        stream.Serialize(ref rules.seed);
        stream.SerializeBool32(ref rules.online);
        stream.SerializeBool32(ref rules.quickPlay);
        stream.SerializeEnum(ref rules.gameType);
        stream.Serialize(ref rules.numberOfPlayers);
        stream.Serialize(ref rules.cardsPerUser);
        stream.SerializeBool32(ref rules.easymode);
        stream.SerializeEnum(ref rules.cardSet);
        stream.Serialize(ref rules.points);
        SerializeSpecialCards(stream);
        SerializeHouseRules(stream);
        SerializeCardArray(stream, ref rules.scoring);
        stream.SerializeEnum(ref rules.scoringEnum);
        stream.Serialize(ref rules.roomCreationTimestamp);
        stream.Serialize(ref rules.customGameSelectedScoringIndex);
        stream.SerializeBool32(ref rules.isSavedGame);
        SerializeBotsParams(stream, ref rules.botsParams);
        SerializeCard(stream, ref rules.copy);
        stream.SerializeBool32(ref rules.isCustom);
    }

    /// <summary>
    /// Runs between points and the house rules, so these cards are part of the same fixed order.
    /// </summary>
    private void SerializeSpecialCards(BitStream stream)
    {
        SerializeCardArray(stream, ref rules.penaltyByWildCardsAsLastCard);
        SerializeCard(stream, ref rules.wishAsuit);
        SerializeCard(stream, ref rules.wishARank);
        SerializeCardArray(stream, ref rules.drawCards);
        SerializeCard(stream, ref rules.skipCard);
        SerializeCard(stream, ref rules.reverseCard);
        SerializeCardArray(stream, ref rules.followCard);
        SerializeCard(stream, ref rules.passingCard);
        SerializeCard(stream, ref rules.specialDrawCancelCard);
    }

    private void SerializeHouseRules(BitStream stream)
    {
        stream.SerializeBool32(ref rules.useJokers);
        stream.SerializeBool32(ref rules.layAfterDraw);
        stream.SerializeBool32(ref rules.layAfterSpecialDraw);
        stream.SerializeBool32(ref rules.drawAfterSpecialDraw);
        stream.SerializeBool32(ref rules.specialDrawOnOtherSpecialDraw);
        stream.SerializeBool32(ref rules.skipOnSkip);
        stream.SerializeBool32(ref rules.wishOnWish);
        stream.SerializeBool32(ref rules.firstCardSpecialCard);
        stream.Serialize(ref rules.lastCardPenalty);
        stream.SerializeEnum(ref rules.specialCardAsLastCard);
        stream.SerializeBool32(ref rules.multiDrop);
        stream.SerializeBool32(ref rules.pairs);
        stream.SerializeBool32(ref rules.blackOrRedJack);
        stream.SerializeBool32(ref rules.blackQuenn);
        stream.SerializeBool32(ref rules.kingOfSpadesKingOfHeartsQueenOfHearts);
    }
}
