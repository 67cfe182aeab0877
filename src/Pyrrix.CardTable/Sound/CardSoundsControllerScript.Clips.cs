/*
 * Holds the sound data that a scene sets for the table's events, and contains no behaviour. Nearly
 * every event has the same three fields: a clip that is null until assigned, settings that start
 * from GetDefAudioSetting, and a list of overrides that starts empty. Two groups differ:
 * animationStarted has no overrides, and singleCardMoveEnd has nothing but overrides. The On
 * methods of this class do not read these fields themselves; they pass the event to a processor or
 * to a Process method.
 */
namespace Pyrrix.CardTable.Sound;

// What a scene authors for each event: a clip, its settings, and overrides for single cards or containers.
public sealed partial class CardSoundsControllerScript
{
    public SoundClip? cardClickClip;
    /// <summary>
    /// Field initialisers run for each new instance and cannot call instance methods, so
    /// GetDefAudioSetting has to stay static.
    /// </summary>
    public AudioSettings cardClickSettings = GetDefAudioSetting();
    /// <summary>
    /// Starts as an empty list, yet the type admits null, so code that walks the overrides has to
    /// allow for both.
    /// </summary>
    public List<SpecificSoundSetting>? cardClickSpecificSettings = [];

    public SoundClip? cardReleaseClip;
    public AudioSettings cardReleaseSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? cardReleaseSpecificSettings = [];

    public SoundClip? cardDragEnterClip;
    public AudioSettings cardDragEnterSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? cardDragEnterSpecificSettings = [];

    public SoundClip? cardDragLeaveClip;
    public AudioSettings cardDragLeaveSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? cardDragLeaveSpecificSettings = [];

    public SoundClip? cardSelectionClip;
    public AudioSettings cardSelectionSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? cardSelectionSpecificSettings = [];

    /// <summary>
    /// Kept apart from the plain selection sound because selecting by drag is reported through its
    /// own event, OnCardDragSelection.
    /// </summary>
    public SoundClip? cardDragSelectionClip;
    public AudioSettings cardDragSelectionSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? cardDragSelectionSpecificSettings = [];

    public SoundClip? containerClickClip;
    public AudioSettings containerClickSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? containerClickSpecificSettings = [];

    public SoundClip? containerReleaseClip;
    public AudioSettings containerReleaseSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? containerReleaseSpecificSettings = [];

    public SoundClip? containerDragEnterClip;
    public AudioSettings containerDragEnterSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? containerDragEnterSpecificSettings = [];

    public SoundClip? containerDragLeaveClip;
    public AudioSettings containerDragLeaveSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? containerDragLeaveSpecificSettings = [];

    public SoundClip? containerSelectionClip;
    public AudioSettings containerSelectionSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? containerSelectionSpecificSettings = [];

    public SoundClip? containerDragSelectionClip;
    public AudioSettings containerDragSelectionSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? containerDragSelectionSpecificSettings = [];

    /// <summary>
    /// From here to the action sound, the matching events carry a container id and no card id.
    /// </summary>
    public SoundClip? dragStartClip;
    public AudioSettings dragStartSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? dragStartSpecificSettings = [];

    public SoundClip? dragEndClip;
    public AudioSettings dragEndSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? dragEndSpecificSettings = [];

    public SoundClip? reArrangeStartClip;
    public AudioSettings reArrangeStartSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? reArrangeStartSpecificSettings = [];

    public SoundClip? reArrangeEndClip;
    public AudioSettings reArrangeEndSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? reArrangeEndSpecificSettings = [];

    public SoundClip? actionCalledClip;
    public AudioSettings actionCalledSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? actionCalledSpecificSettings = [];

    /// <summary>
    /// This group has no override list, so one clip and one set of settings serve whatever is
    /// animated.
    /// </summary>
    public SoundClip? animationStartedClip;
    public AudioSettings animationStartedSettings = GetDefAudioSetting();

    /// <summary>
    /// The general move sound and the single-card one below belong to two separate events, so one
    /// move can be given a sound for the whole and another for each card.
    /// </summary>
    public SoundClip? cardMoveStartClip;
    public AudioSettings cardMoveStartSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? cardMoveStartSpecificSettings = [];

    public SoundClip? singleCardMoveStartClip;
    public AudioSettings singleCardMoveStartSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? singleCardMoveStartSpecificSettings = [];

    /// <summary>
    /// OnSingleCardMoveEnd raises the matching event at most once per interval, so cards that land
    /// together share one report.
    /// </summary>
    public SoundClip? cardMoveEndClip;
    public AudioSettings cardMoveEndSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? cardMoveEndSpecificSettings = [];

    /// <summary>
    /// There is no general clip or settings field for a single landing: a sound particular to one
    /// has to be authored as an entry in this list.
    /// </summary>
    public List<SpecificSoundSetting>? singleCardMoveEndSpecificSettings = [];

    /// <summary>
    /// Container moves have fields for their start only, and no event reports their landing.
    /// </summary>
    public SoundClip? containerMoveStartClip;
    public AudioSettings containerMoveStartSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? containerMoveStartSpecificSettings = [];

    public SoundClip? singleContainerMoveStartClip;
    public AudioSettings singleContainerMoveStartSettings = GetDefAudioSetting();
    public List<SpecificSoundSetting>? singleContainerMoveStartSpecificSettings = [];
}
