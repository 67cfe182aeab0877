/*
 * Forwards table events to the scene's sound controller through virtual hooks, which a game
 * overrides in a subclass. A base hook passes its arguments unchanged to the matching Process
 * method of CardSoundsControllerScript, which chooses between an override and the general clip.
 * The class holds no state, so a subclass may replace a single hook and leave the others as they
 * are.
 */
namespace Pyrrix.CardTable.Sound;

/// <summary>
/// Lets a game take over the table's sounds event by event. Each base hook plays what the table would have played.
/// </summary>
public class SoundProcessorBaseScript : Component
{
    /// <summary>
    /// Looked up at every use and not kept, so a hook reaches whichever controller is current at
    /// that moment. Without a controller the null-conditional calls below do nothing, and the event
    /// passes without sound or error.
    /// </summary>
    private static CardSoundsControllerScript? Sounds => CardSoundsControllerScript.Instance;

    /// <summary>
    /// A subclass that leaves out the base call silences the event. One that calls it with -1 gets
    /// the general clip even where the card has an override of its own.
    /// </summary>
    public virtual void OnCardPress(int cardId = -1) => Sounds?.ProcessCardPress(cardId);

    public virtual void OnCardRelease(int cardId = -1) => Sounds?.ProcessCardRelease(cardId);

    public virtual void OnCardDragEnter(int cardId = -1) => Sounds?.ProcessCardDragEnter(cardId);

    public virtual void OnCardDragLeave(int cardId = -1) => Sounds?.ProcessCardDragLeave(cardId);

    public virtual void OnCardSelection(int cardId = -1) => Sounds?.ProcessCardSelection(cardId);

    public virtual void OnCardDragSelection(int cardId = -1) => Sounds?.ProcessCardDragSelection(cardId);

    public virtual void OnContainerPress(int containerId = -1) => Sounds?.ProcessContainerPress(containerId);

    public virtual void OnContainerRelease(int containerId = -1) => Sounds?.ProcessContainerRelease(containerId);

    public virtual void OnContainerDragEnter(int containerId = -1) => Sounds?.ProcessContainerDragEnter(containerId);

    public virtual void OnContainerDragLeave(int containerId = -1) => Sounds?.ProcessContainerDragLeave(containerId);

    public virtual void OnContainerSelection(int containerId = -1) => Sounds?.ProcessContainerSelection(containerId);

    public virtual void OnContainerDragSelection(int containerId = -1) => Sounds?.ProcessContainerDragSelection(containerId);

    public virtual void OnActionCalled(int containerId = -1) => Sounds?.ProcessActionCalled(containerId);

    /// <summary>
    /// The base sound depends on the target container only, so a subclass that wants to tell moves
    /// apart by their source must do so itself before it calls the base.
    /// </summary>
    public virtual void OnSingleCardMoveStart(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1) =>
        Sounds?.ProcessSingleCardMoveStart(delay, sourceContainerId, targetContainerId);

    public virtual void OnCardMoveStart(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1) =>
        Sounds?.ProcessCardMoveStart(delay, sourceContainerId, targetContainerId);

    /// <summary>
    /// The controller's method for this event has an empty body, so a subclass loses no sound by
    /// leaving out the base call.
    /// </summary>
    public virtual void OnCardVisualMoveStart(int sourceContainerId = -1, int targetContainerId = -1) =>
        Sounds?.ProcessCardVisualMoveStart(sourceContainerId, targetContainerId);

    public virtual void OnCardMoveEnd(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1) =>
        Sounds?.ProcessCardMoveEnd(delay, sourceContainerId, targetContainerId);

    public virtual void OnSingleCardMoveEnd(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1) =>
        Sounds?.ProcessSingleCardMoveEnd(delay, sourceContainerId, targetContainerId);

    public virtual void OnContainerMoveStart(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1) =>
        Sounds?.ProcessContainerMoveStart(delay, sourceContainerId, targetContainerId);

    public virtual void OnSingleContainerMoveStart(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1) =>
        Sounds?.ProcessSingleContainerMoveStart(delay, sourceContainerId, targetContainerId);

    public virtual void OnContainerVisualMoveStart(int sourceContainerId = -1, int targetContainerId = -1) =>
        Sounds?.ProcessContainerVisualMoveStart(sourceContainerId, targetContainerId);

    public virtual void OnDragStart(int containerId = -1) => Sounds?.ProcessDragStart(containerId);

    public virtual void OnDragEnd(int containerId = -1) => Sounds?.ProcessDragEnd(containerId);

    public virtual void OnReArrangeStart(int containerId = -1) => Sounds?.ProcessReArrangeStart(containerId);

    public virtual void OnReArrangeEnd(int containerId = -1) => Sounds?.ProcessReArrangeEnd(containerId);
}
