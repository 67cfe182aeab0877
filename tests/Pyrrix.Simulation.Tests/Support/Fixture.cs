/*
 * Builds the rule sets, match configs and player actions that tests feed to a game, and reads a
 * game's card holders back as text. Hand-written rule sets start from one base and change single
 * settings by record copy, while stock ones come from loaded content. The seeded generator draws
 * its settings from one random sequence, takes scoring from a stock set, then hands the same
 * sequence on to assign special cards, so a seed stands for one rule set only while the order of
 * draws stays the same.
 */
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Commands;
using RulesCard = Pyrrix.Simulation.RuleSets.RulesCard;

namespace Pyrrix.Simulation.Tests.Support;

/// <summary>Rule sets, cards and actions, written briefly.</summary>
internal static class Fixture
{
    /// <summary>Four seats, one full deck and no special card.</summary>
    public static Rules Plain => new()
    {
        numberOfPlayers = 4,
        cardsPerUser = 5,
        cardSet = CardSetEnum.TWO_TO_ACE,
        points = 2,
        specialCardAsLastCard = RulesSpecialCardAsLastCardEnum.YES,
    };

    public static Rules Kings => Plain with { kingOfSpadesKingOfHeartsQueenOfHearts = true };

    public static Rules DrawTwo => Plain with { drawCards = new(new RulesCard(TWO, value: 2)) };

    /// <summary>
    /// Takes at most the first five bots of the roster in place of the converted set's own bot
    /// parameters.
    /// </summary>
    public static Rules Stock(GameType type) => RulesConversion.CreateRulesFromGameRules(RuleContent.LoadStockSet(type)) with
    {
        botsParams = Bot.ToParameters(RuleContent.LoadRoster().bots.Take(5)),
    };

    public static MatchConfig ConfigFor(Rules rules, int seed = 1) =>
        new() { Seed = seed, rules = rules, turnTime = Fixed.FromInt(20) };

    /// <summary>Reads "K♠ T♥" as cards of the first deck.</summary>
    public static List<Card> ParseCards(string text) =>
    [
        .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(card => new Card(CardDeckNumberEnum.FIRST_DECK, CardRank.Parse(card[..1]), CardSuit.Parse(card[1..]))),
    ];

    /// <summary>
    /// With no cards given, the event carries an empty list, as when drawing or passing. Sets tolm,
    /// which Table.Play overwrites before sending.
    /// </summary>
    public static Command_GameAction Action(GameEventEnum kind, params List<Card> cards)
    {
        var action = new GameEvent(kind) { tolm = true };
        action.SetCards(cards);
        return new Command_GameAction { gameAction = action };
    }

    public static Command_GameAction Wish(CardSuitEnum suit) =>
        new() { gameAction = new GameEvent(GAME_EVENT_PLAYER_ACTION_CHOOSE_SUIT) { chosenSuit = suit } };

    public static Command_GameAction Wish(CardRankEnum rank) =>
        new() { gameAction = new GameEvent(GAME_EVENT_PLAYER_ACTION_CHOOSE_RANK) { chosenRank = rank } };

    /// <summary>What a plain, sensible person does on their turn.</summary>
    public static Command_GameAction ChooseAction(Game game)
    {
        var cards = game.GetCardsForCurrentHand();
        // Each card is tested on its own, so the list says nothing about whether its cards may go
        // down together.
        var playable = cards.FindAll(card => game.IsMovePossible(Move.Drop(card)));
        // The goal decides first: playable cards count only when no wish or pass is due, and
        // drawing is the last resort. The wish for a suit and the pass read cards[0], so they need
        // a hand that is not empty. A first card neither red nor black wishes for clubs.
        return game.goal.goalEnum switch
        {
            GoalEnum.CHOOSE_WISH_SUIT => Wish(cards[0].IsRed || cards[0].IsBlack ? cards[0].Suit : CardSuitEnum.CLUBS),
            GoalEnum.CHOOSE_WISH_RANK => Wish(Game.GetWishableRanks(game.rules)[0]),
            GoalEnum.PASS_CARD => Action(GAME_EVENT_PLAYER_ACTION_SET_PASS_CARD, cards[0]),
            _ when playable.Count > 0 => Action(GAME_EVENT_PLAYER_ACTION_PUT_CARD, playable),
            _ => Action(GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS),
        };
    }

