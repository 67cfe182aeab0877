/*
 * Switches an item's selection mark and its highlight. SetSelected only toggles a node, while
 * SetHighlighted changes the flag that GetScaleMult reads and then has the new scale animated. An
 * item with a living owner leaves that to the owner's layout; a free one uses its own animator,
 * through RescaleLanding in flight or AnimateFreeScale at rest.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.CardTable.Items;

// Selection shows a separate node; the highlight changes the scale. The two are independent.
public partial class BaseItemScript
{
    public Node? selectionObj;
    public SpriteRenderer? selectionRenderer;
    public string selectionSpriteTag = "";
    public SpriteSizeControlType selectionSpriteSizeControl;

    public bool canBeHighlighted = true;
    public Vector3 highlightSizeMult = new(1.1f, 1.1f, 1);
    public float highlightAnimTime = 0.1f;

    public bool selected;
    public bool highlighted;

    private Vector3 FreeScale => startScale * GetScaleMult();

    public virtual Vector3 GetScaleMult() => highlighted ? highlightSizeMult : Vector3.One;

    public virtual void SetSelected(bool newSelected)
    {
        selected = newSelected;
        selectionObj?.Active = newSelected;
    }

    public void UpdateSelectionSprite()
    {
        if (selectionRenderer is null) return;
        if (CardEngineTools.GetSelectionSprite(selectionSpriteTag) is { } sprite) selectionRenderer.Sprite = sprite;
        switch (selectionSpriteSizeControl)
        {
            case SpriteSizeControlType.SAME_AS_MY_SIZE:
                selectionRenderer.Size = GetBaseSize().XY();
                break;
            // A size that is not positive in both directions fails this test, and the renderer
            // keeps the size it has.
            case SpriteSizeControlType.FROM_VAR_INTERFACE
                when CardsVarInterfaceScript.Instance?.GetCardsBaseSize() is { X: > 0, Y: > 0 } size:
                selectionRenderer.Size = size;
                break;
        }
    }

    public virtual void SetHighlighted(bool newValue)
    {
        // A request made during a drag is dropped, not kept for later, whichever value it carries.
        if (!canBeHighlighted || newValue == highlighted || isDragged) return;
        highlighted = newValue;
        if (myOwner.IsAlive())
        {
            myOwner.ReArrangeOneCardAnimated(myOwner.myCards.IndexOf(this), highlightAnimTime, null, false, false);
        }
        else if (GetAnimScript() is { } animator)
        {
            // An IN_DECK animation already in its last frame can be replaced. Another running one
            // keeps its path, and only the scale it lands with is changed.
            var settling = animator.animType == AnimationType.IN_DECK && animator.IsLastFrameOfAnimation();
            if (animator.IsRunning && !settling) RescaleLanding(animator);
            else AnimateFreeScale(animator);
        }
    }

    private void RescaleLanding(MoveAnimationScript animator)
    {
        var last = animator.GetLastFrame();
        var container = last.targetObj.OrNull()?.Get<CardContainerScript>();
        // A card still on its way may not be in the container's list yet; its place is then -1 and
        // the scale is worked out from the card itself.
        var place = container?.myCards.IndexOf(this) ?? -1;
        last.scale = container is null ? FreeScale
            : place >= 0 ? container.CalcCardLocalScale(place)
            : container.CalcCardLocalScale(this);
        animator.SetLastFrame(last);
    }

    private void AnimateFreeScale(MoveAnimationScript animator)
    {
        // The frame keeps the item where it is and changes only its scale. With no parent and no
        // target to measure from, the position is in world space and calcAbsolute says so.
        var reference = Node.Parent;
        if (animator.animType == AnimationType.IN_DECK) reference ??= animator.GetLastFrame().targetObj.OrNull();
        var position = reference?.ToLocal(Node.Position) ?? Node.Position;
        var frame = KeyFrame.EasedInto(reference, highlightAnimTime, position, FreeScale);
        animator.StartInDeck([frame with { rotation = Node.LocalRotation, calcAbsolute = reference is null }]);
    }
}
