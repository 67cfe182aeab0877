using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;

namespace Pyrrix.CardTable.Updates;

public enum UpdateType
{
    /// <summary>The cards move together.</summary>
    MOVE,

    /// <summary>After the moves, containers that can shuffle do so, into the listed order.</summary>
    MOVE_SHUFFLE,

    /// <summary>The cards move one after the other, container by container.</summary>
    MOVE_DELAY,
    GAME_START,
    ADD_CARDS,
    REMOVE_CARDS,

    /// <summary>Like <see cref="MOVE_DELAY"/>, through the deal mid point.</summary>
    DEAL,

    /// <summary>The cards move one after the other, one to each container in turn.</summary>
    DEAL_ALT,
    DELAY,

    /// <summary>Refreshes points, sprites and the current player, and moves nothing.</summary>
    UPDATE_UI,

    /// <summary>A tentative state, which <see cref="UN_PREVIEW"/> undoes.</summary>
    PREVIEW,
    UN_PREVIEW,
    CLEAR,
    OTHER,
}

/// <summary>One graphic update. The lists are shared with the poster, who must not change them while the update waits.</summary>
public struct UpdateGraphicsData
{
    public List<SimpleCardStruct>? simpleCardsList;
    public List<CardContainerScript>? containersList;
    public List<SimpleContainerStruct>? simpleContainersList;
    public UpdateType updateType;

    /// <summary>Seconds; 0 or less asks for the type's default.</summary>
    public float timeForUpdate;
    public CardUpdateInfoScript? updateScript;

    public UpdateGraphicsData(
        List<SimpleCardStruct>? cards, List<CardContainerScript>? containers, List<SimpleContainerStruct>? simpleContainers,
        CardUpdateInfoScript? options, UpdateType type, float time)
    {
        (simpleCardsList, containersList, simpleContainersList) = (cards, containers, simpleContainers);
        (updateScript, updateType, timeForUpdate) = (options, type, time);
    }
}
