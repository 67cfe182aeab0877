using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Containers;

/// <summary>A hand: a shallow, scrollable fan whose cards close up and then shrink as it grows.</summary>
public partial class HandControllerScript : CardContainerScript
{
    private const float Half = 0.5f;

    /// <summary>The widest the fan spreads, from the first card's centre to the last one's.</summary>
    public float cardSpaceWidth = 5;

    /// <summary>The width of the arc. Cards beyond it drop away in a straight line and tilt no further.</summary>
    public float cardVisibleWidth = 3;

    public float cardDefWidth = 1;
    public float cardDefHeight = 1.33f;

    /// <summary>The cards shrink rather than show less than this share of their width.</summary>
    public float cardMinVisibleWidth = 0.2f;

    public float cardMaxDiffWidth = 0.8f;
    public float cardZMultiplier = -0.1f;
    public float totalZOffset;
    public float totalYOffset;
    public float cardYDiff = 0.4f;
    public float cardYDiffPerCard = 0.02f;

    /// <summary>Degrees between the two outermost cards.</summary>
    public float maxRotation = 30;

    public float extraRotation;

    /// <summary>The scroll position, as a share of the fan's width: from -0.5 to 0.5.</summary>
    public float additionalXOffset;

    public float startAdditionalXOffset;
    public int defCardNrForScrollSpeed = 5;
    public int minCardsForScrolling;
    public bool resetOffsetOnLessCards = true;

    /// <summary>Where the card lies along the arc, which runs from -0.5 to 0.5.</summary>
    public float GetCardPartValue(int cardNr)
    {
        var gaps = myCards.Count - 1;
        var spacing = gaps > 0 ? Math.Min(cardMaxDiffWidth, cardSpaceWidth / gaps) : cardMaxDiffWidth;
        return spacing * (cardNr + (additionalXOffset - Half) * gaps) / cardVisibleWidth;
    }

    public override Vector3 GetBaseSize()
    {
        var shrink = Math.Min(1, cardSpaceWidth / (myCards.Count + 1) / (cardDefWidth * cardMinVisibleWidth));
        return new Vector3(cardDefWidth, cardDefHeight, 1) * shrink;
    }

    public override Vector3 CalcCardLocalPos(int cardNr, bool includeExtraOffset = true)
    {
        var part = GetCardPartValue(cardNr);
        var beyond = MathF.Abs(part) - Half;
        var arc = beyond <= 0 ? MathF.Cos(MathF.PI * part) : -MathF.PI * beyond;
        var position = new Vector3(
            part * cardVisibleWidth,
            totalYOffset + arc * (cardYDiff + cardYDiffPerCard * myCards.Count),
            totalZOffset + cardZMultiplier * cardNr);
        return includeExtraOffset ? position + GetExtraCardOffset(cardNr) : position;
    }

    public override Quaternion CalcCardLocalRotation(int cardNr) =>
        Rotations.FromAngles(0, 0, extraRotation - maxRotation * Math.Clamp(GetCardPartValue(cardNr), -Half, Half));

    public override Vector3 CalcCardLocalScale(BaseItemScript card) => WidthFitScale(card);

    public override Vector3 CalcCardLocalScale(int cardNr) => CalcCardLocalScale(myCards[cardNr]);

    public override void OnSweepFieldMove(float change)
    {
        if (myCards.Count < minCardsForScrolling) return;
        if (myCards.Count > defCardNrForScrollSpeed) change *= (float)defCardNrForScrollSpeed / myCards.Count;
        additionalXOffset += change;
        ReArrangeCards(true, false);
    }

    public void KeepAdditionalXOffsetInBounds() => additionalXOffset = Math.Clamp(additionalXOffset, -Half, Half);

    public override void ReArrangeCards(bool ignoreAnimating = false, bool includeExtraOffset = true)
    {
        KeepAdditionalXOffsetInBounds();
        base.ReArrangeCards(ignoreAnimating, includeExtraOffset);
    }

    public override void ReArrangeCardsAnimated(
        bool includeAnimatingCards, float time, bool instaApplyZ, bool dontChangeAnimTime, bool includeDragged)
    {
        KeepAdditionalXOffsetInBounds();
        base.ReArrangeCardsAnimated(includeAnimatingCards, time, instaApplyZ, dontChangeAnimTime, includeDragged);
    }

    public override void OnCardRemoved(BaseItemScript? card)
    {
        base.OnCardRemoved(card);
        if (resetOffsetOnLessCards && myCards.Count < minCardsForScrolling) additionalXOffset = startAdditionalXOffset;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetNameVisible(false);
        startAdditionalXOffset = additionalXOffset;

        // The background is moved, so it has to be a renderer on a child node.
        if (mySpriteRenderer is not { } background) return;
        var depth = background.Node.LocalPosition.Z;
        background.Node.LocalPosition = new Vector3(additionalXOffset * cardVisibleWidth, totalYOffset, depth);
        background.Size = new Vector2(cardSpaceWidth + cardDefWidth, cardYDiff + cardDefHeight);
    }
}
