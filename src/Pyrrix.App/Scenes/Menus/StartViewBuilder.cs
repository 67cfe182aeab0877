using Pyrrix.App.Menus.Selection;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Layouts;
using Pyrrix.App.Services.CrossPromotion;
using Pyrrix.App.Services.Hints;
using static Pyrrix.App.Screens.Kit.FixedColors;
using static Pyrrix.App.Scenes.Menus.MenuLook;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The start view: the game's title over a fan of cards, the rule set in play, and the three ways to play.</summary>
internal static class StartViewBuilder
{
    private const float LogoScale = 1.3f;

    /// <summary>The title pictures' own size in pixels.</summary>
    private static readonly Vector2 LogoSize = new(1300, 720);

    /// <summary>The layout's "onSquareRatio": a window at most 1.4 times as long one way as the other.</summary>
    private static readonly ScreenSpecInfoHolder SquareWindow = new()
    {
        conditionsList = [new() { name = "onSquareRatio", requiredRatio = 1, acceptedRatioDiff = 0.4f }],
    };

    public static NVPStartMenuInternalController Build(MenuSceneParts scene)
    {
        var view = scene.View(NVPStartMenuInternalController.sceneName);
        var translator = view.Add(new TranslationApplyScript());
        var hero = Hero(view);
        var column = Column("Column", view, 1000, 48);
        RulesPlace(column);
        var newGame = Say(column.MainButton("NewGameButton", ""), "hub_new_game", translator);
        var continueGame = Say(column.SecondaryButton("ContinueButton", ""), "continue_offline", translator);
        var online = Say(column.SecondaryButton("OnlineButton", ""), "play_online", translator);
        var menuButton = view.IconButton("MenuButton", "menu");
        var hint = HintWidgets.Panel(view, "HintPlace");
        hint.Rect.SizedByLayout();
        var promo = new UiRect("RecommendedGamesPlace", view).Pin(Alignment.Center, new Vector2(1240, 640)).SizedByLayout();
        var box = VorIzezeBox.Build(promo);
        var ticker = HintWidgets.Ticker(view, "HintTicker");
        ticker.Rect.SizedByLayout();

        newGame.Clicked.Bind(() => scene.Hub.ShowOfflineGames(deleteSave: true));
        continueGame.Clicked.Bind(() => scene.Hub.ShowOfflineGames(deleteSave: false));
        online.Clicked.Bind(scene.Hub.ShowOnlineGamesOrPushQuestion);
        var layout = view.AddLayout("Menus/StartView", scene.Canvas, menuButton.Node, hero, column, hint.Node, promo, ticker.Node);
        layout.screenSpecInfoHolders.Add(SquareWindow);
        view.Add(new KeptAboveBanner { lifted = [promo, hint.Rect] });
        var controller = view.Add(new NVPStartMenuInternalController
        {
            continueButton = continueGame,
            playOnlineButton = online,
            translationApplyScript = translator,
            smallerLogo = hero.Descendant("SmallerLogo"),
            sideMenuController = scene.SideMenu(menuButton),
            vorIzezeScript = box,
            rtgTitleButton = box.titleButton,
            showBannerInThisScene = true,
        });
        CountGameClicks(box, controller);
        if (AppSettings.Current.developer) GalleryButton(view, controller);
        RatingQuestions.Build(view, controller);
        return controller;
    }

    /// <summary>A game's icon is counted as a click on the view.</summary>
    private static void CountGameClicks(VorIzezePanel box, NVPStartMenuInternalController view)
    {
        foreach (var app in new[] { box.appPanel1, box.appPanel2, box.appPanel3 })
        {
            app?.additionalOnClick?.Bind(() => view.AdditionalRecGameClickPanel(app.appIconBtn?.rgApp?.defaultAppName ?? ""));
        }
    }

    /// <summary>The developer's test of the picture chooser. A desktop has no camera, so its twin is left out.</summary>
    private static void GalleryButton(UiRect view, NVPStartMenuInternalController controller) =>
        view.IconButton("GalleryButton", "picture", controller.DebugImagePickerGallery).Rect.Pin(
            Alignment.TopRight, new Vector2(KitStyle.IconButtonSize), new Vector2(-48, -240));

    private static Button Say(Button button, string key, TranslationApplyScript translator)
    {
        translator.Translate(button.Node.GetBelow<Label>()!, key);
        return button;
    }

    /// <summary>The title logo, drawn for the interface language: the game's name over a fan of cards and a caption.</summary>
    private static UiRect Hero(Node view)
    {
        var hero = Box("Hero", view, 1400, 1300);
        // Scaled rather than sized, so that the logo keeps its look when a language change sizes it to its picture.
        var logo = new UiRect("SmallerLogo", hero).FillParent();
        logo.LocalScale = new Vector3(LogoScale, LogoScale, 1);
        var title = new UiRect("Title", logo).Pin(Alignment.Center, LogoSize);
        title.Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        title.Add<LogoLocalizer>();
        return hero;
    }

    /// <summary>The rule set in play, which the arrows change.</summary>
    private static void RulesPlace(Node column)
    {
        var carousel = RulesSelectionWidgets.Carousel(Surface("RulesCarouselPlace", column, 1000, 1));
        var height = carousel.Rect.Size.Y + 48;
        var panel = (UiRect)carousel.Node.Parent!;
        panel.FixedSize(height: height).SizeDelta = new Vector2(1000, height);
        carousel.Rect.Pin(Alignment.Center, carousel.Rect.Size);
    }
}
