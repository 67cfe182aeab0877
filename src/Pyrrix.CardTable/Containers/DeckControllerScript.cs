/*
 * Plans a whole deal at once and hands it to the table's MoveCards as a list of timed flights.
 * DealAllCards itself only reads myCards, counting back from its end, and keeps the pile marked
 * busy for the time it returns.
 */
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Containers;

/// <summary>The draw pile.</summary>
public class DeckControllerScript : GrowingPileScript
{
    private const float DealFlightTime = 1;

    public int dealCardNr;
    public int dealHandNr;
    public bool isDealing;

    public override void ShuffleCards(List<BaseItemScript>? newOrder, float time) =>
        Shuffle(newOrder, time, withStartSound: true);

    /// <summary>Fills one hand after another from the top. Gives the seconds that takes, or 0 when the pile is busy.</summary>
    public float DealAllCards(List<HandControllerScript> handScripts)
    {
        if (isBusy) return 0;
        var table = Table;
        isBusy = isDealing = true;
        dealCardNr = 0;
        var moves = new List<CardMoveData>();
        for (dealHandNr = 0; dealHandNr < handScripts.Count && dealCardNr < myCards.Count; dealHandNr++)
        {
            for (var dealt = 0; dealt < table.dealCardsPerHand && dealCardNr < myCards.Count; dealt++, dealCardNr++)
            {
                // A card without an animator gets no flight but still uses up its turn, so that
                // hand is dealt one card fewer.
                if (myCards[^(dealCardNr + 1)].GetAnimScript() is not { } animator) continue;
                moves.Add(new CardMoveData
                {
                    moveType = CardMoveType.MIDDLE,
                    targetContainer = handScripts[dealHandNr],
                    moveScript = animator,
                    delay = dealCardNr * table.dealCardDelay,
                    time = DealFlightTime,
                });
            }
        }

        table.MoveCards(moves, false, false, null, false, null, true);
        // This ends one delay after the last landing: with 4 cards and a delay of 0.1, the last
        // leaves at 0.3 and lands at 1.3, and the result is 1.4.
        return busyTimer = dealCardNr * table.dealCardDelay + DealFlightTime;
    }
}
