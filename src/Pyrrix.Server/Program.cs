/*
 * Parses the arguments and returns the command's exit code.
 */
using Pyrrix.Server;

return await CommandLine.Create().Parse(args).InvokeAsync();
