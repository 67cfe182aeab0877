/*
 * Builds the ordered list of transitions that one rule set allows. Build creates a table, lets
 * each Add method append its rows through Stay or PassOn, and returns the list. Switches of the
 * rule set are read while the rows are added, so a changed rule set needs a new list. Goals come
 * in two kinds: the one entered now, and the one stored for the next seat, which the pass in
 * END_TURN brings into play. The four wish goals get rows from two methods, so the order of the
 * calls in Build is part of the rules.
 */
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.Simulation.Play.Game;

namespace Pyrrix.Simulation.Play;

/// <summary>
/// The rule book. A move is legal exactly when some row of the current goal matches its flags, and the first such row decides
/// what follows, so the rows for special cards must come before the plain ones.
/// </summary>
internal sealed class TransitionTable
{
    private const GoalEnum MatchOrDraw = GoalEnum.DROP_MATCHING_CARD_OR_DRAW;
    private const GoalEnum MatchOrPass = GoalEnum.DROP_MATCHING_CARD_OR_PASS;
    private const GoalEnum EndTurn = GoalEnum.END_TURN;
    private const GoalEnum ChooseSuit = GoalEnum.CHOOSE_WISH_SUIT;
    private const GoalEnum ChooseRank = GoalEnum.CHOOSE_WISH_RANK;
    private const GoalEnum SuitOrDraw = GoalEnum.DROP_CARD_WITH_WISHED_SUIT_OR_DRAW;
    private const GoalEnum SuitOrPass = GoalEnum.DROP_CARD_WITH_WISHED_SUIT_OR_PASS;
    private const GoalEnum RankOrDraw = GoalEnum.DROP_CARD_WITH_WISHED_RANK_OR_DRAW;
    private const GoalEnum RankOrPass = GoalEnum.DROP_CARD_WITH_WISHED_RANK_OR_PASS;
    private const GoalEnum AnswerSkip = GoalEnum.DROP_NEXT_LOSE_TURN_OR_PASS;
    private const GoalEnum AnswerDraw = GoalEnum.DROP_NEXT_DRAW_X_CARDS_OR_DRAW_OR_DROP_NULLIFY_CARD;
    private const GoalEnum Exchange = GoalEnum.EXCHANGE_CARDS;
    private const GoalEnum AnswerJack = GoalEnum.DROP_CARD_WITH_BLACK_RED_JACK_OR_DRAW;
    private const GoalEnum AnswerKing = GoalEnum.DROP_KING_OF_SPADES_HEARTS_QUEEN_OR_DRAW;
    private const GoalEnum PassCard = GoalEnum.PASS_CARD;
    /// <summary>
    /// NULL has two readings: as the next goal it enters the stored goal, and as the goal to store
    /// it leaves the stored one untouched.
    /// </summary>
    private const GoalEnum Stored = GoalEnum.NULL;

    /// <summary>
    /// The bare flag of a laid card, for rows where the card need not fit the pile or the wish.
    /// </summary>
    private const uint Any = EVENT_DROPPED_CARD;
    /// <summary>
    /// Suit or rank may fit here, while SameRank below insists on the rank flag.
    /// </summary>
    private const uint Matching = EVENT_DROPPED_CARD | EVENT_DROPPED_CARD_WITH_MATCHING_SUIT_OR_RANK;
    private const uint SameRank = EVENT_DROPPED_CARD | EVENT_DROPPED_CARD_WITH_MATCHING_RANK;
    private const uint WishedSuit = EVENT_DROPPED_CARD | EVENT_DROPPED_CARD_WITH_WISHED_SUIT;
    private const uint WishedRank = EVENT_DROPPED_CARD | EVENT_DROPPED_CARD_WITH_WISHED_RANK;

    private readonly List<Transition> rows = [];
    private readonly Rules rules;

    private TransitionTable(in Rules rules) => this.rules = rules;

    /// <summary>
    /// AddCrossedWishes has to stay behind the two wish methods: its rows share their goals, and
    /// the first match wins.
    /// </summary>
    public static List<Transition> Build(in Rules rules)
    {
        var table = new TransitionTable(rules);
        table.AddOrdinaryTurn();
        table.AddSecondChance();
        table.AddJackAndKingAnswers();
        table.AddEndOfTurn();
        table.AddWishOrDraw();
        table.AddWishOrPass();
        table.AddCardTransfers();
        table.AddSkipAndDrawAnswers();
        table.AddCrossedWishes();
        return table.rows;
    }

