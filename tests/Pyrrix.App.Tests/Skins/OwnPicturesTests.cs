/*
 * Starts the full app with settings that point to a picture file of the player's, and checks that
 * the picture is used, or given up when its file is missing. Prepare writes the files and saved
 * settings that the app is to find, and the tests then wait for the picture or its replacement.
 */
using Pyrrix.App.Skins.Loaders;

namespace Pyrrix.App.Tests.Skins;

/// <summary>The player's own card back and background, which live in files outside the app.</summary>
public sealed class OwnPicturesTests
{
    /// <summary>
    /// BackSkin.H stands for the own picture here: with its file it stays chosen, while a missing
    /// file or an empty path falls back to BackSkin.A. The space and "#" check that the path is not
    /// treated as a URL.
    /// </summary>
    [Theory]
    [InlineData("my back #1.png", true, BackSkin.H)]
    [InlineData("my back #1.png", false, BackSkin.A)]
    [InlineData("", false, BackSkin.A)]
    public void AnOwnBackTakesItsPlaceInTheLoadedBacksOrGivesWayToTheFirstBack(string file, bool exists, BackSkin after)
    {
        using var app = new GameApp(new GameSetup
        {
            Prepare = world =>
            {
                var path = file == "" ? "" : Path.Combine(world.DataFolder, file);
                if (exists) File.WriteAllBytes(path, Pictures.Png(0x3311aa));
                Prefs.SetInt("backSkin", (int)BackSkin.H);
                Prefs.SetText("backSkinFilePath", path);
            },
        });
        var settings = PrefsManager.Instance;
        // Either outcome ends the wait, so a wrong one fails at the comparison below and not by
        // running out of time.
        app.WaitUntil(() => settings.BackSkin != BackSkin.H || OwnBack() is not null, what: "the own back or its replacement");
        app.Step(3);

        Assert.Equal(after, settings.BackSkin);
        if (exists) Assert.Equal("my back #1", OwnBack()!.Name);
    }

    [Fact]
    public void ABackgroundWhoseFileIsGoneGivesWayToTheSkinsOwn()
    {
        var path = "";
        using var app = new GameApp(new GameSetup
        {
            Prepare = world =>
            {
                path = Path.Combine(world.DataFolder, "our holiday #2.png");
                File.WriteAllBytes(path, Pictures.Png(0xaa3311));
                Prefs.SetInt("useCustomBackground", (int)YesNoValue.YES);
                Prefs.SetText("customBackgroundFilePath", path);
            },
        });
        var menus = app.Find<Picture>("MenuCanvas/Background/Art");
        app.WaitUntil(() => menus.Sprite?.Name == "our holiday #2", what: "the own background");

        // Deleted while the app is down, so the saved settings still name the file at the next
        // start.
        app.Relaunch(whileDown: () => File.Delete(path));
        // Looked up again, because the picture found earlier belongs to the run that ended.
        menus = app.Find<Picture>("MenuCanvas/Background/Art");
        app.WaitUntil(() => PrefsManager.Instance.UseCustomBackground == YesNoValue.NO, what: "the own background given up");
        app.Step(3);

        Assert.NotNull(menus.Sprite);
        Assert.NotEqual("our holiday #2", menus.Sprite.Name);
    }

    /// <summary>
    /// Gives null until the backs are loaded, and also when the custom index lies beyond the list,
    /// so it can be polled from the start.
    /// </summary>
    private static Sprite? OwnBack() =>
        CardSetLoaderScript.instance?.loadedCardBacks is [var backs, ..]
            ? backs.spritesList.ElementAtOrDefault(PrefsManager.Instance.GetCustomBackSpriteId())
            : null;
}
