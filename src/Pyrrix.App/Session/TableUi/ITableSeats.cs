using Pyrrix.App.Session.Widgets;

namespace Pyrrix.App.Session.TableUi;

/// <summary>What the table's heads-up display needs of the table presenter: who sits where.</summary>
public interface ITableSeats
{
    /// <summary>The simulation seat of the local player.</summary>
    int localPlayer { get; }

    /// <summary>The hands at the table; 0 before a game is set up.</summary>
    int NumberOfHands { get; }

    /// <summary>The table mirror exists, with its draw deck and at least one hand.</summary>
    bool IsGameSetUp { get; }

    /// <summary>All six, by table position; position 0 is the local player's.</summary>
    IReadOnlyList<PlayerIconDisplayScript?> playerDisplayScripts { get; }

    /// <summary>Those in use, by display index.</summary>
    IReadOnlyList<PlayerIconDisplayScript> currPlayerDisplayScripts { get; }

    /// <summary>Puts the mute pop-up beside the seat with that display index.</summary>
    void SetEnemyOptionsPopUpPosition(int senderId);

    void UpdateIconsEnabledStates();

    /// <summary>Moves the card table's mark of whose turn it is to the seat with that display index.</summary>
    void SetCurrentActivePlayer(int displayIndex);
}

/// <summary>The seat numbering of the table: the local player is always 0.</summary>
public static class DisplayIndex
{
    /// <summary>The display index of a simulation seat.</summary>
    public static int Of(int player, int localPlayer, int hands)
    {
        var index = player - localPlayer;
        return index < 0 ? index + hands : index;
    }
}
