
/*
 * Checks the start-up sign-in and the renaming of a player against a loopback server that the
 * tests stop and start. One test carries an accepted name over a restart of the server and a
 * killed app, one has names refused, and one launches the app with no server to answer. Results
 * are read from the backend controller, the recorded bus events and the log.
 */
namespace Pyrrix.App.Tests.Online.Backend;

public sealed class AccountTests
{
    [Fact]
    public void ARenameThatTheServerAcceptedOutlivesAKilledServerAndApp()
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);
        var id = app.SignIn();
        Assert.NotEmpty(id);
        // A new account goes by its backend id until it is renamed.
        Assert.Equal(id, app.Backend.PlayerDisplayName);
        Assert.Contains(new ServiceUpdate(Service.ServiceBackend, true), app.Sent(AppEvent.ServiceEvent));
        app.WaitForNetwork(() => app.Sent(AppEvent.BotsDataUpdate).Any());
        Assert.Contains(new KeyValuePair<string, string>("Bramwell", "100;100;100;100;100"), app.Sent(AppEvent.BotsDataUpdate));
        Assert.Equal(100, GameOptionsController.Instance.FindBotWithName("Bramwell")!.ai_sayTolmProbability);

        app.Backend.SetUserName("Marta Kowal");
        app.WaitForNetwork(() => app.Backend.PlayerData.backendDisplayName == "Marta Kowal");
        server.Stop();
        server.Start();
        app.Reopen(killed: true);

        // Reopening clears the event record, so this waits for the new launch's own sign-in, which
        // has to lead to the same account.
        Assert.Equal(id, app.SignIn());
        Assert.Equal("Marta Kowal", app.Backend.PlayerDisplayName);
        Assert.Equal(id, OptionalServices.Accounts!.LocalBackendId);
    }

    [Theory]
    [InlineData("ab")]
    [InlineData("[room]")]
    public void ARefusedNameKeepsTheOldOneAndSaysSo(string refused)
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);
        app.SignIn();
        // An accepted name comes first, so that the last check can tell a kept name from the id
        // that a new account shows.
        app.Backend.SetUserName("Old Hand");
        app.WaitForNetwork(() => app.Backend.PlayerData.backendDisplayName == "Old Hand");

        app.Backend.SetUserName(refused);
        app.WaitForNetwork(() => app.Sent(AppEvent.BackendEventPlayerNameChangedError).Any());

        Assert.Equal("Old Hand", app.Backend.PlayerDisplayName);
    }

    [Fact]
    public void WithTheServerDownTheStartUpLoginReportsTheBackendOfflineOnce()
    {
        using var server = new LoopbackServer();
        server.Stop();
        using var app = new AccountApp(server);

        app.WaitForNetwork(() => app.Sent(AppEvent.ServiceEvent).Any());
        // Leaves time for a second report, which the exact one-entry list below would reject.
        app.Wait(1);

        Assert.Equal([new ServiceUpdate(Service.ServiceBackend, false)], app.Sent(AppEvent.ServiceEvent));
        Assert.Empty(app.Backend.PlayerBackendId);
        // Compares only what follows the last "] " of each log line, so that the prefix doesn't
        // matter.
        Assert.Contains("Backend login failed.", app.LogLines.Select(line => line.Split("] ").Last()));
    }
}
