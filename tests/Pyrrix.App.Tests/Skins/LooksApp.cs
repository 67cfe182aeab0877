using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Skins.Bundles;
using Pyrrix.App.Skins.Loaders;
using Pyrrix.Testing;

namespace Pyrrix.App.Tests.Skins;

/// <summary>The settings, the bundle store, the loaders and the skin database, on a monitor of the given size.</summary>
public sealed class LooksApp(int monitorWidth = 1920, int monitorHeight = 1080, string? contentFolder = null)
    : Driver(Launch(), new HeadlessHost { Window = new WindowMetrics(1280, 720, 1, monitorWidth, monitorHeight) }, contentFolder)
{
    public static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "Content");

    public static CardResourcesManagerScript Store => CardResourcesManagerScript.instance!;

    public static SkinLoaderInterfaceScript SkinChoice => SkinLoaderInterfaceScript.instance!;

    public static CustomSetsLoaderScript CustomSets => CustomSetsLoaderScript.instance!;

    public static CardSetLoaderScript Faces => CardSetLoaderScript.instance!;

    /// <summary>Where a downloaded bundle of that name is kept.</summary>
    public string DownloadedFile(string name) => Path.Combine(DataFolder, "Android", name);

    /// <summary>What a finished download of the theme that is not shipped leaves behind.</summary>
    public void PlaceDownloadedTheme(string name)
    {
        Directory.CreateDirectory(Path.Combine(DataFolder, "Android"));
        File.Copy(Path.Combine(ShippedContent, "Server", "bundles", "Android", name), DownloadedFile(name));
        Prefs.SetInt("CardResource_" + name, 1);
    }

    private static Action<World> Launch() => _ =>
    {
        FoundationObjects.Create();
        SkinResources.Build();
    };
}

/// <summary>Small pictures of one colour each, told apart by their names.</summary>
internal static class Pictures
{
    public static Sprite Plain(string name, uint rgb = 0x336699) => Sprite.Decode(name, Png(rgb))!;

    public static byte[] Png(uint rgb)
    {
        using var bitmap = new SkiaSharp.SKBitmap(8, 8);
        bitmap.Erase(new SkiaSharp.SKColor(rgb | 0xff000000));
        using var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
