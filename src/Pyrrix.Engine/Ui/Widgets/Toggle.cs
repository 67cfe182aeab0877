namespace Pyrrix.Engine.Ui.Widgets;

/// <summary>
/// A control that is on or off. It can be set and read while inactive, and tells of every real change, also from code.
/// </summary>
public class Toggle : Control
{
    private bool isOn;

    public Trigger<bool> ValueChanged { get; } = new();

    public bool IsOn { get => isOn; set => Switch(value, notify: true); }

    /// <summary>Active exactly while the toggle is on.</summary>
    public Node? OnMark
    {
        get;
        set
        {
            field = value;
            ShowMarks();
        }
    }

    /// <summary>Active exactly while the toggle is off.</summary>
    public Node? OffMark
    {
        get;
        set
        {
            field = value;
            ShowMarks();
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            value?.Add(this);
            if (isOn) value?.SwitchOffAllBut(this, notify: true);
        }
    }

    public void SetSilently(bool on) => Switch(on, notify: false);

    public override void OnClick(PointerEvent pointer)
    {
        if (IsInteractable) IsOn = !IsOn;
    }

    /// <summary>Takes the value whatever the group's rule.</summary>
    internal void Force(bool on, bool notify)
    {
        if (on == isOn) return;
        isOn = on;
        ShowMarks();
        if (on) Group?.SwitchOffAllBut(this, notify);
        if (notify && isOn == on) ValueChanged.Invoke(on);
    }

    private void Switch(bool on, bool notify)
    {
        if (on || Group is not { AllowAllOff: false }) Force(on, notify);
    }

    private void ShowMarks()
    {
        OnMark?.Active = isOn;
        OffMark?.Active = !isOn;
    }
}
