/*
 * Drives the running app through the profile's pop-ups for themes, rooms, emotes, cards and
 * avatars, pressing their tiles and reading back marks, preferences, loader state and pixels. A
 * chosen look arrives some frames after the press, so the tests wait for the loader, and for
 * themes also the skins manager, before they judge it. After a relaunch the pop-ups and loaders
 * are fetched again instead of being used through the old references. Most tests also save
 * pictures of the screen for viewing.
 */
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Loaders;
using Pyrrix.App.Skins.PopUps;
using SkiaSharp;

namespace Pyrrix.App.Tests.Skins;

/// <summary>The profile's pop-ups for the looks: each press applies at once, moves the mark, and outlives a restart.</summary>
public sealed class SkinPopUpsTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "../../../../artifacts/pictures/skins");

    /// <summary>
    /// One wide and one tall screen, since the pop-ups have to fit both.
    /// </summary>
    public static TheoryData<int, int> Shapes => new() { { 1280, 720 }, { 540, 960 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ChoosingAThemeRedressesTheProfileAtOnceAndSurvivesARestart(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height) });
        var popUp = Open<GameSkinsPopUpScript>(app, "ThemesButton");
        Assert.Equal([true, false, false, false], Marks(popUp.skinsButtonsList));

        // Each theme is named under its picture, and the four sit in two rows of two.
        string[] names = ["skins_theme_night", "skins_theme_light", "skins_theme_wood", "skins_theme_bold"];
        Assert.Equal(names.Select(Texts.Get), popUp.skinsButtonsList.Select(tile => tile!.Node.Descendant("Name")!.Get<Label>()!.Text));
        var corners = popUp.skinsButtonsList.Select(tile => ((UiRect)tile!.Node).ScreenBounds().Min).ToList();
        // Tiles 0 and 1 share a height, as do 2 and 3, while 0 and 2 share a left edge, as do 1
        // and 3. The last check is needed because four tiles in a single line would also pass the
        // comparison of heights.
        Assert.Equal([corners[0].Y, corners[2].Y], [corners[1].Y, corners[3].Y]);
        Assert.Equal([corners[0].X, corners[1].X], [corners[2].X, corners[3].X]);
        Assert.NotEqual(corners[0].Y, corners[2].Y);

        // The few themes leave no empty room below them, and need no scrolling.
        var list = popUp.Node.GetBelow<ScrollView>()!;
        // The viewport and its content may differ by one unit at most: a larger gap would be empty
        // room, a smaller viewport would scroll.
        Assert.InRange(list.Rect.Size.Y - list.Content.Size.Y, -1, 1);
        // This label belongs to the profile and not to the pop-up, so its colour shows whether the
        // change reached the view beneath.
        var before = app.Find<Label>("ThemesButton/Text").Color;

        // Quick changes of mind end on the last choice.
        app.Click(popUp.skinsButtonsList[2]!);
        // Pressed with no wait after theme 2, so the load of 2 may still be running when 1 is
        // asked for.
        app.Click(popUp.skinsButtonsList[1]!);
        var loader = SkinLoaderInterfaceScript.instance!;
        // The two ids count different things: currSkinId is the theme's number, while the manager
        // counts slots. The theme is on show only once the manager has moved to the slot that the
        // loader names.
        app.WaitUntil(() => loader.currSkinId == 1 && SkinsManager.Instance.GetCurrentSkinId() == loader.GetCurrSkinManagerId());
        // A late arrival of theme 2 would show itself in these seconds and spoil the checks below.
        app.Wait(3);
        Assert.Equal(1, loader.currSkinId);
        Assert.Equal([false, true, false, false], Marks(popUp.skinsButtonsList));
        Assert.NotEqual(before, app.Find<Label>("ThemesButton/Text").Color);

        // The light tile under the pointer is as light as the window: its frame tells it from the others.
        using (var pixels = new Pixels(app.World)) AssertFramed(pixels, (UiRect)popUp.skinsButtonsList[1]!.Node, Window(popUp));
        app.SavePicture(Path.Combine(Folder, $"theme-light-{width}x{height}.png"));
        app.AssertLooksSound(popUp.Node.ToString());
        // With the pop-up closed, the profile itself can be checked in the new colours.
        popUp.SetVisibleState(false);
        app.Wait(0.5);
        app.SavePicture(Path.Combine(Folder, $"profile-light-{width}x{height}.png"));
        app.AssertLooksSound("PlayerProfileScene");

        app.Relaunch();
        // The instance is read again here, because the loader variable still refers to the one
        // from before the relaunch.
        app.WaitUntil(() => SkinLoaderInterfaceScript.instance!.currSkinId == 1
            && SkinsManager.Instance.GetCurrentSkinId() == SkinLoaderInterfaceScript.instance.GetCurrSkinManagerId());
        var reopened = Open<GameSkinsPopUpScript>(app, "ThemesButton");
        Assert.Equal([false, true, false, false], Marks(reopened.skinsButtonsList));
        app.SavePicture(Path.Combine(Folder, $"theme-light-restarted-{width}x{height}.png"));
    }

    [Fact]
    public void TheRulesAndTheAboutViewTakeTheColoursOfTheLightTheme()
    {
        using var app = new GameApp();
        var hub = app.Find<NVPStartMenuController>();
        // The order matters: Colours reads the first two with the rules open and the rest with the
        // about view open.
        string[] labels = ["RuleLines/General_Title", "RuleLines/General_Description", "AboutScene/Version"];
        var dark = Colours(app, hub, labels);

        var popUp = Open<GameSkinsPopUpScript>(app, "ThemesButton");
        app.Click(popUp.skinsButtonsList[1]!);
        var loader = SkinLoaderInterfaceScript.instance!;
        app.WaitUntil(() => loader.currSkinId == 1 && SkinsManager.Instance.GetCurrentSkinId() == loader.GetCurrSkinManagerId());
        popUp.SetVisibleState(false);
        app.Wait(0.5);

        var light = Colours(app, hub, labels);
        // Both lists follow the order of the labels, so each label is compared with itself, and
        // one that kept its dark colour fails the test.
        Assert.All(dark.Zip(light), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    private static Color[] Colours(GameApp app, NVPStartMenuController hub, string[] labels)
    {
        hub.ShowRules();
        app.Step(3);
        // ToList reads the colours now, while the rules are showing; a lazy query would only run
        // in the return line, after the about view had been opened.
        var rules = labels[..2].Select(path => app.Find<Label>(path).Color).ToList();
        hub.ShowAbout();
        app.Step(3);
        return [.. rules, .. labels[2..].Select(path => app.Find<Label>(path).Color)];
    }

    /// <summary>
    /// A wallpaper of -1 means none, and 3 is the last of the four; each is tried on both screen
    /// shapes.
    /// </summary>
    public static TheoryData<int, int, int> Rooms => new() { { -1, 1280, 720 }, { -1, 540, 960 }, { 3, 1280, 720 }, { 3, 540, 960 } };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void AWallpaperOrNoneAndATableShowInThePreviewAndAtTheTableAfterARestart(int wallpaper, int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height) });
        var popUp = Open<RoomSkinsPopUpScript>(app, "RoomsButton");

        // No wallpaper has a button of its own outside the list, so -1 must never be used as an
        // index.
        app.Click(wallpaper < 0 ? popUp.negativeWallpaperButton! : popUp.wallpaperButtonsList[wallpaper]!);
        app.Click(popUp.tableButtonsList[2]!);
        // Without a wallpaper there is no wallpaper sprite to wait for, so only the table's sprite
        // counts then.
        app.WaitUntil(() => CustomSetsLoaderScript.instance!.GetSprite(PyrrConsts.TABLE_RES_NAME, PyrrConsts.TABLE_KEY) is not null
            && (wallpaper < 0 || CustomSetsLoaderScript.instance.GetSprite(PyrrConsts.WALLPAPER_RES_NAME, PyrrConsts.WALLPAPER_KEY) is not null));
        app.Step(3);
        // The loader uses -1 for no wallpaper as well, so the test's number can be compared
        // directly.
        Assert.Equal(wallpaper, CustomSetsLoaderScript.instance!.GetCurrLoadedSetIndex(PyrrConsts.WALLPAPER_RES_NAME));
        Assert.Equal(wallpaper < 0, popUp.negativeWallpaperButton!.checkObj!.Active);
        // For 3 this expects only the last mark; for -1 no set matches, so all four must be off.
        Assert.Equal([.. Enumerable.Range(0, 4).Select(set => set == wallpaper)], Marks(popUp.wallpaperButtonsList));
        Assert.Equal([false, false, true, false], Marks(popUp.tableButtonsList));
        Assert.Equal(wallpaper >= 0, popUp.spriteAppliersToUpdate[0]!.myImage!.Enabled);
        var name = wallpaper < 0 ? "none" : $"wallpaper{wallpaper}";
        app.SavePicture(Path.Combine(Folder, $"room-{name}-{width}x{height}.png"));

        app.Relaunch();
        // Both indexes must be back as soon as the app has relaunched, without any wait for the
        // pictures.
        Assert.Equal(wallpaper, CustomSetsLoaderScript.instance!.GetCurrLoadedSetIndex(PyrrConsts.WALLPAPER_RES_NAME));
        Assert.Equal(2, CustomSetsLoaderScript.instance.GetCurrLoadedSetIndex(PyrrConsts.TABLE_RES_NAME));
        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitForScene(SceneNames.Game);
        app.Wait(1);
        app.SavePicture(Path.Combine(Folder, $"table-{name}-{width}x{height}.png"));

        // Without a wallpaper the skin's own background furnishes the room.
        var corner = app.ColorAt(new Vector2(4, 4));
        // The channels run from 0 to 1, so white would sum to 3; a sum under 2.4 means that the
        // corner is darker than 0.8 on average.
        Assert.True(corner.R + corner.G + corner.B < 2.4f, $"The room's corner is {corner}.");
        // The felt canvas has its background switched off exactly when no wallpaper was chosen.
        Assert.Equal(wallpaper < 0, app.Find<Picture>("GameField/FeltCanvas/Background") is { Enabled: false });
    }

    /// <summary>
    /// The pair of download and delete buttons goes through these states: (on, off) before the
    /// download, (off, off) while it runs, (off, on) once the files are there, (off, off) while the
    /// skin is in use, and (on, off) again after deletion.
    /// </summary>
    [Fact]
    public void TheDownloadableThemeIsFetchedOnRequestKeptWithTheServerOffAndDeletedWhenNotInUse()
    {
        using var server = new LoopbackServer();
        // Locals declared with using are disposed in reverse order, so the app ends before the
        // server it talks to.
        using var app = new GameApp(new GameSetup { Server = server });
        var popUp = Open<GameSkinsPopUpScript>(app, "ThemesButton");
        var loader = SkinLoaderInterfaceScript.instance!;
        app.Click(popUp.skinsButtonsList[Scenes.Looks.InterfaceSkins.Downloadable]!);
        app.Step(3);
        // Pressing a theme that is not downloaded leaves the first one in use and only offers the
        // download.
        Assert.Equal(0, loader.currSkinId);
        Assert.Equal((true, false), Live(popUp));

        // The tile that a press cannot choose yet is marked, and both buttons name it.
        var tile = popUp.skinsButtonsList[Scenes.Looks.InterfaceSkins.Downloadable]!.Node;
        var name = Texts.Get("skins_theme_bold");
        Assert.True(app.IsVisible($"{tile.Name}/NeedsDownload"));
        Assert.All(new[] { "DownloadSkin", "DeleteSkin" }, button => Assert.Contains(name, app.TextOf($"{button}/Text")));
        app.AssertLooksSound(popUp.Node.ToString());

        app.Click("DownloadSkin");
        // Read directly after the press, so that it catches the state in which the transfer has
        // been asked for but has not finished.
        Assert.Equal((false, false), Live(popUp));
        app.WaitForNetwork(() => loader.IsSkinDownloaded(Scenes.Looks.InterfaceSkins.Downloadable));
        // The buttons may follow the files by some frames, hence a wait of their own.
        app.WaitUntil(() => Live(popUp) == (false, true));
        Assert.False(app.IsVisible($"{tile.Name}/NeedsDownload"));
        // The download does not put the skin on; it takes a second press on the tile, which now
        // chooses it.
        app.Click(popUp.skinsButtonsList[Scenes.Looks.InterfaceSkins.Downloadable]!);
        app.WaitUntil(() => SkinsManager.Instance.GetCurrentSkinId() == loader.GetCurrSkinManagerId() && loader.currSkinId == 3);
        Assert.Equal((false, false), Live(popUp));

        // With the server gone before the relaunch, the skin can only come from the files kept on
        // disk.
        server.Stop();
        app.Relaunch();
        var restarted = SkinLoaderInterfaceScript.instance!;
        app.WaitUntil(() => restarted.currSkinId == 3 && SkinsManager.Instance.GetCurrentSkinId() == restarted.GetCurrSkinManagerId());
        var reopened = Open<GameSkinsPopUpScript>(app, "ThemesButton");
        Assert.Equal([false, false, false, true], Marks(reopened.skinsButtonsList));

        // The files of the skin in use stay, so its delete button is off until another skin is chosen.
        Assert.Equal((false, false), Live(reopened));
        // The handler is called directly because the button is off; it has to refuse by itself
        // while the skin is in use.
        reopened.OnDeleteButtonPressed();
        Assert.True(restarted.IsSkinDownloaded(3));
        // Choosing another skin must come first, since only then does the delete button respond.
        app.Click(reopened.skinsButtonsList[0]!);
        app.Click("DeleteSkin");
        app.Step(3);
        Assert.False(restarted.IsSkinDownloaded(3));
        Assert.Equal((true, false), Live(reopened));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheAvatarsAreLightInTheLightThemeAndTheirConfirmButtonShowsWithoutScrolling(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height) });
        var loader = SkinLoaderInterfaceScript.instance!;
        loader.SwitchSkin(1);
        // The avatars are opened only after the manager has reached the light theme's slot, so
        // what is sampled below is not the dark look.
        app.WaitUntil(() => SkinsManager.Instance.GetCurrentSkinId() == loader.GetCurrSkinManagerId());
        app.Find<NVPStartMenuController>().ShowPlayerProfile();
        app.Step(3);
        app.Click("AvatarButton");
        app.Wait(0.5);
        app.SavePicture(Path.Combine(Folder, $"avatars-light-{width}x{height}.png"));

        var ok = app.Find<Button>("AvatarOk").Rect;
        Assert.True(Unclipped(ok), $"The confirm button at {ok.ScreenBounds()} is cut off.");
        Assert.True(Unclipped(app.Find<Button>("AvatarPopUp/Window/Close").Rect));
        app.AssertLooksSound("AvatarPopUp");

        var window = Window(app.Find("AvatarPopUp").Get<PanelDisplayBaseScript>()!);
        var tiles = app.Find("Avatars").Children.OfType<UiRect>().ToList();
        using var pixels = new Pixels(app.World);
        // Single throws unless exactly one avatar is switched on, so this also checks that the
        // choice is unique.
        var chosen = tiles.Single(tile => tile.Get<Toggle>()!.IsOn);
        var others = tiles.Where(tile => tile != chosen);
        // Each other tile must be nearly as light as the window, at most 1.5:1 apart, six units in
        // from its left edge. Collecting the names makes a failure say which tiles are dark.
        Assert.Empty(others.Where(tile => Pixels.Contrast(pixels.At(Inside(tile, 6)), window) > 1.5).Select(tile => tile.Name));
        AssertFramed(pixels, chosen, window);
    }

    /// <summary>The colour of a pop-up's window, beside its title.</summary>
    private static SKColor Window(PanelDisplayBaseScript popUp)
    {
        // The point lies two pixels in from the top left corner of the title's box, as Y grows
        // upwards. It gives the window's colour only while no letter reaches into that corner.
        var title = ((UiRect)popUp.Node.Descendant("Title")!).ScreenBounds();
        using var pixels = new Pixels(popUp.Node.World);
        return pixels.At(new Vector2(title.Min.X + 2, title.Max.Y - 2));
    }

    /// <summary>A point on the tile's surface, in from its left edge by that many canvas units, halfway up.</summary>
    private static Vector2 Inside(UiRect tile, float units)
    {
        var bounds = tile.ScreenBounds();
        // Canvas units are scaled to a screen height of 1920: at a height of 960, 6 units are 3
        // pixels. Multiplying before dividing keeps the sum in floating point.
        return new Vector2(bounds.Min.X + units * Display.Height / 1920, bounds.Center.Y);
    }

    /// <summary>The frame round a chosen tile stands 3:1 apart from the window.</summary>
    private static void AssertFramed(Pixels pixels, UiRect tile, SKColor window)
    {
        // The frame lies over the tile's edge, from half a step outside to a step inside.
        var frame = pixels.At(Inside(tile, KitStyle.Step / 4));
        // The sample is a quarter step inside the edge, which is the middle of that band from -0.5
        // to 1 step.
        Assert.True(Pixels.Contrast(frame, window) >= 3, $"The chosen tile's edge {frame} is lost on the window's {window}.");
    }

    /// <summary>Whole on the screen, and no clip cuts it, so that no scrolling is needed to see it.</summary>
    private static bool Unclipped(UiRect rect)
    {
        var bounds = rect.ScreenBounds();
        // Growing the screen by one pixel on each side lets a rounded edge pass.
        if (!new Engine.Geometry.Rect(Vector2.Zero, Display.Size).Grow(1).Contains(bounds)) return false;
        // Being on the screen is not enough, as a scroll view further up can still cut the widget
        // off. So every ancestor is visited, and those without a clip are passed over.
        for (var above = rect.Parent; above is not null; above = above.Parent)
        {
            if (above is UiRect clip && clip.Get<Clip>() is not null && !clip.ScreenBounds().Grow(1).Contains(bounds)) return false;
        }

        return true;
    }

    private static (bool Download, bool Delete) Live(GameSkinsPopUpScript popUp) =>
        (popUp.downloadButton!.Interactable, popUp.deleteButton!.Interactable);

    /// <summary>
    /// Six sets can be in use at a time, and a fresh profile starts with sets 0 and 1.
    /// </summary>
    [Fact]
    public void ASeventhEmoteSetIsRefusedAndAReleasedSetFreesItsPlace()
    {
        using var app = new GameApp();
        var popUp = Open<EmotePacksPopUpScript>(app, "EmotesButton");
        Assert.Equal([true, true, false, false, false, false, false], EmoteMarks(popUp));

        // Sets 2 to 5 fill the four free places, so the press on 6 finds none and must change
        // nothing.
        foreach (var set in new[] { 2, 3, 4, 5, 6 }) app.Click(popUp.emoteButtonsList[set]!);
        Assert.Equal([true, true, true, true, true, true, false], EmoteMarks(popUp));

        app.Click(popUp.emoteButtonsList[1]!);
        app.Click(popUp.emoteButtonsList[6]!);
        Assert.Equal([true, false, true, true, true, true, true], EmoteMarks(popUp));
        // Set 6 takes the place that set 1 left, the second, instead of being added at the end.
        Assert.Equal([0, 6, 2, 3, 4, 5], PrefsManager.Instance.currEmotesSetting.usedSetIds);
        Assert.All(popUp.emoteButtonsList, button => Assert.NotNull(button!.mainImage!.Sprite));
        app.AssertLooksSound(popUp.Node.ToString());

        // A smaller set shows its own emojis and hides the images left over.
        var full = Scenes.Looks.SpriteTables.Emojis.emojiSets[0];
        var button = popUp.emoteButtonsList[0]!;
        // The button gets a table of one set cut down to five emojis, so of its eight images the
        // first five stay and three are hidden. The with expression makes a copy, which leaves the
        // shared table's own set at its full length.
        button.ApplyEmoteGraphics(0, new([full with { emojiSprites = [.. full.emojiSprites.Take(5)] }]));
        Assert.Equal([true, true, true, true, true, false, false, false], button.imagesList.Select(image => image!.Node.Active));

        // The table offers the marked sets, in their order, and no other.
        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitForScene(SceneNames.Game);
        app.Wait(2);
        // The chooser may be closed when the game begins, so inactive nodes are searched too.
        var chooser = app.World.FindAll<Pyrrix.App.Session.Chat.ChooseEmotePanelScript>(includeInactive: true).Single();
        var sets = Scenes.Looks.SpriteTables.Emojis.emojiSets;
        // The tabs go by ascending set number, even though the settings hold 6 in second place.
        Assert.Equal([.. new[] { 0, 2, 3, 4, 5, 6 }.Select(set => sets[set].iconSprite)], chooser.tabIconImages.Select(icon => icon!.Sprite));
    }

    /// <summary>A set's emojis are large enough to tell apart and spread over its row, up to the corner of its mark.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void AnEmoteSetShowsItsEmojisLargeAcrossItsRow(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height) });
        var button = Open<EmotePacksPopUpScript>(app, "EmotesButton").emoteButtonsList[0]!;
        var row = ((UiRect)button.Node).ScreenBounds();
        var icon = ((UiRect)button.mainImage!.Node).ScreenBounds();
        var emojis = button.imagesList.Select(image => ((UiRect)image!.Node).ScreenBounds()).ToList();
        // The shorter side of each emoji is measured, so one squeezed in either direction fails;
        // it must be between half the set icon's height and all of it.
        Assert.All(emojis, emoji => Assert.InRange(Math.Min(emoji.Size.X, emoji.Size.Y), 0.5 * icon.Size.Y, icon.Size.Y));
        // The last emoji has to end within the right-hand fifth of the row, which proves that the
        // images spread across it and do not run past it.
        Assert.InRange(emojis[^1].Max.X, row.Max.X - 0.2f * row.Size.X, row.Max.X);
    }

    [Fact]
    public void ABackIsMarkedAtOnceAndThePreviewCardShowsItOnceItHasArrived()
    {
        using var app = new GameApp();
        var popUp = Open<CardSkinsPopUpScript>(app, "CardsButton");
        var preview = popUp.cardSpriteAppliersList[1]!.myImage!;
        var first = preview.Sprite;

        app.Click(popUp.backButtonsList[2]!);
        // The preference and the mark are checked before any frame is waited for; only the
        // preview's picture may come later.
        Assert.Equal(BackSkin.C, PrefsManager.Instance.BackSkin);
        Assert.Equal([false, false, true, false, false, false, false], Marks(popUp.backButtonsList));
        app.WaitUntil(() => preview.Sprite != first);

        app.Click(popUp.frontsButtonsList[1]!);
        Assert.Equal(FrontSkin.GERMAN, PrefsManager.Instance.FrontSkin);
        Assert.Equal([false, true, false, false], Marks(popUp.frontsButtonsList));
        // Front set 1 is the German one just chosen; the picture is saved only after its cards
        // have loaded.
        app.WaitUntil(() => CardSetLoaderScript.instance!.IsCardSetLoaded(1));
        app.Step(3);
        app.SavePicture(Path.Combine(Folder, "cards-german-c.png"));
        app.AssertLooksSound(popUp.Node.ToString());
    }

    [Fact]
    public void TheFacesChosenStayMarkedWhenAGameCouldNotShowThemAndThePopUpSaysWhichDecksTheyServe()
    {
        using var app = new GameApp();
        var popUp = Open<CardSkinsPopUpScript>(app, "CardsButton");
        app.Click(popUp.frontsButtonsList[3]!);
        // The pop-up is closed and shown again around the change below, so its marks are tested on
        // reopening, when they must come from the preference and not from the card set that is
        // loaded.
        popUp.SetVisibleState(false);

        // What a game of a full deck does while it runs.
        CardSetLoaderScript.instance!.SetLoadedCardSet((int)FrontSkin.INTERNATIONAL);
        popUp.SetVisibleState(true);
        app.Wait(0.5);

        Assert.Equal(FrontSkin.TOLMTOLM, PrefsManager.Instance.FrontSkin);
        Assert.Equal([false, false, false, true], Marks(popUp.frontsButtonsList));
        Assert.Equal(Texts.Get("skins_faces_decks"), popUp.Node.Descendant("FacesDecks")!.GetBelow<Label>()!.Text);
    }

    /// <summary>
    /// Opens the profile, presses the button of that name and gives the pop-up of type T. The
    /// button exists for the press only once the profile is up, hence the steps before it, and the
    /// half second lets the pop-up open fully.
    /// </summary>
    private static T Open<T>(GameApp app, string button) where T : PanelDisplayBaseScript
    {
        app.Find<NVPStartMenuController>().ShowPlayerProfile();
        app.Step(3);
        app.Click(button);
        app.Wait(0.5);
        return app.Find<T>();
    }

    /// <summary>
    /// Gives one flag per button in list order, true where the check mark is active; a missing
    /// button or mark throws.
    /// </summary>
    private static bool[] Marks(IEnumerable<ButtonScript?> buttons) => [.. buttons.Select(button => button!.checkObj!.Active)];

    private static bool[] EmoteMarks(EmotePacksPopUpScript popUp) => Marks(popUp.emoteButtonsList.Select(button => button!.myButton));
}
