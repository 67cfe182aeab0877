using System.Diagnostics;
using Pyrrix.CardTable.Control;
using Pyrrix.Desktop;
using Pyrrix.Engine.Graphics;
using Pyrrix.Engine.Ui;
using SkiaSharp;

namespace Pyrrix.Bench.Frames;

/// <summary>
/// The least a frame of the table costs on this machine: sixty turned card pictures over the wallpaper, painted straight
/// with the graphics library into the game's own window, with the pictures that the table had loaded.
/// </summary>
internal sealed class CardFloor
{
    private const int Cards = 60, Columns = 12;
    private readonly DesktopGame game;
    private readonly SKImage card;
    private readonly SKImage? wallpaper;
    private int painted;

    private CardFloor(DesktopGame game, SKImage card, SKImage? wallpaper) => (this.game, this.card, this.wallpaper) = (game, card, wallpaper);

    /// <summary>Null until the table shows a card.</summary>
    public static CardFloor? TryCreate(DesktopGame game)
    {
        var cards = game.World.Find<CardGraphicsControllerScript>()?.Cards ?? [];
        var card = cards.Select(item => item.Node.GetBelow<SpriteRenderer>()?.Sprite?.ImageFor(1)).FirstOrDefault(image => image is not null);
        var wallpaper = game.World.Find("Background")?.Get<Picture>()?.Sprite?.ImageFor(1);
        return card is null ? null : new CardFloor(game, card, wallpaper);
    }

    /// <summary>Paints one frame of the floor and answers how long it took.</summary>
    public double Time()
    {
        var start = Stopwatch.GetTimestamp();
        var frame = painted++;
        game.Window.PresentStraight(canvas => Paint(canvas, card, wallpaper, frame));
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Paint(SKCanvas canvas, SKImage card, SKImage? wallpaper, int frame)
    {
        var bounds = canvas.DeviceClipBounds;
        canvas.Clear(SKColors.DarkSlateGray);
        using var smooth = new SKPaint();
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        if (wallpaper is not null) canvas.DrawImage(wallpaper, new SKRect(0, 0, bounds.Width, bounds.Height), sampling, smooth);
        var (width, height) = (bounds.Width / (Columns + 1f), bounds.Height / (Cards / Columns + 1f));
        var size = new SKSize(height * 0.7f * 0.72f, height * 0.7f);
        for (var i = 0; i < Cards; i++)
        {
            canvas.Save();
            canvas.Translate(width * (i % Columns + 1), height * (i / Columns + 1));
            canvas.RotateDegrees((i * 37 + frame) % 360);
            canvas.DrawImage(card, new SKRect(-size.Width / 2, -size.Height / 2, size.Width / 2, size.Height / 2), sampling, smooth);
            canvas.Restore();
        }
    }
}
