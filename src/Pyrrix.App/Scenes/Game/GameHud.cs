using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Timers;
using Pyrrix.App.Session.Widgets;

namespace Pyrrix.App.Scenes.Game;

/// <summary>What the table shows around the cards: the seats, the action button and the indicators of what must be matched.</summary>
internal sealed class GameHud
{
    public static readonly Color Gold = Color.Hex(0xf2b84b);
    public static readonly Color Cream = Color.Hex(0xfffaf0);
    public static readonly Color Ink = Color.Hex(0x1d2433);
    public static readonly Color Panel = Color.Hex(0x0b2430);

    private const float Radius = 40;

    public GameHud(UiRect canvas)
    {
        Seats = [.. Enumerable.Range(0, GameTable.Seats).Select(position => Seat(canvas, position))];
        ActionButton = ActionButtonOn(canvas);
        SortButton = canvas.IconButton("SortButton", "sort");
        SortButton.Rect.Pin(Alignment.Center, SortButton.Rect.SizeDelta);
        Suit = SuitIndicator(canvas);
        Rank = RankIndicator(canvas);
        Direction = DirectionIndicator(canvas);
    }

    public List<SeatNodes> Seats { get; }

    public DrawOrPassButtonDisplayScript ActionButton { get; }

    public Button SortButton { get; }

    public SuitDisplayScript Suit { get; }

    public RankDisplayScript Rank { get; }

    public DirectionDisplayScript Direction { get; }

    public IEnumerable<Node> Nodes =>
    [
        .. Seats.Select(seat => seat.Root), ActionButton.Node, SortButton.Node, Suit.Node, Rank.Node, Direction.Node,
    ];

    /// <summary>The pieces of one seat, which the seat's widget brings to life.</summary>
    internal sealed record SeatNodes(UiRect Root, Button Button, Picture Avatar, Label Name, Picture NamePill, PyrrTimeBarScript TimeBar);

    private static SeatNodes Seat(UiRect canvas, int position)
    {
        var root = new UiRect($"Seat{position}", canvas).Pin(Alignment.Center, new Vector2(200, 250));
        var timeRing = new UiRect("TimeBar", root).Pin(Alignment.Top, new Vector2(196, 196));
        var ring = timeRing.Add(new Picture { Sprite = Resources.RequireSprite("Shapes/ring"), Color = Gold, FillAmount = 0 });
        var bar = root.Add(new PyrrTimeBarScript { baseObj = timeRing, currentRoundRenderer = ring, roundParts = 0 });
        var avatarRect = new UiRect("Avatar", root).Pin(Alignment.Top, new Vector2(168, 168), new Vector2(0, -14));
        var avatar = avatarRect.Add(new Picture { Sprite = SpriteTables.Avatars.GetAvatarSprite(0, position) });
        var button = avatarRect.Add(new Button { Target = avatar });
        var pillRect = new UiRect("NamePill", root).Pin(Alignment.Bottom, new Vector2(200, 56), new Vector2(0, 8));
        var pill = pillRect.Add(new Picture { Color = position == 0 ? Gold : Panel.WithAlpha(0.92f), CornerRadius = 28 });
        var name = new UiRect("Name", pillRect).FillParent(new Edges(12, 0, 12, 0))
            .Add(new Label { FontSize = 30, Font = Font.SemiBold, Color = position == 0 ? Ink : Cream, Ellipsis = true, Wrap = false });
        return new SeatNodes(root, button, avatar, name, pill, bar);
    }

    private static DrawOrPassButtonDisplayScript ActionButtonOn(UiRect canvas)
    {
        var rect = new UiRect("ActionButton", canvas, active: false).Pin(Alignment.Center, new Vector2(300, 124));
        var face = rect.Add(new Picture { Color = Gold, CornerRadius = Radius });
        rect.Add(new Button { Target = face, Colors = StateColors.Default });
        var icon = new UiRect("Icon", rect).Pin(Alignment.Center, new Vector2(88, 88), new Vector2(-40, 0))
            .Add(new Picture { Color = Ink });
        var count = new UiRect("Count", rect).Pin(Alignment.Center, new Vector2(90, 90), new Vector2(60, 0))
            .Add(new Label { FontSize = 56, Font = Font.Bold, Color = Ink });
        return rect.Add(new DrawOrPassButtonDisplayScript
        {
            myImage = icon,
            myDrawNrText = count,
            drawOneSprite = Resources.RequireSprite("Icons/draw"),
            drawManySprite = Resources.RequireSprite("Icons/draw-many"),
            acceptSprite = Resources.RequireSprite("Icons/check"),
            skipSprite = Resources.RequireSprite("Icons/pass"),
            exchangeSprite = Resources.RequireSprite("Icons/exchange"),
        });
    }

    private static SuitDisplayScript SuitIndicator(UiRect canvas)
    {
        var rect = new UiRect("SuitIndicator", canvas).Pin(Alignment.Center, new Vector2(120, 120));
        var symbol = new UiRect("Suit", rect, active: false).Pin(Alignment.Center, new Vector2(76, 76));
        Badge(rect, symbol);
        return rect.Add(new SuitDisplayScript { myImage = symbol.Add(new Picture()), mySuitPicker = SpriteTables.Suits });
    }

    private static RankDisplayScript RankIndicator(UiRect canvas)
    {
        var rect = new UiRect("RankIndicator", canvas).Pin(Alignment.Center, new Vector2(120, 120));
        var text = new UiRect("Rank", rect, active: false).FillParent();
        Badge(rect, text);
        return rect.Add(new RankDisplayScript { myText = text.Add(new Label { FontSize = 64, Font = Font.Bold, Color = Ink }) });
    }

    /// <summary>A cream disc behind the content, shown while the content is.</summary>
    private static void Badge(UiRect indicator, UiRect content)
    {
        var badge = new UiRect("Badge", indicator, active: false).FillParent();
        badge.Add(new Picture { Color = Cream, CornerRadius = 60 });
        badge.SiblingIndex = 0;
        indicator.Add(new ShownWith(content, badge));
    }

    private static DirectionDisplayScript DirectionIndicator(UiRect canvas)
    {
        var rect = new UiRect("DirectionIndicator", canvas).Pin(Alignment.Center, new Vector2(520, 520));
        var clockwise = Resources.RequireSprite("Shapes/direction-clockwise");

        // A game starts clockwise.
        var image = rect.Add(new Picture { Sprite = clockwise, Color = Cream.WithAlpha(0.12f), TouchTarget = false });
        return rect.Add(new DirectionDisplayScript
        {
            myDirectionImage = image,
            clockwiseSprite = clockwise,
            counterClockwiseSprite = Resources.RequireSprite("Shapes/direction-counter-clockwise"),
        });
    }
}

/// <summary>Keeps a decoration active exactly while what it decorates is.</summary>
internal sealed class ShownWith(Node content, Node decoration) : Component
{
    protected override void OnUpdate() => decoration.Active = content.Active;
}
