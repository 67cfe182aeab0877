using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Timers;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Session.Widgets;

/// <summary>Builds the seats around the table: an avatar in its turn ring over a name plate, with pop-ups for emojis and calls.</summary>
public static class SeatWidgets
{
    public const float Width = 280;
    public const float Height = 300;
    private const float AvatarSize = 200;
    private const float RingSize = 232;
    private const float PlateHeight = 64;
    private const float MostPlateWidth = 2 * Width;
    private const int NameSize = KitStyle.SmallSize + 6;
    private const float BubbleSize = 168;
    private const int TopPosition = 3;
    private const float MarkerSize = 72;
    private static readonly Color TimeColor = FixedColors.Gold;

    // At rest the glow has no size; while it beats it swells past the ring once a second.
    private static readonly List<PyrrTimeBarScript.MyKeyFrame> PulseFrames =
    [
        new(0, Vector3.Zero, Vector3.Zero),
        new(0.02f, Vector3.Zero, new Vector3(1.05f)),
        new(0.5f, Vector3.Zero, new Vector3(1.5f)),
        new(1, Vector3.Zero, new Vector3(1.05f)),
    ];

    /// <summary>Where a seat's emoji bubble appears, by table position: towards the middle of the table.</summary>
    private static readonly Vector2[] BubbleSides =
        [new(1, 0.6f), new(1, 0.3f), new(1, 0.3f), new(0, -1), new(-1, 0.3f), new(-1, 0.3f)];

    /// <summary>A seat at table position <paramref name="position"/> (0 is the local player's, then clockwise), centred on its node.</summary>
    public static PlayerIconDisplayScript Build(UiRect parent, int position, ISeatClicks? clicks)
    {
        var seat = new UiRect($"Seat{position}", parent, active: false) { Size = new Vector2(Width, Height) };
        var body = new UiRect("Body", seat).FillParent();
        var ring = Ring(body);
        var avatar = new UiRect("Avatar", body).Pin(Alignment.Top, new Vector2(AvatarSize), new Vector2(0, -(RingSize - AvatarSize) / 2));
        var image = avatar.Add(new Picture { Fit = PictureFit.KeepAspect });
        var name = Plate(body, BubbleSides[Math.Clamp(position, 0, BubbleSides.Length - 1)].X);

        // A tap on the name does what one on the avatar does: without the avatar, the name is all that the seat shows.
        var button = body.Add(new Button { Target = image, Colors = StateColors.None, TouchTarget = false });
        var widget = seat.Add(new PlayerIconDisplayScript
        {
            myPresentationLogic = clicks,
            myButton = button,
            playerImage = image,
            playerName = name,
            myTimeDisplayScript = ring,
            myEmoteDisplayScript = Bubble(seat, BubbleSides[Math.Clamp(position, 0, BubbleSides.Length - 1)]),
            myTolmDisplayScript = CallPopUp(seat, rises: position != TopPosition),
            visibleElementsList = [body],
        });
        button.Clicked.Bind(widget.OnMyIconClicked);
        seat.Active = true;
        return widget;
    }

    // Empty until its seat's turn starts: a bar that has not started still shows itself. The ring fills in twelfths, an
    // hourglass shows from half time on, and a glow beats behind it in the last part of the turn.
    private static PyrrTimeBarScript Ring(UiRect body)
    {
        var rect = new UiRect("TimeRing", body).Pin(Alignment.Top, new Vector2(RingSize));
        // The pulse poses the glow about its parent's pivot, which for the ring pinned at the top is its top edge.
        var glow = RingPart(new UiRect("PulseCentre", rect).FillParent(), "Pulse", "Shapes/turn-pulse-0", TimeColor);
        glow.LocalScale = Vector3.Zero;
        RingPart(rect, "Track", "Shapes/turn-ring", Color.Black.WithAlpha(0.25f));
        var fill = RingPart(rect, "Fill", "Shapes/turn-ring", TimeColor).Get<Picture>()!;
        fill.FillAmount = 0;
        var marker = new UiRect("HalfTime", rect, active: false).Pin(Alignment.TopRight, new Vector2(MarkerSize));
        marker.Add(new Picture { CornerRadius = MarkerSize / 2, Color = TimeColor, TouchTarget = false });
        new UiRect("Hourglass", marker).FillParent(new Edges(MarkerSize / 5)).Add(new Picture
        {
            Sprite = Resources.RequireSprite("Shapes/turn-marker"),
            Fit = PictureFit.KeepAspect,
            Color = FixedColors.Ink,
            TouchTarget = false,
        });
        return rect.Add(new PyrrTimeBarScript
        {
            baseObj = rect,
            currentRoundRenderer = fill,
            timeLimit = 20,
            thingToShowUp = marker,
            targetAnimObj = glow,
            animKeyFrames = [.. PulseFrames],
        });
    }

