/*
 * Holds the achievement ids as compile-time strings, which serve as more than names for the
 * server. The granting code sends an id unchanged in its reports, uses it as the preference key of
 * the unlocked mark and stores it in the saved queue. A changed value would therefore lose the
 * marks and queued entries kept under the old one, besides having to match the server. Constants
 * are copied into the assemblies that use them, so those must be rebuilt after a change.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pyrrix.App.Online.Achievements;

/// <summary>The ids of the game's achievements, as the server's catalogue knows them. A constant's name is the id.</summary>
[SuppressMessage("Naming", "CA1707", Justification = "The names are the ids, which the logs show.")]
public static class GameServicesConstants
{
    /// <summary>
    /// Nothing here tells whether an id is one-shot or incremental: the caller chooses, and a
    /// report of the wrong kind is refused for good and not queued again.
    /// </summary>
    public const string achievement_getting_started = "achievement_getting_started";

    public const string achievement_sweet_victory = "achievement_sweet_victory";

    public const string achievement_easy_peasy = "achievement_easy_peasy";

    /// <summary>
    /// An identifier cannot hold an apostrophe, so the name has none, and neither has the value,
    /// which must equal it.
    /// </summary>
    public const string achievement_didnt_see_that_coming = "achievement_didnt_see_that_coming";

    /// <summary>
    /// Five ids that differ in their last word only. To the granting code they are separate
    /// achievements, so a step for one does not move the others; Steps can send one step to several
    /// in a single call.
    /// </summary>
    public const string achievement_the_gamer_bronze = "achievement_the_gamer_bronze";

    public const string achievement_the_gamer_silver = "achievement_the_gamer_silver";

    public const string achievement_the_gamer_gold = "achievement_the_gamer_gold";

    public const string achievement_the_gamer_platinum = "achievement_the_gamer_platinum";

    public const string achievement_the_gamer_diamond = "achievement_the_gamer_diamond";

    /// <summary>
    /// The unlocked mark is kept per id: once bronze is marked, its further grants are dropped
    /// while those for silver still go out.
    /// </summary>
    public const string achievement_the_champion_bronze = "achievement_the_champion_bronze";

    public const string achievement_the_champion_silver = "achievement_the_champion_silver";

    public const string achievement_the_champion_gold = "achievement_the_champion_gold";

    public const string achievement_the_champion_platinum = "achievement_the_champion_platinum";

    public const string achievement_the_champion_diamond = "achievement_the_champion_diamond";

    /// <summary>
    /// The queue also counts per id: three steps for each of these five, made while signed out,
    /// leave five entries of 3 and not one of 15.
    /// </summary>
    public const string achievement_the_enthusiast_bronze = "achievement_the_enthusiast_bronze";

    public const string achievement_the_enthusiast_silver = "achievement_the_enthusiast_silver";

    public const string achievement_the_enthusiast_gold = "achievement_the_enthusiast_gold";

    public const string achievement_the_enthusiast_platinum = "achievement_the_enthusiast_platinum";

    public const string achievement_the_enthusiast_diamond = "achievement_the_enthusiast_diamond";

    /// <summary>
    /// Ids are compared as exact text, capitals included, so a hand-typed variant would get a queue
    /// entry and a mark of its own.
    /// </summary>
    public const string achievement_fill_it_up_bronze = "achievement_fill_it_up_bronze";

    public const string achievement_fill_it_up_silver = "achievement_fill_it_up_silver";

    public const string achievement_fill_it_up_gold = "achievement_fill_it_up_gold";

    public const string achievement_fill_it_up_platinum = "achievement_fill_it_up_platinum";

    public const string achievement_fill_it_up_diamond = "achievement_fill_it_up_diamond";

    /// <summary>
    /// When a lost user's progress moves to a new one, the difference is taken per id: 7 steps
    /// against 5 queue 2 for that id alone.
    /// </summary>
    public const string achievement_change_of_plans_bronze = "achievement_change_of_plans_bronze";

    public const string achievement_change_of_plans_silver = "achievement_change_of_plans_silver";

    public const string achievement_change_of_plans_gold = "achievement_change_of_plans_gold";

    public const string achievement_change_of_plans_platinum = "achievement_change_of_plans_platinum";

    public const string achievement_change_of_plans_diamond = "achievement_change_of_plans_diamond";

    public const string achievement_take_a_break_bronze = "achievement_take_a_break_bronze";

    public const string achievement_take_a_break_silver = "achievement_take_a_break_silver";

    public const string achievement_take_a_break_gold = "achievement_take_a_break_gold";

    public const string achievement_take_a_break_platinum = "achievement_take_a_break_platinum";

    public const string achievement_take_a_break_diamond = "achievement_take_a_break_diamond";

    /// <summary>
    /// From here on the ids have no bronze to diamond series.
    /// </summary>
    public const string achievement_welcome_to_my_humble_abode = "achievement_welcome_to_my_humble_abode";

    public const string achievement_the_guest = "achievement_the_guest";

    public const string achievement_house_rules = "achievement_house_rules";

    public const string achievement_just_let_me_at_it = "achievement_just_let_me_at_it";

    public const string achievement_i_am_inevitable = "achievement_i_am_inevitable";

    public const string achievement_no_u = "achievement_no_u";

    public const string achievement_take_that = "achievement_take_that";

    public const string achievement_denied = "achievement_denied";

    public const string achievement_forgetful = "achievement_forgetful";

    public const string achievement_master_of_all_arts = "achievement_master_of_all_arts";

    /// <summary>
    /// Seven ids with a common beginning, each granted, marked and queued on its own like the rest.
    /// </summary>
    public const string achievement_big_bang_tolm_tolm = "achievement_big_bang_tolm_tolm";

    public const string achievement_big_bang_pesten = "achievement_big_bang_pesten";

    public const string achievement_big_bang_101 = "achievement_big_bang_101";

    /// <summary>
    /// The spelling is part of the id; another spelling would name another achievement.
    /// </summary>
    public const string achievement_big_bang_8_amricain = "achievement_big_bang_8_amricain";

    public const string achievement_big_bang_pyrrix = "achievement_big_bang_pyrrix";

    public const string achievement_big_bang_macau = "achievement_big_bang_macau";

    public const string achievement_big_bang_switch = "achievement_big_bang_switch";

    public const string achievement_cut_in_half = "achievement_cut_in_half";

    public const string achievement_clean_slate = "achievement_clean_slate";

    public const string achievement_lets_try_a_different_one = "achievement_lets_try_a_different_one";

    public const string achievement_this_ends_here = "achievement_this_ends_here";

    public const string achievement_this_is_me = "achievement_this_is_me";

    public const string achievement_making_friends = "achievement_making_friends";

    public const string achievement_interior_designer = "achievement_interior_designer";

    public const string achievement_jack_vs_jack = "achievement_jack_vs_jack";

    public const string achievement_all_jacked_out = "achievement_all_jacked_out";
}
