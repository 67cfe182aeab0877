using Box = Pyrrix.Engine.Geometry.Rect;

namespace Pyrrix.App.Session.Widgets;

/// <summary>
/// Where a seat's pop-ups come and go: beside the avatar, as they were built where that leaves every hand clear, or out
/// of the name plate once that has left the avatar for its hand. Left where the avatar was, an emoji or a call would
/// float by whichever hand lay nearest.
/// </summary>
internal sealed class PopUpsByPlate(IEnumerable<DisplayThingScript> popUps)
{
    private readonly List<(DisplayThingScript PopUp, Pose Home)> all = [.. popUps.Select(popUp => (popUp, Pose.Of(popUp)))];
    private readonly List<Box> taken = [];
    private readonly List<Box> moved = [];

    /// <summary>
    /// Each pop-up where it was built, unless that is not clear: then above the seat, below it, towards the middle of
    /// the screen or away from it, whichever is clear first. A pop-up lying on a neighbour's cards is read as theirs.
    /// Where they were built the pop-ups may meet, as drawn; one that had to move keeps off the others where it can.
    /// </summary>
    /// <param name="seat">The avatar with its plate, on the screen, as is what <paramref name="fits"/> is asked of.</param>
    public void ByAvatar(Box seat, Func<Box, bool> fits)
    {
        taken.Clear();
        moved.Clear();
        foreach (var (popUp, home) in all)
        {
            if (popUp.objToMove is not UiRect { Parent: UiRect parent } shown) continue;
            var homeBox = parent.ScreenBounds(Box.Around(home.Visible.XY(), shown.Size * popUp.visibleScale.XY()));
            var ways = Ways(parent.World, seat).Where(way => fits(NextTo(seat, way, homeBox.Size))).ToList();
            if ((fits(homeBox) && !moved.Exists(homeBox.Overlaps)) || ways.Count == 0)
            {
                taken.Add(homeBox);
                home.ApplyTo(popUp);
                continue;
            }

            var way = ways.Where(way => !taken.Exists(NextTo(seat, way, homeBox.Size).Overlaps)).Concat(ways).First();
            var box = NextTo(seat, way, homeBox.Size);
            taken.Add(box);
            moved.Add(box);
            var visible = parent.FromScreen(box.Center).WithZ(home.Visible.Z);
            var drift = (home.End - home.Visible).Length();
            new Pose(parent.FromScreen(seat.Center).WithZ(home.Start.Z), visible, visible + way.WithZ() * drift).ApplyTo(popUp);
        }
    }

    /// <summary>
    /// Each pop-up beside the plate, on the first side where it fits clear of the plate's own cards; one that finds its
    /// side taken by an earlier one goes on to another that fits, so that both can show at once.
    /// </summary>
    /// <param name="plate">The plate on the screen, as are the fan and what <paramref name="fits"/> is asked of.</param>
    /// <param name="away">The way from the fan to the plate.</param>
    public void Beside(Box plate, Box fan, Vector2 away, Func<Box, bool> fits)
    {
        var taken = new List<Vector2>();
        foreach (var (popUp, home) in all)
        {
            if (popUp.objToMove is not UiRect { Parent: UiRect seat } shown) continue;
            var size = seat.ScreenBounds(Box.Around(Vector2.Zero, shown.Size * popUp.visibleScale.XY())).Size;
            var ways = Ways(seat.World, plate, away);
            var free = ways.Where(way => Box.Around(Out(plate, way, away, size), size) is var box && fits(box) && !box.Overlaps(fan)).ToList();
            var way = free.Except(taken).Concat(free).DefaultIfEmpty(ways[0]).First();
            taken.Add(way);
            var visible = seat.FromScreen(Out(plate, way, away, size)).WithZ(home.Visible.Z);
            var drift = (home.End - home.Visible).Length();
            new Pose(seat.FromScreen(plate.Center).WithZ(home.Start.Z), visible, visible + way.WithZ() * drift).ApplyTo(popUp);
        }
    }

    private static Vector2[] Ways(World world, Box seat)
    {
        var towards = seat.Center.X < world.Viewport.Width / 2 ? Vector2.UnitX : -Vector2.UnitX;
        return [Vector2.UnitY, -Vector2.UnitY, towards, -towards];
    }

    /// <summary>A box of that size next to the seat on that side, an eighth of its own height off.</summary>
    private static Box NextTo(Box seat, Vector2 way, Vector2 size) =>
        Box.Around(seat.Center + way * (Vector2.Dot(Vector2.Abs(way), (seat.Size + size) / 2) + size.Y / 8), size);

    /// <summary>
    /// On from the plate, away from the hand, first: the name then stands between its cards and what it says. Then across
    /// the line from the hand to the plate, towards the middle of the screen before the other way.
    /// </summary>
    private static Vector2[] Ways(World world, Box plate, Vector2 away)
    {
        var across = new Vector2(Math.Abs(away.Y), Math.Abs(away.X));
        var middle = new Vector2(world.Viewport.Width, world.Viewport.Height) / 2;
        var towards = Vector2.Dot(middle - plate.Center, across) < 0 ? -across : across;
        return [away, towards, -towards];
    }

    /// <summary>
    /// The centre of a pop-up of that size that leaves the plate a third of its height on that side. Beside the plate, a
    /// pop-up larger than it reaches no nearer the hand than the plate does.
    /// </summary>
    private static Vector2 Out(Box plate, Vector2 way, Vector2 away, Vector2 size)
    {
        var centre = plate.Center + way * (Vector2.Dot(Vector2.Abs(way), (plate.Size + size) / 2) + plate.Height / 3);
        return way == away ? centre : centre + away * Math.Max(0, Vector2.Dot(Vector2.Abs(away), (size - plate.Size) / 2));
    }

    private readonly record struct Pose(Vector3 Start, Vector3 Visible, Vector3 End)
    {
        public static Pose Of(DisplayThingScript popUp) => new(popUp.startPos, popUp.visiblePos, popUp.endPos);

        public void ApplyTo(DisplayThingScript popUp) => (popUp.startPos, popUp.visiblePos, popUp.endPos) = (Start, Visible, End);
    }
}
