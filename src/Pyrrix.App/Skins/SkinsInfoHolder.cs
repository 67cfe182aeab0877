namespace Pyrrix.App.Skins;

/// <summary>The numbered slots of the skin database.</summary>
public sealed class SkinsInfoHolder
{
    public List<SkinsManager.SkinSprites> spriteDatabase = [];
    public int currentSkinId;

    public bool HasSlot(int slot) => slot >= 0 && slot < spriteDatabase.Count;
}
