/*
 * Draws the item's shadow, which slides away as currHeight grows. UpdateShadow decides whether it
 * shows, works out its pose from the item, lets the controller pin single axes, and writes the
 * result in world space, because the shadow may hang under a shared parent instead of the item.
 */
using Pyrrix.CardTable.Control;

namespace Pyrrix.CardTable.Items;

public partial class BaseItemScript
{
    public SpriteRenderer? shadowRenderer;
    public bool useShadow;
    public bool updateShadowDuringAnimation;
    public bool disableShadowOnZeroHeight = true;
    public Vector3 shadowLocalOffset = new(0, 0, 0.01f);

    // How far the shadow slides for each unit of height, in the item's frame and in the world's.
    public Vector3 shadowLocalPosMultiplier;
    public Vector3 shadowGlobalPosMultiplier = new(-1, 0, 0);

    /// <summary>The height above the table. Only the shadow shows it.</summary>
    public float currHeight;

    /// <summary>
    /// At height 2 the default global multiplier moves the shadow 2 units along the world's
    /// negative X, however the item is turned. The other two terms are in the item's own frame.
    /// </summary>
    public virtual Vector3 GetShadowLocalPos() =>
        Node.ToLocal(Node.Position + shadowGlobalPosMultiplier * currHeight) +
        shadowLocalOffset + shadowLocalPosMultiplier * currHeight;

    public virtual Vector3 GetShadowLocalScale() => Vector3.One;

    public virtual void UpdateShadow()
    {
        if (!shadowRenderer.IsAlive()) return;
        var shadow = shadowRenderer.Node;
        shadow.Active = useShadow && !(disableShadowOnZeroHeight && currHeight <= 0);
        if (!shadow.Active) return;

        var position = Node.ToWorld(GetShadowLocalPos());
        var angles = Node.Angles;
        var controller = CardGraphicsControllerScript.Instance;
        if (controller is not null) PinShadow(controller, ref position, ref angles);

        // The old pose need not be kept, since position, scale and angles are all set next. They
        // must follow the change of parent, and the item's scale is multiplied in because a shared
        // parent does not supply it.
        shadow.SetParent(controller?.parentForShadows.OrNull() ?? Node, keepWorldPose: false);
        shadow.Position = position;
        shadow.Scale = Node.Scale * GetShadowLocalScale();
        shadow.Angles = angles;
    }

    // A shadow under the table's shared parent would outlive its item.
    protected override void OnDestroy() => shadowRenderer.OrNull()?.Node.Destroy();

    private static void PinShadow(CardGraphicsControllerScript table, ref Vector3 position, ref Vector3 angles)
    {
        if (table.applyShadowsConstPosX) position.X = table.shadowConstPosX;
        if (table.applyShadowsConstPosY) position.Y = table.shadowConstPosY;
        if (table.applyShadowsConstPosZ) position.Z = table.shadowConstPosZ;
        if (table.applyShadowsConstRotX) angles.X = table.shadowConstRotX;
        if (table.applyShadowsConstRotY) angles.Y = table.shadowConstRotY;
        if (table.applyShadowsConstRotZ) angles.Z = table.shadowConstRotZ;
    }
}
