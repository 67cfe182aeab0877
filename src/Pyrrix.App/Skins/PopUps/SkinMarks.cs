using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Skins.PopUps;

/// <summary>The check marks of a row of choice buttons.</summary>
internal static class SkinMarks
{
    /// <summary>The width of the skins' selection frame, which lies over the edge of the body that it frames.</summary>
    public const float FrameWidth = 1.5f * KitStyle.Step;

    /// <summary>How far the frame reaches outside that body.</summary>
    public const float FrameReach = KitStyle.Step / 2;

    public static void Mark(IReadOnlyList<ButtonScript?> buttons, int chosen) => Mark(buttons, index => index == chosen);

    public static void Mark(IReadOnlyList<ButtonScript?> buttons, Func<int, bool> isChosen)
    {
        for (var i = 0; i < buttons.Count; i++) buttons[i]?.SetCheckObjActive(isChosen(i));
    }

    /// <summary>
    /// A ring in the skin's highlight round a chosen tile, hidden until the marks are set. A badge alone is lost where
    /// the tile, its picture and the window are all light.
    /// </summary>
    public static UiRect ChosenFrame(UiRect tile)
    {
        var frame = new UiRect("Check", tile, active: false).FillParent(new Edges(-FrameReach));
        frame.Add(new Picture { TouchTarget = false });
        var skin = KitSkin.Surface(frame, SkinKeys.SelectionFrame);
        (skin.applyColorSkin, skin.imgColorIdentifier) = (true, SkinKeys.HighlightColor);
        return frame;
    }
}
