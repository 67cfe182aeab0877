using Pyrrix.CardTable.Items;
using Pyrrix.CardTable.Sound;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.CardTable.Containers;

// The order changes at once. For show, a handful of cards fly out and back in, and then all cards jump to their places.
public partial class StackedPileScript
{
    private const float ShuffleTimeShare = 0.9f;
    private const float FlightTimeShare = 0.3f;
    private const int RandomFlights = 10;

    /// <summary>How far a shuffled card flies out, in world units.</summary>
    public float shuffleDistance = 2;

    /// <summary>Flies a card out to a random side of the pile and back in at another place.</summary>
    public void AnimateCardShuffle(BaseItemScript baseScript, int cardId, int targetCardId, float delayTime, float flyTime)
    {
        if (flyTime <= 0) flyTime = 1;
        delayTime = Math.Max(delayTime, 0);
        var (sin, cos) = MathF.SinCos(Rng.Range(0, MathF.Tau));
        var aside = (Node.Right * sin + Node.Up * cos) * shuffleDistance;

        var rest = KeyFrame.CreateNewInstance() with
        {
            time = delayTime,
            targetPos = CalcCardGlobalPos(cardId, true),
            scale = baseScript.Node.Scale,
            rotation = CalcCardGlobalRotation(cardId),
        };
        var drawnOut = rest with
        {
            time = delayTime + 0.4f * flyTime,
            targetPos = rest.targetPos + aside,
            smoothLeft = SmoothType.SMOOTH_COSINE,
        };
        var besideTarget = rest with
        {
            time = delayTime + 0.6f * flyTime,
            targetPos = CalcCardGlobalPos(targetCardId, true) + aside,
            scale = CalcCardGlobalScale(targetCardId),
            smoothRight = SmoothType.SMOOTH_COSINE,
        };
        var pushedIn = KeyFrame.CreateNewInstance() with
        {
            time = delayTime + flyTime,
            targetObj = Node,
            targetPos = CalcCardLocalPos(targetCardId, true),
            scale = CalcCardLocalScale(targetCardId),
            rotation = CalcCardLocalRotation(targetCardId),
        };
        baseScript.GetAnimScript()?.StartInDeck([rest, drawnOut, besideTarget, pushedIn]);
        CardSoundsControllerScript.Instance?.OnSingleCardMoveStart(delayTime, index, index);
    }

    public IEnumerator<Wait> ReArrangeCardsTask(float delay)
    {
        yield return Wait.Seconds(delay);
        ReArrangeCards(false, true);
    }

    /// <summary>Without <paramref name="newOrder"/> the order is random; with it, its cards end on top in that order.</summary>
    private protected void Shuffle(List<BaseItemScript>? newOrder, float time, bool withStartSound)
    {
        var order = newOrder is null ? RandomOrder() : OrderEndingWith(newOrder);
        time *= ShuffleTimeShare;
        if (myCards.Count > 1)
        {
            if (withStartSound) CardSoundsControllerScript.Instance?.OnCardMoveStart(0, index, index);
            FlyInACycle(PlacesToFly(order[^1]), time);
        }

        myCards = order;
        Run(ReArrangeCardsTask(time));
    }

    private List<BaseItemScript> RandomOrder()
    {
        List<BaseItemScript> order = [.. myCards];
        for (var round = 0; round < 2 * order.Count; round++)
        {
            var (from, to) = (Rng.Range(0, order.Count), Rng.Range(0, order.Count));
            var card = order[from];
            order.RemoveAt(from);
            order.Insert(to, card);
        }

        return order;
    }

    private List<BaseItemScript> OrderEndingWith(List<BaseItemScript> top)
    {
        List<BaseItemScript> below = [.. myCards];
        for (var i = 0; i < top.Count; i++)
        {
            if (below.Remove(top[i])) continue;
            top.RemoveAt(i--);
            Log.Warning($"{GetType().Name}.ShuffleCards: Requested shuffle with a card, that's not present in this pile.");
        }

        return [.. below, .. top];
    }

    // The last flight takes a card that looks like the new top card to the top, so the final jump is not seen.
    private List<int> PlacesToFly(BaseItemScript newTop)
    {
        var look = newTop.OwnRenderer?.Sprite;
        var lookalike = myCards.FindIndex(card => card.OwnRenderer?.Sprite == look);
        List<int> places = [myCards.Count - 1];
        for (var draw = 0; draw < RandomFlights; draw++)
        {
            var place = Rng.Range(0, myCards.Count - 1);
            if (!places.Contains(place)) places.Add(place);
        }

        return [.. places, lookalike];
    }

    private void FlyInACycle(List<int> places, float time)
    {
        var step = time * (1 - FlightTimeShare) / places.Count;
        for (var i = 0; i < places.Count; i++)
        {
            var closesCycle = i == places.Count - 1;
            var target = places[closesCycle ? 0 : i + 1];
            AnimateCardShuffle(myCards[places[i]], places[i], target, step * (closesCycle ? i + 1 : i), time * FlightTimeShare);
        }
    }
}
