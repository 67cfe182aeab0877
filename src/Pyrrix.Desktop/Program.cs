using System.CommandLine;
using Pyrrix.Desktop;

var parsed = new PlayCommand().Parse(args);
if (parsed.Errors.Count > 0) return Fail($"{parsed.Errors[0].Message} Try --help.");

try
{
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
