using Pyrrix.Testing;

namespace Pyrrix.App.Tests.Screens;

/// <summary>
/// The persistent managers and a 1280 x 720 window with one camera canvas, 1920 units high, so that a pixel is 2.67 units.
/// </summary>
public abstract class ScreenFixture : IDisposable
{
    protected ScreenFixture()
    {
        App = new Driver(_ => FoundationObjects.Create(), new HeadlessHost { Window = new WindowMetrics(1280, 720) });
        new Node("Camera") { Position = new Vector3(0, 0, -10) }.Add<Camera>();
        Canvas = Engine.Ui.Canvas.Create("Canvas").Rect;
    }

    protected Driver App { get; }

    protected UiRect Canvas { get; }

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(float expected, float actual, float tolerance = 0.5f) =>
        Assert.Equal(expected, actual, tolerance);

    protected UiRect Box(string name, Node? parent = null, float width = 100, float height = 100) =>
        new(name, parent ?? Canvas) { Size = new Vector2(width, height) };
}
