namespace Pyrrix.App.Screens.Dialogs;

/// <summary>
/// A plain modal dialog with a title, a description, details and one or two buttons that run the caller's action and
/// close it. While it shows, the game's buttons are announced unclickable.
/// </summary>
public class NVSBaseDialog : Component
{
    public Label? titleText;
    public Label? mainDescText;
    public Label? detailsDescText;
    public Button? yesButton;
    public Label? yesButtonLabel;
    public Button? noButton;
    public Label? noButtonLabel;

    /// <summary>The dialog is on the screen while this is active.</summary>
    public Node? containerGameDialogPanelObject;

    public void InitDialog(Action? firstEvent, Action? secondEvent, string title, string mainDesc, string details)
    {
        SetContainerPanel(true);
        SetLabelText(titleText, title, title != "");
        SetLabelText(mainDescText, mainDesc, mainDesc != "");
        SetLabelText(detailsDescText, details, details != "");
        SetButtonListener(yesButton, firstEvent);
        SetButtonListener(noButton, secondEvent);
        SetButtons(secondEvent is not null);
        SetButtonsTranslations();
        SetTouchMode(true);
    }

    /// <summary>Shown, it is drawn over its siblings; hidden, it goes behind them.</summary>
    public void SetContainerPanel(bool isEnabled)
    {
        if (containerGameDialogPanelObject is not { } panel) return;
        panel.Active = isEnabled;
        panel.SiblingIndex = isEnabled ? int.MaxValue : 0;
    }

    public static void SetLabelText(Label? label, string titleText, bool isActive)
    {
        if (label is null) return;
        label.Text = titleText;
        label.Node.Active = isActive;
    }

    /// <summary>Showing the dialog again replaces the action, so each press runs one action and one close.</summary>
    public void SetButtonListener(Button? button, Action? btnEvent)
    {
        if (button is null) return;
        button.Clicked.RemoveAll();
        button.Clicked.Add(btnEvent);
        button.Clicked.Add(CloseDialog);
    }

    public void SetButtons(bool areBothActive)
    {
        yesButton?.Node.Active = true;
        noButton?.Node.Active = areBothActive;
    }

    public void SetButtonsTranslations()
    {
        yesButtonLabel?.Text = LanguageManager.Instance.GetLangStringWithDefault("ok", "OK");
        noButtonLabel?.Text = LanguageManager.Instance.GetLangStringWithDefault("cancel", "Cancel");
    }

    public static void SetTouchMode(bool isDialogTouchMode)
    {
        NVEventManager.TriggerEvent(isDialogTouchMode ? GameEvents.UNCLICKABLE_GAME_BUTTONS : GameEvents.CLICKABLE_GAME_BUTTONS);
        NVEventManager.TriggerEvent(isDialogTouchMode ? GameEvents.ENABLE_DIALOG_TOUCH_MODE : GameEvents.DISABLE_DIALOG_TOUCH_MODE);
    }

    public bool IsDialogOnTheScreen() => containerGameDialogPanelObject?.Active ?? false;

    public void CloseDialog()
    {
        SetContainerPanel(false);
        SetTouchMode(false);
    }
}
