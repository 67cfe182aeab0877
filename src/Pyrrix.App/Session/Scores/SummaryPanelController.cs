using System.Globalization;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Session.TableUi;
using Pyrrix.App.Session.Widgets;
using Pyrrix.Simulation.Play;
using DealSummary = Pyrrix.Simulation.Play.Summary;

namespace Pyrrix.App.Session.Scores;

/// <summary>
/// The standings after a deal: a column for each player, a row for each deal so far and the totals. While another deal
/// follows, a countdown runs and the button deals it; at the end of the game the button ends the game.
/// </summary>
public sealed partial class SummaryPanelController : PanelDisplayBaseScript, EventsReceiverInterface
{
    public const float NextDealCountdown = 30;

    // A countdown that stands at whole seconds changes at its next decrease.
    private const float SmallestWait = 0.001f;

    public Label? gameOverText;
    public Button? buttonGameOver;

    /// <summary>The caption inside <see cref="buttonGameOver"/>.</summary>
    public Label? buttonGameOverText;

    public Label? nextGameInText;
    public string nextGameKey = "NEXT_GAME_IN";

    /// <summary>Makes a score row under the given parent; null when none can be made.</summary>
    public Func<UiRect, ScoresRowScript?>? originalRowScript;

    /// <summary>Makes the stripe that lies behind every second row.</summary>
    public Func<UiRect, UiRect?>? originalRowStripe;

    public float rowHeight = 50;
    public List<PlayerInfoColumnDisplayScript?> playerDisplayScripts = [];
    public List<PlayerIconImageScript?> playerIconScripts = [];
    public ScoresRowScript? totalRowScript;
    public UiRect? playerVertLineObj;
    public UiRect? panelRect;
    public UiRect? scrolledContentRTransform;
    public List<Node?> objsToDisableOnGameEnd = [];
    public ITableSession? session;

    private readonly List<ScoresRowScript> currentRowScripts = [];
    private readonly List<UiRect> currentRowStripes = [];

    // The button acts once for each summary: a double click or a late countdown must not deal twice.
    private bool buttonArmed;

    public float countdownValue { get; private set; }

    public DealSummary? summary { get; private set; }

    public int currNrOfPlayers { get; private set; } = 2;

    /// <summary>Columns count from the local player's hand; set before the scores are shown.</summary>
    public int localDeckId { get; set; } = 2;

    public IReadOnlyList<ScoresRowScript> CurrentRows => currentRowScripts;

    public IReadOnlyList<UiRect> CurrentStripes => currentRowStripes;

