/*
 * Shows the duel server's two places and starts a fresh server whenever the scene is created,
 * which is how one duel follows another: ServerManager.EndDuel loads this scene again. While
 * shown, it listens for arrivals and departures and writes each into the label of that client's
 * place.
 */
using Torvane.UI;

namespace Torvane.MP;

/// <summary>The scene in which a duel server waits for its next two players.</summary>
public sealed class ServerMenu : Behaviour
{
    [Wired] Label m_firstPlayerInfo;
    [Wired] Label m_secondPlayerInfo;

    /// <summary>
    /// Takes a zero-based place, so callers subtract one from the client id: client 2 becomes 1 and
    /// reads "2. ...". Escaping keeps markup in the text from being rendered.
    /// </summary>
    public void SetClientInfo(int id, string info) =>
        (id == 0 ? m_firstPlayerInfo : m_secondPlayerInfo).Text = $"{id + 1}. {RichText.Escape(info)}";

    protected override void OnCreated()
    {
        ServerManager.DestroyInstance();
        ServerManager.CreateInstance();
        Game.Instance.SetTargetFPS(Game.TargetFps.Dynamic);
        // Only changes the server's state; the port is opened in its next Pump.
        ServerManager.Instance.StartDiscovering();
    }

    protected override void OnShown() => MessageManager.MessageReceivedEventsThreadSafe += OnMessageReceivedThreadSafe;

    protected override void OnHidden() => MessageManager.MessageReceivedEventsThreadSafe -= OnMessageReceivedThreadSafe;

    [Scene(SceneNames.DuelServer)]
    Node Layout() => Layers.CreateCanvas(Kit.Layer(
        Kit.Backdrop(),
        Kit.Column(
            Kit.Label(out m_firstPlayerInfo, TextStyle.Name),
            Kit.Label(out m_secondPlayerInfo, TextStyle.Name)).Pad(Kit.Margin, Kit.Margin).Fill())).With(this);

    void OnMessageReceivedThreadSafe(int senderId, Message messageData)
    {
        if (messageData is Message.API_NewClient arrival)
            SetClientInfo(arrival.clientId - 1, arrival.endPoint);
        else if (messageData is Message.API_Disconnect departure)
            SetClientInfo(departure.clientId - 1, departure.reason);
    }
}
