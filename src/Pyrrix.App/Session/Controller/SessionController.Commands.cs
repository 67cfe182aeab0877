using System.Globalization;
using Pyrrix.App.Session.Mirror;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Commands;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Play;

namespace Pyrrix.App.Session.Controller;

// What the player does at the table reaches the simulation only through these commands.
public sealed partial class SessionController
{
    private const string MovesReportSubject = "pyrrixMovesHistory";
    private const string MovesReportFile = "movesReport.txt";

    /// <summary>Mail programs refuse longer links; the report then travels as a file.</summary>
    private const int LongestMailLink = 2000;

    public void SendCommand(GameEvent gameEvent) => runner.SendCommand(new Command_GameAction { gameAction = gameEvent });

    /// <summary>Sends the mirror's event as the player's move and writes it to the move log.</summary>
    public void SendCommand(GameState state)
    {
        SendCommand(state.presentationEvent);
        playerMovesHistoryController?.AddSingleMove(SingleMove.Of(state.presentationEvent));
    }

    /// <summary>This view has finished showing the current step.</summary>
    public void SendSyncCommand() => runner.SendCommand(new Command_Sync());

    public void SendEmoji(EmojiChatEvent emojiChatEvent) =>
        runner.SendCommand(new Command_EmojiChatAction { emojiChatEvent = emojiChatEvent });

    /// <summary>Only during a game, and always for the local seat.</summary>
    public void SendConfigCommand(ConfigEvent configEvent)
    {
        if (!runner.HasStarted) return;
        runner.SendCommand(new Command_Config
        {
            configEvent = new ConfigEvent { deckId = gameState.LocalDeckId(), autopass = configEvent.autopass },
        });
    }

    /// <summary>Judged on the verified frame, which may be behind what the table shows.</summary>
    public bool IsMovePossible(Move move) => runner.Frame?.Game.IsMovePossible(move) ?? false;

    public bool IsPlayCardPossible(Card card) => IsMovePossible(Move.Drop(card));

    /// <summary>Opens a mail to the developers with the move log and the saved snapshot.</summary>
    public void SendMovesReport()
    {
        var body = MovesReportBody();
        var path = DataFile.PathOf(MovesReportFile);
        var kept = DataFile.TryWrite(path, body);
        var link = MailLink(body);
        if (link.Length > LongestMailLink)
        {
            link = MailLink(kept
                ? string.Format(CultureInfo.InvariantCulture, "The moves report is too long for a mail; it is in the file {0}.", path)
                : "The moves report is too long for a mail, and its file could not be written.");
        }

        Links.OpenWebOrMail(link);
    }

    private string MovesReportBody() =>
        (playerMovesHistoryController?.GetMovesHistoryJson() ?? "") + "\n" + new string('#', 33) + "\n"
        + (SaveDataController.instance?.ParsedSaveData ?? "");

    private static string MailLink(string body) =>
        $"mailto:{AppSettings.Current.developerMail}?subject={Uri.EscapeDataString(MovesReportSubject)}"
        + $"&body={Uri.EscapeDataString(body)}";
}
