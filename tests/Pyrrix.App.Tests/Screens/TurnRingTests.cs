/*
 * Runs the time ring of a seat through a turn of 20 seconds, sampling its fill, marker and glow
 * every half second, and then checks that a new start clears all three.
 */
using Pyrrix.App.Session.Widgets;

namespace Pyrrix.App.Tests.Screens;

public sealed class TurnRingTests : ScreenFixture
{
    [Fact]
    public void ATwentySecondTurnFillsInTwelfthsShowsTheMarkerAtHalfTimeAndPulsesFromFourteenSeconds()
    {
        var seat = SeatWidgets.Build(Canvas, 0, clicks: null);
        var ring = seat.myTimeDisplayScript!;
        var fill = ring.currentRoundRenderer!;
        var marker = ring.thingToShowUp!;
        var glow = ring.targetAnimObj!;
        App.Step();

        ring.StartTimer(0, 20);
        var seen = new List<(float Fill, bool Marker, bool Pulsing)>();
        // Gives 39 samples, where index i was taken at (i + 1) / 2 seconds: 19 is 10 s and 27 is
        // 14 s.
        for (var second = 0.5; second < 20; second += 0.5)
        {
            App.Wait(0.5);
            seen.Add((fill.FillAmount, marker.Active, glow.LocalScale.X > 0));
        }

        // Sampled every half second: 1.5 s still shows nothing, 2 s one twelfth, 19.5 s eleven.
        Assert.Equal(0, seen[2].Fill);
        Assert.Equal(1 / 12f, seen[3].Fill, 0.001f);
        Assert.Equal(11 / 12f, seen[^1].Fill, 0.001f);
        // The fill moves in whole twelfths, one for each 1.67 s, so twelve times the fill has no
        // fraction.
        Assert.All(seen, each => Assert.Equal(0, each.Fill * 12 % 1, 0.001f));
        Assert.Equal(19, seen.FindIndex(each => each.Marker));
        Assert.Equal(27, seen.FindIndex(each => each.Pulsing));
        Assert.True(seen.Skip(19).All(each => each.Marker), "The marker stays to the end.");
        // Twelve values, from 0 to 11 twelfths; the full ring would come at 20 s, after the last
        // sample.
        Assert.True(seen.Select(each => each.Fill).Distinct().Count() == 12, "Every twelfth shows.");

        var sizes = new HashSet<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            App.Step();
            sizes.Add(MathF.Round(glow.LocalScale.X, 2));
        }

        Assert.True(sizes.Count > 10, "The glow swells and shrinks.");
        ring.StartTimer(0, 20);
        App.Step();
        Assert.Equal((0f, false, 0f), (fill.FillAmount, marker.Active, glow.LocalScale.X));
    }
}
