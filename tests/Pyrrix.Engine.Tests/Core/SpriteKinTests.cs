/*
 * Checks that sprites joined by SpriteKin.Join get images on a worker once one of them is drawn.
 * ImageFor draws one sprite, WaitForNetwork waits until Lacks reports the others' images made, and
 * pixels are then read with StorageTests.IsRed.
 */
using Pyrrix.Testing;
using SkiaSharp;

namespace Pyrrix.Engine.Tests.Core;

public sealed class SpriteKinTests : IDisposable
{
    private readonly Driver app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void OnceOneIsDrawnTheOthersAreMadeAtItsSizeOnAWorkerButNotTheOnesUnloaded()
    {
        var (drawn, other, unloaded) = (Picture(64), Picture(64), Picture(64));
        SpriteKin.Join([drawn, other, null, unloaded]);

        // 64 × 0.3 needs 19.2 pixels, so one halving to 32 is enough and a second, to 16, would be
        // too small.
        Assert.Equal(32, drawn.ImageFor(0.3f)!.Width);
        unloaded.Unload();
        app.WaitForNetwork(() => !other.Lacks(1));

        Assert.True(other.Lacks(2));
        var made = other.ImageFor(0.3f)!;
        Assert.Equal((32, true, false), (made.Width, StorageTests.IsRed(made, 3), StorageTests.IsRed(made, 28)));
        Assert.Null(unloaded.ImageFor(0.3f));
    }

    [Fact]
    public void WhereAllAtItsSizeWouldTakeTooMuchMemoryASmallerSizeIsMadeAndStandsInUntilItsOwnIsMade()
    {
        Sprite[] faces = [.. Enumerable.Range(0, 8).Select(_ => Picture(1200))];
        SpriteKin.Join(faces);

        Assert.Equal(600, faces[0].ImageFor(0.3f)!.Width);
        app.WaitForNetwork(() => faces.Skip(1).All(face => !face.Lacks(3)));
        Assert.All(faces.Skip(1), face => Assert.True(face.Lacks(1) && face.Lacks(2)));

        Assert.Equal(150, faces[1].ImageFor(0.3f)!.Width);
        app.WaitForNetwork(() => faces[1].ImageFor(0.3f)!.Width == 600);
        Assert.True(StorageTests.IsRed(faces[1].ImageFor(0.3f)!, 10));
    }

    private static Sprite Picture(int side) => Sprite.Decode("face", StorageTests.RedAndBluePicture(SKEncodedImageFormat.Png, side))!;
}
