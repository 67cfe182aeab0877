using Pyrrix.App.Skins.Bundles;

namespace Pyrrix.App.Skins.Loaders;

public sealed partial class CustomSetsLoaderScript
{
    /// <summary>One bundle, under the name by which the sets list it.</summary>
    public sealed class PackLoadData : SkinLoadData
    {
        public required string packIdName;
    }

    /// <param name="setNames">The names of its packs, in reading order. The packs of a set use distinct keys.</param>
    public sealed record PackSetInfo(string setName, List<string> setNames);

    /// <summary>One kind of resource and the sets that it offers.</summary>
    public sealed record CustomResourcesInfo(string infoName, bool loadAtStart, int defaultSetIndex, List<PackSetInfo> setsList)
    {
        public static CustomResourcesInfo NewCustomResourcesInfo() => new("", false, 0, []);
    }

    /// <summary>What is loaded of one kind.</summary>
    private sealed class CustomResourcesCurrInfo : BundleClaims
    {
        public readonly SkinsManager.SkinSprites loadedSpriteSet = SkinsManager.SkinSprites.MakeNewInstance();

        public int currLoadedSpriteSet { get; private set; } = -1;

        public static CustomResourcesCurrInfo MakeNewInstance() => new();

        public void SetCurrLoadedSpriteSetValue(int setIndex) => currLoadedSpriteSet = setIndex;
    }
}
