using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Session.TableUi;

/// <summary>What the table's widgets ask of the session controller.</summary>
public interface ITableSession
{
    bool online { get; }

    /// <summary>The rules of the game being played.</summary>
    Rules Rules { get; }

    /// <summary>Offline the player always is.</summary>
    bool IsMasterClient();

    void NextRound();

    void EndGame();

    void SendEmoji(EmojiChatEvent emojiChatEvent);

    /// <summary>Saves an offline game for later, or records the quit of an online one.</summary>
    void ShutDownGameAndLeave(bool saveOrRecord);
}
