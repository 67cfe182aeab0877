using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Appliers;
using Pyrrix.CardTable.Animation;

namespace Pyrrix.App.Screens.Popups;

/// <summary>How a screen adds its dim layer and its pop-ups. Add the layer first: later siblings are drawn over it.</summary>
public static class PopupBuilding
{
    /// <summary>Far beyond any canvas, so that no ray reaches the table past a shown layer.</summary>
    private const float ColliderReach = 100_000;

    public const float WindowWidth = 1280;

    /// <summary>A dim layer over the whole parent that fades in and out, hidden until a pop-up shows it.</summary>
    public static BlackoutPanelScript AddBlackout(this UiRect parent, string name = "Blackout")
    {
        var rect = new UiRect(name, parent, active: false).FillParent();
        var dim = new UiRect("Dim", rect).FillParent();
        var scrim = SkinsManager.instance?.GetSkinColor(SkinKeys.ScrimColor) ?? Color.Black;
        var picture = dim.Add(new Picture { Color = scrim.WithAlpha(0) });
        dim.Add(new SkinBaseObjScript { applySkin = false, applyColorSkin = true, applyColorSkinAlpha = false, imgColorIdentifier = SkinKeys.ScrimColor });
        var image = dim.Add(new BlackImageScript { myImage = picture });
        var animator = dim.Add(new MoveAnimationScript { generalParentForThisObj = rect });
        var button = new UiRect("Button", rect).FillParent().Add(new Button { Colors = StateColors.None });
        var blackout = rect.Add(new BlackoutPanelScript
        {
            myCollider = rect.Add(new BoxCollider { Size = new Vector3(ColliderReach, ColliderReach, 1) }),
            myButton = button,
            panelAnimScript = animator,
            panelObj = dim,
            imageScript = image,
            panelShowMethod = BlackoutPanelScript.MessageType.CHANGE_ALPHA,
            visibleAlpha = scrim.A,
        });
        button.Clicked.Bind(blackout.OnBlackButtonClick);
        rect.Active = true;
        return blackout;
    }

    /// <summary>
    /// A pop-up over the whole parent with a centred window that <paramref name="content"/> fills, top down. It starts
    /// hidden; a tap beside the window, like the back key, closes it unless <paramref name="closeOnTap"/> is off. The
    /// window is as wide as <paramref name="width"/> where the parent has room, and narrower where it has not.
    /// </summary>
    public static T AddPopUp<T>(
        this UiRect parent, string name, T popUp, BlackoutPanelScript? blackout, Action<UiRect> content, bool closeOnTap = true, float width = WindowWidth)
        where T : PanelDisplayBaseScript
    {
        var rect = new UiRect(name, parent, active: false).FillParent();
        var window = rect.Panel("Window", PanelKind.Large);
        rect.Add(new ClearOfBanner { window = window });
        window.Pin(Alignment.Center, new Vector2(width, 640));
        window.Add(new LayoutElement { PreferredWidth = width });
        window.Add(new SizeToContent { Width = true, Height = true, ParentMargin = KitStyle.Padding });
        content(window);
        popUp.panelAnimScript = window.Add(new MoveAnimationScript { generalParentForThisObj = rect });
        popUp.panelObj = window;
        popUp.blackImageScript = blackout;
        if (closeOnTap) popUp.onBlackImageClickEvent.Bind(() => popUp.SetVisibleState(false));
        rect.Add(popUp);
        rect.Active = true;
        return popUp;
    }
}
