/*
 * Three passive indicators for the table: the wished suit, the wished rank and the direction of
 * play. None of them updates by itself or remembers what it shows; a call writes straight to the
 * picture, label or node, and parts that are not set are skipped.
 */
using Pyrrix.App.Skins.Tables;
using Pyrrix.Simulation.Cards;

namespace Pyrrix.App.Session.Widgets;

/// <summary>Shows the suit that has been wished for.</summary>
public sealed class SuitDisplayScript : Component
{
    public Picture? myImage;
    public SuitSpritePickerAsset? mySuitPicker;

    public void SetImageVisible(bool visible) => myImage?.Node.Active = visible;

    /// <param name="suitIndex">0 for clubs to 3 for spades.</param>
    public void SetSuitImage(int suitIndex)
    {
        // Without both the picture and the picker nothing changes, not even the visibility.
        if (myImage is null || mySuitPicker is null) return;
        // Showing a suit also undoes an earlier SetImageVisible(false), so callers need that
        // method only to hide it.
        SetImageVisible(true);
        (myImage.Sprite, myImage.Color) = (mySuitPicker.GetSprite(suitIndex), mySuitPicker.GetColor(suitIndex));
    }
}

/// <summary>Shows the rank that has been wished for.</summary>
public sealed class RankDisplayScript : Component
{
    public Label? myText;

    /// <summary>The rank as a card's corner prints it.</summary>
    public static string CaptionOf(CardRank rank) => rank.cardRankEnum == CardRankEnum.TEN ? "10" : rank.ToString();

    /// <summary>
    /// An undefined rank counts as no wish and hides the label, just as HideRank does.
    /// </summary>
    public void DisplayRank(CardRank rank) => Show(rank.cardRankEnum == CardRankEnum.UNDEFINED ? "" : CaptionOf(rank));

    public void HideRank() => Show("");

    private void Show(string caption)
    {
        myText?.Text = caption;
        // The caption alone decides the visibility, so an empty label never stays active.
        myText?.Node.Active = caption != "";
    }
}

/// <summary>Shows which way the turn goes round.</summary>
public sealed class DirectionDisplayScript : Component
{
    public Picture? myDirectionImage;
    public Node? myScaleApplyObj;
    public AnimateAThingScript? myAnimateAThingScript;
    public string animRightKey = "";
    public string animLeftKey = "";
    public Sprite? clockwiseSprite;
    public Sprite? counterClockwiseSprite;
    /// <summary>
    /// With the default scales both directions look alike in size, and only the sprite and the
    /// animation tell them apart.
    /// </summary>
    public Vector3 clockwiseScale = Vector3.One;
    public Vector3 counterClockwiseScale = Vector3.One;

    public void SetDirectionClockwise(bool clockwise)
    {
        if (clockwise) SetDirectionClockwise();
        else SetDirectionCounterClockwise();
    }

    public void SetDirectionClockwise() => Show(animRightKey, clockwiseSprite, clockwiseScale);

    public void SetDirectionCounterClockwise() => Show(animLeftKey, counterClockwiseSprite, counterClockwiseScale);

    private void Show(string animation, Sprite? sprite, Vector3 scale)
    {
        // The animation starts over on every call, even when the direction is the one already
        // shown.
        myAnimateAThingScript?.RestartAnimation(animation);
        // A sprite that is not set is assigned all the same, and takes the place of the one the
        // picture held.
        myDirectionImage?.Sprite = sprite;
        myScaleApplyObj?.LocalScale = scale;
    }
}
