/*
 * Turns skin, size and back choices into sprite positions by adding fixed offsets. SkinOrCurrent
 * and BackOrCurrent replace a negative argument, and BySize shifts a position by 2 for a face set
 * above 0. Upper bounds are not checked, so callers must pass ids that the tables hold.
 */
using Pyrrix.App.Skins.Loaders;

namespace Pyrrix.App.Foundation.Settings;

// Positions in the sprite tables. An argument below 0 stands for the player's current choice.
public sealed partial class PrefsManager
{
    private const int BackThatFollowsTheSkin = 6;

    /// <summary>
    /// The larger offset needs both the GERMAN set and a skin above 0: there skin 0 gives 52 and
    /// skin 1 gives 55, while INTERNATIONAL gives 53 for skin 1.
    /// </summary>
    public int GetJokerCardId(int skinId = -1)
    {
        var skin = SkinOrCurrent(skinId);
        return skin + (FrontSkin == FrontSkin.GERMAN && skin > 0 ? 54 : 52);
    }

    public int GetUpBorderCardId(int sizeId = -1) => BySize(sizeId, 60);

    public int GetDownBorderCardId(int sizeId = -1) => BySize(sizeId, 61);

    public int GetJokerBorderId(int sizeId = -1) => BySize(sizeId, 59);

    public int GetCardHighlightId(int sizeId = -1) => BySize(sizeId, 62);

    public int GetPileBaseId(int skinId = -1, int sizeId = -1) => BySize(sizeId, 63) + SkinOrCurrent(skinId);

    /// <summary>
    /// Back 6 spreads over the skins from position 6 up, so later backs move up by 6 to leave room
    /// for skins 0 to 6. Back 5 stays 5, back 6 with skin 3 gives 9, and back 7 gives 13.
    /// </summary>
    public int GetSelectionSceneBackCardId(int backId = -1) => BackOrCurrent(backId) switch
    {
        BackThatFollowsTheSkin => SkinOrCurrent(-1) + BackThatFollowsTheSkin,
        > BackThatFollowsTheSkin and var back => back + 6,
        var back => back,
    };

    /// <summary>
    /// Differs from the selection scene only above back 6: back 7 gives 14 here, not 13.
    /// </summary>
    public int GetBackCardId(int backId = -1) =>
        BackOrCurrent(backId) > BackThatFollowsTheSkin ? GetCustomBackSpriteId() : GetSelectionSceneBackCardId(backId);

    public int GetCustomBackSpriteId() => 14;

    public int GetCustomSkinBackgroundSpriteId() => 20;

    public string GetCustomSkinBackgroundSpriteName() => "CustomBackgroundSpriteName";

    /// <summary>
    /// Without a skin loader the current skin counts as 0.
    /// </summary>
    private static int SkinOrCurrent(int skinId) => skinId >= 0 ? skinId : SkinLoaderInterfaceScript.instance?.currSkinId ?? 0;

    private int BackOrCurrent(int backId) => backId >= 0 ? backId : (int)BackSkin;

    // Every face set but the first has two more sprites before these.
    private int BySize(int sizeId, int position) => (sizeId >= 0 ? sizeId : (int)FrontSkin) > 0 ? position + 2 : position;
}
