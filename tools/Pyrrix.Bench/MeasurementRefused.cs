namespace Pyrrix.Bench;

/// <summary>
/// The machine is not in a state in which the figures would mean what they say, such as another game playing on the
/// benchmark game's server. It is reported as a one-line error, not as a fault of the benchmark.
/// </summary>
internal sealed class MeasurementRefused(string message) : Exception(message);
