using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.CardTable.Control;

// The key frames that take one card to its place in a container.
public partial class CardGraphicsControllerScript
{
    /// <summary>The point that a dealt card flies through, and the card's height there.</summary>
    public Vector3 cardDealMidPos;
    public float cardDealMidHeight;

    /// <summary>Half way, a straight flight takes the chosen axes from here: as a rule the depth that clears all piles.</summary>
    public Vector3 cardsGeneralMidPos;
    public bool cardsGeneralMidPosApplyX, cardsGeneralMidPosApplyY, cardsGeneralMidPosApplyZ = true;
    public float cardDefaultHeight;

    public void ApplyCardMidPos(ref Vector3 pos)
    {
        if (cardsGeneralMidPosApplyX) pos.X = cardsGeneralMidPos.X;
        if (cardsGeneralMidPosApplyY) pos.Y = cardsGeneralMidPos.Y;
        if (cardsGeneralMidPosApplyZ) pos.Z = cardsGeneralMidPos.Z;
    }

    public bool MoveCard(CardMoveData moveData, float extraDelay)
    {
        var changesOnLanding = moveData.targetContainer is { applySpriteVersionToCards: true, applySpriteVersionOnAnimEnd: true };
        List<FrameMethod>? endActions = changesOnLanding && moveData.Card is { } card ? [card.UpdateSpriteInfo] : null;
        return MoveCard(moveData.moveScript, moveData.targetContainer, moveData.moveType, moveData.time,
            moveData.delay + extraDelay, endActions);
    }

    /// <summary>
    /// Takes a card from where it is seen to its place in the target, which must already hold it. False when it is on its
    /// way there already.
    /// </summary>
    public bool MoveCard(
        MoveAnimationScript moveScript, CardContainerScript targetContainer, CardMoveType moveType, float time, float delay,
        List<FrameMethod>? endAnimActions = null)
    {
        if (moveScript.Node.Get<CardScript>() is not { } card ||
            targetContainer.myCards.IndexOf(card) is not (>= 0 and var place))
        {
            return false;
        }

        LogExtra($"CardGraphicsControllerScript.MoveCard called for {card.Node.Name} with front = {card.front}. " +
            $"Its moveScript has timer equal to {moveScript.timer} and keyframes number {moveScript.keyFrames.Count}");
        card.SetTouchColliderActive(false);
        card.UpdateSpriteInfo(true, false, null, false, false);

        var hidden = targetContainer.GetCardHidden(place);
        var end = FrameAt(targetContainer, place, time > 0 ? time + delay : 0);
        if (time <= 0 || card.front == hidden) end.sprite = card.GetSide(hidden);
        if (card.isDragged) end.AddFrameActions(GetEndDragAnimActionsForCard(card));
        end.AddFrameActions(endAnimActions);
        end.AddFrameAction(card.UpdateTouchCollider);

        if (moveScript.IsLastAnimFrameCloseToKeyFrame(end, true, false))
        {
            // The running animation has to give the card its collider back.
            moveScript.AddLastFrameActions([.. end.frameActions!]);
            return false;
        }

        if (time <= 0)
        {
            MoveAnimationManagerScript.Required.SetEndAnimParams(moveScript, end);
            return true;
        }

        end.AddFrameAction(card.OnThisAnimEnd);
        var flight = new Flight(card.Node, targetContainer, place, end.sprite, card.front == hidden, time, delay);
        List<KeyFrame> frames = [.. moveType == CardMoveType.MIDDLE ? DealFrames(flight) : [StraightFrame(flight)], end];
        var staysWithParent = card.Node.Parent?.Get<CardContainerScript>() is not { onMoveKeepCardsParented: false };
        moveScript.animType = AnimationType.TO_DECK;
        moveScript.InitAnimation(frames, delay, SmoothType.NONE, null, card.currHeight, null, staysWithParent);
        return true;
    }

    private static KeyFrame FrameAt(CardContainerScript container, int place, float time) => KeyFrame.CreateNewInstance() with
    {
        time = time,
        targetObj = container.Node,
        targetPos = container.CalcCardLocalPos(place, true),
        scale = container.CalcCardLocalScale(place),
        rotation = container.CalcCardLocalRotation(place),
        height = container.CalcCardGlobalHeight(place, true),
    };

    private List<KeyFrame> DealFrames(Flight flight)
    {
        var arc = KeyFrame.CreateNewInstance() with
        {
            time = flight.TimeAt(0.5f),
            targetPos = cardDealMidPos,
            scale = flight.Card.Scale,
            height = cardDealMidHeight,
            smoothLeft = SmoothType.SMOOTH_COSINE,
            smoothRight = SmoothType.SMOOTH_COSINE,
        };
        if (!flight.TurnsOver) return [arc];
        return [arc, flight.FrameBetween(0.75f, (flight.EndPos + cardDealMidPos) / 2, cardDealMidHeight)];
    }

    private KeyFrame StraightFrame(Flight flight)
    {
        var middle = (flight.Card.Position + flight.EndPos) / 2;
        if (!isIn3D) middle.Z = flight.Card.Position.Z;
        ApplyCardMidPos(ref middle);
        return OnStraightLine(flight.FrameBetween(0.5f, middle, cardDefaultHeight));
    }

    /// <summary>Keeps the frame between its neighbours in the plane of the table, also while they move.</summary>
    private KeyFrame OnStraightLine(KeyFrame frame) =>
        frame with { avgXPosBetweenFrames = true, avgYPosBetweenFrames = !isIn3D, avgZPosBetweenFrames = isIn3D };

    private readonly record struct Flight(
        Node Card, CardContainerScript Target, int Place, Sprite? NewFace, bool TurnsOver, float Time, float Delay)
    {
        public Vector3 EndPos => Target.CalcCardGlobalPos(Place, true);

        public float TimeAt(float share) => Time * share + Delay;

        /// <summary>
        /// A frame in world values. A card that turns over is edge-on here and shows its new face from here on.
        /// </summary>
        public KeyFrame FrameBetween(float share, Vector3 position, float height) => KeyFrame.CreateNewInstance() with
        {
            time = TimeAt(share),
            targetPos = position,
            scale = TurnsOver ? Card.Scale with { X = 0 } : Card.Scale,
            rotation = Rotations.Blend(Card.Rotation, Target.CalcCardGlobalRotation(Place), 0.5f),
            sprite = NewFace,
            height = height,
        };
    }
}
