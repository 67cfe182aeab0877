using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Online.Backend;
using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Services.CrossPromotion;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Session.Presenter;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Loaders;
using Pyrrix.App.Tests.Session;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Foundation;

/// <summary>
/// Every file that the game leaves in its data folder, cut short or overwritten with rubbish while the game is not
/// running: the game starts with what the other files hold, deals a new game, and the other files keep what they held.
/// </summary>
public sealed class DataFolderDamageTests
{
    private static readonly string[] Damages = ["truncated", "rubbish"];

    /// <summary>What the game holds after a start, with the beginnings of the names of the files that it comes from.</summary>
    private static readonly (string Thing, string[] Files, Func<string> Read)[] Held =
    [
        ("saved game", ["saveData.json", "saveRulesData.json"], () => SaveDataController.Instance.ParsedSaveData),
        ("statistics", ["stats.json"], Statistics),
        ("custom rules", ["PYRRIX-custom.json"], () => RecordJson.Serialize(SessionController.LoadCustom(CustomPyrrix))),
        ("options", ["prefs.json"], () => $"{GameOptionsController.Instance.IsCustom} {GameOptionsController.Instance.SelectedRuleset}"),
        ("theme", ["prefs.json", Theme], () => $"{SkinLoaderInterfaceScript.instance!.currSkinId} {SkinsManager.Instance.GetCurrentSkinId()}"),
    ];

    private const string Identity = "secret.key";

    /// <summary>The beginning of the names of the downloaded theme's files.</summary>
    private const string Theme = "Android";

    /// <summary>
    /// The other files that a damaged file changes. A lost identity signs in as a new account, which takes over the
    /// player: these files name the account, so they change, while what they hold stays. A damaged theme is no longer
    /// marked as downloaded, nor chosen.
    /// </summary>
    private static readonly (string Damaged, string[] Changed)[] Followers =
    [
        (Identity, ["prefs.json", "stats.json"]),
        (Theme, ["prefs.json"]),
    ];

    private static GameRules CustomPyrrix => SessionController.Instance.customGameRules[(int)GameType.PYRRIX];

