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
        (CallToggle, CallAnimation) = CallButton(canvas);
        ActionButton = ActionButtonOn(canvas);
        MenuButton = canvas.IconButton("MenuButton", "menu");
        MenuButton.Rect.Pin(Alignment.Center, MenuButton.Rect.SizeDelta);
        SortButton = canvas.IconButton("SortButton", "sort");
        SortButton.Rect.Pin(Alignment.Center, SortButton.Rect.SizeDelta);
        Suit = SuitIndicator(canvas);
        Rank = RankIndicator(canvas);
        Direction = DirectionIndicator(canvas);
    }

    public List<PlayerIconDisplayScript> Seats { get; }

    public DrawOrPassButtonDisplayScript ActionButton { get; }

    public Button SortButton { get; }

    public Button MenuButton { get; }

    public SuitDisplayScript Suit { get; }

    public RankDisplayScript Rank { get; }

    public DirectionDisplayScript Direction { get; }

    public Toggle CallToggle { get; }

    public GifSimulatorScript CallAnimation { get; }

    public IEnumerable<Node> Nodes =>
    [
        .. Seats.Select(seat => seat.Node), ActionButton.Node, SortButton.Node, MenuButton.Node, CallToggle.Node, Suit.Node, Rank.Node, Direction.Node,
    ];

    /// <summary>A seat: the avatar in its turn ring, the name below, and the pictures of an emoji and of a call beside.</summary>
    private static PlayerIconDisplayScript Seat(UiRect canvas, int position)
    {
        var root = new UiRect($"Seat{position}", canvas).Pin(Alignment.Center, new Vector2(200, 250));
        var timeRing = new UiRect("TimeBar", root, active: false).Pin(Alignment.Top, new Vector2(196, 196));
        var ring = timeRing.Add(new Picture { Sprite = Resources.RequireSprite("Shapes/ring"), Color = Gold, FillAmount = 0 });
        var bar = root.Add(new PyrrTimeBarScript { baseObj = timeRing, currentRoundRenderer = ring, roundParts = 0 });
        var avatarRect = new UiRect("Avatar", root).Pin(Alignment.Top, new Vector2(168, 168), new Vector2(0, -14));
        var avatar = avatarRect.Add(new Picture());
        var button = avatarRect.Add(new Button { Target = avatar });
        var pillRect = new UiRect("NamePill", root).Pin(Alignment.Bottom, new Vector2(260, 64), new Vector2(0, 4));
        pillRect.Add(new Picture { Color = position == 0 ? Gold : Panel.WithAlpha(0.92f), CornerRadius = 32 });
        var name = new UiRect("Name", pillRect).FillParent(new Edges(12, 0, 12, 0))
            .Add(new Label { FontSize = 38, Font = Font.SemiBold, Color = position == 0 ? Ink : Cream, Ellipsis = true, Wrap = false });
        // A player without a name, as before the account is known, gets no empty pill.
        root.Add(new ShownWhile(() => name.Text.Length > 0, pillRect));
        var seat = root.Add(new PlayerIconDisplayScript
        {
            myButton = button,
            myTimeDisplayScript = bar,
            visibleElementsList = [avatarRect],
            playerName = name,
            playerImage = avatar,
            myEmoteDisplayScript = Flash(root, "Emoji", new Vector2(120, 60)),
            myTolmDisplayScript = Flash(root, "Call", new Vector2(-120, 60)),
        });
        button.Clicked.Bind(seat.OnMyIconClicked);
        return seat;
    }

    /// <summary>A picture beside the seat that pops up, stays a moment and fades.</summary>
    private static DisplayThingScript Flash(UiRect seat, string name, Vector2 offset)
    {
        var rect = new UiRect(name, seat).Pin(Alignment.Center, new Vector2(150, 150), offset);
        var image = rect.Add(new Picture { Color = Color.White.WithAlpha(0), TouchTarget = false });
        var place = rect.LocalPosition;
        return rect.Add(new DisplayThingScript
        {
            myImage = image,
            objToMove = rect,
            startPos = place,
            visiblePos = place,
            endPos = place + new Vector3(0, 40, 0),
            startScale = new Vector3(0.4f),
            endScale = Vector3.One,
        });
    }

    /// <summary>The last-card call: a button that plays the game type's call while it is on.</summary>
    private static (Toggle, GifSimulatorScript) CallButton(UiRect canvas)
    {
        var rect = new UiRect("CallToggle", canvas, active: false).Pin(Alignment.Center, new Vector2(180, 180));
        var back = rect.Add(new Picture { Color = Panel.WithAlpha(0.92f), CornerRadius = 90 });
        var glow = new UiRect("On", rect).FillParent().Add(new Picture { Sprite = Resources.RequireSprite("Shapes/ring"), Color = Gold, TouchTarget = false });
        var face = new UiRect("Face", rect).Pin(Alignment.Center, new Vector2(140, 140)).Add(new Picture { TouchTarget = false });
        var toggle = rect.Add(new Toggle { Target = back, OnMark = glow.Node });
        var gif = rect.Add(new GifSimulatorScript { targetImage = face, condToggle = toggle, targetAudioSource = rect.Add<SoundSource>() });
        return (toggle, gif);
    }

    private static DrawOrPassButtonDisplayScript ActionButtonOn(UiRect canvas)
    {
        var rect = new UiRect("ActionButton", canvas, active: false).Pin(Alignment.Center, new Vector2(300, 124));
        var face = rect.Add(new Picture { Color = Gold, CornerRadius = Radius });
        rect.Add(new Button { Target = face, Colors = StateColors.Default });
        var icon = new UiRect("Icon", rect).Pin(Alignment.Center, new Vector2(88, 88)).Add(new Picture { Color = Ink });
        var count = new UiRect("Count", rect).Pin(Alignment.Right, new Vector2(90, 90), new Vector2(-16, 0))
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
        indicator.Add(new ShownWhile(() => content.Active, badge));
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

/// <summary>Keeps a decoration active exactly while the condition holds, such as while what it decorates shows.</summary>
internal sealed class ShownWhile(Func<bool> condition, Node decoration) : Component
{
    protected override void OnUpdate() => decoration.Active = condition();
}