    private bool IsMasterClient => session?.IsMasterClient ?? true;

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (appEvent == AppEvent.MPEventMasterClientChanged) MasterClientSwitched();
    }

    /// <summary>Only a summary with a deal to come changes hands; the button that ends the game is everyone's.</summary>
    public void MasterClientSwitched()
    {
        if (summary is { nextRound: true }) buttonGameOver?.Node.Active = IsMasterClient;
    }

    public void SetPlayersNumber(int players)
    {
        for (var i = 0; i < playerIconScripts.Count; i++) playerIconScripts[i]?.Node.Active = i < players;
        foreach (var row in currentRowScripts) row.SetNumberOfTextsVisible(players);
        totalRowScript?.SetNumberOfTextsVisible(players);
        currNrOfPlayers = players;
        UpdatePlayerVertLine();
    }

    public void UpdatePlayerVertLine()
    {
        if (playerVertLineObj is null || panelRect is null || currNrOfPlayers <= 0) return;
        var width = panelRect.Size.X;
        playerVertLineObj.LocalPosition = playerVertLineObj.LocalPosition with { X = width / currNrOfPlayers - width * 0.5f };
    }

    public void SetPlayerNames(IReadOnlyList<string> names)
    {
        for (var i = 0; i < names.Count; i++) SetGivenPlayerName(i, names[i]);
    }

    public void SetGivenPlayerName(int index, string name) => playerDisplayScripts.ElementAtOrDefault(index)?.SetName(name);

    public void SetPlayerIcons(IReadOnlyList<Sprite?> icons)
    {
        for (var i = 0; i < icons.Count; i++) SetGivenPlayerIcon(i, icons[i]);
    }

    public void SetGivenPlayerIcon(int index, Sprite? icon) => playerIconScripts.ElementAtOrDefault(index)?.SetPlayerIcon(icon);

    public void ClearPlayerValues()
    {
        foreach (var column in playerDisplayScripts) column?.ClearAllDisplays();
        for (var i = currentRowScripts.Count - 1; i >= 0; i--) currentRowScripts[i].Node.Destroy();
        for (var i = currentRowStripes.Count - 1; i >= 0; i--) currentRowStripes[i].Destroy();
        currentRowScripts.Clear();
        currentRowStripes.Clear();
        SetGameWinningPlayer(-1);
        SetRoundWinningPlayer(-1);
        ResetTotalScores();
    }

    public void ResetTotalScores() => totalRowScript?.SetScores(new int[currNrOfPlayers]);

    public void SetGameWinningPlayer(int column)
    {
        for (var i = 0; i < playerIconScripts.Count; i++) playerIconScripts[i]?.SetGameWinnerImageVisible(i == column);
    }

    public void SetRoundWinningPlayer(int column)
    {
        for (var i = 0; i < playerIconScripts.Count; i++) playerIconScripts[i]?.SetRoundWinnerImageVisible(i == column);
    }

    /// <summary>The scores alone, as when a saved game is restored.</summary>
    public void UpdateSummaryValues(DealSummary shown, IReadOnlyDictionary<int, SummaryHand> hands)
    {
        summary = shown;
        foreach (var row in SummaryScoreTable.Rows(hands)) SetNextScores(row);
        UpdateTotalScores(hands);
        SetRoundWinningPlayer(SummaryScoreTable.ColumnOf(shown.endingDeckId, localDeckId, currNrOfPlayers));
        SetGameWinningPlayer(shown.nextRound ? -1 : SummaryScoreTable.ColumnOf(shown.winningDeckId, localDeckId, currNrOfPlayers));
    }

    /// <summary>The scores, then the title, the button and the countdown that go with them.</summary>
    public void SetSummary(DealSummary shown, IReadOnlyDictionary<int, SummaryHand> hands)
    {
        UpdateSummaryValues(shown, hands);
        gameOverText?.Text = Texts.Get(shown.nextRound ? "deal_over" : "summary_game_over");
        buttonGameOverText?.Text = Texts.Get(shown.nextRound ? "next_round" : "main_menu");
        buttonGameOver?.Node.Active = !shown.nextRound || IsMasterClient;
        if (!shown.nextRound)
        {
            foreach (var node in objsToDisableOnGameEnd) node?.Active = false;
        }

        UpdateMyTransator();
        buttonArmed = true;
        countdownValue = shown.nextRound ? NextDealCountdown : 0;
        nextGameInText?.Node.Active = shown.nextRound;
        ShowCountdown();
    }

    /// <summary>Appends the row of one deal.</summary>
    public void SetNextScores(IReadOnlyList<int> scores)
    {
        if (currentRowScripts.Count % 2 == 1) AddStripe(currentRowScripts.Count + 1);
        if (scrolledContentRTransform is not { } content || originalRowScript?.Invoke(content) is not { } row) return;
        currentRowScripts.Add(row);
        FitContent(currentRowScripts.Count);
        row.SetNumberOfTextsVisible(currNrOfPlayers);
        row.rowName?.Text = currentRowScripts.Count.ToString(CultureInfo.CurrentCulture);
        PlaceInRow(row.Rect, currentRowScripts.Count);
        row.SetScores(scores);
    }

    /// <param name="row">Counted from 1.</param>
    public void AddStripe(int row)
    {
        if (scrolledContentRTransform is not { } content || originalRowStripe?.Invoke(content) is not { } stripe) return;
        currentRowStripes.Add(stripe);
        FitContent(currentRowScripts.Count);
        PlaceInRow(stripe, row);
    }

    /// <summary>Shows each player's true standing, which after a reduction of 101 is not the sum of the rows.</summary>
    public void UpdateTotalScores(IReadOnlyDictionary<int, SummaryHand> hands)
    {
        if (totalRowScript is null) return;
        ResetTotalScores();
        foreach (var (column, hand) in hands) totalRowScript.SetScore(hand.score, column);
    }

    public static string GetTranslationText(string key) => LanguageManager.Instance.GetLangStringWithDefault(
        LanguageKeyConstants.Instance.GetKeyValue(key), "Next game in: {0}s");

    public void ButtonEndGameOnClick()
    {
        countdownValue = 0;
        if (!buttonArmed || summary is not { } shown) return;
        buttonArmed = false;
        if (shown.nextRound)
        {
            session?.NextRound();
            if (session?.online == true) return;
        }
        else
        {
            session?.EndGame();
        }

        OptionalServices.Ads?.ShowMainInterstitial();
    }

    /// <summary>The table hides the summary when it clears for the next deal or the end: no press is owed then.</summary>
    public override void OnThisPanelHide()
    {
        base.OnThisPanelHide();
        Disarm();
    }

    /// <summary>No press is owed to a table that has been cleared.</summary>
    public void Disarm()
    {
        buttonArmed = false;
        countdownValue = 0;
    }

    public void TimerFinished()
    {
        if (IsMasterClient) ButtonEndGameOnClick();
    }

    protected override void OnStart() => EventsBus.Instance.RegisterReceiver(AppEvent.MPEventMasterClientChanged, this);

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);

    /// <summary>The countdown shows whole seconds: the next frame it needs is the one in which they change.</summary>
    protected override double UpdateDue =>
        countdownValue <= 0 ? AtRest
        : Clock.Scale <= 0 ? AtRest
        : Clock.Real + Math.Max(countdownValue - MathF.Floor(countdownValue), SmallestWait) / Clock.Scale;

    protected override void OnUpdate()
    {
        if (countdownValue <= 0) return;

        // After a rest the frame's own time is an ordinary frame's, and the rest's time comes apart.
        countdownValue = Math.Max(countdownValue - Clock.Delta - Clock.Skipped * Clock.Scale, 0);
        ShowCountdown();
        if (countdownValue <= 0 && IsMasterClient) ButtonEndGameOnClick();
    }

    private void ShowCountdown()
    {
        var seconds = ((int)countdownValue).ToString(CultureInfo.InvariantCulture);
        nextGameInText?.Text = GetTranslationText(nextGameKey).Replace("{0}", seconds, StringComparison.Ordinal);
    }

    private void FitContent(int rows)
    {
        if (scrolledContentRTransform is { } content) content.SizeDelta = content.SizeDelta with { Y = rowHeight * rows };
    }

    // Rows hang from the top of the content and span its width.
    private void PlaceInRow(UiRect rect, int row)
    {
        (rect.LocalRotation, rect.LocalScale) = (Quaternion.Identity, Vector3.One);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 0.5f));
        rect.SizeDelta = new Vector2(0, rowHeight);
        rect.AnchoredPosition = new Vector2(0, -rowHeight * 0.5f - rowHeight * (row - 1));
    }
}
