using Pyrrix.App.Tests.Screens;

namespace Pyrrix.App.Tests.Session;

/// <summary>A 1280 x 720 window with one canvas and the persistent managers that the table's widgets talk to.</summary>
public abstract class TableFixture : ScreenFixture
{
    protected TableFixture()
    {
        FoundationObjects.Create();
        App.Step();
    }

    /// <summary>Paints the screen into the test's output folder, to be looked at.</summary>
    protected void Picture(string name) => App.SavePicture(Path.Combine(AppContext.BaseDirectory, "pictures", name + ".png"));
}
