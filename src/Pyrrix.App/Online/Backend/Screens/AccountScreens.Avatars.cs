using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.PopUps;

namespace Pyrrix.App.Online.Backend.Screens;

public static partial class AccountScreens
{
    private const float AvatarTile = 144;

    /// <summary>
    /// A grid of every avatar, into the <paramref name="content"/> of a scroll list, with a confirm button under the list;
    /// <paramref name="opener"/> fills it with the current choice each time it opens the pop-up, and the confirm button
    /// closes <paramref name="popUp"/>.
    /// </summary>
    /// <param name="translator">The pop-up's translations, which keep the confirm button in the current language.</param>
    public static AvatarPickerController AvatarPicker(UiRect content, Button? opener, PanelDisplayBaseScript? popUp, TranslationApplyScript? translator)
    {
        Require(content);
        // As tall as its rows: the roster outgrows any fixed height, and the pop-up scrolls.
        var grid = new UiRect("Avatars", content) { Size = new Vector2(720, 480) };
        grid.Add(new GridLayout
        {
            CellSize = new Vector2(AvatarTile),
            Spacing = new Vector2(KitStyle.Step * 2),
            // Room for the chosen tile's frame, which reaches outside it, inside the list's clip.
            Padding = new Edges(SkinMarks.FrameReach),
        });
        grid.Add(new ToggleGroup());
        var ok = ConfirmBelow(content);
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

    /// <summary>
    /// The confirm button goes under the list, in the window, where it stays in view however far the list scrolls; the
    /// list becomes as tall as its rows, up to the height that it was given.
    /// </summary>
    private static Button ConfirmBelow(UiRect content)
    {
        var list = content.GetAbove<ScrollView>() ?? throw new ArgumentException("The avatars need the content of a scroll list.", nameof(content));
        var size = list.Node.GetOrAdd<LayoutElement>();
        (size.MaxHeight, size.Height) = (size.Height ?? size.MaxHeight, null);
        var ok = ((UiRect)list.Node.Parent!).MainButton("AvatarOk", Texts.Get("ok"));
        ok.Node.SiblingIndex = list.Node.SiblingIndex + 1;
        return ok;
    }

    /// <summary>A tile of the skin's rows, so that it is light on a light window; the chosen one is framed.</summary>
    private static Toggle AvatarToggle(Node grid)
    {
        var tile = new UiRect("Avatar", grid) { Size = new Vector2(AvatarTile) };
        var surface = tile.Add(new Picture());
        KitSkin.Surface(tile, SkinKeys.RowLight, SkinKeys.PlainButton, stateSprites: true);
        new UiRect("Picture", tile).FillParent(new Edges(12)).Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        var chosen = SkinMarks.ChosenFrame(tile);
        return tile.Add(new Toggle { Target = surface, OnMark = chosen });
    }
}
