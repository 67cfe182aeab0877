/*
 * Builds the parameter lists that the game events carry, from the current rules, the player's
 * settings, the skins and the backend player. GameParameters is the one source for both the
 * platform list and the attribution dictionary, so the two cannot drift apart. The rule lists go
 * through Parameters, which decides what stays a number. Services that are absent are replaced by
 * defaults, "None", 0 or -1, so the keys of a list stay the same whatever is loaded.
 */
using Pyrrix.App.Skins.Loaders;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Ads.Analytics;

public sealed partial class AnalyticsHelper
{
    /// <summary>
    /// Must not fall below five, because the log line in GetCurrBotsParams reads names[0] to
    /// names[4].
    /// </summary>
    private const int BotSlots = 5;
    /// <summary>
    /// Both the number of DrawNCard keys and the highest draw value that is reported.
    /// </summary>
    private const int DrawCardKinds = 5;

    /// <summary>
    /// Falls back to the default rules when no session exists, so the rule parameters then describe
    /// no real game.
    /// </summary>
    private static Rules CurrentRules => OptionalServices.Session?.Rules ?? default;

    /// <summary>
    /// The comparison with true turns a missing session into false, that is, offline.
    /// </summary>
    private static bool Online => OptionalServices.Session?.online == true;

    /// <summary>
    /// The order of the checks matters: quick play is tested before the room's master, so the
    /// master of a quick game reports QuickPlay and not CreatedRoom. Without the realtime service
    /// an online game counts as JoinedRoom.
    /// </summary>
    public static string GetConnectionTypeName()
    {
        if (!Online) return "Offline";
        if (CurrentRules.quickPlay) return "QuickPlay";
        return OptionalServices.Realtime?.IsMasterClient == true ? "CreatedRoom" : "JoinedRoom";
    }

    /// <summary>The 14 game parameters as the platform takes them: the player count as an integer, the rest as text.</summary>
    public static List<KeyValuePair<string, object>> GetCurrParams() =>
        [.. GameParameters().Select(entry => KeyValuePair.Create(entry.Key, entry.Value is int count ? (object)(long)count : Text(entry.Value)))];

    /// <summary>The 14 game parameters as text, for attribution.</summary>
    public static Dictionary<string, string> GetCurrParamsDic() => GameParameters().ToDictionary(entry => entry.Key, entry => Text(entry.Value));

    public static List<KeyValuePair<string, object>> GetCurrRulesParams()
    {
        var rules = CurrentRules;
        // The cast to long keeps the card count a number; without it Parameters would turn it into
        // text.
        return Parameters(
            ("CardsPerPlayer", (long)rules.cardsPerUser),
            ("CardDeck", rules.cardSet),
            ("WildCardPenalty", rules.penaltyByWildCardsAsLastCard),
            ("UseJoker", rules.useJokers),
            ("LastCardPenalty", rules.lastCardPenalty),
            ("BlackRedJack", rules.blackOrRedJack),
            ("BlackQueen", rules.blackQuenn),
            ("MacauRules", YesNo(rules.kingOfSpadesKingOfHeartsQueenOfHearts)),
            ("Scoring", rules.scoringEnum),
            ("TargetScore", rules.points));
    }

    /// <summary>The follow cards carry no number, so the first and second of them are the two follow kinds.</summary>
    public static List<KeyValuePair<string, object>> GetCurrRulesCardParams()
    {
        var rules = CurrentRules;
        // Undefined cards are dropped before the positions are taken, so a gap does not shift a
        // kind into the wrong key: undefined, Two, Three gives Follow1 Two and Follow2 Three. With
        // fewer than two left, the remaining keys read "None".
        var follow = rules.followCard.InUse.ToArray().Where(card => card.rank != CardRankEnum.UNDEFINED).ToList();
        return Parameters(
            ("WishASuit", RankName(rules.wishAsuit.rank)),
            ("WishARank", RankName(rules.wishARank.rank)),
            ("SkipCard", RankName(rules.skipCard.rank)),
            ("ReverseCard", RankName(rules.reverseCard.rank)),
            ("Follow1", RankName(follow.Count > 0 ? follow[0].rank : CardRankEnum.UNDEFINED)),
            ("Follow2", RankName(follow.Count > 1 ? follow[1].rank : CardRankEnum.UNDEFINED)),
            ("PassingCard", RankName(rules.passingCard.rank)),
            ("Copy", RankName(rules.copy.rank)));
    }

    public static List<KeyValuePair<string, object>> GetCurrLayRulesParams()
    {
        var rules = CurrentRules;
        return Parameters(
            ("FirstCardSpecial", rules.firstCardSpecialCard),
            ("SkipOnSkip", rules.skipOnSkip),
            ("Pairs", rules.pairs),
            ("LayAfterDraw", rules.layAfterDraw),
            ("WildOnWild", rules.wishOnWish),
            ("SpecialCardAsLast", rules.specialCardAsLastCard),
            ("MultiDrop", rules.multiDrop));
    }

