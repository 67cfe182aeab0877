namespace Pyrrix.App.Skins.Loaders;

/// <summary>Decides once which of the two skin loaders the app uses. Both must start on inactive nodes.</summary>
public sealed class AssetResolutionLoaderManager : Component
{
    public AssetResolution assetResolution;
    public required SkinLoaderScript skinLoader1024;
    public required SkinLoaderScript skinLoader2048;
    public required CardSetLoaderScript myCardLoader;

    /// <summary>The width from which the bigger skins are used: x in portrait, y in landscape.</summary>
    public Vector2 resThreshold = new(1080, 1920);

    public enum AssetResolution { AUTO_RES, RES_768_x_1024, RES_1536_x_2048 }

    /// <summary>Measures the monitor, because the window may be enlarged later.</summary>
    public bool IsDetectedBiggerResolution()
    {
        var size = Display.MonitorSize;
        Log.Info($"Screen width: {size.X}, Screen height: {size.Y}");
        if (OptionalServices.Screenshots?.SimulatedScreenSize is { } simulated)
        {
            size = simulated;
            Log.Info($"ScreenshotScript active: New screen width: {size.X}, New Screen height: {size.Y}");
        }

        return size.X >= (size.X > size.Y ? resThreshold.Y : resThreshold.X);
    }

    public void ActivateResAssets(bool isBiggerRes)
    {
        myCardLoader.Node.Active = true;
        skinLoader1024.Node.Active = !isBiggerRes;
        skinLoader2048.Node.Active = isBiggerRes;
    }

    protected override void OnCreate() => ActivateResAssets(assetResolution switch
    {
        AssetResolution.RES_768_x_1024 => false,
        AssetResolution.RES_1536_x_2048 => true,
        _ => IsDetectedBiggerResolution(),
    });
}
