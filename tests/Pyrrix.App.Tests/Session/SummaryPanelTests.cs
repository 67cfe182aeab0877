/*
 * Tests the score panel shown after a deal: its rows, stripes, totals and winner marks, and the
 * countdown or button that leads on. The constructor builds the panel by hand with a recording
 * session and a counting ads service, and the tests read both afterwards. Summary makes the input,
 * with one entry per hand, and Show passes it to the panel as seen from one player's seat.
 */
using Pyrrix.App.Session.Scores;
using Pyrrix.App.Session.Widgets;
using DealSummary = Pyrrix.Simulation.Play.Summary;

namespace Pyrrix.App.Tests.Session;

public sealed class SummaryPanelTests : TableFixture
{
    private readonly RecordingSession session = new();
    private readonly SummaryPanelController panel;
    private readonly CountingAds ads = new();

    public SummaryPanelTests()
    {
        OptionalServices.Ads = ads;
        var content = Box("Content");
        // The row and stripe entries are factories, so the panel can make as many as there are
        // deals, while the total row is a single fixed one.
        panel = Canvas.Add(new SummaryPanelController
        {
            session = session,
            scrolledContentRTransform = content,
            originalRowScript = parent => new UiRect("Row", parent).Add(new ScoresRowScript { textsList = [.. Texts(parent, 6)] }),
            originalRowStripe = parent => new UiRect("Stripe", parent),
            totalRowScript = Box("Total").Add(new ScoresRowScript { textsList = [.. Texts(Canvas, 6)] }),
            playerIconScripts = [.. Enumerable.Range(0, 6).Select(i => Box($"Icon{i}").Add(Icon()))],
            nextGameInText = Box("Countdown").Add(new Label()),
            buttonGameOver = Box("Button").Add(new Button()),
        });
        panel.buttonGameOver!.Clicked.Bind(panel.ButtonEndGameOnClick);
        App.Step();
    }

    [Fact]
    public void EveryDealHasARowEverySecondOneAStripeAndTheTotalsAreTheTrueStandings()
    {
        panel.SetPlayersNumber(3);
        // After a reduction at 101 the standing is no longer the sum of the deals.
        var summary = Summary(nextRound: true, endingDeckId: 3, (2, [10, 0, 95], 5), (3, [0, 30, 0], 30), (4, [4, 7, 1], 12));

        Show(summary, localPlayer: 0);

        Assert.Equal(3, panel.CurrentRows.Count);
        // Rows are deals and columns are players: player 0 scored 10, 0 and 95, which gives the
        // first number of each row. Three rows make the content 150 high, so each takes 50, and
        // the stripe at -75 lies in the middle of the second one.
        Assert.Equal([[10, 0, 4], [0, 30, 7], [95, 0, 1]], panel.CurrentRows.Select(row => Enumerable.Range(0, 3).Select(row.GetScore)));
        Assert.Equal([-75f], panel.CurrentStripes.Select(stripe => stripe.AnchoredPosition.Y));
        Assert.Equal([5, 30, 12], Enumerable.Range(0, 3).Select(panel.totalRowScript!.GetScore));
        Assert.Equal(150, panel.scrolledContentRTransform!.SizeDelta.Y);
        Assert.Equal([false, true, false], Marks(icon => icon.roundWinnerImage));
        Assert.Equal([false, false, false], Marks(icon => icon.gameWinnerImage));

        // Showing the same summary again has to replace the rows and the stripe, not add to them.
        Show(summary, localPlayer: 0);
        Assert.Equal((3, 1), (panel.CurrentRows.Count, panel.CurrentStripes.Count));
    }

    [Fact]
    public void TheMarksFollowTheLocalPlayersSeat()
    {
        panel.SetPlayersNumber(4);
        var summary = Summary(nextRound: false, endingDeckId: 2, (2, [1], 1), (3, [2], 2), (4, [3], 3), (5, [4], 4));
        summary.winningDeckId = 5;

        Show(summary, localPlayer: 2);

        // Columns start at the local player and go round, so a hand's column is (hand - 2 + 4) %
        // 4. Deck 2 is hand 0 and lands in column 2; deck 5 is hand 3 and lands in column 1.
        Assert.Equal([false, false, true, false], Marks(icon => icon.roundWinnerImage));
        Assert.Equal([false, true, false, false], Marks(icon => icon.gameWinnerImage));
        Assert.Equal([3, 4, 1, 2], Enumerable.Range(0, 4).Select(panel.CurrentRows[0].GetScore));

        // Hands have deck ids from 2 up, so neither -1 nor 1 belongs to one and no icon is marked.
        summary.endingDeckId = -1;
        summary.winningDeckId = 1;
        Show(summary, localPlayer: 2);
        Assert.DoesNotContain(true, Marks(icon => icon.roundWinnerImage).Concat(Marks(icon => icon.gameWinnerImage)));
    }