    public static List<KeyValuePair<string, object>> GetCurrForceDrawRulesParams()
    {
        var rules = CurrentRules;
        // Starts with "None" in each slot, so a draw value that no card has still appears in the
        // event.
        var draws = Enumerable.Repeat("None", DrawCardKinds).ToArray();
        foreach (var card in rules.drawCards.InUse)
        {
            // The draw value picks the slot: a card with value 3 goes to draws[2] and is sent as
            // Draw3Card. Values outside 1 to 5 are skipped, which also keeps the index in range.
            // If two cards share a value, the later one replaces the earlier.
            if (card.rank != CardRankEnum.UNDEFINED && card.value is >= 1 and <= DrawCardKinds) draws[card.value - 1] = RankName(card.rank);
        }

        // The slots are already text and are paired directly; the three rule flags go through
        // Parameters to become text too.
        return
        [
            .. draws.Select((rank, i) => KeyValuePair.Create<string, object>($"Draw{i + 1}Card", rank)),
            .. Parameters(
                ("LayAfterSpecialDraw", rules.layAfterSpecialDraw),
                ("DrawAfterSpecialDraw", rules.drawAfterSpecialDraw),
                ("SpecialDrawOnOtherSpecialDraw", rules.specialDrawOnOtherSpecialDraw)),
        ];
    }

    public static List<KeyValuePair<string, object>> GetCurrBotsParams(IReadOnlyList<string> botNames)
    {
        // Pads or cuts the list to five: two bots give their names and then three times "None",
        // and a sixth name is dropped.
        var names = Enumerable.Range(0, BotSlots).Select(i => i < botNames.Count ? botNames[i] : "None").ToArray();
        Log.Info($"Bots: Bot1: {names[0]}, Bot2: {names[1]}, Bot3: {names[2]}, Bot4: {names[3]}, Bot5: {names[4]}.");
        return [.. names.Select((name, i) => KeyValuePair.Create<string, object>($"Bot{i + 1}Name", name))];
    }

    /// <summary>The player's table options; empty without the settings store.</summary>
    public static Dictionary<string, object> GetGamePrefencesInfo() => PrefsManager.instance is not { } settings
        ? []
        : new()
        {
            ["leftHand"] = settings.LeftHand.ToString(),
            ["autoMove"] = settings.AutoMove.ToString(),
            ["autoFinish"] = settings.AutoFinish.ToString(),
            ["animationSpeed"] = (GameOptionsController.instance?.AnimationSpeed ?? default).ToString(),
            ["cardCounter"] = settings.counterDisplay.ToString(),
        };

    /// <summary>The skin and the card set of a new game; empty without the settings store or the skin loader.</summary>
    public static Dictionary<string, object> GetSkinsInfo() =>
        PrefsManager.instance is not { } settings || SkinLoaderInterfaceScript.instance is not { } skins
            ? []
            : new()
            {
                ["skin"] = skins.currSkinId,
                ["new_game_card_deck"] = settings.FrontSkin.ToString(),
                ["new_game_card_back"] = settings.BackSkin.ToString(),
            };

    /// <summary>Invariant text: "True" for a boolean true, member names for enumerations.</summary>
    private static string Text(object value) => AttributionManager.AsText(value);

    /// <summary>
    /// For values sent as words; plain booleans passed to Text come out as "True" or "False"
    /// instead.
    /// </summary>
    private static string YesNo(bool value) => value ? "Yes" : "No";

    /// <summary>
    /// Gives an unused card the same "None" that empty draw and bot slots use.
    /// </summary>
    private static string RankName(CardRankEnum rank) => rank == CardRankEnum.UNDEFINED ? "None" : rank.ToString();

    /// <summary>Integers that must stay numbers are passed as longs; everything else becomes text.</summary>
    private static List<KeyValuePair<string, object>> Parameters(params (string Name, object Value)[] values) =>
        [.. values.Select(value => KeyValuePair.Create(value.Name, value.Value is long number ? (object)number : Text(value.Value)))];

    // Read at the moment of the call: nothing is cached between events.
    private static List<KeyValuePair<string, object>> GameParameters()
    {
        // Only the player count is left as an int, which is the mark GetCurrParams looks for when
        // it makes a long. The skin, table, wallpaper and avatar indexes pass through Text here,
        // since a bare int would otherwise be sent as a number. A new numeric entry has to make
        // the same choice.
        var rules = CurrentRules;
        // May be null; the card skins then fall back to their defaults and AvatarVisible reads
        // "No".
        var settings = PrefsManager.instance;
        // Preferred over the local settings for the avatar, as in LogAvatarChange.
        var player = OptionalServices.BackendPlayer?.playerData;
        // Without the loader the table and wallpaper are sent as -1, which keeps them apart from a
        // set with index 0. A square display further down counts as Portrait.
        var customSets = CustomSetsLoaderScript.instance;
        return
        [
            new("Online", Online),
            new("ConnectionType", GetConnectionTypeName()),
            new("playersNumber", (int)rules.numberOfPlayers),
            new("GameType", rules.gameType),
            new("CardFront", settings?.FrontSkin ?? default),
            new("CardBack", settings?.BackSkin ?? default),
            new("GameSkin", Text(SkinLoaderInterfaceScript.instance?.currSkinId ?? 0)),
            new("Table", Text(customSets?.GetCurrLoadedSetIndex("Tables") ?? -1)),
            new("Wallpaper", Text(customSets?.GetCurrLoadedSetIndex("Wallpapers") ?? -1)),
            new("Orientation", Display.Height < Display.Width ? "Landscape" : "Portrait"),
            new("AvatarVisible", YesNo(settings?.IconsVisible == YesNoValue.YES)),
            new("GameSpeed", GameOptionsController.instance?.AnimationSpeed ?? default),
            new("PlayerAvatarIndex", Text(player?.avatarId ?? settings?.locallyStoredAvatarId ?? 0)),
            new("PlayerAvatarSetIndex", Text(player?.avatarSetId ?? settings?.locallyStoredAvatarSetId ?? 0)),
        ];
    }
}
