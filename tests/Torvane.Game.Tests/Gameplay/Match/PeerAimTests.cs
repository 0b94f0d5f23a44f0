using Torvane.Gameplay.AI;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.UI.InGame;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// A peer's bolt-action shot follows the touch that began its aim, and a release that fired nothing ends that aim. Each copy,
/// the other player's and the server's, judges a shot by what the peer sent before it, never by where its own copy of the
/// peer's rifle happens to stand, so that no copy fires a shot that another does not.
/// </summary>
public sealed class PeerAimTests : MatchTest
{
    static int Now => Time.Get().GetServerFrameTime();

    /// <summary>The stamp of an action that comes due here at once.</summary>
    static int Due => Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY;

    const string UNAIMED = "OnShoot refused because its shooter had not begun to aim it";

    /// <summary>
    /// The peer's shot at its board, sent twice, after an aim, after none, after an aim that it let go of without firing, or
    /// after an aim and a forged shot from afar: only the aimed shot flies, once, as each shot played uses up its aim, and the
    /// forged one, refused, leaves the aim to the real one. A shot without its aim is refused, with one line in the log however
    /// often it comes.
    /// </summary>
    [Theory]
    [InlineData(false, "aimed")]
    [InlineData(false, "not aimed")]
    [InlineData(false, "let go")]
    [InlineData(false, "forged first")]
    [InlineData(true, "aimed")]
    [InlineData(true, "not aimed")]
    [InlineData(true, "let go")]
    [InlineData(true, "forged first")]
    public void APeersShotFliesOnlyAfterTheAimThatItFollows(bool isServer, string aim)
    {
        using var client = JoinPeersTurn(isServer);
        var shooter = Match.GetOpponent()!;
        var board = Match.lastValidTarget!.Node;
        var eye = shooter.Node.Position + 1.5f * Vector3.UnitY;
        int stamp = Due;
        List<Message> sent = aim switch
        {
            "aimed" => [new Message.OnStartAim { serverFrameTime = stamp - 500 }],
            "let go" =>
            [
                new Message.OnStartAim { serverFrameTime = stamp - 500 },
                new Message.OnEndAim { serverFrameTime = stamp - 400 },
            ],
            "forged first" =>
            [
                new Message.OnStartAim { serverFrameTime = stamp - 500 },
                new Message.OnShoot
                {
                    serverFrameTime = stamp - 400,
                    position = board.Position - 2 * Vector3.UnitZ,
                    direction = -Vector3.UnitZ,
                    targetPosition = board.Position,
                    targetRotation = board.Rotation,
                    projectileID = 39,
                },
            ],
            _ => [],
        };
        for (int shot = 0; shot < 2; shot++)
        {
            sent.Add(new Message.OnShoot
            {
                serverFrameTime = stamp,
                angleYaw = shooter.GetAimAnglesWithNoModifiers().X,
                position = eye,
                direction = Vector3.Normalize(board.Position - eye),
                targetPosition = board.Position,
                targetRotation = board.Rotation,
                projectileID = 40 + shot,
            });
        }

        var refusals = RefusalsOf(() =>
        {
            foreach (var message in sent)
                Match.OnMessageReceivedThreadSafe(2, message);
            Match.CheckScheduledMessages();
        });

        Assert.Equal(aim is "aimed" or "forged first" ? 1 : 0, Scenes.FindAll<Projectile>().Count());
        Assert.Single(refusals, refusal => refusal.Contains(UNAIMED));
        Until(() => !Projectile.IsAnyAlive(), 10);
        Assert.All(TakeErrors(), error => Assert.True(
            error.Contains("Server is not initialized") || error.Contains("not ready to send messages"), error));
    }

    /// <summary>
    /// The peer let go before its rifle reached the eye, or while it reloaded, and fired nothing: here, where the raising or
    /// the reload ran ahead of the peer's, the rifle is at the eye already as the release comes. It goes down, and nothing is
    /// fired, in a bolt-action turn as where both shoot at once.
    /// </summary>
    [Theory]
    [InlineData(false, CaliberType.BA_ShortRange)]
    [InlineData(true, CaliberType.BA_ShortRange)]
    [InlineData(false, CaliberType.SA_ShortRange)]
    public void APeersReleaseThatFiredNothingThereFiresNothingHere(bool isServer, CaliberType round)
    {
        using var client = round == CaliberType.SA_ShortRange ? JoinSemiAutomaticRound(1) : JoinPeersTurn(isServer);
        var shooter = Match.GetOpponent()!;
        Match.OnMessageReceivedThreadSafe(2, new Message.OnStartAim { serverFrameTime = Due });
        Until(shooter.IsAimed, 5);

        Match.OnMessageReceivedThreadSafe(2, new Message.OnEndAim { serverFrameTime = Due });
        Host.Run(0.5f);

        Assert.False(Projectile.IsAnyAlive(), "the peer's release fired a shot here that it never fired");
        Assert.False(shooter.IsAimed());
        Assert.Equal(GameState.Turn, Match.state);
        Assert.All(TakeErrors(), error => Assert.True(
            error.Contains("Server is not initialized") || error.Contains("not ready to send messages"), error));
    }

    /// <summary>
    /// A bolt-action match on to the peer's turn, which this copy plays as the duel's server, or as the first client, its
    /// peer the second. The opponent's bot stays at rest: what its shooter does comes from the peer.
    /// </summary>
    IDisposable? JoinPeersTurn(bool isServer)
    {
        Launch(0, CaliberType.BA_ShortRange);
        Until(() => Match.state == GameState.Turn && !Match.IsPlayerTurn());
        Match.GetOpponentAI()?.Wait(60);
        if (!isServer)
            return Join(1);

        Assert.True(ServerManager.CreateInstance());

        // A server with nobody left goes back to its menu, and this one has had nobody from the start.
        InGameMenu.Current!.Node.Active = false;
        return null;
    }
}
