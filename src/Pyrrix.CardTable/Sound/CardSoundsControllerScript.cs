using Pyrrix.CardTable.Control;

namespace Pyrrix.CardTable.Sound;

/// <summary>Plays the sounds of a scene's card table on a small pool of voices.</summary>
public sealed partial class CardSoundsControllerScript : Component
{
    private const float MoveEndInterval = 0.1f;
    private static readonly PerWorld<CardSoundsControllerScript?> instance = new();

    public SoundProcessorBaseScript? mySoundProcessor;

    /// <summary>Used in turn: a new sound cuts off the oldest.</summary>
    public List<SoundSource> audioSources = [];
    public bool showExtraDebugLogs;
    public bool showErrorLogs = true;
    public bool soundsEnabled = true;
    public float soundVolume = 1;
    public float masterVolumeMultiplier = 1;
    public bool canMakeDragStartSound = true;
    public bool canMakeActionCalledSound = true;
    public bool canMakeMoveStartSound = true;
    public bool canMakeMoveEndSound = true;
    public int currAudioSourceIndex;

    /// <summary>Keeps a burst of landings from raising more than one general move-end event.</summary>
    public float moveEndDelayTimer;

    public static CardSoundsControllerScript? Instance => instance.Value;

    public static bool CheckSpecificSetting(SpecificSoundSetting setting, int itemId) =>
        (setting.containerMinIndex <= itemId && itemId <= setting.containerMaxIndex) ||
        setting.containerExtraIndexes?.Contains(itemId) == true;

    /// <summary>To be called when the player has switched the sound on or off.</summary>
    public void UpdateAudioSettings() => soundsEnabled = CardsVarInterfaceScript.Instance?.GetAudioEnabled() ?? soundsEnabled;

    /// <summary>Plays the first override that applies to the item, or all of them; true when there was one.</summary>
    public bool TryPlaySpecificSound(
        List<SpecificSoundSetting>? specificSoundSettings, int itemId, float delay = 0, bool applyMultiple = false)
    {
        if (specificSoundSettings is null)
        {
            if (showErrorLogs)
            {
                Log.Error("CardSoundsControllerScript.TryPlaySpecificSound: Method called with null as sound settings list!");
            }

            return false;
        }

        var applied = false;
        foreach (var setting in specificSoundSettings)
        {
            if (!CheckSpecificSetting(setting, itemId)) continue;
            PlaySingle(setting.clip, setting.settings, delay);
            applied = true;
            if (!applyMultiple) break;
        }

        return applied;
    }

    public void PlaySingle(SoundClip? clip, float delay = 0) => PlaySingle(clip, GetDefAudioSetting(), delay);

    /// <summary>The sound switch is read now, not when a delayed sound starts.</summary>
    public void PlaySingle(SoundClip? clip, AudioSettings settings, float delay = 0)
    {
        if (!soundsEnabled) return;
        if (settings.additionalClips is { Count: > 0 } others && Rng.Range(0, others.Count + 1) is > 0 and var pick)
        {
            clip = others[pick - 1];
        }

        if (delay > 0) RunAfter(delay, () => InsidePlaySound(clip, settings));
        else InsidePlaySound(clip, settings);
    }

    public void InsidePlaySound(SoundClip? clip, AudioSettings settings)
    {
        if (audioSources.Count == 0) return;
        var volume = settings.volume is < 0 or > 1 ? soundVolume : settings.volume;
        if (settings.randomizeVolume) volume = Scalars.Clamp01(Vary(volume, settings.randomVolumeDelta));

        var source = audioSources[currAudioSourceIndex];
        source.Clip = clip;
        source.Volume = volume * masterVolumeMultiplier;
        source.Pitch = settings.randomizePitch ? Vary(settings.pitch, settings.randomPitchDelta) : settings.pitch;
        source.Play();
        IncreaseSourceIndex();
    }

    public void IncreaseSourceIndex()
    {
        if (++currAudioSourceIndex >= audioSources.Count) currAudioSourceIndex = 0;
    }

    protected override void OnCreate()
    {
        if (Instance is null) instance.Value = this;
        else Node.Destroy();
    }

    protected override void OnEnable() => UpdateAudioSettings();

    // The delay counts down with the frames; once it is over, nothing is left to count.
    protected override double UpdateDue => moveEndDelayTimer > 0 ? EveryFrame : AtRest;

    protected override void OnUpdate()
    {
        if (moveEndDelayTimer > 0) moveEndDelayTimer -= Clock.Delta;
    }

    private static float Vary(float value, float delta) => value + Rng.Range(-delta, delta);
}
