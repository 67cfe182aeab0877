using Pyrrix.App.Tests.Foundation;

namespace Pyrrix.App.Tests;

/// <summary>The test runner loads this assembly as a library; started as a program, it is the app that a test kills.</summary>
public static class Program
{
    public static int Main(string[] arguments) =>
        arguments is [_, _, SavingLoop.Command, _, ..]
            ? SavingLoop.Run(arguments)
            : throw new ArgumentException($"Usage: --data-dir DIR {SavingLoop.Command} SEED [STEP SPINS]");
}
