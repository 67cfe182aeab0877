/*
 * Turns what happens in a game into calls to Unlock, Step and Steps, the last two with an amount
 * for each achievement. OnGameStart has to come first, as it clears the largest hand and stores
 * whether the game is online. OnCardsOnHandChange raises that peak during play, and OnGameEnd
 * reads both to choose what a win earns. The other hooks use neither field.
 */
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.App.Online.Achievements.GameServicesConstants;

namespace Pyrrix.App.Online.Achievements;

// The hooks, in the order of the simulation's achievement kinds.
public sealed partial class AchievementsPyrrixScript
{
    /// <summary>A hand this big at any time makes a win a surprise.</summary>
    private const int SurpriseHandSize = 9;

    /// <summary>
    /// A finished game counts towards the gamer tiers whether won or lost; everything after the
    /// winner check is for wins only.
    /// </summary>
    public void OnGameEnd(bool winner, GameType gameType)
    {
        if (debuggerEnabled) DebugLogWithTag("OnGameEnd");
        Unlock(achievement_getting_started);
        Steps((achievement_the_gamer_bronze, 10), (achievement_the_gamer_silver, 4), (achievement_the_gamer_gold, 1),
            (achievement_the_gamer_platinum, 0.4f), (achievement_the_gamer_diamond, 0.1f));
        if (!winner) return;
        // The comparison is strict, so a peak of 9 cards does not unlock this and a peak of 10
        // does.
        if (maxCardsOnHand > SurpriseHandSize) Unlock(achievement_didnt_see_that_coming);
        // A win adds one more set of tiers on top of the gamer ones: the enthusiast's offline or
        // the champion's online, never both.
        if (!online)
        {
            Unlock(achievement_easy_peasy);
            Steps((achievement_the_enthusiast_bronze, 10), (achievement_the_enthusiast_silver, 4), (achievement_the_enthusiast_gold, 1),
                (achievement_the_enthusiast_platinum, 0.4f), (achievement_the_enthusiast_diamond, 0.1f));
        }
        else
        {
            Unlock(achievement_sweet_victory);
            Steps((achievement_the_champion_bronze, 10), (achievement_the_champion_silver, 4), (achievement_the_champion_gold, 1),
                (achievement_the_champion_platinum, 0.4f), (achievement_the_champion_diamond, 0.1f));
        }
    }

    public void OnCreateRoom(bool value)
    {
        Unlock(achievement_welcome_to_my_humble_abode);
        if (value) Unlock(achievement_house_rules);
    }

    public void OnJoinRoom(bool value)
    {
        Unlock(achievement_the_guest);
        if (value) Unlock(achievement_just_let_me_at_it);
    }

    public void OnSkipCardPlayedOnSkipCard() => Unlock(achievement_i_am_inevitable);

    public void OnReverseCardPlayedOnReverseCard() => Unlock(achievement_no_u);

    /// <summary>
    /// Without the reset, a big hand from the previous game would still count at the end of this
    /// one.
    /// </summary>
    public void OnGameStart(bool online)
    {
        maxCardsOnHand = 0;
        this.online = online;
    }

    /// <summary>
    /// Keeps the peak, not the current count: hands of 4, 11 and then 2 cards leave 11.
    /// </summary>
    public void OnCardsOnHandChange(int cardsOnHand) => maxCardsOnHand = Math.Max(maxCardsOnHand, cardsOnHand);

    public void OnTakeThat() => Unlock(achievement_take_that);

    public void OnDenied() => Unlock(achievement_denied);

    /// <summary>Each draw is one step of every fill-it-up tier, whatever its size; a preset game's big draw is a big bang.</summary>
    public void OnOponnentDrawCards(int cards, GameType gameType, bool isCustom)
    {
        // The amounts grow with the draw: 4 cards pass 80, 16, 4, 1.6 and 0.4, from bronze to
        // diamond.
        Steps((achievement_fill_it_up_bronze, cards * 20), (achievement_fill_it_up_silver, cards * 4), (achievement_fill_it_up_gold, cards),
            (achievement_fill_it_up_platinum, cards * 0.4f), (achievement_fill_it_up_diamond, cards * 0.1f));
        // A custom game has already counted towards the tiers above, but cannot earn a big bang.
        if (isCustom) return;
        // Each limit is inclusive and belongs to one game type: in PYRRIX 6 cards are enough and 5
        // give nothing. A type without a case gives null, which unlocks nothing.
        var bigBang = gameType switch
        {
            GameType.ONE_O_ONE when cards >= 8 => achievement_big_bang_101,
            GameType.EIGHT_AMERICAN when cards >= 12 => achievement_big_bang_8_amricain,
            GameType.PYRRIX when cards >= 6 => achievement_big_bang_pyrrix,
            GameType.TOLM_TOLM when cards >= 8 => achievement_big_bang_tolm_tolm,
            GameType.PESTEN when cards >= 14 => achievement_big_bang_pesten,
            GameType.MACAU when cards >= 10 => achievement_big_bang_macau,
            _ => null,
        };
        if (bigBang is not null) Unlock(bigBang);
    }

    public void OnChangeSuit() => Steps((achievement_change_of_plans_bronze, 20), (achievement_change_of_plans_silver, 4),
        (achievement_change_of_plans_gold, 2), (achievement_change_of_plans_platinum, 1), (achievement_change_of_plans_diamond, 0.4f));

    public void OnSkipTurn() => Steps((achievement_take_a_break_bronze, 20), (achievement_take_a_break_silver, 4),
        (achievement_take_a_break_gold, 2), (achievement_take_a_break_platinum, 1), (achievement_take_a_break_diamond, 0.4f));

    public void OnLastCardPenalty() => Step(achievement_forgetful, 10);

    /// <summary>
    /// Each call unlocks exactly one of the two: the clean slate for true, the cut in half for
    /// false.
    /// </summary>
    public void On101PointsReduction(bool value) => Unlock(value ? achievement_clean_slate : achievement_cut_in_half);

    public void OnChangeRankInMacau() => Step(achievement_lets_try_a_different_one, 10);

    public void OnCancelSpecialDrawInMacau() => Unlock(achievement_this_ends_here);

    public void OnCustomizeAvatar()
    {
        // Choosing an avatar grants nothing.
    }

    public void OnAddFriendToList()
    {
        // Adding a friend grants nothing.
    }

    public void OnCustomizeRoom()
    {
        // Dressing the table grants nothing.
    }

    public void OnJackVsJack() => Unlock(achievement_jack_vs_jack);

    public void OnAllJaksOut() => Unlock(achievement_all_jacked_out);
}
