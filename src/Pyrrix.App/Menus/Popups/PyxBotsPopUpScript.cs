using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Skins.Tables;
using Pyrrix.Simulation.Authored;

namespace Pyrrix.App.Menus.Popups;

/// <summary>One seat of the bots pop-up: its number, and the bot that plays it.</summary>
public sealed class PyxBotPanel : Component
{
    public Label? title, botName;
    public Picture? botAvatar;
    public Button? avatarButton;
    public int botNumber;

    public void UpdateTranslation() =>
        title?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            LanguageManager.Instance.GetLangString("settings_player_x_capitalized", "Player {0}"), botNumber);
}

/// <summary>The bots of the offline seats: a tap on a seat's avatar puts the next bot of the roster there.</summary>
public sealed class PyxBotsPopUpScript : PanelDisplayBaseScript
{
    public static readonly string LOG_TAG = typeof(PyxBotsPopUpScript).FullName!;

    public AvatarPickerAsset? avatarPicker;
    public Node? firstBotsPanel, secondBotsPanel;
    public List<PyxBotPanel> botsList = [];

    public void ShowPopUp()
    {
        foreach (var row in botsList) row.UpdateTranslation();
        myTranslator?.UpdateFieldsAndApplyTranslations();
        SetVisibleState(true);
    }

    public void ClosePopUp() => SetVisibleState(false);

    /// <summary>
    /// The seat titles follow the language also when the pop-up is opened without <see cref="ShowPopUp"/>, and the
    /// names follow a choice made in the other bots pop-up: the menus have one in the settings and one over every view.
    /// </summary>
    public override void OnThisPanelShow()
    {
        if (botsList.Count > 0) SetBotsInitialData();
        foreach (var row in botsList) row.UpdateTranslation();
    }

    public void AddBotsToList(Node panel) =>
        botsList.AddRange(panel.Children.Select(child => child.Get<PyxBotPanel>()).OfType<PyxBotPanel>());

    public void SetBotsInitialData()
    {
        for (var i = 0; i < botsList.Count; i++)
        {
            botsList[i].botNumber = i + 1;
            SetBotData(i, GameOptionsController.Instance.GetSelectedBot(i));
        }
    }

    public void SetBotData(int index, Bot bot)
    {
        var row = botsList[index];
        row.botName?.Text = bot.name;
        if (avatarPicker is not null) row.botAvatar?.Sprite = avatarPicker.GetAvatarSprite(bot.avatarSetId, bot.avatarId);
    }

    public void BotAvatarOnClick(int index) => SetBotData(index, GameOptionsController.Instance.SetNextBot(index));

    protected override void OnStart()
    {
        if (botsList.Count > 0) return;
        if (firstBotsPanel is not null) AddBotsToList(firstBotsPanel);
        if (secondBotsPanel is not null) AddBotsToList(secondBotsPanel);
        for (var i = 0; i < botsList.Count; i++)
        {
            var seat = i;
            botsList[i].avatarButton?.Clicked.Add(() => BotAvatarOnClick(seat));
        }

        SetBotsInitialData();
    }
}
