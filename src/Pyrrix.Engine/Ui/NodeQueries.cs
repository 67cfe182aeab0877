namespace Pyrrix.Engine.Ui;

internal static class NodeQueries
{
    /// <summary>Asks for the component's own switch only, so that an inactive tree can be laid out too.</summary>
    public static T? GetEnabled<T>(this Node node) where T : class
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { Enabled: true } and T found) return found;
        }

        return null;
    }

    /// <summary>Scaled to nothing, as a hidden pop-up is.</summary>
    public static bool IsCollapsed(this Node node) => node.LocalScale.X == 0 || node.LocalScale.Y == 0;
}
