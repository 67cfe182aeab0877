/*
 * Finds a suit's symbol and tint in two steps: the current game type and face style choose a
 * SpriteSet, then the suit index selects within it. The set is chosen anew on each call, so a
 * changed setting counts from the next lookup.
 */
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Skins.Tables;

/// <summary>The symbols of clubs, diamonds, hearts and spades and their tints, with variants by game type and face style.</summary>
public sealed class SuitSpritePickerAsset
{
    public required SpriteSet defaultSet;

    /// <summary>The first that matches is used.</summary>
    public List<SpriteSet> setsList = [];

    /// <summary>
    /// A requirement that is off matches anything, so a set with both flags off hides those listed
    /// after it.
    /// </summary>
    public static bool DoesSetMatchRequirements(SpriteSet set, GameType gameType, FrontSkin cardSkin) =>
        (!set.requireGameType || set.gameType == gameType) && (!set.requireCardSkin || set.cardSkin == cardSkin);

    public Sprite GetSprite(int suitIndex) => AtOrFirst(GetSpriteSetForCurrRules().spritesList, suitIndex);

    public Color GetColor(int suitIndex) =>
        GetSpriteSetForCurrRules().colorsList is { Count: > 0 } colors ? AtOrFirst(colors, suitIndex) : Color.White;

    public SpriteSet GetSpriteSetForCurrRules()
    {
        var gameType = GameOptionsController.instance?.SelectedRuleset ?? GameType.CUSTOM;
        var cardSkin = PrefsManager.instance?.FrontSkin ?? FrontSkin.INTERNATIONAL;
        return setsList.Find(set => DoesSetMatchRequirements(set, gameType, cardSkin)) ?? defaultSet;
    }

    /// <summary>
    /// An index outside the list quietly gives the first entry, so the list must not be empty.
    /// </summary>
    private static T AtOrFirst<T>(List<T> list, int index) => list[index >= 0 && index < list.Count ? index : 0];

    public sealed class SpriteSet
    {
        public bool requireGameType;
        public GameType gameType;
        public bool requireCardSkin;
        public FrontSkin cardSkin;
        public required List<Sprite> spritesList;
        public List<Color> colorsList = [];
    }
}