    private static UiRect RingPart(UiRect ring, string name, string sprite, Color color)
    {
        var part = new UiRect(name, ring).FillParent();
        part.Add(new Picture { Sprite = Resources.RequireSprite(sprite), Color = color, TouchTarget = false });
        return part;
    }

    /// <summary>
    /// Every plate is dark but the one of the seat whose turn it is, which lights up in the skin's main colour, in a ring
    /// that stands out on every felt.
    /// </summary>
    /// <param name="towardsMiddle">Which way the plate may widen for a long name: to the right, 1, to the left, -1.</param>
    private static Label Plate(UiRect body, float towardsMiddle)
    {
        var plate = new UiRect("NamePlate", body).Pin(Alignment.Bottom, new Vector2(Width, PlateHeight));
        PlateSurface(plate, SkinKeys.Pill);
        var lit = new UiRect("TurnPlate", plate, active: false);
        PlateSurface(FeltRing.RoundPill(lit, PlateHeight), SkinKeys.PillActive);
        // Every name keeps one size, which reads in the smallest window: a name too long for the widest plate, such as an
        // account's id before the player names it, is shortened rather than made smaller than the rest.
        var label = new UiRect("Name", plate).FillParent(new Edges(KitStyle.Step * 2, 0)).Add(new Label
        {
            FontSize = NameSize,
            Wrap = false,
            Ellipsis = true,
            Style = FontStyle.Bold,
            TouchTarget = true,
        });
        plate.Add(new TurnPlate { lit = lit, nameSkin = KitSkin.Text(label, SkinKeys.TextFont, FontColorIds.Text) });
        plate.Add(new PlateFit { name = label, least = Width, most = MostPlateWidth, towardsMiddle = towardsMiddle, margin = KitStyle.Step * 2 });
        return label;
    }

    private static void PlateSurface(UiRect rect, string skinKey)
    {
        rect.Add(new Picture { TouchTarget = false, Color = Color.White });
        KitSkin.Surface(rect, skinKey);
    }

    // Pops up beside the avatar, towards the table, and shrinks away again.
    private static DisplayThingScript Bubble(UiRect seat, Vector2 side)
    {
        var visible = new Vector3(side.X * (AvatarSize / 2 + BubbleSize / 2), side.Y * (AvatarSize / 2 + BubbleSize / 4) + Height / 2 - RingSize / 2, 0);
        var bubble = new UiRect("EmojiBubble", seat) { Size = new Vector2(BubbleSize) };
        bubble.Add(new Picture { Color = FixedColors.Cream, CornerRadius = BubbleSize / 2, TouchTarget = false });
        var emoji = new UiRect("Emoji", bubble).FillParent(new Edges(KitStyle.Step * 2)).Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        return seat.Add(new DisplayThingScript
        {
            myImage = emoji,
            objToMove = bubble,
            startPos = visible * 0.6f,
            visiblePos = visible,
            endPos = visible + new Vector3(0, 40, 0),
            startScale = Vector3.Zero,
            endScale = Vector3.Zero,
            showAnimTime = 0.25f,
            stayVisibleTime = 2.5f,
            hideAnimTime = 0.35f,
        });
    }

    // The call bursts out of the avatar towards the table; its two pictures are those of the game type, set when a game starts.
    private static DisplayThingScript CallPopUp(UiRect seat, bool rises)
    {
        var call = new UiRect("CallPopUp", seat) { Size = new Vector2(320, 240) };
        var picture = call.Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        var centre = new Vector3(0, Height / 2 - RingSize / 2, 0);
        var way = new Vector3(0, rises ? 1 : -1, 0);
        return seat.Add(new DisplayThingScript
        {
            myImage = picture,
            objToMove = call,
            startPos = centre,
            visiblePos = centre + way * 170,
            endPos = centre + way * 240,
            startScale = new Vector3(0.2f),
            endScale = new Vector3(0.9f),
            showAnimTime = 0.25f,
            stayVisibleTime = 1.6f,
            hideAnimTime = 0.4f,
        });
    }
}
