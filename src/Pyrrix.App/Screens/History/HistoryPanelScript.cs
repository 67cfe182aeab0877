using System.Globalization;

namespace Pyrrix.App.Screens.History;

/// <summary>One row of the match history: the date, the duration and a row per player with the rounds won.</summary>
public sealed class HistoryPanelScript : Component, IListRow
{
    public const string DateTextName = "DateText";
    public const string BlankTextName = "BlankText";
    public const string DurationTextName = "DurationText";

    /// <summary>Unless it is set, the label of the child "DateText".</summary>
    public Label? dateText;

    /// <summary>Unless it is set, the first grid on or below the row: the parent of the player rows.</summary>
    public GridLayout? playersGridView;

    /// <summary>Unless it is set, the label of the grid's child "BlankText". The row never writes it.</summary>
    public Label? blankText;

    /// <summary>Unless it is set, the label of the grid's child "DurationText".</summary>
    public Label? durationText;

    /// <summary>Builds a player row under the grid; the row carries an <see cref="IPlayerWithScorePanel"/>.</summary>
    public required Func<UiRect, Node> playerWithScorePanelTemplate;

    public void UpdateItemData(object? data)
    {
        if (data is not MatchData match) return;
        dateText?.Text = match.date;
        durationText?.Text = DurationToString(match.duration);
        RemovePlayerRows();
        var localId = OptionalServices.Accounts?.LocalBackendId;
        foreach (var entry in playersGridView is null ? [] : match.playersMatchData)
        {
            var player = entry.playerData ?? new PlayerData();
            var id = player.backendId ?? "";
            CreatePlayerWithPointsRow(NameOf(player), id, entry.roundsWon, id == localId, player.avatarSetId, player.avatarId);
        }

        Node.Active = true;
    }

    public void Hide() => Node.Active = false;

    /// <summary>Only the hours of the day show, as the history has always shown them.</summary>
    public static string DurationToString(long seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}h:{1:D2}m:{2:D2}s", seconds / 3600 % 24, seconds / 60 % 60, seconds % 60);

    // At creation, not first enable: a recycling list hands a new row its data in the call that activates it.
    protected override void OnCreate()
    {
        dateText ??= Node.Child(DateTextName)?.Get<Label>();
        playersGridView ??= Node.GetBelow<GridLayout>();
        if (playersGridView is null) return;
        blankText ??= playersGridView.Node.Child(BlankTextName)?.Get<Label>();
        durationText ??= playersGridView.Node.Child(DurationTextName)?.Get<Label>();
    }

    /// <summary>The display name, or the id while there is none.</summary>
    private static string NameOf(PlayerData player) =>
        string.IsNullOrEmpty(player.backendDisplayName) ? player.backendId ?? "" : player.backendDisplayName;

    // A grid may also hold the blank and the duration, which stay.
    private void RemovePlayerRows()
    {
        var children = playersGridView?.Node.Children ?? [];
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].Active && children[i].Get<IPlayerWithScorePanel>() is not null) children[i].Destroy();
        }
    }

    private Node CreatePlayerWithPointsRow(string playerName, string backendId, int points, bool isLocalPlayer, int avatarSetId, int avatarId)
    {
        var grid = (UiRect)playersGridView!.Node;
        var row = playerWithScorePanelTemplate(grid);
        row.SetParent(grid, keepWorldPose: false);
        var panel = row.Get<IPlayerWithScorePanel>() ?? throw new InvalidOperationException($"The player row \"{row.Name}\" has no player panel.");
        panel.SetPlayerData(playerName, backendId, OptionalServices.Accounts?.IsFriend(backendId) ?? false, "", "", avatarSetId, avatarId);
        panel.SetLeaderboardSpecificData(points, isLocalPlayer);
        Utils.ResetScaleAndZPosition(row);
        row.Active = true;
        return row;
    }
}
