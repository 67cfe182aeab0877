/*
 * Builds the picture lists and picker assets that menus and scenes show, from sprites found by
 * folder and number. The four picker assets are held in PerWorld fields with a factory each, while
 * the preview lists are built again at each read. Numbered and Sets turn a count into paths, so a
 * count and the pictures in its folder must change together.
 */
using Pyrrix.App.Skins.Tables;
using Pyrrix.Simulation.RuleSets;
using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Scenes.Looks;

/// <summary>The fixed pictures that scenes hand to their components. Positions are stored and sent to peers: only ever append.</summary>
public static class SpriteTables
{
    /// <summary>
    /// The order matters: BuildSuits pairs these names by position with its colours.
    /// </summary>
    internal static readonly string[] SuitNames = ["clubs", "diamonds", "hearts", "spades"];

    private const int AvatarSets = 3;
    private const int EmojiSets = 7;
    /// <summary>
    /// Shared by avatars and emojis, so a set of either kind needs pictures 0 to 7 beside its icon.
    /// </summary>
    private const int PicturesInSet = 8;

    private static readonly PerWorld<AvatarPickerAsset> avatars =
        new(() => new(Sets("Avatars", AvatarSets, (icon, sprites) => new AvatarSetAsset(icon, sprites))));

    private static readonly PerWorld<EmojisPickerAsset> emojis =
        new(() => new(Sets("Emojis", EmojiSets, (icon, sprites) => new EmojiSetAsset(icon, sprites))));

    private static readonly PerWorld<SuitSpritePickerAsset> suits = new(BuildSuits);
    private static readonly PerWorld<BackCardPickerAsset> cardBacks = new(() => new() { cardBackKeyNames = [.. CustomSets.BackKeys] });

    public static AvatarPickerAsset Avatars => avatars.Value;

    public static EmojisPickerAsset Emojis => emojis.Value;

    public static SuitSpritePickerAsset Suits => suits.Value;

    public static BackCardPickerAsset CardBacks => cardBacks.Value;

    public static List<Sprite> FacePreviews => Numbered("Previews/Faces", 4);

    /// <summary>There is none for <see cref="BackSkin.H"/>, which has no button.</summary>
    public static List<Sprite> BackPreviews => Numbered("Previews/Backs", 7);

    public static List<Sprite> WallpaperPreviews => Numbered("Previews/Wallpapers", 4);

    public static List<Sprite> TablePreviews => Numbered("Previews/Tables", 4);

    /// <summary>
    /// Counted from the skin names, so each skin id has a picture at its own position; a new skin
    /// needs one too.
    /// </summary>
    public static List<Sprite> SkinPreviews => Numbered("Previews/Skins", InterfaceSkins.Names.Count);

    private static List<Sprite> Numbered(string folder, int count) =>
        [.. Enumerable.Range(0, count).Select(index => Resources.RequireSprite($"{folder}/{index}"))];

    /// <summary>
    /// For "Emojis" and set 2 this asks for "Emojis/2/icon" and then "Emojis/2/0" to "Emojis/2/7",
    /// and hands both to makeSet.
    /// </summary>
    private static List<T> Sets<T>(string folder, int count, Func<Sprite, List<Sprite>, T> makeSet) =>
    [
        .. Enumerable.Range(0, count)
            .Select(set => makeSet(Resources.RequireSprite($"{folder}/{set}/icon"), Numbered($"{folder}/{set}", PicturesInSet))),
    ];

    private static SuitSpritePickerAsset BuildSuits()
    {
        Color black = FixedColors.Ink, red = FixedColors.Red;

        // The Tolm symbols are drawn in their own colours and take no tint.
        var tolm = new SuitSpritePickerAsset.SpriteSet
        {
            requireGameType = true,
            gameType = GameType.TOLM_TOLM,
            requireCardSkin = true,
            cardSkin = FrontSkin.TOLMTOLM,
            spritesList = Symbols("Suits/Tolm"),
        };
        // The colours follow SuitNames: clubs black, diamonds and hearts red, spades black. The
        // Tolm set gives no colours and requires both its game type and its card skin.
        return new() { defaultSet = new() { spritesList = Symbols("Suits"), colorsList = [black, red, red, black] }, setsList = [tolm] };

        static List<Sprite> Symbols(string folder) => [.. SuitNames.Select(suit => Resources.RequireSprite($"{folder}/{suit}"))];
    }
}
