namespace Pyrrix.App.Foundation.Seams;

/// <summary>A player's account as seats, statistics and match history show it.</summary>
public sealed class PlayerData
{
    /// <summary>A development flag, kept in the statistics file; false in every record the game makes.</summary>
    public bool engineEditorOtherPlayer;
    public string backendDisplayName = "";
    public string? backendId;
    public int avatarSetId;
    public int avatarId;

    public PlayerData Copy() => (PlayerData)MemberwiseClone();
}

/// <summary>One seat of a finished game.</summary>
public sealed class PlayerMatchData
{
    public PlayerData? playerData;
    public int roundsWon;
    public bool winner;
}

/// <summary>A finished game, or a quit one, for the statistics and the match history.</summary>
public sealed class MatchData
{
    public List<PlayerMatchData> playersMatchData = [];

    /// <summary>Local date of the end, "dd.MM.yy".</summary>
    public string date = "";

    /// <summary>Seconds of play.</summary>
    public long duration;
    public int gameType;
    public bool online;
    public bool quickPlay;
    public bool localPlayerWins;
}
