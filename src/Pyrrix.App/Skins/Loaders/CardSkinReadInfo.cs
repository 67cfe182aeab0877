using Pyrrix.App.Skins.Bundles;

namespace Pyrrix.App.Skins.Loaders;

/// <summary>How the faces and backs inside a bundle are named, and in which order the card table expects them.</summary>
public sealed class CardSkinReadInfo : BundleNaming
{
    public string baseFrontText = "";
    public string baseBackText = "";
    public List<string> cardFrontColorNames = [];
    public List<string> cardFrontIdNames = [];
    public List<string> cardBackIdNames = [];

    /// <summary>Suit by suit, then the extra faces.</summary>
    public IEnumerable<string> FrontNames =>
        cardFrontColorNames.SelectMany(_ => cardFrontIdNames, (color, id) => baseFrontText + color + id)
            .Concat(extraSpriteSets.SelectMany(set => set.cardNames, (set, name) => set.baseText + name));

    public IEnumerable<string> BackNames => cardBackIdNames.Select(id => baseBackText + id);
}

/// <summary>Lets many bundles share one scheme.</summary>
public sealed class CardSkinReadInfoHolder
{
    public required CardSkinReadInfo readInfo;
}

/// <summary>One bundle of card pictures.</summary>
public sealed class CardSkinLoadData : BundleLoadData
{
    /// <summary>When set, its scheme replaces <see cref="skinReadInfo"/> before every read.</summary>
    public CardSkinReadInfoHolder? readInfo;

    public CardSkinReadInfo skinReadInfo = new();
}
