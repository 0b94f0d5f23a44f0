namespace Torvane.Desktop;

/// <summary>The game can't be shown on this machine. The message is one line, meant for the player.</summary>
public sealed class WindowException(string message) : Exception(message);
