/*
 * Gives the UI tests a headless window with a camera and a canvas, and helpers that build boxes,
 * buttons and lists on it. The constructor creates the driver first, because nodes are added to
 * the world of the current driver. xUnit creates the class anew for each test and disposes it
 * afterwards, so tests share no scene.
 */
using Pyrrix.Testing;

namespace Pyrrix.Engine.Tests.Ui;

/// <summary>A 540 x 960 window with one camera canvas, on which a unit is half a pixel.</summary>
public abstract class UiTest : IDisposable
{
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Blue = new(0, 0, 1);
    /// <summary>
    /// In pixels, like pointer positions. Sizes of boxes are in units, of which the window has 1080
    /// by 1920.
    /// </summary>
    protected static readonly Vector2 Middle = new(270, 480);

    protected UiTest()
    {
        App = new Driver(host: new HeadlessHost { Window = new WindowMetrics(540, 960) });
        new Node("Camera") { Position = new Vector3(0, 0, -10) }.Add<Camera>();
        Canvas = Canvas.Create("Canvas");
    }

    protected Driver App { get; }

    protected Canvas Canvas { get; }

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.1f, $"Expected {expected} and found {actual}.");

    /// <summary>
    /// Without a parent the box goes directly on the canvas. Tests look boxes up by name, so the
    /// names matter.
    /// </summary>
    protected UiRect Box(string name, float width = 100, float height = 100, Node? parent = null) =>
        new(name, parent ?? Canvas.Node) { Size = new Vector2(width, height) };

    protected Button AddButton(string name, Node? parent = null)
    {
        var rect = Box(name, 400, 100, parent);
        rect.Add(new Picture { Color = Red });
        return rect.Add<Button>();
    }

    /// <summary>A view 500 units high over a column of buttons of 100 units each.</summary>
    protected ScrollView AddList(int rows)
    {
        var view = ScrollView.AddTo(Box("List", 600, 500));
        view.Content.Add<VerticalLayout>();
        for (var row = 0; row < rows; row++) AddButton($"Row{row}", view.Content);
        // Runs the layout, so that rows have their places and the view knows its content's height
        // before a test scrolls.
        App.Step();
        return view;
    }
}
