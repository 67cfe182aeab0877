namespace Pyrrix.Engine.Ui;

/// <summary>Fades a subtree or switches its input off.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set => SetVisual(ref field, Scalars.Clamp01(value)); } = 1;

    /// <summary>When off, the controls inside are disabled, and still stop the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through the subtree.</summary>
    public bool TakesInput { get; set => SetVisual(ref field, value); } = true;

    private protected override void OnLiveChanged() => Node.CountChange();
}
