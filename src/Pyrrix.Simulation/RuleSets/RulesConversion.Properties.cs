/*
 * Carries a rule set through a room's property table and back. RulesToProperties writes enums as
 * bytes, rule cards and card lists as text, and the other values as they are. Both public readers
 * go through ReadRuleKeys, which rebuilds the rules and validates them; PropertiesToRules then
 * adds the online and quickPlay flags, while PropertiesToGameRules passes the result on to
 * CreateGameRulesFromRules for the editable form. Writer and reader share the key constants, so a
 * new rule needs a key, an entry in the writer and an entry of the same type in the reader.
 */
using Pyrrix.Lockstep;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Cards;

namespace Pyrrix.Simulation.RuleSets;

public static partial class RulesConversion
{
    /// <summary>
    /// A table holds these strings, not the names of the constants. If a string changes, a table
    /// written under the old one no longer yields that value, even though writer and reader here
    /// still agree.
    /// </summary>
    public const string KeyOnline = "online";
    public const string KeyQuickPlay = "quickPlay";
    public const string KeyGameType = "gameType";
    public const string KeyNumberOfPlayers = "numberOfPlayers";
    public const string KeyCardsPerUser = "cardsPerUser";
    public const string KeyAutopass = "autopass";
    public const string KeyEasymode = "easymode";
    public const string KeyCardSet = "cardSet";
    public const string KeyPoints = "points";
    public const string KeyPenaltyByWildCardsAsLastCard = "penaltyByWildCardsAsLastCard";
    public const string KeyWishAsuit = "wishAsuit";
    public const string KeyWishArank = "wishARank";
    public const string KeyDrawCards = "drawCards";
    public const string KeySkipCard = "skipCard";
    public const string KeyReverseCard = "reverseCard";
    public const string KeyFollowCard = "followCard";
    public const string KeyPassingCard = "passingCard";
    public const string KeySpecialDrawCancelCard = "specialDrawCancelCard";
    public const string KeyUseJokers = "useJokers";
    public const string KeyLayAfterDraw = "layAfterDraw";
    public const string KeyLayAfterSpecialDraw = "layAfterSpecialDraw";
    public const string KeyDrawAfterSpecialDraw = "drawAfterSpecialDraw";
    public const string KeySpecialDrawOnOtherSpecialDraw = "specialDrawOnOtherSpecialDraw";
    public const string KeySkipOnSkip = "skipOnSkip";
    public const string KeyWishOnWish = "wishOnWish";
    public const string KeyFirstCardSpecialCard = "firstCardSpecialCard";
    public const string KeyLastCardPenalty = "lastCardPenalty";
    public const string KeySpecialCardAsLastCard = "specialCardAsLastCard";
    public const string KeyMultiDrop = "multiDrop";
    public const string KeyPairs = "pairs";
    public const string KeyBlackOrRedJack = "blackOrRedJack";
    public const string KeyBlackQuenn = "blackQuenn";
    public const string KeyKingOfSpadesKingOfHeartsQueenOfHearts = "kingOfSpadesKingOfHeartsQueenOfHearts";
    /// <summary>
    /// Belongs to the field called copy in Rules and copyCard in GameRules; the key follows the
    /// latter.
    /// </summary>
    public const string KeyCopyCard = "copyCard";
    public const string KeyScoring = "scoring";
    public const string KeyScoringEnum = "scoringEnum";
    public const string KeyRoomCreationTimestamp = "roomCreationTimestamp";
    public const string KeyIsCustom = "isCustom";
    public const string KeyRoomName = "roomName";

    /// <summary>
    /// Sets every key that ReadRuleKeys asks for, plus online and quickPlay, so its result can be
    /// read back by either reader. The value types matter as much as the keys: an enum is cast to
    /// byte because the reader asks for a byte, whereas cardsPerUser and points stay int and the
    /// timestamp is read as a long. A single card becomes rank;suit;value. A card list has its
    /// count on the second line and its entries from the fourth line on, which is where
    /// RulesCardArray.Parse looks for them.
    /// </summary>
    public static PropertyTable RulesToProperties(in Rules rules) => new()
    {
        [KeyOnline] = rules.online,
        [KeyQuickPlay] = rules.quickPlay,
        [KeyGameType] = (byte)rules.gameType,
        [KeyNumberOfPlayers] = rules.numberOfPlayers,
        [KeyCardsPerUser] = rules.cardsPerUser,
        [KeyEasymode] = rules.easymode,
        [KeyCardSet] = (byte)rules.cardSet,
        [KeyPoints] = rules.points,
        [KeyPenaltyByWildCardsAsLastCard] = rules.penaltyByWildCardsAsLastCard.ToString(),
        [KeyWishAsuit] = rules.wishAsuit.ToString(),
        [KeyWishArank] = rules.wishARank.ToString(),
        [KeyDrawCards] = rules.drawCards.ToString(),
        [KeySkipCard] = rules.skipCard.ToString(),
        [KeyReverseCard] = rules.reverseCard.ToString(),
        [KeyFollowCard] = rules.followCard.ToString(),
        [KeyPassingCard] = rules.passingCard.ToString(),
        [KeySpecialDrawCancelCard] = rules.specialDrawCancelCard.ToString(),
        [KeyUseJokers] = rules.useJokers,
        [KeyLayAfterDraw] = rules.layAfterDraw,
        [KeyLayAfterSpecialDraw] = rules.layAfterSpecialDraw,
        [KeyDrawAfterSpecialDraw] = rules.drawAfterSpecialDraw,
        [KeySpecialDrawOnOtherSpecialDraw] = rules.specialDrawOnOtherSpecialDraw,
        [KeySkipOnSkip] = rules.skipOnSkip,
        [KeyWishOnWish] = rules.wishOnWish,
        [KeyFirstCardSpecialCard] = rules.firstCardSpecialCard,
        [KeyLastCardPenalty] = rules.lastCardPenalty,
        [KeySpecialCardAsLastCard] = (byte)rules.specialCardAsLastCard,
        [KeyMultiDrop] = rules.multiDrop,
        [KeyPairs] = rules.pairs,
        [KeyBlackOrRedJack] = rules.blackOrRedJack,
        [KeyBlackQuenn] = rules.blackQuenn,
        [KeyKingOfSpadesKingOfHeartsQueenOfHearts] = rules.kingOfSpadesKingOfHeartsQueenOfHearts,
        [KeyCopyCard] = rules.copy.ToString(),
        [KeyScoring] = rules.scoring.ToString(),
        [KeyScoringEnum] = (byte)rules.scoringEnum,
        [KeyRoomCreationTimestamp] = rules.roomCreationTimestamp,
        [KeyIsCustom] = rules.isCustom,
    };

