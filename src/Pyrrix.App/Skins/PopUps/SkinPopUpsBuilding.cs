using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins.Appliers;
using Pyrrix.App.Skins.Tables;

namespace Pyrrix.App.Skins.PopUps;

/// <summary>
/// Fills the four looks pop-ups with their choice tiles: a preview picture, and a check mark on what is chosen. Each
/// tile passes its own index.
/// </summary>
public static class SkinPopUpsBuilding
{
    private const float Gap = KitStyle.Gap;
    private static readonly Vector2 SquareTile = new(280, 200);
    private static readonly Vector2 CardTile = new(200, 290);
    private const float NameHeight = KitStyle.BodySize * Font.LineHeight;
    private static readonly Vector2 NamedTile = new(360, 240 + NameHeight);

    /// <summary>The ace of spades, which every face set has; the Tolm set shows its last card.</summary>
    private const int PreviewFace = 39;

    /// <param name="downloadable">
    /// The skin that is fetched from our server: its tile is marked while it is missing, and two buttons, which say its
    /// name, fetch and delete it.
    /// </param>
    /// <param name="nameKeys">The text key of each skin's name, shown under its preview.</param>
    public static void FillGameSkins(
        GameSkinsPopUpScript popUp, UiRect content, TranslationApplyScript translator, IReadOnlyList<Sprite> previews,
        IReadOnlyList<string> nameKeys, int downloadable)
    {
        // The few themes sit in even rows of two, never one left alone under the others.
        var grid = Grid(content, "Skins", NamedTile);
        grid.Get<GridLayout>()!.Columns = 2;
        popUp.skinsButtonsList = [.. Tiles(grid, "Skin", previews, NamedTile, popUp.OnSkinButtonPressed, NameHeight)];
        foreach (var (tile, key) in popUp.skinsButtonsList.Zip(nameKeys)) translator.Translate(TileName(tile!), key);
        // One above the other: a caption that names the theme needs the whole width in some languages.
        var buttons = new UiRect("Download", content);
        buttons.Add(new VerticalLayout { Spacing = Gap, Stretch = true });
        popUp.downloadableSkin = downloadable;
        popUp.downloadableNameKey = nameKeys[downloadable];
        popUp.downloadMark = DownloadMark((UiRect)popUp.skinsButtonsList[downloadable]!.Node);
        popUp.downloadButton = buttons.SecondaryButton("DownloadSkin", "", popUp.OnDownloadButtonPressed);
        popUp.deleteButton = buttons.SecondaryButton("DeleteSkin", "", popUp.OnDeleteButtonPressed);
    }

    /// <summary>A badge with the download arrow where a chosen tile has its check, which such a tile can never have.</summary>
    private static UiRect DownloadMark(UiRect tile)
    {
        var inset = -KitStyle.Step;
        var size = KitStyle.IconSize + KitStyle.Step * 2;
        var badge = new UiRect("NeedsDownload", tile).Pin(Alignment.TopRight, new Vector2(size), new Vector2(inset, inset));
        badge.Add(new Picture { Color = FixedColors.Cream, CornerRadius = size / 2, TouchTarget = false });
        new UiRect("Icon", badge).FillParent(new Edges(KitStyle.Step))
            .Add(new Picture { Sprite = Resources.RequireSprite("Icons/download"), Color = FixedColors.Ink, Fit = PictureFit.KeepAspect, TouchTarget = false });
        return badge;
    }

    public static void FillCardSkins(
        CardSkinsPopUpScript popUp, UiRect content, TranslationApplyScript translator, BackCardPickerAsset backs, CardPreviews previews)
    {
        popUp.myBackPicker = backs;
        var chosen = new UiRect("Chosen", content).FixedSize(height: CardTile.Y);
        chosen.Add(new HorizontalLayout { Spacing = Gap, Alignment = Alignment.Center });
        popUp.cardSpriteAppliersList = [PreviewCard(chosen, "Front", front: true, backs), PreviewCard(chosen, "Back", front: false, backs)];

        Heading(content, translator, "Faces", "skins_card_faces");
        var faces = Grid(content, "Faces", CardTile);
        popUp.frontsButtonsList = [.. Tiles(faces, "Face", previews.Faces, CardTile, popUp.OnFrontButtonPressed)];
        var decks = content.Body("FacesDecks", "", muted: true);
        decks.Alignment = Alignment.Top;
        translator.Translate(decks, "skins_faces_decks");
        Heading(content, translator, "Backs", "skins_card_backs");
        var backGrid = Grid(content, "Backs", CardTile);
        popUp.backButtonsList = [.. Tiles(backGrid, "Back", previews.Backs, CardTile, popUp.OnBackButtonPressed)];
    }

