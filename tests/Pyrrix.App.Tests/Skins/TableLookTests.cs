using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Loaders;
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
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, macau);

        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitForScene(SceneNames.Game);
        var backs = CustomSetsLoaderScript.Instance;
        app.WaitUntil(() => Backs(app, 0).Count > 0 && Backs(app, 1).Count > 0);
        app.Wait(8);
        app.SavePicture(Path.Combine(Folder, "table-two-decks-c.png"));

        Assert.Equal((int)BackSkin.C, backs.GetCurrLoadedSetIndex(PyrrConsts.CARD_BACK_RES_NAME));
        var first = backs.GetSprite(PyrrConsts.CARD_BACK_RES_NAME, "first");
        var second = backs.GetSprite(PyrrConsts.CARD_BACK_RES_NAME, "second");
        Assert.NotEqual(first, second);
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
                var path = Path.Combine(world.DataFolder, "mine.png");
                File.WriteAllBytes(path, Pictures.Png(0xaa3311));
                Prefs.SetInt("useCustomBackground", (int)YesNoValue.YES);
                Prefs.SetText("customBackgroundFilePath", path);
            },
        });
        var menus = app.Find<Picture>("MenuCanvas/Background/Art");
        app.WaitUntil(() => menus.Sprite?.Name == "mine");

        SkinLoaderInterfaceScript.Instance.SwitchSkin(2);
        app.WaitUntil(() => SkinsManager.Instance.GetCurrentSkinId() == SkinLoaderInterfaceScript.Instance.GetCurrSkinManagerId());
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
        HashSet<Sprite?> old = [.. before.spritesList.Select(entry => entry.value), .. before.spriteSetsList.SelectMany(
            entry => new[] { entry.value.defaultSprite, entry.value.pressedSprite, entry.value.disabledSprite })];

        Assert.Contains(app.World.FindAll<Picture>(), picture => picture.Enabled && old.Contains(picture.Sprite));

        SkinLoaderInterfaceScript.Instance.SwitchSkin(2);
        app.WaitUntil(() => SkinsManager.Instance.GetCurrentSkinId() == SkinLoaderInterfaceScript.Instance.GetCurrSkinManagerId());
        foreach (var show in new Action<NVPStartMenuController>[] { hub => hub.ShowGeneralSettings(), hub => hub.ShowStatistics() })
        {
            show(app.Find<NVPStartMenuController>());
            app.Wait(0.5);
            var stale = app.World.FindAll<Picture>().Where(picture => picture.Enabled && old.Contains(picture.Sprite));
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
        Assert.Equal(manager.GetSprite(SkinKeys.PanelLarge), app.Find<Picture>("SideMenu/Container").Sprite);
        Assert.Equal(manager.GetFontColor(FontColorIds.Text), app.Find<Label>("statsEntry").Color);
        Assert.Equal(manager.GetSprite(SkinKeys.RowLight), app.Find<Picture>("statsEntry").Sprite);
    }

    private static List<Sprite?> Backs(GameApp app, int deck) =>
        [.. app.World.FindAll<CardScript>().Where(card => card.backSpriteIndex == deck).Select(card => card.GetSide(hidden: true)).Distinct()];
}
