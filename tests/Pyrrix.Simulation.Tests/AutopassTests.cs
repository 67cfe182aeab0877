using Pyrrix.Simulation.Tests.Support;

namespace Pyrrix.Simulation.Tests;

/// <summary>The pass that the game makes for a person who asked for it.</summary>
public class AutopassTests
{
    // It passes only where nothing is left to choose: a card that was just drawn may still be played, and when it cannot,
    // the person passes with the button as without the option.
    [Theory]
    [InlineData("6♠ 3♦", "6♠", false, 1)]
    [InlineData("6♠ 6♣ 3♦", "6♠", true, 0)]
    [InlineData("3♦ 4♦", "a draw of 9♥", false, 0)]
    public void TheGamePassesForThePersonWhoHasNoMoveLeft(string hand, string move, bool multiDrop, int seatAfter)
    {
        var table = Table.Arrange(Plain with { multiDrop = multiDrop, layAfterDraw = true }, "5♠", hand, "7♣ 8♣");
        var drawn = ParseCards("9♥")[0];
        table.Game.deck.cards.Remove(drawn);
        table.Game.deck.cards.Add(drawn);

        var after = move.StartsWith('a') ? table.Draw() : table.Play(move);

        Assert.Equal((GAME_EVENT_PLAYER_TURN, seatAfter), (after.Step, after.Seat));
    }
}
