using System.Text.Json;

namespace Pyrrix.App.Screens.Layouts;

/// <summary>A layout engine that gives the player's own background picture an entry of its own.</summary>
public abstract class CustomBackgroundOrientScript : OrientationControllerScript
{
    public bool showVariantDebugLogs;
    public LayoutFile? customBackgroundOrientJson;

    /// <summary>The key of the background's entry under that file's "Landscape".</summary>
    public string backgroundObjName = "Background";

    private YesNoValue currCustomBackground;

    /// <summary>One entry of a file, whatever the file's conditions.</summary>
    public ObjData ParseSingleObjJson(LayoutFile jsonToCheck, string objName = "", int nodeIndex = 0, bool portraitOrient = true) =>
        jsonToCheck.Read(root => ParseObjNode(root[portraitOrient ? PortraitKey : LandscapeKey][objName]) with { index = nodeIndex });

    protected override bool ShouldReloadSetting()
    {
        var changed = FollowBackgroundOption();
        TraceVariant(changed ? "ShouldReloadSetting called! Returning true!" : "ShouldReloadSetting called! Returning false!");
        return changed;
    }

    protected override void AfterSettingsLoaded()
    {
        TraceVariant("AfterSettingsLoaded called!");
        FollowBackgroundOption();
        if (currCustomBackground != YesNoValue.YES || customBackgroundOrientJson is null) return;
        var index = objMapsList.FindIndex(map => map.obj.OrNull()?.Name is "Background" or "bgImage");
        var entries = settings.landscapeOrientation.objsList ?? [];
        var place = entries.FindIndex(entry => entry.index == index);
        if (place < 0) return;

        TraceVariant("AfterSettingsLoaded: Replacing background setting!");
        try
        {
            entries[place] = ParseSingleObjJson(customBackgroundOrientJson, backgroundObjName, index, portraitOrient: false);
        }
        catch (JsonException error)
        {
            Log.Error(error.Message);
        }
    }

    private protected void TraceVariant(string step)
    {
        if (showVariantDebugLogs) Log.Info($"{GetType().Name}.{step}");
    }

    /// <summary>Answers whether the option has changed since it was last seen.</summary>
    private bool FollowBackgroundOption()
    {
        var before = currCustomBackground;
        currCustomBackground = PrefsManager.instance?.UseCustomBackground ?? before;
        return currCustomBackground != before;
    }
}

/// <summary>The table's layout engine: it adds the seating for the number of players.</summary>
public sealed class PyrrixOrientationScript : CustomBackgroundOrientScript
{
    public LayoutFile? oneOpponentSettingsJson;
    public LayoutFile? twoOpponentSettingsJson;
    public LayoutFile? threeOpponentSettingsJson;
    public LayoutFile? fourOpponentSettingsJson;
    public LayoutFile? fiveOpponentSettingsJson;

    private LayoutFile?[] Seatings =>
        [oneOpponentSettingsJson, twoOpponentSettingsJson, threeOpponentSettingsJson, fourOpponentSettingsJson, fiveOpponentSettingsJson];

    public override void StartMethods()
    {
        TraceVariant("StartMethods called!");
        RemoveMyExtraJsons();
        var players = OptionalServices.Session?.Rules.numberOfPlayers ?? 0;
        // Last in the list, so that the scene's own extras win over it.
        if (Seatings.ElementAtOrDefault(players - 2) is { } seating && !extraSettingsJsons.Contains(seating)) extraSettingsJsons.Add(seating);
        base.StartMethods();
    }

    public void RemoveMyExtraJsons()
    {
        foreach (var seating in Seatings.OfType<LayoutFile>()) extraSettingsJsons.Remove(seating);
    }
}

/// <summary>A layout engine that takes its main file from the hand that the player prefers, once, when it starts.</summary>
public sealed class PyrrixGameOrientScript : CustomBackgroundOrientScript
{
    public LayoutFile? leftHandSettingsJson;
    public LayoutFile? rightHandSettingsJson;

    public override void StartMethods()
    {
        TraceVariant("StartMethods called!");
        if ((PrefsManager.instance?.LeftHand == YesNoValue.YES ? leftHandSettingsJson : rightHandSettingsJson) is { } file)
        {
            TraceVariant($"StartMethods: Using \"{file.Name}\".");
            settingsJson = file;
        }

        base.StartMethods();
    }
}
