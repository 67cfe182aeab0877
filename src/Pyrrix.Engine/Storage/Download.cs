using System.Text;

namespace Pyrrix.Engine.Storage;

/// <summary>An HTTP GET for a routine to wait for. Its result appears between frames, never inside the call.</summary>
public sealed class Download
{
    private const int MostBytes = 64 << 20;
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MostBytes };
    private static readonly PerWorld<Task?> gate = new();

    private Download() { }

    /// <summary>What every download waits for first: a server that starts with the app.</summary>
    public static Task? Gate
    {
        get => gate.Value;
        set => gate.Value = value;
    }

    public bool IsDone { get; private set; }

    /// <summary>Null after a success. An error status is an error.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>For <c>yield return download.Finished</c>.</summary>
    public Wait Finished => Wait.Until(() => IsDone);

    public static Download Start(string address, float timeoutSeconds = 30)
    {
        var download = new Download();
        var world = World.Current;
        var ready = Gate ?? Task.CompletedTask;
        _ = Task.Run(async () =>
        {
            var (bytes, error) = await Fetch(address, ready, TimeSpan.FromSeconds(timeoutSeconds));
            world.Post(() => (download.Bytes, download.Error, download.IsDone) = (bytes, error, true));
        });
        return download;
    }

    private static async Task<(byte[] Bytes, string? Error)> Fetch(string address, Task ready, TimeSpan timeout)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            return ([], $"\"{address}\" is not a web address.");
        }

        await ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            return (await Client.GetByteArrayAsync(uri, limit.Token), null);
        }
        catch (OperationCanceledException)
        {
            return ([], "The request timed out.");
        }
        catch (Exception error) when (error is HttpRequestException or IOException)
        {
            return ([], error.Message);
        }
    }
}
