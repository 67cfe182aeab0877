/*
 * Builds the game table at several window sizes, hand sides and languages and checks by screen
 * rectangles that controls, panels and cards do not cover one another. Each test waits for the
 * local player's turn, brings up the element in question, lets the table run a moment and only
 * then reads the bounds. That order matters, because rectangles read earlier could belong to a
 * layout still in motion.
 */
using Pyrrix.App.Scenes.Game;
using Pyrrix.CardTable.Control;

namespace Pyrrix.App.Tests.Session;

public sealed class PortraitHandTests
{
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(540, 960, false)]
    [InlineData(540, 960, true)]
    [InlineData(1280, 720, true)]
    public void TheLastCardCallLiesClearOfTheButtonsAndTheOwnSeatAndNoneOfThemOnTheRim(int width, int height, bool leftHand)
    {
        using var table = new GameTableFixture(players: 6, size: (width, height));
        // Switched off before the turn begins, so that the call is left to the player and its
        // toggle has a use.
        GameOptionsController.Instance.LastCardAutoCall = false;
        table.WaitForMyTurn();
        if (leftHand) table.SeatLeftHanded();
        table.Presenter.lastCardCall!.GeneralShowTolmButton();
        table.Wait(0.2);

        var call = ((UiRect)table.Presenter.lastCardCall.uiTolmToggle!.Node).ScreenBounds();
        UiRect[] others = [(UiRect)table.Find<Button>("SortButton").Node, (UiRect)table.Presenter.drawOrPassButtonScript!.Node,
            (UiRect)table.Presenter.playerDisplayScripts[0]!.Node];
        Assert.DoesNotContain(others, other => other.ScreenBounds().Overlaps(call));

        var felt = table.Find<TableFelt>();
        // The own seat is checked for overlap only. It is left out here, so just the toggle and
        // the two buttons must be clear of the rim.
        UiRect[] controls = [(UiRect)table.Presenter.lastCardCall.uiTolmToggle.Node, others[0], others[1]];
        // Selecting the names makes a failure list the controls that touch the rim.
        Assert.Empty(controls.Where(control => !felt.IsClear(control.ScreenBounds())).Select(control => control.Name));
    }

    [Theory]
    [InlineData("en", 540, 960)]
    [InlineData("ru", 540, 960)]
    [InlineData("en", 420, 980)]
    [InlineData("ru", 1280, 720)]
    public void TheCallReminderWrapsInsideTheWindowAndClearOfTheHand(string language, int width, int height)
    {
        using var table = new GameTableFixture(players: 4, (width, height), language);
        table.WaitForMyTurn();
        table.Presenter.lastCardCall!.tolmReminderPanelScript!.SetVisibleState(true);
        table.Wait(0.5);

        var text = table.Find<Label>("CallReminder/Window/Text");
        var window = ((UiRect)table.Find("CallReminder/Window")).ScreenBounds();
        Assert.True(new Rect(0, 0, width, height).Contains(window), $"the reminder lies at {window} in a window of {width}x{height}");
        // Measures the text at its fitted size, wrapped to the label's width, and allows one unit
        // over the label's height for rounding. A label 60 high passes with text of 61 but not 62.
        Assert.True(text.Measure(text.FittedSize, text.Rect.Size.X).Y <= text.Rect.Size.Y + 1, $"\"{text.Text}\" is cut short");
        // The controller holds the graphics of other cards too, so they are matched by index to
        // the local player's hand.
        var cards = table.World.Find<CardGraphicsControllerScript>()!.Cards.Where(card => table.MyCards.Exists(mine => mine.index == card.index));
        Assert.DoesNotContain(cards, card => window.Overlaps(table.Footprint(card.Node)));
    }

    [Theory]
    [InlineData(420, 980, false)]
    [InlineData(420, 980, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    public void TheClosedScreenshotPanelOfDevelopersLiesClearOfTheOwnSeatAndTheButtons(int width, int height, bool leftHand)
    {
        using var table = new GameTableFixture(players: 6, size: (width, height), developer: true);
        table.WaitForMyTurn();
        if (leftHand) table.SeatLeftHanded();
        table.Wait(0.2);

        var panel = ((UiRect)table.Find("ScreenshotPanel/ScreenshotPanelCanvas/Minimalized")).ScreenBounds();
        // Seat 0 is the own seat and is named separately. Skip(1) adds the other five, so the
        // panel is tested against all six.
        UiRect[] others = [(UiRect)table.Find<Button>("SortButton").Node, (UiRect)table.Presenter.drawOrPassButtonScript!.Node,
            (UiRect)table.Presenter.playerDisplayScripts[0]!.Node, (UiRect)table.Find("MenuButton"),
            .. table.Presenter.playerDisplayScripts.Skip(1).Select(seat => (UiRect)seat!.Node)];
        Assert.DoesNotContain(others, other => other.ScreenBounds().Overlaps(panel));
    }

    [Fact]
    public void AFullHandInAPortraitWindowLiesClearOfTheSortButton()
    {
        using var table = new GameTableFixture(players: 6, size: (540, 960));
        table.WaitForMyTurn();
        // Drawing is possible only on the own turn, so each click is followed by a wait for the
        // next one. The loop ends at eleven cards or more.
        while (table.MyCards.Count < 11)
        {
            table.Click(table.PointOf(table.Pile("DrawPile")));
            table.WaitForMyTurn();
        }

        // Lets the last drawn card reach its place before the footprints are read.
        table.Wait(1);
        var sort = table.Find<Button>("SortButton").Node;
        var button = ((UiRect)sort).ScreenBounds();
        var cards = table.World.Find<CardGraphicsControllerScript>()!.Cards.Where(card => table.MyCards.Exists(mine => mine.index == card.index));
        var covered = cards.Where(card => button.Overlaps(table.Footprint(card.Node)));

        Assert.Empty(covered);
    }
}
