using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The scene of the main menu.</summary>
public static class MenuScene
{
    public static void Build() => Canvas.Create("MenuCanvas", SceneActivator.CreateRoot());
}
