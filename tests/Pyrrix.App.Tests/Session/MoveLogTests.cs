/*
 * Checks how moves are logged and how the log leaves the app as a report. SingleMove.Of reduces a
 * game event to a line, PlayerMovesHistoryController gathers the lines, and the session controller
 * opens a mail link with them or writes a file when they are too long. The last test goes through
 * the EventsBus, which ties the share button to the custom seed. The fake host collects opened
 * links, so no mail program is started.
 */
using Pyrrix.App.Session.Controller;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.Simulation.Events.GameEventEnum;

namespace Pyrrix.App.Tests.Session;

public sealed class MoveLogTests : IDisposable
{
    private static readonly Card EightOfHearts = new(CardDeckNumberEnum.FIRST_DECK, new CardRank(CardRankEnum.EIGHT), new CardSuit(CardSuitEnum.HEARTS));
    private static readonly Card Joker = Card.CreateJoker(0, CardDeckNumberEnum.FIRST_DECK);

    private readonly SessionApp app = new();

    private static SessionController Session => SessionApp.Session;

    public void Dispose() => app.Dispose();

    [Fact]
    public void AMoveIsLoggedByItsFirstCardOrElseByItsWish()
    {
        var draw = new GameEvent(GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS) { chosenRank = CardRankEnum.QUEEN };
        var wish = new GameEvent(GAME_EVENT_PLAYER_ACTION_CHOOSE_SUIT) { chosenSuit = CardSuitEnum.SPADES };
        // This move has both a wish and two cards. The expected line reads EIGHT of HEARTS, so the
        // cards win over the wish and the first one counts.
        var play = new GameEvent(GAME_EVENT_PLAYER_ACTION_PUT_CARD) { chosenSuit = CardSuitEnum.SPADES };
        play.AddCard(EightOfHearts);
        play.AddCard(Joker);

        Assert.Equal(
            [
                ("GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS", "QUEEN", "UNDEFINED"),
                ("GAME_EVENT_PLAYER_ACTION_CHOOSE_SUIT", "UNDEFINED", "SPADES"),
                ("GAME_EVENT_PLAYER_ACTION_PUT_CARD", "EIGHT", "HEARTS"),
            ],
            new[] { draw, wish, play }.Select(move => SingleMove.Of(move)).Select(move => (move.moveType, move.cardRankEnum, move.cardSuitEnum)));
    }

    [Fact]
    public void TheReportCarriesTheLogAndTheSnapshotAndTravelsAsAFileWhenTooLongForAMail()
    {
        var log = new PlayerMovesHistoryController(GameType.PESTEN, 4, 12);
        log.AddSingleMove(SingleMove.Of(new GameEvent(GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS)));
        // The report is built from whatever log the controller holds, so the test's own log is put
        // there before sending.
        Session.playerMovesHistoryController = log;

        Session.SendMovesReport();

        // Only the start is compared, up to the move type, as the remaining fields of the move do
        // not matter here.
        Assert.StartsWith(
            """{"gameType":6,"noOfPlayers":4,"seed":12,"movesList":[{"moveType":"GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS",""",
            log.GetMovesHistoryJson(),
            StringComparison.Ordinal);
        var mail = Assert.Single(app.Host.OpenedLinks);
        Assert.StartsWith($"mailto:{AppSettings.Current.developerMail}?subject=pyrrixMovesHistory&body=", mail, StringComparison.Ordinal);
        // The log and the snapshot share one mail body, split by a line of 33 # signs. It is
        // searched in escaped form because the body is part of a link.
        Assert.Contains(Uri.EscapeDataString("\n" + new string('#', 33) + "\n"), mail, StringComparison.Ordinal);

        // A hundred further moves make the text too long for a link, which switches the report to
        // the file.
        for (var move = 0; move < 100; move++) log.AddSingleMove(SingleMove.Of(new GameEvent(GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS)));
        Session.SendMovesReport();

        // The link now gives the path of the file in place of the text. It is the last entry, as
        // the first report's link is still in the list.
        Assert.Contains(Uri.EscapeDataString(app.PathOf("movesReport.txt")), app.Host.OpenedLinks[^1], StringComparison.Ordinal);
        Assert.StartsWith(log.GetMovesHistoryJson(), app.Read("movesReport.txt"), StringComparison.Ordinal);
    }

    [Fact]
    public void TheShareButtonShowsOnlyWithACustomSeedAndSendsTheReport()
    {
        var button = new Node("Share").Add(new Button());
        // An action left on the button from before must be dropped; if it survived, the list of
        // links would hold two entries at the end.
        button.Clicked.Add(() => app.Host.OpenedLinks.Add("old action"));

        EventsBus.Instance.SendEvent(AppEvent.ResolveShareButtonState, button);
        // Without a custom seed, resolving the button hides it.
        Assert.False(button.Node.Active);

        EventsBus.Instance.SendEvent(AppEvent.CustomSeedChanged, 7);
        // The seed alone does not touch the button; its state is settled when it is resolved
        // again.
        EventsBus.Instance.SendEvent(AppEvent.ResolveShareButtonState, button);
        button.Clicked.Invoke();

        Assert.True(button.Node.Active);
        Assert.StartsWith("mailto:", Assert.Single(app.Host.OpenedLinks), StringComparison.Ordinal);
    }
}
