namespace Pyrrix.App.Skins;

public sealed partial class SkinsManager
{
    /// <summary>The pictures of a three-state widget. One whose bundle has been unloaded reads as none.</summary>
    public readonly record struct SpriteSet(Sprite? defaultSprite, Sprite? pressedSprite, Sprite? disabledSprite)
    {
        public Sprite? defaultSprite { get => field.OrNull(); } = defaultSprite;
        public Sprite? pressedSprite { get => field.OrNull(); } = pressedSprite;
        public Sprite? disabledSprite { get => field.OrNull(); } = disabledSprite;
    }

    public readonly record struct ButtonColors(
        Color defaultColor, Color highlightedColor, Color pressedColor, Color selectedColor, Color disabledColor);

    public readonly record struct SpriteSetWithName(string key, SpriteSet value);

    public readonly record struct SpriteWithName(string key, Sprite? value);

    public readonly record struct FontWithName(string key, Font value);

    public readonly record struct ButtonColorsWithName(string key, ButtonColors value);

    public readonly record struct ColorWithName(string key, Color value);

    /// <summary>One skin. The lists are its content and are shared by its copies; the maps index them and may lag behind.</summary>
    public sealed record SkinSprites
    {
        public Color[]? fontColors;
        public readonly List<FontWithName> fontsList = [];
        public readonly List<ButtonColorsWithName> buttonColorsList = [];
        public readonly List<ColorWithName> skinColorsList = [];
        public readonly List<SpriteSetWithName> spriteSetsList = [];
        public readonly List<SpriteWithName> spritesList = [];

        public IReadOnlyDictionary<string, Font>? fontsDict { get; private set; }
        public IReadOnlyDictionary<string, ButtonColors>? buttonColorsDict { get; private set; }
        public IReadOnlyDictionary<string, Color>? skinColorsDict { get; private set; }
        public IReadOnlyDictionary<string, SpriteSet>? spriteSetsDict { get; private set; }
        public IReadOnlyDictionary<string, Sprite?>? spritesDict { get; private set; }

        /// <summary>An empty skin that counts as indexed: whoever fills it calls <see cref="InitDictionaries"/>.</summary>
        public static SkinSprites MakeNewInstance()
        {
            var skin = new SkinSprites();
            skin.InitDictionaries();
            return skin;
        }

        /// <summary>The five maps are only ever built together.</summary>
        public bool IsDictionaryInitialized() => spritesDict is not null;

        public void InitDictionaries()
        {
            spriteSetsDict = Index(spriteSetsList.Select(entry => (entry.key, entry.value)));
            spritesDict = Index(spritesList.Select(entry => (entry.key, entry.value)));
            fontsDict = Index(fontsList.Select(entry => (entry.key, entry.value)));
            buttonColorsDict = Index(buttonColorsList.Select(entry => (entry.key, entry.value)));
            skinColorsDict = Index(skinColorsList.Select(entry => (entry.key, entry.value)));
        }

        public void ClearLists()
        {
            fontsList.Clear();
            buttonColorsList.Clear();
            skinColorsList.Clear();
            spriteSetsList.Clear();
            spritesList.Clear();
        }

        /// <summary>Adds another bundle's share of the skin. Its font colours, if it has any, replace the earlier ones.</summary>
        public void Append(SkinSprites other)
        {
            if (other.fontColors is { Length: > 0 }) fontColors = other.fontColors;
            fontsList.AddRange(other.fontsList);
            buttonColorsList.AddRange(other.buttonColorsList);
            skinColorsList.AddRange(other.skinColorsList);
            spriteSetsList.AddRange(other.spriteSetsList);
            spritesList.AddRange(other.spritesList);
        }

        private static Dictionary<string, T> Index<T>(IEnumerable<(string Key, T Value)> entries) =>
            entries.Where(entry => !string.IsNullOrEmpty(entry.Key)).DistinctBy(entry => entry.Key).ToDictionary();
    }
}
