using Torvane.Gameplay.Weapons;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

// When both shoot at once, the duel server judges each client's shots and hits before it passes them on, and the other client
// plays what the server played: so what one copy refuses, a bullet and whatever it struck, is refused on every copy alike.
public sealed partial class GameManager
{
    /// <summary>What this copy refuses of its peers: each kind is told once, and the rest counted until the match ends.</summary>
    readonly RefusalLog m_refused = new("Peer");

    /// <summary>On the server, a client's semi-automatic shot or hit: played and passed on, or refused by both.</summary>
    void Referee(int senderId, Message message)
    {
        if (message is Message.OnBulletHit hit && IsShotWaitingHere(senderId, hit.projectileID))
        {
            m_hitsBehindTheirShots.Add(hit);
            ProcessMPMessage(senderId, hit);
            return;
        }
        if (RefereeRefusal(senderId, message) is { } refusal)
        {
            Refuse(senderId, message, refusal);
            return;
        }
        Relay(senderId, message);
        ProcessMPMessage(senderId, message);
    }

    string? RefereeRefusal(int senderId, Message message) =>
        IsOutOfTurn(senderId, message) ? "it is not theirs to send now"
        : currentRoundContainer?.round == null || IsRoundSettled ? "its round is over"
        : message switch
        {
            Message.OnShootSA shot => ShotRefusal(senderId, shot),
            Message.OnBulletHit hit => HitRefusal(senderId, hit),
            _ => null,
        };

    /// <summary>
    /// On the server, hits whose shot it took but had yet to fly when they came: the shot waits for its turn or its field, as
    /// on a server that begins the turn after a quick client has fired, and its hit waits behind it, to be judged once the
    /// bullet flies. Judged on arrival, it would be refused for a bullet that is not there yet, and the shooter's copy alone
    /// would count what it struck.
    /// </summary>
    readonly HashSet<Message> m_hitsBehindTheirShots = [];

    bool IsShotWaitingHere(int senderId, int projectileID) => GetProjectileById(projectileID) == null
        && m_heldForField.Concat(m_keptForSharedTurn).Any(waiting => waiting.SenderId == senderId
            && waiting.Message is Message.OnShootSA { projectileID: var waitingID } && waitingID == projectileID);

    /// <summary>A hit that waited behind its shot is judged as it comes due, and passed on when it stands.</summary>
    /// <returns>Whether it was refused.</returns>
    bool IsRefusedBehindItsShot(int senderId, Message message)
    {
        if (message is not Message.OnBulletHit || !m_hitsBehindTheirShots.Remove(message))
            return false;
        if (RefereeRefusal(senderId, message) is { } refusal)
        {
            Refuse(senderId, message, refusal);
            return true;
        }
        Relay(senderId, message);
        return false;
    }

    /// <returns>
    /// Why the server refuses a client's shot: its stamp trails its arrival by more than a slow link, so its peer wrote it back
    /// to slip it into the turn's shared time; it was fired after that time; or its rifle could not have fired so many by now.
    /// </returns>
    string? ShotRefusal(int senderId, Message.OnShootSA shot)
    {
        if (HasSharedWindow && !SharedTurnWindow.IsTimely(shot.serverFrameTime, ArrivalOf(shot)))
            return "it was stamped well before it arrived";
        if (!IsWithinSharedWindow(shot.serverFrameTime))
            return "it was fired after the turn's shared time ran out";
        return TakeSemiAutomaticShot(SideOfClient(senderId)) ? null : "its rifle cannot have fired so many by now";
    }

    /// <returns>
    /// Why a hit is not played here: its bullet was never fired on this copy (it was refused, or never shot at all), has
    /// already landed, or is the other shooter's.
    /// </returns>
    string? HitRefusal(int senderId, Message.OnBulletHit hit) => GetProjectileById(hit.projectileID) switch
    {
        not Projectile => "no such bullet of theirs is flying here",
        Projectile bullet when bullet.GetParentWeapon()?.owner != RemoteActor(senderId) => "its bullet is the other shooter's",
        _ => null,
    };

    /// <summary>
    /// A peer's first refusal of each kind is logged, and the rest are counted until the match ends, so that a peer that floods
    /// its peers with what it may not send fills no log.
    /// </summary>
    /// <param name="refusal">Why, in the same words for every message refused so.</param>
    void Refuse(int senderId, Message message, string refusal, string? detail = null) =>
        m_refused.Refuse(senderId, $"a {message.GetMessageType()} refused because {refusal}", detail);
}