    [Fact]
    public void EachDamagedFileCostsOnlyItsOwnContent()
    {
        using var server = new LoopbackServer();
        using var app = new GameApp(new GameSetup { Server = server });
        UseWhatKeepsFiles(app);
        var intact = new Dictionary<string, byte[]>();
        app.Relaunch(whileDown: () => intact = Snapshot(app.DataFolder));
        WaitForTheStart(app);
        var held = Held.ToDictionary(thing => thing.Thing, thing => thing.Read());
        string[] expected = ["saveData.json", "PYRRIX-custom.json", "stats.json", "Android", "VorIzeze", "hints"];
        Assert.All(expected, name => Assert.Contains(intact.Keys, file => file.StartsWith(name, StringComparison.Ordinal)));

        var faults = new List<string>();
        foreach (var (file, damage) in from file in intact.Keys from damage in Damages select (file, damage))
        {
            app.Relaunch(killed: true, () => Restore(app.DataFolder, intact, file, damage));
            WaitForTheStart(app);
            faults.AddRange(
                from thing in Held
                where !thing.Files.Any(name => file.StartsWith(name, StringComparison.Ordinal)) && thing.Read() != held[thing.Thing]
                select $"{file} {damage}: it cost the {thing.Thing}");
            if (file.StartsWith(Theme, StringComparison.Ordinal) && !IsThemeOfferedAgain())
            {
                faults.Add($"{file} {damage}: the theme is still taken for downloaded");
            }

            app.Relaunch(killed: true, () => faults.AddRange(
                from other in intact.Keys
                where other != file && !Follows(other, file) && !Kept(app.DataFolder, other, intact[other])
                select $"{file} {damage}: {other} changed"));
            StartAGame(app);
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Fetches the recommendations and the downloadable theme, finishes a game, and leaves a game of an edited custom
    /// rule set unfinished, so that every kind of file is there and the rule set is read at every new game.
    /// </summary>
    private static void UseWhatKeepsFiles(GameApp app)
    {
        WaitForTheStart(app);
        var skins = SkinLoaderInterfaceScript.instance!;
        skins.DownloadSkin(InterfaceSkins.Downloadable);
        app.WaitForNetwork(() => skins.IsSkinDownloaded(InterfaceSkins.Downloadable));
        skins.SwitchSkin(InterfaceSkins.Downloadable);
        app.WaitUntil(() => SkinsManager.Instance.GetCurrentSkinId() == skins.GetCurrSkinManagerId());

        TablePlayer.StartAShortGame(app);
        Assert.True(TablePlayer.PlayToTheEnd(app, "/tmp/damage-game") >= 1);
        app.WaitForScene(SceneNames.Menus);

        CustomPyrrix.cardsPerUser = 4;
        SessionController.SaveCustom(CustomPyrrix);
        GameOptionsController.Instance.IsCustom = true;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, CustomPyrrix);
        StartAGame(app);
    }

    /// <summary>
    /// The recommendations fetch and store their files while the start view shows, which a first start skips; a theme
    /// is shown once it has loaded, or the default one once it has failed to.
    /// </summary>
    private static void WaitForTheStart(GameApp app)
    {
        app.WaitForNetwork(() => app.World.Find<VorIzezePanel>() is null || app.IsVisible("VorIzezeBox/Apps") || app.IsVisible("VorIzezeBox/Rate"));
        app.WaitUntil(() => SkinsManager.Instance.GetSlot(SkinsManager.Instance.GetCurrentSkinId()) is { fontColors: not null });
    }

    /// <summary>
    /// Deals a new game of the chosen rules, as the start view's button does, and waits for the player's first turn. A
    /// custom set whose file was set aside is told first, and the next press deals the stock set in its place.
    /// </summary>
    private static void StartAGame(GameApp app)
    {
        app.Find<NVPStartMenuController>().ShowOfflineGames(deleteSave: true);
        if (app.IsVisible("RulesNotice/Notice"))
        {
            app.Click("RulesNotice/Notice/Ok");
            app.Find<NVPStartMenuController>().ShowOfflineGames(deleteSave: true);
        }

        app.WaitForScene(SceneNames.Game);
        app.WaitUntil(() => app.World.Find<PresentationLogic>() is { IsReady: true, currGameState: { } state } && state.IsPlayerTurn());
    }

    /// <summary>The themes pop-up offers to download the theme, and the default skin is chosen in its place.</summary>
    private static bool IsThemeOfferedAgain()
    {
        var skins = SkinLoaderInterfaceScript.instance!;
        return !skins.IsSkinDownloaded(InterfaceSkins.Downloadable) && skins.currSkinId == 0
            && SkinsManager.Instance.GetCurrentSkinId() == 0;
    }

    private static bool Follows(string other, string damaged) =>
        Followers.Any(pair => damaged.StartsWith(pair.Damaged, StringComparison.Ordinal) && pair.Changed.Contains(other));

    private static string Statistics()
    {
        var data = PlayerDataController.Instance.SynchronizationData;
        return $"{data.statisticsData.offlineTotalWins} {data.statisticsData.offlineTotalLoses} {data.matchesData.Count}";
    }

    private static Dictionary<string, byte[]> Snapshot(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes);

    private static void Restore(string folder, Dictionary<string, byte[]> intact, string damaged, string damage)
    {
        // A killed process's threads die with it, but here the killed world's workers may still make a folder or a
        // file: only the files go, so that a folder made meanwhile cannot fail the removal of its parent.
        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToList()) File.Delete(path);
        foreach (var (name, bytes) in intact)
        {
            var path = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, name != damaged ? bytes : damage == "truncated" ? bytes[..(bytes.Length / 2)] : Rubbish(bytes.Length));
        }
    }

    private static byte[] Rubbish(int length)
    {
        var bytes = new byte[Math.Max(length, 16)];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>A queue of records to send may have been sent and removed, or have grown, but never lost a record.</summary>
    private static bool Kept(string folder, string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        var queued = name.EndsWith(".jsonl", StringComparison.Ordinal);
        if (!File.Exists(path)) return queued;
        var now = File.ReadAllBytes(path).AsSpan();
        return queued ? now.StartsWith(bytes) : now.SequenceEqual(bytes);
    }
}
