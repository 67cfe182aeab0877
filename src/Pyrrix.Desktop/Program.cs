/*
 * Parses the arguments and runs the play command, turning a parse mistake or a StartException into
 * one error line and exit code 1.
 */
using System.CommandLine;
using Pyrrix.Desktop;

var command = new PlayCommand();
var parsed = command.Parse(args);
if (command.FirstError(parsed) is { } mistake) return Fail($"{mistake} Try --help.");

try
{
    // The default handler would swallow a StartException before the catch below.
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (StartException error)
{
    return Fail(error.Message);
}

static int Fail(string message)
{
    Console.Error.WriteLine($"Pyrrix: {message}");
    return 1;
}
