/*
 * Checks how the end of a deal or game becomes leaderboard counts, achievements and a match
 * record. No cards are played: the tests hand Summary and Achievement objects straight to the
 * session controller, or call MatchRecords directly. xUnit builds a new instance for every case,
 * so the constructor puts a fresh recorder into the static OptionalServices and sets four seats
 * each time. The controller then reports to that recorder or over the EventsBus, and the tests
 * read what arrived.
 */
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Session.Results;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Play;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.Simulation.Events.AchievementEnum;

namespace Pyrrix.App.Tests.Session;

public sealed class DealResultTests : IDisposable
{
    private readonly SessionApp app = new();
    private readonly AchievementRecorder achievements = new();

    public DealResultTests()
    {
        // Field initialisers run before this body, so the app is already up when its achievement
        // rules are replaced by the recorder.
        OptionalServices.AchievementRules = achievements;
        // Four seats close the ring of deck ids 2, 3, 4, 5; the counter-clockwise case with deck
        // id 5 below depends on that wrap-around.
        Session.Config.rules.numberOfPlayers = 4;
    }

    private static SessionController Session => SessionApp.Session;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Ending the deal and leading it count one each: with local deck 2, the pair (2, 4) gives 1,
    /// (2, 2) gives 2 and (3, 4) gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0)]
    [InlineData(2, 4, 1)]
    [InlineData(3, 2, 1)]
    [InlineData(2, 2, 2)]
    public void TheLeaderboardsCountTheLocalPlayersEndingAndLeadingHands(int ending, int leading, int expected) =>
        Assert.Equal(expected, MatchRecords.RoundsWon(new Summary { endingDeckId = ending, winningDeckId = leading }, localDeckId: 2));

    /// <summary>
    /// For the draw feats deckId names the seat that suffers, and the credit goes to the seat
    /// before it in the direction of play. Clockwise, deck 3 comes after local deck 2, so the local
    /// player earns it; counter-clockwise, deck 5 comes after 2. SkipTurn counts for the named seat
    /// itself, and GameStart is granted although deck 4 is not local.
    /// </summary>
    [Theory]
    [InlineData(TakeThat, 3, true, true)]
    [InlineData(TakeThat, 5, false, true)]
    [InlineData(TakeThat, 5, true, false)]
    [InlineData(TakeThat, 2, true, false)]
    [InlineData(Denied, 3, true, true)]
    [InlineData(OponnentDrawCards, 3, true, true)]
    [InlineData(OponnentDrawCards, 4, true, false)]
    [InlineData(SkipTurn, 2, true, true)]
    [InlineData(SkipTurn, 3, true, false)]
    [InlineData(GameStart, 4, true, true)]
    public void ADrawIsCreditedToTheSeatThatCausedItAndOtherFeatsToTheirOwnSeat(
        AchievementEnum kind, int deckId, bool clockwise, bool granted)
    {
        Session.ProcessAchievement(new Achievement { achievementId = kind, deckId = deckId, clockwise = clockwise });

        // The whole list is compared, so a refused feat must leave it empty and a granted one must
        // appear exactly once with nothing beside it.
        Assert.Equal(granted ? [kind] : [], achievements.Granted);
    }

    /// <summary>
    /// iValue carries the winner's deck id, which has to be turned into a yes or no for the local
    /// deck 2.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(4, false)]
    public void TheGameEndTellsWhetherTheLocalPlayerWon(int winner, bool won)
    {
        Session.ProcessAchievement(new Achievement { achievementId = GameEnd, iValue = winner, gameType = GameType.MACAU });

        Assert.Equal((won, GameType.MACAU), achievements.GameEnd);
    }

    [Fact]
    public void AFinishedGameRecordsEverySeatEvenWhenItsPlayerCannotBeFound()
    {
        var matches = new List<MatchData>();
        EventsBus.Instance.RegisterReceiver(AppEvent.PlayerDataGameEnded, new Receiver(parameter => matches.Add((MatchData)parameter!)));
        Session.presentationLogic = new BotSeatPresenter();
        // Under custom rules the record is expected to carry game type 0, as asserted below.
        Session.Config.rules.isCustom = true;
        var summary = new Summary { count = 4, endingDeckId = 2, winningDeckId = 3 };
        Line(summary, 0, PlayerMode.PLAYER, actorId: 0, roundsWon: 1);
        Line(summary, 1, PlayerMode.BOT, actorId: 1, roundsWon: 2, winner: true);
        // Actor 7 matches no bot of this table, so the seat must fall back to a made-up name. The
        // expected "Seat 4" agrees with the deck id, index 2 plus the first hand id 2, and not
        // with the position in the list.
        Line(summary, 2, PlayerMode.BOT, actorId: 7, roundsWon: 0);
        // An empty seat still gets its line in the record, with null player data, so the list
        // keeps one entry for each of the four seats.
        Line(summary, 3, PlayerMode.NONE, actorId: 0, roundsWon: 0);

        var another = summary.Copy();
        // A summary with nextRound set announces another deal, so it must not produce a record; if
        // it did, Assert.Single below would find two.
        another.nextRound = true;
        Session.ProcessMatchData(another);
        Session.ProcessMatchData(summary);

        var match = Assert.Single(matches);
        // The local player has not won here, because the summary names deck 3 as the winner and
        // the local deck is 2.
        Assert.Equal((0, false, false), (match.gameType, match.online, match.localPlayerWins));
        Assert.Equal(
            [LanguageManager.Instance.GetLangString(LanguageKeyConstants.DEFAULT_OFFLINE_PLAYER_NAME_KEY), GameOptionsController.Instance.GetSelectedBot(0).name, "Seat 4", null],
            match.playersMatchData.Select(player => player.playerData?.backendDisplayName));
        Assert.Equal([1, 2, 0, 0], match.playersMatchData.Select(player => player.roundsWon));
        Assert.Equal([false, true, false, false], match.playersMatchData.Select(player => player.winner));
        Assert.Matches(@"^\d\d\.\d\d\.\d\d$", match.date);
    }

