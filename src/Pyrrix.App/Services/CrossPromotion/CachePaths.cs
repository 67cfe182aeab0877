namespace Pyrrix.App.Services.CrossPromotion;

/// <summary>Where the downloaded recommendations are kept, below the data folder.</summary>
public static class CachePaths
{
    public static string REC_GAMES_FOLDER_PATH => Device.DataFolder + "/VorIzeze/";

    public static string REC_GAMES_ASSETS_PATH => REC_GAMES_FOLDER_PATH + "Assets/";

    public static string REC_APPS_INFO_CONFIG_FILE_PATH => REC_GAMES_ASSETS_PATH + "appsInfoConfig.json";
}
