using Pyrrix.App.Menus.Panels;

namespace Pyrrix.App.Online.Backend.Screens;

/// <summary>Clears a list's rows and makes new ones from a row builder, as the friends, search and leaderboard lists do.</summary>
internal static class PlayerRows
{
    /// <summary>Inactive children, such as a template, stay, and so does a notice that the list keeps for itself.</summary>
    public static void Clear(Node? content, Node? notice = null)
    {
        var children = content?.Children ?? [];
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].Active && children[i] != notice) children[i].Destroy();
        }
    }

    public static T Add<T>(UiRect content, Func<UiRect, Node> template) where T : PyxPlayerPanel
    {
        var row = template(content);
        row.SetParent(content, keepWorldPose: false);
        Utils.ResetScaleAndZPosition(row);
        return row.Get<T>() ?? throw new InvalidOperationException($"The player row \"{row.Name}\" has no {typeof(T).Name}.");
    }
}
