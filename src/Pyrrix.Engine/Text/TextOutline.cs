namespace Pyrrix.Engine.Text;

/// <summary>A rim around the glyphs that keeps them readable on any ground. Its width is in font sizes.</summary>
public readonly record struct TextOutline(Color Color, float Width = 0.06f);
