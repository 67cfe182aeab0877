namespace Pyrrix.ContentBuilder.Sounds;

/// <summary>The background loop: a slow waltz in F for keys, bass and a music box.</summary>
internal static class Music
{
    private const double SecondsPerBeat = 0.625;
    private const int BeatsPerBar = 3;
    private const int Rest = 0;

    // The melody has one note for each beat; a rest lets the note before it ring on.
    private static readonly (int Bass, int[] Chord, int[] Melody)[] Bars =
    [
        (41, [57, 60, 64], [72, Rest, 69]),
        (45, [55, 60, 64], [76, Rest, Rest]),
        (46, [57, 62, 65], [74, 72, 70]),
        (48, [55, 60, 64], [67, Rest, Rest]),
        (50, [57, 60, 65], [69, Rest, 72]),
        (46, [57, 62, 65], [77, Rest, 74]),
        (43, [58, 62, 65], [70, 69, 70]),
        (48, [58, 64, 67], [72, Rest, Rest]),
        (41, [57, 60, 64], [72, Rest, 77]),
        (45, [55, 60, 64], [79, Rest, 76]),
        (46, [57, 62, 65], [77, 76, 74]),
        (45, [57, 60, 65], [72, Rest, Rest]),
        (43, [58, 62, 65], [70, Rest, 74]),
        (48, [58, 64, 67], [72, 70, 67]),
        (41, [57, 60, 65], [65, Rest, Rest]),
        (48, [58, 62, 67], [Rest, 67, 70]),
    ];

    public static float[] Loop()
    {
        // The notes of a chord follow each other closely, as under a hand.
        const double Roll = 0.03;
        var track = new Track(Bars.Length * BeatsPerBar * SecondsPerBeat, loops: true);
        var played = new Dictionary<(Instrument, int), float[]>();

        foreach (var (bar, (bass, chord, melody)) in Bars.Index())
        {
            var start = bar * BeatsPerBar;
            Strike(Instrument.Bass, bass, start, 0.6);
            foreach (var (place, note) in chord.Index())
            {
                Strike(Instrument.Keys, note, start + 1 + place * Roll, 0.2);
                Strike(Instrument.Keys, note, start + 2 + place * Roll, 0.12);
            }

            foreach (var (beat, note) in melody.Index().Where(step => step.Item != Rest))
            {
                Strike(Instrument.MusicBox, note, start + beat, beat == 0 ? 0.62 : 0.48);
            }
        }

        return track.InRoom(0.5).Master(-15);

        void Strike(Instrument instrument, int note, double beat, double gain)
        {
            if (!played.TryGetValue((instrument, note), out var voice))
            {
                played[(instrument, note)] = voice = instrument.Play(note);
            }

            track.Add(voice, beat * SecondsPerBeat, gain);
        }
    }
}
