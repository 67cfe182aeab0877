using Pyrrix.Lockstep.Ticks;
using Pyrrix.Simulation.Commands;
using Pyrrix.Simulation.Systems;

namespace Pyrrix.Simulation.Tests.Support;

/// <summary>A game driven tick by tick through commands. Every view acknowledges each step as soon as it may.</summary>
internal sealed class Table
{
    private const int TickLimit = 3600 * Tick.PerSecond;

    private readonly EventDispatcher dispatcher = new();

    /// <summary>Seats the people (all seats, unless fewer are asked for) and runs no further than their arrival.</summary>
    public Table(Rules rules, int? people = null, bool autopass = true, int seed = 1)
    {
        var players = Enumerable.Range(0, people ?? rules.numberOfPlayers).ToArray();
        Frame = new Frame(MatchConfig.FromByteArray(MatchConfig.ToByteArray(ConfigFor(rules, seed))), players, dispatcher);
        dispatcher.Subscribe<EventPresentationUpdate>(this, raised => Steps.Add(raised.presentationEvent));
        dispatcher.Subscribe<EventGainAchievement>(this, raised => Achievements.Add(raised.achievement));
        dispatcher.Subscribe<EventUpdateUI>(this, Hud.Add);
        dispatcher.Subscribe<EventSendEmojiChatEvent>(this, raised => Emotes.Add(raised.emojiChatEvent));
        var setup = PlayerSetup.ToByteArray(new PlayerSetup { autopass = autopass });
        Advance([.. players.Select(player => new TickInput(player, TickInputKind.PlayerData, setup))]);
    }

    public Frame Frame { get; }

    public Game Game => Frame.Game;

    public GameEventEnum Step => Game.presentationEventEnum;

    public int Seat => Game.currentHandIndex;

    public int[] HandSizes => [.. Game.hands.Select(hand => hand.GetSize())];

    public List<GameEvent> Steps { get; } = [];

    public List<Achievement> Achievements { get; } = [];

    public List<EventUpdateUI> Hud { get; } = [];

    public List<EmojiChatEvent> Emotes { get; } = [];

    /// <summary>Deals, then lays the given cards out for seat 0's turn. All others are in the deck.</summary>
    public static Table Arrange(Rules rules, string pile, params string[] hands)
    {
        var table = new Table(rules with { numberOfPlayers = (byte)hands.Length }).Settle();
        var game = table.Game;
        game.discardPile.cards = ParseCards(pile);
        game.hands.ForEach(hand => hand.cards = ParseCards(hands[hand.SeatIndex]));
        var laidOut = ParseCards($"{pile} {string.Join(' ', hands)}");
        game.deck.cards = [.. Deck.CreateDeckBasedOnRules(game.rules).cards.Except(laidOut)];
        table.Steps.Clear();
        table.Achievements.Clear();
        table.Hud.Clear();
        return table;
    }

    public void Advance(params TickInput[] inputs)
    {
        Frame.Advance(inputs);
        dispatcher.Deliver();
    }

    /// <summary>Runs one tick with this command in it.</summary>
    public void Send(int player, Command command) => Advance(Input(player, command));

    public void Leave(int player) => Advance(new TickInput(player, TickInputKind.Absent, []));

    public void RunTick() => Advance(Frame.Sync.mode == SyncMode.Waiting
        ? [.. Enumerable.Range(0, Frame.PlayerCount).Where(Frame.IsPresent).Select(player => Input(player, new Command_Sync()))]
        : []);

    /// <summary>Runs until the condition holds, and gives the seconds that took.</summary>
    public double RunUntil(Func<bool> condition)
    {
        var start = Frame.Number;
        while (!condition())
        {
            Assert.True(Frame.Number - start < TickLimit, $"The game hangs at {Step}.");
            RunTick();
        }

        return (double)(Frame.Number - start) / Tick.PerSecond;
    }

    /// <summary>Runs until the game waits for a person.</summary>
    public Table Settle()
    {
        RunUntil(() => Step is GAME_EVENT_PLAYER_TURN or GAME_EVENT_GAME_OVER);
        return this;
    }

    /// <summary>The seat whose turn it is sends the action.</summary>
    public Table Act(Command action)
    {
        Send(Seat, action);
        return Settle();
    }

    public Table Play(string card, bool call = true)
    {
        var action = Action(GAME_EVENT_PLAYER_ACTION_PUT_CARD, ParseCards(card));
        action.gameAction.tolm = call;
        return Act(action);
    }

    public Table Draw() => Act(Action(GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS));

    /// <summary>Moves all but this many cards from the deck to the bottom of the pile.</summary>
    public Table LeaveInDeck(int count)
    {
        Game.discardPile.cards.InsertRange(0, Game.deck.cards[count..]);
        Game.deck.cards = Game.deck.cards[..count];
        return this;
    }

    private static TickInput Input(int player, Command command) =>
        new(player, TickInputKind.Command, CommandTypes.ToByteArray(command));
}
