using System.Buffers;
using System.Diagnostics;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Torvane.Services;

/// <summary>
/// A request's body as bytes in a pooled buffer, given back when the request has been answered. No text copy of it is made,
/// which for an upload would take twice its size again, and a crowd of uploads leaves no trail of large arrays to collect.
/// </summary>
sealed class RequestBody : IDisposable
{
    /// <summary>
    /// The buffers of large bodies, which only a few requests read at once (<see cref="BodyGate"/>). They have a pool of their
    /// own, which keeps a few: the shared pool would keep one for each thread that gave one back, a megabyte each.
    /// </summary>
    static readonly ArrayPool<byte> s_large = ArrayPool<byte>.Create(SavedGame.MaxPackedBytes, maxArraysPerBucket: 4);

    byte[]? m_rented;
    ArrayPool<byte>? m_pool;

    RequestBody(byte[] buffer, int length, ArrayPool<byte>? pool) =>
        (m_rented, m_pool, Bytes) = (pool is null ? null : buffer, pool, buffer.AsMemory(0, length));

    /// <summary>Valid until disposed.</summary>
    public ReadOnlyMemory<byte> Bytes { get; private set; }

    /// <param name="maxBodyBytes">At most the largest that any route takes, <see cref="SavedGame.MaxPackedBytes"/>.</param>
    /// <param name="pace">How the body must keep coming; one that falls behind is refused as too slow.</param>
    public static async Task<RequestBody> Read(HttpRequest request, int maxBodyBytes, BodyPace? pace = null)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(request.HttpContext.RequestAborted);
        var clock = new Pacing(pace, deadline);
        try
        {
            return await ReadWithin(request, maxBodyBytes, clock);
        }
        catch (OperationCanceledException) when (!request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            throw new BadHttpRequestException("The request's body came too slowly.", StatusCodes.Status408RequestTimeout);
        }
    }

    static async Task<RequestBody> ReadWithin(HttpRequest request, int maxBodyBytes, Pacing pacing)
    {
        if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            limit.MaxRequestBodySize = maxBodyBytes;
        if (request.ContentLength is not (> 0 and <= int.MaxValue and var length))
        {
            using var whole = new MemoryStream();
            var chunk = ArrayPool<byte>.Shared.Rent(16 << 10);
            try
            {
                while (await pacing.Read(request.Body, chunk) is > 0 and var read)
                    whole.Write(chunk, 0, read);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(chunk);
            }
            return new RequestBody(whole.GetBuffer(), (int)whole.Length, pool: null);
        }
        // The server reads no more than its limit: a larger length is refused as announced, before room is made for it.
        if (length > maxBodyBytes)
            throw new BadHttpRequestException("The request's body is too large.", StatusCodes.Status413PayloadTooLarge);
        var pool = length > BodyGate.LargeBytes ? s_large : ArrayPool<byte>.Shared;
        var buffer = pool.Rent((int)length);
        try
        {
            for (int at = 0; at < length;)
            {
                int read = await pacing.Read(request.Body, buffer.AsMemory(at, (int)length - at));
                at += read > 0 ? read : throw new EndOfStreamException();
            }
            return new RequestBody(buffer, (int)length, pool);
        }
        catch
        {
            pool.Return(buffer);
            throw;
        }
    }

    /// <summary>Moves the deadline of a paced body on as its bytes come.</summary>
    sealed class Pacing
    {
        readonly BodyPace? m_pace;
        readonly CancellationTokenSource m_deadline;
        readonly long m_start = Stopwatch.GetTimestamp();
        long m_received;

        public Pacing(BodyPace? pace, CancellationTokenSource deadline)
        {
            (m_pace, m_deadline) = (pace, deadline);
            MoveOn();
        }

        public async Task<int> Read(Stream body, Memory<byte> into)
        {
            int read = await body.ReadAsync(into, m_deadline.Token);
            m_received += read;
            MoveOn();
            return read;
        }

        void MoveOn()
        {
            if (m_pace is not null)
                m_deadline.CancelAfter(Later(m_pace.DueBy(m_received) - Stopwatch.GetElapsedTime(m_start), TimeSpan.Zero));
        }

        static TimeSpan Later(TimeSpan one, TimeSpan other) => one > other ? one : other;
    }

    public void Dispose()
    {
        Bytes = default;
        if (Interlocked.Exchange(ref m_rented, null) is { } rented)
            m_pool!.Return(rented);
    }
}
