using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Online.Backend.Screens;

public static partial class AccountScreens
{
    private const float AvatarTile = 144;

    /// <summary>
    /// A grid of every avatar with a confirm button, into <paramref name="content"/>; <paramref name="opener"/> fills it
    /// with the current choice each time it opens the pop-up, and the confirm button closes <paramref name="popUp"/>.
    /// </summary>
    /// <param name="translator">The pop-up's translations, which keep the confirm button in the current language.</param>
    public static AvatarPickerController AvatarPicker(UiRect content, Button? opener, PanelDisplayBaseScript? popUp, TranslationApplyScript? translator)
    {
        Require(content);
        // As tall as its rows: the roster outgrows any fixed height, and the pop-up scrolls.
        var grid = new UiRect("Avatars", content) { Size = new Vector2(720, 480) };
        grid.Add(new GridLayout { CellSize = new Vector2(AvatarTile), Spacing = new Vector2(KitStyle.Step * 2) });
        grid.Add(new ToggleGroup());
        var ok = content.MainButton("AvatarOk", Texts.Get("ok"));
        translator?.Translate(ok.Node.GetBelow<Label>()!, "ok");
        var toggles = content.Add(new TooglePopUpScript { toggleContentPanel = grid, okButton = ok, toggle = AvatarToggle, createToggles = false });
        var picker = content.Add(new AvatarPickerController
        {
            avatarPicker = SpriteTables.Avatars,
            togglePopupScript = toggles,
            showSprite = (toggle, sprite) => toggle.Node.Child("Picture")!.Get<Picture>()!.Sprite = sprite,
        });
        ok.Clicked.Add(picker.ButtonOkOnClick);
        // The profile behind shows the new avatar at once, so nothing is left to do in the pop-up.
        ok.Clicked.Add(() => popUp?.SetVisibleState(false));
        opener?.Clicked.Add(picker.ShowAvatarPopup);
        return picker;
    }

    private static Toggle AvatarToggle(Node grid)
    {
        var tile = new UiRect("Avatar", grid) { Size = new Vector2(AvatarTile) };
        var surface = tile.Add(new Picture { Color = Field, CornerRadius = 24 });
        var chosen = new UiRect("Chosen", tile).FillParent();
        chosen.Add(new Picture { Color = Color.Hex(0xf2b84b), CornerRadius = 24, TouchTarget = false });
        new UiRect("Picture", tile).FillParent(new Edges(12)).Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        return tile.Add(new Toggle { Target = surface, OnMark = chosen });
    }
}
