using Pyrrix.CardTable.Items;
using Pyrrix.CardTable.Sound;

namespace Pyrrix.App.Screens.SideMenu;

/// <summary>
/// The content of the table's side menu: the four in-game option toggles, the dimming behind the open menu, the pop-ups
/// that close when it opens, and a width and inner layout that follow the screen's orientation.
/// </summary>
public sealed partial class TempSideMenuScript : BaseItemScript
{
    /// <summary>The scrolling content: its height is "Height", and "Scrollable" 0 scrolls it to the top.</summary>
    public UiRect? contentRTransform;

    public ScrollView? scrollScript;

    /// <summary>The controller whose notifications drive this content.</summary>
    public SideMenuController? subMenuScript;

    /// <summary>Takes the seat-icons toggle.</summary>
    public IPresentationLogic? myPresentationLogic;

    public required Label buttonSoundText;
    public required Label buttonAutopassText;
    public required Label buttonAnimationSpeedText;
    public required Label buttonIconsVisibleText;

    /// <summary>Hidden while the end-of-hand panel shows.</summary>
    public List<Node?> thingsToDisableOnRoundEnd = [];

    /// <summary>Hidden in online games.</summary>
    public List<Node?> thingsToDisableOnOnline = [];

    public void OnSoundButtonPress()
    {
        GameOptionsController.Instance.ToggleSound();
        UpdateTextLabels();
        CardSoundsControllerScript.Instance?.UpdateAudioSettings();
    }

    public void OnAutopassButtonPress()
    {
        GameOptionsController.Instance.ToggleAutopass();
        UpdateTextLabels();
    }

    /// <summary>Normal, fast, slow, and round again.</summary>
    public void OnAnimSpeedButtonPress()
    {
        GameOptionsController.Instance.ToggleAnimationSpeed();
        UpdateTextLabels();
    }

    public void OnIconsVisibleButtonPress()
    {
        if (myPresentationLogic is null) return;
        myPresentationLogic.OnShowIconsPressed();
        UpdateTextLabels();
    }

    public void UpdateTextLabels()
    {
        var options = GameOptionsController.Instance;
        buttonSoundText.Text = GameLanguagesExtension.GetSettingsSoundText(options.Sound);
        buttonAutopassText.Text = GameLanguagesExtension.GetSettingsAutopassText(options.Autopass);
        buttonAnimationSpeedText.Text = GameLanguagesExtension.GetSettingsAnimationSpeedText(options.AnimationSpeed);
        buttonIconsVisibleText.Text = GameLanguagesExtension.GetSettingsIconsVisibleText(PrefsManager.Instance.IconsVisible == YesNoValue.YES);
    }

    public void OnRoundEndPanelShow()
    {
        SetAllActive(thingsToDisableOnRoundEnd, false);
        if (subMenuScript!.open) subMenuScript.OnClickButtonSideMenu();
    }

    public void OnRoundEndPanelHide() => SetAllActive(thingsToDisableOnRoundEnd, true);

    protected override void OnStart()
    {
        base.OnStart();
        if (subMenuScript is null) return;
        // An opening by the button thus refreshes twice: when it starts and when it arrives.
        subMenuScript.OnWillOpen.Add(_ => OnPanelShown());
        subMenuScript.OnDidOpen.Add(_ => OnPanelShown());
        subMenuScript.OnDidClose.Add(_ => OnPanelHide());
        subMenuScript.OnWillClose.Add(_ => OnPanelHide());
    }

    private static void SetAllActive(List<Node?> nodes, bool active)
    {
        foreach (var node in nodes) node.OrNull()?.Active = active;
    }
}
