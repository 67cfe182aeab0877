namespace Pyrrix.CardTable.Containers.Melds;

/// <summary>Where one pile stands when the meld field flows its piles into rows.</summary>
public struct MeldFieldItemInfo(int rowNr, float verticalOffset, float rowHorOffset, float width, Vector3 scale)
{
    /// <summary>0 for the top row.</summary>
    public int rowNr = rowNr;

    public float verticalOffset = verticalOffset;

    /// <summary>From the row's left edge.</summary>
    public float rowHorOffset = rowHorOffset;

    /// <summary>The width reserved for the pile; 0 for an empty one.</summary>
    public float width = width;

    public Vector3 scale = scale;

    public readonly MeldFieldItemInfo GetACopy() => this;
}
