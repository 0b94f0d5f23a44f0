using Torvane.Gameplay.Weapons;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

// When both shoot at once, the duel server judges each client's shots and hits before it passes them on, and the other client
// plays what the server played: so what one copy refuses, a bullet and whatever it struck, is refused on every copy alike.
public sealed partial class GameManager
{
    /// <summary>By peer: the round and turn of its latest refusal, and how many of its messages were refused in it.</summary>
    readonly Dictionary<int, (int Round, int Turn, int Count)> m_refusals = [];

    /// <summary>On the server, a client's semi-automatic shot or hit: played and passed on, or refused by both.</summary>
    void Referee(int senderId, Message message)
    {
        string? refusal = IsOutOfTurn(senderId, message) ? "it is not theirs to send now"
            : currentRoundContainer?.round == null || IsRoundSettled ? "its round is over"
            : message switch
            {
                Message.OnShootSA shot => ShotRefusal(senderId, shot),
                Message.OnBulletHit hit => HitRefusal(senderId, hit),
                _ => null,
            };
        if (refusal != null)
        {
            Refuse(senderId, message, refusal);
            return;
        }
        Relay(senderId, message);
        ProcessMPMessage(senderId, message);
    }

    /// <returns>
    /// Why the server refuses a client's shot: its stamp trails its arrival by more than a slow link, so its peer wrote it back
    /// to slip it into the turn's shared time; it was fired after that time; or its rifle could not have fired so many by now.
    /// </returns>
    string? ShotRefusal(int senderId, Message.OnShootSA shot)
    {
        if (HasSharedWindow && !SharedTurnWindow.IsTimely(shot.serverFrameTime, ArrivalOf(shot)))
            return "stamped well before it arrived";
        if (!IsWithinSharedWindow(shot.serverFrameTime))
            return "fired after the turn's shared time ran out";
        return TakeSemiAutomaticShot(SideOfClient(senderId)) ? null : "its rifle cannot have fired so many by now";
    }

    /// <returns>
    /// Why a hit is not played here: its bullet was never fired on this copy (it was refused, or never shot at all), has
    /// already landed, or is the other shooter's.
    /// </returns>
    string? HitRefusal(int senderId, Message.OnBulletHit hit) => GetProjectileById(hit.projectileID) switch
    {
        not Projectile => $"no bullet {hit.projectileID} of theirs is flying here",
        Projectile bullet when bullet.GetParentWeapon()?.owner != RemoteActor(senderId) => "the bullet is the other shooter's",
        _ => null,
    };

    /// <summary>
    /// A peer's first refusal in a turn is logged, and the rest of that turn's are counted, so that a peer that floods the
    /// server with what it may not send fills no log.
    /// </summary>
    void Refuse(int senderId, Message message, string refusal)
    {
        int round = currentRoundNo, turn = GetCurrentRoundTurnIndex();
        var last = m_refusals.GetValueOrDefault(senderId, (Round: -1, Turn: -1, Count: 0));
        if (last.Round == round && last.Turn == turn)
        {
            m_refusals[senderId] = last with { Count = last.Count + 1 };
            return;
        }
        string before = last.Count > 1 ? $" ({last.Count - 1} more of theirs were refused in the turn before)" : "";
        GameDebug.MpLogWarning($"Refused a {message.GetMessageType()} from {senderId}: {refusal}. The rest refused this turn "
            + $"are only counted{before}.");
        m_refusals[senderId] = (round, turn, 1);
    }
}
