using Pyrrix.CardTable.Control;

namespace Pyrrix.CardTable.Logic;

/// <summary>
/// A snapshot of the touch, made for one call to the game. A hit index is -1 when no such item is under the touch.
/// </summary>
public struct LogicCallInfoHolder()
{
    public int cardHitIndex = -1;
    public int containerHitIndex = -1;

    /// <summary>The dragged cards come first.</summary>
    public List<int> selectedCards = [];
    public List<int> selectedContainers = [];
    public List<int> draggedCards = [];
    public bool touchStart;
    public bool isPreview;
    public Vector3 touchedContainerWorldPos;
    public Vector3 touchWorldPos;
    public HorizontalTouchPosType touchHorizontalPos = HorizontalTouchPosType.MIDDLE;
    public VerticalTouchPosType touchVerticalPos = VerticalTouchPosType.MIDDLE;
    public CardGraphicsControllerScript.CardGameState cardGameState;
}

public enum HorizontalTouchPosType { LEFT, MIDDLE, RIGHT }

public enum VerticalTouchPosType { TOP, MIDDLE, BOTTOM }
