using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Simulation.Events;

public enum AchievementEnum : byte
{
    GameEnd,
    CreateRoom,
    JoinRoom,
    SkipCardPlayedOnSkipCard,
    ReverseCardPlayedOnReverseCard,
    GameStart,
    CardsOnHandChange,
    TakeThat,
    Denied,
    OponnentDrawCards,
    ChangeSuit,
    SkipTurn,
    LastCardPenalty,
    OneOOnePointsReduction,
    ChangeRankInMacau,
    CancelSpecialDrawInMacau,
    CustomizeAvatar,
    AddFriendToList,
    CustomizeRoom,
    JackVsJack,
    AllJaksOut,
}

/// <summary>A moment that achievements count. Whose achievement it is, and whether one unlocks, is the app's to decide.</summary>
public record struct Achievement
{
    public AchievementEnum achievementId;
    public bool bValue;
    public bool clockwise;

    /// <summary>The hand concerned; 0 when there is none.</summary>
    public int deckId;
    public GameType gameType;
    public int iValue;
    public bool isCustom;

    public override readonly string ToString() =>
        $"Achievement [{achievementId}] deckId: {deckId} bValue: {bValue} iValue: {iValue} clockwise: {clockwise}" +
        $" gameType: {gameType} isCustom: {isCustom}";
}
