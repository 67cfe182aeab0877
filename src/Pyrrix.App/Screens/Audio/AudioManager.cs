namespace Pyrrix.App.Screens.Audio;

/// <summary>
/// Background music and the short interface sounds outside the card table. The player's choices are read at every
/// request, so a change takes effect at the next sound.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public SoundSource? backgroundAudioSource;
    public SoundSource? sfxAudioSource;
    public SoundClip? moveAudioClip;
    public SoundClip? setPawnAudioClip;
    public SoundClip? errorAudioClip;
    public SoundClip? bigPressClip;
    public SoundClip? pressClip;
    public SoundClip? releaseClip;
    public SoundClip? dotPlace1;
    public SoundClip? dotPlace2;
    public float soundsVolume = 1;

    /// <summary>A scene that brings its own copy keeps the first, whose music plays on.</summary>
    public AudioManager() => isPersistant = true;

    /// <summary>The manager with the game's own clips and a looping music source that nothing starts yet.</summary>
    public static AudioManager WithStandardClips()
    {
        var node = new Node(nameof(AudioManager), active: false);
        var music = node.Add(new SoundSource { Clip = Clip("music"), Loop = true });
        var manager = node.Add(new AudioManager
        {
            backgroundAudioSource = music,
            sfxAudioSource = node.Add(new SoundSource()),
            moveAudioClip = Clip("move"),
            setPawnAudioClip = Clip("set-pawn"),
            errorAudioClip = Clip("error"),
            bigPressClip = Clip("big-press"),
            pressClip = Clip("press"),
            releaseClip = Clip("release"),
            dotPlace1 = Clip("dot-1"),
            dotPlace2 = Clip("dot-2"),
        });
        node.Active = true;
        return manager;
    }

    public void PlayBackgroundMusic()
    {
        if (PrefsManager.instance is { Music: not YesNoValue.YES } || backgroundAudioSource is not { IsPlaying: false } music) return;
        music.Play();
    }

    public void StopBackgroundMusic()
    {
        if (backgroundAudioSource is { IsPlaying: true } music) music.Stop();
    }

    /// <summary>Overlaps whatever is playing. Before the option store exists, sounds play.</summary>
    public void PlayCustomSound(SoundClip? clip)
    {
        if (GameOptionsController.instance is { Sound: false } || sfxAudioSource is not { } source) return;
        source.Volume = soundsVolume;
        source.PlayOnce(clip);
    }

    public void PlayMoveSound() => PlayCustomSound(moveAudioClip);

    public void PlaySetPawnSound() => PlayCustomSound(setPawnAudioClip);

    public void PlayDotFelt1() => PlayCustomSound(dotPlace1);

    public void PlayDotFelt2() => PlayCustomSound(dotPlace2);

    public void PlayErrorSound() => PlayCustomSound(errorAudioClip);

    public void PlayReleaseSound() => PlayCustomSound(releaseClip);

    public void PlayBigPressSound() => PlayCustomSound(bigPressClip);

    public void PlayPressSound() => PlayCustomSound(pressClip);

    private static SoundClip Clip(string name) =>
        Resources.LoadClip($"Sounds/{name}") ?? throw new FileNotFoundException($"The sound \"{name}\" is not among the resources.");
}
