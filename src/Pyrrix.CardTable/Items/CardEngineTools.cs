/*
 * Gives the table's items and controllers shared answers about the pointer, card geometry,
 * ownership and display settings. Pointer queries cast a ray from the main camera through the
 * screen position and use the nearest hit. Settings are asked of the game's interface first, then
 * taken from the table controller's defaults where it has one, and last from a constant. The class
 * holds no state: camera, game and controller are read afresh at each call, and when one is absent
 * the result is a neutral value such as zero, null or the unchanged input.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using static Pyrrix.CardTable.Control.CardGraphicsControllerScript;

namespace Pyrrix.CardTable.Items;

/// <summary>Picking, small geometry, and the game's settings with their fallbacks.</summary>
public static class CardEngineTools
{
    /// <summary>
    /// How far ahead of the camera a point is placed when the ray meets no collider.
    /// </summary>
    private const float DepthOfEmptySpace = 4;

    private static CardsVarInterfaceScript? Game => CardsVarInterfaceScript.Instance;

    private static CardGraphicsControllerScript? Table => CardGraphicsControllerScript.Instance;

    /// <summary>A nearer collider without an item shields what lies behind it.</summary>
    public static BaseItemScript? GetBaseItemUnderPos(Vector3 position) => HitUnder(position)?.Node.Get<BaseItemScript>();

    /// <summary>
    /// With no hit the screen position plays no part: the result lies 4 units along the camera's
    /// forward axis. Without a camera it is the world origin.
    /// </summary>
    public static Vector3 Get3DWorldPosUnderScreenPos(Vector3 position) =>
        HitUnder(position)?.Point ??
        (Camera.Main?.Node is { } eye ? eye.Position + eye.Forward * DepthOfEmptySpace : Vector3.Zero);

    public static float GetPointCameraDist(Vector3 worldPos) => Camera.Main?.DepthOf(worldPos) ?? 0;

    public static Vector3 ScreenPosToWorldPosWithDist(Vector3 screenPos, float dist) =>
        Camera.Main?.ScreenToWorld(screenPos.XY(), dist) ?? Vector3.Zero;

    /// <summary>
    /// Reuses the node's own camera depth, so a node moved to the result follows the pointer
    /// without coming nearer or going farther.
    /// </summary>
    public static Vector3 ScreenPosToWorldWithObjDistFromCamera(Node measuredObj, Vector3 screenPos) =>
        ScreenPosToWorldPosWithDist(screenPos, GetPointCameraDist(measuredObj.Position));

    /// <summary>The point under the pointer at the node's depth, in the camera's own space.</summary>
    public static Vector3 CalcSweepPos(Node affectedObj, Vector3 screenPos) =>
        Camera.Main?.Node.ToLocal(ScreenPosToWorldWithObjDistFromCamera(affectedObj, screenPos)) ?? Vector3.Zero;

    /// <summary>The city-block distance.</summary>
    public static float GetSimpleDist(Vector3 worldPos1, Vector3 worldPos2, bool includeZ = false)
    {
        // From (0, 0, 0) to (3, -4, 2) this gives 3 + 4 = 7, or 9 with Z. It needs no square root
        // but is never shorter than the straight line, so limits compared with it must be chosen
        // for this measure.
        var apart = Vector3.Abs(worldPos1 - worldPos2);
        return apart.X + apart.Y + (includeZ ? apart.Z : 0);
    }

    /// <summary>How far the target lies along the line from the first point towards the second.</summary>
    public static float GetVectorDistance(Vector3 pos1, Vector3 pos2, Vector3 targetPos) =>
        pos1.IsCloseTo(pos2) ? 0 : Vector3.Dot(targetPos - pos1, Vector3.Normalize(pos2 - pos1));

    public static float Sqr(float arg) => arg * arg;

    public static Vector3 MultVec3(Vector3 vec1, Vector3 vec2, bool withZ = true) => CEAnimTools.MultVectors(vec1, vec2, withZ);

    public static Vector3 DivVec3(Vector3 vec1, Vector3 vec2, bool withZ = true) => CEAnimTools.DivVectors(vec1, vec2, withZ);

    /// <summary>The corner of a card that <paramref name="pointCoord"/> names with -1 or 1 on each axis.</summary>
    public static Vector3 GetCornerLocalCoord(
        Vector2 pointCoord, Quaternion rotation, Vector3 centerPos, Vector3 scale, Vector3 baseSize)
    {
        // Halved because corners are measured from the centre: at scale 1, a 2 by 3 card with
        // point (1, -1) gives (1, -1.5, 0).
        var offset = scale * baseSize * pointCoord.WithZ(0) / 2;
        // Rotating before adding the centre turns the card about itself rather than about the
        // origin. Z is dropped even if the rotation tilts the corner out of the plane.
        return (centerPos + Vector3.Transform(offset, rotation)) with { Z = 0 };
    }

    /// <summary>
    /// Climbs myOwner, so a preview owner counts. An item without an owner answers with its own
    /// container script, which is null for a loose card that has none. The owner chain must not
    /// loop, or the recursion would not end.
    /// </summary>
    public static CardContainerScript? GetTopOwnerScript(BaseItemScript baseItem) =>
        baseItem.myOwner is { } owner ? GetTopOwnerScript(owner) : baseItem.GetContainerScript();

    /// <summary>Whether the container holds the item, directly or through other containers.</summary>
    public static bool HasOwner(BaseItemScript baseItem, CardContainerScript? checkOwner) =>
        baseItem.myOwner is { } owner && (owner == checkOwner || HasOwner(owner, checkOwner));

    /// <summary>
    /// The sprite lookups have no default on the controller, so callers must expect null when there
    /// is no game.
    /// </summary>
    public static List<CardSpriteSetInfo>? GetCardFrontSpritesList() => Game?.GetCardGraphicsList();

    public static List<CardSpriteSetInfo>? GetCardBackSpritesList() => Game?.GetCardBacksList();

    public static Sprite? GetSelectionSprite(string selectionSpriteTag) => Game?.GetSelectionSprite(selectionSpriteTag);

    // The three displays are counter numbers from 1; 0 shows none.
    public static int GetCounterDisplay(string pileCounterSetName = "") =>
        Game?.GetCounterDisplay(pileCounterSetName) ?? Table?.defaultCounterDisplay ?? 0;

    /// <summary>
    /// Only a missing answer falls through to the next source; a 0 from the game stands and hides
    /// the display.
    /// </summary>
    public static int GetPointsDisplay(string pilePointsCounterSetName = "") =>
        Game?.GetPointsDisplay(pilePointsCounterSetName) ?? Table?.defaultPointsDisplay ?? 0;

    public static int GetPilePointsDisplay(string pileCounterSetName = "") =>
        Game?.GetPilePointsDisplay(pileCounterSetName) ?? Table?.defaultPilePointsDisplay ?? 0;

    public static Vector3 GetCounterOffset(int counterIndex, string pileCounterSetName = "") =>
        Game?.GetCounterOffset(counterIndex, pileCounterSetName) ?? Vector3.Zero;

    public static Vector3 GetPilePointsDisplayOffset(int counterIndex, string pilePointsCounterSetName = "") =>
        Game?.GetPilePointsDisplayOffset(counterIndex, pilePointsCounterSetName) ?? Vector3.Zero;

    /// <summary>
    /// A false from the game is kept, as only null falls through. With neither game nor controller,
    /// sweeping is on.
    /// </summary>
    public static bool GetCardSweepingValue() => Game?.GetCardSweepingValue() ?? Table?.defaultCardSweeping ?? true;

    public static bool GetForceOnTouchActionValue() =>
        Game?.GetCardForceOnTouchActionValue() ?? Table?.defaultForceOnTouchAction ?? true;

    public static List<bool>? GetHandCurrPlayerMarksList() => Game?.GetHandCurrPlayerMarksList();

    /// <summary>The time under the player's animation speed setting.</summary>
    internal static float AtGameSpeed(float time)
    {
        // The game changes the local copy through ref; without a game the time comes back as it
        // was given.
        Game?.ApplyPrefsAnimSpeedMultiplier(ref time);
        return time;
    }

    /// <summary>
    /// Null means either no camera or no hit, and callers treat both alike. The Z of the screen
    /// position is ignored.
    /// </summary>
    private static RayHit? HitUnder(Vector3 screenPos) =>
        Camera.Main is { } camera ? BoxCollider.Cast(camera.ScreenRay(screenPos.XY())) : null;
}
