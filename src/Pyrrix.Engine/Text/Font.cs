using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Pyrrix.Engine.Text;

public enum FontStyle
{
    Normal,
    Bold,
}

/// <summary>
/// A scalable typeface that borrows the characters it lacks from the system's fonts. Safe to share between worlds.
/// </summary>
public sealed class Font
{
    /// <summary>
    /// The height of one line, in font sizes. It is the same for every font, so a change of skin moves nothing.
    /// </summary>
    public const float LineHeight = 1.25f;

    private const float MeasuringSize = 1024;
    private const int TabWidthInSpaces = 4;

    private readonly Lazy<SKTypeface> face;
    private readonly Lazy<float> capHeight;
    private readonly ConcurrentDictionary<Rune, Glyph> glyphs = new();
    private readonly List<(SKTypeface Typeface, string Language)> fallbacks = [];

    private Font(string name, Func<SKTypeface> load)
    {
        Name = name;
        face = new Lazy<SKTypeface>(load);
        capHeight = new Lazy<float>(MeasureCapHeight);
    }

    public static Font Regular { get; } = BuiltIn("OpenSans-Regular");
    public static Font SemiBold { get; } = BuiltIn("OpenSans-SemiBold");
    public static Font Bold { get; } = BuiltIn("OpenSans-Bold");
    public static Font ExtraBold { get; } = BuiltIn("OpenSans-ExtraBold");

    public string Name { get; }

    /// <summary>The distance from a line's top to its baseline, in font sizes: it centres the capitals in the line.</summary>
    internal float Baseline => (LineHeight + capHeight.Value) / 2;

    /// <exception cref="InvalidDataException">The bytes are not a font file.</exception>
    public static Font FromBytes(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        var typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException($"\"{name}\" is not a font file.");
        return new Font(name, () => typeface);
    }

    public Font WithStyle(FontStyle style) => style == FontStyle.Bold && face.Value.FontWeight < 700 ? Bold : this;

    /// <summary>How far the character moves the pen at the given size; 0 when no font has it.</summary>
    public float Advance(char character, float size) =>
        Rune.TryCreate(character, out var rune) && GlyphFor(rune) is { IsMissing: false } glyph ? glyph.Advance * size : 0;

    /// <summary>Whether every character of the text has a glyph, here or in a system font.</summary>
    public bool CanDraw(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (GlyphFor(rune).IsMissing) return false;
        }

        return true;
    }

    public override string ToString() => Name;

    internal Glyph GlyphFor(Rune rune) => glyphs.GetOrAdd(rune, static (key, font) => font.FindGlyph(key), this);

    /// <summary>Unhinted, so that advances measured once hold at every size and scale.</summary>
    internal static SKFont CreateSkiaFont(SKTypeface typeface, float size) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    private static Font BuiltIn(string name) => new(name, () =>
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream(name + ".ttf");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    });

    private static Glyph? Measure(SKTypeface typeface, Rune rune, bool orPlaceholder = false)
    {
        using var font = CreateSkiaFont(typeface, MeasuringSize);
        var id = font.GetGlyph(rune.Value);
        return id != 0 || orPlaceholder ? new Glyph(typeface, id, font.MeasureText([id]) / MeasuringSize) : null;
    }

    private static bool IsInvisible(Rune rune) =>
        Rune.IsControl(rune)
        || Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.Format
        || rune.Value is >= 0xFE00 and <= 0xFE0F;

    private Glyph FindGlyph(Rune rune)
    {
        if (rune.Value == '\t') return new Glyph(null, 0, GlyphFor(new Rune(' ')).Advance * TabWidthInSpaces);

        if (IsInvisible(rune)) return default;

        return Measure(face.Value, rune) ?? FindFallback(rune) ?? Measure(face.Value, rune, orPlaceholder: true)!.Value;
    }

    // Asking the system takes milliseconds, so the typefaces that it has named before are tried first.
    private Glyph? FindFallback(Rune rune)
    {
        // Han characters are shared with Chinese and Korean, whose fonts give them other shapes.
        var language = LineBreaks.IsIdeographic(rune) ? "ja" : "";
        lock (fallbacks)
        {
            foreach (var known in fallbacks)
            {
                if (known.Language == language && Measure(known.Typeface, rune) is { } glyph) return glyph;
            }

            var weight = face.Value.FontWeight >= 600 ? SKFontStyle.Bold : SKFontStyle.Normal;
            string[] languages = language == "" ? [] : [language];
            if (SKFontManager.Default.MatchCharacter("sans-serif", weight, languages, rune.Value) is not { } typeface)
            {
                return null;
            }

            fallbacks.Add((typeface, language));
            return Measure(typeface, rune);
        }
    }

    private float MeasureCapHeight()
    {
        using var font = CreateSkiaFont(face.Value, MeasuringSize);
        var height = font.Metrics.CapHeight / MeasuringSize;
        return height > 0 ? height : 0.7f;
    }
}

/// <summary>One character of one typeface, with its advance in font sizes. Without a typeface it only moves the pen.</summary>
internal readonly record struct Glyph(SKTypeface? Typeface, ushort Id, float Advance)
{
    public bool IsMissing => Typeface != null && Id == 0;
}
