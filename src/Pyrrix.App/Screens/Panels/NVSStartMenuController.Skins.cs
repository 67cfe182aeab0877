using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Loaders;
using Pyrrix.CardTable.Control;

namespace Pyrrix.App.Screens.Panels;

public sealed partial class NVSStartMenuController
{
    public const string TutorialPlayedKey = "tutorialPlayed";

    public bool tutorialPlayed;
    public Button? socialButton, infoButton;
    public string socialButtonShortSkinName = "socialButtonCard";
    public string socialButtonLongSkinName = "socialButtonCardLong";
    public string infoButtonShortSkinName = "infoButtonCard";
    public string infoButtonLongSkinName = "infoButtonCardLong";

    /// <summary>Chooses the play buttons by the stored options, and redraws skins and texts.</summary>
    public void RefreshScene()
    {
        tutorialPopUp?.Active = false;
        if (Prefs.Has(TutorialPlayedKey)) tutorialPlayed = Prefs.GetInt(TutorialPlayedKey) != 0;
        var prefs = PrefsManager.Instance;
        var popUpOption = (int)prefs.ShowStartPopUp;
        Show(playSingleButton, !tutorialPlayed || popUpOption == 0);
        Show(showPopUpButton, tutorialPlayed && popUpOption == (int)YesNoValue.YES);
        Show(showOnlinePopUpButton, tutorialPlayed);
        Show(playOnlineButton, !tutorialPlayed);
        if (vsCPUButton is not null && hotSeatButton is not null)
        {
            Show(vsCPUButton, (int)prefs.HumanOpponent == 0);
            Show(hotSeatButton, (int)prefs.HumanOpponent == 1);
        }

        Show(continueVsCPUButton, false);
        SkinsContentUpdate();
        translationApplyScript?.ApplyTranslations();
        UpdateRateBoxLanguage(prefs.Language.ToString(), false);
    }

    public void SkinsContentUpdate()
    {
        if (SkinsPrerequisites() is not var (prefs, loader)) return;
        var back = loader.loadedCardBacks[0].GetSpriteWithIndex(prefs.GetBackCardId((int)prefs.BackSkin));
        var highlight = loader.loadedCardFronts[0].GetSpriteWithIndex(prefs.GetCardHighlightId(-1));
        var front = (int)prefs.FrontSkin;
        var baseSize = CardsVarInterfaceScript.Instance?.GetCardsBaseSize() ?? -Vector2.One;
        // A face set without a factor of its own keeps the base size.
        var cardSize = baseSize * (front >= 0 && front < cardScaleToRTransformMultipliersList.Count ? cardScaleToRTransformMultipliersList[front] : 1);

        // A set whose backs are still loading keeps the pictures that the buttons have.
        if (skinsButton?.myButton is { } skins && back is not null)
        {
            (skins.Target as Picture)?.Sprite = back;
            skins.Sprites = skins.Sprites with { Highlighted = back, Pressed = highlight, Disabled = back };
        }

        DressFromSkin(socialButton, front == 0 ? socialButtonShortSkinName : socialButtonLongSkinName);
        DressFromSkin(infoButton, front == 0 ? infoButtonShortSkinName : infoButtonLongSkinName);
        // Without a table there is no card size to follow.
        if (baseSize is { X: > 0, Y: > 0 })
        {
            foreach (var rect in skinSizeRTransformsToChange) rect.OrNull()?.Size = cardSize;
        }
        if (back is not null) skinsImage?.Sprite = back;
    }

    public void SkinsContentUpdate(Sprite? unused) => SkinsContentUpdate();

    public void OnCardSkinLoaded() => SkinsContentUpdate();

    public static void LoadCurrCardSet()
    {
        if (CardSetLoaderScript.instance is not { } loader || PrefsManager.instance is not { } prefs) return;
        var set = (int)prefs.FrontSkin;
        if (!loader.IsCardSetLoaded(set)) loader.SetLoadedCardSet(set);
    }

    private static void Show(Button? button, bool visible) => button?.Node.Active = visible;

    private static (PrefsManager, CardSetLoaderScript)? SkinsPrerequisites()
    {
        const string prefix = "NVSStartMenuController.SkinsContentUpdate called, but ";
        if (PrefsManager.instance is not { } prefs) Log.Error(prefix + "PrefsManager.instance is null!");
        else if (CardSetLoaderScript.instance is not { } loader) Log.Error(prefix + "CardSetLoaderScript.Instance is null!");
        else if (loader.loadedCardFronts.Count == 0 || loader.loadedCardBacks.Count == 0) Log.Error(prefix + "CardSetLoaderScript's instance has no card sets loaded!");
        else return (prefs, loader);
        return null;
    }

    private static void DressFromSkin(Button? button, string key)
    {
        if (button is null || SkinsManager.instance?.GetSpriteSet(key) is not { defaultSprite: { } normal } set) return;
        (button.Target as Picture)?.Sprite = normal;
        button.Sprites = new StateSprites(Highlighted: normal, Pressed: set.pressedSprite, Selected: null, Disabled: set.disabledSprite);
    }
}
