namespace Pyrrix.App.Screens.Loading;

/// <summary>The scenes that the loader is asked for by name.</summary>
public static class SceneNames
{
    public const string Menus = "StartMenuSceneNew";
    public const string Game = "GameScene";
    public const string TestGame = "GameSceneTest";
    public const string OlderStartMenu = "StartMenuScene";
    public const string About = "AboutScene";
    public const string Invite = "InviteScene";
}
