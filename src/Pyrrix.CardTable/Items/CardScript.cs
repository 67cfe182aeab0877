using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;

namespace Pyrrix.CardTable.Items;

/// <summary>One card: its two pictures, which of them is up, and what the game told the table about it.</summary>
public class CardScript : BaseItemScript
{
    public int frontSpriteIndex;
    public Sprite? frontSprite;
    public int backSpriteIndex;
    public Sprite? backSprite;

    /// <summary>Which of the controller's face sets and back sets the pictures come from.</summary>
    public int spriteVersionIndex;

    public Vector2 colliderUpdateExtraSize;
    public int cardValue;
    public bool wildCard;
    public int deckNr;

    /// <summary>Face up. A card that turns over while it moves changes this when it lands.</summary>
    public bool front;

    public override CardScript GetCardScript() => this;

    public void ChangeOwner(
        CardContainerScript newOwner, bool gonnaAddMore = false, bool gonnaRemoveMore = false, bool isPreview = false)
    {
        myOwner.OrNull()?.RemoveCard(Node, gonnaRemoveMore);
        SetMyOwner(newOwner, isPreview);
        newOwner.AddCard(Node, gonnaAddMore);
    }

    /// <summary>A card lying face down shows none of its points.</summary>
    public override void UpdateUI(bool animated = false, bool justApplyTexts = false)
    {
        if (front) base.UpdateUI(animated, justApplyTexts);
        else HidePoints();
    }

    public void UpdateSizes(bool updateSpriteSizes, bool updateColliderSizes, bool includeExtraColliderSize)
    {
        if (CardsVarInterfaceScript.Instance?.GetCardsBaseSize() is not { X: > 0, Y: > 0 } size) return;
        if (updateSpriteSizes) SetSpriteRendererSize(size);
        if (updateColliderSizes) SetColliderSize(includeExtraColliderSize ? size + colliderUpdateExtraSize : size);
    }

    public void SetColliderSize(Vector2 size) => OwnCollider?.Size = size.WithZ(0);

    public void SetColliderSize(float sizeX, float sizeY) => SetColliderSize(new Vector2(sizeX, sizeY));

    public virtual void SetSpriteRendererSize(Vector2 size) => OwnRenderer?.Size = size;

    public void SetSpriteRendererSize(float sizeX, float sizeY) => SetSpriteRendererSize(new Vector2(sizeX, sizeY));

    /// <summary>The form that moves run as they land.</summary>
    public void UpdateSpriteInfo() => UpdateSpriteInfo(true, true, null, false, false);

    public void ForceUpdateSpriteInfo() => UpdateSpriteInfo(true, true, null, true, false);

    public void UpdateSpriteInfoWithSweepContainer()
    {
        var carrier = CardGraphicsControllerScript.Instance?.sweepSelectionContainer.OrNull();
        UpdateSpriteInfo(carrier is not null, true, carrier, true, false);
    }

    /// <summary>Looks both pictures up again. A moving card that does not show its face changes picture when it lands.</summary>
    public virtual void UpdateSpriteInfo(
        bool alsoUpdateSpriteVersion, bool isAnimationEnd, CardContainerScript? customContainer, bool ignoreAnimTime,
        bool forceRightNow)
    {
        var previousFace = frontSprite;
        if (alsoUpdateSpriteVersion && (customContainer ?? myOwner) is { applySpriteVersionToCards: true } container &&
            (ignoreAnimTime || isAnimationEnd == container.applySpriteVersionOnAnimEnd))
        {
            spriteVersionIndex = container.spriteVersionToApply;
        }

        LookUpPictures();
        if (OwnRenderer is not { } renderer) return;
        var picture = GetSide(hidden: !front);
        if (!forceRightNow && renderer.Sprite != previousFace &&
            GetAnimScript() is { timer: > 0 } animator && !animator.IsAnimFinished())
        {
            animator.SetLastFrame(animator.GetLastFrame() with { sprite = picture });
            return;
        }

        var size = renderer.Size;
        renderer.Sprite = picture;
        // A renderer that has had neither a picture nor a size takes the size of its first picture.
        if (size != Vector2.Zero) renderer.Size = size;
    }

    public Sprite? GetSide(bool hidden) => hidden ? backSprite : frontSprite;

    private void LookUpPictures()
    {
        if (CardGraphicsControllerScript.Instance is not { } controller || spriteVersionIndex < 0) return;
        if (spriteVersionIndex < controller.cardSprites.Count)
        {
            frontSprite = controller.cardSprites[spriteVersionIndex].GetSpriteWithIndex(frontSpriteIndex);
        }

        if (spriteVersionIndex < controller.cardBackSprites.Count)
        {
            backSprite = controller.cardBackSprites[spriteVersionIndex].GetSpriteWithIndex(backSpriteIndex);
        }
    }
}
