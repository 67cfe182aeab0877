/*
 * Builds the orientation screen with one button for each option, all reporting to a single
 * NVSOrientationsController. Each button gets a check mark that its ButtonScript can switch, and
 * the controller collects these scripts in option order. The screen is activated only after the
 * list is complete and the back button is set.
 */
using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens;
using Pyrrix.App.Screens.Panels;
using Pyrrix.App.Skins;
using static Pyrrix.App.Foundation.Localisation.LanguageKeyConstants;

namespace Pyrrix.App.Scenes.Side;

/// <summary>The framework's own screen that chooses between a free, a landscape and a portrait window.</summary>
public static class OrientationScene
{
    /// <summary>
    /// The index is the value sent to the controller: 0 automatic, 1 landscape, 2 portrait.
    /// Reordering the keys changes what each caption selects.
    /// </summary>
    private static readonly string[] OptionKeys = ["orientation_auto", "orientation_landscape", "orientation_portrait"];

    public static void Build()
    {
        var screen = SideScreens.Screen("OrientationScreen");
        var translator = screen.Add(new TranslationApplyScript());
        var orientations = new NVSOrientationsController();
        var column = SideScreens.Column(screen, ORIENTATION_KEY, translator);
        for (var value = 0; value < OptionKeys.Length; value++)
        {
            // A copy for each pass. The lambda would otherwise share the loop variable, and every
            // button would send 3, its value after the loop.
            var chosen = value;
            var button = SideScreens.Button(column, translator, $"Option{value}", OptionKeys[value], () => orientations.SetCurrOrientations(chosen));
            var skin = button.Node.Get<ButtonScript>()!;
            var check = new UiRect("Check", (UiRect)button.Node).Pin(Alignment.Right, new Vector2(KitStyle.IconSize), new Vector2(-KitStyle.Padding, 0));
            // Not a touch target, so a tap on the mark still reaches the button beneath it.
            check.Add(new Picture { Sprite = Resources.RequireSprite("Icons/check"), Fit = PictureFit.KeepAspect, TouchTarget = false });
            KitSkin.Tint(check.Get<Picture>()!, FontColorIds.Text);
            skin.checkObj = check;
            // Added in loop order, so the position in checkList equals the option's value.
            orientations.checkList.Add(skin);
        }

        screen.Add(orientations);
        SideScreens.Back(screen, orientations, () => NVSMenusManager.Instance.ToLastScene());
        screen.Active = true;
    }
}
