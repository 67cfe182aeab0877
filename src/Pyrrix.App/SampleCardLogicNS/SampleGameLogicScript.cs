/*
 * Runs the turn loop between the game's state and the card table. OnStart deals and posts the
 * opening steps. When the table reports its animations finished, PlayerTurnEnd picks the next seat
 * and starts a pause; OnUpdate counts it down, then waits for the person or makes a computer move,
 * whose animation leads back to PlayerTurnEnd. currGamePhase decides which of these steps may act,
 * and Post brings a changed state to the interface.
 */
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Skins.Loaders;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Updates;

namespace Pyrrix.App.SampleCardLogicNS;

/// <summary>
/// A small game on the card table: four seats, the person in seat 0. It keeps the game, runs the turns and the computer
/// players, and answers the table when the person touches it.
/// </summary>
public sealed partial class SampleGameLogicScript : Component
{
    public const string SceneName2D = "SampleGameScene", SceneName3D = "Sample3DGameScene";

    public SampleGraphicInterfaceScript? interfaceScript;
    public int playersNumber = 4;
    public float timeBetweenTurns = 1;
    public float betweenMovesTimer = 1;
    public SampleGameState? currGameState;
    public GamePhase currGamePhase = GamePhase.GAME_STARTING;

    /// <summary>The top of the discard pile is a spade after the last move, which sends the turn backwards.</summary>
    public bool lastCardWasSpade;
    public bool showDebugLogs;

    private SampleGameState State => currGameState ??= CreateStartGameState();

    public void To2DScene() => LoadInPlace(SceneName2D);

    public void To3DScene() => LoadInPlace(SceneName3D);

    public void SetCardSkinSet(int id) => CardSetLoaderScript.instance?.SetLoadedCardSet(id);

    public void PrepareCardSkinSet(int id) => CardSetLoaderScript.instance?.DownloadThingsForCardSet(id);

    public void DeleteThingsForSkinSet(int id) => CardSetLoaderScript.instance?.DeleteThingsForCardSet(id, -1);

    public void OnCardSkinSetLoaded()
    {
        var controller = CardGraphicsControllerScript.Instance;
        controller?.UpdateCardSpritesLists(true);
        controller?.UpdateCardsSizes(true, true);
        controller?.ReArrangeContainers();
    }

    /// <summary>
    /// Also ends the opening deal: in GAME_STARTING it is not the person's turn, so PlayerTurnEnd
    /// picks the opener. During the person's turn an ending animation changes nothing.
    /// </summary>
    public void OnCardAnimationEnd()
    {
        if (showDebugLogs) Log.Info("SampleGameLogicScript:  EventAnimationsFinished received.");
        if (!IsPlayersTurn()) PlayerTurnEnd();
    }

    /// <summary>
    /// Hands over a copy, because the interface keeps a reference to the state it receives and
    /// would otherwise see later changes.
    /// </summary>
    public bool SendUpdateGraphicsWithStateCopy(SampleGameState gameState, UpdateType updateType) =>
        Post(new SampleGameState(gameState), updateType);

    protected override void OnStart()
    {
        currGamePhase = GamePhase.GAME_STARTING;
        if (CardGraphicsInterfaceScript.Instance is { } engine)
        {
            engine.cardLogicScript = this;
            engine.EventAnimationsFinished += OnCardAnimationEnd;
        }
        else
        {
            Log.Error("SampleGameLogicScript.Start: CardGraphicsInterfaceScript.Instance is null!");
        }

        currGameState = CreateStartGameState();
        interfaceScript ??= CardGraphicsInterfaceScript.Instance as SampleGraphicInterfaceScript;
        if (interfaceScript.IsAlive())
        {
            // Each Post turns the cards into a list at once, so the same state can be changed for
            // the next step without altering those already posted.
            Post(currGameState, UpdateType.GAME_START);
            SetPreDealState(currGameState);
            Post(currGameState, UpdateType.MOVE_SHUFFLE);
            Post(currGameState, UpdateType.DELAY);
            DealCardsInState(currGameState);
            Post(currGameState, UpdateType.DEAL_ALT);
        }

        // Subscribed before the first set is requested, so that its loaded event is not missed.
        CardSetLoaderScript.instance?.EventNewSetLoaded += OnCardSkinSetLoaded;
        SetCardSkinSet(0);
    }

