/*
 * Starts a Driver with just the persistent managers and one session controller, and reads and
 * writes files by name in its data folder.
 */
using Pyrrix.App.Session.Controller;
using Pyrrix.Testing;

namespace Pyrrix.App.Tests.Session;

/// <summary>The persistent managers and the session controller, without scenes.</summary>
public sealed class SessionApp() : Driver(_ =>
{
    FoundationObjects.Create();
    FoundationObjects.Keep(new SessionController());
})
{
    // Looked up at each access, so it follows Instance when a restart replaces the controller.
    public static SessionController Session => SessionController.Instance;

    public IEnumerable<string> LogLines => Host.LogLines.Select(line => line.Message);

    public string PathOf(string file) => Path.Combine(DataFolder, file);

    public string Read(string file) => File.ReadAllText(PathOf(file));

    public void Write(string file, string text) => File.WriteAllText(PathOf(file), text);
}
