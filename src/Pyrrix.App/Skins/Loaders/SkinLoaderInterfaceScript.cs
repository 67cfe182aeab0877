using Pyrrix.App.Skins.Bundles;

namespace Pyrrix.App.Skins.Loaders;

/// <summary>The interface skins as the player sees them: it numbers them, remembers the choice and brings it into the database.</summary>
public sealed class SkinLoaderInterfaceScript : ResourceComponent<SkinLoaderInterfaceScript>
{
    private const string ChoiceKey = "SkinInterfaceCurrId";

    public float defaultLoaderWaitTime = 2;

    /// <summary>The database slots that loaded skins take in turn, so that the old skin stays until the new one is in.</summary>
    public required List<int> skinManagerIdsList;

    /// <summary>A skin's id is its position. Ids are stored: only ever append.</summary>
    public List<SkinLoadInfo> loadInfoList = [];

    public bool onStartLoadLastSkin;
    public bool firstLoadThenUnload = true;
    public bool showDebugLogs;

    private bool waitingForLoader;
    private float loaderWaitTimer;
    private bool unloadBundlesAfterWait;
    private int currSkinManagerIdIndex;

    public event Action? EventNewSkinLoaded;

    public enum SkinLoadType
    {
        /// <summary>Authored in the database slot that has the skin's own number.</summary>
        NORMAL,

        /// <summary>A skin set of the loader.</summary>
        LOAD,
    }

    public int currSkinId { get; private set; } = -1;

    public List<SkinSetStatus> skinSetStatuses { get; } = [];

    public string awaitedSkinName { get; private set; } = "";

    public static SkinSetStatus NewSkinSetStatus() => new(loaded: false, downloaded: false);

    public int GetCurrentSkinId() => currSkinId;

    public int GetCurrSkinManagerId() => skinManagerIdsList[currSkinManagerIdIndex];

    public void IncreaseSkinManagerListIndex() => currSkinManagerIdIndex = (currSkinManagerIdIndex + 1) % skinManagerIdsList.Count;

    /// <summary>A skin that has not been downloaded is refused, and the choice stays.</summary>
    public void SwitchSkin(int newSkinId)
    {
        if (LoaderFor(nameof(SwitchSkin)) is not { } loader) return;
        var id = Clamp(newSkinId);
        if (!Check(IsSkinDownloaded(id), $"SkinLoaderInterfaceScript.SwitchSkin called, but skin {id} is not downloaded!!")) return;
        currSkinId = id;
        SaveCurrSkinId(id);
        if (loadInfoList[id].loadType == SkinLoadType.NORMAL)
        {
            SetIsNotBusy();
            SkinsManager.Instance.SwitchSkin(id);
        }
        else if (IsSkinLoaded(id))
        {
            // It may have arrived after its wait was over, and then no slot holds it yet.
            ShowLoadedSkin(unloadOthers: firstLoadThenUnload);
        }
        else
        {
            SetIsBusy();
            IncreaseSkinManagerListIndex();
            loader.SetLoadedSkinSet(loadInfoList[id].loaderSkinId, loadBundles: true, unloadBundles: !firstLoadThenUnload);
        }
    }

    public void DownloadSkin(int newSkinId)
    {
        if (LoaderFor(nameof(DownloadSkin)) is { } loader && !IsSkinDownloaded(newSkinId))
        {
            loader.DownloadThingsForCardSet(Info(newSkinId).loaderSkinId);
        }
    }

    /// <summary>The skin in use stays, because the store does not delete a loaded bundle.</summary>
    public void DeleteSkin(int newSkinId)
    {
        if (LoaderFor(nameof(DeleteSkin)) is not { } loader) return;
        var (loadType, set) = Info(newSkinId);
        if (loadType != SkinLoadType.LOAD || !IsSkinDownloaded(newSkinId)) return;
        var loaderIsUnused = Info(currSkinId).loadType == SkinLoadType.NORMAL || IsSkinLoaded(newSkinId);
        if (Clamp(newSkinId) != currSkinId && loaderIsUnused) loader.SetLoadedSkinSet(-1);
        loader.DeleteThingsForCardSet(set);
    }

    public bool IsSkinLoaded(int skinId) => LoaderToAsk(nameof(IsSkinLoaded))?.IsSkinSetLoaded(Info(skinId).loaderSkinId) ?? false;

    public bool IsSkinDownloaded(int skinId) =>
        LoaderToAsk(nameof(IsSkinDownloaded)) is { } loader
        && (Info(skinId).loadType == SkinLoadType.NORMAL || loader.IsSkinSetDownloaded(Info(skinId).loaderSkinId));