    /// <summary>
    /// A row that keeps the turn. <paramref name="then"/> is what the next seat faces once this one has ended it.
    /// </summary>
    private void Stay(int label, GoalEnum goal, uint mask, GoalEnum next, GoalEnum then = Stored, bool onlyIf = true) =>
        Add(new Transition(goal, mask, next, proceedToNextPlayer: false, then, label), onlyIf);

    /// <summary>A row that passes the turn on at once.</summary>
    private void PassOn(int label, GoalEnum goal, uint mask, GoalEnum next, GoalEnum then = Stored, bool onlyIf = true) =>
        Add(new Transition(goal, mask, next, proceedToNextPlayer: true, then, label), onlyIf);

    /// <summary>
    /// A row left out makes its move illegal in that goal, unless another row of the goal matches
    /// the same flags.
    /// </summary>
    private void Add(Transition row, bool onlyIf)
    {
        if (onlyIf)
        {
            rows.Add(row);
        }
    }

    /// <summary>
    /// Covers the start of a normal turn. Most special cards store what the next seat will face and
    /// go to END_TURN, so the seat still has to end its turn with a pass.
    /// </summary>
    private void AddOrdinaryTurn()
    {
        // Wish cards ask only for the bare drop flag, so they can be laid on anything. Nothing is
        // stored, because choosing the wish later passes the turn on by itself (rows 38 and 39).
        Stay(0, MatchOrDraw, Any | EVENT_DROPPED_WISH_SUIT_CARD, ChooseSuit);
        Stay(1, MatchOrDraw, Any | EVENT_DROPPED_WISH_RANK_CARD, ChooseRank);
        Stay(2, MatchOrDraw, Matching | EVENT_DROPPED_BLACK_QUEEN, Exchange, then: MatchOrDraw);
        Stay(3, MatchOrDraw, Matching | EVENT_DROPPED_BLACK_JACK, EndTurn, then: AnswerJack);
        // A king laid here moves the turn on at once, so this seat gets no END_TURN step in which
        // to add more cards.
        PassOn(4, MatchOrDraw, Matching | EVENT_DROPPED_KING_OF_HEARTS, AnswerKing, then: EndTurn);
        PassOn(5, MatchOrDraw, Matching | EVENT_DROPPED_KING_OF_SPADES, AnswerKing, then: EndTurn);
        Stay(6, MatchOrDraw, Matching | EVENT_DROPPED_PASSED_CARD, PassCard, then: MatchOrDraw);
        Stay(7, MatchOrDraw, Matching | EVENT_DROPPED_LOSE_TURN_CARD, EndTurn, then: AnswerSkip);
        Stay(8, MatchOrDraw, Matching | EVENT_DROPPED_DRAW_X_CARDS, EndTurn, then: AnswerDraw);
        // The same seat goes on with a second card or a pass, so the turn does not move and
        // nothing is stored.
        Stay(9, MatchOrDraw, Matching | EVENT_DROPPED_FOLLOW_CARD, MatchOrPass);
        Stay(10, MatchOrDraw, Matching | EVENT_DROPPED_CHANGE_DIRECTION_CARD, EndTurn, then: MatchOrDraw);
        // The mask is contained in those of rows 2 to 10. Placed above them, this row would catch
        // a matching skip card and store MatchOrDraw instead of AnswerSkip.
        Stay(11, MatchOrDraw, Matching, EndTurn, then: MatchOrDraw);
        // Reached by a copy card that does not match the pile, since a matching one is taken by
        // the row above with the same outcome. Hence the shared label.
        Stay(11, MatchOrDraw, Any | EVENT_DROPPED_COPY_CARD, EndTurn, then: MatchOrDraw);
        // Just one of the two draw rows is added: with layAfterDraw the seat may still lay a card
        // or pass, without it the draw ends the turn.
        Stay(12, MatchOrDraw, EVENT_DREW_CARD, MatchOrPass, onlyIf: rules.layAfterDraw);
        PassOn(13, MatchOrDraw, EVENT_DREW_CARD, MatchOrDraw, onlyIf: !rules.layAfterDraw);
    }

