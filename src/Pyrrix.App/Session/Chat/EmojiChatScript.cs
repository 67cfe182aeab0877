using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Session.TableUi;
using Pyrrix.App.Session.Widgets;
using Pyrrix.App.Skins.Tables;
using Pyrrix.Simulation.Events;

namespace Pyrrix.App.Session.Chat;

/// <summary>
/// The emoji chat at the table: emojis of other seats pop up unless muted, and the player's own are rationed by charges
/// that come back one at a time, with a short pause after each.
/// </summary>
public sealed class EmojiChatScript : Component, ISeatClicks, IEmoteChoice
{
    public int maxEmoteCharges = 3;
    public float emoteChargeReloadTime = 10;
    public float emoteMinDelay = 2;

    public ChooseEmotePanelScript? emoteDisplayScript;

    /// <summary>The pop-up that holds the chooser; on this table they are one.</summary>
    public PanelDisplayBaseScript? emotePanelScript;

    public EnemyOptionsPanelScript? enemyOptionsPopUpScript;
    public EmojisPickerAsset? myEmotePicker;
    public ITableSession? session;
    public ITableSeats? seats;

    private readonly List<bool> currMutedPlayers = [];

    public int currEmoteCharges { get; private set; }

    public float currEmoteChargeReloadTimer { get; private set; }

    public float currEmoteDelayTimer { get; private set; }

    public int currDisplayedEnemyOptionsId { get; private set; }

    public bool CanEmotesBeClicked() => currEmoteCharges > 0 && currEmoteDelayTimer <= 0;

    public void InitMutedPlayersList(int playersNr)
    {
        currMutedPlayers.Clear();
        currMutedPlayers.AddRange(Enumerable.Repeat(false, playersNr));
    }

    public void EmojiEventReceived(EmojiChatEvent emojiChatEvent)
    {
        if (seats is null || myEmotePicker is null) return;
        var sender = emojiChatEvent.deckId < 2
            ? emojiChatEvent.deckId
            : DisplayIndex.Of(emojiChatEvent.deckId - 2, seats.localPlayer, seats.NumberOfHands);
        if (currMutedPlayers.ElementAtOrDefault(sender)) return;
        seats.currPlayerDisplayScripts.ElementAtOrDefault(sender)
            ?.DisplayEmote(myEmotePicker.GetEmoteSprite(emojiChatEvent.emojiSetId, emojiChatEvent.emojiId));
    }

    public void OnPlayerEmoteIconChosen(Sprite spritePressed)
    {
        emotePanelScript?.SetVisibleState(false);
        if (currEmoteCharges <= 0) return;
        if (currEmoteCharges == maxEmoteCharges) currEmoteChargeReloadTimer = emoteChargeReloadTime;
        currEmoteCharges--;

        // A sprite that is in no set sends nothing, and its charge is spent all the same.
        if (Find(spritePressed) is not var (set, emoji)) return;
        Send(emoji, set);
        currEmoteDelayTimer = emoteMinDelay;
        SetEmoteButtonsInteractive(emoteMinDelay <= 0 && currEmoteCharges > 0);
    }

    /// <summary>Sends without charges or pause.</summary>
    public void OnPlayerEmoteIconChosen(int emojiId, int emojiSetId)
    {
        emotePanelScript?.SetVisibleState(false);
        Send(emojiId, emojiSetId);
    }

    public void OnPlayerIconPressed(PlayerIconDisplayScript senderScript)
    {
        var index = seats?.currPlayerDisplayScripts.ToList().IndexOf(senderScript) ?? -1;
        if (index >= 0) OnPlayerIconPressed(index);
    }

    /// <summary>The own seat opens the chooser; in an online game another seat offers to mute it.</summary>
    public void OnPlayerIconPressed(int senderId)
    {
        if (senderId < 1)
        {
            if (seats is { IsGameSetUp: true }) emotePanelScript?.SetVisibleState(true);
            return;
        }

        if (session?.online != true || enemyOptionsPopUpScript is null || seats is null) return;
        currDisplayedEnemyOptionsId = senderId;
        enemyOptionsPopUpScript.SetPreShowVars(senderId, currMutedPlayers.ElementAtOrDefault(senderId));
        seats.SetEnemyOptionsPopUpPosition(senderId);
        enemyOptionsPopUpScript.SetVisibleState(true);
    }

    /// <summary>Muting hides only emojis, until the next game is set up.</summary>
    public void OnMuteButtonPressed(int playerId) => SetMuted(playerId, true);

    public void OnUnMuteButtonPressed(int playerId) => SetMuted(playerId, false);

    public void SetEmoteButtonsInteractive(bool interactive) => emoteDisplayScript?.SetEmoteButtonsInteractive(interactive);

    protected override void OnStart()
    {
        currEmoteCharges = maxEmoteCharges;
        (currEmoteChargeReloadTimer, currEmoteDelayTimer) = (0, 0);
    }

    // Both timers count down with the frames; with the charges full and no delay, nothing is left to count.
    protected override double UpdateDue => currEmoteCharges < maxEmoteCharges || currEmoteDelayTimer > 0 ? EveryFrame : AtRest;

    protected override void OnUpdate()
    {
        if (currEmoteCharges < maxEmoteCharges)
        {
            currEmoteChargeReloadTimer -= Clock.Delta;
            if (currEmoteChargeReloadTimer <= 0)
            {
                currEmoteCharges++;
                currEmoteChargeReloadTimer = emoteChargeReloadTime;
                if (currEmoteCharges == 1) SetEmoteButtonsInteractive(currEmoteDelayTimer <= 0);
            }
        }

        if (currEmoteDelayTimer <= 0) return;
        currEmoteDelayTimer -= Clock.Delta;
        if (currEmoteDelayTimer <= 0) SetEmoteButtonsInteractive(currEmoteCharges > 0);
    }

    private void Send(int emojiId, int emojiSetId)
    {
        if (seats is null) return;
        session?.SendEmoji(new EmojiChatEvent { deckId = seats.localPlayer + 2, emojiId = emojiId, emojiSetId = emojiSetId });
    }

    private (int Set, int Emoji)? Find(Sprite sprite)
    {
        var sets = myEmotePicker?.emojiSets ?? [];
        for (var set = 0; set < sets.Count; set++)
        {
            var emoji = sets[set].emojiSprites.ToList().IndexOf(sprite);
            if (emoji >= 0) return (set, emoji);
        }

        return null;
    }

    private void SetMuted(int playerId, bool muted)
    {
        if (playerId >= 0 && playerId < currMutedPlayers.Count) currMutedPlayers[playerId] = muted;
    }
}
