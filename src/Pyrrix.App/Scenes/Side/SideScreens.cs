using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Scenes.Side;

/// <summary>What the screens that no menu leads to share: a skinned background and a centred column.</summary>
internal static class SideScreens
{
    private const float ColumnWidth = 960;
    private const float ColumnHeight = 1700;

    /// <summary>A screen under the scene's activator, finished inactive so that its components wake up together.</summary>
    public static UiRect Screen(string name)
    {
        var canvas = Canvas.Create($"{name}Canvas", SceneActivator.CreateRoot()).Rect;
        var screen = new UiRect(name, canvas, active: false).FillParent();
        screen.Add(new Picture());
        KitSkin.Surface(screen, SkinKeys.Background);
        return screen;
    }

    /// <summary>A padded card in the middle, as high as what it holds, with the title on top.</summary>
    public static UiRect Column(UiRect screen, string titleKey, TranslationApplyScript translator)
    {
        var column = screen.Panel("Column");
        column.Pin(Alignment.Center, new Vector2(ColumnWidth, ColumnHeight));
        column.Add(new SizeToContent { Height = true, ParentMargin = KitStyle.Padding });
        translator.Translate(column.Title("Title", ""), titleKey);
        return column;
    }

    /// <summary>A button whose label the translator fills, in one size with its neighbours.</summary>
    public static Button Button(UiRect column, TranslationApplyScript translator, string name, string key, Action onClick, bool main = false)
    {
        var button = main ? column.MainButton(name, "", onClick) : column.SecondaryButton(name, "", onClick);
        translator.Translate(button.Node.GetBelow<Label>()!, key, sizeGroup: main ? 1 : 0);
        return button;
    }

    /// <summary>The back button, which the back key presses, leading to the scene before.</summary>
    public static void Back(UiRect screen, MenuBaseScript menu, Action back)
    {
        var button = screen.IconButton("Back", "back");
        button.Rect.Pin(Alignment.TopLeft, new Vector2(KitStyle.IconButtonSize), new Vector2(KitStyle.Padding, -KitStyle.Padding));
        (menu.backButton, menu.applyBackButtonAction, menu.backButtonAction) = (button, true, back);
    }
}
