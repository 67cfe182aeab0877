using Pyrrix.Simulation.Events;

namespace Pyrrix.App.Session.TableUi;

/// <summary>What the table's widgets ask of the session controller, beyond what every layer below it may ask.</summary>
public interface ITableSession : IGameSession
{
    /// <summary>Offline the player always is.</summary>
    bool IsMasterClient { get; }

    /// <summary>Leaving now takes the player on to the room of an accepted invitation.</summary>
    bool LeavesForInvitedRoom { get; }

    void NextRound();

    void EndGame();

    void SendEmoji(EmojiChatEvent emojiChatEvent);

    /// <summary>Saves an offline game for later, or records the quit of an online one.</summary>
    void ShutDownGameAndLeave(bool userQuits);
}
