using SkiaSharp;

namespace Pyrrix.Engine.Graphics;

// The cards of one step of a pile lie exactly on each other and differ only in depth, so only the nearest of them shows.
// A software renderer pays for every picture it draws, seen or not.
public sealed partial class Painter
{
    private readonly Dictionary<StackPlace, int> nearestSolids = [];
    private readonly Dictionary<SpriteRenderer, int> solidsInOrder = [];
    private readonly Dictionary<ShadePlace, (int Nearest, int Count)> stackedShades = [];
    private readonly Dictionary<(byte Alpha, int Layers), SKColorFilter> shadeFilters = [];
    private readonly float[] cornersX = new float[4], cornersY = new float[4];
    private int current;

    // Each layer lets through what its alpha leaves of the one below, pixel by pixel: the picture's own alpha, which is
    // partial along its edge, takes part in every layer.
    private static readonly SKRuntimeEffect StackedShadeEffect = SKRuntimeEffect.CreateColorFilter(
        "uniform float alpha; uniform float layers; half4 main(half4 color) { return half4(0, 0, 0, 1 - pow(1 - float(color.a) * alpha, layers)); }",
        out var errors) ?? throw new InvalidOperationException(errors);

    /// <summary>How many shades lying on each other the renderer being painted stands for.</summary>
    internal int ShadeLayers { get; private set; } = 1;

