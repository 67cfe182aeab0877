namespace Pyrrix.App.Foundation.Settings;

public sealed partial class PrefsManager
{
    private const float tallScreenBotFreePart = 0.96f;
    private const float TALL_SCREEN_RATIO_HW = 2.15f;

    /// <summary>In scene units, or in pixels when no canvas was there to convert them.</summary>
    public Vector2 bannerInGameSize, bannerInGamePos;

    public Vector2 bannerPixelSize;
    public Vector2 bannerPixelPos, bannerPixelHorizPos;
    public Vector2 bannerPixelSideExtra, bannerPixelHorizSideExtra;
    public float phoneScreenMultiplier;

    /// <summary>Whether the scene keeps its width and its height follows the screen, or the other way round.</summary>
    public bool isWidthKept = true;

    public IBannerFrame? bannerBorderScript { get => field ?? OptionalServices.BannerFrame; set; }

    // Only Android reports these metrics; a desktop leaves them at 0.
    public static float Density => 0;
    public static int DensityDPI => 0;
    public static int HeightPixels => 0;
    public static int WidthPixels => 0;
    public static float ScaledDensity => 0;
    public static float XDPI => 0;
    public static float YDPI => 0;

    /// <summary>Does nothing off Android.</summary>
    public static void DisplayMetricsAndroid() { }

    /// <summary>Long and narrow, whichever way it is turned.</summary>
    public bool IsTallScreenRes() => ScreenRatio() >= TALL_SCREEN_RATIO_HW;

    public bool IsGivenRatio(float givenRatio, float acceptableOffset) =>
        MathF.Abs(ScreenRatio() - givenRatio) < acceptableOffset;

    public Vector2 CalcBannerOffset(Vector2 offset) =>
        new Vector2(MathF.Round(Display.Width * 0.05f), MathF.Round(Display.Height * tallScreenBotFreePart)) + offset;

    public Vector2 CalcBannerExtraOffsetSize() => new(MathF.Round(Display.Width * 0.5f), 0);

    public void InitBannerSize(Vector2 pixelSize) => InitBannerSize(pixelSize, default, default, default, default);

    public void InitBannerSize(
        Vector2 pixelSize, Vector2 offsetPos, Vector2 offsetHorPos, Vector2 offsetSideExtra, Vector2 offsetHorSideExtra)
    {
        LogPair("InitBannerSize called with pixelSize: ", pixelSize);
        bannerInGameSize = bannerPixelSize = pixelSize;
        bannerInGamePos = bannerPixelPos = offsetPos;
        bannerPixelHorizPos = offsetHorPos;
        bannerPixelSideExtra = offsetSideExtra;
        bannerPixelHorizSideExtra = offsetHorSideExtra;
        if (GetCurrCanvas() is null)
        {
            Log.Info("InitBannerSize: could not find Canvas component in root object.");
            return;
        }

        if (Camera.Main is not { } camera || Display.Width <= 0 || Display.Height <= 0) return;
        var sceneSize = SceneSize(camera);
        LogPair("InitBannerSize: sceneSize is ", sceneSize);
        LogDebug($"InitBannerSize: ScreenSize is {Display.Width} / {Display.Height}");
        bannerInGameSize = pixelSize / Display.Size * sceneSize;
        bannerInGamePos = offsetPos / Display.Size * sceneSize;
        LogPair("InitBannerSize: Inited bannerSize with: ", bannerInGameSize);
        LogPair("InitBannerSize: Inited bannerPos with: ", bannerInGamePos);
        bannerBorderScript?.UpdateParams();
    }

    public Canvas? GetCurrCanvas() => (FindNearRoot("SceneActivator") ?? FindNearRoot("NVSSceneLoader"))?.GetBelow<Canvas>();

    private Node? FindNearRoot(string name) =>
        World.ActiveScene.Roots
            .Select(root => root.Name == name ? root : root.Child(name))
            .FirstOrDefault(node => node is not null);

    private Vector2 SceneSize(Camera camera)
    {
        var height = 2 * camera.Size;
        var width = height * camera.Aspect;
        // In exact arithmetic the side that follows is often a whole number; a float just below it must not lose a unit.
        const float Slack = 0.001f;
        var ratio = (float)Display.Height / Display.Width;
        return isWidthKept ? new(width, MathF.Floor(ratio * width + Slack)) : new(MathF.Floor(height / ratio + Slack), height);
    }

    /// <summary>The long side over the short one; 0 for a window without area.</summary>
    private float ScreenRatio()
    {
        var size = OptionalServices.Screenshots?.SimulatedScreenSize ?? Display.Size;
        var shortSide = MathF.Min(size.X, size.Y);
        var ratio = shortSide > 0 ? MathF.Max(size.X, size.Y) / shortSide : 0;
        if (isEnabledDebugLog) Log.Info($"Found screen res: {ratio}");
        return ratio;
    }

    private void LogPair(string text, Vector2 pair) => LogDebug($"{text}{pair.X} / {pair.Y}.");
}