    /// <summary>
    /// The two flags are added to a copy after ReadRuleKeys has validated the rest, so that
    /// validation does not see the values the table gives for them. They are read here and not in
    /// ReadRuleKeys because the other reader must manage without them.
    /// </summary>
    public static Rules PropertiesToRules(PropertyTable ht) =>
        ReadRuleKeys(ht) with { online = ht.Get<bool>(KeyOnline), quickPlay = ht.Get<bool>(KeyQuickPlay) };

    /// <summary>Needs neither "online" nor "quickPlay", so it also reads what the lobby lists of a room.</summary>
    public static GameRules PropertiesToGameRules(PropertyTable ht) => CreateGameRulesFromRules(ReadRuleKeys(ht));

    /// <summary>
    /// Holds the part common to both readers. It must not ask for a key that a room's lobby listing
    /// lacks, or PropertiesToGameRules could no longer read that listing.
    /// </summary>
    private static Rules ReadRuleKeys(PropertyTable ht)
    {
        // The casts accept any byte, even one that no enum member has, so a bad number gets as far
        // as Validate. Card texts are stricter: Parse throws InvalidDataException if a field is
        // missing, a value is not an integer, or a list's count exceeds its lines or the 14 slots.
        // Fields not named here, such as online and quickPlay, keep their initial values.
        var rules = new Rules
        {
            gameType = (GameType)ht.Get<byte>(KeyGameType),
            numberOfPlayers = ht.Get<byte>(KeyNumberOfPlayers),
            cardsPerUser = ht.Get<int>(KeyCardsPerUser),
            easymode = ht.Get<bool>(KeyEasymode),
            cardSet = (CardSetEnum)ht.Get<byte>(KeyCardSet),
            points = ht.Get<int>(KeyPoints),
            penaltyByWildCardsAsLastCard = RulesCardArray.Parse(ht.Get<string>(KeyPenaltyByWildCardsAsLastCard)),
            wishAsuit = RulesCard.Parse(ht.Get<string>(KeyWishAsuit)),
            wishARank = RulesCard.Parse(ht.Get<string>(KeyWishArank)),
            drawCards = RulesCardArray.Parse(ht.Get<string>(KeyDrawCards)),
            skipCard = RulesCard.Parse(ht.Get<string>(KeySkipCard)),
            reverseCard = RulesCard.Parse(ht.Get<string>(KeyReverseCard)),
            followCard = RulesCardArray.Parse(ht.Get<string>(KeyFollowCard)),
            passingCard = RulesCard.Parse(ht.Get<string>(KeyPassingCard)),
            specialDrawCancelCard = RulesCard.Parse(ht.Get<string>(KeySpecialDrawCancelCard)),
            useJokers = ht.Get<bool>(KeyUseJokers),
            layAfterDraw = ht.Get<bool>(KeyLayAfterDraw),
            layAfterSpecialDraw = ht.Get<bool>(KeyLayAfterSpecialDraw),
            drawAfterSpecialDraw = ht.Get<bool>(KeyDrawAfterSpecialDraw),
            specialDrawOnOtherSpecialDraw = ht.Get<bool>(KeySpecialDrawOnOtherSpecialDraw),
            skipOnSkip = ht.Get<bool>(KeySkipOnSkip),
            wishOnWish = ht.Get<bool>(KeyWishOnWish),
            firstCardSpecialCard = ht.Get<bool>(KeyFirstCardSpecialCard),
            lastCardPenalty = ht.Get<int>(KeyLastCardPenalty),
            specialCardAsLastCard = (RulesSpecialCardAsLastCardEnum)ht.Get<byte>(KeySpecialCardAsLastCard),
            multiDrop = ht.Get<bool>(KeyMultiDrop),
            pairs = ht.Get<bool>(KeyPairs),
            blackOrRedJack = ht.Get<bool>(KeyBlackOrRedJack),
            blackQuenn = ht.Get<bool>(KeyBlackQuenn),
            kingOfSpadesKingOfHeartsQueenOfHearts = ht.Get<bool>(KeyKingOfSpadesKingOfHeartsQueenOfHearts),
            copy = RulesCard.Parse(ht.Get<string>(KeyCopyCard)),
            scoring = RulesCardArray.Parse(ht.Get<string>(KeyScoring)),
            scoringEnum = (ScoringEnum)ht.Get<byte>(KeyScoringEnum),
            roomCreationTimestamp = ht.Get<long>(KeyRoomCreationTimestamp),
            isCustom = ht.Get<bool>(KeyIsCustom),
        };
        // Runs once all the fields above are filled in, and before either public reader gets the
        // rules, so neither can return a set that was not checked.
        rules.Validate();
        return rules;
    }
}
