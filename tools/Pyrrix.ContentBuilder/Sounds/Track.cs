namespace Pyrrix.ContentBuilder.Sounds;

/// <summary>A stretch of silence into which voices are mixed.</summary>
/// <param name="seconds">Its length.</param>
/// <param name="loops">What rings on past the end is heard at the start, so that the track repeats without a seam.</param>
internal sealed class Track(double seconds, bool loops = false)
{
    private const double FadeInSeconds = 0.001, FadeOutSeconds = 0.015;

    // Delays without a common factor, so that the echoes blur instead of ringing at one pitch.
    private static readonly int[] EchoDelays = [1423, 1777, 2203, 2687];

    private readonly float[] samples = new float[Length(seconds)];

    public static int Length(double seconds) => (int)Math.Round(seconds * WaveFile.SampleRate);

    public Track Add(float[] voice, double at = 0, double gain = 1)
    {
        var start = Length(at);
        var count = loops ? voice.Length : Math.Min(voice.Length, samples.Length - start);
        for (var i = 0; i < count; i++)
        {
            samples[(start + i) % samples.Length] += (float)(voice[i] * gain);
        }

        return this;
    }

    /// <summary>Adds the dull, quickly fading echoes of a small room.</summary>
    public Track InRoom(double amount)
    {
        const float Feedback = 0.72f, Brightness = 0.35f;
        var dry = (float[])samples.Clone();
        foreach (var delay in EchoDelays)
        {
            var echoes = new float[dry.Length + WaveFile.SampleRate];
            var dulled = 0f;
            for (var i = delay; i < echoes.Length; i++)
            {
                var earlier = i - delay;
                dulled += Brightness * ((earlier < dry.Length ? dry[earlier] : 0) + Feedback * echoes[earlier] - dulled);
                echoes[i] = dulled;
            }

            Add(echoes, gain: amount / EchoDelays.Length);
        }

        return this;
    }

    /// <summary>The samples with their peak at so many decibels below full scale, and no click at either end.</summary>
    public float[] Master(double peakDecibels)
    {
        var faded = loops ? samples : [.. samples.Select((sample, index) => sample * Fade(index))];
        var gain = (float)Math.Pow(10, peakDecibels / 20) / faded.Max(Math.Abs);
        return Array.ConvertAll(faded, sample => sample * gain);
    }

    private float Fade(int index) =>
        Math.Min(1, Math.Min((float)index / Length(FadeInSeconds), (float)(samples.Length - 1 - index) / Length(FadeOutSeconds)));
}
