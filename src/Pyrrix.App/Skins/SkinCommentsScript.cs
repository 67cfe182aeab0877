namespace Pyrrix.App.Skins;

/// <summary>Marks a node as belonging to the skins. It has no data and no behaviour.</summary>
public sealed class SkinCommentsScript : Component;