    public static void FillRoomSkins(RoomSkinsPopUpScript popUp, UiRect content, TranslationApplyScript translator, RoomPreviews previews)
    {
        var chosen = new UiRect("Chosen", content).FixedSize(height: SquareTile.Y);
        chosen.Add(new HorizontalLayout { Spacing = Gap, Alignment = Alignment.Center });
        popUp.spriteAppliersToUpdate =
        [
            PreviewPicture(chosen, "Wallpaper", PyrrConsts.WALLPAPER_RES_NAME, previews.Wallpapers),
            PreviewPicture(chosen, "Table", PyrrConsts.TABLE_RES_NAME, previews.Tables),
        ];

        Heading(content, translator, "Wallpapers", "skins_wallpapers");
        var wallpapers = Grid(content, "Wallpapers", SquareTile);
        var none = Tile(wallpapers, "NoWallpaper", null, SquareTile, () => popUp.OnWallpaperButtonPressed(-1));
        translator.Translate(NoneLabel(none), "skins_no_wallpaper");
        popUp.negativeWallpaperButton = none;
        popUp.wallpaperButtonsList = [.. Tiles(wallpapers, "Wallpaper", previews.Wallpapers, SquareTile, popUp.OnWallpaperButtonPressed)];
        Heading(content, translator, "Tables", "skins_tables");
        var tables = Grid(content, "Tables", SquareTile);
        popUp.tableButtonsList = [.. Tiles(tables, "Table", previews.Tables, SquareTile, popUp.OnTableButtonPressed)];
    }

    public static void FillEmotePacks(EmotePacksPopUpScript popUp, UiRect content, EmojisPickerAsset emojis, int setCount, int emojisPerSet)
    {
        popUp.myEmotePicker = emojis;

        // The frames of chosen sets reach outside their rows: two chosen neighbours must not run into one frame, and
        // the list clips what lies outside its content.
        if (content.Get<VerticalLayout>() is { } rows)
        {
            var (reach, right) = (SkinMarks.FrameReach, rows.Padding.Right);
            rows.Spacing = Math.Max(rows.Spacing, KitStyle.Step + 2 * reach);
            rows.Padding = new Edges(reach, reach, Math.Max(right, reach), reach);
        }

        popUp.emoteButtonsList = [.. Enumerable.Range(0, setCount).Select(set => EmoteSet(content, set, emojisPerSet, popUp))];
    }

    /// <summary>The previews of the card pop-up, indexed by face set and by back.</summary>
    public sealed record CardPreviews(IReadOnlyList<Sprite> Faces, IReadOnlyList<Sprite> Backs);

    /// <summary>The previews of the room pop-up, indexed by set.</summary>
    public sealed record RoomPreviews(IReadOnlyList<Sprite> Wallpapers, IReadOnlyList<Sprite> Tables);

    private static EmoteSetButtonScript EmoteSet(UiRect content, int set, int emojisPerSet, EmotePacksPopUpScript popUp)
    {
        var size = new Vector2(640, KitStyle.RowHeight);
        var (rect, button) = Surface(content, $"EmoteSet{set}", size, () => popUp.OnEmoteSetButtonPressed(set));
        rect.FixedSize(height: size.Y);
        var row = new UiRect("Pictures", rect).FillParent(new Edges(KitStyle.Gap, KitStyle.Step, KitStyle.IconButtonSize, KitStyle.Step));
        row.Add(new HorizontalLayout { Spacing = KitStyle.Step, Alignment = Alignment.Left });
        var iconSize = KitStyle.RowHeight - 2 * KitStyle.Step;
        var icon = Image(row, "Icon", iconSize);
        // The emojis share the row up to the mark's corner, each as large as its share allows below the icon's size.
        var images = Enumerable.Range(0, emojisPerSet).Select(index => Image(row, $"Emoji{index}", EmojiSize(iconSize), flexible: true)).ToList();
        return rect.Add(new EmoteSetButtonScript { myButton = button, mainImage = icon, imagesList = [.. images] });
    }

    private static float EmojiSize(float iconSize) => 0.75f * iconSize;

    private static Picture Image(UiRect row, string name, float size, bool flexible = false)
    {
        var rect = new UiRect(name, row) { Size = new Vector2(size) }.FixedSize(width: flexible ? null : size, height: size);
        if (flexible) rect.Flexible(width: 1);
        return rect.Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
    }

    private static void Heading(UiRect content, TranslationApplyScript translator, string name, string key) =>
        translator.Translate(content.Heading(name, ""), key);

