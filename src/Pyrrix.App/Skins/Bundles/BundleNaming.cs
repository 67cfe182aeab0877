namespace Pyrrix.App.Skins.Bundles;

/// <summary>How the sprites inside a bundle are named.</summary>
public abstract class BundleNaming
{
    /// <summary>Empty when the sprites are separate assets.</summary>
    public string atlasName = "";

    public string basePreText = "";
    public string basePostText = "";

    /// <summary>Not used with an atlas.</summary>
    public string fileExtensionName = "";

    /// <summary>Further card faces, such as the jokers. Only the card set loader reads them.</summary>
    public List<ExtraSpriteSetInfo> extraSpriteSets = [];

    public string FullName(string name) => basePreText + name + basePostText;

    public Sprite? FindSprite(Bundle bundle, string name) => atlasName != "" && bundle.HasAtlas(atlasName)
        ? bundle.GetSprite(FullName(name), atlasName)
        : bundle.GetSprite(FullName(name) + fileExtensionName);
}

public sealed record ExtraSpriteSetInfo(string baseText, List<string> cardNames);
