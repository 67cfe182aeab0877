namespace Pyrrix.Engine;

/// <summary>A place in a scene's tree. It has a pose and carries components; sibling order is the interface's draw order.</summary>
public partial class Node : WorldObject
{
    private readonly List<Node> children = [];
    private Scene rootScene;
    private bool active;

    /// <summary>A template passes <paramref name="active"/> false, wires its components and then activates the node.</summary>
    public Node(string name, Node? parent = null, bool active = true)
    {
        World = parent?.World ?? World.Current;
        Name = name;
        Parent = parent;
        rootScene = parent?.Scene ?? World.SceneForNewRoots;
        this.active = active;
        IsDoomed = parent?.IsDoomed ?? false;
        Siblings.Add(this);
        RefreshActiveFlags();
        parent?.NotifyChildrenChanged();
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public Node Root => Parent?.Root ?? this;

    public Scene Scene => Root.rootScene;

    /// <summary>The node's own switch. Creations, enables and disables run inside the call that changes it.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value) return;
            active = value;
            RefreshActivity();
            Parent?.NotifyChildrenChanged();
        }
    }

    /// <summary>The node and all its ancestors are active, in a loaded scene.</summary>
    public bool ActiveInTree { get; private set; }

    /// <summary>Destruction has been asked for and happens at the end of the frame.</summary>
    public bool IsDoomed { get; private set; }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this)) return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Parent?.NotifyChildrenChanged();
            Invalidate();
        }
    }

    private List<Node> Siblings => Parent?.children ?? rootScene.RootList;

    /// <summary>Puts the node after its siblings, so that it is drawn over them.</summary>
    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed) return;
        if (parent is not null && parent.IsWithin(this))
        {
            throw new ArgumentException($"\"{Name}\" cannot become a child of its own descendant.", nameof(parent));
        }

        var pose = (Position, Rotation, Scale, Size: (this as UiRect)?.Size);
        Relink(parent, Scene);
        if (keepWorldPose) RestoreWorldPose(pose.Position, pose.Rotation, pose.Scale, pose.Size);
        RefreshActivity();
    }

    /// <summary>Makes the node a root of that scene.</summary>
    public void MoveToScene(Scene scene)
    {
        SetParent(null);
        Relink(null, scene);
        RefreshActivity();
    }

    /// <summary>Lets the node's whole tree survive scene changes.</summary>
    public void KeepAcrossScenes() => Root.MoveToScene(World.PersistentScene);

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public Node? Child(string name) => children.Find(child => child.Name == name);

    /// <summary>The first descendant of that name, depth first, inactive ones included.</summary>
    public Node? Descendant(string name) => Subtree().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>The node and its descendants, depth first. The tree must not change during the walk.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = true)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            if (!includeInactive && !node.ActiveInTree) continue;
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--) pending.Push(node.children[i]);
        }
    }

    /// <summary>Destroys the node and its subtree at the end of the frame; until then they get no further lifecycle call.</summary>
    public void Destroy()
    {
        if (IsDoomed) return;
        foreach (var node in Subtree()) node.IsDoomed = true;
        World.Doom(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children) child.Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void DestroyNow()
    {
        if (IsDestroyed || !IsDoomed) return;
        Active = false;
        var subtree = Subtree().ToList();
        foreach (var component in subtree.SelectMany(node => node.components).ToList()) component.DestroyNow();
        foreach (var node in subtree) node.IsDestroyed = node.IsDoomed = true;
        Siblings.Remove(this);
        Parent?.NotifyChildrenChanged();
    }

    /// <summary>Counts the changes to the picture made in this node or below it, for a picture kept of the subtree.</summary>
    internal long SubtreeChanges { get; private set; }

    internal void Invalidate()
    {
        if (ActiveInTree) CountChange();
    }

    /// <summary>Has the frame painted again for a change in this node, which may just have been shown or hidden.</summary>
    internal void CountChange()
    {
        World.MarkForPaint();
        for (var node = this; node is not null; node = node.Parent) node.SubtreeChanges++;
    }

    internal void RefreshActiveFlags()
    {
        var now = active && !IsDestroyed && (Parent?.ActiveInTree ?? rootScene.IsLoaded);
        if (now == ActiveInTree) return;
        ActiveInTree = now;
        CountChange();
        foreach (var child in children) child.RefreshActiveFlags();
    }

    private void RefreshActivity()
    {
        var before = ActiveInTree;
        RefreshActiveFlags();
        if (ActiveInTree == before) return;
        CreateComponents();
        RefreshComponents();
    }

    private void Relink(Node? parent, Scene scene)
    {
        var former = Parent;
        Siblings.Remove(this);
        Parent = parent;
        rootScene = scene;
        Siblings.Add(this);
        MarkMoved();
        former?.Invalidate();
        former?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }
}
