using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Menus.Editor;

/// <summary>The rules editor's choice of a card, shown by the screens' option pop-up.</summary>
public sealed class CardChoice(DrawTogglePopUpScript popUp) : ICardChoicePopUp
{
    /// <summary>Fifteen options in rank order: no card first, the joker last.</summary>
    public static readonly string[] Options = ["-", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A", "Joker"];

    public DrawTogglePopUpScript PopUp => popUp;

    public void ShowPopUp(
        string title, string okText, string? description, IReadOnlyList<int> excludedRanks, int selectedRank, bool showSuits,
        int selectedSuit, Action<int, int> onOk)
    {
        // The chosen tile can be tapped off again; OK then keeps the card as it is.
        popUp.ShowPopUp(title, okText, description ?? "", [.. excludedRanks], selectedRank, showSuits, selectedSuit, (rank, suit) =>
        {
            if (rank >= 0) onOk(rank, suit);
        });
        popUp.descriptionText?.Node.Active = !string.IsNullOrEmpty(description);
    }
}
