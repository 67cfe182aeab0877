using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;
using Pyrrix.Simulation.Cards;
using static Pyrrix.App.Menus.Editor.RuleValueTexts;
using RulesCard = Pyrrix.Simulation.Authored.RulesCard;

namespace Pyrrix.App.Menus.Editor;

/// <summary>The description and list pop-ups of the rules editor.</summary>
public sealed class RulesPopUpScript : PanelDisplayBaseScript, IRulesPopUp;

/// <summary>The card-choice pop-up: one option per rank, "no card" first and the joker last; the suit row stays hidden.</summary>
public sealed class CardChoicePopUpScript : PanelDisplayBaseScript, ICardChoicePopUp
{
    public Label? title;
    public Label? okLabel;
    public readonly List<Toggle> rankToggles = [];
    public readonly List<Toggle> suitToggles = [];
    public Node? suitRow;

    private Action<int, int>? onOk;
    private int suit;

    public void ShowPopUp(
        string title, string okText, string? description, IReadOnlyList<int> excludedRanks, int selectedRank, bool showSuits,
        int selectedSuit, Action<int, int> onOk)
    {
        this.title?.Text = title;
        okLabel?.Text = okText;
        (this.onOk, suit) = (onOk, selectedSuit);
        suitRow?.Active = showSuits;
        for (var rank = 0; rank < rankToggles.Count; rank++)
        {
            rankToggles[rank].Interactable = !excludedRanks.Contains(rank);
            rankToggles[rank].IsOn = rank == selectedRank;
        }

        for (var i = 0; i < suitToggles.Count; i++) suitToggles[i].IsOn = i + 1 == selectedSuit;
        SetVisibleState(true);
    }

    public void ButtonOkOnClick()
    {
        var rank = rankToggles.FindIndex(toggle => toggle.IsOn);
        SetVisibleState(false);
        if (rank < 0 || !rankToggles[rank].Interactable) return;
        var chosenSuit = suitToggles.FindIndex(toggle => toggle.IsOn) is var index and >= 0 ? index + 1 : suit;
        onOk?.Invoke(rank, rank is (int)CardRankEnum.UNDEFINED or (int)CardRankEnum.JOKER ? 0 : chosenSuit);
    }
}

/// <summary>Builds the three pop-ups of the rules editor over a screen.</summary>
public static class RulesEditorPopUps
{
    private const int RankColumns = 5;

    public static (RulesPopUpScript PopUp, PyxTogglePanelRules Panel) AddDescription(UiRect screen, BlackoutPanelScript blackout)
    {
        var panel = new PyxTogglePanelRules();
        var popUp = new RulesPopUpScript();
        screen.AddPopUp("RulesDescriptionPopUp", popUp, blackout, window =>
        {
            panel.title = window.Title("Title", "");
            panel.description = window.Body("Description", "");
            panel.button = window.MainButton("Ok", Texts.Get("ok"), () => popUp.SetVisibleState(false));
            window.Add(panel);
        });
        return (popUp, panel);
    }

    public static (RulesPopUpScript PopUp, PyxTogglePanelRules Panel, PyxRulesListSelector Selector) AddList(
        UiRect screen, BlackoutPanelScript blackout)
    {
        var panel = new PyxTogglePanelRules();
        var selector = new PyxRulesListSelector { listTemplate = SettingsRows.ListItem(false), listTemplateDark = SettingsRows.ListItem(true) };
        var popUp = new RulesPopUpScript();
        screen.AddPopUp("RulesListPopUp", popUp, blackout, window =>
        {
            panel.title = window.Title("Title", "");
            var items = new UiRect("Items", window) { Size = new Vector2(720, KitStyle.RowHeight) };
            items.Add(new VerticalLayout());
            items.Add(new ToggleGroup());
            items.Add(new SizeToContent());
            selector.content = items;
            window.Add(selector);

            // Closing comes first, so that the editor's action sees the pop-up shut.
            panel.button = window.MainButton("Ok", Texts.Get("ok"));
            panel.button.Clicked.Bind(() => popUp.SetVisibleState(false));
            window.Add(panel);
        });
        return (popUp, panel, selector);
    }

    public static CardChoicePopUpScript AddCardChoice(UiRect screen, BlackoutPanelScript blackout)
    {
        var popUp = new CardChoicePopUpScript();
        screen.AddPopUp("CardChoicePopUp", popUp, blackout, window =>
        {
            popUp.title = window.Title("Title", "");
            var ranks = Grid(window, "Ranks", RankColumns, 3);
            var group = ranks.Add(new ToggleGroup());
            foreach (var rank in Enum.GetValues<CardRankEnum>()) popUp.rankToggles.Add(SettingsRows.Pill(ranks, $"Rank{(int)rank}", RankText(rank), group));
            var suits = Grid(window, "Suits", 4, 1);
            var suitGroup = suits.Add(new ToggleGroup { AllowAllOff = true });
            foreach (var suit in Enum.GetValues<CardSuitEnum>().Skip(1))
            {
                popUp.suitToggles.Add(SettingsRows.Pill(suits, $"Suit{(int)suit}", Simulation.Cards.CardSuit.Parse(suit), suitGroup));
            }

            popUp.suitRow = suits;
            suits.Active = false;
            var ok = window.MainButton("Ok", Texts.Get("ok"));
            ok.Clicked.Bind(popUp.ButtonOkOnClick);
            popUp.okLabel = ok.Node.GetBelow<Label>();
        });
        return popUp;
    }

    private static string RankText(CardRankEnum rank) => GetRulesCardDescription(new RulesCard { rank = rank });

    private static UiRect Grid(UiRect window, string name, int columns, int rows)
    {
        var rect = new UiRect(name, window) { Size = new Vector2(columns * 200, rows * KitStyle.RowHeight) };
        rect.FixedSize(height: rows * KitStyle.RowHeight + (rows - 1) * KitStyle.Step);
        rect.Add(new GridLayout { Columns = columns, CellSize = new Vector2(200 - KitStyle.Step, KitStyle.RowHeight), Spacing = new Vector2(KitStyle.Step) });
        return rect;
    }
}
