namespace Pyrrix.Desktop.Tests;

/// <summary>These tests start an X server of their own, which only Linux has.</summary>
public sealed class FactOnX11Attribute : FactAttribute
{
    public FactOnX11Attribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "The window is tested on Linux, under Xvfb.";
    }
}

public sealed class TheoryOnX11Attribute : TheoryAttribute
{
    public TheoryOnX11Attribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "The window is tested on Linux, under Xvfb.";
    }
}
