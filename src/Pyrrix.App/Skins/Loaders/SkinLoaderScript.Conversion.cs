/*
 * Turns a skin record back into a reading scheme, the reverse of what SkinReadInfo.ReadInto does:
 * each sprite is replaced by its name under the same key, and the colours are carried over. The
 * lists are new ones, so clearing or refilling the skin later leaves the scheme as it was.
 */
namespace Pyrrix.App.Skins.Loaders;

public sealed partial class SkinLoaderScript
{
    /// <summary>The scheme that would read this skin's sprites and colours from a bundle. It names no fonts.</summary>
    public static SkinReadInfo SkinSpritesToReadInfo(SkinsManager.SkinSprites skin) => new()
    {
        fontColors = [.. skin.fontColors ?? []],
        buttonColorsList = [.. skin.buttonColorsList],
        skinColorsList = [.. skin.skinColorsList],
        spriteSetsList = ConvertSpriteSetsListWithName(skin.spriteSetsList),
        spritesList = ConvertSpriteListWithName(skin.spritesList),
    };

    public static List<SkinReadInfo.SpriteSetWithNameWithName> ConvertSpriteSetsListWithName(List<SkinsManager.SpriteSetWithName> sets) =>
        sets.ConvertAll(ConvertSpriteSetWithName);

    public static List<SkinReadInfo.SpriteWithName> ConvertSpriteListWithName(List<SkinsManager.SpriteWithName> sprites) =>
        sprites.ConvertAll(ConvertSpriteWithName);

    /// <summary>
    /// The three names go by position in the order default, pressed, disabled, which ReadInto takes
    /// apart again. A set with only a default sprite "ok_up" becomes ("ok_up", "", "").
    /// </summary>
    public static SkinReadInfo.SpriteSetWithNameWithName ConvertSpriteSetWithName(SkinsManager.SpriteSetWithName set) =>
        new(set.key, new(NameOf(set.value.defaultSprite), NameOf(set.value.pressedSprite), NameOf(set.value.disabledSprite)));

    public static SkinReadInfo.SpriteWithName ConvertSpriteWithName(SkinsManager.SpriteWithName sprite) =>
        new(sprite.key, NameOf(sprite.value));

    private static string NameOf(Sprite? sprite) => sprite?.Name ?? "";
}
