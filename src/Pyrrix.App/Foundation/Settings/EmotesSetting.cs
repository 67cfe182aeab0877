/*
 * Keeps the list of chosen set ids, where the position is the slot and -1 marks a free one.
 * Choosing a set fills the first free slot or appends, and dropping one only marks its slot, so
 * the others stay put. SavePrefs and LoadPrefs carry the slots to and from numbered preference
 * keys; changes are not stored until SavePrefs is called.
 */
namespace Pyrrix.App.Foundation.Settings;

/// <summary>Which emote sets the table's chat offers. A set keeps its slot while others come and go.</summary>
public sealed class EmotesSetting
{
    private const string PREFS_CARD_SET_KEY = "usedCardSet";
    private const int FreeSlot = -1;

    public readonly List<int> usedSetIds = [];
    public int maxSetsNumber = 6;

    public bool IsSetUsed(int givenSetIndex) => usedSetIds.Contains(givenSetIndex);

    public void SetUnusedSetIndex(int newUsedSetIndex)
    {
        var slot = usedSetIds.IndexOf(newUsedSetIndex);
        if (slot >= 0) usedSetIds[slot] = FreeSlot;
    }

    /// <summary>Does nothing when all slots are taken.</summary>
    public void SetUsedSetIndex(int newUsedSetIndex)
    {
        if (IsSetUsed(newUsedSetIndex)) return;
        var slot = usedSetIds.FindIndex(id => id < 0);
        if (slot >= 0 && slot < maxSetsNumber) usedSetIds[slot] = newUsedSetIndex;
        else if (usedSetIds.Count < maxSetsNumber) usedSetIds.Add(newUsedSetIndex);
    }

    /// <summary>
    /// Slot 0 is enough to ask for, since SavePrefs writes every slot, free ones included.
    /// </summary>
    public bool AreSomePrefsSaved() => Prefs.Has(KeyOf(0));

    public void SavePrefs()
    {
        for (var slot = 0; slot < maxSetsNumber; slot++)
        {
            Prefs.SetInt(KeyOf(slot), slot < usedSetIds.Count ? usedSetIds[slot] : FreeSlot);
        }
    }

    public void LoadPrefs()
    {
        while (usedSetIds.Count < maxSetsNumber) usedSetIds.Add(FreeSlot);
        // A slot without a stored value keeps what the list already holds.
        for (var slot = 0; slot < maxSetsNumber; slot++) usedSetIds[slot] = Prefs.GetInt(KeyOf(slot), usedSetIds[slot]);
    }

    private static string KeyOf(int slot) => PREFS_CARD_SET_KEY + slot;
}
