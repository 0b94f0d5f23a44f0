using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Torvane.Services;

/// <summary>
/// Lets only a few large bodies be read and handled at once, so that a crowd of large uploads waits its turn instead of taking
/// the memory; small bodies pass at once. A waiting body stays in its socket, since the server buffers little of each request.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "It lives as long as the routes that hold it, and a semaphore whose wait "
    + "handle nobody asks for holds nothing that disposing would free.")]
sealed class BodyGate(int largeAtOnce)
{
    /// <summary>Bytes. A profile of a late-game player is well below this, one with thousands of queued rewards above.</summary>
    public const int LargeBytes = 64 << 10;

    /// <summary>
    /// The least pace, in bytes a second, at which a large body that has its turn must come, beyond a few seconds' grace: a
    /// poor mobile line's, 64 kbit/s. A caller that sends one more slowly, within the server's own far lower floor, would
    /// otherwise hold its turn for as long as it liked, and two such callers would keep every large upload of every other
    /// player waiting.
    /// </summary>
    public const int LeastLargePace = 8 << 10;

    static readonly TimeSpan s_grace = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The longest that a body may hold its turn, whatever length it claims: no longer than the largest body that a route
    /// takes was ever given. A profile with some fifteen thousand queued rewards still comes within it at the least pace, and
    /// only a larger one must come faster.
    /// </summary>
    static readonly TimeSpan s_longestTurn = TimeSpan.FromMinutes(3);

    readonly SemaphoreSlim m_large = new(largeAtOnce);

    /// <summary>How a large body that has its turn must keep coming; none for a small one.</summary>
    public static BodyPace? Pace(HttpRequest request) => IsLarge(request) ? new(s_grace, LeastLargePace, s_longestTurn) : null;

    static bool IsLarge(HttpRequest request) => request.ContentLength > LargeBytes
        || (request.ContentLength == null && request.Headers.ContainsKey(HeaderNames.TransferEncoding));

    /// <returns>What to dispose once the request is answered.</returns>
    public async Task<IDisposable?> Admit(HttpRequest request)
    {
        if (!IsLarge(request))
            return null;
        await m_large.WaitAsync(request.HttpContext.RequestAborted);
        return new Turn(m_large);
    }

    sealed class Turn(SemaphoreSlim large) : IDisposable
    {
        int m_isDone;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref m_isDone, 1) == 0)
                large.Release();
        }
    }
}

/// <summary>
/// The pace that a body must keep: by each moment, after the grace, as many bytes as the pace would have brought since then.
/// A body that comes evenly is refused only where it could never come whole within the grace and the time that its length
/// takes at the pace; one that falls behind, however long it claims to be, is refused as soon as it does, so that a line
/// that trickles (a few hundred bytes a second) gives up its turn within seconds of its grace.
/// </summary>
/// <param name="Longest">The longest that a body may take, however fast it comes.</param>
sealed record BodyPace(TimeSpan Grace, int BytesPerSecond, TimeSpan Longest)
{
    /// <summary>How long from the body's start the bytes after the first <paramref name="received"/> may take to come.</summary>
    public TimeSpan DueBy(long received) =>
        TimeSpan.FromSeconds(Math.Min(Longest.TotalSeconds, Grace.TotalSeconds + (double)received / BytesPerSecond));
}
