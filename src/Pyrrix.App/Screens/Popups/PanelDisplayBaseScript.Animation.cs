using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.App.Screens.Popups;

public partial class PanelDisplayBaseScript
{
    private bool IsAnimated => panelShowMethod is MessageType.ANIMATED or MessageType.ANIMATED_AND_DISABLE
        or MessageType.ANIMATED_HORIZONTAL or MessageType.ANIMATED_HORIZONTAL_AND_DISABLE;

    private bool DisablesWhenHidden => panelShowMethod is MessageType.ANIMATED_AND_DISABLE or MessageType.ANIMATED_HORIZONTAL_AND_DISABLE;

    /// <summary>The panel settles on the pop-up's own pose, with a scale relative to it, so it stays centred through resizes.</summary>
    private KeyFrame ScaleFrame(float time, Vector3 scale) => KeyFrame.EasedInto(Node, time, Vector3.Zero, scale);

    private KeyFrame HideFrame()
    {
        var frame = ScaleFrame(disappearAnimTime, panelShowMethod switch
        {
            // Not quite flat, as the pop-ups have always ended.
            MessageType.ANIMATED_AND_DISABLE => new Vector3(0, 0.05f, 0),
            MessageType.ANIMATED_HORIZONTAL or MessageType.ANIMATED_HORIZONTAL_AND_DISABLE => new Vector3(0, 1, 0),
            _ => Vector3.Zero,
        });
        if (DisablesWhenHidden && panelAnimScript is { } animator) frame.AddFrameAction(animator.SetDisabled);
        return frame;
    }

    private void Animate(KeyFrame frame) => panelAnimScript?.InitAnimation([frame], 0, SmoothType.NONE, null, -1, null, true);

    private void PlacePanelAtOnce(bool shown)
    {
        // A show or hide still under way is held while its screen is hidden, and would undo this when the screen is back.
        panelAnimScript?.ForceStopAnimation(setLastFrameParams: false);
        if (panelObj is null || panelShowMethod == MessageType.DONT_CHANGE) return;
        panelObj.Active = shown || panelShowMethod is MessageType.ANIMATED or MessageType.ANIMATED_HORIZONTAL;
        if (panelShowMethod == MessageType.ENABLE_DISABLE) return;
        var horizontal = panelShowMethod is MessageType.ANIMATED_HORIZONTAL or MessageType.ANIMATED_HORIZONTAL_AND_DISABLE;
        panelObj.LocalScale = shown ? Vector3.One : horizontal ? new Vector3(0, 1, 0) : Vector3.Zero;
    }
}
