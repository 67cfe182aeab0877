namespace Pyrrix.Desktop;

/// <summary>The game cannot start, for a reason that the player can act on. The message is one line.</summary>
public sealed class StartException(string message) : Exception(message);
