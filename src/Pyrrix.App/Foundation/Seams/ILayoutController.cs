namespace Pyrrix.App.Foundation.Seams;

/// <summary>A screen's layout engine, as the settings reach it.</summary>
public interface ILayoutController
{
    bool Enabled { get; }

    void ForceUpdateLayout();
}
