/*
 * Backs the buttons of the about screen with static methods that open a link from the app settings
 * or pass the request to the shared menus manager.
 */
using Pyrrix.App.Screens.Base;

namespace Pyrrix.App.Screens.Panels;

/// <summary>The shared about screen: the maker's pages, the legal pages, feedback and rating.</summary>
public sealed class NVSAboutController : MenuBaseScript
{
    public new const string sceneName = "AboutScene";

    public override string GetSceneName() => sceneName;

    public static void ToStartScene() => NVSMenusManager.Instance.ToStartMenu();

    public static void ToLastScene() => NVSMenusManager.Instance.ToLastScene();

    public static void ToNorvaleSite() => AppSettings.Current.norvaleSite.Open();

    public static void ToSocialNetworkSite() => AppSettings.Current.norvaleSocialNetwork.Open();

    public static void ToMartenLabSite() => AppSettings.Current.martenLabSite.Open();

    public static void SendFeedback() => NVSMenusManager.Instance.SendFeedbackMail();

    public static void ToPrivacyPolicy() => NVSMenusManager.Instance.ToPrivacyPolicySite();

    public static void ToUsageRules() => NVSMenusManager.Instance.ToUsageRulesSite();

    public static void RateThisGame()
    {
        // The user counts as having rated once the rating page has been asked for; whether a
        // rating was given is not known here.
        NVSMenusManager.Instance.OpenRateThisGameSite();
        NVSMenusManager.Instance.OnUserRated();
    }
}
