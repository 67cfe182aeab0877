namespace Pyrrix.Engine.Ui;

/// <summary>Nothing of this node or below it is seen or touched outside the node's rectangle.</summary>
public sealed class Clip : Component
{
    public float CornerRadius { get; set => SetVisual(ref field, value); }

    private protected override void OnLiveChanged() => Node.CountChange();
}
