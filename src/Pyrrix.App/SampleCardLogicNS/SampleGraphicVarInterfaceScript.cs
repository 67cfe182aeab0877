using Pyrrix.App.Skins.Loaders;
using Pyrrix.CardTable.Control;
using static Pyrrix.CardTable.Control.CardGraphicsControllerScript;

namespace Pyrrix.App.SampleCardLogicNS;

/// <summary>Gives the sample table the pictures and the size of the loaded card set.</summary>
public sealed class SampleGraphicVarInterfaceScript : CardsVarInterfaceScript
{
    private const int NarrowSet = 1;

    public override float GetPrefsAnimSpeedMultiplier() => 1;

    public override List<CardSpriteSetInfo>? GetCardGraphicsList() =>
        CardSetLoaderScript.instance is { loadedCardFronts.Count: > 0 } loader ? loader.loadedCardFronts : null;

    /// <summary>Sets of faces that bring no backs of their own keep the table's backs.</summary>
    public override List<CardSpriteSetInfo>? GetCardBacksList() =>
        CardSetLoaderScript.instance is { loadedCardBacks: [{ spritesList.Count: > 0 }, ..] } loader ? loader.loadedCardBacks : null;

    public override Vector2 GetCardsBaseSize() => CardSetLoaderScript.instance switch
    {
        null => new Vector2(-1, -1),
        { currLoadedSpriteSet: NarrowSet } => new Vector2(0.88f, 1.35f),
        _ => new Vector2(1, 1.35f),
    };
}
