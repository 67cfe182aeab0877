using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Sound;

namespace Pyrrix.CardTable.Items;

/// <summary>A card or a container on the table, or anything else that takes named, animatable parameters.</summary>
public partial class BaseItemScript : Component
{
    // These are looked up on the item's node unless they are wired.
    public SpriteRenderer? mySpriteRenderer;
    public MoveAnimationScript? myMoveScript;
    public CardScript? myCardScript;
    public CardContainerScript? myContainerScript;

    /// <summary>The item's place in the controller's register of cards or of containers.</summary>
    public int index = -1;

    public int sortValue;
    public int lastReArrangePosNr;

    public CardContainerScript? myOwner;
    public CardContainerScript? myPreviousOwner;

    /// <summary>The owner when previews are not counted.</summary>
    public CardContainerScript? myTrueOwner;

    public bool trueOwnerChanged;
    public CardContainerScript? lastAnimStartContainer;

    /// <summary>The scale that the highlight multiplies while the item has no owner.</summary>
    public Vector3 startScale;

    public bool startMethodsCalled;

    private bool spriteRendererChecked;
    private bool animScriptChecked;
    private bool cardScriptChecked;
    private bool containerScriptChecked;

    public enum DirectionEnum { UP, DOWN, LEFT, RIGHT }

    internal SpriteRenderer? OwnRenderer => LookUpOnce(ref mySpriteRenderer, ref spriteRendererChecked);

    public MoveAnimationScript? GetAnimScript() => LookUpOnce(ref myMoveScript, ref animScriptChecked);

    public virtual CardScript? GetCardScript() => LookUpOnce(ref myCardScript, ref cardScriptChecked);

    public virtual CardContainerScript? GetContainerScript() => LookUpOnce(ref myContainerScript, ref containerScriptChecked);

    /// <summary>The drawn size before any scale.</summary>
    public virtual Vector3 GetBaseSize() => OwnRenderer?.Size.WithZ(1) ?? new Vector3(1, 1, 0);

    public virtual Vector3 GetCornerLocalCoord(bool xPlus, bool yPlus, Quaternion rotation, Vector3 centerPos, Vector3 scale) =>
        CardEngineTools.GetCornerLocalCoord(new(xPlus ? 1 : -1, yPlus ? 1 : -1), rotation, centerPos, scale, GetBaseSize());

    public void RunStartMethods() => RunStartMethods(Node.LocalScale);

    public void RunStartMethods(Vector3 scale)
    {
        startScale = scale;
        startMethodsCalled = true;
    }

    public void SetMyOwner(CardContainerScript? newOwner, bool isPreview = false)
    {
        myPreviousOwner = myOwner;
        myOwner = newOwner;
        if (!isPreview) myTrueOwner = newOwner;
        trueOwnerChanged = newOwner != myTrueOwner;
    }

    public virtual void SetParams(Dictionary<string, float>? paramsDictionary)
    {
        if (paramsDictionary is not null)
        {
            foreach (var (key, value) in paramsDictionary) SetParam(key, value);
        }

        GetContainerScript()?.ReArrangeCards(ignoreAnimating: true, includeExtraOffset: true);
    }

    public virtual void SetParam(string key, float value) { }

    /// <summary>The current values, from which an animation blends towards its key frame's.</summary>
    public virtual Dictionary<string, float>? GetParamsDictionary() => null;

    /// <summary>The landing sound. Moves put this among their last frame's actions.</summary>
    public virtual void OnThisAnimEnd()
    {
        if (!myOwner.IsAlive() || CardSoundsControllerScript.Instance is not { } sounds) return;
        if (CardGraphicsControllerScript.Instance is { } controller)
        {
            if (controller.itemsToMakeNoEndSound.Remove(this)) return;
            if (controller.itemsToMakeDragEndSound.Remove(this))
            {
                controller.PlayDragEndSound(controller.lastDragContainer);
                return;
            }
        }

        if (GetCardScript() is not null)
        {
            sounds.OnSingleCardMoveEnd(0, lastAnimStartContainer.OrNull()?.index ?? -1, myOwner.index);
        }
    }

    protected override void OnStart()
    {
        UpdateSelectionSprite();
        UpdateShadow();
        if (!startMethodsCalled) RunStartMethods();
    }

    private T? LookUpOnce<T>(ref T? cached, ref bool looked) where T : Component
    {
        if (!looked) cached ??= Node.Get<T>();
        looked = true;
        return cached.OrNull();
    }
}
