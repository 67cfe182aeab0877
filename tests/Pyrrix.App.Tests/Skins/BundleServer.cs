/*
 * Serves chosen bytes over HTTP on a loopback port, so that downloads can be tested without an
 * outside network. The constructor picks a port, starts listening and launches Serve in the
 * background, which handles one request at a time. Tests fill the answers that Serve looks up,
 * both under one lock, and Dispose closes the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Pyrrix.App.Tests.Skins;

/// <summary>Answers each path on loopback with the bytes given for it, and every other path with 404.</summary>
public sealed class BundleServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Dictionary<string, byte[]> answers = [];

    public BundleServer()
    {
        // The listener's prefix needs a definite port, so a probe bound to port 0 gets a free one
        // from the system and releases it again.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = $"http://127.0.0.1:{port}/bundles/";
        listener.Prefixes.Add(Address);
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>The base address, with its final slash.</summary>
    public string Address { get; }

    public int Requests { get; private set; }

    /// <param name="path">Below the base address, such as "Android/name".</param>
    public void Answer(string path, byte[] body)
    {
        lock (answers) answers[path] = body;
    }

    public void Dispose() => listener.Close();

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Closing the listener makes this pending wait throw, which is the loop's ordinary
                // way out.
                context = await listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            // Dropping the prefix turns "/bundles/Android/name" into "Android/name", the form
            // Answer takes.
            var path = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath)["/bundles/".Length..];
            byte[]? body;
            lock (answers)
            {
                // Counts unanswered paths too, so a test can prove that no second request was
                // made.
                Requests++;
                body = answers.GetValueOrDefault(path);
            }

            context.Response.StatusCode = body is null ? 404 : 200;
            if (body is not null) await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }
}
