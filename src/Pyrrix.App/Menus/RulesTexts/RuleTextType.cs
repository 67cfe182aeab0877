/*
 * Names the rules that the rules view can explain and the two kinds of text a line can hold. The
 * numbers do not set the reading order, which comes from the Order table in RulesTextList.
 */
namespace Pyrrix.App.Menus.RulesTexts;

/// <summary>The rule that a line of the rules view explains.</summary>
public enum RuleTextType
{
    Undefined = 0,
    General = 1,
    One_Zero_One = 2,
    Eight_American = 3,
    Pyrrix = 4,
    TolmTolm = 5,
    NoScoring = 6,
    CardDeck = 7,
    TargetScore = 8,
    WildCardPenalty = 9,
    WildSuit = 10,
    WildRank = 11,
    DrawX = 12,
    Skip = 13,
    Reverse = 14,
    Follow = 15,
    Passing = 16,
    UseJokers = 17,
    PlayAfterDraw = 18,
    PlayAfterForcedDraw = 19,
    DrawAfterForcedDraw = 20,
    ForedDrawStacks = 21,
    SkipOnSkip = 22,
    WildOnWild = 23,
    ForcedDrawCancel = 24,
    FirstCardSpecial = 25,
    LastCardPenalty = 26,
    SpecialCardAsLastCard = 27,
    Multi = 28,
    Pair = 29,
    BlackRedJack = 30,
    BlackQueen = 31,
    MacauSpecial = 32,
    Copy = 33,
    /// <summary>
    /// RulesTextList picks out the title-only entries by the range DrawX_1 to DrawX_5, so 34 to 38
    /// must stay together with no other rule among them.
    /// </summary>
    DrawX_1 = 34,
    DrawX_2 = 35,
    DrawX_3 = 36,
    DrawX_4 = 37,
    DrawX_5 = 38,
    Follow_1 = 39,
    Follow_2 = 40,
    CardsPerUser = 41,
}

/// <summary>Which of a rule's two texts a line shows.</summary>
public enum TextType
{
    Title = 0,
    Description = 1,
}
