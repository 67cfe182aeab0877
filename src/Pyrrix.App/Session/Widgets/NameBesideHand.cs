using Pyrrix.CardTable.Containers;
using Box = Pyrrix.Engine.Geometry.Rect;

namespace Pyrrix.App.Session.Widgets;

/// <summary>
/// Without the avatar over it, a seat's name plate leaves its place for the side of the hand's fan nearest that place,
/// so that the name still reads as the hand's: under the avatar the two belonged together, alone the plate would float.
/// Wherever the seat shows, its pop-ups come out of it onto no hand's cards.
/// </summary>
public sealed class NameBesideHand : Component
{
    private const int Sides = 4;

    public UiRect? plate;

    /// <summary>The plate stays at its place while this shows.</summary>
    public Node? avatar;

    public CardContainerScript? hand;

    /// <summary>Every hand and pile on the table: a pop-up on another hand's cards reads as that hand's, and hides them.</summary>
    public List<CardContainerScript> piles = [];

    /// <summary>Whether the plate may lie at a rectangle of the screen; a side where it may not is passed over.</summary>
    public Func<Box, bool> isClear = _ => true;

    /// <summary>The seat's call and emoji bubble, which come out of the plate wherever it sits alone; the first chooses first.</summary>
    public List<DisplayThingScript> popUps = [];

    /// <summary>The table's buttons, which the pop-ups keep off while they show: lying under one, a pop-up is lost.</summary>
    public List<UiRect> controls = [];

    /// <summary>
    /// The other seats' plates, which this one keeps off: in a tall window the seats at either side face each other close
    /// by, and two plates widened for long names met in the middle and lay over each other.
    /// </summary>
    public List<UiRect> otherPlates = [];

    // The way from the fan to the plate on each side.
    private static readonly Vector2[] Away = [-Vector2.UnitX, Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    private readonly Vector2[] sides = new Vector2[Sides];
    private readonly List<Box> laid = [];
    private Vector2? home;
    private PopUpsByPlate? poses;

    // What the places were worked out from: the same again places everything where it is, so nothing is redone.
    private (Box? Fan, Vector2 Size, Vector2 Window, int Controls, Vector2 At, int Piles)? placedFor;

    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (plate is not { Parent: UiRect parent }) return;
        home ??= plate.AnchoredPosition;
        poses ??= new PopUpsByPlate(popUps);
        var fan = avatar is { ActiveInTree: false } && hand is { Node.ActiveInTree: true } ? FanBox(hand, parent) : (Box?)null;
        var window = new Vector2(World.Viewport.Width, World.Viewport.Height);
        var controlsShown = ShownControls();
        var pilesLaid = PilesLaid();
        if (placedFor == (fan, plate.Size, window, controlsShown, plate.AnchoredPosition, pilesLaid)) return;
        MeasurePiles(parent);
        Place(plate, parent, fan);
        placedFor = (fan, plate.Size, window, controlsShown, plate.AnchoredPosition, pilesLaid);
    }

    private void Place(UiRect plate, UiRect parent, Box? fan)
    {
        if (fan is not { } box || (BesideHand(plate, parent, box) ?? Narrowed(plate, parent, box)) is not var (position, side))
        {
            plate.AnchoredPosition = home!.Value;
            poses!.ByAvatar(SeatBounds(plate), screen => InWindow(screen) && Uncovered(screen));
            return;
        }

        plate.AnchoredPosition = position;
        poses!.Beside(parent.ScreenBounds(Box.Around(sides[side], plate.Size)), parent.ScreenBounds(box), Away[side], OffTheControls);
    }

    /// <summary>
    /// A plate widened for a long name that finds no place beside the hand goes back to the width of a short name, which
    /// shortens the name, and is placed again.
    /// </summary>
    private (Vector2 Position, int Side)? Narrowed(UiRect plate, UiRect parent, Box fan)
    {
        if (plate.Get<PlateFit>() is not { } fit || plate.SizeDelta.X <= fit.least) return null;
        plate.SizeDelta = plate.SizeDelta with { X = fit.least };
        return BesideHand(plate, parent, fan);
    }

    /// <summary>The plate and, while it shows, the avatar over it, on the screen.</summary>
    private Box SeatBounds(UiRect plate)
    {
        var bounds = plate.ScreenBounds();
        if (avatar is not UiRect { ActiveInTree: true } face) return bounds;
        var shown = face.ScreenBounds();
        return Box.Between(Vector2.Min(bounds.Min, shown.Min), Vector2.Max(bounds.Max, shown.Max));
    }

    /// <summary>Where a pile lays its cards changes only with their number and its place: these tell when to measure again.</summary>
    private int PilesLaid()
    {
        var key = new HashCode();
        foreach (var pile in piles)
        {
            key.Add(pile.Node.ActiveInTree);
            key.Add(pile.myCards.Count);
            key.Add(pile.Node.Position);
        }

        return key.ToHashCode();
    }

