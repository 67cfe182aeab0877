using Pyrrix.App.Ads.Binding;
using Pyrrix.App.Ads.Manager;

namespace Pyrrix.App.Tests.Ads;

public sealed class BindingTests
{
    [Fact]
    public void Without_a_host_every_call_answers_its_default()
    {
        using var app = new GameApp();
        app.Use();
        new Node(nameof(VantorBinding)).Add(new VantorBinding { attachHost = false });
        app.Step();

        Assert.Equal("unknown", VantorBinding.GetVersion());
        Assert.False(VantorBinding.ShowPlacement("Pyrrix_Fullscreen"));
        Assert.Equal(Vector2.Zero, VantorBinding.CreatePlacement("Pyrrix_Banner", PlacementSize.BannerAuto));
    }

    [Theory]
    [InlineData("320x53", 320, 53, false)]
    [InlineData("768x90", 768, 90, false)]
    [InlineData("", 0, 0, true)]
    [InlineData("banner", 0, 0, true)]
    [InlineData("12x", 0, 0, true)]
    public void The_hosts_size_answer_is_read_as_width_x_height(string answer, int width, int height, bool logsError)
    {
        using var app = new GameApp();
        app.Use();
        Assert.Equal(new Vector2(width, height), VantorBinding.ParseSize(answer));
        Assert.Equal(logsError, app.Errors.Any(line => line.Contains("WxH", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Obtained", ManagedConsentState.Obtained)]
    [InlineData("Custom", ManagedConsentState.Custom)]
    [InlineData("Withheld", ManagedConsentState.Withheld)]
    [InlineData("obtained", ManagedConsentState.Unknown)]
    [InlineData("", ManagedConsentState.Unknown)]
    public void Consent_states_are_read_exactly(string text, ManagedConsentState state) =>
        Assert.Equal(state, VantorBinding.ParseConsentState(text));

    [Fact]
    public void Answers_become_events_and_statistics_reach_the_listener_of_their_placement()
    {
        var (app, _) = RecordingAdHost.Start(withManager: false);
        using var _app = app;
        var binding = app.Find<VantorBinding>();
        var rules = new List<bool>();
        VantorBinding.Delegates.OnObtainedAdRulesDelegate += rules.Add;
        var hub = new RecordingAdAnalytics();
        VantorAnalytics.Hub = hub;
        var manager = new VantorManager();
        new Node("Manager").Add(manager);
        app.Step(2);

        binding.Node.Send("OnObtainedAdRules", "True");
        binding.Node.Send("OnObtainedAdRules", "true");
        binding.Node.Send("countedClick", """{"PlacementName":"Pyrrix_Banner","AdNetwork":2}""");
        binding.Node.Send("countedClick", """{"PlacementName":"Pyrrix_Fullscreen","AdNetwork":25}""");
        binding.Node.Send("countedClick", """{"PlacementName":"Nobody","AdNetwork":1}""");
        binding.Node.Send("countedAdSpace", "Pyrrix_Banner");

        Assert.Equal([false, true], rules);
        Assert.Equal(
            ["LogVantorOnBannerClick Pyrrix_Banner NETWORK_2", "LogVantorOnFullscreenClick Pyrrix_Fullscreen ENGINEADS", "LogVantorOnBannerCountedAdSpace Pyrrix_Banner"],
            hub.Logged);
    }

    [Fact]
    public void A_second_binding_removes_itself_and_the_first_keeps_its_host()
    {
        var (app, host) = RecordingAdHost.Start(withManager: false);
        using var _app = app;
        var first = VantorBinding._instance;
        var later = new Node("LaterBinding");
        later.Add(new VantorBinding());
        app.Step(2);

        Assert.Same(first, VantorBinding._instance);
        Assert.Same(host, VantorBinding._plugin);
        Assert.True(later.IsDestroyed);
    }
}
