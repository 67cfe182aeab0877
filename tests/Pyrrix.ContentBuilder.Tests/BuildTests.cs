/*
 * Runs the content builder from end to end on small source trees in a temporary folder, and judges
 * it by the PNG, JSON and zip output or by the error it raises. Each test lays sources under
 * content with Draw or Write, then calls Build, which plans them and writes the result under
 * built. The sources have to be there first, since the plan is made from the folder at that
 * moment. Cache and output folders stay in place until the test ends, so a second Build meets what
 * the first one left.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Pyrrix.ContentBuilder.Drawing;
using Pyrrix.ContentBuilder.Output;
using Pyrrix.ContentBuilder.Planning;
using SkiaSharp;

namespace Pyrrix.ContentBuilder.Tests;

public sealed class BuildTests : IDisposable
{
    private const string Tile = """<rect id="tile" width="10" height="10" fill="{{paint}}"/>""";

    /// <summary>
    /// xUnit creates the class anew for each test case, so every case starts with an empty root.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("pyrrix-content-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void SharedShapesTakeTheValuesOfEachUse()
    {
        // The tile is reached twice through nested uses, which the renderer alone would refuse to draw.
        Draw("library/shapes.svg",
            Tile + """<use id="alias" href="#tile"/><g id="pair"><use href="#alias"/><use href="#alias" x="10"/></g>""");
        // The pair fills x from 0 to 20 in the paint given on its use. For the second use, gap+15
        // is 5 + 15 = 20, blue-50 halves c8 (200) to 64 (100), and the repeat puts another tile 10
        // further on, at 30.
        Draw("resources/row.svg", """
            <use href="shapes.svg#pair" data-paint="#c80000"/>
            <use href="shapes.svg#tile" x="{{gap+15}}" data-paint="{{blue-50}}" data-repeat="2" data-step="translate(10)"/>
            """, """data-blue="#0000c8" data-gap="5" """);

        Build();

        using var row = SKBitmap.Decode(Built("Resources/row.png"));
        // Samples the middle of each 10-pixel cell, at x = 5, 15, 25, 35 and 45. No tile reaches
        // the last cell, so it stays transparent.
        Assert.Equal([0xffc80000, 0xffc80000, 0xff000064, 0xff000064, 0],
            Enumerable.Range(0, 5).Select(i => (uint)row.GetPixel(i * 10 + 5, 5)));
    }

    [Fact]
    public void ARecipePacksEachVariationAtItsScale()
    {
        Draw("library/panel.svg", Tile, """data-border="4 2 6 3" """);
        Write("art/recipes/skin.json", """
            { "bundle": "Android/skin", "scale": "2", "steps": [
              { "each": [{ "key": "red", "paint": "#f00" }, { "key": "blue", "paint": "#00f" }],
                "name": "{{key}}", "svg": "panel.svg" },
              { "name": "title", "font": "OpenSans-Bold" } ] }
            """);

        Build();

        using var bundle = ZipFile.OpenRead(Built("Android/skin"));
        var manifest = JsonNode.Parse(bundle.GetEntry("manifest.json")!.Open())!;
        Assert.Equal("skin", (string?)manifest["name"]);
        // The second entry of "each" gives the second sprite. At scale 2 the border 4 2 6 3
        // becomes 8, 4, 12, 6. The text is compared whole, so the order of the properties counts
        // too.
        Assert.Equal("""{"name":"blue","file":"blue.png","border":[8,4,12,6],"pixelsPerUnit":200}""",
            manifest["sprites"]![1]!.ToJsonString());
        Assert.NotNull(bundle.GetEntry((string)manifest["fonts"]![0]!["file"]!));
        using var blue = SKBitmap.Decode(bundle.GetEntry("blue.png")!.Open());
        // The 10 by 10 tile covers 20 by 20 pixels at scale 2, so (18, 18) is blue only if the
        // drawing grew along with the canvas.
        Assert.Equal((100, SKColors.Blue), (blue.Width, blue.GetPixel(18, 18)));
    }

    [Fact]
    public void ASecondBuildFollowsChangesAndDeletionsAndLeavesTheRestAlone()
    {
        Draw("library/shapes.svg", """<rect id="tile" width="10" height="10" fill="#f00"/>""");
        Draw("resources/user.svg", """<use href="shapes.svg#tile"/>""");
        Draw("resources/other.svg", """<text y="10">Other</text>""");
        Write("server/gone.json", "{}");
        Build();
        Assert.True(File.Exists(Built("Server/gone.json")));
        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // An old time marks the picture: had the second build written it again, the time would be
        // a recent one.
        File.SetLastWriteTimeUtc(Built("Resources/other.png"), longAgo);

        // Only the library changes here; user.svg keeps its text, so it turns blue only if the
        // build follows its use of shapes.svg.
        Draw("library/shapes.svg", """<rect id="tile" width="10" height="10" fill="#00f"/>""");
        File.Delete(Path.Combine(root, "content/server/gone.json"));
        Build();

        using var user = SKBitmap.Decode(Built("Resources/user.png"));
        Assert.Equal(SKColors.Blue, user.GetPixel(5, 5));
        Assert.False(File.Exists(Built("Server/gone.json")));
        Assert.Equal(longAgo, File.GetLastWriteTimeUtc(Built("Resources/other.png")));
    }

    [Theory]
    [InlineData(Tile, "{{paint}} has no value")]
    [InlineData("""<use href="#nothing"/>""", "has no #nothing")]
    [InlineData("""<use href="absent.svg#tile"/>""", "absent.svg")]
    [InlineData("""<g id="loop"><use href="#loop"/></g>""", "refers to itself")]
    [InlineData("<text>한국어</text>", "Open Sans lacks")]
    [InlineData("<g>", "bad.svg")]
    public void AMistakeFailsTheBuildAndNamesThePicture(string body, string complaint)
    {
        Draw("resources/bad.svg", body);

        // The exception may arrive wrapped, so the innermost one is taken, and that has to be
        // exactly a ContentException.
        var error = Assert.IsType<ContentException>(Assert.ThrowsAny<Exception>(Build).GetBaseException());

        Assert.StartsWith("Resources/bad: ", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    private void Build()
    {
        var sources = Path.Combine(root, "content");
        var studio = new Studio(Planner.LibraryOf(sources), Path.Combine(root, "cache"));
        new ContentWriter(Built(""), studio).Write(Planner.Plan(sources));
    }

    private string Built(string path) => Path.Combine(root, "built", path);

    /// <summary>
    /// The fixed size of 50 by 10 is what the pixel positions and widths in the tests rest on. The
    /// attributes land on the svg element, where data-gap="5" gives {{gap}} its value for the body.
    /// </summary>
    private void Draw(string path, string body, string attributes = "") =>
        Write("art/" + path, $"""<svg xmlns="http://www.w3.org/2000/svg" width="50" height="10" {attributes}>{body}</svg>""");

    /// <summary>
    /// Replaces a file that already exists, which is how a test changes a source between two
    /// builds.
    /// </summary>
    private void Write(string path, string text)
    {
        var file = Path.Combine(root, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
