/*
 * Draws a list of pictures through the studio and lays them out in rows on one sheet, each with
 * the last part of its name beneath. Arrange gives one place for each image in the same order, and
 * Save relies on that when it zips pictures, images and places together.
 */
using Pyrrix.ContentBuilder.Drawing;
using Pyrrix.ContentBuilder.Planning;
using SkiaSharp;

namespace Pyrrix.ContentBuilder.Output;

/// <summary>Many pictures side by side with their names, for judging a whole set at a glance.</summary>
public sealed class ContactSheet(int cell, int width, string background)
{
    private const int Gap = 10;
    private const int CaptionHeight = 16;

    public void Save(IReadOnlyList<PlannedPicture> pictures, Studio studio, string file)
    {
        if (pictures.Count == 0)
        {
            throw new ContentException("no picture matches");
        }

        var color = SKColor.TryParse(background, out var parsed)
            ? parsed
            : throw new ContentException($"{background} is no colour");
        var drawn = studio.DrawAll(pictures);
        var images = pictures.Select(picture => SKImage.FromEncodedData(drawn[picture].Bytes)).ToList();
        var places = Arrange(images);

        // Leaves room for the captions under the lowest picture.
        var height = (int)places.Max(place => place.Bottom) + CaptionHeight + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var font = new SKFont(OpenSans.Face(), 11);
        // Green stands in for brightness here: black ink on a background with much of it, white
        // otherwise.
        using var ink = new SKPaint { Color = color.Green > 140 ? SKColors.Black : SKColors.White };
        surface.Canvas.Clear(color);
        foreach (var (picture, image, place) in pictures.Zip(images, places))
        {
            surface.Canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // With a font size of 11 the baseline lies 13 below the picture, inside the 16 kept
            // for captions.
            var baseline = place.Bottom + font.Size + 2;
            surface.Canvas.DrawText(Path.GetFileName(picture.Name), place.Left, baseline, SKTextAlign.Left, font, ink);
            image.Dispose();
        }

        using var sheet = surface.Snapshot();
        using var data = sheet.Encode();
        Files.Replace(file, data.ToArray());
    }

    private List<SKRect> Arrange(List<SKImage> images)
    {
        var places = new List<SKRect>();
        var next = new SKPoint(Gap, Gap);
        foreach (var image in images)
        {
            // Pictures shrink but never grow: with a cell of 100, 400 by 200 becomes 100 by 50,
            // while 50 by 50 stays.
            var scale = Math.Min(1, (float)cell / Math.Max(image.Width, image.Height));
            var size = new SKSize(image.Width * scale, image.Height * scale);
            // The first picture stays at the top even if it is wider than the sheet. A new row
            // starts below the lowest picture so far, so rows may differ in height.
            if (places.Count > 0 && next.X + size.Width > width)
            {
                next = new SKPoint(Gap, places.Max(place => place.Bottom) + CaptionHeight + Gap);
            }

            places.Add(SKRect.Create(next, size));
            next.X += size.Width + Gap;
        }

        return places;
    }
}
