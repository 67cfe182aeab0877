/*
 * Checks the services around the events: the start-up check that opens the platform gate, remote
 * settings, crash reports, attribution, the push token, links and delivery after an outage.
 * Results are read from the server's archive, from the client's services or from the log of the
 * app. Most tests launch the usual set of reporting components, and two build a smaller Driver
 * without the start-up check to see what the rest does then. Much of the work ends on the network
 * or on a worker, so a test waits for a visible sign before it asserts.
 */
using Pyrrix.App.Ads.Analytics;
using Pyrrix.Client.Services;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Services;

namespace Pyrrix.App.Tests.Analytics;

public sealed class PlatformTests
{
    [Fact]
    public async Task The_start_up_check_opens_the_gate_once_and_the_remote_settings_get_their_defaults()
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server);
        // Counted with Interlocked and read with Volatile because the handler runs on a worker
        // while the test thread polls.
        var raised = 0;
        CrashReportingInit.Instance.OnAppPlatformInitEvent += _ => Interlocked.Increment(ref raised);
        app.WaitForPlatformGate();
        app.WaitForNetwork(() => app.LogLines.Contains("Remote settings: defaults set."));

        // The event is raised on the checking worker, which may still be on its way to this handler.
        app.WaitForNetwork(() => Volatile.Read(ref raised) > 0);
        // Five more steps leave room for a second raise or a second set of defaults, which the
        // checks for exactly one would then catch.
        app.Step(5);

        Assert.Single(app.LogLines, line => line == "Remote settings: defaults set.");
        var settings = ServerConnection.Client.RemoteSettings;
        Assert.Equal(48, settings.Find("vntTestID_int")?.GetInt32());
        Assert.False(settings.Find("vntDebugMode_bool")?.GetBoolean());
        Assert.Equal(1, Volatile.Read(ref raised));

        var fetched = RemoteConfigManager.Instance.FetchDataAsync();
        // Waiting through the driver until the task has completed means that the await below only
        // picks up the finished status.
        app.WaitForNetwork(() => fetched.IsCompleted);
        Assert.Equal(FetchStatus.Success, await fetched);
        Assert.Contains("Remote settings: request done.", app.LogLines);
    }

    [Fact]
    public void An_exception_that_a_component_lets_out_is_listed_on_the_server_as_a_crash()
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server);
        app.WaitForPlatformGate();
        new Node("Faulty").Add(new Faulty());
        // The exception from OnUpdate surfaces in the test as a DriverException, so it has to be
        // caught here for the test to go on to the next launch.
        Assert.Throws<Pyrrix.Testing.DriverException>(() => app.Step(2));

        app.Restart();
        // The crash is looked up only after the restart. The launcher does not create the faulty
        // node again, so the second launch adds no crash and the list holds exactly one.
        app.WaitForNetwork(() => TelemetryArchive.Crashes(server.DataDirectory).Count > 0);
        Assert.Contains("Forced for the crash report", Assert.Single(TelemetryArchive.Crashes(server.DataDirectory)).Details, StringComparison.Ordinal);
    }

    [Fact]
    public void Remote_settings_without_the_start_up_check_set_nothing_and_complain_of_nothing()
    {
        using var server = new LoopbackServer();
        // Keeps only the foundation and the remote settings manager, so nothing in this launch
        // performs the check that the manager depends on.
        using var app = new Pyrrix.Testing.Driver(_ =>
        {
            AppSettings.Current.serverAddress = server.Address.AbsoluteUri;
            FoundationObjects.Create();
            FoundationObjects.Keep(new RemoteConfigManager());
        });
        // Something that must not happen cannot be waited for, so the app is given a second in
        // which it could set a default or log an error.
        app.Wait(1);
        Assert.Null(ServerConnection.Client.RemoteSettings.Find("vntTestID_int"));
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void Attribution_starts_with_the_key_from_the_settings_and_sends_values_as_text()
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server);
        // The values are a boolean and a number on purpose: they have to arrive as "True" and "3".
        // A JSON boolean would read back as "true" and fail.
        AttributionManager.Instance.LogAttributionRichEvent("mixed", new Dictionary<string, object> { ["flag"] = true, ["count"] = 3 });
        app.WaitForNetwork(() => app.LogLines.Any(line => line.StartsWith("Attribution: conversion data {", StringComparison.Ordinal)));
        app.Settle();

        var mixed = AnalyticsApp.Texts(Assert.Single(app.Events(TelemetryChannel.Attribution, "mixed")));
        Assert.Equal(("True", "3"), (mixed["flag"], mixed["count"]));
        Assert.Single(app.Events(TelemetryChannel.Attribution, TelemetryEvent.AttributionStart));
        // The developer key is used to start attribution but must not appear in any log line.
        Assert.DoesNotContain(app.LogLines, line => line.Contains(AppSettings.Current.attributionDeveloperKey, StringComparison.Ordinal));
    }

    [Fact]
    public void A_push_token_that_came_before_attribution_started_still_reaches_it()
    {
        using var server = new LoopbackServer();
        using var app = new GameApp(new GameSetup { Server = server });
        // The token has no log line to wait for here; its arrival as an Attribution event is the
        // sign that it was passed on.
        app.WaitForNetwork(
            () => TelemetryArchive.Events(server.DataDirectory, TelemetryChannel.Attribution, TelemetryEvent.UninstallToken).Count > 0,
            "the uninstall token");
        Assert.NotNull(ServerConnection.Client.Push.Token);
    }

    [Fact]
    public void Links_that_open_the_game_are_recorded_before_and_after_attribution_starts_and_answered_with_their_data()
    {
        using var server = new LoopbackServer();
        // The first link is handed over in the prepare step, before any component exists, so it
        // has to be kept until attribution starts. The second comes after two steps, when the
        // components are running.
        using var app = new AnalyticsApp(server, () => AttributionManager.OpenedFromLink(new Uri("pyrrix://open/table?campaign=winter&media=mail")));
        app.Step(2);
        AttributionManager.OpenedFromLink(new Uri("pyrrix://open?campaign=spring"));
        AttributionManager.OpenedFromLink(new Uri("https://elsewhere.example/?campaign=x"));

        // Three links were opened but exactly two events may arrive: the third has a foreign
        // scheme and only leaves a warning.
        var opened = app.Arrived(TelemetryEvent.LinkOpen, 2, TelemetryChannel.Attribution).Select(AnalyticsApp.Texts).ToList();
        // The query is cut from the link and each of its entries becomes a parameter, so the first
        // link yields link, campaign and media.
        Assert.Equal(new Dictionary<string, string> { ["link"] = "pyrrix://open/table", ["campaign"] = "winter", ["media"] = "mail" }, opened[0]);
        Assert.Equal("spring", opened[1]["campaign"]);
        app.WaitForNetwork(() => app.LogLines.Count(line => line.StartsWith("Attribution: opened from a link {", StringComparison.Ordinal)) == 2);
        Assert.Contains(app.Warnings, line => line.Contains("is ignored", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_start_up_check_the_platform_stream_drops_its_share_and_the_others_still_go()
    {
        using var server = new LoopbackServer();
        using var app = new Pyrrix.Testing.Driver(_ =>
        {
            AppSettings.Current.serverAddress = server.Address.AbsoluteUri;
            FoundationObjects.Create();
            FoundationObjects.Keep(new AnalyticsHelper());
        });
        AnalyticsHelper.Instance.LogCustomEvent("gated", new Dictionary<string, object> { ["n"] = 1 });
        AnalyticsHelper.Instance.LogRollingRetention();
        app.WaitForNetwork(() => TelemetryArchive.Events(server.DataDirectory).Count >= 4);
        // The wait above counts events of every channel, so a further second lets late ones
        // arrive, including a Platform copy of "gated" if it were not dropped.
        app.Wait(1);

        // "gated" appears on Engine and Attribution only, while the retention pair reaches both of
        // its channels without the check. Social events and the attribution start are filtered out
        // because they do not come from the two calls.
        Assert.Equal(
            [(TelemetryChannel.Engine, "gated"), (TelemetryChannel.Attribution, "gated"), (TelemetryChannel.Platform, "rollingRetention_Platform"),
                (TelemetryChannel.Attribution, "rollingRetention_AT")],
            TelemetryArchive.Events(server.DataDirectory).Where(stored => stored.Channel != TelemetryChannel.Social && stored.Name != TelemetryEvent.AttributionStart)
                .Select(stored => (stored.Channel, stored.Name)));
    }

    [Fact]
    public void Events_made_while_the_server_is_down_arrive_once_it_is_back()
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server);
        // Lets the events of the launch reach the server first, so that the outage concerns the
        // one made below.
        app.Settle();
        server.Stop();
        app.Use();
        AnalyticsHelper.Instance.LogSettingScreenOpen();
        app.Wait(1);
        server.Start();
        // Arrived demands exactly one, so an event that is sent again after the outage must not be
        // stored twice.
        app.Arrived("settingsScreenOpen", 1, TelemetryChannel.Engine);
    }

    private sealed class Faulty : Component
    {
        private bool thrown;

        protected override void OnUpdate()
        {
            if (thrown) return;
            // Set before the throw, so the component fails in one update only and stays quiet in
            // later ones.
            thrown = true;
            throw new InvalidOperationException("Forced for the crash report");
        }
    }
}
