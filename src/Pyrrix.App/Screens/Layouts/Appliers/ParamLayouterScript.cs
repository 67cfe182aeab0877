/*
 * Moves, turns and sizes nodes according to two lists of records, one for each orientation.
 * SetParam turns "Orientation" into a progress and hands both lists to ApplyTwoLayoutDataLists,
 * which pairs the records, merges each pair and writes the results through ApplyLayoutData. A
 * record's null values pass through the merge and are skipped on writing. Since records are paired
 * by position, the order of the two lists must match.
 */
using Pyrrix.CardTable.Items;

namespace Pyrrix.App.Screens.Layouts.Appliers;

/// <summary>Holds a portrait and a landscape arrangement; "Orientation" 0 to 1 chooses between them or blends them.</summary>
public sealed class ParamLayouterScript : BaseItemScript
{
    private const string OrientationKey = "Orientation";

    /// <summary>Values between 0 and 1 blend the arrangements instead of snapping to the nearer one.</summary>
    public bool animatedTransition;

    public List<LayoutData> portraitValues = [];
    public List<LayoutData> landscapeValues = [];

    /// <summary>A value that is null is left as it is. Top and bottom are edge offsets, both with y up.</summary>
    public struct LayoutData
    {
        public Node? myObj;
        public UiRect? myRTransform;
        public float? newXPos, newYPos, newZPos;
        public float? newXRot, newYRot, newZRot;
        public float? newTop, newBot;
        public float? newWidth, newHeight;
    }

    /// <summary>
    /// Starts at 0 although no arrangement is applied until the first SetParam.
    /// </summary>
    public float currOrientationValue { get; private set; }

    public static void ApplyLayoutDataList(IEnumerable<LayoutData> list)
    {
        foreach (var data in list) ApplyLayoutData(data);
    }

    public static void ApplyLayoutData(LayoutData data)
    {
        var (node, rect) = (data.myObj.OrNull(), data.myRTransform.OrNull());
        // One reference is enough to go on: positions use whichever is there, rotation needs the
        // node, and edges and sizes need the rectangle.
        if (node is null && rect is null)
        {
            Log.Error("ParamLayouterScript.ApplyLayoutData called, but data's obj reference is null!");
            return;
        }

        // The chain is null only when all three are, so a single given axis is enough to enter;
        // Over fills the others with their present values.
        if ((data.newXPos ?? data.newYPos ?? data.newZPos) is not null)
        {
            node?.LocalPosition = Over(node.LocalPosition, data.newXPos, data.newYPos, data.newZPos);
            rect?.AnchoredPosition = Over(rect.AnchoredPosition, data.newXPos, data.newYPos);
        }

        if ((data.newXRot ?? data.newYRot ?? data.newZRot) is not null)
        {
            if (node is null) ReportMissing("rotation, but has no object reference!");
            else node.LocalAngles = Over(node.LocalAngles, data.newXRot, data.newYRot, data.newZRot);
        }

        if ((data.newTop ?? data.newBot) is not null)
        {
            // Bottom goes to the y of OffsetMin and top to the y of OffsetMax; the x of both is
            // kept.
            if (rect is null) ReportMissing("top or bottom, but has no rTransform reference!");
            else rect.SetOffsets(Over(rect.OffsetMin, null, data.newBot), Over(rect.OffsetMax, null, data.newTop));
        }

        // Comes after the edges, so in a record that gives both, the height written here has the
        // last word.
        if ((data.newWidth ?? data.newHeight) is not null)
        {
            if (rect is null) ReportMissing("width or height, but has no rTransform reference!");
            else rect.SizeDelta = Over(rect.SizeDelta, data.newWidth, data.newHeight);
        }
    }

    /// <summary>Records are paired by position; those without a partner are applied only from the nearer list.</summary>
    public static void ApplyTwoLayoutDataLists(List<LayoutData> list1, List<LayoutData> list2, float progress)
    {
        ApplyLayoutDataList(list1.Zip(list2, (data1, data2) => MergeTwoLayoutDatas(data1, data2, progress)));
        // With 3 portrait and 5 landscape records, progress 0.7 also applies the last two
        // landscape ones whole; at 0.3 they are left out.
        ApplyLayoutDataList((progress <= 0.5f ? list1 : list2).Skip(Math.Min(list1.Count, list2.Count)));
    }

    public static LayoutData MergeTwoLayoutDatas(LayoutData data1, LayoutData data2, float progress)
    {
        // At either end the record is returned untouched, nulls included, so a value that only the
        // other side gives is not applied.
        if (progress <= 0) return data1;
        if (progress >= 1) return data2;
        var (near, far) = progress <= 0.5f ? (data1, data2) : (data2, data1);
        return new LayoutData
        {
            myObj = near.myObj.OrNull() ?? far.myObj,
            myRTransform = near.myRTransform.OrNull() ?? far.myRTransform,
            newXPos = Blend(data1.newXPos, data2.newXPos),
            newYPos = Blend(data1.newYPos, data2.newYPos),
            newZPos = Blend(data1.newZPos, data2.newZPos),
            newXRot = Blend(data1.newXRot, data2.newXRot),
            newYRot = Blend(data1.newYRot, data2.newYRot),
            newZRot = Blend(data1.newZRot, data2.newZRot),
            newTop = Blend(data1.newTop, data2.newTop),
            newBot = Blend(data1.newBot, data2.newBot),
            newWidth = Blend(data1.newWidth, data2.newWidth),
            newHeight = Blend(data1.newHeight, data2.newHeight),
        };

        // From 100 to 300 at 0.25 gives 150. A value given on one side only is used in full
        // throughout the blend, not faded in.
        float? Blend(float? from, float? to) => from.HasValue && to.HasValue ? float.Lerp(from.Value, to.Value, progress) : from ?? to;
    }

    public override void SetParam(string key, float value)
    {
        if (key != OrientationKey) return;
        // When snapping, 0.5 already counts as landscape. A blended value is stored as it came,
        // and the merge treats those outside 0 to 1 as the ends.
        currOrientationValue = animatedTransition ? value : value >= 0.5f ? 1 : 0;
        ApplyTwoLayoutDataLists(portraitValues, landscapeValues, currOrientationValue);
    }

    /// <summary>
    /// Answers the value applied, not the one sent: with snapping, 0.7 reads back as 1.
    /// </summary>
    public override Dictionary<string, float> GetParamsDictionary() => new() { [OrientationKey] = currOrientationValue };

    private static Vector2 Over(Vector2 current, float? x, float? y) => new(x ?? current.X, y ?? current.Y);

    private static Vector3 Over(Vector3 current, float? x, float? y, float? z) => new(x ?? current.X, y ?? current.Y, z ?? current.Z);

    private static void ReportMissing(string what) => Log.Error($"ParamLayouterScript.ApplyLayoutData called with data, that applies {what}");
}
