using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Online;

namespace Torvane.Tests;

/// <summary>A profile, and a ranking server that answers with <see cref="Rows"/>, or fails while there are none.</summary>
public abstract class CompetitionTest : ProfileTest
{
    protected const int Day = 86400;
    protected const int Week = 7 * Day;

    protected CompetitionTest()
    {
        QYConstanst.GAMEBASEURL = "http://game.test";

        // A score goes out only under a login, as the player's profile comes with one.
        QYSdkMgr.getInstance().roleInfo.roleId = "7";
        Network.Answer = (request, body) =>
        {
            string url = $"{request.RequestUri}";
            if (url.Contains(QYConstanst.GamePostRankScore))
                Posts.Enqueue(JObject.Parse(body));
            return Rows != null && url.Contains("/ranking/") ? $"{JObject.FromObject(new { code = 0, data = Rows })}" : null;
        };
    }

    protected static long Now => OnlineTime.Instance.GetTotalSeconds();

    protected object[]? Rows { get; set; }
    /// <summary>The scores posted so far. The fake server fills it from the request threads.</summary>
    protected ConcurrentQueue<JObject> Posts { get; } = [];

    protected static object Row(string name, int score) => new { playerId = name, name, score };

    /// <summary>Every beginning of a file up to some length, then copies with a few bytes overwritten.</summary>
    protected static IEnumerable<byte[]> Damaged(byte[] sound)
    {
        var random = new CRandom(1);
        for (int length = 0; length < Math.Min(60, sound.Length); length++)
            yield return sound[..length];
        for (int copy = 0; copy < 150; copy++)
        {
            byte[] mangled = [.. sound];
            for (int hit = 0; hit < 3; hit++)
                mangled[random.Range(Math.Min(200, sound.Length))] = (byte)random.Range(256);
            yield return mangled;
        }
    }
}
