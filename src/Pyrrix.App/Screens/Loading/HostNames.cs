namespace Pyrrix.App.Screens.Loading;

/// <summary>
/// The class-wide bookkeeping of the scene stubs and the menu controllers: the name of the object that last carried each
/// class, the lookup by that name, and the switch of the scene loader to a class's scene.
/// </summary>
public static class HostNames
{
    private static readonly PerWorld<Dictionary<Type, string>> names = new(() => []);

    public static void Record<T>(T component) where T : Component => names.Value[typeof(T)] = component.Node.Name;

    /// <summary>Empty until a component of the class was created.</summary>
    public static string Of<T>() where T : Component => names.Value.GetValueOrDefault(typeof(T), "");

    /// <summary>None before any component of the class was created, or when its object is not loaded.</summary>
    public static T? Find<T>() where T : Component
    {
        var name = Of<T>();
        if (name.Length == 0) return null;
        return World.Current.AllNodes(includeInactive: true)
            .Where(node => node.Name == name)
            .Select(node => node.Get<T>())
            .FirstOrDefault(found => found is not null);
    }

    public static void Load(string sceneName) => NVSSceneLoader.Required.SwitchToScene(sceneName);
}
