using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Skins.Appliers;
using Pyrrix.CardTable.Animation;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.App.Screens.Panels;

/// <summary>
/// A pop-up for the start screen with a dim of its own: it offers a choice of background and a switch that stops it
/// from being shown at start.
/// </summary>
public sealed class StartPopUpController : Component
{
    public BlackImageScript? blackScript;
    public MoveAnimationScript? blackMoveScript;
    public MoveAnimationScript? panelMoveScript;

    /// <summary>The whole pop-up, switched on and off.</summary>
    public Node? baseObject;

    public TranslationApplyScript? myTranslator;
    public BackgroundApplierScript? backgroundApplierScript;

    /// <summary>Carried for the scene; the controller does not use it.</summary>
    public ButtonScript? skinsButton;

    /// <summary>Its label shows the chosen background's name.</summary>
    public ButtonScript? backgroundButton;

    /// <summary>Its check mark shows that the pop-up is not to be shown at start.</summary>
    public ButtonScript? dontShowButton;

    public List<ButtonScript?> buttonsToDisableOn2Players = [];
    public float visibleAlpha = 0.6f;
    public float blackFadeTime = 0.5f;
    public float panelAnimTime = 0.7f;
    public bool translationsLoaded;
    public string[] skinsStrList = [];
    public string[] backgroundStrList = [];
    public bool isVisible;

    // The names of the three built-in looks, the same in every language.
    private static readonly string[] LookNames = ["Classic", "Legacy", "Gold"];

    public void InitTranslations()
    {
        if (LanguageManager.instance is null) return;
        (skinsStrList, backgroundStrList, translationsLoaded) = ([.. LookNames], [.. LookNames], true);
    }

    public void UpdateContent()
    {
        if (PrefsManager.instance is not { } prefs) return;
        // A stored background beyond the three names leaves the label as it is.
        if (translationsLoaded && backgroundButton is not null && prefs.BackgroundIndex >= 0 && prefs.BackgroundIndex < backgroundStrList.Length)
        {
            backgroundButton.Node.GetBelow<Label>()?.Text = backgroundStrList[prefs.BackgroundIndex];
        }

        dontShowButton?.SetCheckObjActive(prefs.ShowStartPopUp == YesNoValue.NO);
        myTranslator?.UpdateNoTranslationsFields();
        myTranslator?.ApplyTranslations();
        backgroundApplierScript?.UpdateImage();
    }

    /// <summary>The screenshot tool sends this by name when it switches the language.</summary>
    public void OnLanguageChange(string newLangName)
    {
        InitTranslations();
        UpdateContent();
        Log.Info($"StartPopUpController: OnLangChange called with newLang = {newLangName}");
    }

    public void ShowPanel()
    {
        if (isVisible) return;
        isVisible = true;
        UpdateContent();
        baseObject?.Active = true;
        myTranslator?.ApplyTranslations();
        var dim = Frame(blackFadeTime, Vector3.One) with { paramsDictionary = BlackImageScript.MakeParamsDictionary(visibleAlpha) };
        blackMoveScript?.InitAnimation([dim]);
        panelMoveScript?.InitAnimation([Frame(panelAnimTime, Vector3.One)]);
    }

    /// <summary>The animation that ends later switches the pop-up off.</summary>
    public void HidePanel()
    {
        if (!isVisible) return;
        isVisible = false;
        var dim = Frame(blackFadeTime, Vector3.One) with { paramsDictionary = BlackImageScript.MakeParamsDictionary(0) };
        var panel = Frame(panelAnimTime, Vector3.Zero);
        if (panelAnimTime > blackFadeTime) panel.AddFrameAction(SetBaseObjectDisabled);
        else dim.AddFrameAction(SetBaseObjectDisabled);
        blackMoveScript?.InitAnimation([dim]);
        panelMoveScript?.InitAnimation([panel]);
    }

    public void ShowPanelForce()
    {
        isVisible = false;
        ShowPanel();
    }

    public void HidePanelForce()
    {
        isVisible = true;
        HidePanel();
    }

    public void ShowPanelNoAnim()
    {
        isVisible = true;
        baseObject?.Active = true;
        PlaceAtOnce(blackScript?.Node, Vector3.One);
        PlaceAtOnce(panelMoveScript?.Node, Vector3.One);
        blackScript?.SetParams(BlackImageScript.MakeParamsDictionary(visibleAlpha));
    }

    public void HidePanelNoAnim()
    {
        isVisible = false;
        baseObject?.Active = false;
        PlaceAtOnce(blackScript?.Node, Vector3.One);
        PlaceAtOnce(panelMoveScript?.Node, Vector3.Zero);
        blackScript?.SetParams(BlackImageScript.MakeParamsDictionary(0));
    }

    public void OnSkinPress() => UpdateContent();

    public void OnBackgroundPress()
    {
        if (PrefsManager.instance is { } prefs) prefs.BackgroundIndex = prefs.BackgroundIndex + 1 == LookNames.Length ? 0 : prefs.BackgroundIndex + 1;
        UpdateContent();
    }

    public void OnDontShowPress()
    {
        if (PrefsManager.instance is { } prefs) prefs.ShowStartPopUp = prefs.ShowStartPopUp == YesNoValue.YES ? YesNoValue.NO : YesNoValue.YES;
        UpdateContent();
    }

    public void SetBaseObjectEnabled(bool newValue) => baseObject?.Active = newValue;

    public void SetBaseObjectEnabled() => SetBaseObjectEnabled(true);

    public void SetBaseObjectDisabled() => SetBaseObjectEnabled(false);

    public static Vector3 GetPanelScaleWhenShown() => Vector3.One;

    public static Vector3 GetPanelScaleWhenHidden() => Vector3.Zero;

    protected override void OnCreate() => InitTranslations();

    protected override void OnStart() => UpdateContent();

    protected override void OnMessage(string message, object? argument)
    {
        if (message == LanguageManager.LanguageChangeMessage && argument is string name) OnLanguageChange(name);
    }

    private KeyFrame Frame(float time, Vector3 scale) => KeyFrame.EasedInto(Node, time, Vector3.Zero, scale);

    private void PlaceAtOnce(Node? node, Vector3 scale)
    {
        if (node is null) return;
        node.SetParent(Node, keepWorldPose: false);
        (node.LocalPosition, node.LocalScale, node.LocalRotation) = (Vector3.Zero, scale, Quaternion.Identity);
    }
}
