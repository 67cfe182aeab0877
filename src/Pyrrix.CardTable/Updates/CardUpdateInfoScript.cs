namespace Pyrrix.CardTable.Updates;

/// <summary>The options of one graphic update. The table keeps and changes the record, so each update needs its own.</summary>
public class CardUpdateInfoScript(int newCurrentplayer = -1, bool newApplyCardsOrder = false)
{
    /// <summary>The player whose marks are shown; -1 for none.</summary>
    public int currentPlayer = newCurrentplayer;

    /// <summary>Containers take the order in which the update lists their cards.</summary>
    public bool applyCardsOrder = newApplyCardsOrder;

    /// <summary>Later updates wait until this one has played.</summary>
    public bool applyWaitTimer = true;
    public bool useTimeForUpdateAsCardSpeed;
    public bool cardsCantGoToDrag;
    public bool dontAnimateDragged;
    public bool applyCardAnimSpeed = true;
    public bool isUnPreview;
}
