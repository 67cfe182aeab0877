using Pyrrix.App.Skins;

namespace Pyrrix.App.Screens.Kit;

public static partial class Kit
{
    /// <summary>The gold button of the one main action of a screen.</summary>
    public static Button MainButton(this UiRect parent, string name, string text, Action? onClick = null) =>
        TextButton(parent, name, text, SkinKeys.MainButton, SkinKeys.MainButton, FontColorIds.OnMain, onClick);

    /// <summary>Every other action.</summary>
    public static Button SecondaryButton(this UiRect parent, string name, string text, Action? onClick = null) =>
        TextButton(parent, name, text, SkinKeys.NormalButton, SkinKeys.NormalButton, FontColorIds.Text, onClick);

    /// <summary>An action that destroys or gives something up, such as leaving a game.</summary>
    public static Button DangerButton(this UiRect parent, string name, string text, Action? onClick = null) =>
        TextButton(parent, name, text, SkinKeys.DangerButton, SkinKeys.NormalButton, FontColorIds.OnDanger, onClick);

    /// <summary>A round button that shows one of the drawn icons, by its name in "Icons": "menu", "close", "back"…</summary>
    public static Button IconButton(this UiRect parent, string name, string icon, Action? onClick = null)
    {
        var rect = Start(parent, name, KitStyle.IconButtonSize, KitStyle.IconButtonSize);
        rect.FixedSize(width: KitStyle.IconButtonSize);
        var surface = AddSurface(rect);
        var skin = KitSkin.Control(rect, SkinKeys.RoundButton, SkinKeys.NormalButton);
        var picture = AddIcon(rect, icon, Alignment.Center);
        KitSkin.Tint(picture, FontColorIds.Text);
        return Finish<Button>(AddButton(rect, skin, surface, onClick, picture));
    }

    private static Button TextButton(UiRect parent, string name, string text, string sprites, string colors, int colorId, Action? onClick)
    {
        var rect = Start(parent, name, KitStyle.ButtonHeight, width: 720);
        var surface = AddSurface(rect);
        var label = AddLabel(rect, "Text", text, KitStyle.HeadingSize, new Edges(KitStyle.Padding, KitStyle.Step * 2));
        label.Style = FontStyle.Bold;
        var skin = KitSkin.Control(rect, sprites, colors, label, colorId);
        return Finish<Button>(AddButton(rect, skin, surface, onClick, label));
    }
}
