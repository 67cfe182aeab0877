using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Play;

namespace Pyrrix.App.Session.Presenter;

// The heads-up display, the emoji chat, leaving and the deal summary belong to the table's widgets, which fill these in.
public sealed partial class PresentationLogic
{
    public void UpdatePresentationUI(EventUpdateUI update) => ApplyUpdateUI(update);

    public void EmojiEventReceived(EmojiChatEvent emojiChatEvent) => ShowEmoji(emojiChatEvent);

    public void OnLeaveGamePressed() => AskToLeave();

    public void CreateSummaryState(Summary summary) => ShowSummary(summary);

    partial void ApplyUpdateUI(EventUpdateUI update);

    partial void ShowEmoji(EmojiChatEvent emojiChatEvent);

    partial void AskToLeave();

    partial void ShowSummary(Summary summary);
}
