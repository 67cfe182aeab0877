using Pyrrix.CardTable.Containers;

namespace Pyrrix.App.Tests.Session;

public sealed class LandscapeHandTests
{
    // A large hand scrolled to either end pushes its far cards out along the foot of the window, where the own seat and the
    // buttons are; the cards are moved over from the draw pile, since drawing them would end the deal first.
    [Theory]
    [InlineData(15, 0f, false)]
    [InlineData(15, -0.5f, false)]
    [InlineData(15, 0.5f, false)]
    [InlineData(30, -0.5f, false)]
    [InlineData(30, 0.5f, false)]
    [InlineData(15, 0f, true)]
    [InlineData(30, -0.5f, true)]
    [InlineData(30, 0.5f, true)]
    public void AScrolledHandLiesClearOfTheOwnSeatAndTheButtons(int count, float scroll, bool leftHand)
    {
        using var table = new GameTableFixture(players: 6, size: (1280, 720));
        table.WaitForMyTurn();
        if (leftHand) table.SeatLeftHanded();
        var hand = table.Find<HandControllerScript>("GameField/Hand0");
        var pile = table.Pile("DrawPile");
        while (hand.myCards.Count < count)
        {
            var card = pile.myCards[^1];
            pile.RemoveCard(card);
            hand.AddCard(card);
        }

        hand.additionalXOffset = scroll;
        hand.ReArrangeCards();
        table.Presenter.lastCardCall!.GeneralShowTolmButton();
        table.Wait(1);

        UiRect[] controls = [(UiRect)table.Find<Button>("SortButton").Node, (UiRect)table.Presenter.drawOrPassButtonScript!.Node,
            (UiRect)table.Presenter.playerDisplayScripts[0]!.Node, (UiRect)table.Presenter.lastCardCall.uiTolmToggle!.Node];
        var covered = from control in controls
                      let bounds = control.ScreenBounds()
                      from card in hand.myCards
                      where bounds.Overlaps(table.Footprint(card.Node))
                      select control.Name;
        Assert.Empty(covered.Distinct());
    }
}
