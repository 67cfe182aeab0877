/*
 * Checks the general settings: their defaults by system language, when they are stored, how stored
 * values are read back, and the helpers for emotes, screen shape, banner and links. Most storage
 * tests change a setting or the raw Prefs store, restart the app and read again through Settings.
 * A killed restart keeps only what was already on disk, while an ordinary one also lets the app
 * shut down in order.
 */
using System.Text.Json.Nodes;

namespace Pyrrix.App.Tests.Foundation;

public sealed class GeneralSettingsTests : IDisposable
{
    private readonly FoundationApp app = new();

    private static PrefsManager Settings => PrefsManager.Instance;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("fr", GameLanguages.FRENCH, FrontSkin.GERMAN, "Annuler")]
    [InlineData("ja", GameLanguages.JAPANESE, FrontSkin.INTERNATIONAL, "キャンセル")]
    [InlineData("sv", GameLanguages.ENGLISH, FrontSkin.INTERNATIONAL, "Cancel")]
    [InlineData("zh", GameLanguages.ENGLISH, FrontSkin.INTERNATIONAL, "Cancel")]
    public void AFreshInstallFollowsTheSystemLanguage(string system, GameLanguages language, FrontSkin faces, string cancel)
    {
        // The field's app already runs in English. The one built here takes over the static
        // managers, so the assertions read its settings. Swedish and Chinese show the fallback to
        // English.
        using var abroad = new FoundationApp(system);

        Assert.Equal((language, faces, cancel), (Settings.Language, Settings.FrontSkin, Texts.Get("cancel")));
        Assert.Equal((YesNoValue.YES, "Player 01", 1), (Settings.Music, Settings.PlayerName, Settings.BackgroundIndex));
        Assert.Equal([0, 1], Settings.currEmotesSetting.usedSetIds);
    }

    [Fact]
    public void ChangesAreStoredAtFocusLossAndNotBefore()
    {
        Settings.IconsVisible = YesNoValue.YES;
        // Time alone must not store the change: after the kill the icons are back at NO. The
        // second round differs by the focus loss, which does the storing.
        app.Wait(1);
        app.Restart(killed: true);
        Assert.Equal(YesNoValue.NO, Settings.IconsVisible);

        Settings.IconsVisible = YesNoValue.YES;
        Settings.Language = GameLanguages.RUSSIAN;
        app.SetFocus(false);
        app.Restart(killed: true);
        Assert.Equal((YesNoValue.YES, "Отмена"), (Settings.IconsVisible, Texts.Get("cancel")));
    }

    [Fact]
    public void EveryStoredOptionComesBackUnderItsOwnKey()
    {
        Settings.SaveSettings();
        var stored = JsonNode.Parse(app.Read("prefs.json"))!;
        string[] flags =
            ["failedToSendAvatarId", "chooseControlPopUpShown", "localPermissionForPushGiven", "localPermissionForPushShown"];
        // Different numbers and texts make a value that comes back under another option's key show
        // up. The flags can only hold yes or no, so they get 1.
        var number = 100;
        foreach (var (key, _) in stored["ints"]!.AsObject().ToArray()) stored["ints"]![key] = flags.Contains(key) ? 1 : number++;
        foreach (var (key, _) in stored["texts"]!.AsObject().ToArray()) stored["texts"]![key] = $"text {number++}";
        app.Write("prefs.json", stored.ToJsonString());

        // The kill keeps the running app from writing over the edited file. DeleteAll then empties
        // the store, so SaveSettings can write back only what the settings themselves had loaded.
        app.Restart(killed: true);
        Prefs.DeleteAll();
        Settings.SaveSettings();

        // SaveSettings does not write these two keys back, so they leave the expected side. The
        // count of 42 has to be raised when an option is added.
        stored["ints"]!.AsObject().Remove("defaultMode");
        stored["ints"]!.AsObject().Remove("prevPrefsLoaded");
        Assert.Equal(42, stored["ints"]!.AsObject().Count + stored["texts"]!.AsObject().Count);
        Assert.True(JsonNode.DeepEquals(stored, JsonNode.Parse(app.Read("prefs.json"))));
    }

    [Fact]
    public void OlderAndOddValuesAreReadEachByItsOwnRule()
    {
        // The options do not share one reading of numbers: -1 means true for failedToSendAvatarId
        // but false for the push permission, and a sound of 2 means off.
        Prefs.SetInt("cardSweeping", 0);
        Prefs.SetInt("failedToSendAvatarId", -1);
        Prefs.SetInt("localPermissionForPushGiven", -1);
        Prefs.SetInt("sound", 2);
        Prefs.SetInt("orientationType", (int)OrientationType.VERTICAL);
        Prefs.Flush();
        app.Restart(killed: true);

        Assert.Equal(ControlSchemeValue.LEGACY, Settings.ControlScheme);
        Assert.True(Settings.failedToSendAvatarId);
        Assert.False(Settings.LocalPermissionForPushGiven);
        Assert.False(GameOptionsController.Instance.Sound);
        Assert.True(Display.IsPortrait);
    }

    [Fact]
    public void ASecondStoreNeverSavesItsBlankValues()
    {
        Settings.BackSkin = BackSkin.F;
        // The copy holds blank values, and an ordinary restart gives it the chance to save them
        // over the real ones.
        new Node("Copy").Add<PrefsManager>();
        app.Restart();

        Assert.Equal((BackSkin.F, YesNoValue.YES), (Settings.BackSkin, Settings.Music));
    }

    [Fact]
    public void EmoteSetsKeepTheirSlotsAndASeventhIsRefused()
    {
        var emotes = Settings.currEmotesSetting;
        emotes.SetUsedSetIndex(4);
        // Taking set 1 out leaves a hole of -1 in its slot, so set 4 does not move up.
        emotes.SetUnusedSetIndex(1);
        app.Restart();

        emotes = Settings.currEmotesSetting;
        Assert.Equal([0, -1, 4, -1, -1, -1], emotes.usedSetIds);
        // Set 2 fills the hole, 4 is already there and changes nothing, 5 to 7 take the last free
        // slots, and 8 finds all six taken.
        foreach (var set in new[] { 2, 4, 5, 6, 7, 8 }) emotes.SetUsedSetIndex(set);
        Assert.Equal([0, 2, 4, 5, 6, 7], emotes.usedSetIds);
    }

    [Theory]
    [InlineData(1080, 2340, true)]
    [InlineData(2340, 1080, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(0, 0, false)]
    public void AScreenIsTallWhicheverWayItIsTurned(int width, int height, bool tall)
    {
        // The long side counts against the short one: 2340 to 1080 is about 2.17 and tall, 1920 to
        // 1080 about 1.78 and not. A screen of no size must give false.
        app.Resize(width, height);

        Assert.Equal(tall, Settings.IsTallScreenRes());
    }

    [Fact]
    public void TheBannerIsConvertedToSceneUnitsOnceThereIsACanvas()
    {
        app.Resize(1000, 2000);
        Settings.InitBannerSize(new Vector2(1000, 100));
        Assert.Equal(new Vector2(1000, 100), Settings.bannerInGameSize);

        // Without a canvas the size stayed in pixels. A camera of size 5 shows 10 units over 2000
        // pixels, or 0.005 a pixel, so 1000 by 100 becomes 5 by 0.5 and the position 200, 400
        // becomes 1, 2.
        new Node("Camera").Add(new Camera { Size = 5 });
        new UiRect("Canvas", new Node("SceneActivator", new Node("Root"))).Add<Canvas>();
        Settings.InitBannerSize(new Vector2(1000, 100), new Vector2(200, 400), default, default, default);

        Assert.Equal((new Vector2(5, 0.5f), new Vector2(1, 2)), (Settings.bannerInGameSize, Settings.bannerInGamePos));
    }

    [Theory]
    [InlineData("https://cards.example/pyrrix", "privacy/", "https://cards.example/pyrrix/privacy/")]
    [InlineData("http://127.0.0.1:9000/", "https://elsewhere.example/a?b=1", "https://elsewhere.example/a?b=1")]
    public void LinksLeadToTheServerInUseUnlessTheyAreAbsolute(string server, string target, string opened)
    {
        // The first address has no closing slash, yet its "pyrrix" part must stay in the joined
        // link. An absolute target ignores the server and keeps its query.
        AppSettings.Current.serverAddress = server;

        Assert.True(new Link(target).Open());
        Assert.Equal([opened], app.Host.OpenedLinks);
    }
}
