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

/// <summary>
/// A whole game between two windows takes minutes, however fast the machine, so it runs when PYRRIX_WINDOW_GAME is set.
/// </summary>
public sealed class WholeGameOnX11Attribute : FactAttribute
{
    public WholeGameOnX11Attribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "The window is tested on Linux, under Xvfb.";
        else if (Environment.GetEnvironmentVariable("PYRRIX_WINDOW_GAME") is null or "")
            Skip = "A whole game between two windows runs with PYRRIX_WINDOW_GAME=1.";
    }
}
