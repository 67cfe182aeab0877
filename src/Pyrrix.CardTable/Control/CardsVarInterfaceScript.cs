using static Pyrrix.CardTable.Control.CardGraphicsControllerScript;

namespace Pyrrix.CardTable.Control;

/// <summary>
/// Where the table asks the game for what depends on the game or on the player's settings. The first instance lives for
/// the whole run. A display value is the number of a counter, from 1; 0 shows none.
/// </summary>
public class CardsVarInterfaceScript : Component
{
    private static readonly PerWorld<CardsVarInterfaceScript?> instance = new();

    public static CardsVarInterfaceScript? Instance => instance.Value;

    private static CardGraphicsControllerScript? Controller => CardGraphicsControllerScript.Instance;

    public virtual int GetCounterDisplay(string pileCounterSetName = "") => Controller?.defaultCounterDisplay ?? 0;

    public virtual int GetPointsDisplay(string pilePointsCounterSetName = "") => Controller?.defaultPointsDisplay ?? 0;

    public virtual int GetPilePointsDisplay(string pileCounterSetName = "") => Controller?.defaultPilePointsDisplay ?? 0;

    public virtual Vector3 GetCounterOffset(int counterIndex, string pileCounterSetName = "") => Vector3.Zero;

    public virtual Vector3 GetPilePointsDisplayOffset(int counterIndex, string pilePointsCounterSetName = "") => Vector3.Zero;

    public virtual bool GetAudioEnabled() => true;

    public virtual bool GetCardSweepingValue() => Controller?.defaultCardSweeping ?? true;

    public virtual bool GetCardForceOnTouchActionValue() => Controller?.defaultForceOnTouchAction ?? true;

    public virtual bool GetScrollableMeldsEnabled() => Controller?.defaultScrollableMelds ?? false;

    /// <summary>A false entry i keeps mark i of every container hidden.</summary>
    public virtual List<bool>? GetHandCurrPlayerMarksList() => null;

    public virtual void ApplyPrefsAnimSpeedMultiplier(ref float timeForUpdate) => timeForUpdate *= GetPrefsAnimSpeedMultiplier();

    public virtual float GetPrefsAnimSpeedMultiplier() => 1;

    /// <summary>The face sets, one for each sprite version; null keeps the controller's own.</summary>
    public virtual List<CardSpriteSetInfo>? GetCardGraphicsList() => null;

    public virtual List<CardSpriteSetInfo>? GetCardBacksList() => null;

    public virtual Sprite? GetSelectionSprite(string selectionSpriteTag) => null;

    /// <summary>A size that is not positive leaves the cards their own.</summary>
    public virtual Vector2 GetCardsBaseSize() => new(-1, -1);

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        instance.Value = this;
        Node.KeepAcrossScenes();
    }
}