    /// <summary>
    /// Applies after a draw or a follow card. It has no row for drawing, so a seat that lays
    /// nothing can only pass.
    /// </summary>
    private void AddSecondChance()
    {
        Stay(14, MatchOrPass, Any | EVENT_DROPPED_WISH_SUIT_CARD, ChooseSuit);
        Stay(15, MatchOrPass, Any | EVENT_DROPPED_WISH_RANK_CARD, ChooseRank);
        Stay(16, MatchOrPass, Matching | EVENT_DROPPED_BLACK_QUEEN, Exchange, then: MatchOrDraw);
        Stay(17, MatchOrPass, Matching | EVENT_DROPPED_BLACK_JACK, EndTurn, then: AnswerJack);
        // Kings go through END_TURN here, so AnswerKing is stored and the next seat meets it after
        // this seat's pass.
        Stay(18, MatchOrPass, Matching | EVENT_DROPPED_KING_OF_HEARTS, EndTurn, then: AnswerKing);
        Stay(19, MatchOrPass, Matching | EVENT_DROPPED_KING_OF_SPADES, EndTurn, then: AnswerKing);
        Stay(20, MatchOrPass, Matching | EVENT_DROPPED_PASSED_CARD, PassCard, then: MatchOrDraw);
        Stay(21, MatchOrPass, Matching | EVENT_DROPPED_LOSE_TURN_CARD, EndTurn, then: AnswerSkip);
        Stay(22, MatchOrPass, Matching | EVENT_DROPPED_DRAW_X_CARDS, EndTurn, then: AnswerDraw);
        // Leads back to the same goal, so a seat can lay several follow cards in a row.
        Stay(23, MatchOrPass, Matching | EVENT_DROPPED_FOLLOW_CARD, MatchOrPass);
        Stay(24, MatchOrPass, Matching | EVENT_DROPPED_CHANGE_DIRECTION_CARD, EndTurn, then: MatchOrDraw);
        Stay(25, MatchOrPass, Matching, EndTurn, then: MatchOrDraw);
        Stay(25, MatchOrPass, Any | EVENT_DROPPED_COPY_CARD, EndTurn, then: MatchOrDraw);
        // Names its goal outright instead of entering the stored one, which may still date from an
        // earlier turn.
        PassOn(26, MatchOrPass, EVENT_PASSED, MatchOrDraw);
    }

    /// <summary>
    /// Both chains pass from seat to seat until somebody draws, or lays the queen of hearts on a
    /// king. Other cards have no row and are illegal here, even if they match the pile.
    /// </summary>
    private void AddJackAndKingAnswers()
    {
        PassOn(27, AnswerJack, Any | EVENT_DROPPED_RED_JACK, AnswerJack);
        PassOn(28, AnswerJack, Any | EVENT_DROPPED_BLACK_JACK, AnswerJack);
        // Drawing ends the chain and uses up the turn, so the next seat starts an ordinary one.
        PassOn(29, AnswerJack, EVENT_DREW_CARD, MatchOrDraw);
        PassOn(30, AnswerKing, Any | EVENT_DROPPED_KING_OF_HEARTS, AnswerKing);
        PassOn(31, AnswerKing, Any | EVENT_DROPPED_KING_OF_SPADES, AnswerKing);
        PassOn(32, AnswerKing, Any | EVENT_DROPPED_QUEEN_OF_HEARTS, MatchOrDraw);
        PassOn(33, AnswerKing, EVENT_DREW_CARD, MatchOrDraw);
    }

