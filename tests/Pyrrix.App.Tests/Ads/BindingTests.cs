/*
 * Tests the static calls of VantorBinding in both directions. Outgoing calls must reach the ad
 * host with the right method name and arguments, and the host's text messages must come back as
 * parsed values, events and statistics. Most tests that need a host take a recording one from
 * RecordingAdHost.Start and read its list of calls, while the last test runs the calls against the
 * app's own host. The binding keeps its instance and its host in static fields, so each test
 * starts its own app and disposes it at the end.
 */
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
        // The binding is in the tree but has no host, so the answers below come from the binding
        // itself: a fixed text, false and a zero size.
        new Node(nameof(VantorBinding)).Add(new VantorBinding { attachHost = false });
        app.Step();

        Assert.Equal("unknown", VantorBinding.GetVersion());
        Assert.False(VantorBinding.ShowPlacement("Pyrrix_Fullscreen"));
        Assert.Equal(Vector2.Zero, VantorBinding.CreatePlacement("Pyrrix_Banner", PlacementSize.BannerAuto));
    }

    /// <summary>
    /// An answer counts whole or not at all: "12x" has a usable width, yet the result is 0 by 0
    /// rather than 12 by 0, and an error naming the WxH form is logged.
    /// </summary>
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

    /// <summary>
    /// Matching is case-sensitive: "obtained" gives Unknown although "Obtained" is a state, and so
    /// does an empty answer.
    /// </summary>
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
        // A deconstructed variable cannot be declared with using, so a second name for the same
        // app gets it disposed when the test ends.
        using var _app = app;
        var binding = app.Find<VantorBinding>();
        var rules = new List<bool>();
        VantorBinding.Delegates.OnObtainedAdRulesDelegate += rules.Add;
        var hub = new RecordingAdAnalytics();
        VantorAnalytics.Hub = hub;
        var manager = new VantorManager();
        new Node("Manager").Add(manager);
        app.Step(2);

        // Only the lower-case "true" is read as true; this capitalised one must still raise the
        // event, with false.
        binding.Node.Send("OnObtainedAdRules", "True");
        binding.Node.Send("OnObtainedAdRules", "true");
        // The placement name picks the listener. The click for "Nobody" matches none and leaves no
        // line, so four messages give three log entries. Network 25 is logged by its name
        // ENGINEADS, 2 as NETWORK_2.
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
        // After these steps the newcomer's whole node must be gone, while the static instance and
        // host are still the first ones.
        app.Step(2);

        Assert.Same(first, VantorBinding._instance);
        Assert.Same(host, VantorBinding._plugin);
        Assert.True(later.IsDestroyed);
    }
}

public sealed class FurtherBindingTests
{
    private static readonly Dictionary<string, IReadOnlyList<string>> Targeting = new() { ["age"] = ["18", "25"], ["game"] = ["cards"] };

    /// <summary>
    /// Each row holds a label, a call, the host method and its arguments. The calls are lambdas
    /// because the rows are built before the test has started its host. Enums are expected as plain
    /// numbers, such as TopRight as 2, and both content url overloads share one method name, told
    /// apart by their argument count.
    /// </summary>
    public static TheoryData<string, Action, string, object[]> Calls => new()
    {
        { "multi-size alignment", () => VantorBinding.SetMultiSizeAlignment("B", BannerAlignment.TopRight), "vantorSetMultiSizeAlignment", ["B", 2] },
        { "multi-size offset", () => VantorBinding.SetMultiSizeAlignmentWithOffset("B", BannerAlignment.BottomLeft, 4, 5), "vantorSetMultiSizeAlignmentWithOffset", ["B", 3, 4, 5] },
        { "multi-size position", () => VantorBinding.SetMultiSizePosition("B", 7, 8), "vantorSetMultiSizePosition", ["B", 7, 8] },
        { "keyword network on", () => VantorBinding.AddAdNetworkForKeywordTargeting(AdNetwork.ENGINEADS), "vantorAddAdNetworkForKeywordTargeting", [25] },
        { "keyword network off", () => VantorBinding.RemoveAdNetworkForKeywordTargeting(AdNetwork.EMPTY), "vantorRemoveAdNetworkForKeywordTargeting", [11] },
        { "content url", () => VantorBinding.SetContentTargetingUrl("https://a.example/"), "vantorSetContentTargetingUrl", ["https://a.example/"] },
        { "placement content url", () => VantorBinding.SetContentTargetingUrl("B", "https://a.example/"), "vantorSetContentTargetingUrl", ["B", "https://a.example/"] },
        { "gravity", () => VantorBinding.SetPlacementContentGravity("B", PlacementContentGravity.Center), "vantorSetPlacementContentGravity", ["B", 2] },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Unused_calls_reach_the_host_with_their_arguments_in_order(string what, Action call, string method, object[] arguments)
    {
        var (app, host) = RecordingAdHost.Start(withManager: false);
        using var _app = app;
        call();
        var (calledMethod, calledArguments) = host.Calls[^1];
        Assert.Equal(method, calledMethod);
        // Compares count, order and boxed type: an enum value passed on without conversion to int
        // would not equal the 2 in the row.
        Assert.True(arguments.SequenceEqual(calledArguments), what);
    }

    [Fact]
    public void Targeting_goes_to_the_host_as_lists_per_key_and_to_the_log_as_separated_lines()
    {
        var (app, host) = RecordingAdHost.Start(withManager: false);
        using var _app = app;
        VantorBinding.SetTargetingInfo("B", Targeting);

        Assert.Equal("age;18;25\ngame;cards", VantorBinding.TargetingText(Targeting));
        var (method, arguments) = host.Calls[^1];
        Assert.Equal(("vantorSetTargetingInfo", "B"), (method, arguments[0]));
        // The exact type is checked, so passing the caller's read-only lists straight through
        // would fail.
        var sent = Assert.IsType<Dictionary<string, LinkedList<string>>>(arguments[1]);
        Assert.Equal(["18", "25"], sent["age"]);
        // One log entry holds the line break between the keys.
        Assert.Contains("[VantorBinding] SetTargetingInfo placementName:B info: age;18;25\ngame;cards", app.Logged(LogLevel.Info));
    }

    [Fact]
    public void Our_own_host_takes_every_unused_call_without_failing()
    {
        using var app = new GameApp(new GameSetup { Ads = true });
        app.Use();
        VantorBinding.SetMultiSizeAlignment("Pyrrix_Banner", BannerAlignment.TopCenter);
        VantorBinding.SetMultiSizeAlignmentWithOffset("Pyrrix_Banner", BannerAlignment.TopCenter, 1, 2);
        VantorBinding.SetMultiSizePosition("Pyrrix_Banner", 10, 20);
        VantorBinding.AddAdNetworkForKeywordTargeting(AdNetwork.ENGINEADS);
        VantorBinding.RemoveAdNetworkForKeywordTargeting(AdNetwork.ENGINEADS);
        VantorBinding.SetTargetingInfo(Targeting);
        VantorBinding.SetContentTargetingUrl("Pyrrix_Banner", "https://a.example/");
        // Errors logged in the frames after the calls count too, not just those raised during
        // them.
        app.Step(2);

        Assert.Empty(app.Errors);
        Assert.False(VantorBinding.IsRunningOnIOSDevice());
    }
}
