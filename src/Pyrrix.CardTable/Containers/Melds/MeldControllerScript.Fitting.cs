/*
 * Measures the space between the card positions with CardBounds and fits two things to it: the
 * collider, and the touchCenter fields. Each has its own switch and its own handling of an empty
 * meld. Both depend on the card count and on CalcCardLocalPos, so they have to run again after
 * cards come or go.
 */
namespace Pyrrix.CardTable.Containers.Melds;

// Keeps the touch box and the touch-centre area over the cards, which reach from the meld's origin to its first and last card.
public partial class MeldControllerScript
{
    public bool updateCollider;
    public bool updateTouchCenterArea;
    public bool updateTouchCenterSize;
    public bool updateTouchCenterOffset;
    public bool applyTouchCenterTotalSize = true;
    public bool applyTouchCenterTotalPos = true;
    public Vector3 touchCenterAreaExtraSize;
    public Vector3 touchCenterAreaExtraPos;
    public Vector3 touchCenterAreaExtraSizePerCard;
    public Vector3 touchCenterAreaExtraPosPerCard;

    /// <summary>The collider takes touches only while the meld holds cards.</summary>
    public bool modifyColliderEnabled = true;

    public bool modifyColliderWidth;
    public bool modifyColliderHeight;
    public bool modifyColliderPos;
    public float colliderHorExtraSize;
    public float colliderVerExtraSize;
    public Vector3 colliderExtraPos;
    public float colliderZPos;

    public static void ApplyMinValues(ref Vector3 vec1, Vector3 vec2) => vec1 = Vector3.Min(vec1, vec2);

    public static void ApplyMaxValues(ref Vector3 vec1, Vector3 vec2) => vec1 = Vector3.Max(vec1, vec2);

    public void UpdateBoxCollider()
    {
        if (!updateCollider || OwnCollider is not { } collider) return;
        if (myCards.Count == 0)
        {
            // Size and centre stay as they were, since an empty meld has no first or last card to
            // measure.
            if (modifyColliderEnabled) collider.Enabled = false;
            return;
        }

        if (modifyColliderEnabled) collider.Enabled = true;
        var (min, max) = CardBounds();
        var size = collider.Size;
        // Size is written as a whole, so an axis that is not to change is given its old value
        // back.
        collider.Size = new Vector3(
            modifyColliderWidth ? max.X - min.X + colliderHorExtraSize : size.X,
            modifyColliderHeight ? max.Y - min.Y + colliderVerExtraSize : size.Y,
            size.Z);
        var center = new Vector3((min.X + max.X) / 2, (min.Y + max.Y) / 2, colliderZPos);
        // The centre follows the cards either way; modifyColliderPos only decides whether the
        // extra offset is added.
        collider.Center = modifyColliderPos ? center + colliderExtraPos : center;
    }

    public void UpdateTouchCenterArea()
    {
        if (!updateTouchCenterArea) return;
        var count = myCards.Count;
        if (count == 0)
        {
            if (updateTouchCenterOffset) touchCenterOffset = Vector3.Zero;
            // An empty meld offers its plain base size, without the extra amounts.
            if (updateTouchCenterSize) (touchCenterWidth, touchCenterHeight) = (GetBaseSize().X, GetBaseSize().Y);
            return;
        }

        var (pos, size) = (Vector3.Zero, Vector2.Zero);
        if (applyTouchCenterTotalPos || applyTouchCenterTotalSize)
        {
            var (min, max) = CardBounds();
            if (applyTouchCenterTotalPos) pos = (min + max) / 2;
            if (applyTouchCenterTotalSize) size = (max - min).XY();
        }

        if (updateTouchCenterOffset) touchCenterOffset = touchCenterAreaExtraPos + pos + touchCenterAreaExtraPosPerCard * count;
        if (!updateTouchCenterSize) return;
        touchCenterWidth = touchCenterAreaExtraSize.X + size.X + touchCenterAreaExtraSizePerCard.X * count;
        touchCenterHeight = touchCenterAreaExtraSize.Y + size.Y + touchCenterAreaExtraSizePerCard.Y * count;
    }

    /// <summary>
    /// These bounds span card positions, not card edges, so a lone natural card at the origin gives
    /// size 0 and the extra sizes must supply the rest. With 5 cards, 1 of them wild and set aside,
    /// and a y step of 0.4, the ends lie at -0.4 and 1.2: height 1.6, centre 0.4.
    /// </summary>
    private (Vector3 Min, Vector3 Max) CardBounds()
    {
        var (min, max) = (Vector3.Zero, Vector3.Zero);
        foreach (var place in (int[])[0, myCards.Count - 1])
        {
            var position = CalcCardLocalPos(place, true);
            ApplyMinValues(ref min, position);
            ApplyMaxValues(ref max, position);
        }

        return (min, max);
    }
}
