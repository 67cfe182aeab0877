/*
 * Holds a sound's samples and rate for the mixer's voices, and reads them from a wave file by
 * walking its chunks.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Pyrrix.Engine.Audio;

/// <summary>A mono sound in memory.</summary>
public sealed class SoundClip(string name, short[] samples, int sampleRate = Mixer.SampleRate)
{
    public string Name { get; } = name;

    public int SampleRate { get; } = sampleRate;

    public float Seconds => Samples.Length / (float)SampleRate;

    internal short[] Samples { get; } = samples;

    /// <summary>Reads the one form that the content builder writes: 16-bit mono PCM.</summary>
    public static SoundClip FromWave(string name, ReadOnlySpan<byte> file)
    {
        var rate = 0;
        // Without the RIFF mark there is nothing to walk, which leads to the exception below.
        for (var rest = file.StartsWith("RIFF"u8) ? file[Math.Min(12, file.Length)..] : []; rest.Length >= 8;)
        {
            // The stated size is clamped to the bytes left, so a negative one gives an empty body
            // and a cut-off file yields what it has.
            var body = rest[8..][..Math.Clamp(BinaryPrimitives.ReadInt32LittleEndian(rest[4..]), 0, rest.Length - 8)];
            if (rest.StartsWith("fmt "u8) && body is [1, 0, 1, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..])
            {
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
            }

            // Data counts only after an accepted format chunk; an odd last byte is dropped by the
            // cast.
            if (rest.StartsWith("data"u8) && rate > 0) return new SoundClip(name, MemoryMarshal.Cast<byte, short>(body).ToArray(), rate);
            rest = rest[(8 + body.Length)..];
        }

        throw new InvalidDataException($"The sound \"{name}\" is not a 16-bit mono wave file.");
    }

    public override string ToString() => Name;
}
