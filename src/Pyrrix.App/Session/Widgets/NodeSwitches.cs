namespace Pyrrix.App.Session.Widgets;

/// <summary>Shows one of several sets of nodes.</summary>
public sealed class ObjSwitcherScript : Component
{
    public List<ObjSetInfo> objSets = [];

    /// <summary>An index that names no set hides them all.</summary>
    public void SetSetActive(int setIndex)
    {
        for (var i = 0; i < objSets.Count; i++) SetOneSetActive(i, i == setIndex);
    }

    public void SetOneSetActive(int setIndex, bool active)
    {
        foreach (var node in objSets.ElementAtOrDefault(setIndex)?.objsList ?? []) node.OrNull()?.Active = active;
    }

    public sealed record ObjSetInfo(params IReadOnlyList<Node?> objsList);
}

/// <summary>Lets a button switch a node on and off.</summary>
public sealed class EnableDisableScript : Component
{
    public Node? refObject;

    public void SwitchActive() => refObject?.Active = !refObject.Active;
}

/// <summary>Gives a node a fixed rotation in the world, however its parents are turned at the start.</summary>
public sealed class ApplyTotalParamsScript : Component
{
    public Node? targetObject;
    public bool applyRotation;
    public Quaternion newRotation = Quaternion.Identity;

    protected override void OnStart()
    {
        targetObject ??= Node;
        if (applyRotation) targetObject.Rotation = newRotation;
    }
}
