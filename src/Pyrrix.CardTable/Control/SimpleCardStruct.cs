namespace Pyrrix.CardTable.Control;

/// <summary>How a game describes one card to the table.</summary>
public struct SimpleCardStruct
{
    /// <summary>The card's identity: its place in the card register. The numbers may have gaps.</summary>
    public int index;

    /// <summary>The container that holds the card; -1 for none.</summary>
    public int containerIndex;
    public bool wildCard;
    public int frontSpriteIndex;

    /// <summary>Also the card's deck number.</summary>
    public int backSpriteIndex;
    public int sortValue;
    public int cardValue;
    public int points;

    /// <summary>The name of the card's node; none keeps the template's.</summary>
    public string? name;
}

/// <summary>How a game describes one container to the table.</summary>
public struct SimpleContainerStruct
{
    public int index;
    public int points;
    public string? name;
}