    /// <param name="time">In seconds; below 0 for <see cref="defaultLoaderWaitTime"/>.</param>
    public void SetIsBusy(float time = -1)
    {
        waitingForLoader = true;
        unloadBundlesAfterWait |= firstLoadThenUnload;
        loaderWaitTimer = time < 0 ? defaultLoaderWaitTime : time;
    }

    public void SetIsNotBusy() => waitingForLoader = unloadBundlesAfterWait = false;

    /// <summary>Clamps the id as every operation here does, so only a list without skins makes it fail.</summary>
    public void SetAwaitedSkinName(int skinId) => _ = loadInfoList[Clamp(skinId)];

    public void SaveCurrSkinId(int idToSave)
    {
        Prefs.SetInt(ChoiceKey, idToSave);
        Prefs.Flush();
    }

    public int LoadCurrSkinId() => Prefs.GetInt(ChoiceKey);

    protected override void StartUp()
    {
        skinSetStatuses.AddRange(loadInfoList.Select(_ => NewSkinSetStatus()));
        SkinLoaderScript.instance?.EventNewSkinLoaded += OnSkinLoaderLoaded;
        if (!onStartLoadLastSkin) return;
        var stored = LoadCurrSkinId();
        currSkinId = IsSkinDownloaded(stored) ? stored : 0;
        SwitchSkin(currSkinId);
    }

    protected override double UpdateDue => waitingForLoader ? EveryFrame : AtRest;

    protected override void OnUpdate()
    {
        if (!waitingForLoader) return;

        // The store gives up a downloaded skin whose files cannot be loaded; it is given up here as at a start.
        if (!IsSkinDownloaded(currSkinId))
        {
            SetIsNotBusy();
            SwitchSkin(0);
            return;
        }

        loaderWaitTimer -= Clock.Delta;
        if (loaderWaitTimer > 0) return;
        SetIsNotBusy();

        // After a restart the current slot is a reserved one that nothing has filled: the menus would stay blank.
        if (SkinsManager.instance is { } database && database.GetSlot(database.GetCurrentSkinId()) is { fontColors: null })
        {
            database.SwitchSkin(0);
        }
    }

    protected override void OnDestroy() => SkinLoaderScript.instance?.EventNewSkinLoaded -= OnSkinLoaderLoaded;

    private void OnSkinLoaderLoaded()
    {
        if (showDebugLogs) Log.Info($"SkinLoaderInterfaceScript.OnSkinLoaderLoaded called! The waitingForLoader is {waitingForLoader}");
        if (!waitingForLoader) return;
        ShowLoadedSkin(unloadBundlesAfterWait);
        EventNewSkinLoaded?.Invoke();
    }

    private void ShowLoadedSkin(bool unloadOthers)
    {
        SetIsNotBusy();
        var loader = SkinLoaderScript.Instance;
        if (unloadOthers) loader.SetLoadedSkinSet(Info(currSkinId).loaderSkinId, loadBundles: false, unloadBundles: true);
        SkinsManager.instance?.StoreSkin(GetCurrSkinManagerId(), loader.loadedSpriteSet);
        SkinsManager.instance?.SwitchSkin(GetCurrSkinManagerId());
    }

    private int Clamp(int skinId) => Math.Max(0, Math.Min(skinId, loadInfoList.Count - 1));

    private SkinLoadInfo Info(int skinId) => loadInfoList.ElementAtOrDefault(Clamp(skinId));

    private SkinLoaderScript? LoaderFor(string operation)
    {
        var called = $"SkinLoaderInterfaceScript.{operation} called, but";
        var ready = Check(loadInfoList.Count > 0, $"{called} loadInfoList is empty!!")
            && Check(SkinsManager.instance is not null, $"{called} SkinsManager.instance is null!!")
            && Check(SkinLoaderScript.instance is not null, $"{called} SkinLoaderScript.instance is null!!");
        return ready ? SkinLoaderScript.instance : null;
    }

    private SkinLoaderScript? LoaderToAsk(string question)
    {
        if (SkinLoaderScript.instance is null)
        {
            LogError($"SkinLoaderInterfaceScript.{question} called, but SkinLoaderScript.Instance is empty!!");
        }

        return SkinLoaderScript.instance;
    }

    public readonly record struct SkinLoadInfo(SkinLoadType loadType, int loaderSkinId);

    public readonly record struct SkinSetStatus(bool loaded, bool downloaded);
}
