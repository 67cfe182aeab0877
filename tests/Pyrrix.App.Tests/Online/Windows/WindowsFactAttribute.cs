namespace Pyrrix.App.Tests.Online.Windows;

/// <summary>A test of real windows: skipped, with the reason, where no virtual display can be started.</summary>
public sealed class WindowsFactAttribute : FactAttribute
{
    public WindowsFactAttribute()
    {
        if (VirtualScreen.Missing is { } reason) Skip = reason;
    }
}
