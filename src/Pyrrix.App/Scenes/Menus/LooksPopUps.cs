/*
 * Fills four profile pop-ups by handing each to SkinPopUpsBuilding together with the pictures and
 * names from SpriteTables and InterfaceSkins, so that picture choices stay here and layout stays
 * there.
 */
using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Skins.PopUps;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The profile's pop-ups for the looks of cards, rooms, screens and emotes, with the pictures they show.</summary>
internal static class LooksPopUps
{
    /// <summary>
    /// Previews, name keys and the downloadable id all count by skin id, so position 3 is the same
    /// skin in each.
    /// </summary>
    public static void GameSkins(GameSkinsPopUpScript popUp, UiRect content, TranslationApplyScript translator) =>
        SkinPopUpsBuilding.FillGameSkins(popUp, content, translator, SpriteTables.SkinPreviews, InterfaceSkins.NameKeys, InterfaceSkins.Downloadable);

    public static void CardSkins(CardSkinsPopUpScript popUp, UiRect content, TranslationApplyScript translator) =>
        SkinPopUpsBuilding.FillCardSkins(popUp, content, translator, SpriteTables.CardBacks, new(SpriteTables.FacePreviews, SpriteTables.BackPreviews));

    public static void RoomSkins(RoomSkinsPopUpScript popUp, UiRect content, TranslationApplyScript translator) =>
        SkinPopUpsBuilding.FillRoomSkins(popUp, content, translator, new(SpriteTables.WallpaperPreviews, SpriteTables.TablePreviews));

    public static void EmotePacks(EmotePacksPopUpScript popUp, UiRect content, TranslationApplyScript translator)
    {
        var emojis = SpriteTables.Emojis;
        var sets = emojis.emojiSets.Count;
        // The last argument is the largest emoji count among the sets. Max throws on an empty
        // range, so there must be at least one set.
        SkinPopUpsBuilding.FillEmotePacks(popUp, content, emojis, sets, Enumerable.Range(0, sets).Max(emojis.GetEmojisNumber));
    }
}
