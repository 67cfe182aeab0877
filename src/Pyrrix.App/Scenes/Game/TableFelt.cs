namespace Pyrrix.App.Scenes.Game;

/// <summary>
/// Where the table's picture has its rim, on the screen. What lies on the table keeps to the felt inside the rim's
/// shadow, and what lies beside the table keeps outside its wood: a widget half on the rim looks dropped there.
/// </summary>
public sealed class TableFelt : Component
{
    /// <summary>Units of the table's rectangle for one pixel of its drawing, whose corners are sliced.</summary>
    public const float BorderScale = 0.55f;

    // In the drawing's pixels from its edge: the wood begins 24 in, rounded by 446; the felt is clear of the rim and of
    // its shadow from 104 in, rounded by 366.
    private static readonly Outline Wood = new(24, 446), Cloth = new(104, 366);

    public UiRect? table;

    /// <summary>True when the screen rectangle lies wholly on the felt or wholly off the table.</summary>
    public bool IsClear(Rect screenRect) =>
        table is null || Cloth.On(table).Contains(screenRect) || !Wood.On(table).Overlaps(screenRect);

    private readonly record struct Outline(float Inset, float Radius)
    {
        public RoundedBox On(UiRect rect)
        {
            var bounds = rect.ScreenBounds();
            var pixels = bounds.Width / Math.Max(rect.Size.X, 1) * BorderScale;
            return new RoundedBox(bounds.Grow(-Inset * pixels), Radius * pixels);
        }
    }

    private readonly record struct RoundedBox(Rect Box, float Radius)
    {
        // The box shrunk by the radius: a point is inside exactly when it lies within the radius of this core.
        private Rect Core => Box.Grow(-Radius);

        public bool Contains(Vector2 point) => Vector2.DistanceSquared(point, Nearest(Core, point)) <= Radius * Radius;

        public bool Contains(Rect rect) => Contains(rect.Min) && Contains(rect.Max) &&
            Contains(new Vector2(rect.Min.X, rect.Max.Y)) && Contains(new Vector2(rect.Max.X, rect.Min.Y));

        public bool Overlaps(Rect rect)
        {
            // The gap between the two upright boxes, along each axis; the corners round it off.
            var gap = Vector2.Max(Vector2.Max(Core.Min - rect.Max, rect.Min - Core.Max), Vector2.Zero);
            return gap.LengthSquared() < Radius * Radius;
        }

        private static Vector2 Nearest(Rect box, Vector2 point) => Vector2.Clamp(point, box.Min, box.Max);
    }
}
