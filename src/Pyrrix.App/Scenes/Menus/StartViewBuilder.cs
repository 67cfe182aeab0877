using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Layouts;
using Pyrrix.App.Services.Hints;
using static Pyrrix.App.Scenes.Menus.MenuLook;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The start view: the game's title over a fan of cards, the rule set in play, and the three ways to play.</summary>
internal static class StartViewBuilder
{
    private static readonly (string Card, float Angle, float X, float Y)[] Fan =
    [
        ("clubs_7", 24, -400, -60), ("hearts_queen", 12, -200, 0), ("spades_ace", 0, 0, 20), ("diamonds_8", -12, 200, 0),
    ];

    public static NVPStartMenuInternalController Build(MenuSceneParts scene)
    {
        var view = scene.View(NVPStartMenuInternalController.sceneName);
        var translator = view.Add(new TranslationApplyScript());
        var hero = Hero(view);
        var column = Column("Column", view, 1000, 48);
        RulesPlace(column, translator);
        var newGame = Say(column.MainButton("NewGameButton", ""), "hub_new_game", translator);
        var continueGame = Say(column.SecondaryButton("ContinueButton", ""), "continue_offline", translator);
        var online = Say(column.SecondaryButton("OnlineButton", ""), "play_online", translator);
        var menuButton = view.IconButton("MenuButton", "menu");
        var hint = HintWidgets.Panel(view, "HintPlace");
        hint.Rect.SizedByLayout();
        // The recommended-games and rating box goes here, with vorIzezeScript and rtgTitleButton taken from it.
        var promo = new UiRect("RecommendedGamesPlace", view).Pin(Alignment.Center, new Vector2(1240, 640));

        newGame.Clicked.Bind(() => scene.Hub.ShowOfflineGames(deleteSave: true));
        continueGame.Clicked.Bind(() => scene.Hub.ShowOfflineGames(deleteSave: false));
        online.Clicked.Bind(scene.Hub.ShowOnlineGamesOrPushQuestion);
        view.AddLayout("Menus/StartView", scene.Canvas, menuButton.Node, hero, column, hint.Node, promo);
        var controller = view.Add(new NVPStartMenuInternalController
        {
            continueButton = continueGame,
            playOnlineButton = online,
            translationApplyScript = translator,
            smallerLogo = hero.Descendant("SmallerLogo"),
            sideMenuController = scene.SideMenu(menuButton),
        });
        return controller;
    }

    private static Button Say(Button button, string key, TranslationApplyScript translator)
    {
        translator.Translate(button.Node.GetBelow<Label>()!, key);
        return button;
    }

    private static UiRect Hero(Node view)
    {
        var hero = Box("Hero", view, 1400, 1300);
        var fan = new UiRect("Fan", hero).Pin(Alignment.Top, new Vector2(1200, 700));
        foreach (var (card, angle, x, y) in Fan)
        {
            var rect = new UiRect(card, fan).Pin(Alignment.Center, new Vector2(400, 560), new Vector2(x, y));
            rect.LocalRotation = Rotations.FromAngles(0, 0, angle);
            rect.Add(new Picture { Sprite = Resources.RequireSprite($"Cards/{card}"), Fit = PictureFit.KeepAspect, TouchTarget = false });
        }

        var back = new UiRect("Back", fan).Pin(Alignment.Center, new Vector2(400, 560), new Vector2(400, -60));
        back.LocalRotation = Rotations.FromAngles(0, 0, -24);
        back.Add(new Picture { Sprite = Resources.RequireSprite("Cards/back_first"), Fit = PictureFit.KeepAspect, TouchTarget = false });
        var logo = new UiRect("SmallerLogo", hero).FillParent();
        var title = new UiRect("Title", logo).Pin(Alignment.Bottom, new Vector2(1400, 460), new Vector2(0, 60));
        title.Add(new Label { Text = "Pyrrix", FontSize = 330, Font = Font.ExtraBold, Color = Gold, TouchTarget = false });
        return hero;
    }

    /// <summary>The preset carousel of the rules editor fills this panel; until then it names the rule set in play.</summary>
    private static UiRect RulesPlace(Node column, TranslationApplyScript translator)
    {
        var panel = Surface("RulesCarouselPlace", column, 1000, 300);
        var caption = Text("Caption", panel, "hub_rules_in_play", BodySize, Muted, translator, width: 800, height: 72);
        caption.Rect.AnchoredPosition = new Vector2(0, 70);
        var name = new UiRect("RuleSetName", panel).Pin(Alignment.Center, new Vector2(880, 120), new Vector2(0, -30));
        name.Add(new Label { FontSize = TitleSize, Font = Font.Bold, Color = Cream, BestFit = true, BestFitMin = 32, TouchTarget = false });
        name.Add(new RuleSetNameLabel());
        return panel;
    }
}
