using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Screens.Audio;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Controller;

namespace Pyrrix.App.Scenes.Start;

/// <summary>The managers that live for the whole run. Each is created after those that it needs.</summary>
public static class PersistentManagers
{
    public static void Create(LaunchOptions options)
    {
        // Foundation
        FoundationObjects.Create();

        // Skins
        SkinResources.Build();

        // Screens
        FoundationObjects.Keep(new NVSSceneLoadingHelper());
        AudioManager.WithStandardClips();

        // Session
        FoundationObjects.Keep(new SessionController());

        // Online
        Online.Backend.AccountServices.Create();
        Online.OnlineServices.Create();
        FoundationObjects.Keep<Online.Achievements.AchievementsScript>(new Online.Achievements.AchievementsPyrrixScript());
        Online.Share.SocialScript.Create();

        // Analytics and ads
        Ads.Analytics.AnalyticsComponents.Create();
        if (options.Ads)
        {
            Ads.AdsObjects.Create();
        }

        // Services
        Services.Hints.HintsScript.CreateWithBuiltInHints();
        OptionalServices.Rating = new Services.Rating.RateThisGame();
        OptionalServices.Platform = Services.Platform.PlatformHelper.Instance;
        OptionalServices.ImagePicker = Services.Picker.ImagePickerManager.Instance;
        _ = Services.Legacy.NativeSharedPrefsManager.Instance;

        // Its letter keys would fire while the player types.
        if (AppSettings.Current.developer) Services.Screenshots.ScreenshotSetup.Create();
    }
}
