
/*
 * Runs the whole app through PromoApp to check when the recommendations box shows the rating stars
 * in place of the games, and what a vote sets off. The tests build an app, wait for the box's
 * outcome and click nodes by path. ShowBox replaces the box within the same launch, while
 * RelaunchWithBox begins a new launch first, and the counts expected here rest on that difference.
 */
namespace Pyrrix.App.Tests.Services;

public sealed class RatingBoxTests
{
    private static readonly GameSetup ReadyToAsk = new() { Prepare = PromoApp.AfterTwoLaunches };

    [Fact]
    public void Stars_appear_only_from_the_configured_launch_and_minute_on()
    {
        using var app = new PromoApp();
        Assert.False(ShowsStars(app));
        app.RelaunchWithBox();
        Assert.False(ShowsStars(app));
        app.RelaunchWithBox();
        Assert.False(ShowsStars(app), "90 s of use are needed");

        // The third launch is already under way and only the time of use was missing, so the box
        // is rebuilt without a relaunch.
        app.MoveClock(TimeSpan.FromSeconds(91));
        app.ShowBox();
        Assert.True(ShowsStars(app));
    }

    [Fact]
    public void Unanswered_the_stars_show_on_at_most_as_many_launches_as_the_retention()
    {
        using var app = new PromoApp(ReadyToAsk);
        var shown = 0;
        // Each pass counts one launch. The extra ShowBox rebuilds the box in that same launch and
        // must not use up a showing: five launches still give three with stars.
        for (var launch = 0; launch < 5; launch++)
        {
            shown += ShowsStars(app) ? 1 : 0;
            app.ShowBox();
            app.RelaunchWithBox();
        }

        Assert.Equal(3, shown);
    }

    [Fact]
    public void Three_stars_ask_for_feedback_and_the_thanks_survive_a_language_change_then_later_launches_show_the_games()
    {
        using var app = new PromoApp(ReadyToAsk);
        var asked = new List<string>();
        app.Box.EventLowRating += (title, yes, no) => asked.AddRange([title, yes, no]);
        app.WaitForBox();
        // Without a star chosen there is no vote to accept.
        Assert.False(app.Find<Button>("Rate/Accept").Interactable);

        app.Click("Rate/Star3");
        Assert.Equal([true, true, true, false, false], Stars(app));
        app.Click("Rate/Accept");

        Assert.Equal(["Sorry to hear that. Would you tell us what we can do better?", "Yes", "Not now"], asked);
        Assert.Empty(app.Host.OpenedLinks);
        Assert.Equal("Thanks for your vote!", app.TextOf("Rate/Heading"));
        app.SwitchBoxLanguage(GameLanguages.GERMAN);
        Assert.Equal("Danke für deine Bewertung!", app.TextOf("Rate/Heading"));
        Assert.Equal([true, true, true, false, false], Stars(app));
        // The accepted vote is locked, also in the box as rewritten for the new language.
        Assert.False(app.Find<Button>("Rate/Star5").Interactable);

        app.RelaunchWithBox();
        Assert.False(ShowsStars(app));
        Assert.Equal(3, app.ShownGames().Count);
    }

    [Fact]
    public void Four_stars_open_the_rating_page_when_nobody_else_takes_the_vote()
    {
        using var app = new PromoApp(ReadyToAsk);
        app.WaitForBox();
        app.Click("Rate/Star2");
        // The later click replaces the earlier one, so four stars are lit and not two.
        app.Click("Rate/Star4");
        Assert.Equal([true, true, true, true, false], Stars(app));

        app.Click("Rate/Accept");

        // No handler is attached in this test, so the box opens the page itself.
        Assert.Equal([new Uri(AppSettings.Current.Server, "rate/").AbsoluteUri], app.Host.OpenedLinks);
        Assert.Equal(4, app.Box.currentActiveStars);
    }

    private static bool ShowsStars(PromoApp app)
    {
        // Before the outcome neither part is visible, and a false result would mean nothing.
        app.WaitForBox();
        return app.IsVisible("VorIzezeBox/Rate");
    }

    private static List<bool> Stars(PromoApp app) =>
        [.. app.Box.rateButtons.Select(star => star.Node.Child("Full")!.Active)];
}
