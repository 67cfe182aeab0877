using System.Globalization;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Play;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Session.Results;

/// <summary>What a deal and a finished game leave behind for the leaderboards and the statistics.</summary>
public static class MatchRecords
{
    public const string PlayerNameKey = "PLAYER_NAME";
    public const string PlayerBackendIdKey = "PLAYER_BACKEND_ID";
    public const string PlayerAvatarSetIdKey = "PLAYER_AVATAR_SET_ID";
    public const string PlayerAvatarIdKey = "PLAYER_AVATAR_ID";

    /// <summary>How many of the deal's ending and leading hands are the local player's: 0, 1 or 2.</summary>
    public static int RoundsWon(Summary summary, int localDeckId) =>
        (summary.endingDeckId == localDeckId ? 1 : 0) + (summary.winningDeckId == localDeckId ? 1 : 0);

    /// <param name="playerOf">The player data of a seat that somebody held.</param>
    public static MatchData Create(
        Summary summary, in Rules rules, bool online, int localDeckId, TimeSpan played, DateTime localEnd,
        Func<SummaryHand, PlayerData> playerOf) => new()
        {
            duration = (long)played.TotalSeconds,
            date = localEnd.ToString("dd.MM.yy", CultureInfo.InvariantCulture),
            gameType = rules.isCustom ? (int)GameType.CUSTOM : (int)rules.gameType,
            quickPlay = rules.quickPlay,
            online = online,
            localPlayerWins = summary.winningDeckId == localDeckId,
            playersMatchData =
            [
                .. summary.summaryHands.Take(summary.count).Select(line => new PlayerMatchData
                {
                    playerData = line.playerMode == PlayerMode.NONE ? null : playerOf(line),
                    roundsWon = line.roundsWon,
                    winner = line.isWinningHand,
                }),
            ],
        };

    /// <summary>A room player's record; what a departed player or a missing property lacks comes from the seat.</summary>
    public static PlayerData FromRoomPlayer(IReadOnlyDictionary<string, object?>? properties, string shownName) => new()
    {
        backendDisplayName = properties?.GetValueOrDefault(PlayerNameKey) as string ?? shownName,
        backendId = properties?.GetValueOrDefault(PlayerBackendIdKey) as string,
        avatarSetId = properties?.GetValueOrDefault(PlayerAvatarSetIdKey) as int? ?? 0,
        avatarId = properties?.GetValueOrDefault(PlayerAvatarIdKey) as int? ?? 0,
    };
}