    /// <summary>
    /// END_TURN is where a seat may add cards before it passes. The choice of a wish is handled
    /// here too, and ends the turn without passing through END_TURN.
    /// </summary>
    private void AddEndOfTurn()
    {
        // The one row that enters the stored goal. Example: a skip card takes row 7, which stores
        // AnswerSkip and enters END_TURN; the pass then puts the next seat in AnswerSkip.
        PassOn(34, EndTurn, EVENT_PASSED, Stored);
        // Extra cards store nothing, so the effect of the first card survives. After a draw card
        // and a second card of its rank, the next seat still faces AnswerDraw.
        Stay(35, EndTurn, SameRank | EVENT_DROPPED_NORMAL_CARD, EndTurn, onlyIf: rules.multiDrop);
        Stay(36, EndTurn, SameRank | EVENT_DROPPED_JOKER, EndTurn, onlyIf: rules.multiDrop);
        Stay(37, EndTurn, Any | EVENT_DROPPED_CARD_TO_A_PAIR, EndTurn, onlyIf: rules.pairs);
        PassOn(38, ChooseSuit, EVENT_CHOSE_WISH_SUIT, SuitOrDraw);
        PassOn(39, ChooseRank, EVENT_CHOSE_WISH_RANK, RankOrDraw);
    }

    /// <summary>
    /// The seat must serve a wish, and may draw if it cannot. Apart from wish cards, copy cards and
    /// jokers, a card needs the wished suit or rank and also one of the listed kind flags, as there
    /// is no general row like row 11.
    /// </summary>
    private void AddWishOrDraw()
    {
        // Under wishOnWish, a wish card or copy card replaces the wish without having to serve it.
        Stay(40, SuitOrDraw, Any | EVENT_DROPPED_WISH_SUIT_CARD, ChooseSuit, onlyIf: rules.wishOnWish);
        Stay(40, SuitOrDraw, Any | EVENT_DROPPED_COPY_CARD, ChooseSuit, onlyIf: rules.wishOnWish);
        Stay(41, RankOrDraw, Any | EVENT_DROPPED_WISH_RANK_CARD, ChooseRank, onlyIf: rules.wishOnWish);
        Stay(41, RankOrDraw, Any | EVENT_DROPPED_COPY_CARD, ChooseRank, onlyIf: rules.wishOnWish);
        // A joker needs no wished suit or rank and ends the wish, because MatchOrDraw is stored
        // for the next seat.
        Stay(42, SuitOrDraw, Any | EVENT_DROPPED_JOKER, EndTurn, then: MatchOrDraw);
        Stay(43, SuitOrDraw, WishedSuit | EVENT_DROPPED_LOSE_TURN_CARD, EndTurn, then: AnswerSkip);
        Stay(44, SuitOrDraw, WishedSuit | EVENT_DROPPED_DRAW_X_CARDS, EndTurn, then: AnswerDraw);
        Stay(45, SuitOrDraw, WishedSuit | EVENT_DROPPED_KING_OF_HEARTS, EndTurn, then: AnswerKing);
        Stay(46, SuitOrDraw, WishedSuit | EVENT_DROPPED_KING_OF_SPADES, EndTurn, then: AnswerKing);
        Stay(47, SuitOrDraw, WishedSuit | EVENT_DROPPED_PASSED_CARD, PassCard, then: MatchOrDraw);
        Stay(48, RankOrDraw, Any | EVENT_DROPPED_JOKER, EndTurn, then: MatchOrDraw);
        Stay(49, RankOrDraw, WishedRank | EVENT_DROPPED_LOSE_TURN_CARD, EndTurn, then: AnswerSkip);
        Stay(50, RankOrDraw, WishedRank | EVENT_DROPPED_DRAW_X_CARDS, EndTurn, then: AnswerDraw);
        Stay(51, RankOrDraw, WishedRank | EVENT_DROPPED_KING_OF_HEARTS, EndTurn, then: AnswerKing);
        Stay(52, RankOrDraw, WishedRank | EVENT_DROPPED_KING_OF_SPADES, EndTurn, then: AnswerKing);
        Stay(53, RankOrDraw, WishedRank | EVENT_DROPPED_PASSED_CARD, PassCard, then: MatchOrDraw);
        // The wish counts as served, so the follow-up card is judged by ordinary matching.
        Stay(54, SuitOrDraw, WishedSuit | EVENT_DROPPED_FOLLOW_CARD, MatchOrPass);
        Stay(55, RankOrDraw, WishedRank | EVENT_DROPPED_FOLLOW_CARD, MatchOrPass);
        Stay(56, SuitOrDraw, WishedSuit | EVENT_DROPPED_CHANGE_DIRECTION_CARD, EndTurn, then: MatchOrDraw);
        Stay(57, SuitOrDraw, WishedSuit | EVENT_DROPPED_NORMAL_CARD, EndTurn, then: MatchOrDraw);
        Stay(58, SuitOrDraw, WishedSuit | EVENT_DROPPED_QUEEN_OF_HEARTS, EndTurn, then: MatchOrDraw);
        Stay(59, RankOrDraw, WishedRank | EVENT_DROPPED_CHANGE_DIRECTION_CARD, EndTurn, then: MatchOrDraw);
        Stay(60, RankOrDraw, WishedRank | EVENT_DROPPED_NORMAL_CARD, EndTurn, then: MatchOrDraw);
        Stay(61, RankOrDraw, WishedRank | EVENT_DROPPED_QUEEN_OF_HEARTS, EndTurn, then: MatchOrDraw);
        // The wish outlives a draw: the seat either gets one more try at it in the OrPass goal, or
        // hands it on unchanged through rows 64 and 65.
        Stay(62, SuitOrDraw, EVENT_DREW_CARD, SuitOrPass, onlyIf: rules.layAfterDraw);
        Stay(63, RankOrDraw, EVENT_DREW_CARD, RankOrPass, onlyIf: rules.layAfterDraw);
        PassOn(64, SuitOrDraw, EVENT_DREW_CARD, SuitOrDraw, onlyIf: !rules.layAfterDraw);
        PassOn(65, RankOrDraw, EVENT_DREW_CARD, RankOrDraw, onlyIf: !rules.layAfterDraw);
    }

