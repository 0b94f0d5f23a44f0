using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// The duel server judges each client's semi-automatic shots and hits before it passes them on, by when they reached it, and
/// passes on only what it played: so the other client plays the same shots and hits as the server, and scores them alike.
/// No client is connected here, so each message that the server passes on logs that it has nowhere to go: those are counted.
/// </summary>
public sealed class SemiAutomaticRefereeTests : MatchTest
{
    static int Now => Time.Get().GetServerFrameTime();

    /// <summary>
    /// Milliseconds by which the message reached the server before the frame that reads it, and by which its stamp trails that
    /// arrival: a frame held up past a slow link's allowance refuses no honest shot, and a stamp written back further than a
    /// slow link explains is refused however soon the server reads it.
    /// </summary>
    static readonly (int HeldUp, int Trails, bool IsPlayed)[] s_arrivals =
    [
        (3000, 0, true),
        (3000, SharedTurnWindow.LATE_ARRIVAL, true),
        (3000, SharedTurnWindow.LATE_ARRIVAL + 1, false),
        (0, SharedTurnWindow.LATE_ARRIVAL + 1, false),
        (0, 0, true),
        (6000, 200, true),
    ];

    [Fact]
    public void TheServerJudgesAShotsStampByWhenItArrivedNotByWhenItsFrameReadIt()
    {
        ServeSemiAutomaticRound();
        long frameStart = CTime.GetUtcMilliseconds();
        for (int shot = 0; shot < s_arrivals.Length; shot++)
        {
            var (heldUp, trails, _) = s_arrivals[shot];
            var fire = new Message.OnShootSA { projectileID = shot + 1, direction = -Vector3.UnitZ };
            fire.ReceivedAt = frameStart - heldUp;
            fire.serverFrameTime = Time.Get().GetServerTimeAt(fire.ReceivedAt) - trails;
            Match.OnMessageReceivedThreadSafe(2, fire);
        }

        Assert.Equal(
            s_arrivals.Select(arrival => arrival.IsPlayed),
            s_arrivals.Select((_, shot) => Match.GetProjectileById(shot + 1) != null));
        Assert.Equal(s_arrivals.Count(arrival => arrival.IsPlayed), PassedOn());
    }

    /// <summary>
    /// A turn's start is taken no later than it reached the server, however late its frame read it: a start stamped a moment
    /// before an arrival three seconds back stands as it is, and is passed on to the other client. One that the server takes
    /// otherwise than stamped goes back to the first client too, so that its copy closes the turn where the others do.
    /// </summary>
    [Fact]
    public void TheServerTakesATurnsStartByWhenItArrived()
    {
        ServeSemiAutomaticRound();
        var start = new Message.OnTurnStarted { ReceivedAt = CTime.GetUtcMilliseconds() - 3000, targetRandomSeed = 7 };
        int arrived = Time.Get().GetServerTimeAt(start.ReceivedAt);
        start.serverFrameTime = arrived - 100;
        Match.OnMessageReceivedThreadSafe(1, start);
        Assert.Equal(arrived - 100, start.serverFrameTime);

        var written = new Message.OnTurnStarted { ReceivedAt = start.ReceivedAt, serverFrameTime = arrived + 5000 };
        Match.OnMessageReceivedThreadSafe(1, written);
        Assert.Equal(arrived + SharedTurnWindow.STEP_ALLOWANCE, written.serverFrameTime);
        Assert.Equal(3, PassedOn());
    }

