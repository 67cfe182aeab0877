/*
 * Calls the event methods of the achievement rules and compares the grants they leave in
 * achievementsToGrant by id, progress and kind. Rules gets the registered rules object for this
 * test's app, and Queued reads its list. Most checks compare order too, because the queue keeps
 * grants in the order they were made. The later tests cover what is stored: the marks of unlocked
 * achievements, the saved queue, and the loaded list with its user id.
 */
using Pyrrix.App.Online.Achievements;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.App.Online.Achievements.GameServicesConstants;

namespace Pyrrix.App.Tests.Online.Achievements;

/// <summary>Without a server every grant waits in the queue, which shows what each situation grants.</summary>
public sealed class AchievementRulesTests : IDisposable
{
    /// <summary>
    /// The tiers advance together: one finished game, won or lost, adds a step to each of the five,
    /// so tests expect the whole array in this order.
    /// </summary>
    private static readonly string[] Gamer =
        [achievement_the_gamer_bronze, achievement_the_gamer_silver, achievement_the_gamer_gold, achievement_the_gamer_platinum, achievement_the_gamer_diamond];

    private static readonly string[] Enthusiast =
    [
        achievement_the_enthusiast_bronze, achievement_the_enthusiast_silver, achievement_the_enthusiast_gold,
        achievement_the_enthusiast_platinum, achievement_the_enthusiast_diamond,
    ];

    /// <summary>
    /// One draw by an opponent adds one step to each tier, however many cards were drawn.
    /// </summary>
    private static readonly string[] FillItUp =
        [achievement_fill_it_up_bronze, achievement_fill_it_up_silver, achievement_fill_it_up_gold, achievement_fill_it_up_platinum, achievement_fill_it_up_diamond];

    private readonly GameApp app = new();

    private AchievementsPyrrixScript Rules
    {
        // OptionalServices is asked at each access, so a test that relaunches the app reads the
        // rules registered for the new run.
        get
        {
            app.Use();
            return Assert.IsType<AchievementsPyrrixScript>(OptionalServices.AchievementRules);
        }
    }

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void An_offline_win_grants_the_first_game_the_bots_and_a_surprise_after_a_big_hand(int biggestHand, bool surprise)
    {
        var rules = Rules;
        rules.OnGameStart(false);
        rules.OnCardsOnHandChange(biggestHand);
        // A smaller hand later must not lower the remembered peak: 10 then 3 still earns the
        // surprise, while 9 then 3 does not.
        rules.OnCardsOnHandChange(3);
        rules.OnGameEnd(true, GameType.PYRRIX);

        // The order is part of the check: the surprise comes after the tiers for playing and
        // before the grants for winning.
        string[] expected = [achievement_getting_started, .. Gamer, .. surprise ? [achievement_didnt_see_that_coming] : Array.Empty<string>(),
            achievement_easy_peasy, .. Enthusiast];
        Assert.Equal(expected, Queued().Select(entry => entry.id));
        // One-shot entries are left out because they carry 100 and not a number of steps.
        Assert.All(Queued().Where(entry => entry.incremental), entry => Assert.Equal(1, entry.progress));
    }

    [Fact]
    public void A_loss_only_counts_the_game_and_an_online_win_counts_as_a_champion()
    {
        var rules = Rules;
        rules.OnGameStart(false);
        rules.OnGameEnd(false, GameType.PYRRIX);
        Assert.Equal([achievement_getting_started, .. Gamer], Queued().Select(entry => entry.id));

        rules.OnGameStart(true);
        rules.OnGameEnd(true, GameType.MACAU);
        Assert.Contains(achievement_sweet_victory, Queued().Select(entry => entry.id));
        Assert.Contains(achievement_the_champion_diamond, Queued().Select(entry => entry.id));
        Assert.DoesNotContain(achievement_easy_peasy, Queued().Select(entry => entry.id));
        // The first game's entries are still queued, so the second game must raise this one from 1
        // to 2. Single would fail if it had added a second entry instead.
        Assert.Equal(2, Queued().Single(entry => entry.id == achievement_the_gamer_bronze).progress);
    }

    /// <summary>
    /// The number of cards needed depends on the game: for PESTEN 13 is too few and 14 is enough,
    /// while 6 will do for PYRRIX. A custom game earns no big bang with the same 6 cards, but its
    /// draw still counts as a step.
    /// </summary>
    [Theory]
    [InlineData(GameType.PYRRIX, 6, false, achievement_big_bang_pyrrix)]
    [InlineData(GameType.PYRRIX, 6, true, null)]
    [InlineData(GameType.PESTEN, 13, false, null)]
    [InlineData(GameType.PESTEN, 14, false, achievement_big_bang_pesten)]
    [InlineData(GameType.ONE_O_ONE, 8, false, achievement_big_bang_101)]
    [InlineData(GameType.SWITCH, 20, false, null)]
    public void A_big_draw_of_a_preset_game_is_a_big_bang_and_every_draw_is_one_step(GameType type, int cards, bool custom, string? bigBang)
    {
        Rules.OnOponnentDrawCards(cards, type, custom);

        Assert.Equal([.. FillItUp, .. bigBang is null ? [] : new[] { bigBang }], Queued().Select(entry => entry.id));
        Assert.All(Queued().Where(entry => entry.incremental), entry => Assert.Equal(1, entry.progress));
    }

