using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Bundles;
using Pyrrix.App.Skins.Loaders;
using static Pyrrix.App.Skins.Bundles.ExcluderSettings;

namespace Pyrrix.App.Scenes.Looks;

/// <summary>Creates the bundle store, the loaders and the skin database, which then last for the whole run.</summary>
public static class SkinResources
{
    /// <summary>They are live when this returns, even inside a scene's builder; the player's choices load in the first frames.</summary>
    public static void Build()
    {
        if (CardResourcesManagerScript.instance is not null) return;
        var store = Place("BundleStore", new CardResourcesManagerScript());
        var resolution = Place("ResolutionChoice", new AssetResolutionLoaderManager
        {
            skinLoader1024 = Place("SkinLoader1024", InterfaceSkins.Loader(FileGroupResolution.RES_1024), active: false),
            skinLoader2048 = Place("SkinLoader2048", InterfaceSkins.Loader(FileGroupResolution.RES_2048), active: false),
            myCardLoader = Place("CardSetLoader", CardSets.Loader(), active: false),
        });
        var chosen = resolution.skinLoader2048.IsLive
            ? FileGroupResolution.RES_2048
            : FileGroupResolution.RES_1024;
        SkinsManager.CreateNewInstance(InterfaceSkins.Database(store, chosen));
        Place("SkinChoice", InterfaceSkins.Choice());
        Place("CustomSetsLoader", CustomSets.Loader());
    }

    private static T Place<T>(string name, T component, bool active = true) where T : Component
    {
        var node = new Node(name, active: active);
        node.KeepAcrossScenes();
        return node.Add(component);
    }
}
