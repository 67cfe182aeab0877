namespace Pyrrix.App.Screens.Buttons;

/// <summary>A button that also tells when it is pressed and released, for what must be seen before the click.</summary>
public class CustomButton : Button
{
    public Trigger mOnDown = new();
    public Trigger mOnUp = new();

    public Trigger onDown => mOnDown;

    public Trigger onUp => mOnUp;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        mOnDown.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        mOnUp.Invoke();
    }
}
