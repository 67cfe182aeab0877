/*
 * Follows grants from the app to a loopback server and asks the server what it holds. Once
 * ListLoaded returns, grants are reported at once; without a sign-in, or after a failed report,
 * they wait in achievementsToGrant and are carried over a restart in Prefs. The tests stop and
 * start the server at chosen moments to show that steps are neither lost nor counted twice.
 */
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
        // Once the sign-in has failed there is no user, so the grants below have to go to the
        // queue.
        app.WaitForNetwork(() => app.LogLines.Contains("AchievementsScript Could not authenticate user."));
        for (var i = 0; i < 3; i++) manager.OnLastCardPenalty();
        manager.OnSkipCardPlayedOnSkipCard();
        app.SetFocus(false);

        server.Start();
        app.Relaunch();
        // The relaunch starts a new run, so the manager has to be fetched again before its state
        // is read.
        manager = Manager(app);
        ListLoaded(app, manager);

        var states = Load(app);
        Assert.Equal(3, states.Single(state => state.Id == achievement_forgetful).Steps);
        Assert.True(states.Single(state => state.Id == achievement_i_am_inevitable).Completed);
        // The queue must be empty both in memory and in Prefs, since an entry left in either could
        // be sent again and add its steps twice.
        Assert.Empty(manager.achievementsToGrant);
        Assert.False(Prefs.Has("toGrant_0_id"));
    }

    [Fact]
    public void With_the_list_loaded_a_grant_is_reported_at_once_and_a_failed_one_waits_with_its_steps()
    {
        using var server = new LoopbackServer();
        using var app = new GameApp(new GameSetup { Server = server });
        var manager = Manager(app);
        ListLoaded(app, manager);

        manager.OnReverseCardPlayedOnReverseCard();
        app.WaitForNetwork(() => Prefs.GetFloat(achievement_no_u) >= 1);
        Assert.True(Load(app).Single(state => state.Id == achievement_no_u).Completed);

        server.Stop();
        // Nothing is queued at this point, so this call must add no entry: the two awaited below
        // belong to the two grants that follow.
        manager.SubmitStoredAchievements();
        // The 4 steps must come back whole from the failed report, neither cut to 1 nor raised to
        // the goal of 10.
        manager.UnlockAchievement(achievement_forgetful, true, 10, 4, "");
        manager.OnJackVsJack();
        app.WaitForNetwork(() => manager.achievementsToGrant.Count == 2);
        Assert.Contains(new AchievementData(achievement_forgetful, 4, true), manager.achievementsToGrant);
        Assert.Contains(new AchievementData(achievement_jack_vs_jack, 100, false), manager.achievementsToGrant);
    }

    /// <summary>
    /// The game closes before it hears the answers to its reports: with the server away they wait for the next run, and
    /// what the server has taken is not sent again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Grants_on_their_way_at_quit_count_once_on_the_server(bool serverAway)
    {
        using var server = new LoopbackServer();
        using var app = new GameApp(new GameSetup { Server = server });
        var manager = Manager(app);
        ListLoaded(app, manager);

        // The server stops only after the list has loaded, so the manager still sends its reports
        // at once, to a server that no longer answers.
        if (serverAway) server.Stop();
        manager.OnLastCardPenalty();
        manager.OnJackVsJack();
        // The reports go one after another, so once a later one is taken so are they, though their answers wait for a frame.
        if (!serverAway) Assert.True(await ServerConnection.Client.GameServices.ReportProgress(achievement_no_u, 100, _ => { }));
        // For the server-away case the server comes back between the two runs, so the second can
        // sign in and deliver what the first could not.
        app.Relaunch(whileDown: serverAway ? server.Start : null);
        manager = Manager(app);
        ListLoaded(app, manager);

        var states = Load(app);
        // Steps reveal a repeat: a report that was taken and then sent again would make this 2.
        // The one-shot below can only show that nothing was lost.
        Assert.Equal(1, states.Single(state => state.Id == achievement_forgetful).Steps);
        Assert.True(states.Single(state => state.Id == achievement_jack_vs_jack).Completed);
    }

    /// <summary>After the sign-in, and the list that follows it, grants are reported at once.</summary>
    private static void ListLoaded(GameApp app, AchievementsPyrrixScript manager)
    {
        // The user id is filled by the sign-in, and the list load follows only after its delay.
        // Waiting in this order lets the delay pass in game time before the flag is polled.
        app.WaitForNetwork(() => manager.currentUserId.Length > 0);
        app.Wait(AchievementsScript.ListLoadDelaySeconds);
        app.WaitForNetwork(() => manager.achievementsListUpToDate);
    }

    private static AchievementsPyrrixScript Manager(GameApp app)
    {
        app.Use();
        return Assert.IsType<AchievementsPyrrixScript>(OptionalServices.AchievementRules);
    }

    private static List<AchievementState> Load(GameApp app)
    {
        // Null means that no answer has come yet, so even an empty list ends the wait below.
        List<AchievementState>? states = null;
        app.Use();
        ServerConnection.Client.GameServices.LoadAchievements(loaded => states = loaded, error => throw new InvalidOperationException(error.Report));
        app.WaitForNetwork(() => states is not null);
        return states!;
    }
}
