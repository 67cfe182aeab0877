using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Layouts;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Screens.SideMenu;
using Pyrrix.App.Session.Chat;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Session.Presenter;
using Pyrrix.App.Session.Scores;
using Pyrrix.App.Session.TableUi;
using Pyrrix.App.Session.Widgets;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Appliers;
using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Screens.Kit;
using static Pyrrix.App.Screens.Kit.FixedColors;

namespace Pyrrix.App.Scenes.Game;

/// <summary>The game table: a card table over the felt, the seats around it, and the presenter that plays the game on it.</summary>
public static class GameScene
{
    public const string Layout = "GameScene";

    /// <summary>What a left-handed player reaches for: they change sides, and the rest of the table stays as it is.</summary>
    private static readonly HashSet<string> OwnControls = ["Seat0", "ActionButton", "SortButton", "CallToggle"];

    // The piles and hands lie at depth 0 and cards in flight up to 13 units nearer: the seats and buttons lie just behind
    // what flies, the pop-ups in front of everything and the felt far behind.
    private const float CameraDistance = 20, PopUpDistance = 5, HudDistance = 8.2f, FeltDistance = 40, MarksDistance = 39;

    public static void Build()
    {
        // One node under the scene's root, so that the layout finds its canvas active whenever it is itself.
        var root = new Node("GameField", SceneActivator.CreateRoot());
        new Node("Camera", root) { LocalPosition = new Vector3(0, 0, -CameraDistance) }.Add(new Camera { Background = Night });
        var felt = Canvas.Create("FeltCanvas", root, FeltDistance, still: true);
        var background = Room(felt.Rect);
        var tableSkin = new SkinBaseObjScript
        {
            customResIdentifier = PyrrConsts.TABLE_RES_NAME,
            imageIdentifier = PyrrConsts.TABLE_KEY,
        };
        var table = Backdrop(felt.Rect, "Table", tableSkin).Pin(Alignment.Center, new Vector2(3000, 1500)).SizedByLayout();
        table.Get<Picture>()!.BorderScale = TableFelt.BorderScale;
        var rim = table.Add(new TableFelt { table = table });

        var cards = new GameTable(root);
        var hudCanvas = Canvas.Create("GameCanvas", root, HudDistance);
        var presenter = new PresentationLogic();

        // What turns on the felt has a canvas of its own, as the felt's kept picture would be painted again whole each frame.
        var marks = Canvas.Create("TableMarks", root, MarksDistance);
        var hud = new GameHud(hudCanvas.Rect, marks.Rect, presenter.ButtonDrawOrPassOnClick);
        hud.SeatBy(cards.Hands, [cards.DrawPile, cards.DiscardPile], rim);
        GamePopUps popUps = null!;
        SideMenuEntry[] entries =
        [
            new("Scores", "summary_scores", "trophy", () => presenter.tableMenu?.OnScoreButtonPressed()),
            new("Settings", "settings", "gear", () => popUps.Settings.General.SetVisibleState(true)),
            new("Rules", "rules", "rules", () => popUps.Settings.Rules.SetVisibleState(true)),
            new("RuleSettings", "rules_settings", "sliders", () => popUps.Settings.RuleSettings.SetVisibleState(true)),
            new("Leave", "main_menu", "leave", () => presenter.tableMenu?.OnLeaveGamePressed()),
        ];
        popUps = new GamePopUps(
            Canvas.Create("PopUpCanvas", root, PopUpDistance).Rect, entries, presenter, presenter.ButtonSuitOnClick,
            presenter.ButtonRankOnClick, SessionController.instance, () => presenter.tableMenu?.LeaveGame(),
            () => presenter.tableMenu?.DoNotLeaveGame(), presenter);
        hud.MenuButton.Clicked.Bind(popUps.SideMenu.subMenuScript!.OnClickButtonSideMenu);
        root.Add(new TableBackKey { sideMenu = popUps.SideMenu.subMenuScript, popUps = [.. popUps.Dismissible] });

        // The table is a screen without the banner: the hands and piles take the whole window, and nothing may cover them.
        root.Add(new MenuBaseScript { showBannerInThisScene = false });
        new Node("PresentationLogic", root).Add(Presenter(presenter, cards, hud, popUps));

        var layout = root.AddLayout(new PyrrixOrientationScript
        {
            oneOpponentSettingsJson = LayoutFile.Load($"{Layout}2"),
            twoOpponentSettingsJson = LayoutFile.Load($"{Layout}3"),
            threeOpponentSettingsJson = LayoutFile.Load($"{Layout}4"),
            fourOpponentSettingsJson = LayoutFile.Load($"{Layout}5"),
            fiveOpponentSettingsJson = LayoutFile.Load($"{Layout}6"),
            customBackgroundOrientJson = LayoutFile.Load($"{Layout}CustomBackground"),
        }, Layout, hudCanvas, [background, table, .. cards.Nodes, .. hud.Nodes]);
        presenter.myOrientationController = layout;
        root.Add<MenulessStart>();
        // An invitation whose pop-up left with the menus is asked again at the table.
        root.Add(new Online.Backend.Screens.ShowNotificationPopupOnLoadedScene());
    }

