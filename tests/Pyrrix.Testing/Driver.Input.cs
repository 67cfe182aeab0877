namespace Pyrrix.Testing;

// Points are screen pixels from the lower left. Everything goes through the same queue as the window's events.
public partial class Driver
{
    private const double PatienceSeconds = 5;
    private const int DragFrames = 12;

    /// <summary>
    /// Waits until the widget is there and at rest, scrolls to it by wheel if need be, and clicks its middle.
    /// Fails when it stays covered or off the screen.
    /// </summary>
    public void Click(string path) => Click(Reach(() => FindAll(path), path));

    public void Click(Node node) => Click(Reach(node));

    public void Click(Component component) => Click(component.Node);

    public void Click(Vector2 point)
    {
        PointerDown(point);
        PointerUp();
    }

    /// <summary>Whether a click on the widget's middle would reach it right now.</summary>
    public bool CanClick(string path) => FindAll(path).Exists(node => Visibility.ObstacleTo(node) is null);

    /// <summary>Moves the pointer onto the widget, as <see cref="Click(string)"/> does before it presses.</summary>
    public void Hover(string path) => MovePointer(Reach(() => FindAll(path), path));

    /// <summary>Where the middle of a rectangle, or any other node, is on the screen.</summary>
    public Vector2 PointOf(Node node)
    {
        Use();
        return Visibility.MiddleOf(node);
    }

    public void MovePointer(Vector2 point)
    {
        World.Input.MovePointer(World.Viewport.ToWindow(point));
        Step();
    }

    /// <summary>Presses where the pointer is, or at the point.</summary>
    public void PointerDown(Vector2? point = null)
    {
        if (point is { } place) MovePointer(place);
        World.Input.PressPointer();
        Step();
    }

    public void PointerUp()
    {
        World.Input.ReleasePointer();
        Step();
    }

    /// <summary>Without <paramref name="release"/>, the pointer stays down until <see cref="PointerUp"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = DragFrames, bool release = true)
    {
        PointerDown(from);
        for (var frame = 1; frame <= frames; frame++) MovePointer(Vector2.Lerp(from, to, frame / (float)frames));
        if (release) PointerUp();
    }

    public void Drag(Node from, Node to) => Drag(PointOf(from), PointOf(to));

    public void Drag(string path, Vector2 pixels)
    {
        var from = Reach(() => FindAll(path), path);
        Drag(from, from + pixels);
    }

    /// <summary>Turns the wheel over the widget and waits for the scrolling to end. Positive notches scroll down.</summary>
    public void Scroll(string path, float notches) => TurnWheel(PointOf(Find(path)), new Vector2(0, -notches));

    /// <summary>Types into whatever has the keyboard.</summary>
    public void Type(string text) => Press(new KeyStroke(Key.None, text));

    /// <summary>Clicks the field, replaces its text and presses Enter.</summary>
    public void Fill(string path, string text)
    {
        Click(path);
        Press(Key.A, command: true);
        Press(Key.Backspace);
        Type(text);
        Press(Key.Enter);
    }

    public void Press(Key key, bool shift = false, bool command = false) =>
        Press(new KeyStroke(key, Shift: shift, Command: command));

    public void Escape() => Press(Key.Escape);

    private void Press(KeyStroke stroke)
    {
        World.Input.Stroke(stroke);
        Step();
    }

    private void TurnWheel(Vector2 point, Vector2 notches)
    {
        MovePointer(point);
        World.Input.TurnWheel(notches);
        Step();
        var views = World.FindAll<ScrollView>();
        WaitUntil(() => !views.Exists(view => view.IsMoving));
    }

    private Vector2 Reach(Node node) => Reach(() => [node], node.ToString());

    private Vector2 Reach(Func<List<Node>> find, string what)
    {
        List<Node> found = [], reachable = [];
        Vector2? point = null;
        if (TryWaitUntil(IsAtRest, PatienceSeconds)) return point!.Value;
        if (reachable.Count == 1) return PointOf(reachable[0]);
        throw Failure(found.Count == 0 || reachable.Count > 1
            ? NotUnique(what, reachable)
            : string.Join(" ", found.Select(node => $"\"{node}\" {Visibility.ObstacleTo(node)}.")));

        bool IsAtRest()
        {
            found = find();
            reachable = found.FindAll(node => Visibility.ObstacleTo(node) is null);
            if (reachable.Count == 0) found.Exists(ScrollTowards);
            var before = point;
            point = reachable.Count == 1 ? PointOf(reachable[0]) : null;
            return point is { } now && before is { } earlier && Vector2.Distance(now, earlier) < 0.5f;
        }
    }

    /// <summary>Answers whether there was a scroll view to turn the wheel over.</summary>
    private bool ScrollTowards(Node node)
    {
        const float pixelsPerNotch = 80;
        foreach (var scroll in Visibility.ScrollViewsAround(node).Reverse())
        {
            var view = Visibility.ShownPart(scroll.View);
            var away = PointOf(node) - view.Center;
            if (view.Contains(PointOf(node)) || UiInput.TargetAt(view.Center)?.IsWithin(scroll.Node) != true) continue;
            var pixels = new Vector2(scroll.Horizontal ? away.X : 0, scroll.Vertical ? away.Y : 0);
            TurnWheel(view.Center, pixels / (pixelsPerNotch * Display.Scale));
            return true;
        }

        return false;
    }
}
