/*
 * Maps table events to sounds. A public method picks the overrides, clip and settings that belong
 * to its event and hands them to the private Process, together with the switch and delay where the
 * event has them. Process first tries the overrides through TryPlaySpecificSound and falls back to
 * the general clip through PlaySingle. Both paths end in PlaySingle, which does nothing while
 * soundsEnabled is false, so no method here has to check that. The methods keep no state of their
 * own; they read the controller's fields at the moment of the call.
 */
namespace Pyrrix.CardTable.Sound;

// Which clip, overrides and switch belong to each event.
public sealed partial class CardSoundsControllerScript
{
    /// <summary>
    /// The id is matched against the overrides' index ranges, so for card events those ranges hold
    /// card ids, although their fields are named after containers. The default of -1 skips the
    /// overrides and goes straight to the general clip.
    /// </summary>
    public void ProcessCardPress(int cardId = -1) => Process(cardId, cardClickSpecificSettings, cardClickClip, cardClickSettings);

    public void ProcessCardRelease(int cardId = -1) =>
        Process(cardId, cardReleaseSpecificSettings, cardReleaseClip, cardReleaseSettings);

    public void ProcessCardDragEnter(int cardId = -1) =>
        Process(cardId, cardDragEnterSpecificSettings, cardDragEnterClip, cardDragEnterSettings);

    public void ProcessCardDragLeave(int cardId = -1) =>
        Process(cardId, cardDragLeaveSpecificSettings, cardDragLeaveClip, cardDragLeaveSettings);

    public void ProcessCardSelection(int cardId = -1) =>
        Process(cardId, cardSelectionSpecificSettings, cardSelectionClip, cardSelectionSettings);

    public void ProcessCardDragSelection(int cardId = -1) =>
        Process(cardId, cardDragSelectionSpecificSettings, cardDragSelectionClip, cardDragSelectionSettings);

    /// <summary>
    /// From here on the id that selects an override is a container's, not a card's.
    /// </summary>
    public void ProcessContainerPress(int containerId = -1) =>
        Process(containerId, containerClickSpecificSettings, containerClickClip, containerClickSettings);

    public void ProcessContainerRelease(int containerId = -1) =>
        Process(containerId, containerReleaseSpecificSettings, containerReleaseClip, containerReleaseSettings);

    public void ProcessContainerDragEnter(int containerId = -1) =>
        Process(containerId, containerDragEnterSpecificSettings, containerDragEnterClip, containerDragEnterSettings);

    public void ProcessContainerDragLeave(int containerId = -1) =>
        Process(containerId, containerDragLeaveSpecificSettings, containerDragLeaveClip, containerDragLeaveSettings);

    public void ProcessContainerSelection(int containerId = -1) =>
        Process(containerId, containerSelectionSpecificSettings, containerSelectionClip, containerSelectionSettings);

    public void ProcessContainerDragSelection(int containerId = -1) =>
        Process(containerId, containerDragSelectionSpecificSettings, containerDragSelectionClip, containerDragSelectionSettings);

    /// <summary>
    /// The switch holds back only the general clip: with canMakeActionCalledSound off, a container
    /// that has an override is still heard.
    /// </summary>
    public void ProcessActionCalled(int containerId = -1) =>
        Process(containerId, actionCalledSpecificSettings, actionCalledClip, actionCalledSettings, canMakeActionCalledSound);

    /// <summary>
    /// The target container alone selects the override; the source id is accepted but has no
    /// influence on the sound. The delay reaches only the general clip, so with a delay of 0.3 an
    /// override for the target starts now and the general clip 0.3 later.
    /// </summary>
    public void ProcessSingleCardMoveStart(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1) =>
        Process(targetContainerId, singleCardMoveStartSpecificSettings,
            singleCardMoveStartClip, singleCardMoveStartSettings, canMakeMoveStartSound, delay);

    public void ProcessCardMoveStart(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1) =>
        Process(targetContainerId, cardMoveStartSpecificSettings,
            cardMoveStartClip, cardMoveStartSettings, canMakeMoveStartSound, delay);

    /// <summary>Silent: the event is there for processors.</summary>
    public void ProcessCardVisualMoveStart(int sourceContainerId = -1, int targetContainerId = -1) { }

    public void ProcessCardMoveEnd(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1) =>
        Process(targetContainerId, cardMoveEndSpecificSettings,
            cardMoveEndClip, cardMoveEndSettings, canMakeMoveEndSound, delay);

    public void ProcessSingleCardMoveEnd(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1) =>
        Process(targetContainerId, singleCardMoveEndSpecificSettings,
            cardMoveEndClip, cardMoveEndSettings, canMakeMoveEndSound, delay);

    public void ProcessContainerMoveStart(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1) =>
        Process(targetContainerId, containerMoveStartSpecificSettings,
            containerMoveStartClip, containerMoveStartSettings, canMakeMoveStartSound, delay);

    public void ProcessSingleContainerMoveStart(float delay = 0, int sourceContainerId = -1, int targetContainerId = -1) =>
        Process(targetContainerId, singleContainerMoveStartSpecificSettings,
            singleContainerMoveStartClip, singleContainerMoveStartSettings, canMakeMoveStartSound, delay);

    /// <summary>Silent: the event is there for processors.</summary>
    public void ProcessContainerVisualMoveStart(int sourceContainerId = -1, int targetContainerId = -1) { }

    public void ProcessDragStart(int containerId = -1) =>
        Process(containerId, dragStartSpecificSettings, dragStartClip, dragStartSettings, canMakeDragStartSound);

    public void ProcessDragEnd(int containerId = -1) =>
        Process(containerId, dragEndSpecificSettings, dragEndClip, dragEndSettings, canMakeDragStartSound);

    public void ProcessReArrangeStart(int containerId = -1) =>
        Process(containerId, reArrangeStartSpecificSettings, reArrangeStartClip, reArrangeStartSettings);

    public void ProcessReArrangeEnd(int containerId = -1) =>
        Process(containerId, reArrangeEndSpecificSettings, reArrangeEndClip, reArrangeEndSettings);

    // An override sounds at once and whatever the switch says; one without a clip silences the event.
    private void Process(
        int id, List<SpecificSoundSetting>? overrides, SoundClip? clip, AudioSettings settings, bool allowed = true,
        float delay = 0)
    {
        // With an override for indexes 2 to 4, id 3 plays it and returns here, while id 5 matches
        // nothing and goes on to the general clip. The test for a negative id comes first, so an
        // event without an id never reaches the error that TryPlaySpecificSound logs for a null
        // list. With an id, a null list is logged and the general clip still gets its chance.
        if (id >= 0 && TryPlaySpecificSound(overrides, id)) return;
        // An event without a clip of its own stays silent here, even if its settings list
        // additional clips, because PlaySingle is never reached to choose among them.
        if (allowed && clip is not null) PlaySingle(clip, settings, delay);
    }
}
