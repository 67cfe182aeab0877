/*
 * Moves cards to the places that the layout gives them, by key frames that each card's own
 * animator plays. The whole-container methods work out a time per card, the shorter overloads fill
 * in defaults, and they end in the overload with eight parameters. That one builds a landing
 * frame, with an edge-on frame before it if the card must turn over. It then redirects the
 * animation under way, leaves a card that is already right, or starts a new animation.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.CardTable.Containers;

// Animates cards to their places, turning over those that show the wrong side.
public partial class CardContainerScript
{
    private const float FastTimeShare = 0.3f;

    public float reArrangeAnimationTime = 0.2f;
    /// <summary>
    /// When set, ReArrangeCardsAnimated gives each card UpdateTouchCollider as an end action, so
    /// the collider is refreshed for the landing and not for the start of the move.
    /// </summary>
    public bool onReArrangeUpdateCardColliders = true;

    public virtual void ReArrangeCardsAnimated() =>
        ReArrangeCardsAnimated(false, Table.defaultCardPosUpdateTime, true, false, false);

    public virtual void FastReArrangeCardsAnimated(bool includeAnimated = false, bool includeDragged = false) =>
        ReArrangeCardsAnimated(includeAnimated, Table.defaultCardPosUpdateTime * FastTimeShare, true, true, includeDragged);

    /// <summary>A negative time gives each card its highlight time, or else the table's default.</summary>
    public virtual void ReArrangeCardsAnimated(
        bool includeAnimatingCards, float time, bool instaApplyZ, bool dontChangeAnimTime, bool includeDragged)
    {
        // The owner is arranged first, with its own default settings and not with the arguments
        // given here.
        myOwner?.ReArrangeCardsAnimated();
        var defaultTime = time < 0 ? CardGraphicsControllerScript.Instance?.defaultCardPosUpdateTime ?? time : time;
        for (var i = 0; i < myCards.Count; i++)
        {
            if (ItemAt(i) is not { } item) continue;
            var itemTime = time < 0 && item.highlightAnimTime > 0 ? item.highlightAnimTime : defaultTime;
            if (!dontChangeAnimTime) itemTime = CardEngineTools.AtGameSpeed(itemTime);
            ReArrangeOneCardAnimated(
                i, includeAnimatingCards, itemTime, ColliderRefresh(item), instaApplyZ, dontChangeAnimTime, includeDragged);
        }

        AnimateSelectionObj(defaultTime);
        UpdateUI(true, false);
    }

    public virtual void ReArrangeOneCardAnimated(int cardIndex, float animTime, bool instaApplyZ) =>
        ReArrangeOneCardAnimated(cardIndex, animTime, null, instaApplyZ, false);

    public virtual void ReArrangeOneCardAnimated(
        int cardIndex, float animTime, FrameMethod? endAnimAction, bool instaApplyZ, bool dontChangeAnimTime) =>
        ReArrangeOneCardAnimated(cardIndex, false, animTime, endAnimAction, instaApplyZ, dontChangeAnimTime, true);

    public virtual void ReArrangeOneCardAnimated(
        int cardIndex, bool includeAnimatingCards, float animTime, FrameMethod? endAnimAction, bool instaApplyZ,
        bool dontChangeAnimTime, bool includeDragged) =>
        ReArrangeOneCardAnimated(
            cardIndex, includeAnimatingCards, animTime, AsList(endAnimAction), instaApplyZ, dontChangeAnimTime, includeDragged,
            dontChangeAnimFrames: false);

    public virtual void ReArrangeOneCardAnimated(
        BaseItemScript card, float animTime, FrameMethod? endAnimAction, bool instaApplyZ) =>
        ReArrangeOneCardAnimated(card, animTime, AsList(endAnimAction), instaApplyZ);

    public virtual void ReArrangeOneCardAnimated(
        BaseItemScript card, float animTime, List<FrameMethod>? endAnimActions, bool instaApplyZ)
    {
        // For a card that is not held here nothing happens, and the end actions are dropped too.
        if (Holds(card, out var place))
        {
            ReArrangeOneCardAnimated(place, false, animTime, endAnimActions, instaApplyZ, false, true, false);
        }
    }

    /// <summary>
    /// Unless <paramref name="includeAnimatingCards"/> is set, a card that is still on its way keeps its path and its time
    /// and only lands in the new place.
    /// </summary>
    public virtual void ReArrangeOneCardAnimated(
        int cardIndex, bool includeAnimatingCards, float animTime, List<FrameMethod>? endAnimActions, bool instaApplyZ,
        bool dontChangeAnimTime, bool includeDragged, bool dontChangeAnimFrames)
    {
        if (ItemAt(cardIndex) is not { } item || item.GetAnimScript() is not { } animator) return;

        // A dropped card counts as dragged until it lands, but on its way here it must follow the changes of its place.
        var comingHere = animator.IsRunning && animator.GetLastFrame().targetObj == Node;
        if (item.isDragged && !includeDragged && !comingHere) return;

        var card = item.GetCardScript();
        // A card at rest has its sprite brought up to date now; one in motion leaves that to the
        // action added to its landing.
        if (!animator.IsRunning) card?.UpdateSpriteInfo(true, false, null, false, false);

        var time = dontChangeAnimTime && animator.IsRunning ? animator.GetLastFrame().time : animTime;
        var landing = AimAt(cardIndex, KeyFrame.EasedInto(Node, time, default, default));
        KeyFrame? edgeOn = null;
        // When front equals hidden, the wrong side shows: face up where it should be hidden, or
        // face down where it should be seen. With a time of 0.25, the edge-on frame gets 0.125 and
        // an X scale of 0, so the side changes while the card has no width. A time of zero or less
        // adds no turn.
        if (animTime > 0 && card is not null && card.front == GetCardHidden(cardIndex))
        {
            landing.sprite = card.GetSide(hidden: card.front);
            edgeOn = landing with { time = time / 2, scale = landing.scale with { X = 0 } };
        }

        landing.AddFrameActions(endAnimActions);
        // A new animation takes the place of the running one, so the actions waiting on its last
        // frame are carried over.
        if (animator.IsRunning) landing.AddFrameActions(animator.GetLastFrame().frameActions);
        if (card is not null) landing.AddFrameAction(card.UpdateSpriteInfo);

        if (!includeAnimatingCards && TryRetarget(animator, landing, flips: edgeOn is not null)) return;
        // Depth jumps at once, so that the card is already in order among its neighbours while it
        // slides. A card in motion is left out, as the jump would break its path.
        if (instaApplyZ && !animator.IsRunning)
        {
            item.Node.Position = item.Node.Position with { Z = CalcCardGlobalPos(cardIndex, true).Z };
        }

        if (IsHeadedFor(animator, landing)) return;
        animator.StartInDeck(edgeOn is { } half ? [half, landing] : [landing], SmoothType.SMOOTH_COSINE, item.currHeight, Node);
    }

    /// <summary>
    /// False means that the caller has to go on: the card is not on its way, or it has too few
    /// frames, as a turn needs two. Otherwise the last frame takes over the landing but keeps its
    /// own time, and in a turn the frame before it becomes the edge-on moment.
    /// </summary>
    private static bool TryRetarget(MoveAnimationScript animator, KeyFrame landing, bool flips)
    {
        var frames = animator.keyFrames;
        var onItsWay = animator.animType == AnimationType.TO_DECK || (animator.IsRunning && !animator.IsLastFrameOfAnimation());
        if (!onItsWay || frames.Count < (flips ? 2 : 1)) return false;

        if (flips) frames[^2] = frames[^2] with { scale = frames[^2].scale with { X = 0 }, sprite = landing.sprite };
        frames[^1] = frames[^1].ApplyNewFrame(landing with { time = frames[^1].time });
        return true;
    }

    /// <summary>
    /// A moving card is judged by where it will end, a resting one by where it is. Frame actions
    /// are left out, so a difference in those alone starts no animation.
    /// </summary>
    private static bool IsHeadedFor(MoveAnimationScript animator, KeyFrame landing) => animator.IsRunning
        ? animator.IsLastAnimFrameCloseToKeyFrame(landing, includeFrameActions: false)
        : animator.AreCurrParamsCloseToKeyFrame(landing, includeFrameActions: false);

    private static List<FrameMethod>? AsList(FrameMethod? action) => action is null ? null : [action];

    private FrameMethod? ColliderRefresh(BaseItemScript item) => onReArrangeUpdateCardColliders ? item.UpdateTouchCollider : null;
}
