namespace Pyrrix.Engine.Audio;

/// <summary>Plays its clip, and any number of one-off sounds over it. It falls silent when it is disabled.</summary>
public sealed class SoundSource : Component
{
    private double playingUntil;

    public SoundClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>Read when a sound starts; 2 is an octave up and half as long.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>By the frame clock, so that the game behaves alike with and without an audio device.</summary>
    public bool IsPlaying => World.Clock.Real < playingUntil;

    /// <summary>Plays <see cref="Clip"/> from its start, ending whatever this source was playing.</summary>
    public void Play()
    {
        Stop();
        Start(Clip, 1, Loop);
    }

    public void PlayOnce(SoundClip? clip, float gain = 1) => Start(clip, gain, loop: false);

    public void Stop()
    {
        World.Mixer.Stop(this);
        playingUntil = 0;
    }

    protected override void OnDisable() => Stop();

    private void Start(SoundClip? clip, float gain, bool loop)
    {
        if (clip is null || !Enabled || !Node.ActiveInTree) return;
        var voice = new Voice(this, clip, gain, loop, World.Clock.Real);
        playingUntil = Math.Max(playingUntil, voice.EndTime);
        World.Mixer.Start(voice);
    }
}
