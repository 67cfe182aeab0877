using Pyrrix.App.Screens.Base;

namespace Pyrrix.App.Menus.Hub;

/// <summary>A view of the main menu, on which the back key first closes the view's open pop-ups, and only then goes back.</summary>
public abstract class MenuViewScript : MenuBaseScript
{
    protected override void OnUpdate()
    {
        if (anyInternalDialogIsVisible() && Input.TakeKey(Key.Escape)) OnBackBtnInternalDialogAction();
        else base.OnUpdate();
    }
}
