namespace Pyrrix.Engine.Audio;

/// <summary>Sums the playing voices. The host's audio thread pulls from it; without one, voices simply run out.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    // The audio thread runs behind the frame clock; a voice stays a little longer so that its end is not cut off.
    private const double Grace = 0.25;
    private readonly List<Voice> voices = [];
    private readonly Lock gate = new();

    public event Action<SoundClip>? Started;

    /// <summary>Writes the next mono samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices) voice.AddTo(output);
        }

        // Many cards can land at once: bend the peaks instead of clipping them.
        foreach (ref var sample in output) sample = MathF.Tanh(sample);
    }

    internal void Start(Voice voice)
    {
        lock (gate) voices.Add(voice);
        Started?.Invoke(voice.Clip);
    }

    internal void Stop(SoundSource source)
    {
        lock (gate) voices.RemoveAll(voice => voice.Source == source);
    }

    internal void DropFinished(double now)
    {
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (now > voices[i].EndTime + Grace) voices.RemoveAt(i);
            }
        }
    }
}

internal sealed class Voice(SoundSource source, SoundClip clip, float gain, bool loop, double startTime)
{
    private readonly double step = Math.Max(source.Pitch, 0.01) * clip.SampleRate / Mixer.SampleRate;
    private double position;

    public SoundSource Source => source;

    public SoundClip Clip => clip;

    public double EndTime => loop ? double.PositiveInfinity : startTime + clip.Samples.Length / step / Mixer.SampleRate;

    public void AddTo(Span<float> output)
    {
        var samples = clip.Samples;
        var level = gain * source.Volume / short.MaxValue;
        for (var i = 0; i < output.Length && position < samples.Length; i++)
        {
            var index = (int)position;
            output[i] += level * float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index));
            position += step;
            if (loop) position %= samples.Length;
        }
    }
}
