using SkiaSharp;

namespace Pyrrix.Engine.Ui;

public enum PictureFit
{
    /// <summary>Fills the rectangle. A sprite with a border is sliced.</summary>
    Stretch,

    /// <summary>As large as fits, centred.</summary>
    KeepAspect,

    /// <summary>As small as covers the rectangle, centred and cropped.</summary>
    Cover,
}

/// <summary>A tinted sprite or, without one, a plain colour.</summary>
public sealed class Picture : Graphic
{
    private const float ReferencePixelsPerUnit = 100;
    private Sprite? sprite;
    private SKPath? sector;
    private (float, bool, Rect) sectorKey;

    public Picture() => TouchTarget = true;

    public Sprite? Sprite { get => sprite.OrNull(); set => SetVisual(ref sprite, value); }

    /// <summary>The sprite has been unloaded. Until another is set, nothing is drawn.</summary>
    public bool HasLostSprite => sprite is { IsDestroyed: true };

    public PictureFit Fit { get; set => SetVisual(ref field, value); }

    /// <summary>Enlarges a sliced border, of which one pixel covers one unit when the sprite has 100 pixels per unit.</summary>
    public float BorderScale { get; set => SetVisual(ref field, value); } = 1;

    /// <summary>Rounds a plain colour.</summary>
    public float CornerRadius { get; set => SetVisual(ref field, value); }

    /// <summary>The share of a full turn, from twelve o'clock, that is shown.</summary>
    public float FillAmount { get; set => SetVisual(ref field, Scalars.Clamp01(value)); } = 1;

    public bool FillClockwise { get; set => SetVisual(ref field, value); } = true;

    /// <summary>What is drawn: the sprite of a control's state, or else <see cref="Sprite"/>.</summary>
    public Sprite? ShownSprite => StateSprite.OrNull() ?? Sprite;

    internal Sprite? StateSprite { get; set => SetVisual(ref field, value); }

    protected override void Paint(Painter painter, Color color)
    {
        var area = Rect.Area;
        if (FillAmount <= 0 || area.Width <= 0 || area.Height <= 0) return;
        painter.Save();
        if (FillAmount < 1) painter.Clip(Sector(area), SectorShape());
        if (ShownSprite is { } shown) PaintSprite(painter, shown, area, color);
        else if (!HasLostSprite) painter.Fill(area, color, CornerRadius);
        painter.Restore();
    }

    /// <summary>Whether painting this hides all that the painter's target shows.</summary>
    internal bool CoversTarget(Painter painter, float alpha) =>
        Fit != PictureFit.KeepAspect && FillAmount >= 1 && ShownSprite is { IsOpaque: true } && (Color * StateTint).A * alpha >= 1 &&
        !Node.IsCollapsed() && painter.Place(Node) && painter.Covers(Rect.Area);

    protected override void OnDestroy() => sector?.Dispose();

    private void PaintSprite(Painter painter, Sprite shown, Rect area, Color color)
    {
        if (Fit == PictureFit.Stretch)
        {
            painter.DrawSliced(shown, area, color, BorderScale * ReferencePixelsPerUnit / shown.PixelsPerUnit);
            return;
        }

        var ratios = area.Size / shown.Size;
        var zoom = Fit == PictureFit.Cover ? Math.Max(ratios.X, ratios.Y) : Math.Min(ratios.X, ratios.Y);
        if (Fit == PictureFit.Cover) painter.Clip(area);
        painter.Draw(shown, Geometry.Rect.Around(area.Center, shown.Size * zoom), color);
    }

    private ulong SectorShape() => PaintHash.Mix(PaintHash.Mix(PaintHash.Mix(0, FillAmount), FillClockwise), Painter.ToSkia(sectorKey.Item3));

    private SKPath Sector(Rect area)
    {
        if (sector is not null && sectorKey == (FillAmount, FillClockwise, area)) return sector;
        sectorKey = (FillAmount, FillClockwise, area);
        var circle = Painter.ToSkia(Geometry.Rect.Around(area.Center, new Vector2(2 * area.Size.Length())));
        using var path = new SKPathBuilder();
        path.MoveTo(circle.MidX, circle.MidY);
        path.ArcTo(circle, -90, FillAmount * (FillClockwise ? 360 : -360), false);
        path.Close();
        sector?.Dispose();
        return sector = path.Detach();
    }
}
