namespace Pyrrix.App.Online.Lobby;

/// <summary>The parts of one room's entry in the lobby.</summary>
public sealed class LobbyRoomTemplateController : Component
{
    public Button? buttonJoin;
    public Button? buttonRules;
    public Label? roomGameModeText;
    public Label? roomPlayersNoText;
    public Label? roomCreationDate;
    public Label? roomRulesSetText;
    public Node? rulesImage;
    public Node? customRulesImage;
}
