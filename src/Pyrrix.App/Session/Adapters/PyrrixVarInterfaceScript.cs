using Pyrrix.App.Skins.Loaders;
using Pyrrix.App.Skins.Tables;
using Pyrrix.CardTable.Control;
using static Pyrrix.App.Foundation.Settings.GameOptionsController;
using static Pyrrix.CardTable.Control.CardGraphicsControllerScript;

namespace Pyrrix.App.Session.Adapters;

/// <summary>
/// Answers the card table from the player's settings and the loaded card sets. It asks them anew at every question, so a
/// changed set or option counts from the next one.
/// </summary>
public sealed class PyrrixVarInterfaceScript : CardsVarInterfaceScript
{
    /// <summary>The Tolm faces are a little narrower than the others.</summary>
    public static readonly Vector2 TolmCardSize = new(0.87f, 1.35f);

    public static readonly Vector2 StandardCardSize = new(0.89f, 1.35f);

    public BackCardPickerAsset? myBackPicker;

    public override bool GetAudioEnabled() => GameOptionsController.instance is { } options ? options.Sound : base.GetAudioEnabled();

    public override float GetPrefsAnimSpeedMultiplier() => GameOptionsController.instance?.AnimationSpeed switch
    {
        AnimationSpeeds.ANIMATION_SPEED_FAST => 0.5f,
        AnimationSpeeds.ANIMATION_SPEED_SLOW => 1.5f,
        _ => 1,
    };

    public override List<CardSpriteSetInfo>? GetCardGraphicsList() =>
        CardSetLoaderScript.instance is { loadedCardFronts.Count: > 0 } loader ? loader.loadedCardFronts : null;

    public override List<CardSpriteSetInfo>? GetCardBacksList()
    {
        if (PrefsManager.instance is null || CardSetLoaderScript.instance is not { loadedCardBacks.Count: > 0 }) return null;
        return myBackPicker?.GetSpritesList() is { } backs ? [new CardSpriteSetInfo(backs)] : null;
    }

    public override Vector2 GetCardsBaseSize() => CardSetLoaderScript.instance switch
    {
        null => base.GetCardsBaseSize(),
        { currLoadedSpriteSet: GraphicInterfaceScript.TolmCardSet } => TolmCardSize,
        _ => StandardCardSize,
    };
}
