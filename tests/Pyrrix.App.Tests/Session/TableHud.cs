/*
 * Builds a whole table for widget tests and answers the widgets' questions about the seats. The
 * constructor goes from the felt through chat, seats, the middle and the pop-ups, and keeps the
 * screen inactive until the references between them are set. The widgets find the players through
 * this object and send their requests to the shared RecordingSession. A test drives them through
 * the properties and then reads Session.Commands and Marked.
 */
using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Session.Chat;
using Pyrrix.App.Session.Scores;
using Pyrrix.App.Session.TableUi;
using Pyrrix.App.Session.Widgets;

namespace Pyrrix.App.Tests.Session;

/// <summary>
/// The table's widgets built the way the game scene builds them, around an empty felt, with this class in the
/// presenter's place: it seats the players and remembers what it was asked to do.
/// </summary>
internal sealed class TableHud : ISummaryTable
{
    /// <summary>
    /// One entry per seat position, not per player; SeatLayout says which positions a given number
    /// of players takes.
    /// </summary>
    private static readonly (Alignment Place, Vector2 Offset)[] Places =
    [
        (Alignment.BottomLeft, new(520, 200)), (Alignment.Left, new(240, -320)), (Alignment.Left, new(240, 360)),
        (Alignment.Top, new(-420, -200)), (Alignment.Right, new(-240, 360)), (Alignment.Right, new(-240, -320)),
    ];

    private static readonly string[] Names = ["You", "Mira", "Otto", "Juno", "Kasimir-Alexander", "Bea"];

    /// <summary>
    /// Seats in player order: with three players, entry 1 is the seat at position 2.
    /// </summary>
    private readonly List<PlayerIconDisplayScript> inUse = [];

    public TableHud(RecordingSession session, int players, int localPlayer = 0)
    {
        // Set before anything is built, because the code below passes Session on to the widgets.
        Session = session;
        this.localPlayer = localPlayer;
        // Stays inactive while it is being built, since Calls and Ui get some of their panels only
        // in BuildPopUps.
        var screen = new UiRect("Table", Canvas.Create("TableCanvas").Rect, active: false).FillParent();
        screen.Add(new Picture { Color = Color.Hex(0x0b2430) });
        var felt = new UiRect("Felt", screen).FillParent(new Edges(120, 140));
        felt.Add(new Picture { Color = Color.Hex(0x1f8a6d), CornerRadius = 480, TouchTarget = false });
        // Has to come before the seats, which are built with Chat.
        Chat = screen.Add(new EmojiChatScript { session = session, seats = this, myEmotePicker = SpriteTables.Emojis });
        playerDisplayScripts = [.. Places.Select((place, position) => Seat(screen, position, place))];
        inUse.AddRange(SeatLayout(players).Select(position => playerDisplayScripts[position]!));
        // All six seats are built, and those without a player are hidden.
        foreach (var seat in playerDisplayScripts) seat!.SetMyDisplayVisible(inUse.Contains(seat));
        // The middle comes first, because BuildPopUps sets references on Calls and Ui, which are
        // created here.
        BuildMiddle(screen);
        BuildPopUps(screen);
        screen.Active = true;
        Chat.InitMutedPlayersList(players);
        Calls.UpdateTolmImages();
        Chooser.InitEmoteSprites(SpriteTables.Emojis, [0, 3, 5]);
        foreach (var (seat, index) in inUse.Select((seat, index) => (seat, index)))
        {
            seat.SetNameDisplayed(Names[index]);
            // The first argument goes round 0, 1, 2, so player 4 gets the sprite for (1, 4).
            seat.SetPlayerIconDisplayed(SpriteTables.Avatars.GetAvatarSprite(index % 3, index));
        }
    }

    public RecordingSession Session { get; }

    public EmojiChatScript Chat { get; }

    public TableUiScript Ui { get; private set; } = null!;

    public LastCardCallScript Calls { get; private set; } = null!;

    public ChooseEmotePanelScript Chooser { get; private set; } = null!;

    public SummaryPanelController Summary { get; private set; } = null!;

    public TimerPenaltyPopUpScript Penalty { get; private set; } = null!;

    public TolmReminderPopUpScript Reminder { get; private set; } = null!;

    public List<int> Marked { get; } = [];

    public int localPlayer { get; }

    public int NumberOfHands => inUse.Count;

    public bool IsGameSetUp => true;

    public IReadOnlyList<PlayerIconDisplayScript?> playerDisplayScripts { get; }

    public IReadOnlyList<PlayerIconDisplayScript> currPlayerDisplayScripts => inUse;

    /// <summary>
    /// With three players this gives You, Mira and Otto, in the same order as inUse.
    /// </summary>
    public IReadOnlyList<string> currPlayerNames => Names[..inUse.Count];

