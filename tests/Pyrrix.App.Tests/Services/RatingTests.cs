/*
 * Checks the rules and the storage behind the rating stars, using ServicesApp so that neither
 * menus nor a server take part. The state lives in the shared RecInfoHolderScript.Instance, which
 * the tests fetch after the app is built and again after a restart. Counters go from that state to
 * Prefs when focus is lost and return from there at the next launch.
 */
using Pyrrix.App.Services.Rating;

namespace Pyrrix.App.Tests.Services;

public sealed class RatingTests
{
    /// <summary>
    /// The first row just meets the limits set below: launch 3, 60 seconds, fewer than 3 ignored.
    /// Row two shows that force does not help while inactive, and rows three to five miss one limit
    /// each. In the last two rows force, or a rating in this launch, overrides the counts.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 3, 60f, 0, true)]
    [InlineData(false, true, false, 3, 60f, 0, false)]
    [InlineData(true, false, false, 2, 60f, 0, false)]
    [InlineData(true, false, false, 3, 59f, 0, false)]
    [InlineData(true, false, false, 3, 60f, 3, false)]
    [InlineData(true, true, false, 1, 0f, 9, true)]
    [InlineData(true, false, true, 1, 0f, 9, true)]
    public void The_stars_are_out_after_enough_launches_and_use_on_a_bounded_number_of_launches(
        bool active, bool force, bool ratedNow, int launch, float playtime, int ignored, bool open)
    {
        using var app = new ServicesApp(null);
        // The time this launch has already run is taken off the earlier playtime, so that both
        // together give the row's value; 59 thus stays just under the 60 required.
        var state = RecInfoHolderScript.Instance;
        (state.rtgActive, state.rtgForce, state.hasRatedThisLaunch) = (active, force, ratedNow);
        (state.launchNr, state.previousGamesPlaytime, state.ignoredRates) = (launch, playtime - (float)Clock.Real, ignored);
        (state.rtgMinLaunches, state.rtgMinSecs, state.maxIgnoreRatesValue) = (3, 60, 3);

        Assert.Equal(open, state.GetAreStarsOut());
    }

    [Fact]
    public void Rated_is_a_count_above_the_limit_and_only_a_clear_resets_it()
    {
        using var app = new ServicesApp(null);
        var state = RecInfoHolderScript.Instance;
        state.maxIgnoreRatesValue = 3;

        // A vote sets ignoredRates to the limit plus one, here 3 + 1 = 4. A second vote changes
        // the stars but leaves the 4. Because being rated means lying above the limit, raising the
        // limit to 10 makes the same 4 count as unrated.
        state.SetHasUserRated(true, 2);
        Assert.Equal((4, 2, true), (state.ignoredRates, state.lastlyRatedStars, state.GetHasUserRated()));
        state.SetHasUserRated(true, 5);
        Assert.Equal((4, 5), (state.ignoredRates, state.lastlyRatedStars));
        state.maxIgnoreRatesValue = 10;
        Assert.False(state.GetHasUserRated());
        state.maxIgnoreRatesValue = 3;
        state.SetHasUserRated(false, 1);
        Assert.Equal(0, state.ignoredRates);
    }

    [Fact]
    public void Counters_and_use_time_reach_the_store_at_focus_loss_and_come_back_at_the_next_launch()
    {
        using var app = new ServicesApp(null, () => Prefs.SetFloat("VorIzezePlaytime", 100));
        var state = RecInfoHolderScript.Instance;
        state.launchNr = 4;
        app.Wait(20);

        // The 100 seconds stored before the launch plus the 20 waited here; the range leaves a
        // second for the frames in between.
        Assert.InRange(state.GetCurrentPlaytime(), 120, 121);
        app.SetFocus(false);
        Assert.InRange(Prefs.GetFloat("VorIzezePlaytime"), 120, 121);
        app.Restart();
        Assert.Equal(4, RecInfoHolderScript.Instance.launchNr);
    }

    [Fact]
    public void The_module_and_its_data_name_their_versions()
    {
        using var app = new ServicesApp(null);

        Assert.Equal("VorIzezeModule_v1.4", new RateThisGame().ZIVVersion);
        Assert.Equal("default", Pyrrix.App.Services.CrossPromotion.ZIVVersion.LocalVorIzezeVersion);
        // The new value shows at the next read, without a restart.
        Prefs.SetText("localVorIzezeVersion", "7-dirty");
        Assert.Equal("7-dirty", Pyrrix.App.Services.CrossPromotion.ZIVVersion.LocalVorIzezeVersion);
    }

    [Fact]
    public void A_rating_made_elsewhere_is_kept_by_the_older_gate_which_counts_launches_down()
    {
        using var app = new ServicesApp(null, () => new RateThisGame().OnUserRated());
        app.SetFocus(false);
        // One vote reaches both gates: the older one's prefs and the state of RecInfoHolderScript.
        // The restart then takes the remaining launches from 49 to 48.
        Assert.Equal((1, 49), (Prefs.GetInt("has_already_voted"), Prefs.GetInt("launches_remaining")));
        Assert.True(RecInfoHolderScript.Instance.GetHasUserRated());

        app.Restart();
        app.Use();
        Assert.Equal((48, true), (RTGGlobalScript.Instance.waitLaunchesRemaining, RTGGlobalScript.Instance.hasAlreadyVoted));
    }
}
