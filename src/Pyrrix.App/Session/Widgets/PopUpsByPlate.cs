using Box = Pyrrix.Engine.Geometry.Rect;

namespace Pyrrix.App.Session.Widgets;

/// <summary>
/// Where a seat's pop-ups come and go: beside the avatar, as they were built, or out of the name plate once that has
/// left the avatar for its hand. Left where the avatar was, an emoji or a call would float by whichever hand lay nearest.
/// </summary>
internal sealed class PopUpsByPlate(IEnumerable<DisplayThingScript> popUps)
{
    private readonly List<(DisplayThingScript PopUp, Pose Home)> all = [.. popUps.Select(popUp => (popUp, Pose.Of(popUp)))];

    public void AtHome()
    {
        foreach (var (popUp, home) in all) home.ApplyTo(popUp);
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
