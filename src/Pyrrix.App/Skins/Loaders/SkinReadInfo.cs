using Pyrrix.App.Skins.Bundles;

namespace Pyrrix.App.Skins.Loaders;

/// <summary>How to find a skin's sprites and fonts in a bundle, and the colours that go with them.</summary>
public sealed class SkinReadInfo : BundleNaming
{
    public List<Color> fontColors = [];
    public List<FontWithName> fontsList = [];
    public List<SkinsManager.ButtonColorsWithName> buttonColorsList = [];
    public List<SkinsManager.ColorWithName> skinColorsList = [];
    public List<SpriteSetWithNameWithName> spriteSetsList = [];
    public List<SpriteWithName> spritesList = [];

    /// <summary>Replaces the skin's content. What the bundle lacks is reported as <c>"LoadSkin could not load card …!"</c>.</summary>
    public void ReadInto(SkinsManager.SkinSprites skin, Bundle bundle, Action<string> warn)
    {
        skin.ClearLists();
        foreach (var (key, (normal, pressed, disabled)) in spriteSetsList)
        {
            skin.spriteSetsList.Add(new(key, new(Read(normal), Read(pressed), Read(disabled))));
        }

        foreach (var (key, name) in spritesList)
        {
            if (Read(name) is { } sprite) skin.spritesList.Add(new(key, sprite));
        }

        skin.buttonColorsList.AddRange(buttonColorsList);
        skin.skinColorsList.AddRange(skinColorsList);
        skin.fontColors = [.. fontColors];
        foreach (var (key, name, extension) in fontsList)
        {
            // It is the empty key, not the empty extension, that asks for the usual extension.
            if (bundle.GetFont(FullName(name) + (key == "" ? ".ttf" : extension)) is { } font) skin.fontsList.Add(new(key, font));
            else warn($"LoadFonts could not load card {FullName(name)}!");
        }

        Sprite? Read(string name)
        {
            var sprite = FindSprite(bundle, name);
            if (sprite is null) warn($"LoadSkin could not load card {FullName(name)}!");
            return sprite;
        }
    }

    public readonly record struct FontWithName(string key, string fontName, string fontExtension);

    public readonly record struct SpriteWithName(string key, string spriteName);

    public readonly record struct SpriteSetNames(string defaultSpriteName, string pressedSpriteName, string disabledSpriteName);

    public readonly record struct SpriteSetWithNameWithName(string key, SpriteSetNames value);
}

/// <summary>Lets many bundles share one scheme.</summary>
public sealed class SkinReadInfoHolder
{
    public required SkinReadInfo readInfo;
}

/// <summary>One bundle of skin content.</summary>
public class SkinLoadData : BundleLoadData
{
    /// <summary>When set, its scheme replaces <see cref="skinReadInfo"/> before every read.</summary>
    public SkinReadInfoHolder? readInfo;

    public SkinReadInfo skinReadInfo = new();
}
