/*
 * Puts the player's own pictures into the sprite lists of the loaded sets and repeats this
 * whenever a set has been loaded. The three load handlers check whether a custom picture is in use
 * and, if so, run one of two coroutines that read the file and place it with PutAt. A background
 * then also refreshes the objects that show it and raises EventNewCustomBackgroundLoaded. When a
 * file cannot be read, the settings go back to a built-in picture.
 */
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Appliers;
using Pyrrix.App.Skins.Loaders;

namespace Pyrrix.App.Foundation.Settings;

// The player's own card back and background. A newly loaded set refills the lists that they live in, so they are put back.
public sealed partial class PrefsManager
{
    public event Action? EventNewCustomBackgroundLoaded;

    public bool customBackgroundLoaded { get; private set; }

    public void OnCardSkinsLoaded()
    {
        // BackSkin.H is the choice that shows the player's own back. Without a file path there is
        // nothing to show for it, so the choice returns to A.
        if (BackSkin != BackSkin.H) return;
        if (BackSkinFilePath == "") BackSkin = BackSkin.A;
        else Run(LoadFileIntoCustomCardBack("", backupSkinId: 0));
    }

    public void OnSkinLoaded()
    {
        Log.Info("PrefsManager.OnSkinLoaded called!");
        RestoreCustomBackground();
    }

    public void OnCustomSkinLoaded(string customResName)
    {
        Log.Info($"PrefsManager.OnCustomSkinLoaded called with resId = {customResName}!");
        // Other custom sets do not touch the background, so only wallpaper and table sets call for
        // restoring it.
        if (customResName == wallpaperResKeyName || customResName == tableResKeyName) RestoreCustomBackground();
    }

    public void UpdateBackgroundObjsSkin()
    {
        foreach (var background in World.FindAll<SkinBaseScriptForBackground>()) background.UpdateSkinSprites();
    }

    public void UpdateOrientScripts()
    {
        foreach (var layout in World.FindAll<ILayoutController>())
        {
            if (layout.Enabled) layout.ForceUpdateLayout();
        }
    }

    /// <param name="path">Empty for <see cref="BackSkinFilePath"/>.</param>
    /// <param name="backupSkinId">The back to fall back on; below 0 for none.</param>
    public IEnumerator<Wait> LoadFileIntoCustomCardBack(string path, int backupSkinId)
    {
        yield return Wait.NextFrame;
        // The path is settled after the wait, so an empty one picks up the BackSkinFilePath that
        // holds at that moment.
        if (ReadPicture(path == "" ? BackSkinFilePath : path) is not { } picture)
        {
            if (backupSkinId >= 0) BackSkin = (BackSkin)backupSkinId;
        }
        else if (CardSetLoaderScript.instance?.loadedCardBacks is [var backs, ..])
        {
            // Only the first loaded set of backs gets the picture; with no loader or no loaded
            // set, nothing happens.
            PutAt(backs.spritesList, GetCustomBackSpriteId(), picture, filler: null);
        }
    }

    /// <param name="path">Empty for <see cref="BackgroundFilePath"/>.</param>
    /// <param name="backupSkinId">Not used: a picture that cannot be read gives way to the skin's own background.</param>
    public IEnumerator<Wait> LoadFileIntoCustomSkinBackground(string path, int backupSkinId, float delay)
    {
        yield return Wait.Seconds(delay);
        if (ReadPicture(path == "" ? BackgroundFilePath : path) is not { } picture)
        {
            // Switching the setting off also keeps RestoreCustomBackground from trying the same
            // file again at the next load.
            UseCustomBackground = YesNoValue.NO;
            UpdateBackgroundObjsSkin();
            yield break;
        }

        var slotId = SkinLoaderInterfaceScript.instance?.GetCurrSkinManagerId() ?? -1;
        // Without a slot the coroutine ends here, leaving customBackgroundLoaded as it was and
        // raising no event.
        if (SkinsManager.instance?.GetSlot(slotId) is not { } slot) yield break;
        PutAt(slot.spritesList, GetCustomSkinBackgroundSpriteId(), new(GetCustomSkinBackgroundSpriteName(), picture), new("", null));
        // The picture is in the list and the flag is set before the refresh and the event, so
        // whoever reacts to them finds both in place.
        customBackgroundLoaded = true;
        UpdateBackgroundObjsSkin();
        UpdateOrientScripts();
        EventNewCustomBackgroundLoaded?.Invoke();
    }

    private static Sprite? ReadPicture(string path)
    {
        var picture = Sprite.FromFile(path);
        if (picture is null) Log.Error($"The custom picture \"{path}\" could not be loaded.");
        return picture;
    }

    /// <summary>
    /// Pads a short list with the filler until the index exists. For 3 items and index 5 it adds
    /// three fillers and then replaces the last one with the item.
    /// </summary>
    private static void PutAt<T>(List<T> list, int index, T item, T filler)
    {
        while (list.Count <= index) list.Add(filler);
        list[index] = item;
    }

    private void RestoreCustomBackground()
    {
        if (UseCustomBackground != YesNoValue.YES) return;
        if (BackgroundFilePath == "")
        {
            UseCustomBackground = YesNoValue.NO;
            return;
        }

        // Stays false until the coroutine has put the picture into the newly loaded list.
        customBackgroundLoaded = false;
        Run(LoadFileIntoCustomSkinBackground("", backupSkinId: 0, delay: 0));
    }
}
