namespace Pyrrix.App.Session.Widgets;

/// <summary>
/// Widens a seat's name plate to its name, up to a limit, towards the middle of the table, where there is room: at one
/// width for every name, "Wanda Wilhelmina" read "Wanda W…" beside empty felt. A longer name, such as an account's id
/// before the player names it, is still shortened at the limit.
/// </summary>
public sealed class PlateFit : Component
{
    public Label? name;

    /// <summary>The plate's width for a short name; it never gets narrower.</summary>
    public float least;

    public float most;

    /// <summary>Which way the plate grows: 1 to the right, -1 to the left, 0 both ways.</summary>
    public float towardsMiddle;

    /// <summary>The room that the name keeps from each end of the plate.</summary>
    public float margin;

    private string? fitted;

    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (name is null || name.Text == fitted) return;
        fitted = name.Text;
        var width = Math.Clamp(name.Measure(name.FontSize).X + 2 * margin, least, most);
        Rect.SizeDelta = Rect.SizeDelta with { X = width };
        Rect.AnchoredPosition = Rect.AnchoredPosition with { X = towardsMiddle * (width - least) / 2 };
    }
}