    /// <summary>
    /// Follows the sort: each place keeps the last opaque solid sprite in the order, which paints over the rest, and the
    /// last of the shades of those sprites that lie on each other there, with their number.
    /// </summary>
    private void FindNearestSolids()
    {
        nearestSolids.Clear();
        solidsInOrder.Clear();
        stackedShades.Clear();
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i] is not SpriteRenderer { Solid: true } sprite) continue;
            solidsInOrder[sprite] = i;
            if (sprite is { Sprite: not null, Color.A: >= 1 }) nearestSolids[StackPlace.Of(sprite)] = i;
        }

        for (var i = 0; i < order.Count; i++)
        {
            if (order[i] is SpriteRenderer { Shade: true, Sprite: not null } sprite && StackedShadePlace(sprite) is { } place)
            {
                stackedShades[place] = (i, stackedShades.GetValueOrDefault(place).Count + 1);
            }
        }
    }

    // A shade joins the others at its place only while its solid sprite is hidden or hides the rest: over a sprite that
    // shows, each shade darkens what the next one lies on.
    private ShadePlace? StackedShadePlace(SpriteRenderer shade)
    {
        if (shade.Sliced || shade.Node.Parent?.Get<SpriteRenderer>() is not { Solid: true } solid || !solidsInOrder.TryGetValue(solid, out var index)) return null;
        var place = StackPlace.Of(solid);
        if (!nearestSolids.TryGetValue(place, out var nearest) || index > nearest) return null;
        var node = shade.Node;
        return new ShadePlace(place, node.LocalPosition.XY(), node.LocalRotation, node.LocalScale, shade.Size, shade.Color);
    }

    /// <summary>Hides what lies under a solid sprite, and all but the nearest of stacked shades, which paints for them all.</summary>
    private bool IsHidden(int index)
    {
        (ShadeLayers, current) = (1, index);
        if (order[index] is not SpriteRenderer sprite) return false;
        if (sprite.Solid) return nearestSolids.TryGetValue(StackPlace.Of(sprite), out var nearest) && nearest > index;
        if (!sprite.Shade || StackedShadePlace(sprite) is not { } place || !stackedShades.TryGetValue(place, out var stack)) return false;
        ShadeLayers = stack.Count;
        return stack.Nearest > index;
    }

    /// <summary>Paints as <see cref="Draw"/> would, once for each of the <see cref="ShadeLayers"/> stacked shades.</summary>
    internal void DrawShades(Sprite sprite, Rect area, Color shade)
    {
        var color = shade.ToSkia();
        if (color.Alpha == 0) return;
        var key = (color.Alpha, ShadeLayers);
        if (!shadeFilters.TryGetValue(key, out var filter))
        {
            if (shadeFilters.Count >= MostCachedTints) DropShades();
            var uniforms = new SKRuntimeEffectUniforms(StackedShadeEffect) { ["alpha"] = color.Alpha / 255f, ["layers"] = (float)ShadeLayers };
            shadeFilters[key] = filter = StackedShadeEffect.ToColorFilter(uniforms);
        }

        (paint.Color, paint.ColorFilter, paint.IsAntialias) = (SKColors.White, filter, !upright);
        DrawImage(sprite, area, paint, PaintHash.Mix(PaintHash.Mix(PaintHash.Start(PaintCall.Shades), color), ShadeLayers));
    }

    /// <summary>
    /// The part of a sprite, in its node's space as <see cref="ToSkia"/> gives it, that the opaque middle of the solid
    /// sprite on its parent will paint over later in this frame, such as a card over its own shadow: null when none. Leaves
    /// the sprite's node placed.
    /// </summary>
    internal SKRect? CoveredPart(SpriteRenderer sprite)
    {
        if (sprite is { Solid: true } or { Sliced: true } || ShadeLayers > 1 || sprite.Node.LocalRotation != Quaternion.Identity ||
            sprite.Node.Parent?.Get<SpriteRenderer>() is not { Sliced: false, Color.A: >= 1, Sprite.OpaqueCore: { } core } solid ||
            !solidsInOrder.TryGetValue(solid, out var index) || index < current || !Place(solid.Node))
        {
            Place(sprite.Node);
            return null;
        }

        var toDevice = Canvas.TotalMatrix;
        if (!Place(sprite.Node) || !Canvas.TotalMatrix.TryInvert(out var toSprite)) return null;
        var opaque = ToSkia(Rect.Around(Vector2.Zero, solid.Size * (Vector2.One - 2 * core)));
        var toOwnSpace = toSprite.PreConcat(toDevice);
        ReadOnlySpan<SKPoint> corners = [new(opaque.Left, opaque.Top), new(opaque.Right, opaque.Top), new(opaque.Left, opaque.Bottom), new(opaque.Right, opaque.Bottom)];
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = toOwnSpace.MapPoint(corners[i]);
            (cornersX[i], cornersY[i]) = (corner.X, corner.Y);
        }

        // The two sprites lie at slightly different depths, so the middle can come out a little skewed: the upright box
        // inside it is what it surely covers, less a pixel and a half for the edges' smoothing.
        Array.Sort(cornersX);
        Array.Sort(cornersY);
        var (marginX, marginY) = (1.5f / PixelsPerUnit.X, 1.5f / PixelsPerUnit.Y);
        var covered = new SKRect(cornersX[1] + marginX, cornersY[1] + marginY, cornersX[2] - marginX, cornersY[2] - marginY);
        return covered.Width > 0 && covered.Height > 0 ? covered : null;
    }

    private void DropShades()
    {
        foreach (var filter in shadeFilters.Values) filter.Dispose();
        shadeFilters.Clear();
    }

    /// <summary>Where a sprite lies among its siblings, but for its depth.</summary>
    private readonly record struct StackPlace(Node? Parent, Vector2 Position, Quaternion Rotation, Vector3 Scale, Vector2 Size)
    {
        public static StackPlace Of(SpriteRenderer sprite)
        {
            var node = sprite.Node;
            return new StackPlace(node.Parent, node.LocalPosition.XY(), node.LocalRotation, node.LocalScale, sprite.Size);
        }
    }

    /// <summary>Where a shade lies: on a solid sprite's place, and where on it, but for depth.</summary>
    private readonly record struct ShadePlace(StackPlace Solid, Vector2 Position, Quaternion Rotation, Vector3 Scale, Vector2 Size, Color Color);
}
