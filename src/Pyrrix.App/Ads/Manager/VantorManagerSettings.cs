namespace Pyrrix.App.Ads.Manager;

/// <summary>The placement names, from the resources; without the file the defaults hold.</summary>
public sealed class VantorManagerSettings
{
    public const string ResourceName = "VantorManager/VantorManagerSettings";

    public string bannerId = "Pyrrix_Banner";
    public string interstitial_Main_Id = "Pyrrix_Fullscreen";
    public string interstitial_Start_Id = "Pyrrix_Fullscreen_Start";

    public static VantorManagerSettings CreateOrLoad() => Resources.LoadSettings<VantorManagerSettings>(ResourceName) ?? new();
}
