using Pyrrix.App.Skins.Bundles;

namespace Pyrrix.App.Skins.Loaders;

/// <summary>A loader whose bundles are read into skin records.</summary>
public abstract class SkinBundleLoader<T> : BundleLoader<T> where T : SkinBundleLoader<T>
{
    protected abstract IReadOnlyList<SkinLoadData> Entries { get; }

    public void ParseSkinLoadData(SkinLoadData loadData) => loadData.skinReadInfo = loadData.readInfo?.readInfo ?? loadData.skinReadInfo;

    /// <summary>Reads one bundle, by its position among all of the loader's bundles. False when it is not at hand.</summary>
    public bool LoadSkin(int entryIndex, SkinsManager.SkinSprites retSpritesSet)
    {
        if (Entries.ElementAtOrDefault(entryIndex) is not { } entry || Fetch(entry) is not { } bundle) return false;
        ParseSkinLoadData(entry);
        entry.skinReadInfo.ReadInto(retSpritesSet, bundle, problem => LogWarning($"{typeof(T).Name}.{problem}"));
        return true;
    }

    protected void AppendEntry(int entryIndex, SkinsManager.SkinSprites skin)
    {
        var share = new SkinsManager.SkinSprites();
        if (LoadSkin(entryIndex, share)) skin.Append(share);
    }

    /// <param name="bundles">Those of the set; null when there is no such set.</param>
    protected bool IsSetDownloaded(int skinSetId, IEnumerable<BundleLoadData>? bundles) =>
        Check(bundles is not null, $"IsSkinSetDownloaded called with skinSetId = {skinSetId}, but there's no such skin set!")
        && AreDownloaded(bundles!);
}
