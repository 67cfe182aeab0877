/*
 * Judges whether the rating stars may show from the launch count, the play time and ignoredRates,
 * a single number that holds the unanswered launches and, once above maxIgnoreRatesValue, also
 * means "rated". OnCreate removes a duplicate holder or loads the preferences over the field
 * defaults. The getters then work on the fields in memory, and focus loss and quit save them.
 * RateThisGame records a rating made elsewhere through SetHasUserRated.
 */
namespace Pyrrix.App.Services.Rating;

/// <summary>
/// Whether the rating stars may show: after enough launches and use, on a bounded number of unanswered launches, and
/// no more once the player has rated. Kept across launches in the preferences, written at focus loss and quit.
/// </summary>
public sealed class RecInfoHolderScript : OnDemandSingleton<RecInfoHolderScript>
{
    private const string ObjectName = "RecInfoHolderObj";

    public int launchNr;
    public int ignoredRates;
    public int lastlyRatedStars = 5;
    public float previousGamesPlaytime;
    public string currentApiVersion = "0.0";
    public int maxIgnoreRatesValue = 400000;
    public int rtgHighScoreStars = 4;
    public int rtgMinLaunches = 3;
    public float rtgMinSecs = 30;
    public bool rtgActive = true;
    public bool rtgForce;
    public bool nativeIOSDialog;
    public bool iOSNewVerReset;
    /// <summary>
    /// Not saved. While true it keeps the stars out even though the rating has pushed ignoredRates
    /// over the limit.
    /// </summary>
    public bool hasRatedThisLaunch;

    public RecInfoHolderScript() : base(ObjectName)
    {
    }

    /// <summary>
    /// rtgActive has the last word: switched off, it hides the stars even when rtgForce is set.
    /// </summary>
    public bool GetAreStarsOut() => rtgActive && GetAreStarsGonnaBeOut();

    public bool GetAreStarsGonnaBeOut()
    {
        if (rtgForce || hasRatedThisLaunch) return true;
        // Both minimums must be met. With the defaults, launch 3 at 29 seconds is refused and at
        // 30 seconds passes.
        if (launchNr < rtgMinLaunches || GetCurrentPlaytime() < rtgMinSecs) return false;
        // At exactly the limit the stars stop, yet GetHasUserRated still answers false, since it
        // needs a count above the limit.
        return ignoredRates < maxIgnoreRatesValue;
    }

    /// <summary>"Rated" is a count above the limit, so a later, higher limit may ask again.</summary>
    public bool GetHasUserRated()
    {
        Log.Info($"GetHasUserRated called with _instance = {Node.Name}, ignoredRates = {ignoredRates}, maxIgnoreRatesValue = {maxIgnoreRatesValue}");
        return ignoredRates > maxIgnoreRatesValue;
    }

    public void SetHasUserRated(bool newValue, int stars)
    {
        // With the limit at 400000, rating sets the count to 400001. Taking a rating back clears
        // it to 0, but a count of unanswered launches at or below the limit is left alone.
        if (newValue && ignoredRates <= maxIgnoreRatesValue) ignoredRates = maxIgnoreRatesValue + 1;
        else if (!newValue && ignoredRates > maxIgnoreRatesValue) ignoredRates = 0;
        lastlyRatedStars = stars;
    }

    public void ResetHasUserRated() => ignoredRates = 0;

    /// <summary>
    /// Restarts the counts as on a first launch and leaves limits and switches as they are. The
    /// clock of the current run still counts in GetCurrentPlaytime.
    /// </summary>
    public void ResetRateParams() => (launchNr, ignoredRates, lastlyRatedStars, previousGamesPlaytime) = (1, 0, 5, 0);

    public float GetCurrentPlaytime() => previousGamesPlaytime + (float)Clock.Real;

