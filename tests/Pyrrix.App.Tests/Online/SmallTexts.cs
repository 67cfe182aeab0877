namespace Pyrrix.App.Tests.Online;

/// <summary>The shown texts under a node that are drawn smaller than the menus' smaller text, fourteen pixels at 1280x720.</summary>
internal static class SmallTexts
{
    public static IEnumerable<string> Below(Node node) =>
        from label in node.GetAllBelow<Label>()
        where label.IsLive && PixelHeight(label) < 14
        select $"\"{label.Text}\" is {PixelHeight(label):0.0} pixels high";

    private static float PixelHeight(Label label) => label.FittedSize * label.Rect.ScreenBounds().Height / label.Rect.Size.Y;
}
