using System.Text.Json;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;
using Pyrrix.Simulation.Saving;

namespace Pyrrix.App.Foundation.Settings;

/// <summary>
/// Keeps the unfinished offline game: in memory after every turn, on disk when the player leaves it or the window.
/// </summary>
public sealed class SaveDataController : Singleton<SaveDataController>, EventsReceiverInterface
{
    private SaveData? saveData;
    private GameRules? savedGameRules;

    public bool isSaved => saveData is not null;

    public SaveData? SaveData => saveData;

    /// <summary>The rule set that the saved game began with, whatever has been selected since.</summary>
    public GameRules? SavedGameRules => savedGameRules;

    /// <summary>The snapshot as JSON; empty when there is none.</summary>
    public string ParsedSaveData => saveData is null ? "" : RecordJson.Serialize(saveData);

    /// <summary>The rules to resume the saved game with.</summary>
    public Rules SavedRules =>
        saveData is null || savedGameRules is null
            ? throw new InvalidOperationException("There is no saved game.")
            : RulesOf(saveData, savedGameRules);

    // The start menu asks for the saved game when it starts.
    protected override int Order => -100;

    private static string savePath => DataFile.PathOf("saveData.json");

    private static string gameRulesSavePath => DataFile.PathOf("saveRulesData.json");

    /// <summary>
    /// A missing, damaged or inconsistent pair of files means that there is no saved game. A file that cannot be read is
    /// set aside rather than overwritten by the next save, so that what it holds may be rescued; both are when they do
    /// not fit together.
    /// </summary>
    public void Load()
    {
        if (DataFile.TryReadText(savePath) is not { } snapshotText) return;
        if (DataFile.TryReadText(gameRulesSavePath) is not { } rulesText) return;
        Log.Info($"SAVE loaded: {snapshotText}");
        Log.Info($"SAVE rules loaded: {rulesText}");
        var snapshot = Read<SaveData>(savePath, snapshotText);
        var rules = Read<GameRules>(gameRulesSavePath, rulesText);
        if (snapshot is null || rules is null) return;
        try
        {
            snapshot.Validate(RulesOf(snapshot, rules));
            (saveData, savedGameRules) = (snapshot, rules);
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException)
        {
            SetAside(savePath, error);
            SetAside(gameRulesSavePath, error);
        }
    }

    public void Save()
    {
        if (saveData is not { locked: false }) return;
        var snapshotText = ParsedSaveData;
        var rulesText = RecordJson.Serialize(savedGameRules);
        Log.Info($"SAVE saved: {snapshotText}");
        Log.Info($"SAVE rules: {rulesText}");
        // The snapshot's file is what makes the pair count, so it comes last.
        if (DataFile.TryWrite(gameRulesSavePath, rulesText)) DataFile.TryWrite(savePath, snapshotText);
    }

    public void Delete()
    {
        saveData = null;
        DataFile.TryDelete(savePath);
    }

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        switch (appEvent)
        {
            case AppEvent.SimulationUpdateSaveData:
                RefreshSnapshot();
                break;
            case AppEvent.SaveData:
                Save();
                break;
            case AppEvent.DeleteSaveData:
                Delete();
                break;
        }
    }

    protected override void OnStart()
    {
        EventsBus.Instance.RegisterReceiver(this, AppEvent.SimulationUpdateSaveData, AppEvent.DeleteSaveData, AppEvent.SaveData);
        Log.Info($"Save path: {savePath}");
        Load();
    }

    protected override void OnPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused) Save();
    }

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);

    private static T? Read<T>(string path, string text)
        where T : class
    {
        try
        {
            return RecordJson.Deserialize<T>(text);
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or ArgumentException)
        {
            SetAside(path, error);
            return null;
        }
    }

    private static void SetAside(string path, Exception error)
    {
        Log.Error($"The saved game cannot be resumed, and \"{path}\" was set aside: {error.Message}");
        DataFile.TrySetAside(path);
    }

    private static Rules RulesOf(SaveData snapshot, GameRules rules) => RulesConversion.CreateRulesFromGameRules(rules) with
    {
        numberOfPlayers = (byte)snapshot.noOfPlayers,
        gameType = snapshot.gameType,
        isSavedGame = true,
    };

    private void RefreshSnapshot()
    {
        if (saveData is { locked: true } || OptionalServices.Session is not { } session) return;
        if (session.TakeSnapshot() is not { } snapshot) return;
        if (saveData is null)
        {
            // A copy, because the rules editor changes the selected set in place.
            savedGameRules = RecordJson.Deserialize<GameRules>(RecordJson.Serialize(session.SelectedGameRules()));
        }

        saveData = snapshot;
    }
}
