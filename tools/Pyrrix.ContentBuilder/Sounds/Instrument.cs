namespace Pyrrix.ContentBuilder.Sounds;

/// <summary>Something struck, as a few sine waves that each die away at their own pace.</summary>
/// <param name="attack">The seconds in which a note swells.</param>
/// <param name="partials">For each wave its pitch as a multiple of the note's, its level, and the seconds until it is gone.</param>
internal sealed class Instrument(double attack, params (double Ratio, double Level, double Seconds)[] partials)
{
    // A wave is "gone" at 60 decibels below its start.
    private static readonly double Gone = Math.Log(1000);

    public static Instrument Chime { get; } = new(0.003, (1, 1, 0.9), (2, 0.28, 0.55), (3.01, 0.1, 0.3), (5.43, 0.04, 0.12));

    public static Instrument Marimba { get; } = new(0.003, (1, 1, 0.38), (3.98, 0.25, 0.1), (9.2, 0.04, 0.04));

    public static Instrument WoodBlock { get; } = new(0.001, (1, 1, 0.075), (1.58, 0.45, 0.05), (2.71, 0.3, 0.03));

    public static Instrument Keys { get; } = new(0.012, (1, 1, 3.4), (1.003, 0.3, 3), (2, 0.25, 1.8), (3, 0.07, 0.9));

    public static Instrument MusicBox { get; } = new(0.005, (1, 1, 2.6), (2, 0.12, 1.2), (4, 0.09, 0.45));

    public static Instrument Bass { get; } = new(0.02, (1, 1, 3.2), (2, 0.45, 1.9), (3, 0.14, 0.9));

    /// <summary>A note by its MIDI number: 60 is middle C, and 12 make an octave.</summary>
    public float[] Play(int note)
    {
        var samples = new float[Track.Length(partials.Max(partial => partial.Seconds))];
        var swell = Track.Length(attack);
        foreach (var (ratio, level, seconds) in partials)
        {
            var turn = Math.Tau * 440 * Math.Pow(2, (note - 69) / 12.0) * ratio / WaveFile.SampleRate;
            var length = Track.Length(seconds);
            for (var i = 0; i < length; i++)
            {
                samples[i] += (float)(level * Math.Sin(turn * i) * Math.Exp(-Gone * i / length) * Math.Min(1, (double)i / swell));
            }
        }

        return samples;
    }
}
