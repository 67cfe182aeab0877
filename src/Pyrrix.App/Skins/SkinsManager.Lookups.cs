/*
 * Answers what a skin holds under a key. The Get methods turn the skin id into a slot and pass it
 * to the ChooseInSkin methods, which search that slot's maps, built on first need. Font colours
 * skip the maps and are read from their array by position. A slot that does not exist gives white
 * for a colour and an empty value or null for the rest, without a warning about the key.
 */
namespace Pyrrix.App.Skins;

// A skin id below 0 stands for the current slot.
public sealed partial class SkinsManager
{
    public SpriteSet GetSpriteSet(string key = SkinKeys.NormalButton, int skinId = -1) => ChooseInSkinSpriteSet(key, Resolve(skinId));

    public Sprite? GetSprite(string key = SkinKeys.PanelMedium, int skinId = -1) => ChooseInSkinSprite(key, Resolve(skinId));

    public Font? GetFont(string key = SkinKeys.PanelMedium, int skinId = -1) => ChooseInSkinFont(key, Resolve(skinId));

    public ButtonColors GetButtonColors(string key = SkinKeys.NormalButton, int skinId = -1) =>
        ChooseInSkinButtonColors(key, Resolve(skinId));

    public Color GetSkinColor(string key = SkinKeys.BackgroundColor, int skinId = -1) => ChooseInSkinColor(key, Resolve(skinId));

    /// <summary>White for an id that the skin does not have.</summary>
    public Color GetFontColor(int fontId = 0, int skinId = -1) =>
        GetSlot(Resolve(skinId))?.fontColors is { } colors && fontId >= 0 && fontId < colors.Length ? colors[fontId] : Color.White;

    public SpriteSet ChooseInSkinSpriteSet(string key, int nr) =>
        Indexed(nr) is { } skin ? Find(skin.spriteSetsDict!, key, nameof(ChooseInSkinSpriteSet)) : default;

    /// <summary>The key may also name a sprite set.</summary>
    public Sprite? ChooseInSkinSprite(string key, int nr) =>
        Indexed(nr)?.spritesDict!.TryGetValue(key, out var sprite) is true ? sprite.OrNull() : ChooseInSkinSpriteSet(key, nr).defaultSprite;

    /// <summary>
    /// Null only when the slot does not exist; a missing key logs a warning and gives the regular
    /// font.
    /// </summary>
    public Font? ChooseInSkinFont(string key, int nr) =>
        Indexed(nr) is { } skin ? Find(skin.fontsDict!, key, nameof(ChooseInSkinFont)) ?? Font.Regular : null;

    public ButtonColors ChooseInSkinButtonColors(string key, int nr) =>
        Indexed(nr) is { } skin ? Find(skin.buttonColorsDict!, key, nameof(ChooseInSkinButtonColors)) : default;

    /// <summary>The key may also name a block of button colours.</summary>
    public Color ChooseInSkinColor(string key, int nr)
    {
        if (Indexed(nr) is not { } skin) return Color.White;
        // A key missing from both maps logs one warning, from the button colours, and gives the
        // default value of Color rather than the white of a missing slot.
        return skin.skinColorsDict!.TryGetValue(key, out var color) ? color : ChooseInSkinButtonColors(key, nr).defaultColor;
    }

    private static T? Find<T>(IReadOnlyDictionary<string, T> map, string key, string operation)
    {
        // On a miss, value is the default of T: null for a font, a struct with empty fields for a
        // sprite set or button colours.
        if (!map.TryGetValue(key, out var value)) Log.Warning($"SkinsManager.{operation}: Key {key} was not found in dictionary.");
        return value;
    }

    private int Resolve(int skinId) => skinId < 0 ? GetCurrentSkinId() : skinId;

    private SkinSprites? Indexed(int slot)
    {
        var skin = GetSlot(slot);
        // One slot without maps makes this rebuild the maps of all slots, so after a skin is
        // stored without maps, the next lookup in any existing slot indexes it too.
        if (skin is not null && !IsDictionariesInitialized()) InitDictionaryVariables();
        return skin;
    }
}
