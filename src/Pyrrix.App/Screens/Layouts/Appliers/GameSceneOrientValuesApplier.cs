/*
 * Applies one of two prepared sets of scales, spacing, sizes and positions when its parameter
 * arrives with a value above zero. SetParam picks the set, ApplySetting writes it, and
 * ApplyRTransformSetting handles each rectangle in it. Nothing is recorded or restored, so a
 * widget listed in only one set keeps those values after a switch to the other.
 */
using Pyrrix.CardTable.Items;

namespace Pyrrix.App.Screens.Layouts.Appliers;

/// <summary>Switches a few of the table's widgets between two arrangements, on "Horizontal" and "Vertical".</summary>
public sealed class GameSceneOrientValuesApplier : BaseItemScript
{
    public OrientSetting vericalSetting = new();
    public OrientSetting horizontalSetting = new();

    public struct OrientSetting()
    {
        public List<Node?> objsToApplyScale = [];
        public Vector3 scaleToApply = Vector3.One;
        public LinearLayout? layoutGroupToModify;
        public float spaceToApply;
        public List<RTransformApplyStruct> rTransformApplyList = [];
    }

    /// <summary>What is null stays as it is, and so does a side whose size is negative.</summary>
    public readonly record struct RTransformApplyStruct(UiRect? rTransform, Vector2? sizeToApply = null, Vector2? posToApply = null);

    public static void ApplySetting(OrientSetting setting)
    {
        foreach (var node in setting.objsToApplyScale) node.OrNull()?.LocalScale = setting.scaleToApply;
        // Written whenever a group is set, so a spaceToApply left at 0 closes the gaps.
        setting.layoutGroupToModify.OrNull()?.Spacing = setting.spaceToApply;
        setting.rTransformApplyList.ForEach(ApplyRTransformSetting);
    }

    public static void ApplyRTransformSetting(RTransformApplyStruct setting)
    {
        if (setting.rTransform.OrNull() is not { } rect) return;
        if (setting.sizeToApply is { } size)
        {
            // A size of (-1, 200) keeps the width and sets the height to 200.
            rect.SizeDelta = new Vector2(size.X >= 0 ? size.X : rect.SizeDelta.X, size.Y >= 0 ? size.Y : rect.SizeDelta.Y);
        }

        if (setting.posToApply is { } position) rect.LocalPosition = position.WithZ();
    }

    public override void SetParam(string key, float value)
    {
        // "Vertical" 0 after "Horizontal" 1 changes nothing: the horizontal arrangement stays.
        if (value > 0 && key is "Horizontal" or "Vertical") ApplySetting(key == "Horizontal" ? horizontalSetting : vericalSetting);
    }
}
