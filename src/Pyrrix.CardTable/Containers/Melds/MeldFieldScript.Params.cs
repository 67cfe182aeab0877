/*
 * Applies the layout's size parameters to the field. SetParam passes a key to SetWidth or
 * SetHeight, which store the value that the layout reads and then fit the collider and the
 * pictures to it. A new width also renews the scroll limits and the arrows at once.
 */
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Containers.Melds;

// The screen layout sizes the field through "Width" and, for rows, "Height".
public partial class MeldFieldScript
{
    private const string WidthKey = "Width", HeightKey = "Height";
    private const float LeastAutoScrollSpace = 0.5f;

    public override void SetParam(string key, float value)
    {
        if (key == WidthKey) SetWidth(value);
        else if (key == HeightKey && multipleRows) SetHeight(value);
    }

    public override Dictionary<string, float> GetParamsDictionary() => new() { [WidthKey] = containersSpaceWidth };

    /// <summary>A <see cref="CardOrientType.SPECIAL"/> counter stands at the field's right edge.</summary>
    public override Vector3 GetPointsCounterLocalPos(CounterInfo counter) =>
        counter.counterPos == CardOrientType.SPECIAL ? new Vector3(Width / 2, 0, 0) : Vector3.Zero;

    private void SetWidth(float value)
    {
        containersSpaceWidth = value;
        if (OwnCollider is { } collider)
        {
            collider.Size = new Vector3(value, collider.Size.Y, 0);
            OwnRenderer?.Size = collider.Size.XY();
        }

        for (var i = 0; i < widthApplyRenderers.Count; i++)
        {
            var factor = i < widthApplyMultipliers.Count ? widthApplyMultipliers[i] : 1;
            widthApplyRenderers[i].Size = widthApplyRenderers[i].Size with { X = factor * value };
        }

        // The limits come first, because the arrows show the distance between the offset and those
        // limits.
        CalcScrollBoundaries();
        UpdateSweepArrows();
    }

    private void SetHeight(float value)
    {
        containersSpaceHeight = value;
        autoScrollSpaceHeight = Math.Max(value - onHeightParamSetScrollSpaceDiff, LeastAutoScrollSpace);
        if (OwnCollider is not { } collider) return;
        collider.Size = collider.Size with { Y = value };
        // Holds the collider's upper edge half a scaled pile height above the origin, so a taller
        // field grows downwards: with pile height 1.3, scale 1 and height 4 the centre is at -1.35
        // and the edge at 0.65.
        collider.Center = collider.Center with { Y = (ExpectedY * currentlyUsedScale - value) / 2 };
        if (OwnRenderer is not { } picture) return;
        picture.Size = collider.Size.XY();
        // A picture on the field's own node stays put: moving that node would move the whole field.
        if (picture.Node != Node) picture.Node.LocalPosition = collider.Center with { Z = picture.Node.LocalPosition.Z };
    }
}
