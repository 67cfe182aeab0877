using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Online.Room;

/// <summary>The entry of a fixed game seed, for developers: every game from this computer then deals the same cards.</summary>
public static class SeedEntryBuilder
{
    public static SeedController Build(UiRect parent)
    {
        var row = OnlineLook.Row(parent, "SeedEntry");
        row.Active = true;
        var translator = row.Add(new TranslationApplyScript());
        translator.Translate(OnlineLook.Text(row, "Caption", 200, 36, FontColorIds.Muted), "seed_entry");
        var box = new UiRect("Seed", row).FixedSize(width: 360, height: 96);
        var background = box.Add(new Picture { Color = FixedColors.Night, CornerRadius = 24 });
        var text = new UiRect("Text", box).FillParent(new Edges(KitStyle.Gap, 0))
            .Add(new Label { FontSize = 40, Color = FixedColors.Cream, Alignment = Alignment.Left });
        return row.Add(new SeedController { seed = Field(box, text, background) });
    }

    /// <summary>The field that takes a seed, on a box that already holds its text and background.</summary>
    public static InputField Field(UiRect box, Label text, Picture background) => box.Add(new InputField
    {
        Label = text,
        Target = background,
        CharacterLimit = SeedController.LongestText,
        Accepts = SeedController.Accepts,
    });
}