    public IReadOnlyList<Sprite?> currPlayerIcons => [.. inUse.Select(seat => seat.playerImage!.Sprite)];

    public void EnterGameOverStep() { }

    /// <summary>
    /// senderId is an index into the seats in use, not a seat position, so it must be below
    /// NumberOfHands. The pop-up moves to where that seat is.
    /// </summary>
    public void SetEnemyOptionsPopUpPosition(int senderId) =>
        Chat.enemyOptionsPopUpScript!.Node.Position = currPlayerDisplayScripts[senderId].Node.Position;

    public void UpdateIconsEnabledStates() { }

    public void SetCurrentActivePlayer(int displayIndex) => Marked.Add(displayIndex);

    /// <summary>
    /// Three players take positions 0, 2 and 3. A number that is not listed, such as six, gets all
    /// six seats.
    /// </summary>
    private static int[] SeatLayout(int players) => players switch
    {
        2 => [0, 3],
        3 => [0, 2, 3],
        4 => [0, 2, 3, 4],
        5 => [0, 1, 2, 3, 4],
        _ => [0, 1, 2, 3, 4, 5],
    };

    private PlayerIconDisplayScript Seat(UiRect screen, int position, (Alignment Place, Vector2 Offset) place)
    {
        var holder = new UiRect($"Place{position}", screen).Pin(place.Place, new Vector2(SeatWidgets.Width, SeatWidgets.Height), place.Offset);
        return SeatWidgets.Build(holder, position, Chat);
    }

    private void BuildMiddle(UiRect screen)
    {
        var middle = new UiRect("Middle", screen).Pin(Alignment.Center, new Vector2(1600, 600));
        var suit = ChoicePanels.BuildSuitIndicator(middle, SpriteTables.Suits);
        suit.Rect.Pin(Alignment.Right, suit.Rect.Size, new Vector2(0, 110));
        var rank = ChoicePanels.BuildRankIndicator(middle);
        rank.Rect.Pin(Alignment.Right, rank.Rect.Size, new Vector2(0, -110));
        var direction = ChoicePanels.BuildDirection(middle);
        direction.Rect.Pin(Alignment.Left, direction.Rect.Size);
        // The callbacks given to widgets write into the same list as the session's own commands,
        // so a test sees the order across both.
        var action = ChoicePanels.BuildActionButton(screen, () => Session.Commands.Add("draw or pass"));
        action.Rect.Pin(Alignment.BottomRight, action.Rect.Size, new Vector2(-200, 120));
        var (toggle, gif) = LastCardWidgets.BuildCallToggle(screen);
        toggle.Rect.Pin(Alignment.BottomRight, toggle.Rect.Size, new Vector2(-720, 80));
        // Made before Ui, which takes it as lastCardCall; its reminder panel follows in
        // BuildPopUps.
        Calls = screen.Add(new LastCardCallScript
        {
            uiTolmToggle = toggle,
            tolmGifsList = [gif],
            tolmSpriteSettingsList = LastCardWidgets.CallRows(),
            session = Session,
            seats = this,
        });
        toggle.ValueChanged.Bind(_ => Calls.OnTolmTogglePressed());
        Ui = screen.Add(new TableUiScript
        {
            drawOrPassButtonScript = action,
            directionScript = direction,
            suitDisplayScript = suit,
            rankDisplayScript = rank,
            lastCardCall = Calls,
            session = Session,
            seats = this,
        });
    }

    private void BuildPopUps(UiRect screen)
    {
        Penalty = LastCardWidgets.BuildPenaltyPopUp(screen);
        Penalty.session = Session;
        Reminder = LastCardWidgets.BuildReminder(screen, null);
        Calls.tolmReminderPanelScript = Reminder;
        Ui.cardPassPanelScript = ChoicePanels.BuildCardPass(screen);
        // One blackout is shared by the choice panels, the chat pop-ups and the summary.
        var blackout = screen.AddBlackout();
        Ui.chooseSuitPanelScript = ChoicePanels.BuildSuitChoice(screen, blackout, SpriteTables.Suits, suit => Session.Commands.Add($"suit {suit}"));
        Ui.chooseRankPanelScript = ChoicePanels.BuildRankChoice(screen, blackout, rank => Session.Commands.Add($"rank {rank}"));
        // The same chooser object serves Chat both as its display script and as its panel script.
        Chooser = ChatWidgets.BuildEmoteChooser(screen, blackout, Chat);
        (Chat.emoteDisplayScript, Chat.emotePanelScript) = (Chooser, Chooser);
        Chat.enemyOptionsPopUpScript = ChatWidgets.BuildMutePopUp(screen, blackout, Chat);
        Summary = SummaryWidgets.Build(screen, blackout, Session);
    }
}