    [Fact]
    public void ARoomPlayerWithoutPropertiesTakesTheSeatsName()
    {
        // With no properties at all, the given name is used, the backend id stays null and both
        // avatar numbers are 0.
        var departed = MatchRecords.FromRoomPlayer(null, "Ann");
        var partial = MatchRecords.FromRoomPlayer(
            new Dictionary<string, object?> { [MatchRecords.PlayerBackendIdKey] = "B-7", [MatchRecords.PlayerAvatarIdKey] = 3 }, "Bo");

        // Each missing property falls back by itself: the second player keeps the id and avatar
        // that were present, while the avatar set becomes 0 and the name comes from the argument.
        Assert.Equal(("Ann", (string?)null, 0, 0), (departed.backendDisplayName, departed.backendId, departed.avatarSetId, departed.avatarId));
        Assert.Equal(("Bo", "B-7", 0, 3), (partial.backendDisplayName, partial.backendId, partial.avatarSetId, partial.avatarId));
    }

    /// <summary>
    /// Writes one seat's line at its index in the summary. The deck id is the index plus
    /// CardHolder.FirstHandId, so index 1 becomes deck 3, the winningDeckId used above.
    /// </summary>
    private static void Line(Summary summary, int seat, PlayerMode mode, int actorId, int roundsWon, bool winner = false) =>
        summary.summaryHands[seat] = new SummaryHand
        {
            deckId = seat + CardHolder.FirstHandId,
            playerMode = mode,
            actorId = actorId,
            roundsWon = roundsWon,
            isWinningHand = winner,
        };

    private sealed class Receiver(Action<object?> received) : EventsReceiverInterface
    {
        public void EventTriggered(AppEvent appEvent, object? parameter) => received(parameter);
    }

    /// <summary>
    /// Notes which callback was reached and drops most arguments, since the tests ask who is
    /// credited and not with what amounts. The end of a game goes to its own property and does not
    /// enter Granted.
    /// </summary>
    private sealed class AchievementRecorder : IAchievementGameStates
    {
        public List<AchievementEnum> Granted { get; } = [];

        /// <summary>
        /// Null until OnGameEnd is called, which keeps a lost game apart from one that was never
        /// reported.
        /// </summary>
        public (bool Winner, GameType Type)? GameEnd { get; private set; }

        public void OnGameEnd(bool winner, GameType gameType) => GameEnd = (winner, gameType);
        public void OnCreateRoom(bool value) => Granted.Add(CreateRoom);
        public void OnJoinRoom(bool value) => Granted.Add(JoinRoom);
        public void OnSkipCardPlayedOnSkipCard() => Granted.Add(SkipCardPlayedOnSkipCard);
        public void OnReverseCardPlayedOnReverseCard() => Granted.Add(ReverseCardPlayedOnReverseCard);
        public void OnGameStart(bool online) => Granted.Add(GameStart);
        public void OnCardsOnHandChange(int cardsOnHand) => Granted.Add(CardsOnHandChange);
        public void OnTakeThat() => Granted.Add(TakeThat);
        public void OnDenied() => Granted.Add(Denied);
        public void OnOponnentDrawCards(int cards, GameType gameType, bool isCustom) => Granted.Add(OponnentDrawCards);
        public void OnChangeSuit() => Granted.Add(ChangeSuit);
        public void OnSkipTurn() => Granted.Add(SkipTurn);
        public void OnLastCardPenalty() => Granted.Add(LastCardPenalty);
        public void On101PointsReduction(bool value) => Granted.Add(OneOOnePointsReduction);
        public void OnChangeRankInMacau() => Granted.Add(ChangeRankInMacau);
        public void OnCancelSpecialDrawInMacau() => Granted.Add(CancelSpecialDrawInMacau);
        public void OnCustomizeAvatar() => Granted.Add(CustomizeAvatar);
        public void OnAddFriendToList() => Granted.Add(AddFriendToList);
        public void OnCustomizeRoom() => Granted.Add(CustomizeRoom);
        public void OnJackVsJack() => Granted.Add(JackVsJack);
        public void OnAllJaksOut() => Granted.Add(AllJaksOut);
    }
}
