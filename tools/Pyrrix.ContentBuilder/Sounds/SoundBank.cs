namespace Pyrrix.ContentBuilder.Sounds;

/// <summary>A sound under its resource path, as mono samples from -1 to 1 at <see cref="WaveFile.SampleRate"/>.</summary>
public sealed record Sound(string Path, Func<float[]> Synthesise);

/// <summary>Every sound of the game. Noise comes from a seeded generator, so that each build gives the same files.</summary>
public static class SoundBank
{
    public static IReadOnlyList<Sound> All { get; } = [];
}
