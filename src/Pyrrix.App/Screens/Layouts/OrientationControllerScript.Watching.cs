/*
 * Notices changes of the screen and turns them into layout passes. OnUpdate reacts at once when
 * the display reports a change and otherwise checks on a timer; CheckForChange does the timed
 * check as a routine, and a message can report a new resolution. UpdateLayout compares the
 * display's size with the stored resolution, which UpdateLayoutValues renews, so one change is not
 * handled again by the next check.
 */
namespace Pyrrix.App.Screens.Layouts;

public partial class OrientationControllerScript
{
    /// <summary>Whether the passes after a change of the screen and after a forced update animate.</summary>
    public bool animateObjs;

    public float CheckDelay = 0.5f;
    /// <summary>
    /// Applies to changes that the timed checks find; a change reported by the display is laid out
    /// without it.
    /// </summary>
    public float ReOrientAnimationDelay = 0.2f;

    /// <summary>
    /// The first timed check comes after 2 seconds, later ones after CheckDelay.
    /// </summary>
    private float checkTimer = 2;
    private Vector2 resolution;

    public enum LayoutType { HORIZONTAL, VERTICAL }

    public LayoutType currLayoutType { get; private set; }

    public BannerPlacement bannerPlacement { get; private set; }

    private OrientationData CurrentOrientation => Display.IsPortrait ? settings.portraitOrientation : settings.landscapeOrientation;

    /// <summary>Lays the screen out anew if its size has changed. A window's orientation follows from its size.</summary>
    public void UpdateLayout(bool withReOrientDelay = true, bool sceneStart = false)
    {
        if (!settingsLoaded)
        {
            Trace("OrientationControllerScript.UpdateLayout called, but settings are not loaded, and no action will be taken.");
            return;
        }

        if (resolution == Display.Size) return;
        Trace("OrientationControllerScript.UpdateLayout: Noticed resolution change, and about to call ReApplyPositions, " +
            $"withReOrientDelay = {withReOrientDelay}, sceneStart = {sceneStart}.");
        // Stores the new size before the delayed pass runs, and lets handlers of the change event
        // read the new values.
        UpdateLayoutValues();
        Update3DAreaParams();
        if (!sceneStart) RaiseChange();
        ReApplyPositions(
            sceneStart ? onEnableAnimated : animateObjs, withReOrientDelay ? ReOrientAnimationDelay : 0, !sceneStart, sceneStart);
    }

    public void UpdateLayoutValues()
    {
        // The reload has to come before bannerPlace is read below, as it may replace the settings.
        if (settingsLoaded && HaveConditionsChanged()) LoadSettings(force: true);
        resolution = Display.Size;
        currLayoutType = Display.IsPortrait ? LayoutType.VERTICAL : LayoutType.HORIZONTAL;
        bannerPlacement = CurrentOrientation.bannerPlace;
    }

    public void ForceUpdateLayout()
    {
        LoadSettings(force: true);
        OnForceUpdateLayoutReset();
    }

    public void OnForceUpdateLayoutReset()
    {
        UpdateLayoutValues();
        Update3DAreaParams();
        ReApplyPositions(animateObjs, callOnStartEvents: true);
    }

    public void OnScreenResChange(Vector2 newRes)
    {
        LoadSettings(force: true);
        ReApplyPositions(callPostReOrientEvents: true);
        Log.Info($"OrientationControllerScript: OnScreenResChange called with newRes = {newRes.X} / {newRes.Y}");
    }

    /// <summary>The screen check as a routine, which goes on while the component is disabled.</summary>
    public IEnumerator<Wait> CheckForChange()
    {
        resolution = Display.Size;
        while (isAlive)
        {
            UpdateLayout();
            yield return Wait.Seconds(CheckDelay);
        }
    }

    /// <summary>
    /// The timer runs in scaled time: 0.5 left at scale 0.5 is due in 1 real second. At scale 0 it
    /// would never run out, and the division is avoided.
    /// </summary>
    protected override double UpdateDue => Clock.Scale > 0 ? Clock.Real + checkTimer / Clock.Scale : AtRest;

    protected override void OnUpdate()
    {
        // The timed check alone would trail behind a window that is being dragged.
        if (Display.Changed)
        {
            // With the size unchanged UpdateLayout would return at once, so this case reloads the
            // settings and forces a pass.
            if (resolution == Display.Size) ForceUpdateLayout();
            else UpdateLayout(withReOrientDelay: false);
        }

        checkTimer -= Clock.Delta + Clock.Skipped * Clock.Scale;
        if (checkTimer > 0) return;
        checkTimer = CheckDelay;
        UpdateLayout();
    }

    protected override void OnMessage(string message, object? argument)
    {
        // An argument that is missing or not a Vector2 is replaced by the current display size.
        if (message == nameof(OnScreenResChange)) OnScreenResChange(argument as Vector2? ?? Display.Size);
    }
}
