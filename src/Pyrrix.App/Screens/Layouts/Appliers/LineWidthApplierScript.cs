/*
 * Sizes and places each line from its text's preferred width when UpdateLineParams is called,
 * which must happen again after a text or its rectangle changes.
 */
namespace Pyrrix.App.Screens.Layouts.Appliers;

/// <summary>Lets a decorative line fill what a left-aligned text leaves free of its rectangle. Both need centred pivots.</summary>
public sealed class LineWidthApplierScript : Component
{
    public bool disableDotImages;
    public float textToImageDist = 10;
    public List<LineData> lineDataList = [];

    public readonly record struct LineData(Label? textField, Picture? image);

    public void UpdateLineParams()
    {
        foreach (var (text, line) in lineDataList)
        {
            if (!line.IsAlive()) continue;
            line.Node.Active = !disableDotImages;
            if (!text.IsAlive()) continue;

            var fullWidth = text.Rect.Size.X;
            var width = Math.Max(0, fullWidth - text.PreferredWidth - textToImageDist);
            line.Rect.SizeDelta = line.Rect.Size with { X = width };
            // At scale 1, a text 300 wide in a rectangle of 500 leaves a line of 190, whose centre
            // moves 155 to the right so that both right edges meet.
            line.Node.Position = text.Node.Position + Vector3.UnitX * (fullWidth - width) / 2 * line.Node.Scale.X;
        }
    }
}
