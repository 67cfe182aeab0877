/*
 * Tests small helpers that need a running app: query parsing, time stamps, a countdown, the
 * version label and the adapter that carries work from a pool thread to the UI. Time passes only
 * as the tests step or wait, so effects are checked at chosen moments.
 */
using System.Text.RegularExpressions;
using Pyrrix.App.Foundation.Threads;

namespace Pyrrix.App.Tests.Foundation;

public sealed class UtilsTests : IDisposable
{
    private readonly FoundationApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Both "&amp;" and ";" separate pairs, and a repeated key joins its values with a comma. A
    /// value keeps later equals signs, as in "1=2", and a pair without a key is dropped.
    /// </summary>
    [Theory]
    [InlineData("?a=1&b=2;a=3", "a:1,3 b:2")]
    [InlineData("?x=1=2&flag&a==b", "x:1=2 flag: a:b")]
    [InlineData("?==&id=a%20b", "id:a%20b")]
    [InlineData("", "")]
    public void QueriesAreSplitAndNotUnescaped(string query, string expected)
    {
        var parameters = Utils.DecodeQueryParameters(new Uri("https://cards.example/avatars/" + query));

        Assert.Equal(expected, string.Join(' ', parameters.Select(pair => $"{pair.Key}:{pair.Value}")));
    }

    /// <summary>
    /// 86400 is midnight on 2 January 1970 in UTC, hence 01:00 in the zone set below. An hour more
    /// would pass the last date, so the second case stays at its final second.
    /// </summary>
    [Theory]
    [InlineData(86400, "02 01 1970 01 00 00")]
    [InlineData(253402300799, "31 12 9999 23 59 59")]
    [InlineData(long.MaxValue, "")]
    [InlineData(long.MinValue, "")]
    public void TimeStampsAreShownInLocalTimeOrNotAtAll(long stamp, string digits)
    {
        app.Host.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(1), "East", "East");

        Assert.Equal(digits, Regex.Replace(Utils.UnixTimestampToString(stamp), @"\D+", " "));
    }

    [Fact]
    public void ACountdownTicksOnceASecond()
    {
        List<int> ticks = [];
        EventsBus.Instance.Run(Utils.Countdown(3, ticks.Add, () => ticks.Add(0)));

        // The first tick comes at once and the second after one second; 1 and the closing 0 follow
        // by 3.5 seconds.
        app.Wait(1.5);
        Assert.Equal([3, 2], ticks);
        app.Wait(2);
        Assert.Equal([3, 2, 1, 0], ticks);
    }

    [Theory]
    [InlineData(ReplaceTextWithCurrentVersionScript.VersionKind.game, @"^v \d+\.\d+\.\d+$")]
    [InlineData(ReplaceTextWithCurrentVersionScript.VersionKind.vantor, @"^v 0\.0$")]
    public void TheVersionLabelNeedsNoOptionalService(ReplaceTextWithCurrentVersionScript.VersionKind kind, string pattern)
    {
        var label = new UiRect("Version").Add(new Label { Text = "v X.X" });
        label.Node.Add(new ReplaceTextWithCurrentVersionScript { versionKind = kind });
        app.Step();

        Assert.Matches(pattern, label.Text);
    }

    [Fact]
    public void APoolThreadsResultReachesALabelThroughTheAdapter()
    {
        var label = new UiRect("Result").Add<Label>();
        var test = label.Node.Add(new TestThread { updatetext = label });
        app.Step();

        test.GetAnswers();
        Assert.Equal("Result before thread: False", label.Text);

        app.WaitForNetwork(() => label.Text == "Result after thread: True");
    }

    [Fact]
    public void AStoppedAdapterRunsNothing()
    {
        var adapter = TestThread.CreateAdapterObject();
        adapter.StartAdapter();
        adapter.StopWorkThreadAdapter();

        adapter.ExecuteOnUi(() => Assert.Fail("The action ran."));
        app.Wait(2);

        // The node is still active, so the action was held back by the stop and not by a disabled
        // node.
        Assert.True(adapter.Node.Active);
    }
}
