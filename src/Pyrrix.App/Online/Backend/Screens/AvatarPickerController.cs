/*
 * Lays the avatars of all sets out as one flat row of toggles and turns the chosen toggle back
 * into a set and avatar index. ShowAvatarPopup rebuilds the toggles and fills the bindings in the
 * same order; ButtonOkOnClick looks the active index up there, so it stores nothing until the
 * pop-up has been shown.
 */
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Skins.Tables;

namespace Pyrrix.App.Online.Backend.Screens;

/// <summary>Binds a picker toggle to one avatar.</summary>
public readonly record struct AvatarData(int avatarSetId, int avatarId);

/// <summary>The pop-up of every built-in avatar, which sets the chosen one as the local player's.</summary>
public sealed class AvatarPickerController : Component
{
    public AvatarPickerAsset? avatarPicker;
    public TooglePopUpScript? togglePopupScript;

    /// <summary>Puts each toggle's picture in place; the toggles themselves come from the pop-up's template.</summary>
    public Action<Toggle, Sprite>? showSprite;

    private readonly List<AvatarData> bindings = [];
    private PlayerData? playerData;

    public int GetAvatarsNo() => avatarPicker?.avatarSets.Sum(set => set.avatarSprites.Count) ?? 0;

    public void ShowAvatarPopup()
    {
        if (togglePopupScript is not { } popUp || avatarPicker is null) return;
        var player = playerData ??= AvatarInfoGetterScript.GetCurrPlayerData();
        bindings.Clear();
        popUp.Clear();
        // The count must be set before CreateToggles, since the loops below read one toggle for
        // each sprite.
        popUp.toggleNumber = GetAvatarsNo();
        popUp.CreateToggles();
        // Runs on across the sets: with sets of 3 and 2 sprites, avatar 0 of set 1 gets toggle 3.
        var k = 0;
        for (var i = 0; i < avatarPicker.avatarSets.Count; i++)
        {
            var sprites = avatarPicker.avatarSets[i].avatarSprites;
            for (var j = 0; j < sprites.Count; j++, k++)
            {
                var toggle = popUp.toggles[k]!;
                showSprite?.Invoke(toggle, sprites[j]);
                toggle.SetSilently(i == player.avatarSetId && j == player.avatarId);
                bindings.Add(new AvatarData(i, j));
            }
        }
    }

    public void ButtonOkOnClick()
    {
        OptionalServices.Analytics?.LogProfileChange();
        if (togglePopupScript is null || playerData is not { } player) return;
        var chosen = togglePopupScript.GetCurrentActiveToggleIndex();
        // An index without a binding leaves the stored avatar untouched.
        if (chosen < 0 || chosen >= bindings.Count) return;
        var (set, avatar) = bindings[chosen];
        // Compared before the assignment below overwrites the old indices.
        var changed = set != player.avatarSetId || avatar != player.avatarId;
        (player.avatarSetId, player.avatarId) = (set, avatar);
        AvatarInfoGetterScript.SetCurrPlayerData(player);
        if (changed) OptionalServices.Analytics?.LogAvatarChange();
    }

    protected override void OnStart() => playerData = AvatarInfoGetterScript.GetCurrPlayerData();
}