    /// <summary>As many columns as the window has room for; the grid is as high as its rows.</summary>
    private static UiRect Grid(UiRect content, string name, Vector2 tile)
    {
        var grid = new UiRect(name, content);
        // The frame of a chosen tile reaches outside it, and the list clips what lies outside the grid.
        grid.Add(new GridLayout { CellSize = tile, Spacing = new Vector2(Gap), Padding = new Edges(SkinMarks.FrameReach) });
        return grid;
    }

    /// <param name="nameHeight">Room kept under each preview for a name.</param>
    private static List<ButtonScript> Tiles(
        UiRect grid, string name, IReadOnlyList<Sprite> previews, Vector2 size, Action<int> pressed, float nameHeight = 0) =>
        previews.Select((preview, index) => Tile(grid, $"{name}{index}", preview, size, () => pressed(index), nameHeight)).ToList();

    private static ButtonScript Tile(UiRect grid, string name, Sprite? preview, Vector2 size, Action onClick, float nameHeight = 0)
    {
        var (rect, button) = Surface(grid, name, size, onClick);
        if (preview is not null)
        {
            var margin = KitStyle.Step * 2;
            new UiRect("Preview", rect).FillParent(new Edges(margin, margin + nameHeight, margin, margin))
                .Add(new Picture { Sprite = preview, Fit = PictureFit.KeepAspect, TouchTarget = false });
        }

        // Drawn after the preview, so that it lies on top.
        rect.Child("Check")?.SiblingIndex = rect.Children.Count;
        return button;
    }

    /// <summary>A pressable surface with a frame and a check mark in its corner, hidden until the marks are set.</summary>
    private static (UiRect Rect, ButtonScript Button) Surface(UiRect parent, string name, Vector2 size, Action onClick)
    {
        var rect = new UiRect(name, parent) { Size = size };
        var surface = rect.Add(new Picture());
        var skin = KitSkin.Control(rect, SkinKeys.RowLight, SkinKeys.PlainButton);
        var button = rect.Add(new CustomButton { Target = surface });
        (skin.myButton, skin.myCustomButton) = (button, button);
        button.Clicked.Add(onClick);
        var check = SkinMarks.ChosenFrame(rect);
        var inset = -KitStyle.Step - SkinMarks.FrameReach;
        var badge = new UiRect("Badge", check).Pin(Alignment.TopRight, new Vector2(KitStyle.IconSize), new Vector2(inset, inset));
        badge.Add(new Picture { TouchTarget = false });
        KitSkin.Surface(badge, SkinKeys.CheckBadge);
        skin.checkObj = check;
        return (rect, skin);
    }

    /// <summary>The name along the bottom of a tile, under its preview.</summary>
    private static Label TileName(ButtonScript tile)
    {
        var size = new Vector2(NamedTile.X - 4 * KitStyle.Step, NameHeight);
        var rect = new UiRect("Name", (UiRect)tile.Node).Pin(Alignment.Bottom, size, new Vector2(0, KitStyle.Step * 2));
        var label = rect.Add(new Label { FontSize = KitStyle.BodySize, BestFit = true, BestFitMin = KitStyle.SmallSize, Wrap = false, Ellipsis = true, TouchTarget = false });
        KitSkin.Text(label, SkinKeys.TextFont, FontColorIds.Text);
        return label;
    }

    private static Label NoneLabel(ButtonScript tile)
    {
        var rect = new UiRect("Text", (UiRect)tile.Node).FillParent(new Edges(KitStyle.Step * 2));
        var label = rect.Add(new Label { FontSize = KitStyle.BodySize, BestFit = true, BestFitMin = KitStyle.SmallSize, TouchTarget = false });
        KitSkin.Text(label, SkinKeys.TextFont, FontColorIds.Muted);
        return label;
    }

    private static CardSpriteApplier PreviewCard(UiRect row, string name, bool front, BackCardPickerAsset backs)
    {
        var rect = new UiRect(name, row) { Size = CardTile }.FixedSize(width: CardTile.X, height: CardTile.Y);
        var picture = rect.Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        return rect.Add(new CardSpriteApplier { myImage = picture, applyFront = front, myBackPicker = backs, spriteIndex = front ? PreviewFace : 0 });
    }

    private static CustomResDependantSpriteApplier PreviewPicture(UiRect row, string name, string kind, IReadOnlyList<Sprite> previews)
    {
        var rect = new UiRect(name, row) { Size = SquareTile }.FixedSize(width: SquareTile.X, height: SquareTile.Y);
        var picture = rect.Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        return rect.Add(new CustomResDependantSpriteApplier { myImage = picture, resName = kind, spritesList = [.. previews] });
    }
}
