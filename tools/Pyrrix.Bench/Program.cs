/*
 * Gathers the benchmarks under one root command, runs the one that the arguments name and returns
 * its result as the exit code.
 */
using System.CommandLine;
using Pyrrix.Bench;

var root = new RootCommand("Measures Pyrrix. Each benchmark prints its figures as \"name value\" lines.")
{
    PlayBenchmark.Create(),
    ServerBenchmark.Create(),
    SimBenchmark.Create(),
    Pyrrix.Bench.Frames.FrameBenchmark.Create(),
    Pyrrix.Bench.Start.StartBenchmark.Create(),
    Pyrrix.Bench.Memory.MemoryBenchmark.Create(),
    Pyrrix.Bench.Lobby.LobbyBenchmark.Create(),
    Pyrrix.Bench.Screens.ScreenBenchmark.Create(),
};
try
{
    // With the default handler on, a refusal would not reach the catch below.
    return await root.Parse(args).InvokeAsync(new() { EnableDefaultExceptionHandler = false });
}
catch (MeasurementRefused refused)
{
    await Console.Error.WriteLineAsync(refused.Message);
    return 2;
}
