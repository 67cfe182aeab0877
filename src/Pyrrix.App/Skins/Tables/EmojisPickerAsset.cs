/*
 * Finds emoji pictures by set number and then by position within the set. EmojisPickerAsset picks
 * the set and EmojiSetAsset the picture, both through ClampedLookup.At, so a wrong index is logged
 * and the nearest entry used.
 */
namespace Pyrrix.App.Skins.Tables;

/// <summary>The pictures of the emoji chat, in sets.</summary>
public sealed record EmojisPickerAsset(IReadOnlyList<EmojiSetAsset> emojiSets)
{
    public Sprite GetEmoteSprite(int setIndex, int emoteIndex) => SetAt(setIndex, nameof(GetEmoteSprite)).GetEmojiSprite(emoteIndex);

    public Sprite GetIconSprite(int setIndex) => SetAt(setIndex, nameof(GetIconSprite)).GetIconprite();

    public int GetEmojisNumber(int setIndex) => SetAt(setIndex, nameof(GetEmojisNumber)).GetEmojisNumber();

    /// <summary>
    /// With three sets, index 7 logs and gives set 2. At least one set is needed, because
    /// Math.Clamp throws when its upper bound is -1.
    /// </summary>
    private EmojiSetAsset SetAt(int setIndex, string lookup) => emojiSets.At(
        setIndex,
        $"EmojisPickerAsset.{lookup} called with negative setIndex!",
        $"EmojisPickerAsset.{lookup} called with setIndex out of emojiSets bounds!");
}

public sealed record EmojiSetAsset(Sprite iconSprite, IReadOnlyList<Sprite> emojiSprites)
{
    public Sprite GetEmojiSprite(int emoteIndex) => emojiSprites.At(
        emoteIndex,
        "EmojiSetAsset.GetEmojiSprite called with negative emoteIndex!",
        "EmojisPickerAsset.GetEmoteSprite called with emoteIndex out of emojiSprites bounds!");

    public Sprite GetIconprite() => iconSprite;

    public int GetEmojisNumber() => emojiSprites.Count;
}
