using Pyrrix.App.Screens.Layouts;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Presenter;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Appliers;
using Pyrrix.App.Scenes.Looks;

namespace Pyrrix.App.Scenes.Game;

/// <summary>The game table: a card table over the felt, the seats around it, and the presenter that plays the game on it.</summary>
public static class GameScene
{
    public const string Layout = "GameScene";

    private static readonly Color Night = Color.Hex(0x0b2430);

    // The piles and hands lie at depth 0, cards in flight up to 13 units nearer: the seats and buttons lie just behind
    // what flies, and the felt far behind everything.
    private const float CameraDistance = 20, HudDistance = 8.2f, FeltDistance = 40;

    public static void Build()
    {
        // One node under the scene's root, so that the layout finds its canvas active whenever it is itself.
        var root = new Node("GameField", SceneActivator.CreateRoot());
        new Node("Camera", root) { LocalPosition = new Vector3(0, 0, -CameraDistance) }.Add(new Camera { Background = Night });
        var felt = Canvas.Create("FeltCanvas", root, FeltDistance);
        Backdrop(felt.Rect, "Background", PyrrConsts.WALLPAPER_RES_NAME, PyrrConsts.WALLPAPER_KEY).FillParent();
        var table = Backdrop(felt.Rect, "Table", PyrrConsts.TABLE_RES_NAME, PyrrConsts.TABLE_KEY)
            .Pin(Alignment.Center, new Vector2(3000, 1500)).SizedByLayout();
        table.Get<Picture>()!.BorderScale = 0.55f;

        var cards = new GameTable(root);
        var hudCanvas = Canvas.Create("GameCanvas", root, HudDistance);
        var hud = new GameHud(hudCanvas.Rect);
        var presenter = new Node("PresentationLogic", root).Add(Presenter(cards, hud));

        var layout = root.AddLayout(new PyrrixOrientationScript
        {
            oneOpponentSettingsJson = LayoutFile.Load($"{Layout}2"),
            twoOpponentSettingsJson = LayoutFile.Load($"{Layout}3"),
            threeOpponentSettingsJson = LayoutFile.Load($"{Layout}4"),
            fourOpponentSettingsJson = LayoutFile.Load($"{Layout}5"),
            fiveOpponentSettingsJson = LayoutFile.Load($"{Layout}6"),
        }, Layout, hudCanvas, [table, .. cards.Nodes, .. hud.Nodes]);
        presenter.myOrientationController = layout;
        root.Add<MenulessStart>();
    }

    private static UiRect Backdrop(UiRect canvas, string name, string kind, string key)
    {
        var rect = new UiRect(name, canvas);
        rect.Add(new Picture { TouchTarget = false });
        rect.Add(new SkinBaseObjScript { customResIdentifier = kind, imageIdentifier = key });
        return rect;
    }

    private static PresentationLogic Presenter(GameTable cards, GameHud hud)
    {
        var presenter = new PresentationLogic
        {
            drawOrPassButtonScript = hud.ActionButton,
            suitDisplayScript = hud.Suit,
            rankDisplayScript = hud.Rank,
            directionScript = hud.Direction,
            myPreviewWall = cards.PreviewWall,
            playerHand = cards.Hands[0],
            objsOnEnableOnDrag = [cards.PreviewWall.Node],
            myEmotePicker = SpriteTables.Emojis,
            myAvatarPicker = SpriteTables.Avatars,
        };
        hud.SortButton.Clicked.Bind(presenter.ButtonSortOnClick);
        hud.ActionButton.Node.Get<Button>()!.Clicked.Bind(presenter.ButtonDrawOrPassOnClick);
        return presenter;
    }
}
