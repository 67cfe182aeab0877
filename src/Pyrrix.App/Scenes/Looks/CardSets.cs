using Pyrrix.App.Skins.Loaders;

namespace Pyrrix.App.Scenes.Looks;

/// <summary>The sets of card faces, in the order of <see cref="FrontSkin"/>.</summary>
internal static class CardSets
{
    public static CardSetLoaderScript Loader()
    {
        var standard = Scheme(["ace", "2", "3", "4", "5", "6", "7", "8", "9", "10", "jack", "queen", "king"], extra: "joker");

        // The table counts eight faces to a Tolm suit, of which it never shows the last.
        var tolm = Scheme(["7", "8", "9", "10", "queen", "king", "ace", "ace"], extra: "jack");
        (string Name, CardSkinReadInfoHolder Scheme)[] sets =
            [("international", standard), ("german", standard), ("poker", standard), ("tolm", tolm)];
        return new CardSetLoaderScript
        {
            cardSkinSetsList = [.. sets.Select((set, index) => new CardSetLoaderScript.CardSkinSetInfo(set.Name, [index]))],
            skinLoadDataList = [.. sets.Select(set => new CardSkinLoadData { resourceBundleName = $"faces-{set.Name}", readInfo = set.Scheme })],
        };
    }

    private static CardSkinReadInfoHolder Scheme(List<string> ranks, string extra) => new()
    {
        readInfo = new CardSkinReadInfo
        {
            cardFrontColorNames = [.. SpriteTables.SuitNames.Select(suit => suit + "_")],
            cardFrontIdNames = ranks,
            extraSpriteSets = [new("", [extra])],
        },
    };
}
