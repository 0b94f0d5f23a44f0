using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

// Plays a remote shooter's actions, through the same controls that the local player uses.
public sealed partial class GameManager
{
    const float UNSET_POSITION = 1e-10f;

    /// <summary>Metres from where a shooter stands to the farthest that its scope may be.</summary>
    const float SHOOTER_REACH = 5;

    // The newest of their kind. Each frame moves on from them towards the next one on the schedule.
    (int Sender, Message.OnWeaponAngle? Message) m_lastWeaponAngle;
    (int Sender, Message.DynamicTargetSync? Message) m_lastDynamicTargetSync;

    public void UpdateMpWeaponAngle()
    {
        if (m_lastWeaponAngle is not (int sender, { } last))
            return;
        var angles = new Vector2(last.angleYaw, last.anglePitch);
        if (!IsSemiAutomaticRound()
            && ScheduledMessages.Get().PeekMessage(Message.MessageType.OnWeaponAngle, sender) is Message.OnWeaponAngle next)
        {
            float progress = Maths.Clamp01(ProgressBetween(last.serverFrameTime, next.serverFrameTime));
            angles = Vector2.Lerp(angles, new Vector2(next.angleYaw, next.anglePitch), progress);
        }
        RemoteActor(sender)?.UpdateFacing(angles.X, angles.Y);
    }

    public void UpdateMpDynamicTarget()
    {
        if (m_lastDynamicTargetSync is not (int sender, { } last) || IsSemiAutomaticRound() || ServerManager.HasInstance
            || IsPlayerTurn() || lastValidTarget is not BoltActionDynamicTarget target)
            return;
        var waiting = ScheduledMessages.Get().PeekMessage(Message.MessageType.DynamicTargetSync, sender);
        var next = waiting as Message.DynamicTargetSync ?? last;
        target.SetMpLatestInfo(last, next, ProgressBetween(last.serverFrameTime, next.serverFrameTime));
    }

    static float ProgressBetween(int from, int to) =>
        to == from ? 0 : (float)(ServerFrameTime - from - MP_SCHEDULED_MESSAGE_DELAY) / (to - from);

    /// <summary>
    /// A peer's shots, hits, scores and turn end that came while this copy was bringing on a wave of targets, in the order they
    /// came: they are played once the wave stands here, as it stood on the peer's copy when they were made. A copy that a stall
    /// held up brings on at once what the peer's brought on meanwhile, and hears in the same frame what the peer shot at it.
    /// </summary>
    readonly Queue<(int SenderId, Message Message)> m_heldForField = new();

    /// <summary>
    /// Whether the field here has yet to bring on what stood on it when the peer made the action: by this frame's moment, or
    /// by the action's stamp, which is later than this frame's when the frame's time is one that a stall left behind. What
    /// had gone by the action's stamp goes first, so that what came on after it is awaited.
    /// </summary>
    bool IsFieldBehindFor(Message message)
    {
        if (GetWaveManager() is not { } field)
            return false;
        float? moment = message is Message.Timed { serverFrameTime: var stamp } ? SharedFieldSecondsAt(stamp) : null;
        if (moment is { } at)
            field.CatchUpTo(at);
        return field.IsBringingOnAWaveBy(moment);
    }

    bool IsHeldForField(Message message) =>
        message is Message.OnShootSA or Message.OnBulletHit or Message.AddScore or Message.OnTurnEnded
        && HasSharedWindow && (m_heldForField.Count > 0 || IsFieldBehindFor(message));

    /// <summary>
    /// A peer's aims, shots, hits and scores of a turn in which both shoot at once that this copy has not begun yet, in the
    /// order they came: a copy that a stall held up at the change of round hears them while still in the round before, or
    /// setting up this one. They wait for the turn, and then for its field, and are played in order.
    /// </summary>
    readonly Queue<(int SenderId, Message Message)> m_keptForSharedTurn = new();

    /// <summary>More than a turn's fastest fire, with its aims, hits and scores.</summary>
    const int MOST_KEPT_FOR_SHARED_TURN = 6000;

    bool IsForSharedTurnToCome(Message message)
    {
        if (!IsDuel || message is not (Message.OnShootSA or Message.OnBulletHit or Message.AddScore or Message.OnStartAim
            or Message.OnEndAim))
            return false;
        if (HasSharedWindow)
            return state is GameState.PreRound or GameState.StartRound;

        // Fire of a round in which both shoot at once belongs to no other; a score or an aim does once this round is settled.
        return IsNextRoundShared && (message is Message.OnShootSA or Message.OnBulletHit || IsRoundSettled);
    }

