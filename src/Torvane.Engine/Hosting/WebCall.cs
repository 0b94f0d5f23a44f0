using System.Text;

namespace Torvane.Engine;

/// <summary>A web request: a POST when it has a body, else a GET.</summary>
public sealed record WebCall(string Url, byte[]? Body = null)
{
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>
    /// How long the call may take, its answer included: half a minute, and as long again as its body takes to go out on a
    /// line slower than a poor mobile one, so that a large upload is given up only when its line has all but stopped.
    /// </summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30 + (Body?.Length ?? 0) / (double)SlowLineBytesPerSecond);

    /// <summary>48 kbit/s: slower than the least pace that the services ask of a large body.</summary>
    const int SlowLineBytesPerSecond = 6 << 10;

    public int MaxReplyBytes { get; init; } = 16 << 20;

    /// <summary>
    /// A step of the launch (<see cref="StartUp"/>) marked as the reply arrives, before a frame takes it up: beside the step
    /// of the frame that uses it, it tells the round trip's time from the frames' own.
    /// </summary>
    public string? ArrivalStep { get; init; }
}

/// <summary>How a <see cref="WebCall"/> ended. With status 0 no reply arrived, and the error says why.</summary>
public sealed record WebReply(int Status, byte[] Body, string? Error = null)
{
    public bool IsSuccess => Status is >= 200 and < 300;

    public string Text => Encoding.UTF8.GetString(Body);
}
