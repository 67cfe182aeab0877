namespace Pyrrix.Engine.Ui.Widgets;

/// <summary>Only an input field is ever selected: while it is being edited.</summary>
public enum ControlState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>What a control's picture shows in place of its own sprite. A state without a sprite keeps the picture's.</summary>
public readonly record struct StateSprites(
    Sprite? Highlighted = null, Sprite? Pressed = null, Sprite? Selected = null, Sprite? Disabled = null)
{
    public Sprite? For(ControlState state) => state switch
    {
        ControlState.Highlighted => Highlighted,
        ControlState.Pressed => Pressed,
        ControlState.Selected => Selected,
        ControlState.Disabled => Disabled,
        _ => null,
    };
}

/// <summary>What a control's graphic is tinted with in each state.</summary>
public readonly record struct StateColors(
    Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled,
    float Multiplier = 1, float FadeDuration = 0.08f)
{
    public static StateColors Default { get; } = new(
        Normal: Color.White,
        Highlighted: new Color(0.9f, 0.9f, 0.9f),
        Pressed: new Color(0.75f, 0.75f, 0.75f),
        Selected: Color.White,
        Disabled: new Color(0.8f, 0.8f, 0.8f, 0.5f));

    /// <summary>No tint in any state.</summary>
    public static StateColors None { get; } = new(Color.White, Color.White, Color.White, Color.White, Color.White);

    public Color For(ControlState state) => state switch
    {
        ControlState.Highlighted => Highlighted,
        ControlState.Pressed => Pressed,
        ControlState.Selected => Selected,
        ControlState.Disabled => Disabled,
        _ => Normal,
    } * Multiplier;
}
