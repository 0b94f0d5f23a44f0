/*
 * While a client or a server exists, OnUpdate hands the running byte totals to UpdateProfile,
 * which rewrites the label. StartProfile runs on the first such update and sets the time that the
 * average counts from. Once both are gone, StopProfile blanks the label and clears the flag, so
 * that the next session starts a new profile.
 */
using Torvane.MP;

namespace Torvane.UI;

/// <summary>Writes a duel's traffic into its label: for each direction the total, the average rate and the latest rate.</summary>
public sealed class MultiplayerTraffic : WidgetBehaviour
{
    bool m_isActive;
    long m_startTime;
    long m_prevStartTime;
    (int Received, int Sent) m_prevBytes;
    (float Received, float Sent) m_deltaBytes;

    Label Text => Node.Require<Label>();

    public void StartProfile()
    {
        m_startTime = m_prevStartTime = CTime.GetUtcMilliseconds();
        (m_prevBytes, m_deltaBytes, m_isActive) = (default, default, true);
    }

    public void StopProfile() => (Text.Text, m_isActive) = ("", false);

    public void UpdateProfile(int received, int sent)
    {
        long now = CTime.GetUtcMilliseconds();
        // Renewed after a second or more, and divided by the window's real length: 5000 bytes in
        // 1250 ms give 5000 / 1.25 = 4000 a second.
        if ((now - m_prevStartTime) / 1000f is >= 1 and var window)
        {
            m_deltaBytes = ((received - m_prevBytes.Received) / window, (sent - m_prevBytes.Sent) / window);
            (m_prevStartTime, m_prevBytes) = (now, (received, sent));
        }

        // At least 1 ms, since the difference can be 0 on the update that starts the profile, and
        // Flow divides by it.
        float seconds = Math.Max(1, now - m_startTime) / 1000f;
        string Flow(int total, float latest) =>
            $"( t:{total / 1024}K, a:{Maths.RoundToInt(total / seconds)}, as:{Maths.RoundToInt(latest)} )";
        string ping = Time.HasInstance ? $" pms: {Time.Instance.GetPingMedShort()}" : "";
        string server = ClientManager.HasInstance
            ? $" sid: <color=#00FF00>{RichText.Escape(ClientManager.Instance.m_serverName)}</color>"
            : "";
        Text.Text = $"P({ping}{server} )\nR{Flow(received, m_deltaBytes.Received)} S{Flow(sent, m_deltaBytes.Sent)}";
    }

    protected override void OnUpdate()
    {
        if (!ClientManager.HasInstance && !ServerManager.HasInstance)
        {
            StopProfile();
            return;
        }

        if (!m_isActive)
            StartProfile();
        UpdateProfile(MessageManager.GetTotalReceivedBytes(), MessageManager.GetTotalSentBytes());
    }
}
