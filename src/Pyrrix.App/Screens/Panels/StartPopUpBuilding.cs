using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Skins;
using Pyrrix.CardTable.Animation;

namespace Pyrrix.App.Screens.Panels;

/// <summary>How a start screen adds its start pop-up, which brings a dim of its own.</summary>
public static class StartPopUpBuilding
{
    private const float WindowWidth = 1100;

    public static StartPopUpController AddStartPopUp(this UiRect parent)
    {
        var root = new UiRect("StartPopUp", parent, active: false).FillParent();
        var controller = new StartPopUpController { baseObject = root };
        var dim = new UiRect("Dim", root).FillParent();
        var picture = dim.Add(new Picture { Color = Color.Black.WithAlpha(0) });
        controller.blackScript = dim.Add(new BlackImageScript { myImage = picture });
        controller.blackMoveScript = dim.Add(new MoveAnimationScript { generalParentForThisObj = root });
        dim.Add<Button>().Clicked.Add(controller.HidePanel);

        var window = root.Panel("Window", PanelKind.Large);
        window.Pin(Alignment.Center, new Vector2(WindowWidth, 900));
        window.Add(new SizeToContent { Height = true, ParentMargin = KitStyle.Padding });
        window.LocalScale = Vector3.Zero;
        var translator = window.Add(new TranslationApplyScript());
        translator.Translate(window.Title("Title", ""), LanguageKeyConstants.PLAY_KEY);
        controller.backgroundButton = window.SecondaryButton("Background", "", controller.OnBackgroundPress).Node.Get<ButtonScript>();
        controller.skinsButton = window.SecondaryButton("Skins", "", controller.OnSkinPress).Node.Get<ButtonScript>();
        translator.Translate(controller.skinsButton!.Node.GetBelow<Label>()!, LanguageKeyConstants.SKINS_TITLE_KEY);
        var dontShow = window.SecondaryButton("DontShow", "", controller.OnDontShowPress);
        translator.Translate(dontShow.Node.GetBelow<Label>()!, LanguageKeyConstants.DONT_SHOW_THIS_AGAIN_KEY);
        controller.dontShowButton = dontShow.Node.Get<ButtonScript>();
        controller.dontShowButton!.checkObj = CheckMark((UiRect)dontShow.Node);
        window.MainButton("Ok", Texts.Get(LanguageKeyConstants.OK_KEY), controller.HidePanel);
        controller.panelMoveScript = window.Add(new MoveAnimationScript { generalParentForThisObj = root });
        controller.myTranslator = translator;
        root.Add(controller);
        root.Active = true;
        controller.HidePanelNoAnim();
        return controller;
    }

    private static UiRect CheckMark(UiRect button)
    {
        var check = new UiRect("Check", button).Pin(Alignment.Right, new Vector2(KitStyle.IconSize), new Vector2(-KitStyle.Padding, 0));
        var icon = check.Add(new Picture { Sprite = Resources.RequireSprite("Icons/check"), Fit = PictureFit.KeepAspect, TouchTarget = false });
        KitSkin.Tint(icon, FontColorIds.Text);
        return check;
    }
}
