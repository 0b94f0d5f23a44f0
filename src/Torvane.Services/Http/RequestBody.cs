using System.Buffers;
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
    /// <param name="patience">How long the body may take to come whole; beyond it, it is refused as too slow.</param>
    public static async Task<RequestBody> Read(HttpRequest request, int maxBodyBytes, TimeSpan? patience = null)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(request.HttpContext.RequestAborted);
        if (patience is { } time)
            deadline.CancelAfter(time);
        try
        {
            return await ReadWithin(request, maxBodyBytes, deadline.Token);
        }
        catch (OperationCanceledException) when (!request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            throw new BadHttpRequestException("The request's body came too slowly.", StatusCodes.Status408RequestTimeout);
        }
    }

    static async Task<RequestBody> ReadWithin(HttpRequest request, int maxBodyBytes, CancellationToken aborted)
    {
        if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            limit.MaxRequestBodySize = maxBodyBytes;
        if (request.ContentLength is not (> 0 and <= int.MaxValue and var length))
        {
            using var whole = new MemoryStream();
            await request.Body.CopyToAsync(whole, aborted);
            return new RequestBody(whole.GetBuffer(), (int)whole.Length, pool: null);
        }
        // The server reads no more than its limit: a larger length is refused as announced, before room is made for it.
        if (length > maxBodyBytes)
            throw new BadHttpRequestException("The request's body is too large.", StatusCodes.Status413PayloadTooLarge);
        var pool = length > BodyGate.LargeBytes ? s_large : ArrayPool<byte>.Shared;
        var buffer = pool.Rent((int)length);
        try
        {
            await request.Body.ReadExactlyAsync(buffer.AsMemory(0, (int)length), aborted);
            return new RequestBody(buffer, (int)length, pool);
        }
        catch
        {
            pool.Return(buffer);
            throw;
        }
    }

    public void Dispose()
    {
        Bytes = default;
        if (Interlocked.Exchange(ref m_rented, null) is { } rented)
            m_pool!.Return(rented);
    }
}
