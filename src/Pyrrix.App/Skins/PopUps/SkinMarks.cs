using Pyrrix.App.Screens.Buttons;

namespace Pyrrix.App.Skins.PopUps;

/// <summary>The check marks of a row of choice buttons.</summary>
internal static class SkinMarks
{
    public static void Mark(IReadOnlyList<ButtonScript?> buttons, int chosen) => Mark(buttons, index => index == chosen);

    public static void Mark(IReadOnlyList<ButtonScript?> buttons, Func<int, bool> isChosen)
    {
        for (var i = 0; i < buttons.Count; i++) buttons[i]?.SetCheckObjActive(isChosen(i));
    }
}
