/*
 * Switches emoji sets on and off in the player's EmotesSetting and redraws the buttons from it. A
 * press changes the setting first and then runs UpdateContent, so the check marks show what the
 * setting accepted, not what was pressed.
 */
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Skins.Tables;

namespace Pyrrix.App.Skins.PopUps;

/// <summary>Chooses which emoji sets the table's chat offers, six at most.</summary>
public sealed class EmotePacksPopUpScript : PanelDisplayBaseScript
{
    public EmojisPickerAsset? myEmotePicker;
    public List<EmoteSetButtonScript?> emoteButtonsList = [];

    public void OnEmoteSetButtonPressed(int buttonIndex)
    {
        if (PrefsManager.instance?.currEmotesSetting is { } emotes)
        {
            // A seventh set is refused by the setting itself, and so stays unmarked below.
            if (emotes.IsSetUsed(buttonIndex)) emotes.SetUnusedSetIndex(buttonIndex);
            else emotes.SetUsedSetIndex(buttonIndex);
        }

        UpdateContent();
    }

    public override void UpdateContent()
    {
        UpdateEmoteSprites();
        UpdateButtonsChecked();
    }

    public static void SetSkin(int newSkinIndex) => GameSkinsPopUpScript.SetSkin(newSkinIndex);

    public void UpdateEmoteSprites()
    {
        if (myEmotePicker is null) return;
        // The position in the list is the number of the emoji set, so an empty entry must keep its
        // place or the later buttons would show the wrong sets.
        for (var i = 0; i < emoteButtonsList.Count; i++) emoteButtonsList[i]?.ApplyEmoteGraphics(i, myEmotePicker);
    }

    public void UpdateButtonsChecked()
    {
        // Without stored preferences the marks follow a fresh EmotesSetting.
        var emotes = PrefsManager.instance?.currEmotesSetting ?? new EmotesSetting();
        for (var i = 0; i < emoteButtonsList.Count; i++) emoteButtonsList[i]?.myButton?.SetCheckObjActive(emotes.IsSetUsed(i));
    }
}