    void KeepForSharedTurn(int senderId, Message message)
    {
        if (m_keptForSharedTurn.Count >= MOST_KEPT_FOR_SHARED_TURN)
            Refuse(senderId, message, $"{MOST_KEPT_FOR_SHARED_TURN} actions of a turn to come are already waiting here");
        else
            m_keptForSharedTurn.Enqueue((senderId, message));
    }

    /// <summary>As this copy begins a turn in which both shoot at once, what came ahead of it waits only for its field.</summary>
    void TakeUpKeptForSharedTurn()
    {
        while (m_keptForSharedTurn.TryDequeue(out var kept))
            m_heldForField.Enqueue(kept);
    }

    /// <summary>Plays what waited for the field, in order, for as long as the field stands.</summary>
    void PlayHeldForField()
    {
        while (m_heldForField.TryPeek(out var next) && (!HasSharedWindow || !IsFieldBehindFor(next.Message)))
        {
            var (senderId, message) = m_heldForField.Dequeue();
            PlayMPMessage(senderId, message);
        }
    }

    public void ProcessMPMessage(int senderId, Message message)
    {
        if (IsHeldForField(message))
            m_heldForField.Enqueue((senderId, message));
        else
            PlayMPMessage(senderId, message);
    }

    /// <summary>An action that comes due after its round was settled is dropped. One that fails holds up no other.</summary>
    void PlayMPMessage(int senderId, Message message)
    {
        if (KeepsAhead(senderId, message) || KeepsForItsTurn(senderId, message))
            return;
        if (IsForSharedTurnToCome(message))
        {
            KeepForSharedTurn(senderId, message);
            return;
        }
        if (IsRefusedBehindItsShot(senderId, message))
            return;
        if (IsOutOfTurn(senderId, message))
        {
            Refuse(senderId, message, "it is not theirs to send now");
            return;
        }

        try
        {
            if (currentRoundContainer?.round != null && !IsRoundSettled)
                Replay(senderId, message);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        if (message is Message.OnTurnEnded end)
            CloseTurnAt(end);
    }

    void Replay(int senderId, Message message)
    {
        switch (message)
        {
            case Message.OnStartAim aim:
                RemoteControl(senderId)?.DoTouchBegan(aim.alreadyAimed);
                m_aimingPeer = senderId;
                break;
            case Message.OnEndAim:
                m_aimingPeer = null;
                RemoteControl(senderId)?.LetGoWithoutFiring();
                break;
            case Message.OnWeaponAngle aim when !(aim.serverFrameTime <= m_lastWeaponAngle.Message?.serverFrameTime):
                m_lastWeaponAngle = (senderId, aim);
                break;
            case Message.DynamicTargetSync sync when !(sync.serverFrameTime <= m_lastDynamicTargetSync.Message?.serverFrameTime):
                m_lastDynamicTargetSync = (senderId, sync);
                break;
            case Message.OnShoot shot when TurnShotRefusal(senderId, shot) is { } refusal:
                Refuse(senderId, shot, refusal);
                break;
            case Message.OnShoot shot:
                ReplayShot(RemoteActor(senderId), shot);
                break;
            // The server has judged what it passes on, and how fast it was fired: the window stands on every copy alike.
            case Message.OnShootSA shot when !IsWithinSharedWindow(shot.serverFrameTime):
                Refuse(senderId, shot, "it was fired after the turn's shared time ran out");
                break;
            case Message.OnShootSA shot:
                var shooter = SideOfClient(senderId) == Turn.Player ? m_player : m_opponent;
                shooter?.weapon?.ResetProjectileID(shot.projectileID);
                shooter?.Shoot(true, shot.position, shot.direction, true);
                break;
            case Message.OnBulletHit hit when HitRefusal(senderId, hit) is { } refusal:
                Refuse(senderId, hit, refusal);
                break;
            case Message.OnBulletHit hit:
                ReplayHit(senderId, hit);
                break;
            case Message.OnTurnStarted start:
                SetTargetSeed(start.targetRandomSeed);
                StartTargetAnimation();
                OpenSharedWindow(start.serverFrameTime, start.targetRandomSeed);
                BeginMovingField(start.serverFrameTime);
                break;
            case Message.OnTurnEnded when IsSemiAutomaticRound()
                && (state != GameState.MP_ClientWaitTurnEnd || IsAnyProjectileAlive()):
                HoldTurnEnd();
                break;

            // A copy that stalled, or whose own time for the turn ran out before the shooter's last-moment shot came, may still
            // be flying that shot when the end comes due: the end waits for it to land, or what it struck would fall on the
            // shooter's copy and stand on this one into the next shooter's turn.
            case Message.OnTurnEnded when Projectile.IsAnyAlive()
                && state is GameState.Turn or GameState.PostTurn or GameState.MP_ClientWaitTurnEnd:
                HoldTurnEnd();
                break;
            case Message.OnTurnEnded end:
                StopMovingField(end.serverFrameTime);
                SetGameState(GameState.MP_ClientTurnEnded).Forget();
                break;
            case Message.AddScore score when RefusalOf(score) is { } refusal:
                RefuseScore(senderId, score, refusal);
                break;
            case Message.AddScore score:
                TakePeerScore(score);
                break;
        }
    }

    /// <summary>
    /// A turn's start and end count only from the peer that speaks for the turn: another's could move the targets under its
    /// player's aim, or take the turn from them. In a turn of one shooter only that shooter's peer aims and fires, and fire
    /// that is played on arrival belongs to a round in which both shoot at once: any other shot would strike the shooter's
    /// target and end their turn. A shot of a single shooter's has no place in a round in which both shoot at once.
    /// </summary>
    bool IsOutOfTurn(int senderId, Message message) => message switch
    {
        Message.OnTurnStarted or Message.OnTurnEnded => !IsTurnSpeaker(senderId),
        Message.OnShoot => IsSemiAutomaticRound() || SideOfSender(senderId) != turn,
        Message.OnStartAim or Message.OnEndAim => !IsSemiAutomaticRound() && SideOfSender(senderId) != turn,
        Message.OnShootSA or Message.OnBulletHit => !IsSemiAutomaticRound(),
        _ => false,
    };

    /// <summary>Whether the sender is the shooter's peer or, when both shoot at once, the first client's.</summary>
    bool IsTurnSpeaker(int senderId)
    {
        if (!IsSemiAutomaticRound())
            return SideOfSender(senderId) == turn;
        if (ServerManager.HasInstance)
            return senderId == FIRST_CLIENT;
        return SideOfSender(senderId) == Turn.Player == (ClientManager.Get()?.m_id == FIRST_CLIENT);
    }

    /// <summary>On the server, the client's side; in a client, its own for what it scheduled, else the opponent's.</summary>
    static Turn SideOfSender(int senderId) => ServerManager.HasInstance
        ? SideOfClient(senderId)
        : senderId != 0 && senderId == ClientManager.Get()?.m_id ? Turn.Player : Turn.Opponent;

    Actor? RemoteActor(int senderId) =>
        ServerManager.HasInstance && (IsSemiAutomaticRound() ? senderId == FIRST_CLIENT : IsPlayerTurn()) ? m_player : m_opponent;

    PlayerControl? RemoteControl(int senderId) =>
        RemoteActor(senderId) == m_player ? m_input.GetPlayerControl() : m_opponent?.Node.Get<BotInput>()?.GetPlayerControl();

    /// <summary>
    /// A shot leaves from the shooter's scope, so from within a few metres of where the shooter stands on this copy too: one
    /// fired from anywhere else, such as just in front of the target, is no shot of theirs.
    /// </summary>
    static bool IsWithinReach(Actor shooter, Vector3 muzzle) =>
        Vector3.DistanceSquared(muzzle, shooter.Node.Position) <= SHOOTER_REACH * SHOOTER_REACH;

    /// <summary>
    /// The peer whose aim this copy began last, until its shot or its release: every shot that a shooter fires in a turn of one
    /// shooter follows a touch that began its aim, and a release that fired nothing ends it.
    /// </summary>
    int? m_aimingPeer;

    /// <returns>
    /// Why a peer's shot in a turn of one shooter is not played here: it came without the aim that every shot follows, so a
    /// copy would fire it or not by where its rifle happened to stand; it left from out of its shooter's reach; or it names
    /// no target of the turn that stands here. A shot that is played uses up its aim; one refused leaves it standing, so a
    /// forged shot slipped in after the touch does not cost the shot that the touch really fires.
    /// </returns>
    string? TurnShotRefusal(int senderId, Message.OnShoot shot)
    {
        if (m_aimingPeer != senderId)
            return "its shooter had not begun to aim it";
        if (RemoteActor(senderId) is { } marksman && !IsWithinReach(marksman, shot.position))
            return "it was fired from out of its shooter's reach";
        if (AimedTargetOf(shot) is null && !IsHuntingShotAtNoAnimal(shot))
            return "no target of the turn stands here";
        m_aimingPeer = null;
        return null;
    }

    /// <summary>The stamp of the peer's turn-based shot played last here, which its score cannot come before.</summary>
    int? m_peerShotStamp;

    void ReplayShot(Actor? shooter, Message.OnShoot shot)
    {
        m_peerShotStamp = shot.serverFrameTime;
        shooter?.UpdateFacing(shot.angleYaw, shot.anglePitch);
        shooter?.weapon?.ResetProjectileID(shot.projectileID);

        // A copy that stalled may play the aim and the shot in one frame: the peer's rifle had reached the eye and settled.
        shooter?.FinishRaisingRifle();
        shooter?.SetNextShootPositionAndDirection(shot.position, shot.direction);

        // What moves on the field stops where it stood at the shot's stamp, before the bullet flies through it.
        StopMovingField(shot.serverFrameTime);
        var target = AimedTargetOf(shot);
        SetLastValidTarget(target, target is null ? ActorType.None : shooter?.Type ?? lastValidTargetOwner);
        shooter?.OnTouchEnded();
        if (target is null)
            return;

        // The target stops exactly as the shooter saw it, so that the bullet strikes the same spot here.
        if (target.parentStand is { } stand)
        {
            stand.PauseAnimation();
            if (shot.targetPosition.LengthSquared() < UNSET_POSITION)
                GameDebug.LogError("OnShoot.targetPosition is not initialized !!!");
            else
                (stand is TargetStandDrone ? stand.Node : target.Node).SetPose(shot.targetPosition, shot.targetRotation);
        }
        (target as BoltActionDynamicTarget)?.SetMpLatestInfo(shot.dynamicTargetSync, shot.dynamicTargetSync, 0);
        target.StopAnimation();
    }

    /// <summary>
    /// A hunting shot that its shooter's crosshair found no animal for, as it left. It still flies there, and what walked
    /// into its path by the shot's stamp takes it there: so it flies here too, through the herd held where it stood then.
    /// </summary>
    bool IsHuntingShotAtNoAnimal(Message.OnShoot shot) => IsHuntingRound() && shot.targetID == Message.OnShoot.NoTarget;

    /// <summary>
    /// The target that the shot was aimed at: of a hunting turn's animals, the one that the shooter had in the crosshair, which
    /// need not be the one that the shooter's aim finds here among animals that walked on this copy's own time, and none when
    /// the shooter had none there. A peer that names no standing animal of the turn was aimed at what its aim finds here.
    /// </summary>
    Target? AimedTargetOf(Message.OnShoot shot)
    {
        if (!IsHuntingRound() || shot.targetID == Message.OnShoot.UnknownTarget)
            return lastValidTarget;
        return GetLevelObjectById(shot.targetID) is HuntingTarget animal
            && GetCurrentRoundTurn()?.GetHuntingTargets(includeDead: false).Contains(animal) == true ? animal : null;
    }

    /// <summary>
    /// The hit strikes the field as it stood at the hit's stamp, and what it destroys goes at that moment, as on the shooter's
    /// copy.
    /// </summary>
    void ReplayHit(int senderId, Message.OnBulletHit hit)
    {
        GetWaveManager()?.HearAction(SideOfSender(senderId).Side(), hit.serverFrameTime);
        m_playingStamp = hit.serverFrameTime;
        try
        {
            StrikeAsHeard(senderId, hit);
        }
        finally
        {
            m_playingStamp = null;
        }
    }

    void StrikeAsHeard(int senderId, Message.OnBulletHit hit)
    {
        if (GetProjectileById(hit.projectileID) is not Projectile bullet)
            return;
        if (GetLevelObjectById(hit.levelObjectID) is { Node: var struck })
        {
            bullet.OnBulletHit(struck.GetInChildren<CollisionShape>(), struck.ToWorld(hit.localHitPoint),
                struck.ToWorld(hit.localHitNormal));
            return;
        }

        if (hit.levelObjectID >= 0 && !TakeHitAtPoppedBalloon(senderId, hit))
            GameDebug.LogError($"MP.Message.OnBulletHit: could not find level object with ID {hit.levelObjectID}, "
                + $"stamped {hit.serverFrameTime}, this frame's time {ServerFrameTime}");
        bullet.OnBulletHit(null, Vector3.Zero, Vector3.Zero);
    }
}
