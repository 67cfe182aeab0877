namespace Pyrrix.Engine.Ui.Widgets;

/// <summary>Lets at most one of its toggles be on. The old one tells of going off when the new one is already on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Otherwise the toggle that is on goes off only when another goes on.</summary>
    public bool AllowAllOff { get; set; }

    public Toggle? Selected => toggles.Find(static toggle => toggle is { IsOn: true, IsDestroyed: false });

    internal void Add(Toggle toggle) => toggles.Add(toggle);

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal void SwitchOffAllBut(Toggle? kept, bool notify)
    {
        toggles.RemoveAll(static toggle => toggle.IsDestroyed);
        foreach (var toggle in toggles.FindAll(toggle => toggle.IsOn && toggle != kept)) toggle.Force(false, notify);
    }
}
