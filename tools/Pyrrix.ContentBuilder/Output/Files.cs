namespace Pyrrix.ContentBuilder.Output;

/// <summary>Writing that an interrupted build cannot leave half done.</summary>
public static class Files
{
    /// <summary>A file that already holds these bytes keeps its date, so that the build does not copy it on.</summary>
    public static void Replace(string file, byte[] bytes)
    {
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var draft = $"{file}.{Environment.ProcessId}.tmp";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, file, overwrite: true);
    }
}
