using System.Diagnostics;
using Torvane.Economy;

namespace Torvane.MP;

/// <summary>
/// What the server takes of its clients' payloads before it reads them. Each client may send only so many messages a second,
/// by kind; what goes beyond is dropped. Each kind of refusal is told once for a client, however often the client repeats it,
/// and what followed is counted and told when its link ends, so that no peer can flood the log.
/// </summary>
sealed class Intake
{
    /// <summary>
    /// A token bucket: <paramref name="PerSecond"/> messages a second, and <paramref name="Burst"/> at once. The honest
    /// peaks lie well within: a semi-automatic rifle at full fire sends some sixty messages a second, and a frame that held the
    /// server up for seconds hands over all that came meanwhile at once.
    /// </summary>
    sealed record Pace(string Kind, double PerSecond, double Burst);

    static readonly Pace s_emotes = new("emotes", 2, 5);

    /// <summary>
    /// Aim and moving boards, which may be lost anyway: past one of each in every frame of a 60 Hz screen, the rest is only
    /// noise.
    /// </summary>
    static readonly Pace s_lossTolerant = new("aim and board updates", 120, 240);

    static readonly Pace s_everythingElse = new("messages", 150, 1000);

    static readonly Pace[] s_paces = [s_emotes, s_lossTolerant, s_everythingElse];

    /// <summary>By client id, less one, and pace.</summary>
    readonly Bucket[,] m_buckets = new Bucket[Config.MAX_CLIENTS, s_paces.Length];

    readonly RefusalLog m_refused = new("Client");

    public Intake() => ForgetAll();

    /// <summary>Whether the server reads this payload. One that it refuses is told once for each kind.</summary>
    public bool Admits(int clientId, byte[] payload, bool allowsTestersCommands)
    {
        var type = (Message.MessageType)payload[0];
        if (Refusal(type, payload, allowsTestersCommands) is { } refusal)
        {
            m_refused.Refuse(clientId, refusal);
            return false;
        }
        var pace = PaceOf(type);
        if (m_buckets[clientId - 1, Array.IndexOf(s_paces, pace)].Take())
            return true;
        m_refused.Refuse(clientId, $"more {pace.Kind} than {pace.PerSecond} a second (and {pace.Burst} at once)");
        return false;
    }

    /// <summary>Tells what a client's link had refused beyond the first of each kind, and gives its id a fresh start.</summary>
    public void Forget(int clientId)
    {
        m_refused.Forget(clientId);
        for (int pace = 0; pace < s_paces.Length; pace++)
            m_buckets[clientId - 1, pace] = new Bucket(s_paces[pace]);
    }

    static Pace PaceOf(Message.MessageType type) => type switch
    {
        Message.MessageType.Emoji => s_emotes,
        _ when Message.IsLossTolerant(type) => s_lossTolerant,
        _ => s_everythingElse,
    };

    // Only the server may say that somebody has left: a client that could would win by saying so.
    static string? Refusal(Message.MessageType type, byte[] payload, bool allowsTestersCommands) => type switch
    {
        Message.MessageType.API_Disconnect => "a word that somebody has left, which only the server may say",
        Message.MessageType.OnEndRoundCheat when !allowsTestersCommands =>
            "a testers' command to end the round, which this server does not allow",
        Message.MessageType.Emoji when MessageManager.Decode(payload) is Message.Emoji { uniqueId: var id } && !IsEmote(id) =>
            "emotes that do not exist",
        _ => null,
    };

    static bool IsEmote(string id) => Collectibles.Instance.GetEmoji(id) != null || Collectibles.Instance.GetText(id) != null;

    void ForgetAll()
    {
        for (int clientId = 1; clientId <= Config.MAX_CLIENTS; clientId++)
            Forget(clientId);
    }

    /// <summary>Fills on the machine's steady clock: a peer's pace is real time, whatever the frames do.</summary>
#pragma warning disable RS0030 // The frame clock is the wrong one here, as for a link's liveness.
    sealed class Bucket(Pace pace)
    {
        double m_tokens = pace.Burst;
        long m_filledAt = Stopwatch.GetTimestamp();

        public bool Take()
        {
            long now = Stopwatch.GetTimestamp();
            m_tokens = Math.Min(pace.Burst, m_tokens + Stopwatch.GetElapsedTime(m_filledAt, now).TotalSeconds * pace.PerSecond);
            m_filledAt = now;
            if (m_tokens < 1)
                return false;
            m_tokens--;
            return true;
        }
    }
#pragma warning restore RS0030
}
