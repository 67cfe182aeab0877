namespace Pyrrix.Engine.Ui.Widgets;

/// <summary>A control that is clicked. Code may invoke <see cref="Clicked"/> even while the button is disabled.</summary>
public class Button : Control
{
    public Trigger Clicked { get; } = new();

    public override void OnClick(PointerEvent pointer)
    {
        if (IsInteractable) Clicked.Invoke();
    }
}
