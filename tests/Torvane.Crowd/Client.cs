using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Torvane.Crowd;

/// <summary>
/// One player's game as the services meet it: connections of its own, an account and the token of its login. Its timed calls
/// go over lean connections of its own (<see cref="Connection"/>), as many as it has calls under way; the rest over a general
/// client.
/// </summary>
public sealed class Client(HttpClient http, string id, string token) : IDisposable
{
    readonly ConcurrentQueue<Connection> m_idle = [];

    public string Id => id;

    public string Token => token;

    public void Dispose()
    {
        while (m_idle.TryDequeue(out var connection))
            connection.Dispose();
        http.Dispose();
    }

    /// <summary>Logs in, opening the account the first time.</summary>
    public static async Task<Client> LogIn(Uri services, string openId)
    {
        var http = new HttpClient { BaseAddress = services };
        var reply = await new Client(http, "", "")
            .Send($"/game_online/player/login/{openId}", $$"""{"tokenStr":"{{SecretOf(openId)}}"}""");
        return new(http, $"{reply?["data"]?["playerId"]}", $"{reply?["data"]?["Authorization"]}");
    }

    /// <summary>The players <c>prefix</c>first to <c>prefix</c>first+count-1, a few logins at a time.</summary>
    public static async Task<List<Client>> LogIn(Uri services, int first, int count, string prefix = "bench")
    {
        using var turns = new SemaphoreSlim(64);
        return [.. await Task.WhenAll(Enumerable.Range(first, count).Select(async i =>
        {
            await turns.WaitAsync();
            try
            {
                return await LogIn(services, $"{prefix}{i}");
            }
            finally
            {
                turns.Release();
            }
        }))];
    }

    /// <summary>The code of the reply's envelope, and how long the services said that they spent on it.</summary>
    /// <exception cref="IOException">The connection failed.</exception>
    public async Task<(int? Code, double? ServerMilliseconds)> Code(string path, byte[]? body = null)
    {
        var connection = m_idle.TryDequeue(out var idle) ? idle : new Connection(http.BaseAddress!);
        try
        {
            var method = body is null ? HttpMethod.Get : HttpMethod.Post;
            var (status, code, server) = await connection.Send(method, path, token, body);
            return (status == 200 ? code : null, server);
        }
        finally
        {
            m_idle.Enqueue(connection);
        }
    }

    public async Task<JsonNode?> Send(string path, string? body = null)
    {
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, path);
        request.Content = body is null ? null : new StringContent(body, Encoding.UTF8, "application/json");
        request.Headers.TryAddWithoutValidation("Authorization", token);
        using var response = await http.SendAsync(request);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync());
    }

    /// <summary>The duration of a <c>Server-Timing</c> header's metric, in milliseconds.</summary>
    internal static double? Duration(string serverTiming)
    {
        foreach (string metric in serverTiming.Split(','))
        {
            foreach (string parameter in metric.Split(';'))
            {
                string trimmed = parameter.Trim();
                if (trimmed.StartsWith("dur=", StringComparison.Ordinal)
                    && double.TryParse(
                        trimmed.AsSpan(4), NumberStyles.Float, CultureInfo.InvariantCulture, out double milliseconds))
                    return milliseconds;
            }
        }
        return null;
    }

    /// <summary>The code of an envelope, which comes first in it, from as much of the envelope as is given.</summary>
    internal static int? CodeOf(ReadOnlySpan<byte> reply, bool isFinalBlock)
    {
        try
        {
            var reader = new Utf8JsonReader(reply, isFinalBlock, default);
            while (reader.Read())
            {
                if (reader is { TokenType: JsonTokenType.PropertyName, CurrentDepth: 1 } && reader.ValueTextEquals("code"))
                    return reader.Read() && reader.TryGetInt32(out int code) ? code : null;
            }
        }
        catch (JsonException)
        {
            // Not an envelope.
        }
        return null;
    }

    /// <summary>The partner account's secret, the same at every login, as the SDK keeps it.</summary>
    static string SecretOf(string openId) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(openId)));
}
