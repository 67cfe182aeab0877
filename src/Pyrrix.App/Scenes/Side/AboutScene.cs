/*
 * Builds the about screen as one column of buttons whose captions come from translation keys
 * through a shared translator. The buttons call static methods of NVSAboutController, so they can
 * be made before its instance exists; that instance is added afterwards and passed to the back
 * control.
 */
using Pyrrix.App.Screens.Panels;
using static Pyrrix.App.Foundation.Localisation.LanguageKeyConstants;

namespace Pyrrix.App.Scenes.Side;

/// <summary>The framework's own about screen, with the maker's and the legal pages, feedback and rating.</summary>
public static class AboutScene
{
    public static void Build()
    {
        var screen = SideScreens.Screen("AboutScreen");
        var translator = screen.Add(new TranslationApplyScript());
        var column = SideScreens.Column(screen, ABOUT_KEY, translator);
        SideScreens.Button(column, translator, "Site", ABOUT_NORVALE_KEY, NVSAboutController.ToNorvaleSite);
        SideScreens.Button(column, translator, "Social", ABOUT_VISIT_SOCIAL_NETWORK_KEY, NVSAboutController.ToSocialNetworkSite);
        SideScreens.Button(column, translator, "Studio", "about_studio", NVSAboutController.ToMartenLabSite);
        SideScreens.Button(column, translator, "Privacy", ABOUT_PRIVACY_POLICY_KEY, NVSAboutController.ToPrivacyPolicy);
        SideScreens.Button(column, translator, "Terms", ABOUT_USAGE_RULES_KEY, NVSAboutController.ToUsageRules);
        SideScreens.Button(column, translator, "Feedback", FEEDBACK_BTN_KEY, NVSAboutController.SendFeedback);
        // The one button here that asks for the main look.
        SideScreens.Button(column, translator, "Rate", RATE_THIS_GAME_BTN_KEY, NVSAboutController.RateThisGame, main: true);
        var about = screen.Add(new NVSAboutController());
        SideScreens.Back(screen, about, NVSAboutController.ToLastScene);
        // Activation comes last, when the buttons, the controller and the back control are all
        // attached; anything added below would join an already active screen.
        screen.Active = true;
    }
}