    private void MeasurePiles(UiRect parent)
    {
        laid.Clear();
        foreach (var pile in piles)
        {
            if (pile.Node.ActiveInTree) laid.Add(parent.ScreenBounds(FanBox(pile, parent)));
        }
    }

    /// <summary>One bit for each control that shows.</summary>
    private int ShownControls()
    {
        var shown = 0;
        for (var i = 0; i < controls.Count; i++)
        {
            if (controls[i].ActiveInTree) shown |= 1 << i;
        }

        return shown;
    }

    private bool OffTheControls(Box screen) => Fits(screen) && Uncovered(screen);

    /// <summary>
    /// Over none of the table's buttons that show, and over no cards of a hand or a pile. A fan's box is wider than its
    /// tilted cards at its corners, so a pop-up may reach a little way into it.
    /// </summary>
    private bool Uncovered(Box screen) =>
        !controls.Exists(control => control.ActiveInTree && control.ScreenBounds().Overlaps(screen)) &&
        !laid.Exists(cards => cards.Grow(-screen.Height / 8).Overlaps(screen));

    /// <summary>The anchored position beside the fan and the side it is on, or none when no side of it is clear.</summary>
    private (Vector2 Position, int Side)? BesideHand(UiRect name, UiRect parent, Box fan)
    {
        // Worked out in the parent's space, with the plate's centre: its anchored position is its pivot's.
        var anchor = name.LocalPosition.XY() - name.AnchoredPosition + (new Vector2(0.5f) - name.Pivot) * name.Size;
        var from = anchor + home!.Value;
        PlaceSides(fan, from, name.Size);

        // Nearest first: the plate moves as little as it can from where the avatar left it.
        Span<bool> tried = stackalloc bool[Sides];
        for (var attempt = 0; attempt < Sides; attempt++)
        {
            var best = -1;
            for (var i = 0; i < Sides; i++)
            {
                if (tried[i]) continue;
                if (best < 0 || Vector2.DistanceSquared(sides[i], from) < Vector2.DistanceSquared(sides[best], from)) best = i;
            }

            tried[best] = true;
            var screen = parent.ScreenBounds(Box.Around(sides[best], name.Size));
            if (Fits(screen) && OffTheOtherPlates(screen)) return (sides[best] - anchor, best);
        }

        return null;
    }

    /// <summary>A plate's centre a third of its height off each side of the box, as near the seat as the side goes.</summary>
    private void PlaceSides(Box box, Vector2 from, Vector2 size)
    {
        var (half, gap) = (size / 2, size.Y / 3);
        var along = Vector2.Clamp(from, box.Min + half, box.Max - half);
        along = new Vector2(box.Width < size.X ? box.Center.X : along.X, box.Height < size.Y ? box.Center.Y : along.Y);
        sides[0] = new(box.Min.X - gap - half.X, along.Y);
        sides[1] = new(box.Max.X + gap + half.X, along.Y);
        sides[2] = new(along.X, box.Max.Y + gap + half.Y);
        sides[3] = new(along.X, box.Min.Y - gap - half.Y);
    }

    private bool OffTheOtherPlates(Box screen) => !otherPlates.Exists(other => other.ActiveInTree && other.ScreenBounds().Overlaps(screen));

    private bool Fits(Box screen) => InWindow(screen) && isClear(screen);

    private bool InWindow(Box screen) => new Box(Vector2.Zero, new Vector2(World.Viewport.Width, World.Viewport.Height)).Contains(screen);

    /// <summary>The upright box in the parent's space around the places where a hand or pile lays its cards, flying or not.</summary>
    private static Box FanBox(CardContainerScript fan, UiRect parent)
    {
        // An empty hand, such as the winner's, is taken for one card where its fan would begin.
        var (min, max) = (-fan.GetBaseSize().XY() / 2, fan.GetBaseSize().XY() / 2);
        if (fan.myCards.Count > 0) (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < fan.myCards.Count; i++)
        {
            var (position, rotation) = (fan.CalcCardLocalPos(i, false), fan.CalcCardLocalRotation(i));
            var scale = fan.CalcCardLocalScale(i);
            for (var corner = 0; corner < Sides; corner++)
            {
                var point = fan.myCards[i].GetCornerLocalCoord(corner % 2 == 0, corner < 2, rotation, position, scale).XY();
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }

        // A card that the player picks rises out of the fan, and must not rise under the plate.
        var lift = fan.useSelectionExtraOffset ? fan.selectionExtraOffset.XY() : Vector2.Zero;
        (min, max) = (Vector2.Min(min, min + lift), Vector2.Max(max, max + lift));
        return Box.Between(parent.FromScreen(fan.Node.ToScreen(min)), parent.FromScreen(fan.Node.ToScreen(max)));
    }
}
