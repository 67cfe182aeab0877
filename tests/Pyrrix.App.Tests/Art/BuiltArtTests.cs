/*
 * Opens the bundles and skin files of the built content and judges the decoded pictures by a grid
 * of sampled pixels. One test turns the middle of each card face into a string and counts how many
 * differ. The other measures the contrast between each font color of a skin and the surfaces it is
 * used on. Both need the content to lie beside the test assembly.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Pyrrix.App.Tests.Skins;
using SkiaSharp;

namespace Pyrrix.App.Tests.Art;

/// <summary>Looks at the pixels that the build drew: a drawing can go wrong without failing the build.</summary>
public sealed class BuiltArtTests
{
    /// <summary>
    /// Suffixes that InAllStates appends to a key, so "tab" also yields "tabPressed" and
    /// "tabDisabled".
    /// </summary>
    private static readonly string[] States = ["", "Pressed", "Disabled"];

    [Theory]
    [InlineData("international", 53)]
    [InlineData("german", 53)]
    [InlineData("poker", 53)]
    [InlineData("tolm", 29)]
    public void EveryFaceHasAMiddleOfItsOwn(string set, int count)
    {
        using var bundle = ZipFile.OpenRead(ContentFile($"Android/faces-{set}"));

        // The indices are left out, or a card that lost its figure or its pips would still pass.
        var middles = bundle.Entries.Where(entry => entry.Name != "manifest.json").Select(entry =>
        {
            using var face = SKBitmap.Decode(entry.Open());
            // The 1024 sampled colors joined into one text act as a fingerprint, taken from 36 to
            // 64 percent of the width and 10 to 90 percent of the height.
            return string.Concat(Samples(face, new SKRect(0.36f, 0.1f, 0.64f, 0.9f)));
        });

        // A missing face and a repeated one both lower the number: two equal middles among 53
        // leave 52.
        Assert.Equal(count, middles.Distinct().Count());
    }

    [Theory]
    [InlineData("night", "Android")]
    [InlineData("light", "Android")]
    [InlineData("wood", "Android")]
    [InlineData("bold", "Server/bundles/Android")]
    public void TextCanBeReadOnEverySurface(string skin, string folder)
    {
        (string[] Inks, string[] Sprites)[] uses =
        [
            (["text", "muted", "accent", "error", "success"],
                ["background", "panelLarge", "panelMedium", "panelSmall", "rowLight", "rowDark", "pill", "inputField"]),
            (["text"], InAllStates("normalButton", "roundButton", "tab")),
            (["onMain"], [.. InAllStates("mainButton", "tabSelected"), "pillActive"]),
            (["onDanger"], InAllStates("dangerButton")),
            (["disabled"], ["normalButtonDisabled", "rowLightDisabled", "inputFieldDisabled"]),
        ];
        var inks = JsonNode.Parse(File.ReadAllText(ContentFile($"Resources/Skins/{skin}.json")))!["fontColors"]!;
        using var bundle = ZipFile.OpenRead(ContentFile($"{folder}/skin-{skin}-1024"));

        // The worst sampled pixel decides for each pair of ink and sprite. A pair under 4.5 is
        // listed with its value, so a failure names all the unreadable pairs at once; 4.498 fails
        // although it prints as 4.50.
        var faint =
            from use in uses
            from sprite in use.Sprites
            let surface = SurfaceOf(bundle, sprite)
            from ink in use.Inks
            let contrast = surface.Min(color => Pixels.Contrast(SKColor.Parse((string)inks[ink]!), color))
            where contrast < 4.5
            select $"{ink} on {sprite}: {contrast:F2}";

        Assert.Empty(faint);
    }

    private static string ContentFile(string path) => Path.Combine(AppContext.BaseDirectory, "Content", path);

    private static string[] InAllStates(params string[] keys) => [.. keys.SelectMany(key => States.Select(state => key + state))];

    private static SKColor[] SurfaceOf(ZipArchive bundle, string sprite)
    {
        // Single also fails the test when a sprite is missing from the bundle or when two entries
        // share a name apart from the extension.
        var file = bundle.Entries.Single(entry => Path.ChangeExtension(entry.Name, null) == sprite);
        using var picture = SKBitmap.Decode(file.Open());
        // The background is sampled as a whole, since text may lie anywhere on it. Other sprites
        // give only their middle 40 percent each way, which keeps edges and corners out of the
        // contrast.
        return Samples(picture, sprite == "background" ? new SKRect(0, 0, 1, 1) : new SKRect(0.3f, 0.3f, 0.7f, 0.7f));
    }

    /// <summary>A grid of pixels from a part of the picture, given in fractions of its size.</summary>
    private static SKColor[] Samples(SKBitmap picture, SKRect part) =>
    [
        .. from row in Enumerable.Range(0, 32)
           from column in Enumerable.Range(0, 32)
           select picture.GetPixel(
               (int)((part.Left + part.Width * column / 32) * picture.Width),
               (int)((part.Top + part.Height * row / 32) * picture.Height)),
    ];
}
