/*
 * Drives the loaders of card faces, custom sets and interface skins through LooksApp, mostly on
 * the shipped bundles. Each test starts its own app, makes choices through the loaders, and steps
 * or waits because bundles arrive over several frames. It then checks the loader's current choice,
 * the saved one and the sprites that can be had. ContentWithout supplies a content folder with
 * chosen bundles missing.
 */
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Loaders;
using static Pyrrix.App.Tests.Skins.LooksApp;

namespace Pyrrix.App.Tests.Skins;

/// <summary>The loaders of faces, custom sets and interface skins, on the shipped bundles.</summary>
public sealed class LoaderTests
{
    /// <summary>
    /// The limit depends on orientation: 1920 in landscape and 1080 in portrait, each giving
    /// "2048", and one pixel less "1024". The width decides, so 1079 by 1920 stays at "1024"
    /// despite its height.
    /// </summary>
    [Theory]
    [InlineData(1919, 1080, "1024")]
    [InlineData(1920, 1080, "2048")]
    [InlineData(1079, 1920, "1024")]
    [InlineData(1080, 1920, "2048")]
    public void TheDisplaysWidthChoosesTheSkinBundlesOnceForTheRun(int width, int height, string resolution)
    {
        using var app = new LooksApp(width, height);
        app.Step(2);
        SkinChoice.SwitchSkin(1);
        app.WaitUntil(() => Store.IsResourceBundleLoaded($"skin-light-{resolution}"));

        Assert.True(Store.IsResourceBundleLoaded($"skin-night-{resolution}"));
        Assert.All(SkinLoaderScript.Instance.skinLoadDataList, data => Assert.EndsWith(resolution, data.resourceBundleName));
    }

