using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Appliers;
using Pyrrix.App.Session.Controller;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The scene of the main menu: every view of the hub on one canvas, over the night-blue background.</summary>
public static class MenuScene
{
    public static void Build()
    {
        var canvas = Canvas.Create("MenuCanvas", SceneActivator.CreateRoot());
        var background = new UiRect("Background", canvas.Rect).FillParent();
        background.Add(new Picture { Color = Color.Hex(0x0f3242), TouchTarget = false });
        var art = new UiRect("Art", background).FillParent();
        art.Add(new Picture { Fit = PictureFit.Cover, TouchTarget = false });
        art.Add(new SkinBaseScriptForBackground { imageIdentifier = SkinKeys.Background, allowNullSprite = true });

        // The hub is created last, so that it finds every view and chooses the first one when the scene comes up.
        var hubNode = new Node("StartMenuController", canvas.Node, active: false);
        var parts = new MenuSceneParts(canvas, hubNode.Add(new NVPStartMenuController { oldCustomRulesExists = SessionController.OldCustomRulesExists }));
        parts.BuildViews();
        hubNode.Active = true;
        canvas.Node.Add(new Online.Backend.Screens.ShowNotificationPopupOnLoadedScene());
    }
}
