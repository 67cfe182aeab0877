using Pyrrix.App.Scenes.Side;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Online.Achievements;

/// <summary>The achievements list on a screen of its own, opened from the command line.</summary>
public static class AchievementsScene
{
    public const string Name = "AchievementsScene";

    public static void Build()
    {
        var screen = SideScreens.Screen("AchievementsScreen");
        var show = screen.MainButton("Show", Texts.Get("achievements"), () => OptionalServices.Achievements?.ShowAchievementsList());
        show.Rect.Pin(Alignment.Center, new Vector2(720, 160));
        var blackout = screen.AddBlackout();
        AchievementView.Build(screen, blackout);
        screen.Active = true;
    }
}
