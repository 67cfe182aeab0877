namespace Pyrrix.App.Menus.Views;

/// <summary>The row of buttons above the rules editor.</summary>
public interface ITopButtonsPanel
{
    void UpdateTextLabels();

    void UpdateTopButtonPanelTranslator();
}
