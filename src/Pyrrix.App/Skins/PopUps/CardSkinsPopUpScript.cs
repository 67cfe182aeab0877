using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Skins.Appliers;
using Pyrrix.App.Skins.Loaders;
using Pyrrix.App.Skins.Tables;

namespace Pyrrix.App.Skins.PopUps;

/// <summary>Chooses the card faces and the card back; its preview cards redraw when a chosen set has arrived.</summary>
public sealed class CardSkinsPopUpScript : PanelDisplayBaseScript
{
    public BackCardPickerAsset? myBackPicker;
    public List<ButtonScript?> frontsButtonsList = [];
    public List<ButtonScript?> backButtonsList = [];
    public List<CardSpriteApplier?> cardSpriteAppliersList = [];
    public bool startMethodCalled;

    // The loaders are kept so that the subscriptions end on the same objects they began on.
    private CardSetLoaderScript? subscribedFaces;
    private CustomSetsLoaderScript? subscribedBacks;

    public void OnFrontButtonPressed(int buttonIndex)
    {
        OptionalServices.Analytics?.LogCardSkinChange();
        SetFront(buttonIndex);
        UpdateContent();
    }

    public static void SetFront(int newSkinIndex)
    {
        PrefsManager.instance?.FrontSkin = (FrontSkin)newSkinIndex;
        CardSetLoaderScript.instance?.SetLoadedCardSet(newSkinIndex);
    }

    public void OnBackButtonPressed(int buttonIndex)
    {
        OptionalServices.Analytics?.LogCardSkinChange();
        SetBack(buttonIndex);
        UpdateContent();
    }

    public void SetBack(int newSkinIndex)
    {
        PrefsManager.instance?.BackSkin = (BackSkin)newSkinIndex;
        myBackPicker?.SetBackSkin(newSkinIndex);
    }

    public override void UpdateContent()
    {
        SetFrontButtonsChecked();
        SetBackButtonsChecked();
    }

    /// <summary>
    /// The player's choice, not the set that is loaded: a game whose deck the chosen faces cannot show deals the first ones
    /// for as long as it runs.
    /// </summary>
    public void SetFrontButtonsChecked() => SkinMarks.Mark(frontsButtonsList, PrefsManager.instance is { } settings ? (int)settings.FrontSkin : 0);

    public void SetBackButtonsChecked() => SkinMarks.Mark(backButtonsList, PrefsManager.instance is { } settings ? (int)settings.BackSkin : 0);

    public void OnCustomResLoaded(string resName)
    {
        if (myBackPicker is not null && resName == myBackPicker.cardBackResName) UpdateCardSpriteAppliers();
    }

    public void UpdateCardSpriteAppliers()
    {
        foreach (var applier in cardSpriteAppliersList) applier?.UpdateSprite();
    }

    protected override void OnStart()
    {
        startMethodCalled = true;
        subscribedFaces = CardSetLoaderScript.instance;
        subscribedBacks = CustomSetsLoaderScript.instance;
        subscribedFaces?.EventNewSetLoaded += UpdateCardSpriteAppliers;
        subscribedBacks?.EventNewSkinLoaded += OnCustomResLoaded;
    }

    protected override void OnDestroy()
    {
        if (!startMethodCalled) return;
        subscribedFaces?.EventNewSetLoaded -= UpdateCardSpriteAppliers;
        subscribedBacks?.EventNewSkinLoaded -= OnCustomResLoaded;
    }
}
