using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Pyrrix.App.Online.Backend;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Tests.Session;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Foundation;

/// <summary>
/// The app as a program of its own that only changes what it keeps, one step after another, until it is killed: it
/// plays, loses the focus, changes options, ends games and edits a rule set. It tells what each kept thing is on standard
/// output, as a line of a mark, the thing's name and its value: "=" for what it found at the start, "?" for what the
/// thing may hold from now on, and "!" for what it holds now. The values are digests, so that old, new and a mix of them
/// differ. What the start logged about a file of the data folder comes before "ready".
/// </summary>
internal static class SavingLoop
{
    public const string Command = "saving-loop";
    public const string Ready = "ready";
    public const string Game = "game", Settings = "settings", Stats = "stats", Rules = "rules";

    /// <summary>Begins a line that repeats what the start logged about a file of the data folder.</summary>
    public const string Complaint = "logged: ";

    private static int announced;
    private static (int Step, int Spins)? killer;

    private static string SavePath(string folder) => Path.Combine(folder, "saveData.json");

    private static string RulesPath(string folder) => Path.Combine(folder, "saveRulesData.json");

    /// <param name="arguments">
    /// "--data-dir", the folder, this command and a seed, as the test starts it; then perhaps the number of a "?" line
    /// and a number of spins, for a kill that follows that line by so little that only a thread of the process can send it.
    /// </param>
    public static int Run(string[] arguments)
    {
        var folder = arguments[1];
        var random = new Random(Number(arguments[3]));
        if (arguments is [_, _, _, _, var step, var spins]) killer = (Number(step), Number(spins));
        using var app = new GameApp(new GameSetup { DataFolder = folder });
        app.Use();
        Tell('=', Game, SaveDataController.Instance.isSaved ? HeldGame() : "none");
        Tell('=', Settings, HeldSettings());
        Tell('=', Stats, HeldStats());
        Tell('=', Rules, HeldRules(SessionController.LoadCustom(CustomSet())));
        foreach (var line in app.Warnings.Concat(app.Errors).Where(line => line.Contains(folder, StringComparison.Ordinal)))
        {
            Console.WriteLine($"{Complaint}{line}");
        }

        Console.WriteLine(Ready);
        try
        {
            while (true) TakeAStep(app, random, folder);
        }
        catch
        {
            // The app's own account of what led to the failure, for the test to show.
            foreach (var line in app.LogLines.TakeLast(40)) Console.Error.WriteLine(line);
            throw;
        }
    }

    private static void TakeAStep(GameApp app, Random random, string folder)
    {
        switch (random.Next(5))
        {
            case 0:
                Play(app, random);
                break;
            case 1:
                LoseTheFocus(app, random, folder);
                break;
            case 2:
                ChangeOptions(app, random);
                break;
            case 3:
                EndAGame(random);
                break;
            default:
                EditTheRules(random);
                break;
        }
    }

    /// <summary>
    /// A saved game is resumed, so that the next save replaces it; without one a new game is dealt, which deletes the
    /// files. A game that ends deletes them too, and counts in the statistics.
    /// </summary>
    private static void Play(GameApp app, Random random)
    {
        app.Use();
        // A table that has just closed is on its way to the menus, which take the next start only once they show.
        if (app.World.ActiveScene.Name != SceneNames.Game) app.WaitForScene(SceneNames.Menus);
        if (app.World.ActiveScene.Name == SceneNames.Game)
        {
            Tell('?', Game, "none");
            Tell('?', Stats, (Offline() + 1).ToString(CultureInfo.InvariantCulture));
            TablePlayer.PlayFor(app, random.Next(1, 30), Path.Combine(Path.GetTempPath(), "pyrrix-saving-loop"));
        }
        else if (SaveDataController.Instance.isSaved)
        {
            EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
            app.WaitForScene(SceneNames.Game);
        }
        else
        {
            Tell('?', Game, "none");
            TablePlayer.StartAShortGame(app);
        }

        app.Use();
        Tell('!', Stats, HeldStats());
        Tell('!', Game, GameOnDisk(app.DataFolder));
    }

