namespace Pyrrix.App.Foundation;

/// <summary>Creates the managers that everything else expects to find for the whole run.</summary>
public static class FoundationObjects
{
    /// <summary>
    /// They are ready when this returns, also inside a scene's builder. The saved game is read in the next frame.
    /// </summary>
    public static void Create()
    {
        Keep(new EventsBus());
        Keep(new LanguageManager());
        Keep(new LanguageKeyConstants());
        Keep(new PrefsManager());
        Keep(new GameOptionsController());
        Keep(new SaveDataController());
    }

    /// <summary>Gives a persistent manager a node of its own, which a later copy can destroy without harming others.</summary>
    public static T Keep<T>(T manager) where T : Singleton<T>
    {
        var node = new Node(typeof(T).Name);
        node.KeepAcrossScenes();
        manager.isPersistant = true;
        return node.Add(manager);
    }
}
