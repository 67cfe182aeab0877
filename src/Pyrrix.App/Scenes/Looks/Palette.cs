/*
 * Holds the colours of one skin as text and parses them into the lists that InterfaceSkins.Scheme
 * puts into a SkinReadInfo.
 */
using Pyrrix.App.Skins;

namespace Pyrrix.App.Scenes.Looks;

/// <summary>A skin's colours, from the same file that its pictures are drawn with.</summary>
internal sealed class Palette
{
    /// <summary>In the order of <see cref="FontColorIds"/>.</summary>
    private static readonly string[] FontColorNames = ["text", "muted", "accent", "onMain", "onDanger", "disabled", "error", "success"];

    public Dictionary<string, string> fontColors = [];
    public Dictionary<string, string> colors = [];
    public Dictionary<string, Dictionary<string, string>> buttonColors = [];

    /// <summary>
    /// The result is read by position, so the order comes from FontColorNames and not from the
    /// dictionary. A missing name throws, and a name outside the list is ignored.
    /// </summary>
    public List<Color> FontColors() => [.. FontColorNames.Select(name => Color.Parse(fontColors[name]))];

    public List<SkinsManager.ColorWithName> SkinColors() =>
        [.. colors.Select(color => new SkinsManager.ColorWithName(color.Key, Color.Parse(color.Value)))];

    public List<SkinsManager.ButtonColorsWithName> ButtonColors() =>
        [.. buttonColors.Select(block => new SkinsManager.ButtonColorsWithName(block.Key, ParseBlock(block.Value)))];

    /// <summary>
    /// A button block needs all five states: leaving one out throws while the skin is being
    /// described, not when the button is drawn.
    /// </summary>
    private static SkinsManager.ButtonColors ParseBlock(Dictionary<string, string> states) => new(
        Color.Parse(states["defaultColor"]),
        Color.Parse(states["highlightedColor"]),
        Color.Parse(states["pressedColor"]),
        Color.Parse(states["selectedColor"]),
        Color.Parse(states["disabledColor"]));
}