    /// <summary>What saves the unfinished game and the general settings, with a new name to save among them.</summary>
    private static void LoseTheFocus(GameApp app, Random random, string folder)
    {
        app.Use();
        PrefsManager.Instance.PlayerName = $"Player {random.Next(100)}";
        if (SaveDataController.Instance is { isSaved: true, SaveData.locked: false }) Tell('?', Game, HeldGame());
        Tell('?', Settings, HeldSettings());
        app.SetFocus(false);
        Tell('!', Game, GameOnDisk(folder));
        Tell('!', Settings, HeldSettings());
        app.SetFocus(true);
    }

    /// <summary>These options write themselves at once; the store reaches the disk a moment later.</summary>
    private static void ChangeOptions(GameApp app, Random random)
    {
        app.Use();
        var options = GameOptionsController.Instance;
        var (sound, call, speed) = (random.Next(2) == 0, random.Next(2) == 0, (GameOptionsController.AnimationSpeeds)random.Next(3));
        Tell('?', Settings, SettingsDigest(sound, call, speed, PrefsManager.Instance.PlayerName));
        (options.Sound, options.LastCardAutoCall, options.AnimationSpeed) = (sound, call, speed);
        app.Wait(0.2);
        Tell('!', Settings, HeldSettings());
    }

    /// <summary>What the table sends when a game ends, which a dealt game here seldom reaches before the kill.</summary>
    private static void EndAGame(Random random)
    {
        Tell('?', Stats, (Offline() + 1).ToString(CultureInfo.InvariantCulture));
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, new MatchData { gameType = random.Next(8), localPlayerWins = random.Next(2) == 0, date = "29.12.26" });
        Tell('!', Stats, HeldStats());
    }

    private static void EditTheRules(Random random)
    {
        var rules = CustomSet();
        rules.points = random.Next(2, 30);
        Tell('?', Rules, HeldRules(rules));
        SessionController.SaveCustom(rules);
        Tell('!', Rules, HeldRules(rules));
    }

    private static GameRules CustomSet() => SessionController.Instance.customGameRules[(int)GameType.PYRRIX];

    private static string HeldGame() =>
        Digest(SaveDataController.Instance.ParsedSaveData, RecordJson.Serialize(SaveDataController.Instance.SavedGameRules));

    /// <summary>The pair counts only when both files are there.</summary>
    private static string GameOnDisk(string folder) =>
        File.Exists(SavePath(folder)) && File.Exists(RulesPath(folder))
            ? Digest(File.ReadAllText(SavePath(folder)), File.ReadAllText(RulesPath(folder)))
            : "none";

    private static string HeldSettings()
    {
        var options = GameOptionsController.Instance;
        return SettingsDigest(options.Sound, options.LastCardAutoCall, options.AnimationSpeed, PrefsManager.Instance.PlayerName);
    }

    private static string SettingsDigest(bool sound, bool call, GameOptionsController.AnimationSpeeds speed, string name) =>
        $"sound:{sound},call:{call},speed:{speed},name:{name.Replace(' ', '_')}";

    private static string HeldStats() => Offline().ToString(CultureInfo.InvariantCulture);

    private static int Offline() =>
        PlayerDataController.Instance.SynchronizationData.statisticsData is var stats ? stats.offlineTotalWins + stats.offlineTotalLoses : 0;

    private static string HeldRules(GameRules rules) => Digest(RecordJson.Serialize(rules));

    private static string Digest(params string[] texts) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', texts))))[..16];

    private static void Tell(char mark, string thing, string value)
    {
        Console.WriteLine($"{mark} {thing} {value}");
        if (mark == '?' && ++announced == killer?.Step) new Thread(() => KillAfter(killer.Value.Spins)).Start();
    }

    private static void KillAfter(int spins)
    {
        Thread.SpinWait(spins);
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        self.Kill();
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
