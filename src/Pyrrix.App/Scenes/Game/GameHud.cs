using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Session.Widgets;
using Pyrrix.CardTable.Containers;

namespace Pyrrix.App.Scenes.Game;

/// <summary>What the table shows around the cards: the seats, the buttons and the indicators of what must be matched.</summary>
internal sealed class GameHud
{
    /// <param name="felt">Where what lies on the table goes, behind the cards.</param>
    public GameHud(UiRect canvas, UiRect felt, Action drawOrPass)
    {
        Seats = [.. Enumerable.Range(0, GameTable.Seats).Select(position => Seat(canvas, position))];
        ActionButton = ChoicePanels.BuildActionButton(canvas, drawOrPass);
        (CallToggle, CallAnimation) = LastCardWidgets.BuildCallToggle(canvas);
        CallToggle.Node.Active = false;
        MenuButton = IconButton(canvas, "MenuButton", "menu");
        SortButton = IconButton(canvas, "SortButton", "sort");

        // Shown by the session only for a game with a fixed seed, whose moves it then reports.
        ShareButton = IconButton(canvas, "ShareButton", "share");
        ShareButton.Node.Active = false;
        Suit = ChoicePanels.BuildSuitIndicator(canvas, SpriteTables.Suits);
        Rank = ChoicePanels.BuildRankIndicator(canvas);
        Direction = ChoicePanels.BuildDirection(felt);
    }

    public List<PlayerIconDisplayScript> Seats { get; }

    /// <summary>
    /// Binds each seat to the hand at its position: its plate lights up as the card table's mark of whose turn it is, and
    /// without avatars the name moves beside the hand's cards, clear of the table's rim, and the emoji and the call come
    /// out of it. With or without, those two keep off the cards of every hand and pile.
    /// </summary>
    public void SeatBy(IReadOnlyList<CardContainerScript> hands, IEnumerable<CardContainerScript> piles, TableFelt rim)
    {
        List<UiRect> controls = [ActionButton.Rect, SortButton.Rect, MenuButton.Rect, ShareButton.Rect, CallToggle.Rect];
        List<UiRect> plates = [.. Seats.Select(seat => seat.Node.GetBelow<TurnPlate>()?.Node).OfType<UiRect>()];
        foreach (var (seat, hand) in Seats.Zip(hands))
        {
            if (seat.Node.GetBelow<TurnPlate>() is not { lit: { } lit, Node: UiRect plate }) continue;
            hand.onThisMarkedObjsList.Add(lit);
            seat.Node.Add(new NameBesideHand
            {
                plate = plate,
                avatar = seat.playerImage?.Node,
                hand = hand,
                piles = [.. hands, .. piles],
                isClear = rim.IsClear,
                // The call chooses first: it is the larger, and tells more of the game.
                popUps = [.. new[] { seat.myTolmDisplayScript, seat.myEmoteDisplayScript }.OfType<DisplayThingScript>()],
                controls = controls,
                otherPlates = [.. plates.Where(other => other != plate)],
            });
        }
    }

    public DrawOrPassButtonDisplayScript ActionButton { get; }

    public Toggle CallToggle { get; }

    public GifSimulatorScript CallAnimation { get; }

    public Button MenuButton { get; }

    public Button SortButton { get; }

    public Button ShareButton { get; }

    public SuitDisplayScript Suit { get; }

    public RankDisplayScript Rank { get; }

    public DirectionDisplayScript Direction { get; }

    public IEnumerable<Node> Nodes =>
    [
        .. Seats.Select(seat => seat.Node), ActionButton.Node, CallToggle.Node, MenuButton.Node, SortButton.Node, ShareButton.Node, Suit.Node, Rank.Node,
        Direction.Node,
    ];

    /// <summary>
    /// The option to hide the seat icons hides the avatar and its ring; the name stays, so that the table always says who
    /// sits where.
    /// </summary>
    private static PlayerIconDisplayScript Seat(UiRect canvas, int position)
    {
        var seat = SeatWidgets.Build(canvas, position, clicks: null);
        seat.visibleElementsList = [seat.playerImage?.Node, seat.myTimeDisplayScript?.Node];

        // A player without a name, as before the account is known, gets no empty plate.
        if (seat.playerName is { Node.Parent: { } plate } name) seat.Node.Add(new ShownWhile(() => name.Text.Length > 0, plate));
        return seat;
    }

    private static Button IconButton(UiRect canvas, string name, string icon)
    {
        var button = canvas.IconButton(name, icon);
        button.Rect.Pin(Alignment.Center, button.Rect.SizeDelta);
        return button;
    }
}

/// <summary>Keeps a node active exactly while the condition holds.</summary>
internal sealed class ShownWhile(Func<bool> condition, Node shown) : Component
{
    // What the condition reads changes with the picture, whose every change comes with frames of its own.
    protected override double UpdateDue => AtRest;

    protected override void OnUpdate() => shown.Active = condition();
}