    [Fact]
    public void Queued_steps_add_up_and_a_one_shot_stays_one_entry_of_100()
    {
        var rules = Rules;
        for (var i = 0; i < 3; i++) rules.OnLastCardPenalty();
        rules.OnTakeThat();
        rules.OnTakeThat();
        // 150 lies above the 100 of a one-shot, which shows that stepped entries are not capped at
        // that figure.
        for (var i = 0; i < 150; i++) rules.OnChangeRankInMacau();

        Assert.Equal(
            [new AchievementData(achievement_forgetful, 3, true), new AchievementData(achievement_take_that, 100, false),
             new AchievementData(achievement_lets_try_a_different_one, 150, true)],
            Queued());
    }

    [Fact]
    public void An_achievement_known_to_be_unlocked_is_neither_reported_nor_queued()
    {
        app.Use();
        // A float of 1 stored under the achievement's own id marks it as unlocked, and OnDenied
        // then leaves no entry.
        Prefs.SetFloat(achievement_denied, 1);
        Rules.OnDenied();
        // This achievement has no such mark, so its entry shows that the queue still takes grants.
        Rules.On101PointsReduction(true);
        Assert.Equal([achievement_clean_slate], Queued().Select(entry => entry.id));
    }

    [Fact]
    public void The_queue_is_kept_when_the_window_loses_focus_and_read_back_at_the_next_start()
    {
        Rules.OnJackVsJack();
        Rules.OnSkipTurn();
        app.SetFocus(false);
        app.Relaunch();

        Assert.Equal(achievement_jack_vs_jack, Queued()[0].id);
        // OnJackVsJack queues a single entry, so the other five come from OnSkipTurn.
        Assert.Equal(6, Queued().Count);
        Assert.Equal("achievement_take_a_break_bronze", AchievementsScript.GetAchievementName(achievement_take_a_break_bronze));
        Assert.Equal("", AchievementsScript.GetAchievementName("no_such_id"));
    }

    [Fact]
    public void A_stored_entry_missing_a_key_is_skipped_and_the_entries_after_it_are_read()
    {
        var rules = Rules;
        // Entry 0 lacks its progress, entry 2 has no keys and entry 3 has progress alone. Only
        // entry 1 is whole, so it must be the one result, and the gap at 0 must not end the
        // reading.
        Prefs.SetText("toGrant_0_id", achievement_denied);
        Prefs.SetInt("toGrant_0_incremental", 0);
        Prefs.SetText("toGrant_1_id", achievement_forgetful);
        Prefs.SetInt("toGrant_1_incremental", 1);
        Prefs.SetFloat("toGrant_1_progress", 2);
        Prefs.SetFloat("toGrant_3_progress", 100);

        rules.LoadPrefsValues();

        Assert.Equal([new AchievementData(achievement_forgetful, 2, true)], Queued());
    }

    [Fact]
    public void A_grant_after_the_user_has_gone_makes_the_loaded_list_stale_and_waits()
    {
        var rules = Rules;
        // Sets the state of a signed-in user: a filled list, an unlock mark and a user id. Nobody
        // is signed in without a server, so the next grant finds a different, empty id.
        rules.achievementsList.Add(new AchievementData(achievement_denied, 100, false));
        Prefs.SetFloat(achievement_denied, 1);
        (rules.achievementsListUpToDate, rules.currentUserId) = (true, "someone");

        rules.OnJackVsJack();

        Assert.False(rules.achievementsListUpToDate);
        // The unlock mark belonged to the earlier user and is reset with the list; if it stayed,
        // the same achievement would be held back for the next user.
        Assert.Equal(("", 0f), (rules.currentUserId, Prefs.GetFloat(achievement_denied)));
        Assert.Empty(rules.achievementsList);
        Assert.Equal([achievement_jack_vs_jack], Queued().Select(entry => entry.id));
        Assert.Contains("User has changed from someone to . Setting achievements list as invalid.", app.LogLines);
    }

    [Fact]
    public void A_second_list_load_while_one_waits_does_nothing()
    {
        var rules = Rules;
        rules.GetAchievementsList();
        rules.GetAchievementsList();

        // No frame is stepped between the calls, so the first load is still waiting when the
        // second one arrives, gives up and logs its line.
        Assert.True(rules.achievementsDuringUpdate);
        Assert.Single(app.LogLines, line => line.Contains("aborted because another instance", StringComparison.Ordinal));
    }

    private List<AchievementData> Queued() => Rules.achievementsToGrant;
}
