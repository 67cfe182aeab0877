/*
 * Copies the named folders of the built server content into a temporary directory, so that tests
 * can change files without touching the build output. Serve starts a server on that copy, and
 * Read, Write and Delete reach the same files through PathOf, which puts paths below Root/Server.
 * The caller owns the server returned, and Dispose removes the whole copy.
 */
namespace Pyrrix.App.Tests.Services;

/// <summary>A copy of what the server hands out, which a test may change while the server runs.</summary>
public sealed class ServedContent : IDisposable
{
    private static readonly string Built = Path.Combine(AppContext.BaseDirectory, "Content", "Server");
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pyrrix-content-");

    public ServedContent(params string[] folders)
    {
        foreach (var name in folders)
        {
            // Takes only the files directly in the folder, not those in subfolders.
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Built, name)))
            {
                Write($"{name}/{Path.GetFileName(file)}", File.ReadAllBytes(file));
            }
        }
    }

    public string Root => folder.FullName;

    public LoopbackServer Serve() => new(options => options with { ContentDirectory = Root });

    public string Read(string path) => File.ReadAllText(PathOf(path));

    public void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    public void Write(string path, byte[] bytes)
    {
        var file = PathOf(path);
        // WriteAllBytes replaces an existing file but does not create missing folders.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    public void Delete(string path) => File.Delete(PathOf(path));

    public void Dispose() => folder.Delete(recursive: true);

    private string PathOf(string path) => Path.Combine(Root, "Server", path);
}
