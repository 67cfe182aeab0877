using Pyrrix.App.Menus.Hub;

namespace Pyrrix.App.Tests.Menus;

/// <summary>Every view of the main menu in both window shapes, checked for what a player would see as broken.</summary>
public sealed class MenuTourTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "../../../../artifacts/tour");

    public static TheoryData<string, int, int> Shapes => new()
    {
        { "en", 1280, 720 }, { "en", 540, 960 }, { "de", 1280, 720 }, { "de", 540, 960 }, { "ja", 1280, 720 }, { "ja", 540, 960 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryViewLooksSound(string language, int width, int height)
    {
        using var app = new GameApp(new GameSetup { Language = language, Size = (width, height) });
        var hub = app.Find<NVPStartMenuController>();
        foreach (var view in hub.viewControllersList.Select(view => view.GetSceneName()).Distinct())
        {
            app.Use();
            hub.ActivateView(view, "");
            app.Step(3);
            app.SavePicture(Path.Combine(Folder, $"{view}-{language}-{width}x{height}.png"));
            app.AssertLooksSound(view);
        }
    }
}
