namespace Pyrrix.Engine.Ui;

/// <summary>A world's live canvases, and the two moments of each frame at which the interface works.</summary>
internal sealed class UiStage
{
    // One layout can change what another has already read; a few passes settle that, and a cycle cannot hold the frame.
    private const int MostLayoutPasses = 4;
    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private long settledRevision = -1;

    public UiStage(World world)
    {
        this.world = world;
        Pointer = new PointerRouter(world, this);
        world.InputStage += RouteInput;
        world.LayoutStage += Settle;
    }

    public PointerRouter Pointer { get; }

    /// <summary>The field that receives the keyboard.</summary>
    public InputField? Editing { get; set; }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public void Add(Canvas canvas)
    {
        canvases.Add(canvas);
        Sort();
    }

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    private void RouteInput()
    {
        Settle();
        Editing?.TakeKeys();
        Pointer.Route();
    }

    private void Settle()
    {
        // A paced movement only moves what it draws, which no layout places: the layouts stand as they were.
        if (world.PacedChanges > 0 && world.Revision - settledRevision == world.PacedChanges) settledRevision = world.Revision;
        for (var pass = 0; pass < MostLayoutPasses && settledRevision != world.Revision; pass++)
        {
            settledRevision = world.Revision;
            Sort();
            for (var i = 0; i < canvases.Count; i++)
            {
                var canvas = canvases[i];
                canvas.FitToScreen();
                Layout.Rebuild(canvas.Rect);
            }
        }
    }

    // Stable, like the painter's order, so that the pointer meets the canvases as the eye does.
    private void Sort()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            for (var j = i; j > 0 && canvases[j - 1].IsInFrontOf(canvases[j]); j--)
            {
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
            }
        }
    }
}
