using Pyrrix.App.Menus.Hub;

namespace Pyrrix.App.Tests.Menus;

/// <summary>Every view and pop-up of the main menu in both window shapes, checked for what a player would see as broken.</summary>
public sealed class MenuTourTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "../../../../artifacts/tour");

    public static TheoryData<string, int, int> Shapes => new()
    {
        { "en", 1280, 720 }, { "en", 540, 960 }, { "de", 1280, 720 }, { "de", 540, 960 }, { "ja", 1280, 720 }, { "ja", 540, 960 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryViewAndPopUpLooksSound(string language, int width, int height)
    {
        using var app = new GameApp(new GameSetup { Language = language, Size = (width, height) });
        var hub = app.Find<NVPStartMenuController>();
        foreach (var view in hub.viewControllersList)
        {
            app.Use();
            hub.ActivateView(view.GetSceneName(), "");
            view.Node.Active = true;
            app.Step(3);
            var name = $"{view.Node.Name}-{language}-{width}x{height}";
            app.SavePicture(Path.Combine(Folder, $"{name}.png"));
            app.AssertLooksSound(view.Node.ToString());
            foreach (var popUp in view.internalDialogsList.OfType<Pyrrix.App.Screens.Popups.PanelDisplayBaseScript>().Where(popUp => popUp.Node.IsWithin(view.Node)))
            {
                popUp.SetVisibleState(true);
                app.Wait(0.5);
                app.SavePicture(Path.Combine(Folder, $"{name}-{popUp.Node.Name}.png"));
                app.AssertLooksSound(popUp.Node.ToString());
                popUp.SetVisibleState(false);
                app.Wait(0.5);
            }
        }
    }
}
