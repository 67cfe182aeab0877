namespace Pyrrix.CardTable.Items;

/// <summary>Points at an unfinished meld's marker: from above, or sideways once the meld has shrunk away to an edge.</summary>
public class UnfinishedMeldArrowScript : Component
{
    private const float SmallestReadableScaleSum = 0.3f;

    public Node? unfinishedMarkerObj;

    // Children of this component's node, so that they follow it.
    public Node? arrowDownObj;
    public Node? arrowLeftObj;
    public Node? arrowRightObj;

    public bool applyZPos;
    public float zPosToApply;

    protected override void OnUpdate()
    {
        var marker = unfinishedMarkerObj.OrNull();
        var arrow = marker is { Active: true } ? ArrowFor(marker.Parent) : null;
        arrowDownObj?.Active = arrowDownObj == arrow;
        arrowLeftObj?.Active = arrowLeftObj == arrow;
        arrowRightObj?.Active = arrowRightObj == arrow;
        if (marker is not null && arrow is not null)
        {
            Node.Position = applyZPos ? marker.Position with { Z = zPosToApply } : marker.Position;
        }
    }

    private Node? ArrowFor(Node? meld)
    {
        if (meld is null || meld.LocalScale.X + meld.LocalScale.Y > SmallestReadableScaleSum) return arrowDownObj;
        return meld.LocalPosition.X < 0 ? arrowLeftObj : arrowRightObj;
    }
}
