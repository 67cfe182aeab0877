using Pyrrix.App.Skins.Appliers;

namespace Pyrrix.App.Skins;

/// <summary>The skin database: interface skins in numbered slots, of which one is current.</summary>
public sealed partial class SkinsManager : Singleton<SkinsManager>
{
    private const string SlotKey = "SkinsManagerSkinId";

    public SkinsInfoHolder? skinInfoHolder;

    private bool prefsLoaded;

    public SkinsManager() => isPersistant = true;

    public static SkinsManager CreateNewInstance(SkinsInfoHolder? infoHolderRef = null)
    {
        var node = new Node("SkinsManager");
        node.KeepAcrossScenes();
        return node.Add(new SkinsManager { skinInfoHolder = infoHolderRef });
    }

    public int GetCurrentSkinId()
    {
        if (skinInfoHolder is null) return Prefs.GetInt(SlotKey);
        if (!prefsLoaded) LoadPrefsValues();
        return skinInfoHolder.currentSkinId;
    }

    /// <summary>Re-skins the active widgets; the others follow when they are enabled. Only a node's first applier is reached.</summary>
    public void SwitchSkin(int targetSkinNr = -1)
    {
        if (RequireHolder(nameof(SwitchSkin)) is not { } holder || !holder.HasSlot(targetSkinNr)) return;
        holder.currentSkinId = targetSkinNr;
        prefsLoaded = true;
        foreach (var node in World.AllNodes().ToList()) node.Get<SkinBaseObjScript>()?.UpdateSkinSprites();
    }

    /// <summary>The slot gets a copy, so that a loader's own record never gains maps and every store causes a new index.</summary>
    public void StoreSkin(int slot, SkinSprites skin)
    {
        if (skinInfoHolder?.HasSlot(slot) is not true) return;
        skinInfoHolder.spriteDatabase[slot] = skin with { };

        // Slots are reused: having applied this number before no longer means being up to date.
        foreach (var applier in World.FindAll<SkinApplier>(includeInactive: true))
        {
            if (applier.lastUpdatedSkinId == slot) applier.lastUpdatedSkinId = -1;
        }
    }

    /// <summary>Null without a holder and for a number that is no slot.</summary>
    public SkinSprites? GetSlot(int slot) => skinInfoHolder?.HasSlot(slot) is true ? skinInfoHolder.spriteDatabase[slot] : null;

    public bool IsDictionariesInitialized() =>
        RequireHolder(nameof(IsDictionariesInitialized))?.spriteDatabase.TrueForAll(static skin => skin.IsDictionaryInitialized())
        ?? false;

    public void InitDictionaryVariables() =>
        RequireHolder(nameof(InitDictionaryVariables))?.spriteDatabase.ForEach(static skin => skin.InitDictionaries());

    public void LoadPrefsValues()
    {
        Log.Info("SkinsManager.LoadPrefsValues called.");
        if (skinInfoHolder is null) return;
        var stored = Prefs.GetInt(SlotKey);
        skinInfoHolder.currentSkinId = skinInfoHolder.HasSlot(stored) ? stored : 0;
        prefsLoaded = true;
        Log.Info("SkinsManager.LoadPrefsValues loaded prefsValues, so skinInfoHolder is not null.");
    }

    public void SavePrefsValues()
    {
        if (skinInfoHolder is not null) Prefs.SetInt(SlotKey, GetCurrentSkinId());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsShared) LoadPrefsValues();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused) SavePrefsValues();
    }

    protected override void OnQuit() => SavePrefsValues();

    private SkinsInfoHolder? RequireHolder(string operation)
    {
        if (skinInfoHolder is null) Log.Error($"SkinsManager.{operation}: skinInfoHolder reference is null! How could this happen?!");
        return skinInfoHolder;
    }
}
