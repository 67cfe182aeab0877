namespace Pyrrix.Testing;

// A path is a node's name, optionally after names of its ancestors, which need not be direct ones: "SettingsPopUp/Ok".
public partial class Driver
{
    /// <summary>The one active node on that path; of several, the one that is visible.</summary>
    public Node Find(string path)
    {
        var found = FindAll(path);
        if (found.Count > 1 && found.FindAll(Visibility.IsShown) is { Count: > 0 } shown) found = shown;
        return found.Count == 1 ? found[0] : throw Failure(NotUnique(path, found));
    }

    /// <summary>The component on that node or, failing that, the first active one below it.</summary>
    public T Find<T>(string path) where T : class =>
        Find(path).GetBelow<T>(includeInactive: false) ?? throw Failure($"\"{path}\" has no {typeof(T).Name}.");

    /// <summary>The first component of that type on an active node.</summary>
    public T Find<T>() where T : class => Use().World.Find<T>() ?? throw Failure($"No active node has a {typeof(T).Name}.");

    /// <summary>All active nodes on that path, in tree order.</summary>
    public List<Node> FindAll(string path)
    {
        var names = path.Split('/');
        return [.. Use().World.AllNodes().Where(node => node.Name == names[^1] && HasAncestors(node, names.AsSpan(..^1)))];
    }

    /// <summary>Active, neither faded out nor scaled to nothing, and at least partly on the screen. It may be covered.</summary>
    public bool IsVisible(string path) => FindAll(path).Exists(Visibility.IsShown);

    /// <summary>
    /// Every control that a click would reach right now, with a point to click: its middle, or where the shade behind a
    /// pop-up still shows. In tree order.
    /// </summary>
    public List<(Node Widget, Vector2 Point)> Clickable() =>
        [.. from control in Use().World.FindAll<Control>()
            where control is { IsLive: true, TouchTarget: true, IsInteractable: true }
            let point = Visibility.ReachablePoint(control.Node)
            where point is not null
            select (control.Node, point.Value)];

    public string TextOf(string path) => Find<Label>(path).Text;

    /// <summary>The texts of all visible labels, in tree order.</summary>
    public List<string> VisibleTexts() =>
        [.. from label in Use().World.FindAll<Label>() where label.IsLive && Visibility.IsShown(label.Node) select label.Text];

    /// <summary>
    /// What is wrong with the visible interface, or with the part of it on that path: see <see cref="UiAudit"/>.
    /// </summary>
    public List<string> Audit(string? path = null, params string[] ignoredNames)
    {
        Step();
        return UiAudit.Run(path is null ? null : Find(path), ignoredNames);
    }

    /// <summary>Fails with everything that <see cref="Audit"/> finds.</summary>
    public void AssertLooksSound(string? path = null, params string[] ignoredNames)
    {
        if (Audit(path, ignoredNames) is not { Count: > 0 } findings) return;
        throw new DriverException(string.Join(Environment.NewLine, findings.Prepend($"At {Display.Width}x{Display.Height}:")));
    }

    private static bool HasAncestors(Node node, ReadOnlySpan<string> names)
    {
        for (var above = node.Parent; above is not null && !names.IsEmpty; above = above.Parent)
        {
            if (above.Name == names[^1]) names = names[..^1];
        }

        return names.IsEmpty;
    }

    private static string NotUnique(string path, List<Node> found) => found.Count == 0
        ? $"No active node is named \"{path}\"."
        : $"\"{path}\" could mean any of: {string.Join(", ", found)}";
}
