/*
 * Builds the `play` command, which reads a file of games line by line, has `GameLine` parse and
 * play each one, and writes the totals as JSON to standard output, stopping at the first game that
 * fails.
 */
using System.CommandLine;
using System.Text.Json;
using Pyrrix.Bench.Games;

namespace Pyrrix.Bench;

/// <summary>Plays a file of bot games, for comparing the rules with another model of them.</summary>
internal static class PlayBenchmark
{
    public static Command Create()
    {
        var file = new Argument<FileInfo>("file") { Description = "One game on each line: players, seed, online and rules." };
        var command = new Command("play", "Plays bot games and prints each game's totals after every deal as one line of JSON.")
        {
            file.AcceptExistingOnly(),
        };
        command.SetAction(result => Run(result.GetRequiredValue(file)));
        return command;
    }

    private static int Run(FileInfo file)
    {
        foreach (var (index, line) in File.ReadLines(file.FullName).Index().Where(line => !string.IsNullOrWhiteSpace(line.Item)))
        {
            try
            {
                // The whole game is played before anything is written, so a failing game leaves no
                // partial line, while earlier results stay printed.
                Console.WriteLine(JsonSerializer.Serialize(GameLine.Parse(line).Play()));
            }
            catch (Exception error) when (error is JsonException or InvalidDataException or ArgumentException or TimeoutException)
            {
                Console.Error.WriteLine($"{file.Name}, line {index + 1}: {error.Message}");
                return 1;
            }
        }

        return 0;
    }
}
