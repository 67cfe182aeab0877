namespace Pyrrix.Testing;

/// <summary>
/// Finds the faults that a look at the screen would: empty labels, missing glyphs and pictures, text outside its box,
/// and controls that are off the screen or covered. What lies under a layer that covers the whole screen is left out,
/// and so is whatever has been scrolled out of view.
/// </summary>
public static class UiAudit
{
    private const float SlackInPixels = 1.5f;

    /// <param name="root">Only this subtree, when given.</param>
    /// <param name="ignoredNames">Subtrees to leave out, such as a side menu that waits beside the screen.</param>
    public static List<string> Run(Node? root, params string[] ignoredNames)
    {
        var painted = UiInput.Canvases
            .SelectMany(canvas => canvas.Node.Subtree(includeInactive: false).Where(node => node.GetAbove<Canvas>() == canvas))
            .OfType<UiRect>().Where(Visibility.IsPainted).ToList();
        return
        [
            .. from rect in painted.Skip(painted.FindLastIndex(CoversScreen))
               where root is null || rect.IsWithin(root)
               where !Visibility.Upwards(rect).Any(node => ignoredNames.Contains(node.Name))
               from component in rect.Components
               where component.IsLive
               from fault in FaultsOf(component)
               select $"\"{rect}\" {fault}",
        ];
    }

    private static bool CoversScreen(UiRect rect) =>
        rect.Get<Picture>() is { IsLive: true, TouchTarget: true }
        && rect.GetAbove<Canvas>() is { TakesInput: true }
        && rect.ScreenBounds().Grow(SlackInPixels).Contains(Visibility.Screen);

    private static IEnumerable<string> FaultsOf(Component component) => component switch
    {
        Label { Color.A: > 0 } label => FaultsOf(label),
        Picture { HasLostSprite: true } => ["shows a picture that has been unloaded"],
        Picture { ShownSprite: null, CornerRadius: 0 } picture when picture.Color == Color.White => ["has no picture"],
        Control control and not ScrollBar => FaultsOf(control),
        _ => [],
    };

    private static IEnumerable<string> FaultsOf(Label label)
    {
        if (!label.Font.CanDraw(label.Text)) yield return $"lacks a glyph of \"{label.Text}\"";
        if (label.Node.GetAbove<InputField>()?.Label == label) yield break;
        if (string.IsNullOrWhiteSpace(label.Text))
        {
            yield return "is empty";
            yield break;
        }

        var text = label.Node.ScreenBounds(label.TextArea);
        if (!label.Rect.ScreenBounds().Grow(SlackInPixels).Contains(text))
        {
            yield return $"needs {label.TextSize:0} and has {label.Rect.Size:0} for \"{label.Text}\"";
        }

        if (label.SplitsWord) yield return $"splits a word of \"{label.Text}\"";
        if (IsCutOff(label.Node, text)) yield return $"is cut off or off the screen: \"{label.Text}\"";
    }

    private static IEnumerable<string> FaultsOf(Control control)
    {
        var bounds = control.Rect.ScreenBounds();
        if (!control.TouchTarget || bounds.Grow(SlackInPixels).Contains(Visibility.Screen)) yield break;
        if (IsCutOff(control.Node, bounds)) yield return "is cut off or off the screen";
        else if (Visibility.WindowOn(control.Node).Contains(bounds.Center) && control.IsInteractable
            && Visibility.ObstacleTo(control.Node) is { } obstacle) yield return obstacle;
    }

    /// <summary>Along an axis that scrolls, anything can be brought into view.</summary>
    private static bool IsCutOff(Node node, Rect bounds)
    {
        var views = Visibility.ScrollViewsAround(node).ToList();
        if (views.Count > 1 && !Visibility.IsShown(views[0].View)) return false;
        var window = Visibility.WindowOn(node).Grow(SlackInPixels);
        return Enum.GetValues<Axis>().Any(axis => !views.Exists(view => view.CanScroll(axis))
            && (bounds.Min[(int)axis] < window.Min[(int)axis] || bounds.Max[(int)axis] > window.Max[(int)axis]));
    }
}
