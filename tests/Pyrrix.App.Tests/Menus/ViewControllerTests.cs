using Pyrrix.App.Menus.Views;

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
        var stub = node.Add(new NVPAboutController { aboutInternalController = NVPAboutInternalController.FindInstance() });
        app.Step();
        Assert.Equal("AboutStub", NVPAboutController.HostObjectName);
        Assert.Same(stub, NVPAboutController.FindInstance());
        Assert.Equal(NVPAboutInternalController.sceneName, stub.aboutInternalController!.Node.Name);
        Assert.Null(NVPRulesController.FindInstance());

        node.Destroy();
        app.Step();
        Assert.Null(NVPAboutController.FindInstance());
        Assert.Equal("AboutStub", NVPAboutController.HostObjectName);
    }
}
