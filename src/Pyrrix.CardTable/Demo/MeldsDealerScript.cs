using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;

namespace Pyrrix.CardTable.Demo;

/// <summary>Deals from the draw pile to one container after another, a wild card where the plan asks for one.</summary>
public class MeldsDealerScript : Component
{
    public DeckControllerScript? drawPile;

    /// <summary>Where each card goes, in order, and whether it is to be a wild one.</summary>
    public List<(CardContainerScript Target, bool Wild)> plan = [];

    public float startDelay = 1;
    public float cardInterval = 0.45f;
    public float flightTime = 0.5f;

    protected override void OnStart() => Run(Deal());

    private IEnumerator<Wait> Deal()
    {
        yield return Wait.Seconds(startDelay);
        foreach (var (target, wild) in plan)
        {
            if (drawPile?.myCards.FindLast(item => item.OrNull()?.GetCardScript() is { } card && card.wildCard == wild)
                is not { } next || next.GetAnimScript() is not { } animator)
            {
                continue;
            }

            CardGraphicsControllerScript.Instance?.MoveCards(new CardMoveData(CardMoveType.STRAIGHT, target, animator, time: flightTime));
            yield return Wait.Seconds(cardInterval);
        }
    }
}