    /// <param name="choices">Made one frame apart. Skin 3 has not been downloaded, or its file has been cut short since.</param>
    [Theory]
    [InlineData(new[] { 2, 1 }, 1)]
    [InlineData(new[] { 1, 0 }, 0)]
    [InlineData(new[] { 1, 3 }, 1)]
    [InlineData(new[] { 3 }, 0)]
    [InlineData(new[] { 3 }, 0, true)]
    [InlineData(new[] { 1, 3 }, 0, true)]
    public void QuickChoicesOfSkinsEndOnTheLastOneThatCanBeHadWithNothingBlank(int[] choices, int last, bool damaged = false)
    {
        using var app = new LooksApp();
        app.Step(2);
        if (damaged) CutShortTheDownloadedTheme(app);
        // After choices 1 and 3, a skin 3 that was never downloaded leaves skin 1 in place,
        // whereas a cut-short file for it ends on skin 0, not back on 1.
        foreach (var choice in choices)
        {
            SkinChoice.SwitchSkin(choice);
            // A single frame between choices lets the next one arrive while the last may still be
            // loading.
            app.Step();
        }

        // Outlasts the loader's own waiting time, so a fallback made when that runs out is over
        // too.
        app.Wait(SkinChoice.defaultLoaderWaitTime + 1);

        var database = SkinsManager.Instance;
        Assert.Equal(last, SkinChoice.currSkinId);
        // The saved choice must agree, or the next start would ask for a skin that could not be
        // had.
        Assert.Equal(last, SkinChoice.LoadCurrSkinId());
        // Database slots are not skin ids: skin 0 is expected in slot 0, and for the others the
        // loader tells the slot.
        Assert.Equal(last == 0 ? 0 : SkinChoice.GetCurrSkinManagerId(), database.GetCurrentSkinId());
        Assert.NotNull(database.GetSprite(SkinKeys.Background));
        Assert.NotNull(database.GetSpriteSet(SkinKeys.MainButton).pressedSprite);
        // In the damaged runs the file was marked as downloaded, so this proves that the failed
        // load cleared the mark.
        Assert.False(SkinChoice.IsSkinDownloaded(3));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void AThemeIdOutOfRangeIsClampedLikeEveryOther(int id)
    {
        using var app = new LooksApp();
        app.Step(2);

        // Both ids leave skin 0 current; 99 does not lead to the highest skin.
        SkinChoice.SetAwaitedSkinName(id);

        Assert.Equal(0, SkinChoice.currSkinId);
        Assert.Empty(app.Errors);
    }

    private static void CutShortTheDownloadedTheme(LooksApp app)
    {
        // Entry 2 of the list is the theme that a choice of skin 3 asks for.
        var name = SkinLoaderScript.Instance.skinLoadDataList[2].resourceBundleName;
        app.PlaceDownloadedTheme(name);
        var file = app.DownloadedFile(name);
        // Keeps the first 1000 bytes and leaves the download mark set, so the damage only comes
        // out when the file is loaded.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..1000]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void AFaceSetThatDoesNotExistLeavesTheCurrentOneWhole(int set)
    {
        using var app = new LooksApp();
        // Waits for the set loaded at the start, so that there is a whole set to lose.
        app.WaitUntil(() => Faces.loadedCardFronts.Count > 0);

        Faces.SetLoadedCardSet(set);
        app.Step(2);

        Assert.Equal(0, Faces.currLoadedSpriteSet);
        Assert.Equal(53, Assert.Single(Faces.loadedCardFronts).spritesList.Count);
        Assert.Contains($"SetLoadedCardSet called with invalid cardSetIndex = {set}!", app.Errors);
    }

    [Fact]
    public void WithABundleFileGoneTheOtherSetsCanStillBeChosen()
    {
        using var content = new ContentWithout("faces-german", "wallpaper-stars", "skin-light-1024");
        // Declared after the content and so disposed before it, while the folder still exists.
        using var app = new LooksApp(1280, 720, content.Folder);
        app.WaitUntil(() => Faces.loadedCardFronts.Count > 0);
        var wallpapers = CustomSets.CustomResNameToIndex(PyrrConsts.WALLPAPER_RES_NAME);

        Faces.SetLoadedCardSet(1);
        CustomSets.SetLoadedSkinSet(wallpapers, 2);
        SkinChoice.SwitchSkin(1);
        app.Step(3);
        // A missing bundle leaves faces and wallpaper empty; the sets they replaced do not stay.
        // The next choices must work all the same, so a failed load may not block its loader.
        Assert.Empty(Faces.loadedCardFronts);
        Assert.Null(CustomSets.GetSprite(PyrrConsts.WALLPAPER_RES_NAME, PyrrConsts.WALLPAPER_KEY));

        Faces.SetLoadedCardSet(2);
        CustomSets.SetLoadedSkinSet(wallpapers, 1);
        SkinChoice.SwitchSkin(2);
        app.WaitUntil(() => Faces.loadedCardFronts.Count > 0
            && CustomSets.GetSprite(PyrrConsts.WALLPAPER_RES_NAME, PyrrConsts.WALLPAPER_KEY) is not null
            && SkinsManager.Instance.GetCurrentSkinId() == SkinChoice.GetCurrSkinManagerId());

        Assert.Equal(53, Faces.loadedCardFronts[0].spritesList.Count);
        Assert.Equal(2, SkinChoice.currSkinId);
        Assert.NotNull(SkinsManager.Instance.GetSprite(SkinKeys.Background));
    }

    [Fact]
    public void ACustomKindRemembersItsSetAndNoneHasNoPicturesAndNoAnnouncement()
    {
        using var app = new LooksApp();
        var wallpapers = CustomSets.CustomResNameToIndex(PyrrConsts.WALLPAPER_RES_NAME);
        // The starting wallpaper must be in before the handler is added, or its announcement could
        // be counted below.
        app.WaitUntil(() => CustomSets.GetSprite(PyrrConsts.WALLPAPER_RES_NAME, PyrrConsts.WALLPAPER_KEY) is not null);
        List<string> announced = [];
        CustomSets.EventNewSkinLoaded += announced.Add;
        Assert.Equal(0, CustomSets.LoadCurrSkinId(wallpapers));

        CustomSets.SetLoadedSkinSet(wallpapers, 2);
        app.WaitUntil(() => announced.Count > 0);
        // Choosing the current set again, and then -1 for none, must both stay silent, which
        // leaves one announcement from three calls.
        CustomSets.SetLoadedSkinSet(wallpapers, 2);
        CustomSets.SetLoadedSkinSet(wallpapers, -1);
        app.Step(3);

        Assert.Equal([PyrrConsts.WALLPAPER_RES_NAME], announced);
        // Choosing none is not saved: the remembered set stays 2 while the current index is -1.
        // The bundle of set 2 is unloaded.
        Assert.Equal(2, CustomSets.LoadCurrSkinId(wallpapers));
        Assert.Equal(-1, CustomSets.GetCurrLoadedSetIndex(PyrrConsts.WALLPAPER_RES_NAME));
        Assert.Null(CustomSets.GetSprite(PyrrConsts.WALLPAPER_RES_NAME, PyrrConsts.WALLPAPER_KEY));
        Assert.False(Store.IsResourceBundleLoaded("wallpaper-stars"));
    }

    [Fact]
    public void ACardBackKeyThatTheDesignLacksIsLeftOut()
    {
        using var app = new LooksApp();
        // Design 4 has no "third". The key is skipped without leaving a gap, and the others keep
        // the order given here.
        var backs = new Pyrrix.App.Skins.Tables.BackCardPickerAsset { cardBackKeyNames = ["first", "third", "second"] };
        backs.SetBackSkin(4);
        app.WaitUntil(() => backs.GetSpritesList() is { Count: > 0 });

        Assert.Equal(["first", "second"], backs.GetSpritesList()!.Select(sprite => sprite.Name));
    }

    /// <summary>The shipped content, less some bundle files.</summary>
    private sealed class ContentWithout : IDisposable
    {
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pyrrix-content-");

        public ContentWithout(params string[] bundles)
        {
            // Whole folders are linked rather than copied; Android alone is a real folder, with a
            // link for each file, so that single bundles can be left out.
            foreach (var part in new[] { "Resources", "Server" })
            {
                Directory.CreateSymbolicLink(Path.Combine(Folder, part), Path.Combine(ShippedContent, part));
            }

            var android = Directory.CreateDirectory(Path.Combine(Folder, "Android")).FullName;
            foreach (var file in Directory.EnumerateFiles(Path.Combine(ShippedContent, "Android")))
            {
                var name = Path.GetFileName(file);
                if (!bundles.Contains(name)) File.CreateSymbolicLink(Path.Combine(android, name), file);
            }
        }

        public string Folder => folder.FullName;

        /// <summary>
        /// A recursive delete removes the links themselves and does not follow them into the
        /// shipped content.
        /// </summary>
        public void Dispose() => folder.Delete(recursive: true);
    }
}
