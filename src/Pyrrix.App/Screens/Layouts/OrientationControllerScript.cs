/*
 * Holds the engine's state and takes it through its life. StartMethods loads the settings, and
 * OnStart calls it unless that has already happened, then starts the first pass; later enables
 * start further passes from OnEnable. LoadSettings records the objects' start poses, reads the
 * conditions and parses the layout files, and only its success sets settingsLoaded, without which
 * no pass gets beyond its guard. The list of object maps is shared with the passes, whose entries
 * refer to objects by their index in it.
 */
namespace Pyrrix.App.Screens.Layouts;

/// <summary>The layout engine of one screen: reads its layout files and keeps its objects placed as the window changes.</summary>
public partial class OrientationControllerScript : Component
{
    /// <summary>
    /// Kept per world, so engines in different worlds do not replace each other here.
    /// </summary>
    private static readonly PerWorld<OrientationControllerScript?> instance = new();
    private static readonly PerWorld<bool> anyDestroyed = new();

    /// <summary>
    /// The order matters: layout entries pick their object by position in this list.
    /// </summary>
    public List<ObjMapInfo> objMapsList = [];

    /// <summary>Becomes the parent of every object whose entry does not turn "ChangeParent" off.</summary>
    public Node? fieldParentObject;

    public UiRect? mainCanvasTransform;

    public bool onEnableApply = true;
    /// <summary>
    /// Also decides whether the first pass, started from OnStart, animates.
    /// </summary>
    public bool onEnableAnimated = true;
    /// <summary>
    /// Has an effect only together with onEnableAnimated.
    /// </summary>
    public bool onEnableResetAndAnimate;

    public bool showBaseDebugLogs = true;
    public bool showExtraDebugLogs;

    /// <summary>
    /// Keeps reloads from recording poses that a pass has already changed as start poses.
    /// </summary>
    private bool loadedStartProperties;
    private bool startMethodsPlayed;

    public event Action? EventOnSettingsLoaded;

    /// <summary>The engine that was started or enabled last: that of the screen on show.</summary>
    public static OrientationControllerScript? Instance => instance.Value;

    /// <summary>True until any engine is destroyed.</summary>
    public static bool isAlive => !anyDestroyed.Value;

    public bool settingsLoaded { get; private set; }

    public static void SetDeviceAutoOrientation() => Display.Lock = OrientationLock.None;

    public static void SetDeviceHorizontalOrientation() => Display.Lock = OrientationLock.Landscape;

    public static void SetDeviceVerticalOrientation() => Display.Lock = OrientationLock.Portrait;

    /// <summary>
    /// May be called ahead of OnStart, which then skips it. The start event raised here comes
    /// before any pass that OnStart begins, and that pass raises it again, so handlers must cope
    /// with repeats.
    /// </summary>
    public virtual void StartMethods()
    {
        startMethodsPlayed = true;
        Trace("OrientationControllerScript.StartMethods called!");
        instance.Value = this;
        OfferGlobalEvents();
        LoadSettings();
        RaiseStartOrEnable();
    }

    /// <summary>A reload that fails leaves the earlier layout in force.</summary>
    public void LoadSettings(bool force = false)
    {
        if (settingsLoaded && !force) return;
        // Comes before settingsLoaded is first set, so the start poses are taken before a pass can
        // move anything.
        PrepareObjMaps();
        LoadConditionsFromInfoHolders();
        TraceScreenCorners();
        if (!ParseJsons()) return;
        settingsLoaded = true;
        // The subclass hook runs before the subscribers are told, after each successful load,
        // reloads included.
        AfterSettingsLoaded();
        EventOnSettingsLoaded?.Invoke();
    }

    /// <summary>Registers further objects while the engine runs.</summary>
    public void LoadObjsList(List<Node?> objs) => LoadObjsList(
    [
        .. objMapsList,
        .. from each in objs.Index()
           where each.Item.IsAlive()
           select new ObjMapInfo(each.Item, each.Item!.Name is "" ? $"Element{each.Index}" : each.Item.Name),
    ]);

    public void LoadObjsList(List<ObjMapInfo> objMaps)
    {
        // Copies the list, so later additions to or removals from the caller's list do not shift
        // the indexes.
        objMapsList = [.. objMaps];
        LoadSettings(force: true);
        ApplyPositions(animateObjs);
    }

    /// <summary>Puts the objects back where the scene had them before the first layout.</summary>
    public void ApplyStartParams()
    {
        // Until settings are loaded no pass has moved an object, so there is nothing to put back.
        if (!settingsLoaded) return;
        foreach (var map in objMapsList)
        {
            if (!map.obj.IsAlive()) continue;
            map.obj.LocalPosition = map.startPosition;
            map.obj.LocalScale = map.startScale;
            map.obj.LocalAngles = new Vector3(0, 0, map.startRotation);
        }
    }

    /// <summary>Asked at every enable but the first.</summary>
    protected virtual bool ShouldReloadSetting() => false;

    protected virtual void AfterSettingsLoaded() { }

    protected override void OnStart()
    {
        if (!startMethodsPlayed) StartMethods();
        ReApplyPositions(onEnableAnimated, callOnStartEvents: true);
    }

    protected override void OnEnable()
    {
        instance.Value = this;
        Trace($"OrientationControllerScript.OnEnable called, settingsLoaded = {settingsLoaded}.");
        // On the first enable OnStart usually has yet to run, and it starts the pass itself.
        if (!startMethodsPlayed) return;
        if (ShouldReloadSetting()) LoadSettings(force: true);
        if (!onEnableApply || !settingsLoaded) return;
        // Goes back to the start poses first, so that the animated pass sets off from there and
        // not from the places of the last layout.
        if (onEnableAnimated && onEnableResetAndAnimate) ApplyStartParams();
        else if (showExtraDebugLogs) Log.Info("OrientationControllerScript.OnEnable: about to update the layout.");
        ReApplyPositions(onEnableAnimated, callOnStartEvents: true);
    }

    protected override void OnDestroy() => anyDestroyed.Value = true;

    private void PrepareObjMaps()
    {
        for (var i = 0; i < objMapsList.Count; i++)
        {
            var map = objMapsList[i];
            // An object that is gone keeps its slot, since removing it would shift the indexes of
            // those after it.
            if (!map.obj.IsAlive()) continue;
            if (map.name is "") map.name = map.obj.Name;
            if (!loadedStartProperties)
            {
                (map.startPosition, map.startScale, map.startRotation) = (map.obj.LocalPosition, map.obj.LocalScale, map.obj.LocalAngles.Z);
            }

            // The map was changed as a copy, so it has to be written back to the list.
            objMapsList[i] = map;
        }

        loadedStartProperties = true;
    }

    private void TraceScreenCorners()
    {
        if (!showBaseDebugLogs || Camera.Main is not { } camera) return;
        // Opposite corners of the viewport: X from -8 to 8 is logged as a width of 16.
        var (min, max) = (camera.ViewportToWorld(Vector2.Zero, 0), camera.ViewportToWorld(Vector2.One, 0));
        Log.Info($"OrientationControllerScript.LoadSettings: screen min pos: {min.X},{min.Y} Max pos: {max.X},{max.Y}" +
            $" Screen size: {max.X - min.X},{max.Y - min.Y}");
    }

    private void Trace(string message)
    {
        if (showBaseDebugLogs) Log.Info(message);
    }
}
