namespace Pyrrix.App.Skins.Bundles;

/// <summary>What a packaged build may leave out of the shipped files. Nothing reads it while the game runs.</summary>
public sealed class ExcluderSettings
{
    public const string RESOURCE_DIR = "Resources";
    public const string ASSET_NAME = "Excluder/ExcluderSettings";
    public const string ExcluderDataAssetExtension = ".json";

    public List<FileGroupResolution> fileGroupsToRemoveFromShippedData = [];
    public List<string> foldersToExcludeInBuild = [];
    public bool excludeFoldersAutomatically = true;
    public bool includeFoldersAutomatically = true;

    public enum FileGroupResolution { RES_1024, RES_2048 }

    /// <param name="resourcesDir">Not used: the resources have one folder.</param>
    public static ExcluderSettings CreateOrLoad(string resourcesDir, string assetName) =>
        Resources.LoadSettings<ExcluderSettings>(assetName) ?? new ExcluderSettings();
}

public static class FileGroupResolutionExtension
{
    public static string GetStringValue(this ExcluderSettings.FileGroupResolution resolution) => resolution switch
    {
        ExcluderSettings.FileGroupResolution.RES_1024 => "1024",
        ExcluderSettings.FileGroupResolution.RES_2048 => "2048",
        _ => "",
    };
}
