/*
 * Builds the older start menu on an inactive screen, hands the buttons that depend on the stored
 * options to one NVSStartMenuController, then activates the screen and lets the controller refresh
 * it. About, invite and the link to the newer menu are not handed over, so they stay as built. The
 * skins button is put together by hand in the corner, outside the column.
 */
using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Panels;
using static Pyrrix.App.Foundation.Localisation.LanguageKeyConstants;

namespace Pyrrix.App.Scenes.Side;

/// <summary>The framework's older start menu: play buttons chosen by the stored options, skins, about and invite.</summary>
public static class OlderStartMenuScene
{
    /// <summary>
    /// A proportion of 5 to 7, as 180 / 252 shows. The picture keeps its own aspect inside this
    /// box, so a card back of another shape is not stretched.
    /// </summary>
    private const float CardWidth = 180, CardHeight = 252;

    public static void Build()
    {
        var screen = SideScreens.Screen("OlderStartMenu");
        var translator = screen.Add(new TranslationApplyScript());
        var menu = new NVSStartMenuController { translationApplyScript = translator };
        var column = SideScreens.Column(screen, "game_type_pyrrix", translator);
        // The two main buttons share label size group 1, the others group 0, so their captions are
        // sized apart. Several buttons carry the same caption and action and differ only in the
        // controller field that holds them.
        menu.playSingleButton = SideScreens.Button(column, translator, "PlaySingle", PLAY_KEY, NVSStartMenuController.LoadGameScene, main: true);
        menu.showPopUpButton = SideScreens.Button(column, translator, "PlayWithChoice", PLAY_VS_CPU_KEY, NVSStartMenuController.LoadGameScene, main: true);
        menu.vsCPUButton = SideScreens.Button(column, translator, "VsComputer", PLAY_VS_CPU_KEY, NVSStartMenuController.LoadGameScene);
        menu.hotSeatButton = SideScreens.Button(column, translator, "HotSeat", PLAY_HOT_SEAT_KEY, NVSStartMenuController.LoadGameScene);
        menu.continueVsCPUButton = SideScreens.Button(column, translator, "Continue", CONTINUE_OFFLINE_KEY, NVSStartMenuController.LoadGameScene);
        menu.playOnlineButton = SideScreens.Button(column, translator, "PlayOnline", PLAY_ONLINE_KEY, NVSStartMenuController.ToNewStartMenuScene);
        menu.showOnlinePopUpButton = SideScreens.Button(column, translator, "OnlineChoice", PLAY_ONLINE_KEY, NVSStartMenuController.ToNewStartMenuScene);
        SideScreens.Button(column, translator, "About", ABOUT_KEY, NVSStartMenuController.ToAboutScene);
        SideScreens.Button(column, translator, "Invite", INVITE_FRIENDS_KEY, NVSStartMenuController.ToInviteScene);
        SideScreens.Button(column, translator, "NewMenu", "main_menu", NVSStartMenuController.ToNewStartMenuScene);

        // Drawn with the current card back, which the screen sets: the skin leaves it alone.
        var skins = new UiRect("Skins", screen).Pin(Alignment.BottomRight, new Vector2(CardWidth, CardHeight), new Vector2(-KitStyle.Padding, KitStyle.Padding));
        // The inner Add runs first, so the picture is already on the node when the button that
        // targets it is added.
        var button = skins.Add(new Button { Target = skins.Add(new Picture { Sprite = Resources.RequireSprite("Icons/card-back"), Fit = PictureFit.KeepAspect }) });
        button.Clicked.Add(menu.SkinsContentUpdate);
        // With applySpriteSet off, UpdateSkinSprites returns before it touches the button's
        // sprites. The script still adds the release sound to the click, but no press sound,
        // because myCustomButton stays null.
        menu.skinsButton = skins.Add(new ButtonScript { applySkin = false, applySpriteSet = false, applyFont = false, myButton = button });
        menu.skinSizeRTransformsToChange = [skins];
        screen.Add(menu);
        screen.Active = true;
        // Comes last because it needs the button fields filled and the controller on the active
        // screen.
        menu.RefreshScene();
    }
}