    /// <summary>
    /// The second try at a wish after drawing. It has no row for another draw.
    /// </summary>
    private void AddWishOrPass()
    {
        Stay(66, SuitOrPass, Any | EVENT_DROPPED_WISH_SUIT_CARD, ChooseSuit, onlyIf: rules.wishOnWish);
        Stay(67, RankOrPass, Any | EVENT_DROPPED_WISH_RANK_CARD, ChooseRank, onlyIf: rules.wishOnWish);
        Stay(66, SuitOrPass, Any | EVENT_DROPPED_COPY_CARD, ChooseSuit, onlyIf: rules.wishOnWish);
        Stay(67, RankOrPass, Any | EVENT_DROPPED_COPY_CARD, ChooseRank, onlyIf: rules.wishOnWish);
        Stay(68, SuitOrPass, Any | EVENT_DROPPED_JOKER, EndTurn, then: MatchOrDraw);
        Stay(69, SuitOrPass, WishedSuit | EVENT_DROPPED_LOSE_TURN_CARD, EndTurn, then: AnswerSkip);
        Stay(70, SuitOrPass, WishedSuit | EVENT_DROPPED_DRAW_X_CARDS, EndTurn, then: AnswerDraw);
        Stay(71, RankOrPass, Any | EVENT_DROPPED_JOKER, EndTurn, then: MatchOrDraw);
        Stay(72, RankOrPass, WishedRank | EVENT_DROPPED_LOSE_TURN_CARD, EndTurn, then: AnswerSkip);
        Stay(73, RankOrPass, WishedRank | EVENT_DROPPED_DRAW_X_CARDS, EndTurn, then: AnswerDraw);
        Stay(74, SuitOrPass, WishedSuit | EVENT_DROPPED_FOLLOW_CARD, MatchOrPass);
        Stay(75, RankOrPass, WishedRank | EVENT_DROPPED_FOLLOW_CARD, MatchOrPass);
        Stay(76, SuitOrPass, WishedSuit | EVENT_DROPPED_CHANGE_DIRECTION_CARD, EndTurn, then: MatchOrDraw);
        Stay(77, SuitOrPass, WishedSuit | EVENT_DROPPED_NORMAL_CARD, EndTurn, then: MatchOrDraw);
        // An unserved wish goes to the next seat, which may draw again. Entering MatchOrDraw here
        // would drop the wish.
        PassOn(78, SuitOrPass, EVENT_PASSED, SuitOrDraw);
        Stay(79, RankOrPass, WishedRank | EVENT_DROPPED_CHANGE_DIRECTION_CARD, EndTurn, then: MatchOrDraw);
        Stay(80, RankOrPass, WishedRank | EVENT_DROPPED_NORMAL_CARD, EndTurn, then: MatchOrDraw);
        PassOn(81, RankOrPass, EVENT_PASSED, RankOrDraw);
    }

