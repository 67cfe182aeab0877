/*
 * Encodes samples in memory as a complete WAV file, and sets the sample rate that the synthesis
 * code shares.
 */
namespace Pyrrix.ContentBuilder.Sounds;

/// <summary>Writes samples as a WAV file: one channel of 16-bit PCM.</summary>
public static class WaveFile
{
    public const int SampleRate = 44100;

    public static byte[] Encode(float[] samples)
    {
        // The short type matters: it makes Write emit two bytes for these fields, where an int
        // would emit four.
        const short Pcm = 1, Channels = 1, BytesPerSample = 2;
        // The 36 bytes are WAVE (4), the format chunk (8 + 16) and the data chunk's heading (8).
        const int FormatLength = 16, HeaderLength = 36;

        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write("RIFF"u8);
        writer.Write(HeaderLength + samples.Length * BytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatLength);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(samples.Length * BytesPerSample);
        foreach (var sample in samples)
        {
            // Clamping keeps samples beyond full scale from overflowing the short.
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }

        return bytes.ToArray();
    }
}
