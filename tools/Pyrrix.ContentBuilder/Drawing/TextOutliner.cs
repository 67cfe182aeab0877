/*
 * Turns each text element into a path with the same look. ReplaceTexts keeps the other attributes,
 * such as fill and transform, while Outline works out the glyph shapes and builds x, y, anchor and
 * letter spacing into the path data, which is why x and y are dropped.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Pyrrix.ContentBuilder.Drawing;

/// <summary>Replaces the texts of a drawing by their outlines, so that the renderer never asks the system for a font.</summary>
public static class TextOutliner
{
    public static void ReplaceTexts(XElement root)
    {
        // The list is taken first because replacing elements would disturb a walk over the live
        // tree.
        foreach (var text in root.Descendants(root.Name.Namespace + "text").ToList())
        {
            if (text.HasElements)
            {
                throw new ContentException($"the text \"{text.Value}\" must be one plain line");
            }

            text.ReplaceWith(new XElement(root.Name.Namespace + "path",
                text.Attributes().Where(attribute => attribute.Name != "x" && attribute.Name != "y"),
                new XAttribute("d", Outline(text))));
        }
    }

    private static string Outline(XElement text)
    {
        // The nearest element that has the attribute wins, starting with the text itself. Only
        // attributes are read, not style declarations.
        string? Inherited(string name) => (string?)text.AncestorsAndSelf().Attributes(name).FirstOrDefault();

        var face = OpenSans.Face(Inherited("font-weight") ?? "normal", Inherited("font-style") == "italic",
            Inherited("font-stretch") ?? "normal");
        using var font = new SKFont(face, Number(Inherited("font-size") ?? "16"));
        (font.Hinting, font.LinearMetrics, font.Subpixel) = (SKFontHinting.None, true, true);

        var line = text.Value.Trim();
        var glyphs = font.GetGlyphs(line);
        // Glyph 0 is what a font gives for a character that it lacks.
        if (glyphs.Contains((ushort)0))
        {
            throw new ContentException($"Open Sans lacks a character of \"{line}\": draw it as a path");
        }

        var spacing = Number(Inherited("letter-spacing"));
        // Spacing counts only between glyphs: 4 glyphs spaced by 2 add 6, and the last one is
        // shifted by 6 below.
        var width = font.MeasureText(glyphs) + spacing * (glyphs.Length - 1);
        var left = Number((string?)text.Attribute("x"))
            - Inherited("text-anchor") switch { "middle" => width / 2, "end" => width, _ => 0 };
        var places = font.GetGlyphPositions(glyphs, new SKPoint(left, Number((string?)text.Attribute("y"))));
        using var outline = font.GetTextPath(line, [.. places.Select((place, index) => place + new SKPoint(index * spacing, 0))]);
        return outline.ToSvgPathData();
    }

    private static float Number(string? text) => float.Parse(text ?? "0", CultureInfo.InvariantCulture);
}
