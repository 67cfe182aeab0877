namespace Pyrrix.Engine.Ui.Layouts;

public enum Axis { Horizontal, Vertical }

/// <summary>The lengths that something can do with along one axis, and its weight when spare room is shared out.</summary>
public readonly record struct Extent(float Min, float Preferred, float Flexible = 0, float Max = float.PositiveInfinity)
{
    public static Extent Fixed(float length) => new(length, length, 0, length);

    public float Clamp(float length) => Math.Max(Min, Math.Min(length, Max));

    internal Extent Plus(float length) => new(Min + length, Preferred + length, Flexible, Max + length);

    internal Extent Beside(Extent other) => new(Min + other.Min, Preferred + other.Preferred);

    internal Extent Over(Extent other) => new(Math.Max(Min, other.Min), Math.Max(Preferred, other.Preferred));
}

/// <summary>
/// A component that knows how much room its node needs. Widths are settled first, and heights follow from them.
/// </summary>
public interface ILayoutContent
{
    Extent MeasureWidth();

    Extent MeasureHeight(float width);
}

/// <summary>
/// A component that places things below its node, after the node has got its size and before its children do theirs.
/// </summary>
public interface ILayoutArranger
{
    void Arrange();
}
