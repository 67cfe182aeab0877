/*
 * Lists each sound as a path with a function that synthesises it, so building the list computes no
 * samples. A function typically mixes voices from Paper and Instrument into a Track and ends with
 * Master, which sets the peak and returns the plain array. The private helpers hold the mixes that
 * several sounds share, varied by seed, pitch or level.
 */
using static Pyrrix.ContentBuilder.Sounds.Instrument;
using static Pyrrix.ContentBuilder.Sounds.Paper;

namespace Pyrrix.ContentBuilder.Sounds;

/// <summary>A sound under its resource path, as mono samples from -1 to 1 at <see cref="WaveFile.SampleRate"/>.</summary>
public sealed record Sound(string Path, Func<float[]> Synthesise);

/// <summary>Every sound of the game. Noise comes from a seeded generator, so that each build gives the same files.</summary>
/// <remarks>The levels are the mix: all play at full volume, and leave room for the several that overlap in a deal.</remarks>
public static class SoundBank
{
    // Every pitched sound is in F major, like the music.
    private const int F3 = 53, A3 = 57, C4 = 60, F4 = 65, C5 = 72, D5 = 74, F5 = 77, A5 = 81, C6 = 84, F6 = 89;

    /// <summary>
    /// Master takes decibels below full scale: -15 gives a peak of about 0.178. Gains inside a
    /// chain therefore only balance its voices against each other. A voice longer than its track is
    /// cut off, as the 0.38 second marimba note is in the 0.3 seconds of card-action.
    /// </summary>
    public static IReadOnlyList<Sound> All { get; } =
    [
        new("Sounds/card-select", () => new Track(0.09).Add(Snap(1, 2600)).Add(Slide(2, 0.08, 2000, 3200), gain: 0.4).Master(-15)),
        new("Sounds/card-drag", () => new Track(0.14).Add(Slide(3, 0.14, 1300, 2800)).Master(-17)),
        new("Sounds/card-drop", () => new Track(0.15).Add(Slide(4, 0.06, 2400, 1400), gain: 0.4).Add(Pat(5), 0.035).Master(-13)),
        new("Sounds/card-move", () => Move(10, 2900)),
        new("Sounds/card-move-2", () => Move(20, 2500)),
        new("Sounds/card-move-3", () => Move(30, 3300)),
        new("Sounds/card-land", () => Landing(40, 1700)),
        new("Sounds/card-land-2", () => Landing(50, 1450)),
        new("Sounds/card-land-3", () => Landing(60, 2000)),
        new("Sounds/card-action", () => new Track(0.3).Add(Snap(6, 2100)).Add(Marimba.Play(C5), gain: 0.45).Master(-15)),
        new("Sounds/card-shuffle", Shuffle),
        new("Sounds/card-flip", () => new Track(0.13).Add(Slide(7, 0.09, 900, 2600), gain: 0.5).Add(Snap(8, 2300), 0.08).Master(-14)),

        new("Sounds/press", () => Knock(D5, -17)),
        new("Sounds/release", () => Knock(A5, -19)),
        new("Sounds/big-press", () => Phrase(Marimba, 0.06, F4, C5).Add(Pat(9), gain: 0.6).Master(-13)),
        new("Sounds/error", () => Phrase(Marimba, 0.12, C4, A3).Master(-12)),
        new("Sounds/move", () => new Track(0.22).Add(Slide(70, 0.22, 600, 1500)).Master(-18)),
        new("Sounds/set-pawn", () => new Track(0.13).Add(WoodBlock.Play(F4)).Add(Pat(71), gain: 0.7).Master(-13)),
        new("Sounds/dot-1", () => Phrase(Marimba, 0, F5).Master(-18)),
        new("Sounds/dot-2", () => Phrase(Marimba, 0, A5).Master(-18)),

        new("Sounds/last-card", () => Phrase(Chime, 0.085, F5, A5, C6, F6).InRoom(0.4).Master(-11)),
        new("Sounds/music", Music.Loop),
    ];

    /// <summary>
    /// Uses seed and seed + 1, so variants need seeds at least two apart to share no noise. The
    /// slide falls an octave, for example from 2900 to 1450 Hz.
    /// </summary>
    private static float[] Move(int seed, double hertz) =>
        new Track(0.19).Add(Snap(seed, hertz), gain: 0.5).Add(Slide(seed + 1, 0.19, hertz, hertz / 2)).Master(-16);

    /// <summary>
    /// The pat starts 3 ms after the snap and lasts 0.11 seconds, so it ends at 0.113, just inside
    /// the track.
    /// </summary>
    private static float[] Landing(int seed, double hertz) =>
        new Track(0.12).Add(Snap(seed, hertz), gain: 0.8).Add(Pat(seed + 1), 0.003).Add(WoodBlock.Play(F3), gain: 0.2).Master(-12);

    /// <summary>
    /// The note also seeds the snap, so each pitch has its own click.
    /// </summary>
    private static float[] Knock(int note, double peak) =>
        new Track(0.08).Add(WoodBlock.Play(note)).Add(Snap(note, 1800, 0.015), gain: 0.6).Master(peak);

    /// <summary>
    /// Needs at least one note, since the last voice sets the length. Returns the track unmastered,
    /// so that callers can still add voices or echoes.
    /// </summary>
    private static Track Phrase(Instrument instrument, double secondsApart, params int[] notes)
    {
        var voices = Array.ConvertAll(notes, instrument.Play);
        // The last note starts latest and rings out in full: two marimba notes 0.06 seconds apart
        // give 0.06 + 0.38 = 0.44 seconds.
        var track = new Track((notes.Length - 1) * secondsApart + (double)voices[^1].Length / WaveFile.SampleRate);
        foreach (var (index, voice) in voices.Index())
        {
            track.Add(voice, index * secondsApart);
        }

        return track;
    }

    /// <summary>A riffle that gathers speed, the halves pushed together, and the deck knocked square.</summary>
    private static float[] Shuffle()
    {
        const int Cards = 30;
        var random = new Random(80);
        var track = new Track(0.95);
        for (var card = 0; card < Cards; card++)
        {
            // The jitter stays below one card's share, so the cards keep their order and part
            // stays below 1.
            var part = (card + random.NextDouble() * 0.6) / Cards;
            var loudness = (0.4 + 0.6 * Math.Sin(Math.PI * part)) * (0.6 + 0.4 * random.NextDouble());
            // The power below 1 narrows the gaps: without jitter they shrink from about 33 ms to
            // 13 ms.
            track.Add(Snap(100 + card, 1700 + 1300 * random.NextDouble()), 0.5 * Math.Pow(part, 0.8), loudness);
        }

        // The slide ends at 0.74 seconds, just as the first pat starts.
        return track.Add(Slide(81, 0.24, 2600, 1300), 0.5, 0.55).Add(Pat(82), 0.74, 0.9).Add(Pat(83), 0.83, 0.6).Master(-12);
    }
}
