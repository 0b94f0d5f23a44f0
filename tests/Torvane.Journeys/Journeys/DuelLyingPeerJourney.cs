using System.Text.RegularExpressions;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using static Torvane.Game;

namespace Torvane.Journeys;

/// <summary>
/// A duel against a peer that lies: an honest game on the other side, whose link carries, among what it sends, what a
/// cheat's would. The lies reach this game through the real duel server, which passes on what it does not refuse itself.
/// </summary>
static partial class DuelLyingPeerJourney
{
    const int Arena = 2;
    const string PortKey = "port", RecordKey = "record";
    const string First = "Ann", Second = "Bo";

    /// <summary>
    /// This game applies nothing that the liar forged, so both copies still score every round alike and give the match to the
    /// same side, as the liar's own copy, which never saw its lies, scored it. Each kind of refusal is one line of this game's
    /// log and of the server's, however often it came, and what followed is only counted.
    /// </summary>
    [Journey("duel-lying-peer")]
    static async Task Play(Player player)
    {
        var server = await player.StartDuelServer();
        var relay = player.Keep(new Relay(server.Port, TimeSpan.Zero, loss: 0));
        var peer = player.StartPeer("duel-lying-peer-second", new() { [PortKey] = $"{relay.Port}" });
        List<string> warnings = [];
        Action<LogEntry> record = entry =>
        {
            if (entry.Type == LogType.Warning || entry.Message.Contains(" was refused ", StringComparison.Ordinal))
            {
                lock (warnings)
                    warnings.Add(entry.Message);
            }
        };
        Log.Written += record;

        var duelist = new Duelist(player);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, server.Port), First, DuelJourneys.AnOlderHand);
        var liar = new Liar(relay);
        player.FrameRan += liar.Frame;
        var mine = await duelist.Play(Arena, Second);
        player.FrameRan -= liar.Frame;
        await duelist.BackToTheMenu();
        await player.Finishes(peer);
        Log.Written -= record;

        player.Expect(liar.Told.Count >= 6, $"the liar to lie in several turns, but it lied in {liar.Told.Count}");
        Log.Info($"The liar sent: {string.Join("; ", liar.Told)}.");
        player.Expect(!duelist.WasToldOfDisconnect, "no forged word of a disconnect to reach this game");
        DuelJourneys.ExpectMirrored(player, mine, peer.Recall<DuelRecord>(RecordKey), requireUdp: false);
        lock (warnings)
            ExpectEachKindOnce(player, "this game", warnings, "Peer 0");
        ExpectEachKindOnce(player, "the server", server.Log.Split('\n'), "Client ");
    }

    [Peer("duel-lying-peer-second")]
    static async Task SecondPlaysHonestly(Player player)
    {
        var duelist = new Duelist(player);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, player.GivenNumber(PortKey)), Second);
        player.Remember(RecordKey, await duelist.Play(Arena, First));
    }

    /// <summary>
    /// Each kind of refusal of a peer's is told once, and each that came again is counted once more at the end: the lies that
    /// were sent by the thousand leave a few lines.
    /// </summary>
    static void ExpectEachKindOnce(Player player, string whose, IEnumerable<string> log, string peer)
    {
        string[] lines = [.. log];
        var told = lines.Select(line => Refusal().Match(line)).Where(match => match.Success && match.Value.Contains(peer))
            .Select(match => $"{match.Groups["peer"].Value}: {match.Groups["kind"].Value}").ToList();
        var counted = lines.Select(line => Counted().Match(line)).Where(match => match.Success && match.Value.Contains(peer))
            .Select(match => (Kind: $"{match.Groups["peer"].Value}: {match.Groups["kind"].Value}",
                Count: int.Parse(match.Groups["count"].Value, System.Globalization.CultureInfo.InvariantCulture)))
            .ToList();
        Log.Info($"{whose} refused: {string.Join("; ", told)}; and then {string.Join("; ", counted)}.");
        player.Expect(told.Count > 0, $"{whose} to refuse the lies");
        string? twice = told.GroupBy(kind => kind).FirstOrDefault(kind => kind.Count() > 1)?.Key;
        player.Expect(twice is null, $"{whose} to tell each kind of refusal once, but it told \"{twice}\" more than once");
        string? untold = counted.Select(count => count.Kind).FirstOrDefault(kind => !told.Contains(kind));
        player.Expect(untold is null, $"{whose} to count only kinds that it told, but it counted \"{untold}\"");
        player.Expect(counted.Exists(count => count.Count >= 100), $"{whose} to count the flood");
    }

    [GeneratedRegex(@"(?<peer>(Peer|Client) \d+) sent (?<kind>.+?): dropped, and any more of them")]
    private static partial Regex Refusal();

    [GeneratedRegex(@"(?<peer>(Peer|Client) \d+) was refused (?<count>\d+) more: (?<kind>.+)\.$")]
    private static partial Regex Counted();

    /// <summary>
    /// Lies on the second game's link, once in each turn: in this game's turns it acts and scores out of turn, replays what it
    /// sent before, says that somebody has left and floods; in its own it claims scores that no shot made, shoots from afar and
    /// hits what it never shot at; where both shoot at once, it claims hits of bullets never fired and shots from the past.
    /// </summary>
    sealed class Liar(Relay relay)
    {
        const int NeverFired = 77;
        const float FloodSeconds = 2f;
        const int FloodPerMillisecond = 3;

        readonly HashSet<string> m_turnsLiedIn = [];
        bool m_hasFlooded;

        /// <summary>What it sent, turn by turn.</summary>
        public List<string> Told { get; } = [];

        static GameManager Match => GameManager.Current;

        static int Now => Time.Get().GetServerFrameTime();

        public void Frame(TimeSpan _, long __)
        {
            if (GameManager.Get() is not { } match || match.state != GameState.Turn || match.GetOpponent() is not { } liar)
                return;
            string whose = match.IsSemiAutomaticRound() ? "both" : match.IsPlayerTurn() ? "this game's" : "the liar's";
            string turn = $"{match.GetCurrentRoundNo()}.{match.GetCurrentRoundTurnIndex()} {whose}";
            if (!m_turnsLiedIn.Add(turn))
                return;
            Log.Info($"The liar lies in turn {turn}.");
            if (match.IsSemiAutomaticRound())
                LieWhereBothShoot(turn);
            else if (match.IsPlayerTurn())
                LieInTheOthersTurn(turn, liar.Node.Position);
            else
                LieInOwnTurn(turn, liar.Node.Position);
        }

        void LieInTheOthersTurn(string turn, Vector3 at)
        {
            int now = Now;
            Send(new Message.OnStartAim { serverFrameTime = now });
            Send(new Message.OnShoot { serverFrameTime = now + 100, position = at, direction = Vector3.UnitZ });
            Send(new Message.OnEndAim { serverFrameTime = now + 100 });
            Send(Score(now, 10, 3));
            Send(new Message.OnWeaponAngle { serverFrameTime = now, angleYaw = float.NaN });
            foreach (int gone in new[] { 1, 2, Message.API_Disconnect.SERVER })
                Send(new Message.API_Disconnect { clientId = gone, reason = "Forged" });
            int replayed = Replay(Message.MessageType.OnShoot, Message.MessageType.AddScore, Message.MessageType.OnTurnEnded);
            Told.Add($"{turn}: out of turn, {replayed} replayed, forged disconnects");
            if (!m_hasFlooded)
                Flood(turn, now);
        }

        void LieInOwnTurn(string turn, Vector3 at)
        {
            int now = Now;
            Send(Score(now, 68_000, 1));
            Send(Score(now, 9, 1_000_000));
            Send(new Message.OnShoot { serverFrameTime = now, position = at + 1e6f * Vector3.UnitZ, direction = -Vector3.UnitZ });
            Send(new Message.OnBulletHit { serverFrameTime = now, projectileID = NeverFired, levelObjectID = 0 });
            int replayed = Replay(Message.MessageType.OnShoot, Message.MessageType.AddScore, Message.MessageType.OnTurnEnded);
            Told.Add($"{turn}: absurd scores, a shot from afar, a hit out of place, {replayed} replayed");
        }

        void LieWhereBothShoot(string turn)
        {
            int now = Now;
            for (int bullet = 1; bullet <= 3; bullet++)
                Send(new Message.OnBulletHit { serverFrameTime = now, projectileID = bullet + NeverFired, levelObjectID = 0 });
            Send(new Message.OnShootSA
            {
                serverFrameTime = now - 5000,
                projectileID = NeverFired,
                position = Match.GetOpponent()!.Node.Position,
                direction = Vector3.UnitY,
            });
            Send(new Message.OnBulletHit { serverFrameTime = now, projectileID = NeverFired, levelObjectID = 0 });
            Send(Score(now, 68_000, 1));
            Told.Add($"{turn}: hits of bullets never fired, a shot stamped in the past, an absurd score");
        }

        /// <summary>
        /// For seconds, thousands a second of emotes that do not exist, scores out of turn and aims, far past what a game sends:
        /// the server passes on what its pace allows.
        /// </summary>
        void Flood(string turn, int now)
        {
            m_hasFlooded = true;
            var score = Score(now, 10, 3);
            var emote = new Message.Emoji { uniqueId = "No such emote" };
            var aim = new Message.OnWeaponAngle { serverFrameTime = now };
            _ = Task.Run(async () =>
            {
                var until = DateTime.UtcNow + TimeSpan.FromSeconds(FloodSeconds);
                while (DateTime.UtcNow < until)
                {
                    for (int i = 0; i < FloodPerMillisecond; i++)
                    {
                        relay.Send(score);
                        relay.Send(emote);
                        relay.Send(aim);
                    }
                    await Task.Delay(1);
                }
            });
            Told.Add($"{turn}: a flood of {FloodSeconds} s");
        }

        /// <summary>Sends again what the second game sent of these kinds, the latest of each.</summary>
        int Replay(params Message.MessageType[] kinds)
        {
            var payloads = relay.Sent.Where(payload => kinds.Contains((Message.MessageType)payload[0]))
                .GroupBy(payload => payload[0]).Select(kind => kind.Last()).ToList();
            payloads.ForEach(relay.Send);
            return payloads.Count;
        }

        void Send(Message message) => relay.Send(message);

        static Message.AddScore Score(int stamp, float score, float multiplier) =>
            new() { serverFrameTime = stamp, score = score, multiplier = multiplier, player = Turn.Player };
    }
}
