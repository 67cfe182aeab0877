using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.SideMenu;
using Pyrrix.App.Session.Scores;
using Pyrrix.App.Session.Widgets;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Scenes.Game;

/// <summary>
/// The table's pop-ups, on a canvas in front of every card: the suit and rank choices, which only a choice closes, the card
/// to pass and the call reminder, which leave the table usable, and the deal summary.
/// </summary>
internal sealed class GamePopUps
{
    private const int Columns = GameTable.Seats;
    private const float RowHeight = 72, ColumnWidth = 190;
    private static readonly string[] RankCaptions = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];

    /// <param name="menuEntries">What the side menu offers besides the options.</param>
    public GamePopUps(UiRect canvas, IReadOnlyList<SideMenuEntry> menuEntries, IPresentationLogic presenter)
    {
        var blackout = canvas.AddBlackout();
        SideMenu = canvas.AddTableSideMenu(blackout, menuEntries, presenter);
        canvas.AddPopUp("SuitPopUp", Suit, blackout, SuitChoice, closeOnTap: false);
        canvas.AddPopUp("RankPopUp", Rank, blackout, RankChoice, closeOnTap: false);
        CardPass = canvas.AddPopUp("CardPassPopUp", new CardPassPopUpScript(), null,
            window => window.Body("Text", Texts.Get("select_card_to_pass")), closeOnTap: false);
        Place(CardPass, new Vector2(0, 0.12f));
        Reminder = canvas.AddPopUp("ReminderPopUp", new TolmReminderPopUpScript(), null,
            window => window.Body("Text", Texts.Get("last_card_reminder")), closeOnTap: false);
        Place(Reminder, new Vector2(0, 0.12f));
        canvas.AddPopUp("SummaryPopUp", Summary, blackout, SummaryContent, closeOnTap: false);
    }

    public ChooseSuitPanelScript Suit { get; } = new() { mySuitPicker = SpriteTables.Suits };

    public ChooseRankController Rank { get; } = new();

    public CardPassPopUpScript CardPass { get; }

    public TolmReminderPopUpScript Reminder { get; }

    public SummaryPanelController Summary { get; } = new();

    public TempSideMenuScript SideMenu { get; }

    /// <summary>The suit buttons send 1 for clubs to 4 for spades, the rank buttons 1 for the two to 13 for the ace.</summary>
    public void BindChoices(Action<int> suitChosen, Action<int> rankChosen)
    {
        foreach (var (button, suit) in suitButtons.Select((button, index) => (button, index + 1))) button.Clicked.Bind(() => suitChosen(suit));
        foreach (var (button, rank) in Rank.rankButtons.Select((button, index) => (button!, index + 1))) button.Clicked.Bind(() => rankChosen(rank));
    }

    private readonly List<Button> suitButtons = [];

    /// <summary>Moves a pop-up's window from the middle, in shares of the parent's height.</summary>
    private static void Place(PanelDisplayBaseScript popUp, Vector2 share)
    {
        if (popUp.panelObj is UiRect window) window.AnchoredPosition = share * 1920;
    }

    private void SuitChoice(UiRect window)
    {
        window.Title("Title", Texts.Get("choose_suit"));
        var row = Row(window, "Suits", 200);
        foreach (var suit in SpriteTables.SuitNames)
        {
            var (button, face) = Tile(row, suit, new Vector2(200, 200));
            var symbol = new UiRect("Symbol", face).Pin(Alignment.Center, new Vector2(130, 130)).Add(new Picture { TouchTarget = false });
            Suit.suitImages.Add(symbol);
            suitButtons.Add(button);
        }
    }

    private void RankChoice(UiRect window)
    {
        window.Title("Title", Texts.Get("choose_rank"));
        var grid = new UiRect("Ranks", window);
        grid.Add(new GridLayout { CellSize = new Vector2(150, 150), Spacing = new Vector2(KitStyle.Gap, KitStyle.Gap), Columns = 7 });
        grid.FixedSize(height: (2 * 150) + KitStyle.Gap);
        Rank.rankButtons = [.. RankCaptions.Select(caption =>
        {
            var (button, face) = Tile(grid, caption, new Vector2(150, 150));
            new UiRect("Caption", face).FillParent().Add(new Label { Text = caption, FontSize = 64, Font = Font.Bold, Color = GameHud.Ink });
            return button;
        })];
    }

    private void SummaryContent(UiRect window)
    {
        var panel = Summary;
        panel.gameOverText = window.Title("Title", "");
        var header = Row(window, "Players", 210, spacing: 0);
        for (var column = 0; column < Columns; column++)
        {
            var (icon, info) = PlayerColumn(header, column);
            panel.playerIconScripts.Add(icon);
            panel.playerDisplayScripts.Add(info);
        }

        var list = window.ScrollList("Deals");
        list.Rect.FixedSize(height: RowHeight * 4);
        // The panel places its rows itself.
        list.Content.Get<VerticalLayout>()?.Destroy();
        panel.scrolledContentRTransform = list.Content;
        panel.rowHeight = RowHeight;
        panel.originalRowScript = parent => ScoreRow(parent, "Row", bold: false);
        panel.originalRowStripe = parent =>
        {
            var stripe = new UiRect("Stripe", parent);
            stripe.Add(new Picture { Color = GameHud.Cream.WithAlpha(0.06f), TouchTarget = false });
            stripe.SiblingIndex = 0;
            return stripe;
        };
        var totals = new UiRect("TotalRow", window).FixedSize(height: RowHeight);
        panel.totalRowScript = ScoreRow(totals, "Total", bold: true);
        panel.totalRowScript.Rect.FillParent();
        panel.nextGameInText = window.Body("Countdown", "", muted: true);
        panel.nextGameInText.Alignment = Alignment.Center;
        panel.buttonGameOver = window.MainButton("NextButton", "", panel.ButtonEndGameOnClick);
        panel.buttonGameOverText = panel.buttonGameOver.Node.Get<Label>() ?? panel.buttonGameOver.Node.GetAllBelow<Label>().FirstOrDefault();

        // During play the scores so far show without button or countdown, and a tap beside them closes them.
        Node[] ending = [panel.buttonGameOver.Node, panel.nextGameInText.Node];
        panel.summaryShowSettings = new PanelSettings
        {
            onBlackImageClickEvent = () => panel.SetVisibleState(false),
            objsToDisable = ending,
            translationKeyForTitle = "summary_scores",
        };
        panel.endGameShowSettings = new PanelSettings { objsToEnable = ending };
    }

    private static (PlayerIconImageScript, PlayerInfoColumnDisplayScript) PlayerColumn(UiRect header, int column)
    {
        var rect = new UiRect($"Player{column}", header).FixedSize(width: ColumnWidth, height: 210);
        var avatar = new UiRect("Avatar", rect).Pin(Alignment.Top, new Vector2(130, 130)).Add(new Picture());
        var crown = new UiRect("GameWinner", rect, active: false).Pin(Alignment.Top, new Vector2(64, 64), new Vector2(48, 10))
            .Add(new Picture { Sprite = Resources.RequireSprite("Icons/crown"), Color = GameHud.Gold });
        var star = new UiRect("DealWinner", rect, active: false).Pin(Alignment.Top, new Vector2(56, 56), new Vector2(-52, 6))
            .Add(new Picture { Sprite = Resources.RequireSprite("Icons/star-full"), Color = GameHud.Gold });
        var name = new UiRect("Name", rect).Pin(Alignment.Bottom, new Vector2(ColumnWidth, 64))
            .Add(new Label { FontSize = 36, Font = Font.SemiBold, Ellipsis = true, Wrap = false });
        KitSkin.Text(name, SkinKeys.TextFont, FontColorIds.Text);
        var icon = rect.Add(new PlayerIconImageScript { playerIconImage = avatar, gameWinnerImage = crown, roundWinnerImage = star });
        return (icon, rect.Add(new PlayerInfoColumnDisplayScript { nameText = name, iconImage = avatar }));
    }

    private static ScoresRowScript ScoreRow(UiRect parent, string name, bool bold)
    {
        var row = new UiRect(name, parent);

        // Centred like the players above, so that each score stands under its player.
        row.Add(new HorizontalLayout { Spacing = 0, Alignment = Alignment.Center });
        var texts = Enumerable.Range(0, Columns).Select(column =>
        {
            var label = new UiRect($"Score{column}", row).FixedSize(width: ColumnWidth, height: RowHeight)
                .Add(new Label { FontSize = bold ? 48 : 42, Font = bold ? Font.Bold : Font.Regular });
            KitSkin.Text(label, SkinKeys.TextFont, bold ? FontColorIds.Accent : FontColorIds.Text);
            return (Label?)label;
        });
        return row.Add(new ScoresRowScript { textsList = [.. texts] });
    }

    private static UiRect Row(UiRect window, string name, float height, float spacing = KitStyle.Gap)
    {
        var row = new UiRect(name, window).FixedSize(height: height);
        row.Add(new HorizontalLayout { Spacing = spacing, Alignment = Alignment.Center });
        return row;
    }

    /// <summary>A cream tile that is a button, as wide as given.</summary>
    private static (Button, UiRect) Tile(UiRect parent, string name, Vector2 size)
    {
        var rect = new UiRect(name, parent).FixedSize(width: size.X, height: size.Y);
        var face = rect.Add(new Picture { Color = GameHud.Cream, CornerRadius = 24 });
        return (rect.Add(new Button { Target = face }), rect);
    }
}
