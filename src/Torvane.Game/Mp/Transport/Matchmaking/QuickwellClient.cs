/*
 * Opens a TCP link to the matchmaker, sends one request as soon as it is connected, and waits for
 * the answer. Each message is a kind byte followed by UTF-8 text. An assigned server closes the
 * link and goes to the success callback as host and port; a refusal closes it with the
 * matchmaker's text as the reason.
 */
using System.Text;
using Newtonsoft.Json;

namespace Torvane.MP;

/// <summary>
/// Asks the matchmaker, once, for a duel server. It ends in one of its two callbacks unless its owner ends it first.
/// </summary>
public sealed class QuickwellClient
{
    public const int FRONTEND_CLIENT_BUFFER_SIZE = 4096;

    /// <summary>The first byte of a message. The matchmaker's other kinds are ignored.</summary>
    enum ClientFrontendMsg : byte
    {
        CLIENT_SEND_MATCHMAKING_REQUEST = 0,
        FRONTEND_SEND_MATCHMAKING_RESPONSE = 2,
        FRONTEND_SEND_MATCHMAKING_FAILED = 3,
    }

    /// <summary>
    /// A field absent from the JSON leaves Host null or Port 0, and neither is rejected here.
    /// </summary>
    sealed record MatchmakingResponse(string? Host, int Port);

    readonly TCPLibClient m_frontendClient;
    readonly QuickwellPlayerData m_playerData;
    readonly Action<string, int> m_successAction;

    public QuickwellClient(string host, int port, QuickwellPlayerData playerData, Action<string, int> successAction,
        Action<string> failAction)
    {
        (m_playerData, m_successAction) = (playerData, successAction);
        m_frontendClient =
            new TCPLibClient(FRONTEND_CLIENT_BUFFER_SIZE, OnFrontendConnected, failAction, OnFrontendMessageReceived);
        // Comes last because the link's callbacks use the fields set above.
        m_frontendClient.StartConnecting(host, port);
    }

    /// <summary>A reason is passed to the failure callback.</summary>
    public void Disconnect(string? reason) => m_frontendClient.Disconnect(reason);

    static MatchmakingResponse ReadResponse(string text)
    {
        try
        {
            // The JSON text "null" deserializes to null without an exception, so it is turned into
            // the same InvalidDataException as malformed JSON.
            return JsonConvert.DeserializeObject<MatchmakingResponse>(text)
                ?? throw new InvalidDataException("The answer is empty.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    void OnFrontendConnected()
    {
        // The matchmaker gets a list of players, here with a single entry: {"Players":[...]}.
        string request = JsonConvert.SerializeObject(new { Players = new[] { m_playerData } });
        m_frontendClient.SendMessage(
            [(byte)ClientFrontendMsg.CLIENT_SEND_MATCHMAKING_REQUEST, .. Encoding.UTF8.GetBytes(request)]);
    }

    void OnFrontendMessageReceived(byte[] message)
    {
        // An empty message or another first byte matches no case, and the link stays open.
        switch (message)
        {
            case [(byte)ClientFrontendMsg.FRONTEND_SEND_MATCHMAKING_FAILED, .. var reason]:
                Disconnect(Encoding.UTF8.GetString(reason));
                break;
            case [(byte)ClientFrontendMsg.FRONTEND_SEND_MATCHMAKING_RESPONSE, .. var text]:
                var server = ReadResponse(Encoding.UTF8.GetString(text));
                // The null reason ends the link without reporting a failure, before the owner acts
                // on the result.
                Disconnect(null);
                m_successAction(server.Host ?? "", server.Port);
                break;
        }
    }
}
