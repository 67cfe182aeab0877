using SkiaSharp;

namespace Pyrrix.Engine.Graphics;

/// <summary>
/// The drawing of the last two frames, one entry for each drawing call: what decides its pixels, as a hash, and where it
/// may paint. A pixel that only unchanged calls paint, in the same order, comes out as it was, so only the areas of the
/// calls that differ need painting again on a target that keeps its pixels.
/// </summary>
internal sealed class FrameLedger
{
    // Past this many areas, painting them one by one costs more than the pixels between them.
    private const int MostAreas = 6;
    private const int MostAreasToSort = 48;

    // Painting most of the screen in parts saves little over painting it whole.
    private const float WholeShare = 0.6f;

    /// <summary>The most frames back that a target's pixels may be from and still be painted over in part.</summary>
    public const int MostFramesBehind = 3;

    private readonly Dictionary<ulong, int> firstWithHash = [];
    private readonly List<SKRectI> areas = [];

    // What changed in each of the last few frames, the newest first; null where it is not known.
    private readonly List<SKRectI>?[] history = new List<SKRectI>?[MostFramesBehind];
    private readonly List<SKRectI>[] lists = [[], [], [], []];
    private Entry[] previous = new Entry[256], current = new Entry[256];
    private int[] nextWithHash = new int[256], matched = new int[256], tails = new int[256], links = new int[256];
    private bool[] reused = new bool[256], kept = new bool[256];
    private int previousCount = -1, currentCount;

    public int Count => currentCount;

    /// <summary>Whether most of the device changed from the frame before to the last, as under a fading shade.</summary>
    public bool ChangedMostly { get; private set; }

    /// <summary>How many of the last frame's first calls are those of the frame before, in the same places.</summary>
    public int FirstChanged { get; private set; }

    /// <summary>The hash of the last frame's first calls, which tells whether a picture of them still holds.</summary>
    public ulong HashOfFirst(int count)
    {
        var hash = PaintHash.Start(PaintCall.Still);
        for (var i = 0; i < count; i++) hash = PaintHash.Mix(hash, current[i].Hash);
        return hash;
    }

    /// <summary>Starts a frame; the one before becomes the frame to compare with.</summary>
    public void Start()
    {
        (previous, current) = (current, previous);
        (previousCount, currentCount) = (currentCount, 0);
    }

    /// <summary>Nothing is known of the target's pixels: the next comparison repaints everything.</summary>
    public void Forget() => previousCount = -1;

    public void Note(ulong hash, SKRect bounds)
    {
        if (currentCount == current.Length) Array.Resize(ref current, current.Length * 2);
        current[currentCount++] = new Entry(hash, bounds);
    }

    /// <summary>
    /// The areas of the device to paint again over a target that shows the frame of <paramref name="framesBehind"/>
    /// frames ago, 0 when its pixels are unknown: as few and as whole as is worth it, and empty when nothing changed.
    /// </summary>
    public IReadOnlyList<SKRectI> ChangedAreas(SKRectI device, int framesBehind)
    {
        // The oldest falls out, and its list is free again.
        Array.Copy(history, 0, history, 1, history.Length - 1);
        history[0] = previousCount < 0 ? null : Compare(device);
        FirstChanged = history[0] is null ? 0 : UnchangedFirstCalls();
        areas.Clear();
        if (history[0] is { } last) areas.AddRange(last);
        Simplify(areas, device);
        ChangedMostly = history[0] is not null && IsWhole(areas, device);
        areas.Clear();
        var known = framesBehind is >= 1 and <= MostFramesBehind;
        for (var i = 0; known && i < framesBehind; i++)
        {
            if (history[i] is { } changed) areas.AddRange(changed);
            else known = false;
        }

        if (!known)
        {
            areas.Clear();
            areas.Add(device);
        }

        Simplify(areas, device);
        return areas;
    }

    private int UnchangedFirstCalls()
    {
        var count = 0;
        while (count < currentCount && kept[count] && matched[count] == count) count++;
        return count;
    }

    private List<SKRectI> Compare(SKRectI device)
    {
        Match();
        var changed = FreeList();
        changed.Clear();
        CollectChanged(changed, device);
        return changed;
    }

    private List<SKRectI> FreeList()
    {
        foreach (var list in lists)
        {
            if (Array.IndexOf(history, list, 1) < 0) return list;
        }

        throw new InvalidOperationException("Every list of changes is in use.");
    }

