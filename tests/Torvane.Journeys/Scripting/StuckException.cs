namespace Torvane.Journeys;

/// <summary>The game did not do what a script expected.</summary>
public sealed class StuckException(string message) : Exception(message);
