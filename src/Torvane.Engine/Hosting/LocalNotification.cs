namespace Torvane.Engine;

/// <summary>A reminder that the system shows after a delay, while the game is away.</summary>
public sealed record LocalNotification(string Title, string Text, TimeSpan Delay, string SmallIcon, string LargeIcon,
    string CustomData);
