/*
 * Runs the whole app and checks that the chosen card backs, background, theme and felt really
 * reach the pictures, labels and cards on show. The looks are set through the loaders or the
 * stored preferences, not by pressing tiles in the pop-ups. After a theme change each test waits
 * until the skins manager stands on the slot the loader expects, because anything read sooner
 * could still show the old skin. The last test measures pixels for each pairing of theme and felt.
 */
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Session.Presenter;
using Pyrrix.App.Session.Widgets;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Loaders;
using Pyrrix.App.Skins.PopUps;
using Pyrrix.CardTable.Items;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Skins;

/// <summary>What the chosen looks give the menus and the table.</summary>
public sealed class TableLookTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "../../../../artifacts/pictures/skins");

    [Fact]
    public void ATwoDeckGameShowsBothBacksOfTheChosenDesign()
    {
        using var app = new GameApp();
        PrefsManager.Instance.BackSkin = BackSkin.C;
        var macau = SessionController.Instance.gameRules[(int)GameType.MACAU];
        macau.cardSet = CardSetEnum.TWO_TO_ACE_TWO_DECKS;
        // The rules object has been changed in place, so the event is what tells the rest of the
        // app about the second deck.
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, macau);

        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitForScene(SceneNames.Game);
        var backs = CustomSetsLoaderScript.Instance;
        // Both decks must have cards on the table, or the checks on their backs would have nothing
        // to look at.
        app.WaitUntil(() => Backs(app, 0).Count > 0 && Backs(app, 1).Count > 0);
        app.Wait(8);
        app.SavePicture(Path.Combine(Folder, "table-two-decks-c.png"));

        Assert.Equal((int)BackSkin.C, backs.GetCurrLoadedSetIndex(PyrrConsts.CARD_BACK_RES_NAME));
        var first = backs.GetSprite(PyrrConsts.CARD_BACK_RES_NAME, "first");
        var second = backs.GetSprite(PyrrConsts.CARD_BACK_RES_NAME, "second");
        // Without this, one picture used for both decks would pass the two checks below.
        Assert.NotEqual(first, second);
        // Backs removes duplicates, so a list of one means that every card of that deck wears this
        // picture.
        Assert.Equal([first], Backs(app, 0));
        Assert.Equal([second], Backs(app, 1));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void AStoredOwnBackgroundShowsInTheMenusAndAtTheTableWhateverTheSkin(int width, int height)
    {
        using var app = new GameApp(new GameSetup
        {
            Size = (width, height),
            Prepare = world =>
            {
                // The picture and both preferences are written while the world is being prepared,
                // so the app meets them as a choice stored earlier.
                var path = Path.Combine(world.DataFolder, "mine.png");
                File.WriteAllBytes(path, Pictures.Png(0xaa3311));
                Prefs.SetInt("useCustomBackground", (int)YesNoValue.YES);
                Prefs.SetText("customBackgroundFilePath", path);
            },
        });
        var menus = app.Find<Picture>("MenuCanvas/Background/Art");
        // The sprite carries the file's name without its extension, which tells it apart from any
        // skin's own background.
        app.WaitUntil(() => menus.Sprite?.Name == "mine");

        SkinLoaderInterfaceScript.Instance.SwitchSkin(2);
        app.WaitUntil(() => SkinsManager.Instance.GetCurrentSkinId() == SkinLoaderInterfaceScript.Instance.GetCurrSkinManagerId());
        // The pictures get a few frames to take up the new skin; checked at once, the background
        // could pass merely because nothing had changed yet.
        app.Step(3);
        Assert.Equal("mine", menus.Sprite?.Name);

        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitForScene(SceneNames.Game);
        app.Wait(1);
        Assert.Equal("mine", app.Find<Picture>("GameField/FeltCanvas/Background").Sprite?.Name);
        app.SavePicture(Path.Combine(Folder, $"table-own-background-{width}x{height}.png"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void ViewsThatWereHiddenDuringASkinChangeShowTheNewSkinWhenOpened(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height) });
        var before = SkinsManager.Instance.GetSlot(0)!;
        // Collects the first skin's sprites from both of its lists, the single ones and the three
        // states of each set, so that a leftover of either kind is recognised.
        HashSet<Sprite?> old = [.. before.spritesList.Select(entry => entry.value), .. before.spriteSetsList.SelectMany(
            entry => new[] { entry.value.defaultSprite, entry.value.pressedSprite, entry.value.disabledSprite })];

        // Proves that the old sprites can be found on show before the change; otherwise finding
        // none afterwards would mean nothing.
        Assert.Contains(app.World.FindAll<Picture>(), picture => picture.Enabled && old.Contains(picture.Sprite));

        SkinLoaderInterfaceScript.Instance.SwitchSkin(2);
        app.WaitUntil(() => SkinsManager.Instance.GetCurrentSkinId() == SkinLoaderInterfaceScript.Instance.GetCurrSkinManagerId());
        // These two views are opened only after the skin has changed, so they must take the new
        // one on opening.
        foreach (var show in new Action<NVPStartMenuController>[] { hub => hub.ShowGeneralSettings(), hub => hub.ShowStatistics() })
        {
            show(app.Find<NVPStartMenuController>());
            app.Wait(0.5);
            var stale = app.World.FindAll<Picture>().Where(picture => picture.Enabled && old.Contains(picture.Sprite));
            // Turning the pictures into node names makes a failure list the widgets that kept the
            // old skin.
            Assert.Empty(stale.Select(picture => picture.Node.ToString()));
        }

        app.SavePicture(Path.Combine(Folder, $"statistics-wood-{width}x{height}.png"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheMenusSideMenuWearsTheChosenSkinLikeTheViewsBesideIt(int skin)
    {
        using var app = new GameApp();
        SkinLoaderInterfaceScript.Instance.SwitchSkin(skin);
        app.WaitUntil(() => SkinsManager.Instance.GetCurrentSkinId() == SkinLoaderInterfaceScript.Instance.GetCurrSkinManagerId());
        app.Click("MenuButton");
        app.Wait(1);
        app.SavePicture(Path.Combine(Folder, $"side-menu-skin-{skin}.png"));

        var manager = SkinsManager.Instance;
        // The expected values are asked of the manager after the switch, so the same checks serve
        // either skin.
        Assert.Equal(manager.GetSprite(SkinKeys.PanelLarge), app.Find<Picture>("SideMenu/Container").Sprite);
        Assert.Equal(manager.GetFontColor(FontColorIds.Text), app.Find<Label>("statsEntry").Color);
        Assert.Equal(manager.GetSprite(SkinKeys.RowLight), app.Find<Picture>("statsEntry").Sprite);
    }

    /// <summary>Twice the sizes that players see most, so that a ring of a few pixels there is counted in whole pixels.</summary>
    public static TheoryData<int, int> LargeShapes => new() { { 2560, 1440 }, { 1080, 1920 } };

    [Theory]
    [MemberData(nameof(LargeShapes))]
    public void TheActionButtonAndTheLitNameStandOutOnEveryFeltInEveryTheme(int width, int height)
    {
        using var server = new LoopbackServer();
        using var app = new GameApp(new GameSetup { Server = server, Scene = SceneNames.Game, Size = (width, height) });
        var themes = SkinLoaderInterfaceScript.Instance;
        // One of the themes has to be fetched first, and once is enough for the whole run.
        themes.DownloadSkin(InterfaceSkins.Downloadable);
        app.WaitForNetwork(() => themes.IsSkinDownloaded(InterfaceSkins.Downloadable));
        var sets = CustomSetsLoaderScript.Instance;
        // Faults are gathered over all pairings and reported together at the end, so one bad theme
        // does not hide the others.
        var faint = new List<string>();

        for (var felt = 0; felt < SpriteTables.TablePreviews.Count; felt++)
        {
            RoomSkinsPopUpScript.SetTableSkin(felt);
            // The index can change before the picture has arrived, so both are waited for;
            // otherwise the old felt might be measured.
            app.WaitUntil(() => sets.GetCurrLoadedSetIndex(PyrrConsts.TABLE_RES_NAME) == felt
                && sets.GetSprite(PyrrConsts.TABLE_RES_NAME, PyrrConsts.TABLE_KEY) is not null);
            for (var theme = 0; theme < InterfaceSkins.Names.Count; theme++)
            {
                themes.SwitchSkin(theme);

                // The first theme has a slot of its own; the others take turns in the slots for loaded ones.
                var slot = theme == 0 ? 0 : themes.GetCurrSkinManagerId();
                app.WaitUntil(() => themes.currSkinId == theme && SkinsManager.Instance.GetCurrentSkinId() == slot);
                // The action button and the lit name are judged during the player's own turn,
                // which may be a while in coming, hence the longer limit.
                app.WaitUntil(() => MyTurn(app), 120);
                app.Step(3);
                var seat = app.Find<PresentationLogic>().currPlayerDisplayScripts[0].Node.GetBelow<TurnPlate>()!;
                Assert.True(seat.IsLit);
                // Pixels are read afresh for each pairing, after the steps that let the new look
                // be drawn.
                using var pixels = new Pixels(app.World);
                var where = $"{InterfaceSkins.Names[theme]} on felt {felt}";
                // Faint is an iterator that reads pixels as it runs; AddRange goes through it at
                // once, while they are not yet disposed.
                faint.AddRange(Faint(pixels, app.Find<DrawOrPassButtonDisplayScript>().Rect, $"the action button, {where}"));
                faint.AddRange(Faint(pixels, (UiRect)seat.Node, $"the lit name, {where}"));
                if (theme == 1 && felt == 1) app.SavePicture(Path.Combine(Folder, $"table-light-blue-felt-{width}x{height}.png"));
            }
        }

        Assert.True(faint.Count == 0, string.Join(Environment.NewLine, faint));
    }

    /// <summary>
    /// True only when the presenter is ready, it is the player's turn, and the interface has
    /// neither a running busy timer nor updates waiting, so that the table is at rest. A missing
    /// presenter or state fails the pattern and gives false.
    /// </summary>
    private static bool MyTurn(GameApp app) => app.World.Find<PresentationLogic>() is { IsReady: true, currGameState: { } state } presenter
        && state.IsPlayerTurn() && presenter.interfaceScript is { isBusyTimer: <= 0, pendingUpdates: [] };

    /// <summary>
    /// What is wrong with the top edge of a widget on the felt: going down into it from the felt above, there must be a
    /// band of a few pixels whose every pixel stands 3:1 apart from the felt, as the smallest control should.
    /// </summary>
    private static IEnumerable<string> Faint(Pixels pixels, UiRect widget, string what)
    {
        // Pixels per canvas unit, 0.75 on a screen 1440 high. The float literal matters, since
        // whole-number division would give 0 there.
        var unit = Display.Height / 1920f;
        var bounds = widget.ScreenBounds();
        var x = bounds.Center.X;
        // The felt is sampled 24 units above the widget, clear of the scan, which starts 16 above
        // its top edge and ends 12 below it.
        var felt = pixels.At(new Vector2(x, bounds.Max.Y + 24 * unit));
        var (band, best) = (0, 0);
        for (var y = bounds.Max.Y + 16 * unit; y > bounds.Max.Y - 12 * unit; y--)
        {
            // One faint pixel sets the count back to 0, so only an unbroken run counts: three good
            // pixels, a faint one and four good ones make a best of 4.
            band = Pixels.Contrast(pixels.At(new Vector2(x, y)), felt) >= 3 ? band + 1 : 0;
            best = Math.Max(best, band);
        }

        // The band must be 5 units deep: 5 pixels at a height of 1920, and 4 at 1440, where the
        // limit is 3.75. A widget that passes yields nothing.
        if (best < 5 * unit) yield return $"{what}: {best} px stand out from the felt's {felt}";
    }

    /// <summary>
    /// Gives the different back pictures worn by the cards of one deck, and an empty list while
    /// that deck has no cards on the table.
    /// </summary>
    private static List<Sprite?> Backs(GameApp app, int deck) =>
        [.. app.World.FindAll<CardScript>().Where(card => card.backSpriteIndex == deck).Select(card => card.GetSide(hidden: true)).Distinct()];
}
