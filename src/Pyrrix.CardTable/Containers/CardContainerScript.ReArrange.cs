/*
 * Snaps a pile's cards to the pose that the Calc methods give for their index in myCards, and
 * corrects which side they show. ReArrangeCards and ReArrangeSelectedCards walk the list and leave
 * the work to ReArrangeOneCard, which either re-aims a card in flight or ends the flight and
 * places the card. During a reorder, UpdateReArrangedCards does this for the chosen cards. The
 * layout follows the index, so change myCards first and call these methods afterwards.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Containers;

// Puts cards in their places at once.
public partial class CardContainerScript
{
    private const float ReArrangeLiftTime = 0.2f;

    /// <summary>The player is reordering this container.</summary>
    public bool isReArranging;

    public virtual void ReArrangeCards(bool ignoreAnimating = false, bool includeExtraOffset = true)
    {
        for (var i = 0; i < myCards.Count; i++) ReArrangeOneCard(i, ignoreAnimating, includeExtraOffset);
        UpdateUI(false, false);
    }

    public virtual void ReArrangeOneCard(BaseItemScript card, bool ignoreAnimating = false, bool includeExtraOffset = true)
    {
        if (Holds(card, out var place)) ReArrangeOneCard(place, ignoreAnimating, includeExtraOffset);
    }

    /// <summary>With <paramref name="ignoreAnimating"/> a moving card flies on to its new place; without, it lands now.</summary>
    public virtual void ReArrangeOneCard(int cardIndex, bool ignoreAnimating = false, bool includeExtraOffset = true)
    {
        if (ItemAt(cardIndex) is not { } item) return;
        if (item.GetAnimScript() is { IsRunning: true } animator)
        {
            // The flight itself brings the card here, so parent, pose and side stay untouched and
            // the last key frame alone gets the new goal.
            if (ignoreAnimating)
            {
                animator.SetLastFrame(AimAt(cardIndex, animator.GetLastFrame()));
                return;
            }

            // Ends the flight before the pose is written below, or it would go on moving the card
            // off its place.
            MoveAnimationManagerScript.Required.SetEndAnimParams(animator);
        }

        // The parent comes first, because the local values that follow are measured from it.
        item.Node.SetParent(Node, keepWorldPose: false);
        item.Node.LocalPosition = CalcCardLocalPos(cardIndex, includeExtraOffset);
        item.Node.LocalScale = CalcCardLocalScale(cardIndex);
        item.Node.LocalRotation = CalcCardLocalRotation(cardIndex);
        // Equal values mean the wrong side shows: a face-up card (front true) at a hidden place
        // (true) turns to front false and takes the hidden sprite.
        if (item.GetCardScript() is { OwnRenderer: { } renderer } card && card.front == GetCardHidden(cardIndex))
        {
            card.front = !card.front;
            renderer.Sprite = card.GetSide(hidden: !card.front);
            card.currHeight = CalcCardGlobalHeight(cardIndex, true);
        }
    }

    public virtual void ReArrangeSelectedCards(
        bool animate, bool includeAnimatingCards, float time, bool instaApplyZ, bool dontChangeAnimFrames = false)
    {
        time = CardEngineTools.AtGameSpeed(time);
        for (var i = 0; i < myCards.Count; i++)
        {
            if (ItemAt(i) is not { isDragged: false } item || !CountsAsSelected(item)) continue;
            var onLanding = ColliderRefresh(item);
            // The flag is inverted for the instant path: includeAnimatingCards true becomes
            // ignoreAnimating false, so a moving card lands now.
            if (animate) ReArrangeOneCardAnimated(i, includeAnimatingCards, time, onLanding, instaApplyZ, false, true);
            else ReArrangeOneCard(i, !includeAnimatingCards, true);
        }
    }

    /// <summary>Keeps the chosen cards with the pointer while the player reorders this container.</summary>
    public virtual void UpdateReArrangedCards()
    {
        if (CardGraphicsControllerScript.Instance is not { isReArrangingCards: true } controller) return;
        if (controller.currentReArrangeContainer != this) return;
        for (var i = 0; i < myCards.Count; i++)
        {
            if (ItemAt(i) is not { } item || !CountsAsSelected(item)) continue;
            // A card already flying to this container keeps its frame's scale, rotation and
            // timing; its goal alone follows the changing layout.
            if (item.GetAnimScript() is { IsRunning: true } animator && animator.GetLastFrame().targetObj == Node)
            {
                animator.SetLastFrame(animator.GetLastFrame() with { targetPos = CalcCardLocalPos(i, true) });
            }
            else
            {
                ReArrangeOneCard(i, true, true);
            }
        }
    }

    public void SetReArrangeState(bool newValue)
    {
        if (isReArranging == newValue) return;
        isReArranging = newValue;
        ReArrangeCardsAnimated(false, ReArrangeLiftTime, false, false, true);
    }

    /// <summary>
    /// Values not named here, such as targetObj, carry over from the given frame. The
    /// same-as-previous flags are cleared because the frame now has a position and scale of its
    /// own.
    /// </summary>
    private MoveAnimationScript.KeyFrame AimAt(int place, MoveAnimationScript.KeyFrame frame) => frame with
    {
        targetPos = CalcCardLocalPos(place, true),
        scale = CalcCardLocalScale(place),
        rotation = CalcCardLocalRotation(place),
        height = CalcCardGlobalHeight(place, true),
        posSameAsPrevious = false,
        scaleSameAsPrevious = false,
    };
}