    protected override void OnUpdate()
    {
        if (currGamePhase != GamePhase.BETWEEN_MOVES) return;
        betweenMovesTimer -= Clock.Delta;
        if (betweenMovesTimer > 0) return;
        if (IsGameEnd(State))
        {
            currGamePhase = GamePhase.GAME_END;
            return;
        }

        // Cleared before the move, so a spade from an earlier turn does not send this one
        // backwards when no card is laid.
        lastCardWasSpade = false;
        currGamePhase = GamePhase.PLAYERS_MOVE;
        if (State.currentPlayer == State.userControllerPlayer)
        {
            Post(State, UpdateType.UPDATE_UI);
            return;
        }

        // A move that was made ends with its animation. Without a move there is none to wait for,
        // so the turn ends here, or the game would stay in PLAYERS_MOVE.
        if (CPUMakeAMove(State, State.currentPlayer)) Post(State, UpdateType.MOVE_DELAY);
        else PlayerTurnEnd();
    }

    protected override void OnDestroy()
    {
        CardGraphicsInterfaceScript.Instance?.EventAnimationsFinished -= OnCardAnimationEnd;
        CardSetLoaderScript.instance?.EventNewSetLoaded -= OnCardSkinSetLoaded;
    }

    /// <summary>Ends the turn of the current seat and finds the next one.</summary>
    public void PlayerTurnEnd()
    {
        // Ignored in BETWEEN_MOVES and GAME_END, so an animation that ends during the pause does
        // not pass the turn on a second time.
        if (currGamePhase is not (GamePhase.GAME_STARTING or GamePhase.PLAYERS_MOVE)) return;
        currGamePhase = GamePhase.BETWEEN_MOVES;
        var state = State;
        // The end is checked first, and -1 then leaves no seat to play. Otherwise a negative seat
        // means that nobody has opened yet.
        if (IsGameEnd(state)) state.currentPlayer = -1;
        else if (state.currentPlayer < 0) state.currentPlayer = GetPlayerIdWithNineHeart(state) is >= 0 and var opener ? opener : FallbackOpener(state);
        else if (lastCardWasSpade) DecreasePlayerNr(ref state.currentPlayer, state);
        else IncreasePlayerNr(ref state.currentPlayer, state);

        // Before the person's turn the timer keeps what the last countdown left, zero or less, so
        // the next OnUpdate hands over without a pause.
        if (state.currentPlayer != state.userControllerPlayer) betweenMovesTimer = timeBetweenTurns;
        Post(state, UpdateType.UPDATE_UI);
    }

    /// <summary>The person takes up to three cards from the discard pile, which keeps its bottom card.</summary>
    public void PlayerTakeCards()
    {
        if (!IsPlayersTurn() || State.discardPile.cardsList.Count <= 1) return;
        SetPlayerTakesThreeState(State, State.userControllerPlayer);
        Post(State, UpdateType.MOVE_DELAY);
        // Ends the turn directly, since OnCardAnimationEnd does nothing while it is still the
        // person's turn.
        PlayerTurnEnd();
    }

    public bool IsPlayersTurn(SampleGameState? state = null) =>
        currGamePhase == GamePhase.PLAYERS_MOVE && (state ?? State) is var game && game.currentPlayer == game.userControllerPlayer;

    public void UpdateWasLastCardSpade(SampleGameState state) => lastCardWasSpade = state.discardPile.Top?.suit == CardSuits.SPADE;

    /// <summary>Without the nine of hearts in any hand the last seat opens.</summary>
    private static int FallbackOpener(SampleGameState state) => -1 + state.playerHands.Count;

    private static void LoadInPlace(string scene) => NVSSceneLoader.FindInstance()?.LoadScenes([new SceneConfig(scene)]);

    private bool Post(SampleGameState state, UpdateType updateType, bool keepCardsInOrder = false) =>
        interfaceScript.OrNull()?.UpdateGraphics(state, updateType, -1, keepCardsInOrder) ?? false;
}