    /// <summary>
    /// The order sets the sections of Layout: deck, pile, then hands, so four hands give six
    /// sections.
    /// </summary>
    public static IEnumerable<CardHolder> Holders(Game game) => [game.deck, game.discardPile, .. game.hands];

    /// <summary>Where every card lies, as text.</summary>
    public static string Layout(Game game) =>
        string.Join(" | ", Holders(game).Select(holder => string.Join(' ', holder.cards.Select(card => card.ToShortString()))));

    /// <summary>One of the rule sets that the editor can make, with any number of seats.</summary>
    public static Rules EditorRules(int seed)
    {
        var random = new Random(seed);
        bool Flip() => random.Next(2) == 0;
        // Initialisers run from top to bottom, so moving or adding a draw changes the rules of
        // existing seeds. Upper bounds are exclusive: 2 to 6 seats, 4 to 9 cards.
        var rules = new Rules
        {
            isCustom = true,
            numberOfPlayers = (byte)random.Next(2, 7),
            cardsPerUser = random.Next(4, 10),
            cardSet = (CardSetEnum)random.Next(1, 4),
            lastCardPenalty = random.Next(6),
            specialCardAsLastCard = (RulesSpecialCardAsLastCardEnum)random.Next(3),
            scoringEnum = (ScoringEnum)random.Next(5),
            penaltyByWildCardsAsLastCard = Flip() ? new(default(RulesCard)) : default,
            useJokers = Flip(),
            layAfterDraw = Flip(),
            layAfterSpecialDraw = Flip(),
            drawAfterSpecialDraw = Flip(),
            specialDrawOnOtherSpecialDraw = Flip(),
            skipOnSkip = Flip(),
            wishOnWish = Flip(),
            firstCardSpecialCard = Flip(),
            multiDrop = Flip(),
            pairs = Flip(),
            blackOrRedJack = Flip(),
            blackQuenn = Flip(),
            kingOfSpadesKingOfHeartsQueenOfHearts = Flip(),
        };

        // The first five game types and the scoring systems share their numbers.
        var scored = Stock((GameType)rules.scoringEnum);
        rules.scoring = scored.scoring;
        rules.points = rules.scoringEnum > ScoringEnum.ONE_O_ONE_SCORING ? 100 : scored.points;
        return WithSpecialCards(rules, random);
    }

    private static Rules WithSpecialCards(Rules rules, Random random)
    {
        var kings = rules.kingOfSpadesKingOfHeartsQueenOfHearts;
        // Ranks below the card set's lowest, and those that a switched-on jack, queen or king rule
        // already uses, get no further role.
        var free = Enum.GetValues<CardRankEnum>().Where(rank => rank >= new CardSet(rules.cardSet).LowestRank && rank switch
        {
            JOKER => rules.useJokers,
            JACK => !rules.blackOrRedJack,
            QUEEN => !rules.blackQuenn && !kings,
            KING => !kings,
            _ => true,
        });
        var roles = new RulesCard[14];
        // Keeps about three ranks in four and fills slots from 0 without gaps. The query is lazy,
        // so its draws alternate with the suit draws below; buffering it would change what a seed
        // gives.
        foreach (var (slot, rank) in free.Where(_ => random.Next(4) > 0).Index())
        {
            // Of the 13 equally likely draws, -8 to 0 all become 0, so nine in 13 give suit value
            // 0 and 1 to 4 come up once each.
            roles[slot] = new RulesCard(rank, (CardSuitEnum)Math.Max(0, random.Next(-8, 5)));
        }

        // Spreads filled and default slots over all roles; without it, the first kept rank would
        // always be wishAsuit.
        random.Shuffle(roles);
        // Each slot is used once, so a kept rank has one role. Slots 9 to 13 become draw cards
        // with values 1 to 5, default slots included.
        return rules with
        {
            wishAsuit = roles[0],
            wishARank = roles[1],
            skipCard = roles[2],
            reverseCard = roles[3],
            passingCard = roles[4],
            specialDrawCancelCard = roles[5],
            copy = roles[6],
            followCard = new(roles[7], roles[8]),
            drawCards = new([.. roles[9..].Select((card, i) => card with { value = i + 1 })]),
        };
    }
}
