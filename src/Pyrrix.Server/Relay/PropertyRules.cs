/*
 * Checks the property tables that clients send, before a room or a player takes them on, and
 * builds the tables that are then stored. Each failed check throws a refusal through Refuse.
 * CheckNewRoom and CheckRoomChange guard the room's table, while ForPlayer and ForPlayerChange
 * guard a player's and keep the account's name and id out of the client's hands. All of them pass
 * through CheckTable, which has to run first because it also turns away a missing table.
 */
using System.Diagnostics.CodeAnalysis;
using Pyrrix.Protocol.Relay;

namespace Pyrrix.Server.Relay;

/// <summary>What a client may write into a room's or a player's properties. Any part of a request may be absent.</summary>
internal static class PropertyRules
{
    private const int MaxKeys = 64;
    private const int MaxKeyLength = 48;
    private const int MaxTextLength = 512;
    private const int MaxTableLength = 4096;
    private const int MaxTimeToLiveMs = 60_000;

    /// <summary>
    /// The rules that a new room must carry, each with its kind, and that never change in it: the keys that the client's
    /// rule conversion writes, spelled here because the relay does not know the rules. A test holds the two together.
    /// </summary>
    internal static readonly IReadOnlyDictionary<string, ValueKind> RuleKinds = new[]
    {
        Keys(ValueKind.Bool, "online", "quickPlay", "easymode", "useJokers", "layAfterDraw", "layAfterSpecialDraw",
            "drawAfterSpecialDraw", "specialDrawOnOtherSpecialDraw", "skipOnSkip", "wishOnWish", "firstCardSpecialCard",
            "multiDrop", "pairs", "blackOrRedJack", "blackQuenn", "kingOfSpadesKingOfHeartsQueenOfHearts", "isCustom"),
        Keys(ValueKind.Byte, RelayKeys.GameType, RelayKeys.NumberOfPlayers, "cardSet", "specialCardAsLastCard", "scoringEnum"),
        Keys(ValueKind.Int32, "cardsPerUser", "points", "lastCardPenalty"),
        Keys(ValueKind.Int64, "roomCreationTimestamp"),
        Keys(ValueKind.Text, "penaltyByWildCardsAsLastCard", "wishAsuit", "wishARank", "drawCards", "skipCard", "reverseCard",
            "followCard", "passingCard", "specialDrawCancelCard", "copyCard", "scoring"),
    }.SelectMany(keys => keys).ToDictionary();

    /// <summary>
    /// These keys are optional, unlike the rules above: an absent one passes, but one that is
    /// present must be an Int32.
    /// </summary>
    private static readonly string[] NumberKeys =
        [RelayKeys.Seed, RelayKeys.QuickPlayTimer, RelayKeys.PlayerAvatarSetId, RelayKeys.PlayerAvatarId];

    public static void CheckNewRoom(CreateRoom request)
    {
        CheckTable(request.Properties);
        foreach (var (key, kind) in RuleKinds)
        {
            // A missing key gives null here, which equals no kind, so one comparison covers both
            // an absent rule and a wrong type.
            Check(request.Properties.GetValueOrDefault(key)?.Kind == kind, $"The rule \"{key}\" is missing or has the wrong type.");
        }

        // The indexer cannot miss, because the loop above has proved that the number of players is
        // there. Four seats with a rule of 4 pass, four seats with a rule of 3 do not.
        Check(request.MaxPlayers is >= 2 and <= 6 && request.MaxPlayers == request.Properties[RelayKeys.NumberOfPlayers].Number,
            "A room has the rules' 2 to 6 seats.");
        Check(!request.Properties.ContainsKey(RelayKeys.Start) && !request.Properties.ContainsKey(RelayKeys.Seed),
            "A new room has not started.");
        // A null array matches neither this pattern nor the one for the plugins, so an absent part
        // is refused and not dereferenced.
        Check(request.LobbyKeys is { Length: <= MaxKeys } && request.LobbyKeys.All(IsKey), "The lobby-visible names are malformed.");
        Check(request.Plugins is [] or [RelayLimits.LockstepPlugin], "The relay has no such plugin.");
        Check(request.TimeToLiveMs is >= 0 and <= MaxTimeToLiveMs, "The time to live is at most a minute.");
    }

