namespace Pyrrix.App.Screens.Loading;

/// <param name="Param">A node that outlives the scenes being replaced and becomes a root of the new one.</param>
public sealed record SceneConfig(string Name, Node? Param = null);
