namespace Pyrrix.Engine.Graphics;

// The cards of one step of a pile lie exactly on each other and differ only in depth, so only the nearest of them shows.
// A software renderer pays for every picture it draws, seen or not.
public sealed partial class Painter
{
    private readonly Dictionary<StackPlace, int> nearestSolids = [];

    /// <summary>Follows the sort: each place keeps the last opaque solid sprite in the order, which paints over the rest.</summary>
    private void FindNearestSolids()
    {
        nearestSolids.Clear();
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i] is SpriteRenderer { Solid: true, Sprite: not null, Color.A: >= 1 } sprite) nearestSolids[StackPlace.Of(sprite)] = i;
        }
    }

    private bool IsHidden(int index) =>
        order[index] is SpriteRenderer { Solid: true } sprite && nearestSolids.TryGetValue(StackPlace.Of(sprite), out var nearest) && nearest > index;

    /// <summary>Where a sprite lies among its siblings, but for its depth.</summary>
    private readonly record struct StackPlace(Node? Parent, Vector2 Position, Quaternion Rotation, Vector3 Scale, Vector2 Size)
    {
        public static StackPlace Of(SpriteRenderer sprite)
        {
            var node = sprite.Node;
            return new StackPlace(node.Parent, node.LocalPosition.XY(), node.LocalRotation, node.LocalScale, sprite.Size);
        }
    }
}
