using Torvane.Economy;
using Torvane.MP;
using Torvane.UI;
using static Torvane.MP.Message;

namespace Torvane.Tests;

/// <summary>
/// Tests of a screen that finds an opponent and launches a match: a player past the first duel, up to an arena, and on
/// request a duel server that accepts and stays silent.
/// </summary>
public abstract class PreMatchTest : GameTest
{
    /// <summary>Enough for the search, the prize, the rounds and the countdown, with time to spare.</summary>
    protected const float WHOLE_LAUNCH = 12;

    /// <summary>An LZMA header that declares far more than a profile could hold.</summary>
    protected static readonly byte[] UnreadableProfile = [0x5D, 0, 0, 1, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x7F, 1];

    readonly int m_arena;
    SilentDuelServer? m_server;

    protected PreMatchTest(int arena)
    {
        m_arena = arena;
        Strings.Init();
        Layers.CreateCanvas(order: 20).Spawn();
        Profile.SetBoltActionTutorialDone(true);
        Profile.SetUnlockedArenas(arena + 1);
    }

    public override void Dispose()
    {
        m_server?.Dispose();
        base.Dispose();
    }

    protected static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>A peer's profile as one far into the game would send it.</summary>
    protected static byte[] LateGamePeer => LZMAtools.Compress(ProfileTest.LateGame().ToString(Newtonsoft.Json.Formatting.None));

    protected void ConnectToSilentServer(Managers.Gameplay.MatchType matchType) => m_server = SilentDuelServer.Connect(matchType);

    protected API_PlayerDescription Describe(string name, byte[] profile) =>
        new() { name = name, arenaId = m_arena, trophies = 40, pictureType = "CA", lzmaPlayerProfile = profile };
}
