/*
 * Shows an item's points on one of several counters and keeps that counter on the part of the item
 * that is not covered. UpdateUI turns the game's display value into a list index, ShowNumber
 * activates that counter alone and writes the number, and PlaceCounter moves it, at once or by
 * animation. OnPartGetOvershadowed stores how much a neighbour hides in the two notVisible fields
 * and then calls UpdateUI, which reads them again through GetPointsCounterLocalPos.
 */
using System.Globalization;
using Pyrrix.CardTable.Animation;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.CardTable.Items;

public partial class BaseItemScript
{
    private protected const int NoCounter = -1;
    private const float CounterMoveTime = 1;

    public List<CounterInfo> myPointDisplays = [];
    public int points;
    public bool displayPoints;
    public CounterApplyType pointsDisplayMethod;
    public string pilePointsCounterSetName = "";
    public bool applyExtraPointCountersOffset;

    // The signed fractions of the item's width and height that a neighbour covers.
    public float notVisibleHor;
    public float notVisibleVer;

    public virtual void UpdateUI(bool animated = false, bool justApplyTexts = false)
    {
        var isContainer = GetContainerScript() is not null;
        // Display values count from 1 and the list from 0, so 2 becomes index 1, and 0, which
        // shows none, becomes -1, the same as NoCounter.
        var proper = -1 + (isContainer
            ? CardEngineTools.GetPilePointsDisplay(pilePointsCounterSetName)
            : CardEngineTools.GetPointsDisplay(pilePointsCounterSetName));
        var extraOffset = isContainer && applyExtraPointCountersOffset
            ? CardEngineTools.GetPilePointsDisplayOffset(proper, pilePointsCounterSetName)
            : Vector3.Zero;
        var shown = ChooseCounter(pointsDisplayMethod, displayPoints && OwnerAllowsPoints() ? proper : NoCounter);
        ShowNumber(myPointDisplays, shown, points, extraOffset, animated, justApplyTexts);
        // A text-only call ends here and leaves the active counter, its position, the selection
        // sprite and the touch settings as they were.
        if (justApplyTexts) return;

        UpdateSelectionSprite();
        RefreshTouchSettings();
    }

    public virtual void SetCounterParams(CounterInfo counter, string textValue, Vector3 extraOffset, bool animated)
    {
        counter.counter?.Text = textValue;
        PlaceCounter(counter, GetPointsCounterLocalPos(counter) + extraOffset, 1, CounterMoveTime, animated);
    }

    /// <summary>Keeps a counter on the part of the item that stays visible.</summary>
    public virtual Vector3 GetPointsCounterLocalPos(CounterInfo counter)
    {
        // On an item 2 wide with 0.5 hidden on the left, notVisibleHor is 0.25. A multiplier of
        // 0.5 then shifts the counter by 0.25, the middle of the visible stretch from -0.5 to 1.
        var shift = GetBaseSize() * new Vector3(notVisibleHor, notVisibleVer, 0) * counter.counterMoveMultiplier;
        return counter.counterMove switch
        {
            CounterMoveType.MOVE_HORIZONTALLY => shift with { Y = 0 },
            CounterMoveType.MOVE_VERTICALLY => shift with { X = 0 },
            CounterMoveType.MOVE_BOTH => shift,
            _ => Vector3.Zero,
        };
    }

    public virtual void OnPartGetOvershadowed(DirectionEnum partDirection, float distanceHidden)
    {
        var sideways = partDirection is DirectionEnum.LEFT or DirectionEnum.RIGHT;
        var extent = sideways ? GetBaseSize().X : GetBaseSize().Y;
        // Without an extent there is no fraction to work out, and the division below would not
        // give a usable number.
        if (extent == 0) return;

        // Each axis keeps just the latest report, so a distance of 0 from either side clears it.
        // Covering DOWN or RIGHT counts as negative, which pushes the counter up or to the left.
        var hidden = Scalars.Clamp01(distanceHidden / extent);
        if (partDirection is DirectionEnum.DOWN or DirectionEnum.RIGHT) hidden = -hidden;
        if (sideways) notVisibleHor = hidden;
        else notVisibleVer = hidden;
        UpdateUI(true, false);
    }

    /// <summary>
    /// ALWAYS_USE_FIRST_COUNTER gives 0 whatever the proper index is, NoCounter included.
    /// </summary>
    private protected static int ChooseCounter(CounterApplyType method, int proper) => method switch
    {
        CounterApplyType.ALWAYS_USE_FIRST_COUNTER => 0,
        CounterApplyType.DONT_DISPLAY_COUNTER => NoCounter,
        _ => proper,
    };

    private protected void HidePoints() => ActivateOnly(myPointDisplays, NoCounter);

    /// <summary>Shows the number on one counter and hides the others; an index outside the list hides them all.</summary>
    private protected void ShowNumber(
        List<CounterInfo> counters, int shown, int number, Vector3 extraOffset, bool animated, bool justApplyTexts)
    {
        if (!justApplyTexts) ActivateOnly(counters, shown);
        if (shown < 0 || shown >= counters.Count) return;

        var text = number.ToString(CultureInfo.InvariantCulture);
        if (justApplyTexts) counters[shown].counter?.Text = text;
        else SetCounterParams(counters[shown], text, extraOffset, animated);
    }

    private protected void PlaceCounter(CounterInfo counter, Vector3 position, float scale, float time, bool animated)
    {
        if (counter.baseObj is not { } node) return;
        var animator = counter.moveScript ?? node.Get<MoveAnimationScript>();
        var frame = KeyFrame.EasedInto(Node, time, position, new Vector3(scale));
        // A running animation is given a new end instead of a restart, even when animated is
        // false. Otherwise the counter flies only if it has an animator and animated is set, and
        // else takes the frame's pose at once.
        if (animator is { IsRunning: true }) animator.SetLastFrame(frame);
        else if (animator is not null && animated) animator.StartInDeck([frame]);
        else (node.LocalPosition, node.LocalScale, node.LocalRotation) = (position, frame.scale, frame.rotation);
    }

    private static void ActivateOnly(List<CounterInfo> counters, int shown)
    {
        for (var i = 0; i < counters.Count; i++) counters[i].baseObj?.Active = i == shown;
    }

    /// <summary>
    /// An item without a living owner decides for itself. An owner can refuse for all its cards, or
    /// card by card if useCanMyCardDisplayCounter is set.
    /// </summary>
    private bool OwnerAllowsPoints() =>
        !myOwner.IsAlive() ||
        (!myOwner.childrenCantDisplayPoints && (!myOwner.useCanMyCardDisplayCounter || myOwner.CanMyCardDisplayCounter(this)));
}