    /// <summary>
    /// Each field is its own fallback, so a stored value wins over the default in code. As saving
    /// writes the limits too, a changed default does not reach players who have already saved.
    /// </summary>
    public void LoadOptionsValues()
    {
        launchNr = Prefs.GetInt(RatingKeys.LaunchNr, launchNr);
        ignoredRates = Prefs.GetInt(RatingKeys.IgnoredRates, ignoredRates);
        lastlyRatedStars = Prefs.GetInt(RatingKeys.LastStars, lastlyRatedStars);
        previousGamesPlaytime = Prefs.GetFloat(RatingKeys.Playtime, previousGamesPlaytime);
        currentApiVersion = Prefs.GetText(RatingKeys.CurrentVersion, currentApiVersion);
        maxIgnoreRatesValue = Prefs.GetInt(RatingKeys.IgnoreMaxValue, maxIgnoreRatesValue);
        rtgMinLaunches = Prefs.GetInt(RatingKeys.MinLaunches, rtgMinLaunches);
        rtgMinSecs = Prefs.GetFloat(RatingKeys.MinSecs, rtgMinSecs);
        rtgActive = LoadFlag(RatingKeys.Active, rtgActive);
        rtgForce = LoadFlag(RatingKeys.Force, rtgForce);
        nativeIOSDialog = LoadFlag(RatingKeys.NativeIOSDialog, nativeIOSDialog);
        iOSNewVerReset = LoadFlag(RatingKeys.IOSNewVerReset, iOSNewVerReset);
        Log.Info($"RecInfoHolderScript just loaded launchNr: {Summary()}");
    }

    public void SaveOptionsValues()
    {
        Prefs.SetInt(RatingKeys.LaunchNr, launchNr);
        Prefs.SetInt(RatingKeys.IgnoredRates, ignoredRates);
        Prefs.SetInt(RatingKeys.LastStars, lastlyRatedStars);
        // Writes the sum but leaves previousGamesPlaytime alone, so repeated saves do not add the
        // clock twice: with 100 loaded, saves at 20 and 50 seconds write 120 and 150. Loading
        // again in mid-run would break this.
        Prefs.SetFloat(RatingKeys.Playtime, GetCurrentPlaytime());
        Prefs.SetText(RatingKeys.CurrentVersion, currentApiVersion);
        Prefs.SetInt(RatingKeys.IgnoreMaxValue, maxIgnoreRatesValue);
        Prefs.SetInt(RatingKeys.MinLaunches, rtgMinLaunches);
        Prefs.SetFloat(RatingKeys.MinSecs, rtgMinSecs);
        Prefs.SetInt(RatingKeys.Active, rtgActive ? 1 : 0);
        Prefs.SetInt(RatingKeys.Force, rtgForce ? 1 : 0);
        Prefs.SetInt(RatingKeys.NativeIOSDialog, nativeIOSDialog ? 1 : 0);
        Prefs.SetInt(RatingKeys.IOSNewVerReset, iOSNewVerReset ? 1 : 0);
        Prefs.Flush();
        Log.Info($"RecInfoHolderScript just saved launchNr: {Summary()}");
    }

    protected override void OnCreate()
    {
        Log.Info("RecInfoHolder.Start() called for " + Node.Name);
        // A duplicate leaves before base.OnCreate and the load, so only the existing holder
        // carries the state.
        if (instance is not null && instance != this)
        {
            Log.Info("RecInfoHolder.Start(): Already existing instance for " + Node.Name);
            Node.Destroy();
            return;
        }

        Log.Info("RecInfoHolder.Start(): Initing instance for " + Node.Name);
        Node.SetParent(null);
        Node.Name = ObjectName;
        base.OnCreate();
        LoadOptionsValues();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused && IsShared) SaveOptionsValues();
    }

    protected override void OnQuit()
    {
        if (IsShared) SaveOptionsValues();
    }

    /// <summary>
    /// Asks for the key first, so that a stored 0 means off while a missing key keeps the fallback.
    /// </summary>
    private static bool LoadFlag(string key, bool fallback) => Prefs.Has(key) ? Prefs.GetInt(key) > 0 : fallback;

    private string Summary() =>
        $"{launchNr} and playtime: {previousGamesPlaytime} and ignoredRates: {ignoredRates} and maxIgnores: {maxIgnoreRatesValue}";
}