    /// <summary>The table for a left-handed player: the right-handed one with the player's own controls mirrored.</summary>
    public static LayoutFile LeftHandLayout() => LayoutFile.Load(Layout).MirroredX($"{Layout}LeftHand", OwnControls);

    /// <summary>The skin's own background lies under the wallpaper, so that the room is furnished without one.</summary>
    internal static UiRect Room(UiRect canvas)
    {
        var skin = new SkinBaseObjScript { imageIdentifier = SkinKeys.Background, allowNullSprite = true };
        Backdrop(canvas, "Room", skin, PictureFit.Cover).FillParent();

        // The player's own picture, when there is one, takes the wallpaper's place.
        var wallpaper = new SkinBaseScriptForBackground
        {
            customResIdentifier = PyrrConsts.WALLPAPER_RES_NAME,
            imageIdentifier = PyrrConsts.WALLPAPER_KEY,
            allowNullSprite = true,
        };
        return Backdrop(canvas, "Background", wallpaper).FillParent();
    }

    internal static UiRect Backdrop(UiRect canvas, string name, SkinBaseObjScript applier, PictureFit fit = PictureFit.Stretch)
    {
        var rect = new UiRect(name, canvas);
        rect.Add(new Picture { TouchTarget = false, Fit = fit });
        rect.Add(applier);
        return rect;
    }

    private static PresentationLogic Presenter(PresentationLogic presenter, GameTable cards, GameHud hud, GamePopUps popUps)
    {
        var session = SessionController.instance;
        var widgets = new Node("TableWidgets");
        var lastCardCall = widgets.Add(new LastCardCallScript
        {
            uiTolmToggle = hud.CallToggle,
            tolmReminderPanelScript = popUps.Reminder,
            tolmSpriteSettingsList = LastCardWidgets.CallRows(),
            tolmGifsList = [hud.CallAnimation],
            session = session,
            seats = presenter,
        });
        presenter.drawOrPassButtonScript = hud.ActionButton;
        presenter.chooseSuitPanelScript = popUps.Suit;
        presenter.chooseRankPanelScript = popUps.Rank;
        presenter.cardPassPanelScript = popUps.CardPass;
        presenter.timeoutPanelScript = popUps.Penalty;
        presenter.enemyOptionsPopUpScript = popUps.Mute;
        presenter.gameOverPanelController = popUps.Summary;
        presenter.gameOverBasePanelScript = popUps.Summary;
        presenter.panelsThatPreventDragging = [popUps.Suit, popUps.Rank, .. popUps.Dismissible];
        presenter.myPreviewWall = cards.PreviewWall;
        presenter.playerHand = cards.Hands[0];
        presenter.playerDisplayScripts = [.. hud.Seats];
        presenter.objsOnEnableOnDrag = [cards.PreviewWall.Node];
        presenter.objsToEnableOnPlay = [hud.SortButton.Node, hud.Direction.Node];
        presenter.shareButton = hud.ShareButton;
        presenter.myEmotePicker = SpriteTables.Emojis;
        presenter.myAvatarPicker = SpriteTables.Avatars;
        presenter.lastCardCall = lastCardCall;
        presenter.tableUi = widgets.Add(new TableUiScript
        {
            drawOrPassButtonScript = hud.ActionButton,
            chooseSuitPanelScript = popUps.Suit,
            chooseRankPanelScript = popUps.Rank,
            cardPassPanelScript = popUps.CardPass,
            directionScript = hud.Direction,
            suitDisplayScript = hud.Suit,
            rankDisplayScript = hud.Rank,
            lastCardCall = lastCardCall,
            session = session,
            seats = presenter,
        });
        var chat = presenter.emojiChat = widgets.Add(new EmojiChatScript
        {
            emoteDisplayScript = popUps.Emojis,
            emotePanelScript = popUps.Emojis,
            enemyOptionsPopUpScript = popUps.Mute,
            myEmotePicker = SpriteTables.Emojis,
            session = session,
            seats = presenter,
        });
        popUps.Emojis.myPresentationLogic = chat;
        popUps.Mute.myPresentationLogic = chat;
        foreach (var seat in hud.Seats) seat.myPresentationLogic = chat;
        presenter.summarySteps = widgets.Add(new SummarySteps
        {
            gameOverPanelController = popUps.Summary,
            sideMenuController = popUps.SideMenu.subMenuScript,
            lastCardCall = lastCardCall,
            table = presenter,
        });
        presenter.tableMenu = widgets.Add(new TableMenuScript
        {
            leaveGameConfirmationController = popUps.Leave,
            leaveButtonLabel = popUps.Leave.Node.Descendant("Leave")?.GetBelow<Label>(),
            gameOverPanelController = popUps.Summary,
            gameOverBasePanelScript = popUps.Summary,
            session = session,
            seats = presenter,
        });
        hud.SortButton.Clicked.Bind(presenter.ButtonSortOnClick);
        hud.CallToggle.ValueChanged.Bind(_ => lastCardCall.OnTolmTogglePressed());
        return presenter;
    }
}
