/*
 * Works out how long an update takes, how fast its cards go and how their starts are spread.
 * StartTiming fills in a missing time or speed, applies the preference multiplier, sets the busy
 * timer that holds back the queue and records the update as current. Stagger splits a working time
 * into one flight and the gap between starts, and DelayCurrUpdate stretches what is already
 * running. The GetMoveTime overloads only turn distances into seconds and change no state.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Updates;

public partial class CardGraphicsInterfaceScript
{
    /// <summary>
    /// The order of the tests keeps the division away from a zero minCards: it is reached only for
    /// counts between 0 and minCards, so 3 cards of 5 give 0.6.
    /// </summary>
    public static float CalcDealMoveTimeMult(int cardsUsed, int minCards) =>
        cardsUsed >= minCards ? 1 : cardsUsed <= 0 ? 0 : cardsUsed / (float)minCards;

    /// <summary>
    /// The speed must be above 0, because a float division by 0 gives infinity or NaN instead of
    /// throwing. Points 3 and 4 apart on X and Y at speed 2 take 2.5 seconds.
    /// </summary>
    public static float GetMoveTime(Vector3 startPos, Vector3 endPos, float speed, bool includeZ) =>
        MathF.Sqrt(GetDistSquared(startPos, endPos, includeZ)) / speed;

    public static float GetDistSquared(Vector3 pos1, Vector3 pos2, bool includeZ) =>
        Sqr(pos1.X - pos2.X) + Sqr(pos1.Y - pos2.Y) + (includeZ ? Sqr(pos1.Z - pos2.Z) : 0);

    public static float Sqr(float value) => value * value;

    /// <summary>The seconds that the item needs to reach the container at that speed.</summary>
    public float GetMoveTime(
        BaseItemScript movingItem, CardContainerScript targetContainer, CardMoveType moveType, float moveSpeed)
    {
        var start = movingItem.Node.Position;
        // An item already listed in the container is measured to its own slot, any other to the
        // container's node.
        var place = targetContainer.myCards.IndexOf(movingItem);
        var end = place >= 0 ? targetContainer.CalcCardGlobalPos(place, true) : targetContainer.Node.Position;
        if (moveType == CardMoveType.STRAIGHT) return GetMoveTime(start, end, moveSpeed, true);

        // Other move types fly two legs through the deal mid point, so their time is the sum of
        // both.
        var middle = Controller?.cardDealMidPos ?? Vector3.Zero;
        return GetMoveTime(start, middle, moveSpeed, true) + GetMoveTime(middle, end, moveSpeed, true);
    }

    /// <summary>
    /// Gives 0 when there is no controller or it finds no card at the index.
    /// </summary>
    public float GetMoveTime(int cardIndex, CardContainerScript targetContainer, CardMoveType moveType, float moveSpeed) =>
        Controller?.CardAt(cardIndex) is { } card ? GetMoveTime(card, targetContainer, moveType, moveSpeed) : 0;

    public virtual void ApplyDefaultTimeForUpdate(ref float timeForUpdate, UpdateType updateType, int cardsMoving)
    {
        var oneMove = Controller?.defaultCardAnimTime ?? 1;
        if (timeForUpdate <= 0)
        {
            timeForUpdate = updateType switch
            {
                UpdateType.MOVE => oneMove,
                UpdateType.MOVE_SHUFFLE => 2 * oneMove,
                UpdateType.MOVE_DELAY or UpdateType.DEAL or UpdateType.DEAL_ALT => 3 * oneMove,
                UpdateType.GAME_START or UpdateType.DELAY => 1,
                UpdateType.ADD_CARDS or UpdateType.REMOVE_CARDS or UpdateType.UPDATE_UI => 0,
                UpdateType.PREVIEW => 0.2f,
                _ => timeForUpdate,
            };
        }

        // This scales a time the caller gave as well as a default: a DEAL of 3 cards with a
        // minimum of 5 and one second per move lasts 3 * 0.6 = 1.8 seconds.
        if (IsStaggered(updateType)) timeForUpdate *= CalcDealMoveTimeMult(cardsMoving, minCardsForDealMoves);
    }

    public virtual void ApplyDefaultSpeedForUpdate(ref float cardSpeed, UpdateType updateType, int cardsMoving)
    {
        // These three types keep a speed of 0 or less, which StartTiming then leaves unscaled.
        if (cardSpeed > 0 || updateType is UpdateType.UN_PREVIEW or UpdateType.CLEAR or UpdateType.OTHER) return;
        cardSpeed = updateType == UpdateType.PREVIEW ? 1 : 2;
    }

    /// <summary>A preview holds up only updates that already wait, and a refresh takes no longer than it asks for.</summary>
    public void TrySetIsBusyTimer(UpdateType updateType, float newValue, float minValue)
    {
        if (updateType == UpdateType.PREVIEW && pendingUpdates.Count == 0) return;
        // The timer is replaced, not added to. Only previews and refreshes may go below minValue,
        // even to 0.
        isBusyTimer = updateType is UpdateType.PREVIEW or UpdateType.UPDATE_UI ? newValue : Math.Max(newValue, minValue);
        LogExtra($"InsideUpdateGraphics: Just set the busy timer to {isBusyTimer}");
    }

    /// <summary>
    /// Holds every moving item, and the moves that the update has yet to start. The two flags are for overrides.
    /// </summary>
    public virtual void DelayCurrUpdate(float delayTime, bool revertToStart = false, bool onlyCardsBetweenDecks = false)
    {
        currMovesDelay = delayTime;
        // An idle table stays idle: only a timer that is already running is extended, so queued
        // updates wait out the delay too.
        if (isBusyTimer > 0) isBusyTimer += delayTime;
        if (MoveAnimationManagerScript.Instance is not { } manager) return;
        foreach (var animator in manager.objsToMove)
        {
            if (animator.IsAlive() && animator.GetMyBaseItemScript() is not null) animator.DelayAnimation(delayTime);
        }
    }

    private static bool IsStaggered(UpdateType type) => type is UpdateType.MOVE_DELAY or UpdateType.DEAL or UpdateType.DEAL_ALT;

    private UpdateTiming StartTiming(UpdateGraphicsData update, int cardsMoving)
    {
        var (type, options) = (update.updateType, update.updateScript);
        var bySpeed = options is { useTimeForUpdateAsCardSpeed: true };
        // The one number of the update is either a speed or a time; the other starts at -1 so that
        // the defaults fill it.
        var (time, speed) = bySpeed ? (-1f, update.timeForUpdate) : (update.timeForUpdate, -1f);
        // With -1 the stagger multiplier is 0 even if minCardsForDealMoves is 0, where a count of
        // 0 would give 1.
        var movingOrNone = cardsMoving > 0 ? cardsMoving : -1;
        ApplyDefaultTimeForUpdate(ref time, type, movingOrNone);
        ApplyDefaultSpeedForUpdate(ref speed, type, movingOrNone);
        // Missing options count as the defaults, so the multiplier applies unless it is switched
        // off explicitly.
        if (options is not { applyCardAnimSpeed: false } && CardsVarInterfaceScript.Instance is { } variables)
        {
            variables.ApplyPrefsAnimSpeedMultiplier(ref time);
            if (speed > 0) variables.ApplyPrefsAnimSpeedMultiplier(ref speed);
        }

        var waits = options is not { applyWaitTimer: false };
        if (waits) TrySetIsBusyTimer(type, time, minTimeForUpdate);
        (currentUpdateType, currentUpdateTime, currentUpdateCards) = (type, time, cardsMoving);
        return new UpdateTiming(time, speed, bySpeed, waits);
    }

    /// <summary>How long each card flies and how far apart the flights start, so that the last ends with the update.</summary>
    private (float Flight, float Step) Stagger(UpdateType type, int cardsMoving, float workingTime)
    {
        if (cardsMoving < 2 || !IsStaggered(type)) return (workingTime, 0);
        var share = type == UpdateType.DEAL_ALT ? 0.1f : 0.3f;
        // Small deals get longer flights: 5 cards in 3 seconds fly 0.9 each and start 0.525 apart,
        // so the last starts at 2.1 and lands at 3. The flight stays below the working time, which
        // keeps the step positive.
        var flight = workingTime * share * (2 - CalcDealMoveTimeMult(cardsMoving, minCardsForDealMoves));
        return (flight, (workingTime - flight) / (cardsMoving - 1));
    }

    private readonly record struct UpdateTiming(float Time, float Speed, bool BySpeed, bool Waits)
    {
        /// <summary>What the moves and the hooks are given.</summary>
        public float Working => BySpeed ? Speed : Time;
    }
}
