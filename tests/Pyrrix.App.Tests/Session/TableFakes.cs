/*
 * Stands in for the services that table widgets call, so that they can be tested without a real
 * session or real ads. RecordingSession writes each command as a line of text into one list, in
 * call order, CountingAds counts main interstitials, and TableMirrors makes a GameState seen from
 * a chosen seat. Questions get fixed answers or ones that a test can set.
 */
using System.Reflection;
using Pyrrix.App.Session.Mirror;
using Pyrrix.App.Session.TableUi;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;
using Pyrrix.Simulation.Saving;

namespace Pyrrix.App.Tests.Session;

/// <summary>Records what the table's widgets ask of the session controller.</summary>
internal sealed class RecordingSession : ITableSession
{
    public bool master = true;

    public List<string> Commands { get; } = [];

    public bool online { get; set; }

    public Rules Rules { get; set; }

    public bool IsMasterClient => master;

    public bool LeavesForInvitedRoom => false;

    public void NextRound() => Commands.Add("next deal");

    public void EndGame() => Commands.Add("end game");

    /// <summary>
    /// Deck 2 sending emoji 5 of set 1 is recorded as "emoji 2 1/5".
    /// </summary>
    public void SendEmoji(EmojiChatEvent emojiChatEvent) =>
        Commands.Add($"emoji {emojiChatEvent.deckId} {emojiChatEvent.emojiSetId}/{emojiChatEvent.emojiId}");

    public void ShutDownGameAndLeave(bool userQuits) => Commands.Add($"leave {userQuits}");

    /// <summary>
    /// Throws instead of giving an empty answer, so a test whose widget comes to need the full rule
    /// set has to supply one here first.
    /// </summary>
    public GameRules SelectedGameRules() => throw new NotSupportedException();

    public SaveData? TakeSnapshot() => null;
}

/// <summary>Counts the interstitials asked for.</summary>
internal sealed class CountingAds : IAdsManager
{
    public int Interstitials { get; private set; }

    public bool startInterstitialEnabled => false;

    public bool mainInterstitialEnabled => true;

    public bool isMainInterstitialAsPromo => false;

    public bool PromoWasShown { get; set; }

    public int PromoCounter { get; set; }

    /// <summary>
    /// Reports success each time, as if the ad had been shown; the start interstitial reports false
    /// and is not counted.
    /// </summary>
    public bool ShowMainInterstitial()
    {
        Interstitials++;
        return true;
    }

    public bool ShowStartInterstitial() => false;

    public void AddBannerPlacementToView() { }

    public void RemoveBannerPlacementFromView() { }

    public void SetBannerAlignment(BannerAlignment bannerAlignment) { }

    public bool IsBannerAvailableForScreenRatio() => false;

    public void ShowConsentDialog() { }

    public bool ShowConsentDialogIfNeeded() => false;

    public string GetFullVantorVersion() => "";
}

internal static class TableMirrors
{
    /// <summary>A mirror whose local player sits at that seat, which only the session controller may set.</summary>
    public static GameState SeenFromSeat(int seat)
    {
        var table = new GameState();
        // The private field is found by its name, so renaming it in GameState makes GetField
        // return null and this line throw.
        typeof(GameState).GetField("localPlayer", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(table, seat);
        return table;
    }
}
