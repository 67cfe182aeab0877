using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Layouts;
using Pyrrix.App.Menus.Selection;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.App.Screens.Kit.FixedColors;
using static Pyrrix.App.Scenes.Menus.MenuLook;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The first launch's view: which game to play, the language's own game in front.</summary>
internal static class RulesSelectBuilder
{
    private const float ConsentWidth = 800;

    /// <summary>The widest that the privacy button may grow, clear of the grid of games in a landscape window.</summary>
    private const float ConsentRoom = 1200;

    public static NVPRulesSelectInternalController Build(MenuSceneParts scene)
    {
        var view = scene.View(NVPRulesSelectInternalController.sceneName);
        var translator = view.Add(new TranslationApplyScript());
        var title = Text("Title", view, "hub_choose_game", TitleSize, Cream, translator, Font.Bold, 2000, 140);
        title.Rect.SizedByLayout();
        var defaultPanel = new UiRect("DefaultPanel", view).Pin(Alignment.Center, new Vector2(520, 560));
        defaultPanel.Add(new HorizontalLayout { Alignment = Alignment.Center });
        var optionsPanel = new UiRect("OptionsPanel", view).Pin(Alignment.Center, new Vector2(2000, 760));
        optionsPanel.Add(new GridLayout { CellSize = new Vector2(460, 360), Spacing = new Vector2(32, 32), Columns = 3, Alignment = Alignment.Center });
        var buttons = Enum.GetValues<GameType>().Where(type => type != GameType.CUSTOM).Select(IGameTypeButton (type) => TypeButton(optionsPanel, type)).ToArray();
        var controller = new NVPRulesSelectInternalController
        {
            gameTypeButtons = buttons,
            defaultPanel = defaultPanel,
            optionsPanel = optionsPanel,
            showBannerInThisScene = true,
        };
        // The privacy choices are offered wherever the ads can ask for them, here before the first game too.
        var consent = new UiRect("ConsentPlace", view, active: OptionalServices.Ads is not null).Pin(Alignment.Center, new Vector2(ConsentRoom, 112));
        var consentButton = consent.SecondaryButton("ConsentButton", "", controller.ShowConsentPopup);
        GrowsToCaption(consentButton.Rect.Pin(Alignment.Center, new Vector2(ConsentWidth, 112)));
        translator.Translate(consentButton.Node.GetBelow<Label>()!, "settings_consent");
        view.AddLayout("Menus/RulesSelectView", scene.Canvas, title.Node, defaultPanel, optionsPanel, consent);
        return view.Add(controller);
    }

    /// <summary>
    /// A long caption, such as the Russian one, widens the button into the room beside the game in front rather than
    /// shrink far below the games' names.
    /// </summary>
    private static void GrowsToCaption(UiRect button)
    {
        button.Get<LayoutElement>()!.MinWidth = ConsentWidth;
        button.Add<CaptionWidth>();
        button.Add(new SizeToContent { Width = true, Height = false, ParentMargin = 0 });
    }

    private static PyxButtonRulesVariant TypeButton(Node parent, GameType type)
    {
        var rect = Box($"GameType_{type}", parent, 460, 360);
        var picture = rect.Add(new Picture { Color = Panel, CornerRadius = Radius });
        var image = new UiRect("Image", rect).Pin(Alignment.Top, new Vector2(240, 240), new Vector2(0, -16));
        var art = image.Add(new Picture { Sprite = Resources.RequireSprite($"GameTypes/{type}"), Fit = PictureFit.KeepAspect, TouchTarget = false });
        var name = new UiRect("Name", rect).Pin(Alignment.Bottom, new Vector2(420, 80), new Vector2(0, 16));
        name.Add(new Label { Text = type.GetLocalizedGameTypeName(), FontSize = BodySize, Font = Font.Bold, Color = Cream, BestFit = true, TouchTarget = false });
        name.Add(new GameTypeNameLabel { gameType = type });
        var button = rect.Add(new Button { Target = picture });
        return rect.Add(new PyxButtonRulesVariant { gameType = type, button = button, img = art });
    }
}

/// <summary>A game type's name, kept in the current language.</summary>
internal sealed class GameTypeNameLabel : Component
{
    public GameType gameType;

    protected override void OnEnable() => Node.Get<Label>()!.Text = gameType.GetLocalizedGameTypeName();
}
