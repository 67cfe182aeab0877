using Pyrrix.CardTable.Items;

namespace Pyrrix.App.Screens.Layouts.Appliers;

/// <summary>Shows the one group of objects that "EnableObjs" numbers and hides the others.</summary>
public sealed class OnParamEnablerScript : BaseItemScript
{
    public List<ObjsEnableDataStruct> objsEnableDataList = [];

    public readonly record struct ObjsEnableDataStruct(List<Node?> enableObjsList);

    public override void SetParam(string key, float value)
    {
        if (key != "EnableObjs" || value < 0) return;
        foreach (var (number, group) in objsEnableDataList.Index())
        {
            foreach (var node in group.enableObjsList) node.OrNull()?.Active = number == Scalars.Floor(value);
        }
    }
}
