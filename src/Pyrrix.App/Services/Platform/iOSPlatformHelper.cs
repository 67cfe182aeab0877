namespace Pyrrix.App.Services.Platform;

/// <summary>The side of a platform that this game is not built for: every operation does nothing or answers a fixed value.</summary>
public sealed class iOSPlatformHelper
{
    public void LoadMoreGamesSiteiTunes()
    {
    }

    public void LoadNorvaleSite()
    {
    }

    public void LoadNorvaleSocialNetworkSite()
    {
    }

    public void LoadMartenLabSite()
    {
    }

    public void LoadRateThisGameSite()
    {
    }

    public void OpenMailbox(string vntVersion, string appName, string mailFileName)
    {
    }

    public string GetAppVersion() => "";

    public int GetPhoneVolume() => -1;

    public int GetNativeIntegerPrefs(string key) => 0;

    public bool GetNativeBoolPrefs(string key) => false;

    public float GetNativeFloatPrefs(string key) => 0;

    public double GetNativeDoublePrefs(string key) => 0;

    public string GetNativeStringPrefs(string key) => "";
}
