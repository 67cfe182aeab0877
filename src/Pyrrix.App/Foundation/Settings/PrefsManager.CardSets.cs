using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Loaders;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Foundation.Settings;

// Turns the chosen faces and backs into loaded sets.
public sealed partial class PrefsManager
{
    public string cardBackCustomResKeyName = PyrrConsts.CARD_BACK_RES_NAME;
    public string wallpaperResKeyName = PyrrConsts.WALLPAPER_RES_NAME;
    public string tableResKeyName = PyrrConsts.TABLE_RES_NAME;

    public void LoadCurrCardSet()
    {
        if (CardSetLoaderScript.instance is { } loader && !loader.IsCardSetLoaded((int)FrontSkin)) loader.SetLoadedCardSet((int)FrontSkin);
    }

    public void LoadCurrCardBack() => LoadCardBack(BackSkin);

    /// <summary>The Tolm faces, with their own back, belong to that game alone. What this asks for arrives in a later frame.</summary>
    public void OnGameStarts()
    {
        if (GameOptionsController.instance is not { } options) return;
        UseFaces(FrontSkin == FrontSkin.TOLMTOLM && options.SelectedRuleset != GameType.TOLM_TOLM ? FrontSkin.INTERNATIONAL : FrontSkin);
    }

    /// <summary>The Tolm faces hold only sevens to aces and no joker, so only such a game of that type may show them.</summary>
    public void OnGameStarts(in Rules started)
    {
        var tolmFits = started.gameType == GameType.TOLM_TOLM && !started.useJokers
            && started.cardSet is CardSetEnum.SEVEN_TO_ACE or CardSetEnum.SEVEN_TO_ACE_TWO_DECKS;
        UseFaces(FrontSkin == FrontSkin.TOLMTOLM && !tolmFits ? FrontSkin.INTERNATIONAL : FrontSkin);
    }

    /// <summary>The menus show the player's own faces and back again, whatever the game that ends had to use.</summary>
    public void OnGameEnds()
    {
        LoadCurrCardSet();
        LoadCurrCardBack();
    }

    partial void StartFollowingSkins()
    {
        CardSetLoaderScript.instance?.EventNewSetLoaded += OnCardSkinsLoaded;
        SkinLoaderInterfaceScript.instance?.EventNewSkinLoaded += OnSkinLoaded;
        CustomSetsLoaderScript.instance?.EventNewSkinLoaded += OnCustomSkinLoaded;
        LoadCurrCardSet();
        LoadCurrCardBack();
    }

    partial void StopFollowingSkins()
    {
        CardSetLoaderScript.instance?.EventNewSetLoaded -= OnCardSkinsLoaded;
        SkinLoaderInterfaceScript.instance?.EventNewSkinLoaded -= OnSkinLoaded;
        CustomSetsLoaderScript.instance?.EventNewSkinLoaded -= OnCustomSkinLoaded;
    }

    private void UseFaces(FrontSkin faces)
    {
        CardSetLoaderScript.instance?.SetLoadedCardSet((int)faces);
        LoadCardBack(faces == FrontSkin.TOLMTOLM ? BackSkin.D : BackSkin);
    }

    private void LoadCardBack(BackSkin back)
    {
        if (CustomSetsLoaderScript.instance is not { } loader) return;
        var kind = loader.CustomResNameToIndex(cardBackCustomResKeyName);
        if (kind >= 0 && !loader.IsSkinSetLoaded(kind, (int)back)) loader.SetLoadedSkinSet(kind, (int)back);
    }
}
