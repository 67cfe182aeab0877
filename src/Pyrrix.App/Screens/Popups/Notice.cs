using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Screens.Popups;

/// <summary>A message over the active scene, in the player's language, that its button takes away for good.</summary>
public static class Notice
{
    public static OkPopUpPanelScript Show(string canvasName, string titleKey, string messageKey)
    {
        var canvas = Canvas.Create(canvasName, planeDistance: 1);
        canvas.Node.Add<SceneActivator>();
        var panel = new UiRect("Panel", canvas.Rect).FillParent();
        var popUp = panel.AddOkPopUp("Notice", panel.AddBlackout());
        popUp.SpecialShowPanel(canvas.Node.Destroy, Texts.Get(titleKey), Texts.Get(messageKey), Texts.Get("ok"));
        return popUp;
    }
}
