using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pyrrix.App.Tests.Assets;

/// <summary>Faults of the built pictures and sounds that the build itself lets through.</summary>
public sealed class BuiltResourcesTests
{
    private const int WaveHeaderLength = 44;
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Content", "Resources");

    // The renderer gives an empty picture, and no error, for some drawings that it cannot follow.
    [Fact]
    public void NoPictureIsBlank() => Assert.All(Files("*.png"), file =>
    {
        using var picture = SKBitmap.Decode(file);
        Assert.True(picture.GetPixelSpan().ContainsAnyExcept((byte)0));
    });

    [Fact]
    public void SoundsAreAudibleLeaveRoomToOverlapAndRepeatWithoutAClick() => Assert.All(Files("*.wav"), file =>
    {
        var samples = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(file).AsSpan(WaveHeaderLength)).ToArray();
        Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), short.MaxValue / 16, short.MaxValue / 3);
        Assert.InRange(samples[0] - samples[^1], -short.MaxValue / 200, short.MaxValue / 200);
    });

    private static string[] Files(string pattern)
    {
        var files = Directory.GetFiles(Folder, pattern, SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        return files;
    }
}
