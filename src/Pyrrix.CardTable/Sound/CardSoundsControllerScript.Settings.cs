namespace Pyrrix.CardTable.Sound;

public sealed partial class CardSoundsControllerScript
{
    public static AudioSettings GetDefAudioSetting() => new(1, false, 0.2f, 1, false, 0.2f);

    /// <summary>An override that applies to nothing yet.</summary>
    public static SpecificSoundSetting NewSpecificSoundSetting() => new()
    {
        containerMinIndex = -1,
        containerMaxIndex = -1,
        containerExtraIndexes = [],
        settings = new AudioSettings(1, false, 0, 1, false, 0),
    };

    /// <summary>How one event's clip is played and varied.</summary>
    public struct AudioSettings(
        float newVolume, bool newRandomizeVolume, float newRandomVolumeDelta, float newPitch, bool newRandomizePitch,
        float newRandomPitchDelta, List<SoundClip?>? newAdditionalClips = null)
    {
        /// <summary>Each is as likely to be played as the event's own clip.</summary>
        public List<SoundClip?>? additionalClips = newAdditionalClips ?? [];

        /// <summary>A value outside 0 to 1 stands for the controller's <see cref="soundVolume"/>.</summary>
        public float volume = newVolume;
        public bool randomizeVolume = newRandomizeVolume;
        public float randomVolumeDelta = newRandomVolumeDelta;
        public float pitch = newPitch;
        public bool randomizePitch = newRandomizePitch;
        public float randomPitchDelta = newRandomPitchDelta;
    }

    /// <summary>Replaces an event's sound for a range of indexes, both ends included, and for further single ones.</summary>
    public struct SpecificSoundSetting
    {
        public int containerMinIndex;
        public int containerMaxIndex;
        public List<int>? containerExtraIndexes;
        public SoundClip? clip;
        public AudioSettings settings;

        public readonly bool HasAudioClip() =>
            clip is not null || settings.additionalClips?.Exists(other => other is not null) == true;
    }
}
