namespace Pyrrix.App.Screens.Layouts;

/// <summary>A set of custom screen conditions that several layouts can share.</summary>
public sealed class ScreenSpecInfoHolder
{
    public List<OrientationControllerScript.ConditionType> conditionsList = [];
}
