/*
 * Polls a condition with short pauses and fails the test once it has stayed false for 90 seconds.
 */
using System.Diagnostics;

namespace Pyrrix.Server.Tests.Support;

public static class Wait
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    public static async Task Until(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); await Task.Delay(2))
        {
            Assert.True(clock.Elapsed < Limit, "The condition never came true.");
        }
    }
}
