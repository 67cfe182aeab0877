using Pyrrix.App.Services.Documents;

namespace Pyrrix.App.Services.CrossPromotion;

/// <summary>
/// Where the recommended games come from: the resource "VorIzeze/VorIzezeSettings", one shared object, so that the
/// language that the start view sets is seen by every later reader. A relative address is on the game's server.
/// </summary>
public sealed class VorIzezeSettings() : PromotionSettings("pyrrix/")
{
    public const string ASSET_NAME = "VorIzeze/VorIzezeSettings";

    /// <summary>The directory is not used. Without the resource, a fresh object that nobody else sees.</summary>
    public static VorIzezeSettings CreateOrLoad(string resourcesDir, string assetName) =>
        Resources.LoadSettings<VorIzezeSettings>(assetName) ?? new VorIzezeSettings();
}
