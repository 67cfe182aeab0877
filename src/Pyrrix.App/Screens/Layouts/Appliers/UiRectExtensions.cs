namespace Pyrrix.App.Screens.Layouts.Appliers;

/// <summary>Each puts one edge that far inside its anchor and leaves the other three where they are.</summary>
public static class UiRectExtensions
{
    public static void SetLeft(this UiRect rt, float left) => rt.OffsetMin = rt.OffsetMin with { X = left };

    public static void SetRight(this UiRect rt, float right) => rt.OffsetMax = rt.OffsetMax with { X = -right };

    public static void SetTop(this UiRect rt, float top) => rt.OffsetMax = rt.OffsetMax with { Y = -top };

    public static void SetBottom(this UiRect rt, float bottom) => rt.OffsetMin = rt.OffsetMin with { Y = bottom };
}
