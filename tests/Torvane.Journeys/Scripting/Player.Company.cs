using Torvane.Economy;

namespace Torvane.Journeys;

// The other processes that a script plays with. They end with it.
public sealed partial class Player
{
    readonly List<IDisposable> m_company = [];

    /// <summary>Lines of a log that a failure prints of each game and server: enough to follow a whole duel's messages.</summary>
    const int ReportedLines = 600;

    /// <summary>
    /// This game's own log from the moment it first had company, with its times: a duel that goes wrong is read from the logs
    /// of both copies and the server together.
    /// </summary>
    readonly List<string> m_ownLog = [];

    /// <summary>What the script that started this one told it.</summary>
    public string Given(string key) => m_plan.Given[key];

    public bool IsGiven(string key) => m_plan.Given.ContainsKey(key);

    public int GivenNumber(string key) => int.Parse(Given(key), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Starts a peer script in a game of its own, with a data folder of its own.</summary>
    public PeerGame StartPeer(string script, Dictionary<string, string> given) => Keep(PeerGame.Start(
        script, Path.Combine(m_plan.Folder, $"peer-{m_company.Count}"), new(given) { [MeetingKey] = MeetingFolder },
        m_plan.InWindow ? m_plan.ShotFolder : null));

    const string MeetingKey = "meeting";

    /// <summary>Where a script and the peers that it started leave word for each other.</summary>
    string MeetingFolder => m_plan.Given.GetValueOrDefault(MeetingKey, m_plan.Folder);

    /// <summary>
    /// Waits until the other side, a peer or the script that started this one, has come to the same point: a game that
    /// started later, or that a busy machine holds up, is waited for here rather than where only the game's own time-outs
    /// wait. Each side leaves word that it has come, and takes the other's.
    /// </summary>
    /// <param name="self">What this side calls itself, and the other side calls it.</param>
    /// <param name="say">What this side tells the other as they meet.</param>
    /// <returns>What the other side told this one.</returns>
    public async Task<string> Meets(string self, string other, float seconds = 180f, string say = "")
    {
        // Written whole before it is seen, so that the other side never reads half of what was said.
        string mine = Path.Combine(MeetingFolder, $"{self} meets {other}");
        File.WriteAllText($"{mine}.new", say);
        File.Move($"{mine}.new", mine, overwrite: true);
        string word = Path.Combine(MeetingFolder, $"{other} meets {self}");
        double since = Clock.RealTime;
        await Until(() => File.Exists(word), seconds, $"{other} to come to meet {self}");
        string heard = File.ReadAllText(word);
        File.Delete(word);
        Log.Info($"{self} met {other}, having waited {Clock.RealTime - since:F1} s.");
        return heard;
    }

    /// <summary>Starts a duel server and waits until it listens.</summary>
    /// <param name="secondRound">The second round that the testers' switch sets on both games, for the server too.</param>
    public async Task<DuelServerProcess> StartDuelServer(
        bool allowsTestersCommands = false, Armory.CaliberType? secondRound = null)
    {
        var server = Keep(new DuelServerProcess(allowsTestersCommands, secondRound));
        await Until(() => server.Port > 0 || server.HasEnded, seconds: 60f, "the duel server to listen");
        if (server.Port == 0)
            throw new StuckException($"The duel server did not start:\n{server.Log}");
        return server;
    }

    /// <summary>Waits for a peer to finish, and fails with what it printed if it did not pass.</summary>
    public async Task Finishes(PeerGame peer, float seconds = 120f)
    {
        await Until(() => peer.HasEnded, seconds, $"the peer {peer.Name} to finish");
        if (!peer.HasPassed)
            throw new StuckException($"The peer {peer.Name} failed; its log is below.");
    }

    /// <summary>Other processes run in real time, and so from now on does this one.</summary>
    public T Keep<T>(T company) where T : IDisposable
    {
        Host.KeepsRealTime = true;
        lock (m_company)
            m_company.Add(company);
        return company;
    }

    /// <summary>Keeps a line of this game's log once it has company, so that a failure can print it beside theirs.</summary>
    void KeepOwnLog(LogEntry entry)
    {
        if (m_company.Count == 0)
            return;
        lock (m_ownLog)
        {
            m_ownLog.Add($"{Clock.RealTime,8:F2} {entry.Type}: {entry.Message}");
            if (m_ownLog.Count > 4 * ReportedLines)
                m_ownLog.RemoveRange(0, m_ownLog.Count - ReportedLines);
        }
    }

    /// <summary>
    /// Prints the end of the log of every other process, and, when there were any, of this game's own: the copies of a duel
    /// and its server are read together.
    /// </summary>
    void ReportCompany()
    {
        if (m_company.Count == 0)
            return;
        string[] own;
        lock (m_ownLog)
            own = [.. m_ownLog];
        Print("This game", own);
        foreach (var company in m_company)
        {
            var (name, output) = company switch
            {
                PeerGame peer => ($"The peer {peer.Name}", peer.Output),
                DuelServerProcess server => ("The duel server", server.Log),
                _ => ("", ""),
            };
            Print(name, output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }

        static void Print(string name, string[] lines)
        {
            if (lines.TakeLast(ReportedLines).ToArray() is not { Length: > 0 } last)
                return;
            string part = lines.Length > last.Length ? $", at the last, {last.Length} lines" : "";
            Console.WriteLine($"{name} printed{part}:\n  {string.Join("\n  ", last)}");
        }
    }

    void EndCompany()
    {
        IDisposable[] company;
        lock (m_company)
        {
            company = [.. Enumerable.Reverse(m_company)];
            m_company.Clear();
        }
        foreach (var other in company)
            other.Dispose();
    }
}
