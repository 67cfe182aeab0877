namespace Pyrrix.App.Foundation;

/// <summary>A player's identity. The field names are those of the synchronised statistics file.</summary>
public sealed class PlayerData
{
    public string backendDisplayName = "";
    public string backendId = "";
    public int avatarSetId;
    public int avatarId;

    /// <summary>The display name, or the id while there is none.</summary>
    public string Name => string.IsNullOrEmpty(backendDisplayName) ? backendId : backendDisplayName;
}

/// <summary>One player's entry of a finished match.</summary>
public sealed class PlayerMatchData
{
    public PlayerData playerData = new();
    public int roundsWon;
    public bool winner;
}

/// <summary>A finished match, as the match history keeps it.</summary>
public sealed class MatchData
{
    public List<PlayerMatchData> playersMatchData = [];
    public string date = "";

    /// <summary>Seconds.</summary>
    public long duration;

    /// <summary>0 for custom rules.</summary>
    public int gameType;

    public bool online;
    public bool quickPlay;
    public bool localPlayerWins;
}
