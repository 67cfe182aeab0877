using Pyrrix.App.Session.Mirror;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Updates;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;

namespace Pyrrix.App.Session.Presenter;

/// <summary>The steps of the game's start, and the card moves that every step makes in the mirror.</summary>
public sealed partial class PresentationLogic
{
    private const string PlayerNameKey = "PLAYER_NAME", AvatarSetKey = "PLAYER_AVATAR_SET_ID", AvatarKey = "PLAYER_AVATAR_ID";

    /// <summary>Moves the card to the end of <paramref name="to"/>, also when it was there already.</summary>
    public static void SendCardToDeck(Card card, DeckScript from, DeckScript to)
    {
        card.containerIndex = to.deckId;
        var held = from.cards.IndexOf(card);
        if (held >= 0) from.cards.RemoveAt(held);
        to.cards.Add(card);
    }

    public static void SendCardsToDeck(GameEvent gameEvent, DeckScript from, DeckScript to)
    {
        foreach (var card in gameEvent.CardsInUse) SendCardToDeck(card, from, to);
    }

    public static void SendCardsToDeck(GameState givenState, GameEvent gameEvent, DeckScript from, DeckScript to) =>
        SendCardsToDeck(gameEvent, from, to);

    /// <summary>The cards as the simulation filed them.</summary>
    public static void AddCardsToDeck(DeckScript deck, GameEvent gameEvent) =>
        deck.cards.AddRange(gameEvent.CardsInUse);

    /// <summary>Copies of a frame's cards, filed under this pile.</summary>
    public static void AddCardsToDeck(DeckScript deck, IEnumerable<Card> cards) =>
        deck.cards.AddRange(cards.Select(card => GameState.CopyCard(card) with { containerIndex = deck.deckId }));

    /// <param name="onlineHumanPlayers">The room's players by actor number; null offline.</param>
    /// <param name="seed">The room's seed, from which every client names the bots alike; -1 offline.</param>
    public void CreateSetupGamefieldGameState(
        GameEvent gameEvent, int noOfPlayers, PlayerData? localPlayer,
        IReadOnlyDictionary<int, IReadOnlyDictionary<string, object?>>? onlineHumanPlayers, GameState gameState, int seed)
    {
        currGameState = gameState;
        gameState.SetNoOfPlayers(noOfPlayers);
        Enter(gameState, gameEvent);
        AddCardsToDeck(gameState.deck, gameEvent);
        if (gameState.humanHands.Count > 0)
        {
            ResetNamesAndIcons(noOfPlayers);
            SetAllBotNamesAndAvatars(seed);
            if (onlineHumanPlayers is not null) NameOnlinePlayers(gameState, onlineHumanPlayers);
            else if (localPlayer is not null) NameLocalPlayer(localPlayer);
        }

        StartTable(noOfPlayers);
    }

    public void CreateShuffleGameState(GameEvent gameEvent)
    {
        if (currGameState is not { } state) return;
        Enter(state, gameEvent);
        state.deck.cards.Clear();
        AddCardsToDeck(state.deck, gameEvent);
        Post(UpdateType.MOVE, UpdateType.DELAY, UpdateType.MOVE_SHUFFLE);
    }

    /// <summary>Changes the mirror only: the deal step that follows shows every seat's cards at once.</summary>
    public void CreateDealCardsToPlayerState(GameEvent gameEvent)
    {
        if (currGameState is not { } state) return;
        Enter(state, gameEvent);
        MoveEventCards(state.deck, state.GetHandWithDeckId(gameEvent.deckId));
    }

    public void CreateDealCardsGameState(GameEvent gameEvent)
    {
        if (currGameState is not { } state) return;
        Enter(state, gameEvent);
        Post(UpdateType.DEAL_ALT);
    }

    public void CreateDrawFirstCardGameState(GameEvent gameEvent)
    {
        if (currGameState is not { } state) return;
        Enter(state, gameEvent);
        MoveEventCards(state.deck, state.discardPile);
        Post(UpdateType.MOVE);
    }

    /// <summary>What the set-up and the restore share once the mirror holds the table.</summary>
    private void StartTable(int players, Action? beforeShowing = null)
    {
        InitMutedPlayersList(players);
        UpdateTolmImages();
        OnGameStarted();
        beforeShowing?.Invoke();
        Post(UpdateType.GAME_START);
        InitPreviewWall(CardGraphicsControllerScript.Instance?.Containers.ToList() ?? []);
    }

    private void ResetNamesAndIcons(int players)
    {
        currPlayerNames.Clear();
        currPlayerIcons.Clear();
        currPlayerNames.AddRange(Enumerable.Repeat("", players));
        currPlayerIcons.AddRange(Enumerable.Repeat<Sprite?>(null, players));
    }

    /// <summary>
    /// Names the people of a room. A player who has left, or whose properties have not arrived, keeps the name that the
    /// seat shows, with the first avatar.
    /// </summary>
    private void NameOnlinePlayers(GameState state, IReadOnlyDictionary<int, IReadOnlyDictionary<string, object?>> players)
    {
        foreach (var hand in state.humanHands)
        {
            var display = Wrap(hand.deckId - LocalPlayer - FirstHandDeckId);
            if (display < 0 || display >= currPlayerNames.Count) continue;
            var properties = players.GetValueOrDefault(hand.actorId);
            var name = properties?.GetValueOrDefault(PlayerNameKey) as string ?? currPlayerNames[display];
            SetPlayerNameAndAvatar(display, name, IntOf(properties, AvatarSetKey), IntOf(properties, AvatarKey));
        }

        static int IntOf(IReadOnlyDictionary<string, object?>? properties, string key) =>
            properties?.GetValueOrDefault(key) is int value ? value : 0;
    }

    /// <summary>The display name, or the backend id while the player has none.</summary>
    private void NameLocalPlayer(PlayerData player)
    {
        var name = player.backendDisplayName.Length > 0 ? player.backendDisplayName : player.backendId ?? "";
        SetPlayerNameAndAvatar(0, name, player.avatarSetId, player.avatarId);
    }

    /// <summary>Moves the mirror event's cards between two piles of the mirror; a pile that it lacks moves nothing.</summary>
    private void MoveEventCards(DeckScript? from, DeckScript? to)
    {
        if (currGameState is not { } state || from is null || to is null) return;
        SendCardsToDeck(state.presentationEvent, from, to);
    }

    /// <summary>Posts the mirror once for each type, in order.</summary>
    private void Post(params ReadOnlySpan<UpdateType> types)
    {
        if (interfaceScript is null || currGameState is not { } state) return;
        foreach (var type in types) interfaceScript.UpdateGraphics(state, type, -1, false);
    }
}
