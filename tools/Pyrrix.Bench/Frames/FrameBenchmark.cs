using System.CommandLine;
using System.Diagnostics;
using Pyrrix.App.Screens.Loading;
using Pyrrix.Desktop;
using Pyrrix.App.Foundation.Settings;

namespace Pyrrix.Bench.Frames;

/// <summary>
/// Plays a six-seat game in a real window and times each painted frame, without the wait for the next one; then times
/// the same window painting a plain floor of card pictures straight with the graphics library, for comparison.
/// </summary>
internal static class FrameBenchmark
{
    private const int Seats = 6;
    private const int DefaultSeed = 3;
    private static readonly long FrameTicks = Stopwatch.Frequency / 60;

    public static Command Create()
    {
        var seconds = new Option<int>("--seconds") { Description = "Stops the game after this long if it has not ended.", DefaultValueFactory = _ => 180 };
        var floorFrames = new Option<int>("--floor-frames") { Description = "How many frames of the floor to paint, among the game's and after it.", DefaultValueFactory = _ => 600 };
        var seed = new Option<int>("--seed") { Description = "Deals the game from this seed, so that runs play alike; -1 deals at random.", DefaultValueFactory = _ => DefaultSeed };
        var command = new Command("frame", "Plays a six-seat game in a 1280x720 window and prints the frame times and allocations.") { seconds, floorFrames, seed };
        command.SetAction(result => Run(result.GetValue(seconds), result.GetValue(floorFrames), result.GetValue(seed)));
        return command;
    }

    private static int Run(int seconds, int floorFrames, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("pyrrix-frame-bench");
        var faults = 0;
        try
        {
            using var game = new DesktopGame(new PlayOptions(folder.FullName, (1280, 720), Scene: SceneNames.Game));
            GameOptionsController.Instance.NoOfPlayers = Seats;
            GameOptionsController.Instance.Seed = seed;
            game.World.Faulted += _ => faults++;

            // The game's own messages would bury the figures.
            var output = Console.Out;
            Console.SetOut(TextWriter.Null);
            var played = PlayGame(game, TimeSpan.FromSeconds(seconds), floorFrames);
            Console.SetOut(output);
            Console.WriteLine($"draws_with {game.Window.DrawsWith}");
            Console.WriteLine($"seed {seed}");
            Console.WriteLine($"faults {faults}");
            Report(played);
            return played.Frames.Count > 0 ? 0 : 1;
        }
        finally
        {
            // The game's log is kept when something went wrong in it.
            if (faults == 0) folder.Delete(recursive: true);
            else Console.Error.WriteLine($"The game's log: {folder.FullName}");
        }
    }

    // The floor is painted in short runs between the game's frames, so that both meet the same load on a shared machine;
    // what is left of its frames when the game ends follows. After a run the window shows the game's last frame again,
    // untimed, as if the run had never been: the game's next frame would otherwise paint it all anew. The floor's frames
    // keep the game's pace, since a frame shown hard on the last one waits for the display to take that one.
    private static PlayedGame PlayGame(DesktopGame game, TimeSpan longest, int floorFrames)
    {
        const int FramesPerFloorRun = 300, FloorRun = 30;
        var player = new TablePlayer(game.World);
        CardFloor? floor = null;
        var floorTimes = new List<double>();
        var frames = new List<double>();
        var bytes = new List<long>();
        var phases = new List<(long Step, long Paint, long Show)>();
        var clock = Stopwatch.StartNew();
        for (var due = Stopwatch.GetTimestamp(); !player.GameOver && clock.Elapsed < longest; due = Pace(due + FrameTicks))
        {
            player.Act();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            if (!game.RunFrame()) continue;
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            phases.Add(game.LastFrameTicks);
            floor ??= CardFloor.TryCreate(game);
            if (floor is null || frames.Count % FramesPerFloorRun != 0) continue;
            for (var i = 0; i < FloorRun && floorTimes.Count < floorFrames; i++)
            {
                due = Pace(due + FrameTicks);
                floorTimes.Add(floor.Time());
            }

            game.Window.RestoreFrame();
        }

        floor ??= CardFloor.TryCreate(game) ?? throw new InvalidOperationException("The table shows no card whose picture could be painted.");
        for (var due = Stopwatch.GetTimestamp(); floorTimes.Count < floorFrames; due = Pace(due + FrameTicks)) floorTimes.Add(floor.Time());
        return new PlayedGame(frames, bytes, phases, floorTimes, player.Summaries, player.GameOver, clock.Elapsed, player.Seats);
    }

    /// <summary>A late frame is not made up for by hurrying, as in the game's own loop.</summary>
    private static long Pace(long due)
    {
        var now = Stopwatch.GetTimestamp();
        if (now >= due) return now;
        Thread.Sleep(Stopwatch.GetElapsedTime(now, due));
        return due;
    }

    private static void Report(PlayedGame played)
    {
        var frames = played.Frames.Order().ToList();
        Console.WriteLine($"seats {played.Seats}");
        Console.WriteLine($"painted_frames {frames.Count}");
        Console.WriteLine($"frames_over_16.7ms {frames.Count(time => time > 16.7)}");
        Console.WriteLine($"deals {played.Summaries + (played.Ended ? 1 : 0)}");
        Console.WriteLine($"game_ended {(played.Ended ? 1 : 0)}");
        Console.WriteLine($"seconds {played.Elapsed.TotalSeconds:F1}");
        Console.WriteLine($"frame_median_ms {Percentile(frames, 0.5):F2}");
        Console.WriteLine($"frame_p90_ms {Percentile(frames, 0.9):F2}");
        Console.WriteLine($"frame_p99_ms {Percentile(frames, 0.99):F2}");
        Console.WriteLine($"frame_max_ms {(frames.Count == 0 ? double.NaN : frames[^1]):F2}");

        // Where a frame's time goes: stepping the world (input, updates, layout), recording the drawing, and the graphics
        // library and the driver turning it into pixels on the screen.
        Console.WriteLine($"step_median_ms {PhaseMedian(played.Phases, phase => phase.Step):F2}");
        Console.WriteLine($"paint_median_ms {PhaseMedian(played.Phases, phase => phase.Paint):F2}");
        Console.WriteLine($"show_median_ms {PhaseMedian(played.Phases, phase => phase.Show):F2}");
        Console.WriteLine($"bytes_per_frame {(frames.Count == 0 ? 0 : played.Bytes.Sum() / frames.Count)}");

        // Most frames only move what is already there; the others carry a deal, a play or a new view.
        var bytes = played.Bytes.Order().ToList();
        Console.WriteLine($"steady_frame_bytes {(bytes.Count == 0 ? 0 : bytes[bytes.Count / 2])}");
        Console.WriteLine($"frames_without_allocation {bytes.Count(frame => frame == 0)}");
        Console.WriteLine($"floor_median_ms {Percentile([.. played.Floor.Order()], 0.5):F2}");
    }

    private static double PhaseMedian(List<(long Step, long Paint, long Show)> phases, Func<(long Step, long Paint, long Show), long> part) =>
        Percentile([.. phases.Select(phase => Stopwatch.GetElapsedTime(0, part(phase)).TotalMilliseconds).Order()], 0.5);

    private static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];

    private sealed record PlayedGame(
        List<double> Frames, List<long> Bytes, List<(long Step, long Paint, long Show)> Phases, List<double> Floor,
        int Summaries, bool Ended, TimeSpan Elapsed, int Seats);
}
