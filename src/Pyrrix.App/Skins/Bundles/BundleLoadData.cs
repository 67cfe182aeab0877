namespace Pyrrix.App.Skins.Bundles;

public enum CardBundleLoadType
{
    /// <summary>Shipped with the app.</summary>
    FROM_FILE,

    /// <summary>Has to be downloaded before it can be loaded.</summary>
    FROM_URL,
}

/// <summary>Where one bundle of a set comes from.</summary>
public abstract class BundleLoadData
{
    public required string resourceBundleName;

    /// <summary>The base address of a downloadable bundle, with its final slash.</summary>
    public string resourceBundleUrl = "";

    public CardBundleLoadType bundleLoadType;

    public bool IsDownloadable => bundleLoadType == CardBundleLoadType.FROM_URL;
}
