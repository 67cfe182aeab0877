namespace Pyrrix.App.Menus.Settings;

/// <summary>
/// Moves the divide between a row's caption and its value to the left as far as a long value needs to show at its
/// largest size. The values of the rules editor share one size, so one long value, such as the German name of 8 American
/// in a portrait window, would otherwise shrink every short one with it.
/// </summary>
internal sealed class RoomForValue : Component, ILayoutArranger
{
    public PyxSettingsPanel? row;

    /// <summary>Where the divide lies while the value needs no more room.</summary>
    public float captionShare;

    /// <summary>What the caption keeps however long the value; it takes a second line sooner.</summary>
    public float leastCaptionShare;

    public int largestSize;

    public void Arrange()
    {
        if (row is not { title: { } title, value: { } value, editFieldBackground: { } field } || Rect.Size.X <= 0) return;
        var width = Rect.Size.X;

        // What the field and the label's own margins take of the row beside the text.
        var besideText = (1 - field.Rect.AnchorMin.X) * width - value.Rect.Size.X;
        var needed = value.Measure(largestSize).X + besideText;
        var share = Math.Clamp(1 - needed / width, leastCaptionShare, captionShare);
        title.Rect.AnchorMax = title.Rect.AnchorMax with { X = share };
        field.Rect.AnchorMin = field.Rect.AnchorMin with { X = share };
    }
}