    /// <summary>
    /// What the server does with a client's hits: one for a bullet that it played counts and is passed on; one for a shot that
    /// it refused, for a bullet never fired (or one that has landed) or for the other client's bullet is refused,
    /// quietly, and goes no further, so the other client never strikes with a bullet that it does not have.
    /// </summary>
    [Fact]
    public void TheServerPassesOnOnlyTheHitsOfBulletsThatItPlayedForTheirShooter()
    {
        ServeSemiAutomaticRound();
        const int played = 1, refused = 2, neverFired = 3, firstClients = 4;
        Fire(2, played, Now);
        Fire(2, refused, Now - 5000);
        Fire(1, firstClients, Now);
        Assert.Equal(2, PassedOn());

        foreach (int bullet in new[] { refused, neverFired, firstClients, played })
            Strike(2, bullet);
        Assert.Equal(1, PassedOn());
        Strike(1, firstClients);
        Assert.Equal(1, PassedOn());

        // Once the server runs frames, it listens, and what it passes on is sent without a word.
        Assert.True(Host.RunUntil(() => Match.GetProjectileById(played) == null, 2), "The bullet that struck never landed.");
        Assert.True(Host.RunUntil(() => Match.GetProjectileById(firstClients) == null, 2), "The first client's never landed.");
    }

    /// <summary>
    /// An operator's patch that gives the semi-automatic rifles ten times their magazines reaches the players in their settings
    /// and the duel server from its file: a server that holds it takes a whole magazine fired at once, as the players' copies
    /// do, where the shipped magazine and its reload would have had the rest refused.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 30)]
    public void TheServerBoundsAPeersShotsByTheRiflesThatThePlayersHold(bool patched, int taken)
    {
        const int shots = 30;
        if (patched)
            DuelServerTables.Apply(SettingsMultiplyingMagazines());
        ServeSemiAutomaticRound();
        Assert.InRange(Match.GetOpponentWeapon()!.GetAttributeAbsoluteValue(WeaponPartAttributeType.MagazineSize),
            patched ? shots : 1, patched ? float.MaxValue : taken);

        for (int bullet = 1; bullet <= shots; bullet++)
            Fire(2, bullet, Now);
        Assert.Equal(taken, PassedOn());
    }

    /// <summary>A settings document, comments and all, whose patch multiplies the gameplay magazines by ten.</summary>
    static string SettingsMultiplyingMagazines()
    {
        string table = Assets.ReadText("tables/Armory/WeaponAttributeIntervals.csv")!;
        var patch = new System.Text.StringBuilder();
        int kept = 0;
        foreach (var line in new[] { "SA_MagazineSize,0,4,13,22,4,13,22", "SA_MagazineSize,0,3,12,21,3,12,21" })
        {
            int at = table.IndexOf(line, StringComparison.Ordinal);
            Assert.True(at >= kept, $"The intervals have no line {line}.");
            var cells = line.Split(',');
            string multiplied = string.Join(",", [.. cells[..5], .. cells[5..].Select(cell => $"{int.Parse(cell) * 10}")]);
            patch.Append($"@={at - kept}@-{line.Length}@+{multiplied}");
            kept = at + line.Length;
        }
        return $$"""
            {
              // The rifles of this season.
              "AbTestSingleRoundPerMatch": true,
              "CSVOverride": { "WeaponAttributes_Intervals": "{{patch}}" }
            }
            """;
    }

    static void Strike(int client, int bullet) =>
        Match.OnMessageReceivedThreadSafe(client, new Message.OnBulletHit { projectileID = bullet, levelObjectID = -1 });

    static void Fire(int client, int bullet, int stamp) => Match.OnMessageReceivedThreadSafe(
        client, new Message.OnShootSA { serverFrameTime = stamp, projectileID = bullet, direction = -Vector3.UnitZ });

    /// <summary>This copy as the duel server, in the turn of a semi-automatic round.</summary>
    void ServeSemiAutomaticRound()
    {
        Launch(0, CaliberType.SA_ShortRange);
        Until(() => Match.state == GameState.Turn && Match.IsRound(RoundType.SemiAutomaticNew));
        Assert.True(ServerManager.CreateInstance());
    }

    /// <summary>How many messages the server has passed on since it was last asked, each of which had nowhere to go.</summary>
    int PassedOn()
    {
        var errors = TakeErrors();
        Assert.All(errors, error => Assert.Contains("Server is not initialized", error));
        return errors.Count;
    }
}
