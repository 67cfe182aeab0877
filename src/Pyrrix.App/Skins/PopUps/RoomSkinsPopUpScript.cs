/*
 * Passes the player's choice of wallpaper and table to CustomSetsLoaderScript, which holds both as
 * kinds found by name. A press sets the choice, then marks the buttons from the loader's current
 * index, and last redraws the listed appliers; the setting has to come first because the marks are
 * read back from the loader. The static setters only change the choice and leave the pop-up's
 * marks and appliers alone.
 */
using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Skins.Appliers;
using Pyrrix.App.Skins.Loaders;

namespace Pyrrix.App.Skins.PopUps;

/// <summary>Chooses the wallpaper, or none, and the table.</summary>
public sealed class RoomSkinsPopUpScript : PanelDisplayBaseScript
{
    public ButtonScript? negativeWallpaperButton;
    public List<ButtonScript?> wallpaperButtonsList = [];
    public List<ButtonScript?> tableButtonsList = [];
    public List<CustomResDependantSpriteApplier?> spriteAppliersToUpdate = [];

    public void OnWallpaperButtonPressed(int buttonIndex)
    {
        OptionalServices.Analytics?.LogRoomSkinChange();
        SetWallpaperSkin(buttonIndex);
        UpdateContent();
        // The loader does not announce "none", so the appliers are told here rather than left to
        // wait for its event.
        UpdateSkinResAppliers();
    }

    /// <param name="newSkinIndex">Below 0 for no wallpaper.</param>
    public static void SetWallpaperSkin(int newSkinIndex)
    {
        if (CustomSetsLoaderScript.instance is not { } loader) return;
        var kind = loader.CustomResNameToIndex(PyrrConsts.WALLPAPER_RES_NAME);
        // A negative index means that the loader has no such kind, and then nothing is stored or
        // loaded.
        if (kind < 0) return;

        // The loader neither saves nor announces "none", so it is stored here.
        if (newSkinIndex < 0)
        {
            loader.SaveCurrSkinId(kind, -1);
            // Every negative number becomes -1, so -3 is stored and passed on as -1.
            newSkinIndex = -1;
        }

        loader.SetLoadedSkinSet(kind, newSkinIndex, true, true);
    }

    public void OnTableButtonPressed(int buttonIndex)
    {
        OptionalServices.Analytics?.LogRoomSkinChange();
        SetTableSkin(buttonIndex);
        UpdateContent();
        UpdateSkinResAppliers();
    }

    public static void SetTableSkin(int newSkinIndex)
    {
        if (CustomSetsLoaderScript.instance is not { } loader) return;
        var kind = loader.CustomResNameToIndex(PyrrConsts.TABLE_RES_NAME);
        if (kind >= 0) loader.SetLoadedSkinSet(kind, newSkinIndex, true, true);
    }

    public override void UpdateContent()
    {
        SetWallpaperButtonsChecked();
        SetTableButtonsChecked();
    }

    public void SetWallpaperButtonsChecked()
    {
        var chosen = CurrentSet(PyrrConsts.WALLPAPER_RES_NAME);
        // Below 0 the button for "none" carries the mark; from 0 on it is cleared and the index
        // picks the wallpaper button.
        negativeWallpaperButton?.SetCheckObjActive(chosen < 0);
        SkinMarks.Mark(wallpaperButtonsList, chosen);
    }

    public void SetTableButtonsChecked() => SkinMarks.Mark(tableButtonsList, CurrentSet(PyrrConsts.TABLE_RES_NAME));

    public void UpdateSkinResAppliers()
    {
        foreach (var applier in spriteAppliersToUpdate) applier?.UpdateSprite();
    }

    /// <summary>
    /// Without a loader the answer is 0, so the first wallpaper and the first table are marked, not
    /// "none".
    /// </summary>
    private static int CurrentSet(string kind) => CustomSetsLoaderScript.instance?.GetCurrLoadedSetIndex(kind) ?? 0;
}
