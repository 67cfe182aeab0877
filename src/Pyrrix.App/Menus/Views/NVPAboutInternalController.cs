/*
 * Each button on the about page maps to one short method. The three site links are read from the
 * current AppSettings and opened directly, while mail, policy, terms, rating and navigation go
 * through the shared NVSMenusManager. OnCreate records the view with HostNames, which
 * HostObjectName and FindInstance query by type.
 */
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Screens;

namespace Pyrrix.App.Menus.Views;

/// <summary>The maker's sites, the feedback mail, the privacy policy, the terms of use and the rating link.</summary>
public sealed class NVPAboutInternalController : MenuBaseScript
{
    public new const string sceneName = "AboutScene";

    /// <summary>
    /// Read from AppSettings.Current at each use and not stored here, so the link follows whichever
    /// settings are current when the button is pressed.
    /// </summary>
    public static Link NORVALE_URL => AppSettings.Current.norvaleSite;

    public static Link SOCIAL_NETWORK_URL => AppSettings.Current.norvaleSocialNetwork;

    public static Link MARTEN_LAB_URL => AppSettings.Current.martenLabSite;

    public static string HostObjectName => HostNames.Of<NVPAboutInternalController>();

    public static NVPAboutInternalController? FindInstance() => HostNames.Find<NVPAboutInternalController>();

    public static void Load() => HostNames.Load(sceneName);

    public override string GetSceneName() => sceneName;

    public void ToNorvaleSite() => NORVALE_URL.Open();

    public void ToSocialNetworkSite() => SOCIAL_NETWORK_URL.Open();

    public void ToMartenLabSite() => MARTEN_LAB_URL.Open();

    public void SendFeedback() => NVSMenusManager.Instance.SendFeedbackMail();

    public void ToPrivacyPolicy() => NVSMenusManager.Instance.ToPrivacyPolicySite();

    public void ToUsageRules() => NVSMenusManager.Instance.ToUsageRulesSite();

    /// <summary>
    /// The rating is reported as soon as the site has been asked for; nothing here waits for, or
    /// learns, whether the player really rated.
    /// </summary>
    public void RateThisGame()
    {
        NVSMenusManager.Instance.OpenRateThisGameSite();
        NVSMenusManager.Instance.OnUserRated();
    }

    public void ToStartScene() => NVSMenusManager.Instance.ToStartMenu();

    public void ToLastScene() => NVSMenusManager.Instance.ToLastScene();

    public void InitVars() { }

    public void UpdateTranslationStrings() { }

    public void UpdateTextLabels() { }

    protected override void OnCreate() => HostNames.Record(this);
}