    [Fact]
    public void TheCountdownDealsOnOnceAndSoDoesADoubleClick()
    {
        Show(Summary(nextRound: true, endingDeckId: 2, (2, [3], 3), (3, [0], 0)), localPlayer: 0);
        Assert.Equal("Next round in 30s", panel.nextGameInText!.Text);

        App.Wait(29.5);
        // Seconds are rounded down: with half a second left the line already reads 0s, yet nothing
        // has been dealt.
        Assert.Equal((0, "Next round in 0s"), (session.Commands.Count, panel.nextGameInText.Text));
        App.Wait(1);
        // The countdown has dealt on by now, so this press must add neither a command nor an
        // interstitial.
        panel.ButtonEndGameOnClick();

        Assert.Equal(["next deal"], session.Commands);
        Assert.Equal(1, ads.Interstitials);

        Show(Summary(nextRound: false, endingDeckId: 2, (2, [3, 4], 7), (3, [0, 0], 0)), localPlayer: 0);
        Assert.False(panel.nextGameInText.Node.Active);
        App.Click("Button");
        App.Click("Button");
        Assert.Equal(["next deal", "end game"], session.Commands);
        Assert.Equal(2, ads.Interstitials);
    }

    /// <summary>The line changes once a second, and so do the frames that the countdown asks for; it still ends on time.</summary>
    [Fact]
    public void TheCountdownRestsBetweenItsSecondsAndStillDealsOnAfterThirty()
    {
        Show(Summary(nextRound: true, endingDeckId: 2, (2, [3], 3), (3, [0], 0)), localPlayer: 0);
        var (start, frames, shown) = (Clock.Real, 0, new List<string>());
        // The limit of 40 seconds ends the loop if the panel never deals on. Texts are taken after
        // a step, so the list starts at 29s and not at 30s.
        for (; session.Commands.Count == 0 && Clock.Real - start < 40; frames++)
        {
            App.StepOrRest();
            shown.Add(panel.nextGameInText!.Text);
        }

        Assert.Equal(["next deal"], session.Commands);
        Assert.InRange(Clock.Real - start, 29.9, 30.5);
        Assert.Equal(Enumerable.Range(0, 30).Reverse().Select(second => $"Next round in {second}s"), shown.Distinct());
        // This allows between one and eight frames for each of the thirty seconds.
        Assert.InRange(frames, 30, 30 * 8);
    }

    [Fact]
    public void AClientThatIsNotTheMasterWaitsAndTheFinalButtonIsEveryones()
    {
        (session.online, session.master) = (true, false);
        Show(Summary(nextRound: true, endingDeckId: 2, (2, [3], 3), (3, [0], 0)), localPlayer: 0);
        Assert.False(panel.buttonGameOver!.Node.Active);
        App.Wait(31);
        Assert.Empty(session.Commands);

        // Changing the fake's flag tells the panel nothing; the event makes it look at the session
        // again. The thirty seconds are over by then, and still one press gives one command.
        session.master = true;
        EventsBus.Instance.SendEvent(AppEvent.MPEventMasterClientChanged);
        Assert.True(panel.buttonGameOver.Node.Active);
        panel.ButtonEndGameOnClick();
        Assert.Equal(["next deal"], session.Commands);
        Assert.Equal(0, ads.Interstitials);

        Show(Summary(nextRound: false, endingDeckId: 2, (2, [3, 1], 4), (3, [0, 0], 0)), localPlayer: 0);
        session.master = false;
        EventsBus.Instance.SendEvent(AppEvent.MPEventMasterClientChanged);
        Assert.True(panel.buttonGameOver.Node.Active);
    }

    [Fact]
    public void AClearedTableOwesNoPress()
    {
        Show(Summary(nextRound: true, endingDeckId: 2, (2, [3], 3), (3, [0], 0)), localPlayer: 0);
        // Disarm has to cancel both the countdown and a later press of the button.
        panel.Disarm();
        App.Wait(31);
        panel.ButtonEndGameOnClick();
        Assert.Empty(session.Commands);
    }

    private static IEnumerable<Label> Texts(UiRect parent, int count) =>
        Enumerable.Range(0, count).Select(i => new UiRect($"Score{i}", parent).Add(new Label()));

    private PlayerIconImageScript Icon() => new()
    {
        gameWinnerImage = Box("Game", Canvas).Add(new Picture()),
        roundWinnerImage = Box("Round", Canvas).Add(new Picture()),
    };

    private static DealSummary Summary(bool nextRound, int endingDeckId, params (int DeckId, List<int> Deals, int Score)[] hands)
    {
        // By default nobody has won the game; a test that needs a winner sets winningDeckId
        // afterwards. The entries of summaryHands already exist and are only filled in, and count
        // says how many are in use.
        var summary = new DealSummary { count = hands.Length, nextRound = nextRound, endingDeckId = endingDeckId, winningDeckId = -1 };
        for (var i = 0; i < hands.Length; i++)
        {
            (summary.summaryHands[i].deckId, summary.summaryHands[i].roundScores, summary.summaryHands[i].score) = hands[i];
        }

        return summary;
    }

    private void Show(DealSummary summary, int localPlayer)
    {
        panel.ClearPlayerValues();
        // Player 0 holds deck 2, hence the offset.
        panel.localDeckId = localPlayer + 2;
        panel.SetSummary(summary, SummaryScoreTable.HandsByColumn(summary, localPlayer, summary.count));
    }

    /// <summary>
    /// Six icons exist, but only the first currNrOfPlayers belong to a player, so the rest are left
    /// out.
    /// </summary>
    private List<bool> Marks(Func<PlayerIconImageScript, Picture?> mark) =>
        [.. panel.playerIconScripts.Take(panel.currNrOfPlayers).Select(icon => mark(icon!)!.Node.Active)];
}
