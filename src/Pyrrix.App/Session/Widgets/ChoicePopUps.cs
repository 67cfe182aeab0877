using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Skins.Tables;

namespace Pyrrix.App.Session.Widgets;

/// <summary>The pop-up in which a suit is wished; its four buttons take the look of the suits of the game being played.</summary>
public sealed class ChooseSuitPanelScript : PanelDisplayBaseScript
{
    /// <summary>Clubs first, spades last.</summary>
    public List<Picture?> suitImages = [];

    public SuitSpritePickerAsset? mySuitPicker;

    public override void OnThisPanelShow()
    {
        base.OnThisPanelShow();
        if (mySuitPicker is null) return;
        for (var i = 0; i < suitImages.Count; i++)
        {
            if (suitImages[i] is not { } image) continue;
            (image.Sprite, image.Color) = (mySuitPicker.GetSprite(i), mySuitPicker.GetColor(i));
        }
    }
}

/// <summary>Asks the player to pick the card to pass on.</summary>
public sealed class CardPassPopUpScript : PanelDisplayBaseScript;

/// <summary>Reminds the player, once, to call before playing down to the last card.</summary>
public sealed class TolmReminderPopUpScript : PanelDisplayBaseScript
{
    /// <summary>Active only while the reminder shows, such as a pointer to the call button.</summary>
    public List<Node?> objsToEnableOnThisShow = [];

    public override void OnThisPanelShow()
    {
        base.OnThisPanelShow();
        SetObjectsActive(true);
    }

    public override void OnThisPanelHide()
    {
        base.OnThisPanelHide();
        SetObjectsActive(false);
    }

    private void SetObjectsActive(bool active)
    {
        foreach (var node in objsToEnableOnThisShow) node.OrNull()?.Active = active;
    }
}

/// <summary>Offers to mute or unmute the emojis of another player's seat.</summary>
public sealed class EnemyOptionsPanelScript : PanelDisplayBaseScript
{
    public ISeatClicks? myPresentationLogic;
    public Node? muteButtonBaseObj;
    public Node? unMuteButtonBaseObj;

    public int currPresentedPlayerId { get; private set; }

    public bool currMuted { get; private set; }

    public void SetPreShowVars(int playerId, bool muted) => (currPresentedPlayerId, currMuted) = (playerId, muted);

    // The base's own hook does nothing.
    public override void OnThisPanelShow()
    {
        muteButtonBaseObj?.Active = !currMuted;
        unMuteButtonBaseObj?.Active = currMuted;
    }

    public void OnMutePressed() => myPresentationLogic?.OnMuteButtonPressed(currPresentedPlayerId);

    public void OnUnMutePressed() => myPresentationLogic?.OnUnMuteButtonPressed(currPresentedPlayerId);
}
