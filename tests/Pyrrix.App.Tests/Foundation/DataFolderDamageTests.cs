using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Presenter;
using Pyrrix.App.Tests.Session;

namespace Pyrrix.App.Tests.Foundation;

/// <summary>
/// Every file that the game leaves in its data folder, cut short or overwritten with rubbish while the game is not
/// running: the game starts, deals a new game, and the other files keep what they held.
/// </summary>
public sealed class DataFolderDamageTests
{
    private static readonly string[] Damages = ["truncated", "rubbish"];

    [Fact]
    public void EachDamagedFileCostsOnlyItsOwnContent()
    {
        using var server = new LoopbackServer();
        using var app = new GameApp(new GameSetup { Server = server });
        FinishAGameAndLeaveAnotherSaved(app);
        var intact = new Dictionary<string, byte[]>();
        app.Relaunch(whileDown: () => intact = Snapshot(app.DataFolder));
        Assert.Contains(intact.Keys, name => name.Contains("saveData", StringComparison.Ordinal));

        var faults = new List<string>();
        foreach (var (file, damage) in from file in intact.Keys from damage in Damages select (file, damage))
        {
            app.Relaunch(killed: true, () => Restore(app.DataFolder, intact, file, damage));
            app.Relaunch(killed: true, () => faults.AddRange(
                from other in intact.Keys
                where other != file && !Kept(app.DataFolder, other, intact[other])
                select $"{file} {damage}: {other} changed"));
            StartAGame(app);
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private static void FinishAGameAndLeaveAnotherSaved(GameApp app)
    {
        StartAGame(app);
        Assert.True(TablePlayer.PlayToTheEnd(app, "/tmp/damage-game") >= 1);
        app.WaitForScene(SceneNames.Menus);
        StartAGame(app);
    }

    /// <summary>Deals a short game and waits for the player's first turn.</summary>
    private static void StartAGame(GameApp app)
    {
        TablePlayer.StartAShortGame(app);
        app.WaitUntil(() => app.World.Find<PresentationLogic>() is { IsReady: true, currGameState: { } state } && state.IsPlayerTurn());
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
