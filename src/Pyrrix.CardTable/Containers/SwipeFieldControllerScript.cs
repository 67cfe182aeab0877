namespace Pyrrix.CardTable.Containers;

/// <summary>
/// A strip that scrolls another container by the finger's sideways travel, for piles too busy to take the swipe themselves.
/// It may tilt while the finger moves. It takes the touch hooks only with <see cref="Items.BaseItemScript.hasOnTouchReaction"/>.
/// </summary>
public class SwipeFieldControllerScript : CardContainerScript
{
    public CardContainerScript? connectedScript;

    /// <summary>Scroll change per world unit of travel.</summary>
    public float valueMultiplier = 1;

    public bool onClickHighlightTarget = true;
    public bool onClickHighlightSelf;
    public bool onSweepRotate;

    /// <summary>Degrees of tilt per unit of scroll change.</summary>
    public float sweepRotateMultiplier = 1;

    public Vector3 previousTouchPos;

    /// <summary>The scroll change of the current touch, while the strip tilts.</summary>
    public float totalXDiff;

    public override void OnTouchStart(Vector3 touchPos)
    {
        previousTouchPos = touchPos;
        Highlight(true);
    }

    public override void OnTouchMiddle(Vector3 touchPos)
    {
        if (connectedScript.OrNull() is not { } target) return;
        var change = (touchPos.X - previousTouchPos.X) * valueMultiplier;
        target.OnSweepFieldMove(change);
        previousTouchPos = touchPos;
        totalXDiff += change;
        if (onSweepRotate) Node.LocalRotation = Rotations.FromAngles(0, 0, totalXDiff * sweepRotateMultiplier);
    }

    public override void OnTouchEnd(Vector3 touchPos)
    {
        if (onSweepRotate)
        {
            totalXDiff = 0;
            Node.LocalRotation = Quaternion.Identity;
        }

        Highlight(false);
    }

    // Without a connected container there is nothing to highlight.
    private void Highlight(bool on)
    {
        if (onClickHighlightTarget) connectedScript.OrNull()?.SetHighlighted(on);
        if (onClickHighlightSelf) SetHighlighted(on);
    }
}
