/*
 * Supplies the rule screens' tests with an app, a canvas and a session whose rule sets live in
 * memory. The session keeps a preset and a custom table, both indexed by the game type's number,
 * and a dictionary of serialized custom sets in place of files. Tests change the session's fields
 * directly or through the fixture's selection helper, and read back what a screen has saved.
 */
using Pyrrix.App.Menus.Editor;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The session controller's rule-set tables as the rule screens see them, kept in memory.</summary>
public sealed class RuleSets : IRuleSetSession
{
    public readonly GameRules[] stock = RuleContent.LoadStockSets();
    public readonly GameRules[] custom = RuleContent.LoadInitialCustomSets();

    /// <summary>The custom files, as last written.</summary>
    public readonly Dictionary<GameType, string> files = [];

    public bool isCustom;
    public int index = (int)GameType.PYRRIX;

    public bool online { get; set; }

    public GameRules? Room { get; set; }

    public int CurrentRulesIndex => index;

    public GameRules[] GameRules() => isCustom ? custom : stock;

    public GameRules GetCurrentGameRules() => LoadCustom(SelectedGameRules());

    public GameRules SelectedGameRules() => GameRules()[index];

    /// <summary>
    /// A written custom set is deserialized anew on each call, so changes to the result reach
    /// neither the dictionary nor the table until it is saved. Presets, and custom sets not yet
    /// written, come back as the instance passed in.
    /// </summary>
    public GameRules LoadCustom(GameRules rules) =>
        rules.isCustom && files.TryGetValue(rules.gameType, out var file) ? RecordJson.Deserialize<GameRules>(file) : rules;

    public void SaveCustom(GameRules rules)
    {
        // Presets are ignored, so an empty dictionary shows that no custom set was saved.
        if (rules.isCustom) files[rules.gameType] = RecordJson.Serialize(rules);
    }

    public void DeleteOldCustomRulesIfExists() => OldFileDeleted++;

    public int OldFileDeleted { get; private set; }

    public GameRules? RoomGameRules() => Room;

    /// <summary>
    /// Throws if nothing has been written for the game, so a test that reads it also proves that a
    /// save took place.
    /// </summary>
    public GameRules Saved(GameType type) => RecordJson.Deserialize<GameRules>(files[type]);
}

/// <summary>The app in a 1280 x 720 window, with a canvas of its own over the menus and the rule-set tables in memory.</summary>
public abstract class RuleSetsFixture : IDisposable
{
    protected RuleSetsFixture()
    {
        App = new GameApp();
        var canvas = Engine.Ui.Canvas.Create("RulesCanvas");
        canvas.SortOrder = 10;
        Canvas = new UiRect("Canvas", canvas.Rect).FillParent();
        Canvas.Add(new Picture { Color = SkinsManager.Instance.GetSkinColor() });
        // Runs before the constructors of derived classes, so widgets built there already find
        // these tables.
        RuleSetSession.Current = Sets;
    }

    public static TheoryData<GameLanguages> EveryLanguage => [.. Enum.GetValues<GameLanguages>().Except([GameLanguages.AUTO])];

    protected GameApp App { get; }

    protected UiRect Canvas { get; }

    protected RuleSets Sets { get; } = new();

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Changes the table and index before sending the event, so that a receiver that asks the
    /// session finds the set the event carries.
    /// </summary>
    protected void Select(GameType type, bool custom)
    {
        (Sets.index, Sets.isCustom) = ((int)type, custom);
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, Sets.SelectedGameRules());
        App.Step();
    }
}
