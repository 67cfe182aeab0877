/*
 * Shows how many cards a container holds, next to the points display of the base class. UpdateUI
 * refreshes or hides the points, then picks one counter, or none for an empty container, and
 * passes it the count. SetCounterParams writes the text and works out the position, which can
 * follow the top or bottom card by way of the layout methods.
 */
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Containers;

public partial class CardContainerScript
{
    /// <summary>The places where the number of cards can be shown.</summary>
    public List<CounterInfo> myCounters = [];

    public CounterApplyType countersDisplayMethod;
    public string pileNumberCounterSetName = "";
    public Vector3 counterOffset = new(0, 0, -1);
    public bool applyExtraCounterOffset;
    public float uiAnimTime = 1;

    public bool dontDisplayPointsWhenEmpty = true;
    public bool childrenCantDisplayPoints;
    public bool useCanMyCardDisplayCounter;

    public virtual bool CanMyCardDisplayCounter(int cardId) => true;

    /// <summary>
    /// A card that is not held here counts as allowed.
    /// </summary>
    public virtual bool CanMyCardDisplayCounter(BaseItemScript card) =>
        !Holds(card, out var place) || CanMyCardDisplayCounter(place);

    public void UpdateMyCardsUI(bool animated = false)
    {
        foreach (var item in myCards) item.OrNull()?.UpdateUI(animated, false);
    }

    public override void UpdateUI(bool animated = false, bool justApplyTexts = false)
    {
        if (dontDisplayPointsWhenEmpty && IsEmpty()) HidePoints();
        else base.UpdateUI(false, false);

        // The display setting counts from 1 and the list from 0, so a setting of 1 picks
        // myCounters[0].
        var proper = IsEmpty() ? NoCounter : CardEngineTools.GetCounterDisplay(pileNumberCounterSetName) - 1;
        var shown = pointsDisplayMethod == CounterApplyType.DONT_DISPLAY_COUNTER
            ? NoCounter
            : ChooseCounter(countersDisplayMethod, proper);
        var extraOffset = applyExtraCounterOffset && shown >= 0
            ? CardEngineTools.GetCounterOffset(shown, pileNumberCounterSetName)
            : Vector3.Zero;
        ShowNumber(myCounters, shown, myCards.Count, extraOffset, animated, justApplyTexts);
    }

    public override void SetCounterParams(CounterInfo counter, string textValue, Vector3 extraOffset, bool animated)
    {
        counter.counter?.Text = textValue;
        if (counter.baseObj is null) return;

        var position = GetPointsCounterLocalPos(counter);
        float scale = 1;
        if (counter.counterPos != CardOrientType.SPECIAL) position += counterOffset + extraOffset;
        if (counter.counterPos is CardOrientType.WITH_TOP_CARD or CardOrientType.WITH_BOT_CARD)
        {
            // The top card is the last of the list: place 4 of five cards. Its position is taken
            // without the extra offset, so the counter stays put when that card is lifted by a
            // selection.
            var place = counter.counterPos == CardOrientType.WITH_TOP_CARD ? myCards.Count - 1 : 0;
            position += CalcCardLocalPos(place, false);
            scale = CalcScaleMultiplier(place);
        }

        if (counter is { applyZeroRotation: true, objsToRotate: { } upright })
        {
            // Sets the world rotation, so these nodes stay upright in a turned container.
            foreach (var node in upright) node.Rotation = Quaternion.Identity;
        }

        PlaceCounter(counter, position, scale, CardEngineTools.AtGameSpeed(uiAnimTime), animated);
    }
}
