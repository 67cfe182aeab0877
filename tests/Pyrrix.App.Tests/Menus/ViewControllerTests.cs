/*
 * Checks the static FindInstance lookup of the screen controllers. It goes by a recorded object
 * name: HostObjectName is empty at first, then holds the name of the object that carries the
 * controller, and the lookup gives null when no such object is loaded. Both tests attach a
 * controller to a new node and step a frame before they expect to find it.
 */
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Tests.Menus;

/// <summary>Finding a screen by the name of the object that carries it.</summary>
public sealed class ViewControllerTests
{
    [Fact]
    public void AControllerIsFoundByItsObjectsNameWhileThatObjectIsLoaded()
    {
        using var app = new GameApp();
        app.Use();
        Assert.Null(NVPAboutController.FindInstance());
        Assert.Equal("", NVPAboutController.HostObjectName);

        // A view records its object when it is first shown.
        Assert.Null(NVPAboutInternalController.FindInstance());
        app.Find<Pyrrix.App.Menus.Hub.NVPStartMenuController>().ShowAbout();
        app.Step();

        var node = new Node("AboutStub");
        // The about view was shown above, so the internal controller's lookup now gives an
        // instance; the name check below would fail on null.
        var stub = node.Add(new NVPAboutController { aboutInternalController = NVPAboutInternalController.FindInstance() });
        app.Step();
        Assert.Equal("AboutStub", NVPAboutController.HostObjectName);
        Assert.Same(stub, NVPAboutController.FindInstance());
        Assert.Equal(NVPAboutInternalController.sceneName, stub.aboutInternalController!.Node.Name);
        // Names are recorded for each controller type apart, so the about stub does not make the
        // rules controller findable.
        Assert.Null(NVPRulesController.FindInstance());

        node.Destroy();
        app.Step();
        Assert.Null(NVPAboutController.FindInstance());
        // The recorded name outlives its object, so the null above comes from the object being
        // gone and not from a cleared name.
        Assert.Equal("AboutStub", NVPAboutController.HostObjectName);
    }

    [Fact]
    public void EveryStubIsFoundByItsObjectAndNamesItsScreen()
    {
        using var app = new GameApp();
        app.Use();
        (Component Stub, Func<Component?> Find, string Scene, string Expected)[] stubs =
        [
            (new NVPCreateRoomController(), NVPCreateRoomController.FindInstance, NVPCreateRoomController.sceneName, "CreateRoomScene"),
            (new NVPInviteController(), NVPInviteController.FindInstance, NVPInviteController.sceneName, "InviteScene"),
            (new NVPLobbyController(), NVPLobbyController.FindInstance, NVPLobbyController.sceneName, "LobbyScene"),
            (new NVPOnlineGamesController(), NVPOnlineGamesController.FindInstance, NVPOnlineGamesController.sceneName, "OnlineGamesScene"),
            (new NVPPlayerProfileController(), NVPPlayerProfileController.FindInstance, NVPPlayerProfileController.sceneName, "PlayerProfileScene"),
            (new NVPRulesController(), NVPRulesController.FindInstance, NVPRulesController.sceneName, "RulesScene"),
            (new NVPRulesSelectController(), NVPRulesSelectController.FindInstance, NVPRulesSelectController.sceneName, "RulesSelectScene"),
            (new NVPSettingsController(), NVPSettingsController.FindInstance, NVPSettingsController.sceneName, "SettingsScene"),
            (new NVPStatisticsController(), NVPStatisticsController.FindInstance, NVPStatisticsController.sceneName, "StatisticsScene"),
            (new NVPGameSceneController(), NVPGameSceneController.FindInstance, NVPGameSceneController.sceneName, "GameScene"),
            (new NVGameSceneTestController(), NVGameSceneTestController.FindInstance, NVGameSceneTestController.sceneName, "GameSceneTest"),
        ];
        // All stubs share one app, so the null expected before each is added also shows that the
        // stubs of earlier rounds are not mistaken for it.
        foreach (var (stub, find, scene, expected) in stubs)
        {
            Assert.Equal(expected, scene);
            Assert.Null(find());
            // The node is named unlike the scene, such as LobbySceneStub for LobbyScene, so the
            // lookup can only succeed by the object's own name.
            new Node(expected + "Stub").Add(stub);
            app.Step();
            Assert.Same(stub, find());
        }
    }
}
