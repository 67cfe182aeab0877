using Pyrrix.App.Services.Documents;

namespace Pyrrix.App.Services.Hints;

/// <summary>Where the hints come from: the resource "Hints/HintsSettings". A relative address is on the game's server.</summary>
public sealed class HintsSettings() : PromotionSettings("Pyrrix/")
{
    public const string RESOURCE_DIR = "Resources";
    public const string ASSET_NAME = "Hints/HintsSettings";
    public const string assetExtention = ".json";

    public string serverAddress = AppSettings.Current.hints.Target;
    public string headerFileName = "hintsHeader.json";

    public string ServerAddress { get => serverAddress; set => Change(ref serverAddress, value); }

    public string HeaderFileName { get => headerFileName; set => Change(ref headerFileName, value); }

    /// <summary>The directory is not used: resources are found by name alone.</summary>
    public static HintsSettings CreateOrLoad(string resourcesDir, string assetName) =>
        Resources.LoadSettings<HintsSettings>(assetName) ?? new HintsSettings();
}