    // Each call of this frame takes the earliest call of the last one with its hash that no other has taken.
    private void Match()
    {
        Fit(ref nextWithHash, previousCount);
        Fit(ref reused, previousCount);
        Fit(ref matched, currentCount);
        firstWithHash.Clear();
        for (var i = previousCount - 1; i >= 0; i--)
        {
            nextWithHash[i] = firstWithHash.TryGetValue(previous[i].Hash, out var next) ? next : -1;
            firstWithHash[previous[i].Hash] = i;
            reused[i] = false;
        }

        for (var i = 0; i < currentCount; i++)
        {
            matched[i] = -1;
            if (!firstWithHash.TryGetValue(current[i].Hash, out var old)) continue;
            matched[i] = old;
            if (nextWithHash[old] >= 0) firstWithHash[current[i].Hash] = nextWithHash[old];
            else firstWithHash.Remove(current[i].Hash);
        }

        KeepLongestInOrder();
    }

    // Calls that kept their hash but changed places among the others may paint over each other the other way round now.
    // The longest run of them that kept its order stands; the rest count as changed.
    private void KeepLongestInOrder()
    {
        Fit(ref tails, currentCount + 1);
        Fit(ref links, currentCount);
        Fit(ref kept, currentCount);
        var length = 0;
        for (var i = 0; i < currentCount; i++)
        {
            kept[i] = false;
            if (matched[i] < 0) continue;
            var (low, high) = (0, length);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (matched[tails[middle]] < matched[i]) low = middle + 1;
                else high = middle;
            }

            links[i] = low > 0 ? tails[low - 1] : -1;
            tails[low] = i;
            if (low == length) length++;
        }

        for (var i = length > 0 ? tails[length - 1] : -1; i >= 0; i = links[i])
        {
            kept[i] = true;
            reused[matched[i]] = true;
        }
    }

    private void CollectChanged(List<SKRectI> changed, SKRectI device)
    {
        for (var i = 0; i < currentCount; i++)
        {
            if (!kept[i]) Add(changed, current[i].Bounds, device);
        }

        for (var i = 0; i < previousCount; i++)
        {
            if (!reused[i]) Add(changed, previous[i].Bounds, device);
        }
    }

    private static void Add(List<SKRectI> areas, SKRect bounds, SKRectI device)
    {
        var area = SKRectI.Intersect(SKRectI.Ceiling(bounds, outwards: true), device);
        if (area.IsEmpty) return;
        if (areas.Count >= MostAreasToSort)
        {
            areas[0] = SKRectI.Union(areas[0], area);
            return;
        }

        areas.Add(area);
    }

    // Areas that overlap are joined, since painting the overlap twice is pure loss; then the pair whose join adds the
    // least is joined until few enough are left.
    private static void Simplify(List<SKRectI> areas, SKRectI device)
    {
        if (areas.Count >= MostAreasToSort) JoinAll(areas);
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < areas.Count && !joined; i++)
            {
                for (var j = i + 1; j < areas.Count && !joined; j++)
                {
                    if (!areas[i].IntersectsWith(areas[j])) continue;
                    Join(areas, i, j);
                    joined = true;
                }
            }
        }

        while (areas.Count > MostAreas) JoinCheapestPair(areas);
        long painted = 0;
        foreach (var area in areas) painted += (long)area.Width * area.Height;
        if (painted > WholeShare * device.Width * device.Height)
        {
            areas.Clear();
            areas.Add(device);
        }
    }

    public static bool IsWhole(IReadOnlyList<SKRectI> areas, SKRectI device) => areas is [var only] && only == device;

    private static void JoinAll(List<SKRectI> areas)
    {
        for (var i = areas.Count - 1; i > 0; i--) Join(areas, 0, i);
    }

    private static void JoinCheapestPair(List<SKRectI> areas)
    {
        var (best, bestI, bestJ) = (long.MaxValue, 0, 1);
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var union = SKRectI.Union(areas[i], areas[j]);
                var added = Size(union) - Size(areas[i]) - Size(areas[j]);
                if (added < best) (best, bestI, bestJ) = (added, i, j);
            }
        }

        Join(areas, bestI, bestJ);
    }

    private static void Join(List<SKRectI> areas, int into, int from)
    {
        areas[into] = SKRectI.Union(areas[into], areas[from]);
        areas.RemoveAt(from);
    }

    private static long Size(SKRectI area) => (long)area.Width * area.Height;

    private static void Fit<T>(ref T[] array, int count)
    {
        if (array.Length < count) array = new T[Math.Max(count, array.Length * 2)];
    }

    private readonly record struct Entry(ulong Hash, SKRect Bounds);
}
