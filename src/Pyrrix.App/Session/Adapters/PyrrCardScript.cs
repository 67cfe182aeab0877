using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;

namespace Pyrrix.App.Session.Adapters;

/// <summary>A card with an outline drawn from its own face, so that the outline follows every face set's shape.</summary>
public sealed class PyrrCardScript : CardScript
{
    public SpriteRenderer? myOutlineRenderer;

    public override void UpdateSpriteInfo(
        bool alsoUpdateSpriteVersion, bool isAnimationEnd, CardContainerScript? customContainer, bool ignoreAnimTime,
        bool forceRightNow)
    {
        base.UpdateSpriteInfo(alsoUpdateSpriteVersion, isAnimationEnd, customContainer, ignoreAnimTime, forceRightNow);
        UpdateOutlineRendererSprite();
    }

    public override void SetSpriteRendererSize(Vector2 size)
    {
        base.SetSpriteRendererSize(size);
        UpdateOutlineRendererSize();
    }

    /// <summary>A new picture never resizes the outline.</summary>
    public void UpdateOutlineRendererSprite()
    {
        if (mySpriteRenderer is null || myOutlineRenderer is null) return;
        var size = myOutlineRenderer.Size;
        myOutlineRenderer.Sprite = mySpriteRenderer.Sprite;
        myOutlineRenderer.Size = size;
    }

    public void UpdateOutlineRendererSize()
    {
        if (mySpriteRenderer is null || myOutlineRenderer is null) return;
        myOutlineRenderer.Size = mySpriteRenderer.Size;
    }
}