    public static void CheckRoomChange(Dictionary<string, WireValue> current, Dictionary<string, WireValue>? changes)
    {
        CheckChange(current, changes);
        // Any mention of a rule or the room name is refused, even one that repeats the current
        // value.
        Refuse.Unless(!changes.Keys.Any(key => key == RelayKeys.RoomName || RuleKinds.ContainsKey(key)),
            RelayCode.NotAllowed, "A room's rules and name never change.");
        // Either key alone leads here and is refused: a seed without a start finds null in place
        // of true, and a start without a seed fails the second half. Once the start is stored,
        // neither key can be written again, so the seed stays fixed for the whole game.
        if (changes.ContainsKey(RelayKeys.Start) || changes.ContainsKey(RelayKeys.Seed))
        {
            Refuse.Unless(!current.ContainsKey(RelayKeys.Start), RelayCode.NotAllowed, "The game has started already.");
            Check(changes.GetValueOrDefault(RelayKeys.Start) == WireValue.From(true) && changes.ContainsKey(RelayKeys.Seed),
                "The start and the seed are written together.");
        }
    }

    /// <summary>The properties of a player who enters a room, with the name and the id that the account has.</summary>
    public static Dictionary<string, WireValue> ForPlayer(Dictionary<string, WireValue>? offered, string accountId, string name)
    {
        CheckTable(offered);
        // The name and id replace whatever the client offered, while the avatar numbers are only
        // filled in when absent. The client's own table is changed and returned, not a copy.
        offered[RelayKeys.PlayerName] = WireValue.From(name);
        offered[RelayKeys.PlayerBackendId] = WireValue.From(accountId);
        offered.TryAdd(RelayKeys.PlayerAvatarSetId, WireValue.From(0));
        offered.TryAdd(RelayKeys.PlayerAvatarId, WireValue.From(0));
        return offered;
    }

    /// <summary>The change, with the name and the id put back to what they were.</summary>
    public static Dictionary<string, WireValue> ForPlayerChange(
        Dictionary<string, WireValue> current, Dictionary<string, WireValue>? changes)
    {
        CheckChange(current, changes);
        // The lookup in the current table finds both keys because ForPlayer wrote them on entry.
        // The key stays in the change with its old value, so what is broadcast agrees with what is
        // stored.
        return changes.ToDictionary(
            change => change.Key,
            change => change.Key is RelayKeys.PlayerName or RelayKeys.PlayerBackendId ? current[change.Key] : change.Value);
    }

    /// <summary>A new table: the old one may be on its way to a client.</summary>
    public static Dictionary<string, WireValue> Merge(Dictionary<string, WireValue> current, Dictionary<string, WireValue> changes)
    {
        var merged = new Dictionary<string, WireValue>(current);
        foreach (var (key, value) in changes)
        {
            merged[key] = value;
        }

        return merged;
    }

    private static void CheckChange(Dictionary<string, WireValue> current, [NotNull] Dictionary<string, WireValue>? changes)
    {
        // The change is checked alone first, since Merge needs a table that is not null. The
        // merged result is checked as well, because the limits hold for the whole table: 60 stored
        // keys and 10 new ones make 70 and are refused, although the change itself is small.
        CheckTable(changes);
        CheckTable(Merge(current, changes));
    }

    private static void CheckTable([NotNull] Dictionary<string, WireValue>? table)
    {
        Check(table is { Count: <= MaxKeys }, "The properties are missing or too many.");
        // This has to come before the sum, which reads each value and would fail on a null one.
        Check(table.All(entry => IsKey(entry.Key) && IsValue(entry.Value)), "A property is malformed.");
        // Numbers count only by their key. Eight texts of 512 characters already make 4096, so
        // their keys push the table over the limit.
        Check(table.Sum(entry => entry.Key.Length + (entry.Value.Text?.Length ?? 0)) <= MaxTableLength, "The properties are too long.");
        Check(NumberKeys.All(key => table.GetValueOrDefault(key) is null or { Kind: ValueKind.Int32 }), "A number has the wrong type.");
    }

    private static bool IsKey(string? key) => key is { Length: > 0 and <= MaxKeyLength };

    /// <summary>
    /// A value must fit the range of its kind and carry no text unless it is a Text. A Byte of 256,
    /// a Bool of 2 and a Text whose text is null all match no case.
    /// </summary>
    private static bool IsValue(WireValue? value) => value
        is { Kind: ValueKind.Text, Text.Length: <= MaxTextLength }
        or { Kind: ValueKind.Bool, Number: 0 or 1, Text: null }
        or { Kind: ValueKind.Byte, Number: >= byte.MinValue and <= byte.MaxValue, Text: null }
        or { Kind: ValueKind.Int32, Number: >= int.MinValue and <= int.MaxValue, Text: null }
        or { Kind: ValueKind.Int64, Text: null };

    private static void Check([DoesNotReturnIf(false)] bool condition, string message) =>
        Refuse.Unless(condition, RelayCode.InvalidProperties, message);

    private static IEnumerable<(string, ValueKind)> Keys(ValueKind kind, params string[] keys) => keys.Select(key => (key, kind));
}
