namespace Pyrrix.Desktop.Platform;

/// <summary>
/// Links that the system opens while a game already runs in the data folder: the new process leaves the link in the
/// folder and ends, and the running game picks it up.
/// </summary>
internal sealed class LinkInbox : IDisposable
{
    public const string FolderName = "links";
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly string folder;
    private readonly Action<Uri> opened;
    private readonly Timer timer;

    public LinkInbox(string dataFolder, Action<Uri> opened)
    {
        folder = Path.Combine(dataFolder, FolderName);
        this.opened = opened;
        timer = new Timer(_ => Collect(), null, TimeSpan.Zero, Interval);
    }

    /// <summary>Leaves the link for the game that holds the folder; false when no game does.</summary>
    public static bool HandOver(string dataFolder, Uri link)
    {
        if (!DataFolder.IsHeld(dataFolder)) return false;
        var inbox = Directory.CreateDirectory(Path.Combine(dataFolder, FolderName)).FullName;
        var name = Path.Combine(inbox, Guid.NewGuid().ToString("N"));
        // Written under another name first, so that the game never reads half a link.
        File.WriteAllText(name + ".part", link.OriginalString);
        File.Move(name + ".part", name + ".link");
        return true;
    }

    public void Dispose() => timer.Dispose();

    private void Collect()
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.link"))
        {
            try
            {
                var text = File.ReadAllText(file);
                File.Delete(file);
                if (Uri.TryCreate(text.Trim(), UriKind.Absolute, out var link)) opened(link);
            }
            catch (IOException)
            {
                // Another look in a second.
            }
        }
    }
}
