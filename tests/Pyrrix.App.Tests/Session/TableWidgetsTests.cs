/*
 * Tests the table's widgets on a six-seat TableHud: wishes, calls, emojis, muting, prompts and the
 * summary of scores. The constructor starts the app, switches the automatic call off and builds
 * the hud around a RecordingSession, whose Commands list shows what a press sent. Tests raise
 * events or press nodes, let the app's time run on, then compare texts, visibility and screen
 * rectangles. The local player is seat 0 with deck id 2, so here seat numbers equal display
 * indexes and a deck id is the seat plus 2. Many tests also save a picture for looking at by eye.
 */
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Session.Scores;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.Simulation.Events.UpdateUIEnum;

namespace Pyrrix.App.Tests.Session;

public sealed class TableWidgetsTests : IDisposable
{
    private readonly GameApp app;
    private readonly RecordingSession session = new() { Rules = new Rules { gameType = GameType.PYRRIX } };
    private readonly TableHud table;

    /// <summary>
    /// xUnit creates the class through this public constructor, which passes the landscape size on
    /// to the private one.
    /// </summary>
    public TableWidgetsTests() : this(GameSetup.Landscape)
    {
    }

    private TableWidgetsTests((int Width, int Height) size)
    {
        app = new GameApp(new GameSetup { Size = size });
        // With the automatic call on, the call toggle would stay hidden, and the tests that show
        // or press it would fail.
        GameOptionsController.Instance.LastCardAutoCall = false;
        table = new TableHud(session, players: 6);
        app.Step(2);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheTableShowsWishesDirectionCallsAndEmojisAtTheRightSeats()
    {
        // The first number is the event's value or seat, and the checks below follow from it: rank
        // 11 reads "Q", a draw of 3 reads "3", seat 4 is marked and seat 3 gets the call. The
        // emoji's deck id 4 is seat 2.
        table.Ui.UpdatePresentationUI(new(UI_SHOW_SUIT_ICON, 3, -1));
        table.Ui.UpdatePresentationUI(new(UI_SHOW_RANK_ICON, 11, -1));
        table.Ui.UpdatePresentationUI(new(UI_SHOW_DIRECTION_COUNTERCLOCKWISE, 0, -1));
        table.Ui.UpdatePresentationUI(new(UI_SHOW_ACTION_ICON_DRAW_MULTIPLE, 3, 2));
        table.Ui.UpdatePresentationUI(new(UI_SHOW_TOLM, 3, -1));
        table.Ui.UpdatePresentationUI(new(UI_SHOW_PLAYER_MARKER, 4, -1));
        table.Chat.EmojiEventReceived(new EmojiChatEvent { deckId = 4, emojiSetId = 3, emojiId = 2 });
        table.Calls.GeneralShowTolmButton();
        table.currPlayerDisplayScripts[0].DisplayTimer(20, 12);
        app.Wait(0.5);
        app.SavePicture(Path.Join("artifacts", "pictures", "table-widgets.png"));

        app.AssertLooksSound("Table", "CallPopUp", "EmojiBubble");
        Assert.Equal("Q", app.TextOf("Table/Middle/WishedRank/Content"));
        Assert.Equal("3", app.TextOf("Table/ActionButton/Count/Text"));
        Assert.Equal([4], table.Marked);
        Assert.True(app.IsVisible("Table/Place3/Seat3/CallPopUp"));
        Assert.True(app.IsVisible("Table/Place2/Seat2/EmojiBubble/Emoji"));
    }

    [Fact]
    public void AnotherPlayersPromptIsNotForThisScreen()
    {
        // The last number names the deck a prompt is meant for. The local deck is 2, so a prompt
        // for 3 must not open here, while the same prompt for 2 does further down.
        table.Ui.UpdatePresentationUI(new(UI_SHOW_CHOOSE_SUIT, 0, 3));
        app.Step();
        Assert.False(table.Ui.chooseSuitPanelScript!.isVisible);

        table.Calls.GeneralShowTolmButton();
        // Hiding for -1 leaves the call toggle alone; only hiding for the local deck 2 takes it
        // away and clears the state that would let a refresh show it again.
        table.Ui.UpdatePresentationUI(new(UI_HIDE_ACTION_ICON, 0, -1));
        Assert.True(table.Calls.uiTolmToggle!.Node.Active);
        table.Ui.UpdatePresentationUI(new(UI_HIDE_ACTION_ICON, 0, 2));
        Assert.False(table.Calls.uiTolmToggle.Node.Active || table.Calls.currTolmShowable);

        table.Ui.UpdatePresentationUI(new(UI_SHOW_CHOOSE_SUIT, 0, 2));
        app.Wait(0.5);
        app.SavePicture(Path.Join("artifacts", "pictures", "table-suit-choice.png"));
        app.Click("SuitChoice/Window/Suits/SPADES");
        // The list holds just this answer, so the prompt meant for deck 3 and the call toggle sent
        // nothing.
        Assert.Equal(["suit 4"], session.Commands);
    }

    [Fact]
    public void TheRankChoiceOffersOnlyWhatTheRulesLeaveFree()
    {
        // The eight is a draw card under these rules, so it may not be wished for, though the card
        // set from seven to ace contains it.
        session.Rules = new Rules { cardSet = Simulation.Cards.CardSetEnum.SEVEN_TO_ACE, drawCards = new(new RulesCard(Simulation.Cards.CardRankEnum.EIGHT)) };
        table.Ui.UpdatePresentationUI(new(UI_SHOW_CHOOSE_RANK, 0, -1));
        app.Wait(0.5);
        app.SavePicture(Path.Join("artifacts", "pictures", "table-rank-choice.png"));

        // The blocked rank is pressed first: had it been accepted, its command would stand in the
        // list before the nine's.
        app.Click("RankChoice/Window/Ranks5/EIGHT");
        app.Click("RankChoice/Window/Ranks5/NINE");
        Assert.Equal([$"rank {(int)Simulation.Cards.CardRankEnum.NINE}"], session.Commands);
    }

    [Fact]
    public void TheEmojiChooserIsAsTallAsItsEmojisAndATapBesideItClosesIt()
    {
        app.Click("Table/Place0/Seat0/Body/Avatar");
        app.Wait(0.6);
        var window = ((UiRect)app.Find("EmojiChooser/Window")).ScreenBounds();
        var tabs = ((UiRect)app.Find("EmojiChooser/Window/Tabs")).ScreenBounds();
        var pages = ((UiRect)app.Find("EmojiChooser/Window/Pages")).ScreenBounds();
        // Y grows upwards, so this compares the gap above the tabs with the gap below the pages. A
        // window taller than its emojis would have a larger gap at the bottom.
        Assert.Equal(window.Max.Y - tabs.Max.Y, pages.Min.Y - window.Min.Y, 0.5f);

        // A point near the window's corner, outside the chooser.
        app.Click(new Vector2(20, 20));
        app.Wait(0.6);
        Assert.False(table.Chooser.isVisible);
    }

    /// <summary>
    /// Presses an emoji as often as the chooser lets it for twelve seconds and records when a
    /// command really went out. The first three go about two seconds apart; the fourth has to wait
    /// until ten seconds after the first, not after the third.
    /// </summary>
    [Fact]
    public void ThreeEmojisUseTheChargesUntilTenSecondsAfterTheFirst()
    {
        var sent = new List<double>();
        // Times are read from the app's own clock, which Wait moves forward, so the loop ends and
        // the measured gaps do not depend on the speed of the machine.
        var start = app.Host.Time.GetUtcNow();
        while (app.Host.Time.GetUtcNow() - start < TimeSpan.FromSeconds(12))
        {
            // The chooser closes after an emoji is sent, so it is opened again whenever it is
            // found closed.
            if (!table.Chooser.isVisible) app.Click("Table/Place0/Seat0/Body/Avatar");
            app.Wait(0.25);
            if (sent.Count == 0) app.SavePicture(Path.Join("artifacts", "pictures", "table-emoji-chooser.png"));
            var before = session.Commands.Count;
            if (app.CanClick("EmojiChooser/Window/Pages/Page0/Emoji1")) app.Click("EmojiChooser/Window/Pages/Page0/Emoji1");
            // A press during a pause adds no command and is not recorded, so the list holds sends
            // and not attempts.
            if (session.Commands.Count > before) sent.Add((app.Host.Time.GetUtcNow() - start).TotalSeconds);
        }

        Assert.Equal("emoji 2 0/1", session.Commands[0]);
        Assert.Equal(4, sent.Count);
        // The loop tries about every quarter of a second, so a send can come a little after its
        // pause ends. The half second of room allows for that.
        Assert.InRange(sent[1] - sent[0], 2, 2.5);
        Assert.InRange(sent[2] - sent[1], 2, 2.5);
        Assert.InRange(sent[3] - sent[0], 10, 10.5);
    }

    [Fact]
    public void AnEmojiPressedDuringThePauseSendsNothingAndAsksToWaitOverTheEmojis()
    {
        app.Click("Table/Place0/Seat0/Body/Avatar");
        app.Wait(0.5);
        app.Click("EmojiChooser/Window/Pages/Page0/Emoji1");
        // The first emoji closed the chooser. Reopening it takes about half a second, well inside
        // the two-second pause, so the next press falls into the pause.
        app.Click("Table/Place0/Seat0/Body/Avatar");
        app.Wait(0.5);
        var sent = session.Commands.Count;
        var pages = ((UiRect)app.Find("EmojiChooser/Window/Pages")).ScreenBounds();
        var emoji = ((UiRect)app.Find("EmojiChooser/Window/Pages/Page0/Emoji1")).ScreenBounds();

        // Presses the point on screen instead of the node's path, using the rectangle measured
        // before the notice appears.
        app.Click(emoji.Center);
        app.Wait(0.3);

        Assert.Equal(sent, session.Commands.Count);
        Assert.True(app.IsVisible("EmojiChooser/Window/Pages/WaitHolder/WaitNotice"));
        var notice = ((UiRect)app.Find("EmojiChooser/Window/Pages/WaitHolder/WaitNotice")).ScreenBounds();
        // The whole notice must lie within the pages' area, not just touch it.
        Assert.True(pages.Contains(notice), $"{notice} in {pages}");
    }

    [Fact]
    public void AMutedSeatShowsNoEmojisUntilItIsUnmuted()
    {
        // Another seat's avatar opens the mute popup only in an online game.
        session.online = true;
        app.Click("Table/Place4/Seat4/Body/Avatar");
        app.Wait(0.5);
        // Pushes the popup far outside the window. One step later it must lie wholly within 1280
        // by 720 again, so its position is corrected as the app runs and not only when it opens.
        table.Chat.enemyOptionsPopUpScript!.Node.LocalPosition = new Vector3(3000, -2000, 0);
        app.Step();
        var window = ((UiRect)app.Find("MutePopUp/Window")).ScreenBounds();
        Assert.True(window.Min.X >= 0 && window.Max.X <= 1280 && window.Min.Y >= 0 && window.Max.Y <= 720, $"{window}");
        app.Click(new Vector2(640, 20));
        app.Wait(0.6);
        app.Click("Table/Place3/Seat3/Body/Avatar");
        app.Wait(0.5);
        app.Click("MutePopUp/Window/Mute");
        // Deck id 5 is seat 3, the seat just muted. The same event is sent again after unmuting,
        // so only the muting can explain the difference.
        table.Chat.EmojiEventReceived(new EmojiChatEvent { deckId = 5, emojiSetId = 0, emojiId = 0 });
        app.Wait(0.5);
        Assert.False(app.IsVisible("Table/Place3/Seat3/EmojiBubble/Emoji"));

        app.Click("Table/Place3/Seat3/Body/Avatar");
        app.Wait(0.5);
        // A muted seat is offered Unmute in place of Mute.
        Assert.False(app.IsVisible("MutePopUp/Window/Mute"));
        app.Click("MutePopUp/Window/Unmute");
        table.Chat.EmojiEventReceived(new EmojiChatEvent { deckId = 5, emojiSetId = 0, emojiId = 0 });
        app.Wait(0.5);
        Assert.True(app.IsVisible("Table/Place3/Seat3/EmojiBubble/Emoji"));
    }

    /// <summary>
    /// Runs the summary through a whole deal's end in a landscape and a portrait window: three
    /// deals, totals, target, marks and the button to the next deal.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void TheSummaryShowsEveryDealTheTotalsAndTheMarksAndDealsOnOnce(int width, int height)
    {
        app.Resize(width, height);
        session.Rules = new Rules { gameType = GameType.PYRRIX, scoringEnum = ScoringEnum.PYRRIX_SCORING, points = 150 };
        // Deck 3 ended the deal, so seat 1 wears the round mark. Deck 2 is named as winner, yet
        // with another round to come seat 0 must not wear the game mark.
        var summary = new Simulation.Play.Summary { count = 6, nextRound = true, endingDeckId = 3, winningDeckId = 2 };
        // Gives each seat three deals and a total. Seat 1 gets 7, 0, 3 and a total of 0; seat 5
        // gets 5, 17, 15 and a total of 45. The totals are set freely and are not sums of the
        // deals.
        for (var seat = 0; seat < 6; seat++)
        {
            (summary.summaryHands[seat].deckId, summary.summaryHands[seat].roundScores, summary.summaryHands[seat].score) =
                (seat + 2, [seat * 7 % 10, seat == 1 ? 0 : 12 + seat, seat * 3], seat == 1 ? 0 : 40 + seat);
        }

        var steps = table.Summary.Node.Add(new Pyrrix.App.Session.Scores.SummarySteps { gameOverPanelController = table.Summary, lastCardCall = table.Calls, table = table });
        steps.CreateSummaryState(summary);
        app.Wait(0.6);
        app.SavePicture(Path.Join("artifacts", "pictures", $"table-summary-{width}x{height}.png"));

        app.AssertLooksSound("Summary", "Stripe");
        Assert.Equal(["Round over", "Next round"], [app.TextOf("Summary/Window/Title"), app.TextOf("Summary/Window/Button/Text")]);

        // Each row says which deal it is, the totals are named, and so is what ends the game.
        Assert.Equal(["1", "2", "3"], table.Summary.CurrentRows.Select(row => row.rowName!.Text));
        Assert.Equal(["Total", "Target: 150 points"], [app.TextOf("Summary/Window/Total/TotalName"), app.TextOf("Summary/Window/Target")]);
        // Only the rules change, with no new summary, so the target text has to follow the
        // session's rules as the app steps. Without scoring, the same points value counts rounds
        // won.
        session.Rules = session.Rules with { scoringEnum = ScoringEnum.NO_SCORING, points = 3 };
        app.Step(2);
        Assert.Equal("Target: 3 rounds won", app.TextOf("Summary/Window/Target"));
        Assert.Equal(["You", "Mira"], [app.TextOf("Summary/Window/Players/Player0/Name"), app.TextOf("Summary/Window/Players/Player1/Name")]);
        Assert.True(app.IsVisible("Summary/Window/Players/Player1/Avatar/RoundWinner"));
        Assert.False(app.IsVisible("Summary/Window/Players/Player0/Avatar/GameWinner"));
        var firstColumn = ((UiRect)app.Find<PlayerInfoColumnDisplayScript>("Summary/Window/Players/Player0").Node).ScreenBounds();
        var line = ((UiRect)app.Find<Picture>("Summary/Window/ColumnsArea/PlayerLine").Node).ScreenBounds();
        // The line must stand on the right edge of the local player's column, give or take one
        // unit.
        Assert.InRange(line.Center.X, firstColumn.Max.X - 1, firstColumn.Max.X + 1);
        // Both presses reach the button, but only one command may come out, or a deal would be
        // skipped.
        app.Click("Summary/Window/Button");
        app.Click("Summary/Window/Button");
        Assert.Equal(["next deal"], session.Commands);
    }

    /// <summary>
    /// The totals follow the last deal's row, and the line after the local player's column runs from the names to them:
    /// a list held at five rows' height left an empty band above the totals.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 1)]
    [InlineData(540, 960, 3)]
    public void TheTotalsFollowTheLastDealWithoutAnEmptyBand(int width, int height, int deals)
    {
        app.Resize(width, height);
        var summary = new Simulation.Play.Summary { count = 6, nextRound = true, endingDeckId = 2, winningDeckId = 2 };
        // Each seat scores its own number in each deal: with three deals, seat 4 has 4, 4, 4 and a
        // total of 12. With no deals the list is empty and the total 0.
        for (var seat = 0; seat < 6; seat++)
        {
            (summary.summaryHands[seat].deckId, summary.summaryHands[seat].roundScores, summary.summaryHands[seat].score) =
                (seat + 2, [.. Enumerable.Repeat(seat, deals)], seat * deals);
        }

        var steps = table.Summary.Node.Add(new SummarySteps { gameOverPanelController = table.Summary, lastCardCall = table.Calls, table = table });
        steps.CreateSummaryState(summary);
        app.Wait(0.6);

        var players = ((UiRect)app.Find("Summary/Window/Players")).ScreenBounds();
        var total = ((UiRect)app.Find("Summary/Window/Total")).ScreenBounds();
        // A deal's own row: the list's height shared out among the deals would grow with an empty band. The totals' band
        // is taller than a row by its name.
        var row = deals > 0 ? table.Summary.CurrentRows[0].Rect.ScreenBounds().Height : total.Size.Y;
        // The space between the names and the totals, which is where the deals' rows lie.
        var band = players.Min.Y - total.Max.Y;
        // Room for the deals' rows and less than one row more. With three deals and rows 30 high,
        // the band must be from 90 to 120; with no deals it may be at most as high as the totals.
        Assert.InRange(band, deals * row, (deals + 1) * row);
        var line = table.Summary.playerVertLineObj!.ScreenBounds();
        Assert.InRange(line.Max.Y - players.Max.Y, -1, 1);
        // The line has to reach the lower edge of the totals, however many rows lie between.
        Assert.InRange(line.Min.Y - total.Min.Y, -1, 1);
        app.AssertLooksSound("Summary", "Stripe");
    }

    /// <summary>
    /// Six names of up to eight letters show whole and at one size, in a portrait window too, where six columns once cut
    /// "Bramwell" short; a longer one, such as an account's id, is cut alone and does not make the others small.
    /// </summary>
    [Theory]
    [InlineData(540, 960, KitStyle.TinySize)]
    [InlineData(1280, 720, KitStyle.BodySize)]
    public void SixNamesShowWholeAtOneSizeAndALongerOneDoesNotShrinkThem(int width, int height, int least)
    {
        app.Resize(width, height);
        var panel = table.Summary;
        // The columns have to be set up before the score button opens the panel and the names are
        // filled in.
        panel.Node.Add(new SummarySteps { gameOverPanelController = panel, table = table }).InitSummaryPanel();
        panel.Node.Add(new Pyrrix.App.Session.TableUi.TableMenuScript { gameOverPanelController = panel, gameOverBasePanelScript = panel }).OnScoreButtonPressed();
        panel.SetPlayerNames(["B8F7B7E980D3A1C2", "Orrin", "Tilda", "Bramwell", "Junia", "Cosmo"]);
        app.Wait(0.6);

        var names = panel.playerDisplayScripts.Select(column => column!.nameText!).ToList();
        // Leaves out the long id in column 0. The other five must fit their width when measured at
        // the size they were really given.
        Assert.All(names.Skip(1), name => Assert.True(name.Measure(name.FittedSize).X <= name.Rect.Size.X, $"\"{name.Text}\" is cut"));
        // Single fails if the five names ended up with more than one size, and returns the shared
        // one.
        var size = Assert.Single(names.Skip(1).Select(name => name.FittedSize).Distinct());
        // In landscape the least size equals BodySize, so the names must have exactly that size;
        // in portrait they may shrink as far as TinySize.
        Assert.InRange(size, least, KitStyle.BodySize);
        // The long name may be smaller than the others but never larger, and not below TinySize.
        Assert.InRange(names[0].FittedSize, KitStyle.TinySize, size);
        app.AssertLooksSound("Summary");
    }

    /// <summary>The line after the local player's column once stayed where the window's earlier size had put it.</summary>
    [Fact]
    public void TheLineAfterTheLocalPlayersColumnFollowsAResizedWindow()
    {
        app.Resize(540, 960);
        var panel = table.Summary;
        panel.Node.Add(new SummarySteps { gameOverPanelController = panel, table = table }).InitSummaryPanel();
        panel.SetVisibleState(true);
        app.Wait(0.6);
        // The panel is already laid out and visible in portrait when the window changes. Nothing
        // is opened again, so the line must move through the two steps alone.
        app.Resize(1280, 720);
        app.Step(2);

        var firstColumn = ((UiRect)panel.playerDisplayScripts[0]!.Node).ScreenBounds();
        var line = panel.playerVertLineObj!.ScreenBounds();
        Assert.InRange(line.Center.X, firstColumn.Max.X - 1, firstColumn.Max.X + 1);
    }

    [Fact]
    public void AWinnerOfTheGameAndOfItsLastDealWearsTheCrownAndTheStarApart()
    {
        // Deck 3 both ended the last deal and won the game, and with no next round both marks go
        // to seat 1.
        var summary = new Simulation.Play.Summary { count = 6, nextRound = false, endingDeckId = 3, winningDeckId = 3 };
        for (var seat = 0; seat < 6; seat++)
        {
            (summary.summaryHands[seat].deckId, summary.summaryHands[seat].roundScores, summary.summaryHands[seat].score) = (seat + 2, [seat], seat);
        }

        var steps = table.Summary.Node.Add(new Pyrrix.App.Session.Scores.SummarySteps { gameOverPanelController = table.Summary, lastCardCall = table.Calls, table = table });
        steps.CreateSummaryState(summary);
        app.Wait(0.6);

        var marks = new[] { "RoundWinner", "GameWinner" }.Select(mark => (UiRect)app.Find<Picture>($"Summary/Window/Players/Player1/Avatar/{mark}").Node).ToList();
        Assert.All(marks, mark => Assert.True(mark.ActiveInTree));
        // Both marks sit on the same avatar, so being visible is not enough: neither may cover the
        // other.
        Assert.False(marks[0].ScreenBounds().Overlaps(marks[1].ScreenBounds()));
    }

    [Theory]
    [InlineData("de")]
    [InlineData("ja")]
    public void TheScoresDuringPlayAndTheNoticesReadWellInOtherLanguages(string language)
    {
        // A second app in the tested language, next to the one from the constructor; it is
        // disposed when the test ends.
        using var other = new GameApp(new GameSetup { Language = language });
        var hud = new TableHud(new RecordingSession(), players: 4);
        other.Step(2);
        hud.Summary.Node.Add(new Pyrrix.App.Session.Scores.SummarySteps { gameOverPanelController = hud.Summary, table = hud }).InitSummaryPanel();
        var menu = hud.Summary.Node.Add(new Pyrrix.App.Session.TableUi.TableMenuScript { gameOverPanelController = hud.Summary, gameOverBasePanelScript = hud.Summary });
        // Opens the scores while a deal is still being played, without a finished summary, so
        // there is no next deal to offer and the button checked below stays hidden.
        menu.OnScoreButtonPressed();
        hud.Reminder.SetVisibleState(true);
        other.Wait(0.5);
        other.SavePicture(Path.Join("artifacts", "pictures", $"table-scores-{language}.png"));

        other.AssertLooksSound("Summary", "Stripe");
        Assert.False(other.IsVisible("Summary/Window/Button"));
        Assert.NotEqual("", other.TextOf("Summary/Window/Title"));
        other.Click(new Vector2(20, 20));
        other.Wait(0.6);
        Assert.False(hud.Summary.isVisible);
    }

    [Fact]
    public void TheChoicesAndTheChooserFitAPortraitWindow()
    {
        app.Resize(540, 960);
        // Uses all six emoji sets, so the chooser has its full row of tabs to fit into the narrow
        // window.
        table.Chooser.InitEmoteSprites(Scenes.Looks.SpriteTables.Emojis, [0, 1, 2, 3, 4, 5]);
        foreach (var popUp in new App.Screens.Popups.PanelDisplayBaseScript[] { table.Ui.chooseSuitPanelScript!, table.Ui.chooseRankPanelScript!, table.Chooser })
        {
            popUp.SetVisibleState(true);
            app.Wait(0.5);
            app.SavePicture(Path.Join("artifacts", "pictures", $"table-portrait-{popUp.Node.Name}.png"));
            app.AssertLooksSound(popUp.Node.Name, "Overlay", "WaitHolder");
            // Hidden again before the next one opens, so each picture and each check sees one
            // popup alone.
            popUp.SetVisibleState(false);
            app.Wait(0.5);
        }
    }

    [Fact]
    public void ThePenaltyNamesThePlayerAndTheGameAndTheReminderLeavesTheToggleFree()
    {
        // The table's own session names the game, whatever the rules that another session holds.
        session.Rules = new Rules { gameType = GameType.TOLM_TOLM };
        table.Calls.GeneralShowTolmButton();
        table.Penalty.SetPlayerName("Otto");
        table.Penalty.SetVisibleState(true);
        table.Reminder.SetVisibleState(true);
        table.Ui.UpdatePresentationUI(new(UI_SHOW_SELECT_CARD_TO_PASS, 0, -1));
        app.Wait(0.5);
        app.SavePicture(Path.Join("artifacts", "pictures", "table-call-notices.png"));

        // Taken from the localized name instead of a fixed text, so the check does not depend on
        // the wording.
        var played = GameType.TOLM_TOLM.GetLocalizedGameTypeName();
        Assert.Equal([played, "Otto"], [app.TextOf("PenaltyPopUp/Window/GameName"), app.TextOf("PenaltyPopUp/Window/PlayerName")]);
        // The toggle is pressed while the reminder and the penalty are both showing, so neither
        // may lie over it. Switching it on also hides the reminder.
        app.Click("Table/CallToggle");
        Assert.False(table.Reminder.isVisible);
        // Nothing closes the penalty by hand: it has to go away by itself within this time.
        app.Wait(3);
        Assert.False(app.IsVisible("PenaltyPopUp/Window"));
    }
}
