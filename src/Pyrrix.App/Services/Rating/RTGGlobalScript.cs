/*
 * Counts down launches until a rating dialog may show, and keeps that count, the number of dialogs
 * shown and the voted mark in the preferences. OnCreate loads the values and takes one launch off;
 * focus loss and quit write them back, for the shared instance only. A vote set through
 * OnUserRated therefore stays in memory until the next save.
 */
namespace Pyrrix.App.Services.Rating;

/// <summary>The older rate gate: a launch countdown and the voted mark. Here it only counts and records.</summary>
public sealed class RTGGlobalScript : OnDemandSingleton<RTGGlobalScript>
{
    public const int longDelayLaunches = 50;

    public string lastGameVersion = "";
    public int waitLaunchesRemaining = longDelayLaunches;
    public int totalDialogLaunches;
    public bool hasAlreadyVoted;
    /// <summary>
    /// Not saved: it limits the dialog within one run.
    /// </summary>
    public bool hasShownInThisLaunch;

    public RTGGlobalScript() : base(nameof(RTGGlobalScript))
    {
    }

    public void OnUserRated() => hasAlreadyVoted = true;

    public void TryToShowRTGDialog(Node? popUpObj, bool playerInited)
    {
        if (popUpObj is null) return;
        // An inited player skips all four limits. For others the total is tested before it is
        // raised, so totals 0, 1 and 2 pass and 3 blocks: three dialogs at most.
        if (!playerInited && (hasAlreadyVoted || hasShownInThisLaunch || waitLaunchesRemaining > 0 || totalDialogLaunches > 2)) return;
        popUpObj.Active = true;
        hasShownInThisLaunch = true;
        totalDialogLaunches++;
    }

    public void SetLongDelay() => waitLaunchesRemaining = longDelayLaunches;

    public void LoadPrefsValues()
    {
        lastGameVersion = Prefs.GetText(RatingKeys.LastGameVersion, Device.AppVersion);
        waitLaunchesRemaining = Prefs.GetInt(RatingKeys.LaunchesRemaining, longDelayLaunches);
        totalDialogLaunches = Prefs.GetInt(RatingKeys.LaunchesTotal);
        hasAlreadyVoted = Prefs.GetInt(RatingKeys.HasAlreadyVoted) != 0;
    }

    public void SavePrefsValues()
    {
        Prefs.SetText(RatingKeys.LastGameVersion, lastGameVersion);
        Prefs.SetInt(RatingKeys.LaunchesRemaining, waitLaunchesRemaining);
        Prefs.SetInt(RatingKeys.LaunchesTotal, totalDialogLaunches);
        Prefs.SetInt(RatingKeys.HasAlreadyVoted, hasAlreadyVoted ? 1 : 0);
        Prefs.Flush();
    }

    /// <summary>Loads at creation, not at start, so that a vote made in the same frame is not overwritten.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsShared) return;
        Node.SetParent(null);
        hasShownInThisLaunch = false;
        LoadPrefsValues();
        // Stops at 0. Without a stored value the first launch goes from 50 to 49, so the 50th
        // reaches 0 if each run has saved.
        if (waitLaunchesRemaining > 0) waitLaunchesRemaining--;
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused && IsShared) SavePrefsValues();
    }

    protected override void OnQuit()
    {
        if (IsShared) SavePrefsValues();
    }
}
