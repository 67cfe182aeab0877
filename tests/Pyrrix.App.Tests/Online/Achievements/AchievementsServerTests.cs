using Pyrrix.App.Online.Achievements;
using Pyrrix.Protocol.Services;
using static Pyrrix.App.Online.Achievements.GameServicesConstants;

namespace Pyrrix.App.Tests.Online.Achievements;

public sealed class AchievementsServerTests
{
    [Fact]
    public void Achievements_earned_with_the_server_down_reach_it_after_a_restart_and_the_next_sign_in()
    {
        using var server = new LoopbackServer();
        server.Stop();
        using var app = new GameApp(new GameSetup { Server = server });
        var manager = Manager(app);
        app.WaitForNetwork(() => app.LogLines.Contains("AchievementsScript Could not authenticate user."));
        for (var i = 0; i < 3; i++) manager.OnLastCardPenalty();
        manager.OnSkipCardPlayedOnSkipCard();
        app.SetFocus(false);

        server.Start();
        app.Relaunch();
        manager = Manager(app);
        app.WaitForNetwork(() => manager.currentUserId.Length > 0);
        app.Wait(AchievementsScript.ListLoadDelaySeconds);
        app.WaitForNetwork(() => manager.achievementsListUpToDate);

        var states = Load(app);
        Assert.Equal(3, states.Single(state => state.Id == achievement_forgetful).Steps);
        Assert.True(states.Single(state => state.Id == achievement_i_am_inevitable).Completed);
        Assert.Empty(manager.achievementsToGrant);
        Assert.False(Prefs.Has("toGrant_0_id"));
    }

    [Fact]
    public void With_the_list_loaded_a_grant_is_reported_at_once_and_a_failed_one_waits_with_its_steps()
    {
        using var server = new LoopbackServer();
        using var app = new GameApp(new GameSetup { Server = server });
        var manager = Manager(app);
        app.WaitForNetwork(() => manager.currentUserId.Length > 0);
        app.Wait(AchievementsScript.ListLoadDelaySeconds);
        app.WaitForNetwork(() => manager.achievementsListUpToDate);

        manager.OnReverseCardPlayedOnReverseCard();
        app.WaitForNetwork(() => Prefs.GetFloat(achievement_no_u) >= 1);
        Assert.True(Load(app).Single(state => state.Id == achievement_no_u).Completed);

        server.Stop();
        manager.SubmitStoredAchievements();
        manager.UnlockAchievement(achievement_forgetful, true, 10, 4, "");
        manager.OnJackVsJack();
        app.WaitForNetwork(() => manager.achievementsToGrant.Count == 2);
        Assert.Contains(new AchievementData(achievement_forgetful, 4, true), manager.achievementsToGrant);
        Assert.Contains(new AchievementData(achievement_jack_vs_jack, 100, false), manager.achievementsToGrant);
    }

    private static AchievementsPyrrixScript Manager(GameApp app)
    {
        app.Use();
        return Assert.IsType<AchievementsPyrrixScript>(OptionalServices.AchievementRules);
    }

    private static List<AchievementState> Load(GameApp app)
    {
        List<AchievementState>? states = null;
        app.Use();
        ServerConnection.Client.GameServices.LoadAchievements(loaded => states = loaded, error => throw new InvalidOperationException(error.Report));
        app.WaitForNetwork(() => states is not null);
        return states!;
    }
}
