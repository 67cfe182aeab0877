namespace Pyrrix.ContentBuilder.Sounds;

/// <summary>The noises that cards make. Each is filtered noise; another seed gives another take of the same noise.</summary>
internal static class Paper
{
    /// <summary>A card rubbing over another: a hiss that swells and dies while its pitch glides.</summary>
    public static float[] Slide(int seed, double seconds, double fromHertz, double toHertz) => Noise(
        seed,
        seconds,
        part => fromHertz * Math.Pow(toHertz / fromHertz, part),
        part => Math.Pow(Math.Sin(Math.PI * Math.Pow(part, 0.65)), 2));

    /// <summary>The edge of a card springing free.</summary>
    public static float[] Snap(int seed, double hertz, double seconds = 0.03) =>
        Noise(seed, seconds, _ => hertz, part => Math.Min(1, part * 25) * Math.Exp(-7 * part));

    /// <summary>A card coming down flat on felt.</summary>
    public static float[] Pat(int seed) =>
        Noise(seed, 0.11, part => 520 - 300 * part, part => Math.Min(1, part * 40) * Math.Exp(-8 * part));

    /// <summary>Band-passed noise with a peak of 1. Pitch and loudness are functions of the part of the time gone by.</summary>
    private static float[] Noise(int seed, double seconds, Func<double, double> hertz, Func<double, double> loudness)
    {
        const double Damping = 1.1, Softness = 0.55;
        var random = new Random(seed);
        var samples = new float[Track.Length(seconds)];
        double low = 0, band = 0, softened = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // A state-variable filter: stable for pitches up to about a sixth of the sample rate.
            var part = (double)i / samples.Length;
            var step = 2 * Math.Sin(Math.PI * hertz(part) / WaveFile.SampleRate);
            low += step * band;
            band += step * (random.NextDouble() * 2 - 1 - low - Damping * band);
            softened += (1 - Softness) * (band - softened);
            samples[i] = (float)(softened * loudness(part));
        }

        var peak = samples.Max(Math.Abs);
        return Array.ConvertAll(samples, sample => sample / peak);
    }
}