    /// <summary>
    /// Neither row into END_TURN stores a goal. They rely on the MatchOrDraw stored when the queen
    /// or the passing card was laid, which the pass in END_TURN then enters.
    /// </summary>
    private void AddCardTransfers()
    {
        PassOn(82, Exchange, EVENT_EXCHANGE_CARDS, EndTurn);
        // The goal stays while the turn moves on, so one seat after another can pick its card
        // until EVENT_PASS_CARDS arrives.
        PassOn(83, PassCard, EVENT_SET_PASS_CARD, PassCard);
        PassOn(84, PassCard, EVENT_PASS_CARDS, EndTurn);
    }

    /// <summary>
    /// Answers to a pending skip or a pending draw. Each laid answer stores the same goal again, so
    /// the next seat faces the penalty in turn.
    /// </summary>
    private void AddSkipAndDrawAnswers()
    {
        // Without skipOnSkip rows 85 and 86 are missing, and passing is the only legal move.
        Stay(85, AnswerSkip, Any | EVENT_DROPPED_LOSE_TURN_CARD, EndTurn, then: AnswerSkip, onlyIf: rules.skipOnSkip);
        Stay(86, AnswerSkip, Any | EVENT_DROPPED_JOKER, EndTurn, then: AnswerSkip, onlyIf: rules.skipOnSkip);
        Stay(85, AnswerSkip, Any | EVENT_DROPPED_COPY_CARD, EndTurn, then: AnswerSkip, onlyIf: rules.skipOnSkip);
        // The skipped seat spends its turn on this pass, and the seat after it plays normally.
        PassOn(87, AnswerSkip, EVENT_PASSED, MatchOrDraw);
        Stay(88, AnswerDraw, Any | EVENT_DROPPED_DRAW_X_CARDS, EndTurn, then: AnswerDraw,
            onlyIf: rules.specialDrawOnOtherSpecialDraw);
        // Not tied to a switch: even without specialDrawOnOtherSpecialDraw, a card of the same
        // rank answers a draw card.
        Stay(89, AnswerDraw, SameRank, EndTurn, then: AnswerDraw);
        Stay(90, AnswerDraw, Any | EVENT_DROPPED_NULLIFY_DRAW_X_CARD, EndTurn, then: AnswerDraw);
        // The conditions of rows 91 to 93 exclude each other, and one always holds. With
        // layAfterSpecialDraw the seat plays on after drawing, and drawAfterSpecialDraw decides
        // whether it may draw once more (91) or only lay or pass (92). Otherwise the turn is over
        // (93).
        Stay(91, AnswerDraw, EVENT_DREW_CARD, MatchOrDraw, onlyIf: rules.layAfterSpecialDraw && rules.drawAfterSpecialDraw);
        Stay(92, AnswerDraw, EVENT_DREW_CARD, MatchOrPass, onlyIf: rules.layAfterSpecialDraw && !rules.drawAfterSpecialDraw);
        PassOn(93, AnswerDraw, EVENT_DREW_CARD, MatchOrDraw, onlyIf: !rules.layAfterSpecialDraw);
    }

    /// <summary>
    /// Lets a wish for a rank replace one for a suit, and the reverse. A card that raises both wish
    /// flags never gets this far, because rows 40, 41, 66 and 67 come first and keep the kind of
    /// the current wish.
    /// </summary>
    private void AddCrossedWishes()
    {
        Stay(94, SuitOrDraw, Any | EVENT_DROPPED_WISH_RANK_CARD, ChooseRank, onlyIf: rules.wishOnWish);
        Stay(95, RankOrDraw, Any | EVENT_DROPPED_WISH_SUIT_CARD, ChooseSuit, onlyIf: rules.wishOnWish);
        Stay(96, SuitOrPass, Any | EVENT_DROPPED_WISH_RANK_CARD, ChooseRank, onlyIf: rules.wishOnWish);
        Stay(97, RankOrPass, Any | EVENT_DROPPED_WISH_SUIT_CARD, ChooseSuit, onlyIf: rules.wishOnWish);
    }
}
