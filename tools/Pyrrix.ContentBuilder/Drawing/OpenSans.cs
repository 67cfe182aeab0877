/*
 * Maps SVG font attributes to the Open Sans files in the Fonts folder beside the program, and
 * loads each face when it is first asked for.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Pyrrix.ContentBuilder.Drawing;

/// <summary>The only font that art is lettered in, so that every machine builds the same pictures.</summary>
public static class OpenSans
{
    /// <summary>
    /// Faces stay here for later callers on any thread, so whoever gets one must not dispose it.
    /// </summary>
    private static readonly ConcurrentDictionary<string, SKTypeface> Faces = new();

    public static string FileOf(string name) => Path.Combine(AppContext.BaseDirectory, "Fonts", name + ".ttf");

    public static SKTypeface Face(string weight = "normal", bool italic = false, string stretch = "normal")
    {
        var family = stretch switch
        {
            "condensed" => "OpenSans_Condensed",
            "semi-condensed" => "OpenSans_SemiCondensed",
            _ => "OpenSans",
        };
        var style = weight switch
        {
            "300" => "Light",
            "400" or "normal" => italic ? "" : "Regular",
            "500" => "Medium",
            "600" => "SemiBold",
            "700" or "bold" => "Bold",
            "800" or "900" => "ExtraBold",
            _ => throw new ContentException($"Open Sans has no weight {weight}"),
        };
        // Regular italic has an empty style, which gives "OpenSans-Italic"; bold condensed italic
        // gives "OpenSans_Condensed-BoldItalic".
        return Faces.GetOrAdd($"{family}-{style}{(italic ? "Italic" : "")}",
            name => SKTypeface.FromFile(FileOf(name)) ?? throw new ContentException($"there is no font {name}"));
    }
}
