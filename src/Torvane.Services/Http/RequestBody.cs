using System.Buffers;
using Microsoft.AspNetCore.Http;

namespace Torvane.Services;

/// <summary>
/// A request's body as bytes in a pooled buffer, given back when the request has been answered. No text copy of it is made,
/// which for an upload would take twice its size again, and a crowd of uploads leaves no trail of large arrays to collect.
/// </summary>
sealed class RequestBody : IDisposable
{
    byte[]? m_rented;

    RequestBody(byte[] buffer, int length, bool isRented) =>
        (m_rented, Bytes) = (isRented ? buffer : null, buffer.AsMemory(0, length));

    /// <summary>Valid until disposed.</summary>
    public ReadOnlyMemory<byte> Bytes { get; private set; }

    public static async Task<RequestBody> Read(HttpRequest request)
    {
        var aborted = request.HttpContext.RequestAborted;
        if (request.ContentLength is not (> 0 and <= int.MaxValue and var length))
        {
            using var whole = new MemoryStream();
            await request.Body.CopyToAsync(whole, aborted);
            return new RequestBody(whole.GetBuffer(), (int)whole.Length, isRented: false);
        }
        var buffer = ArrayPool<byte>.Shared.Rent((int)length);
        try
        {
            await request.Body.ReadExactlyAsync(buffer.AsMemory(0, (int)length), aborted);
            return new RequestBody(buffer, (int)length, isRented: true);
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
    }

    public void Dispose()
    {
        Bytes = default;
        if (Interlocked.Exchange(ref m_rented, null) is { } rented)
            ArrayPool<byte>.Shared.Return(rented);
    }
}
