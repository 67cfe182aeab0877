namespace Pyrrix.App.Skins;

/// <summary>The names of the kinds of custom resources, and the sprite keys that all sets of a kind share.</summary>
public static class PyrrConsts
{
    public const string CARD_BACK_RES_NAME = "CardBacks";
    public const string WALLPAPER_RES_NAME = "Wallpapers";
    public const string TABLE_RES_NAME = "Tables";

    public const string WALLPAPER_KEY = "wallpaper";
    public const string TABLE_KEY = "table";
}
