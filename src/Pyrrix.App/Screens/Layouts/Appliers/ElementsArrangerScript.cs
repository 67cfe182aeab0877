namespace Pyrrix.App.Screens.Layouts.Appliers;

/// <summary>Lines up the active objects of a list at a fixed step, closing the gaps of the inactive ones.</summary>
public sealed class ElementsArrangerScript : Component
{
    public List<Node?> objsList = [];
    public Vector3 firstObjPos;
    public Vector3 offsetPerObj;

    public void UpdateObjsPos()
    {
        var position = firstObjPos;
        foreach (var node in objsList)
        {
            if (node is not { IsDestroyed: false, Active: true }) continue;
            node.LocalPosition = position;
            position += offsetPerObj;
        }
    }

    protected override void OnCreate() => UpdateObjsPos();
}
