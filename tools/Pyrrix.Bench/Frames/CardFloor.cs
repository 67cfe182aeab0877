using System.Diagnostics;
using Pyrrix.CardTable.Control;
using Pyrrix.Desktop;
using Pyrrix.Engine;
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
    private readonly Sprite card;
    private readonly Sprite? wallpaper;
    private int painted;

    private CardFloor(DesktopGame game, Sprite card, Sprite? wallpaper) => (this.game, this.card, this.wallpaper) = (game, card, wallpaper);

    /// <summary>Null until the table shows a card.</summary>
    public static CardFloor? TryCreate(DesktopGame game)
    {
        var cards = game.World.Find<CardGraphicsControllerScript>()?.Cards ?? [];
        var card = cards.Select(item => item.Node.GetBelow<SpriteRenderer>()?.Sprite).FirstOrDefault(sprite => sprite.IsAlive());
        var wallpaper = game.World.Find("Background")?.Get<Picture>()?.Sprite;
        return card is null ? null : new CardFloor(game, card, wallpaper);
    }

    /// <summary>Paints one frame of the floor and answers how long it took.</summary>
    public double Time()
    {
        var start = Stopwatch.GetTimestamp();
        var frame = painted++;
        game.Window.PresentStraight(canvas => Paint(canvas, frame));
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // The pictures are taken at the size they are drawn, on the graphics card that draws them, as the game takes them:
    // asked for at another size or place, a picture would give up the copy the game keeps and the game would make it again.
    private void Paint(SKCanvas canvas, int frame)
    {
        var bounds = canvas.DeviceClipBounds;
        var graphics = canvas.Context as GRContext;
        var cardSize = CardSize(bounds);
        var cardImage = card.ImageFor(cardSize.Height / card.Height, graphics);
        var wallpaperImage = wallpaper?.ImageFor(Math.Max(bounds.Width / (float)wallpaper.Width, bounds.Height / (float)wallpaper.Height), graphics);
        if (cardImage is not null) Paint(canvas, cardImage, cardSize, wallpaperImage, frame);
    }

    private static SKSize CardSize(SKRectI bounds)
    {
        var height = bounds.Height / (Cards / Columns + 1f) * 0.7f;
        return new SKSize(height * 0.72f, height);
    }

    private static void Paint(SKCanvas canvas, SKImage card, SKSize size, SKImage? wallpaper, int frame)
    {
        var bounds = canvas.DeviceClipBounds;
        canvas.Clear(SKColors.DarkSlateGray);
        using var smooth = new SKPaint();
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        if (wallpaper is not null) canvas.DrawImage(wallpaper, new SKRect(0, 0, bounds.Width, bounds.Height), sampling, smooth);
        var (width, height) = (bounds.Width / (Columns + 1f), bounds.Height / (Cards / Columns + 1f));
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
