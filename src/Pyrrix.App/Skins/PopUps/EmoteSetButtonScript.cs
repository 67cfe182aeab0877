/*
 * Draws one emoji set on its button from a picker, which is kept so that the set can be drawn
 * again by its number alone. Until a picker is there, nothing is drawn.
 */
using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Skins.Tables;

namespace Pyrrix.App.Skins.PopUps;

/// <summary>One emoji set of the emote-packs pop-up: its icon and as many of its emojis as there are images.</summary>
public sealed class EmoteSetButtonScript : Component
{
    public ButtonScript? myButton;
    public EmojisPickerAsset? myEmojiPicker;
    public List<Picture?> imagesList = [];
    public Picture? mainImage;

    public void ApplyEmoteGraphics(int emoteSetIndex, EmojisPickerAsset emojiPicker)
    {
        myEmojiPicker = emojiPicker;
        ApplyEmoteGraphics(emoteSetIndex);
    }

    public void ApplyEmoteGraphics(int emoteSetIndex)
    {
        if (myEmojiPicker is null) return;
        mainImage?.Sprite = myEmojiPicker.GetIconSprite(emoteSetIndex);
        var count = myEmojiPicker.GetEmojisNumber(emoteSetIndex);
        for (var j = 0; j < imagesList.Count; j++)
        {
            if (imagesList[j] is not { } image) continue;
            // With 8 images and 5 emojis, images 0 to 4 are shown and 5 to 7 hidden; hidden ones
            // come back when a larger set is drawn.
            image.Node.Active = j < count;
            if (j < count) image.Sprite = myEmojiPicker.GetEmoteSprite(emoteSetIndex, j);
        }
    }
}
