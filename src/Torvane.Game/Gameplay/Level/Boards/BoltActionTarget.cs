/*
 * Handles a shot at the ringed board from the trigger in front to the celebration behind.
 * Initialize must come first, as it records the scale and finds the trigger, animator and panel;
 * Toggle then opens the board for a turn. CanProcessOnHit sends a hit in the trigger box to the
 * camera and the end of the turn, and lets a hit on the face go on to scoring. OnHitPostAction
 * then reads the finished score for records, sounds and messages. Derived boards override these
 * steps and share the helpers for camera, sound and bot messages.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>
/// The ringed board of a bolt-action duel, which takes one shot a turn. A trigger box in front of its face brings the camera in
/// and ends the turn; the face behind it scores.
/// </summary>
public partial class BoltActionTarget : Target
{
    /// <summary>
    /// Serves as the cap on a boosted score and as the threshold for a bullseye.
    /// </summary>
    const int BullseyeScore = 10;

    static readonly string[] s_regularHitSounds =
        ["Sfx/sfx_sniper_bullet_impact_regular_01", "Sfx/sfx_sniper_bullet_impact_regular_02"];

    static readonly string[] s_awesomeHitSounds =
        ["Sfx/sfx_sniper_bullet_impact_good_01", "Sfx/sfx_sniper_bullet_impact_good_02"];

    /// <summary>Where the camera stands to look at the board's centre.</summary>
    [Wired] public Node CameraNode;

    /// <summary>Shown while the board is switched off.</summary>
    public Node? ToggleHint;

    /// <summary>Seconds that the camera takes to reach a hit.</summary>
    public float LerpDuration = 1;

    public CaliberMaterial[] CaliberMaterials = [];
    public MeshView? MainMeshRenderer;
    public Node? LeftWindDummy, RightWindDummy, RainDummy;

    /// <summary>
    /// The box in front of the face, found on the board's own node. Toggle switches it together
    /// with the face's collider.
    /// </summary>
    protected CollisionShape? cameraViewTrigger;
    protected Animator? animator;

    /// <summary>
    /// Scale before any enlargement. Zero means not yet recorded, and the preview studio divides by
    /// its X to learn how much the board has grown.
    /// </summary>
    Vector3 m_initialScale;

    /// <summary>Whether the haze modifier of a tournament enlarges this board.</summary>
    protected virtual bool CanChangeLocalScale => true;

    public override void Initialize()
    {
        base.Initialize();
        // Runs on the first call only. A second pass would take the enlarged scale as the initial
        // one and multiply the zones' radii again.
        if (m_initialScale == Vector3.Zero)
        {
            m_initialScale = Node.LocalScale;
            EnlargeInHaze();
        }

        animator = Node.GetInChildren<Animator>();
        animator?.SetBool("Hit", false);
        cameraViewTrigger = Node.Get<BoxShape>();
        WearCaliberMaterial();
        CreateInfoPanel();
    }

    public override void Toggle(bool toggle)
    {
        cameraViewTrigger?.Enabled = toggle;
        targetCollider?.Enabled = toggle;
        ShowHint(!toggle);
        TargetInfoParent?.Active = toggle && m_showDisplayInfo;
        targetFrame?.ToggleAnimation(toggle);
        if (!toggle)
            return;

        // Only a board being switched on gets this far. It becomes the last valid target of the
        // side whose turn it is, with any turn but the opponent's counted as the player's.
        Match.SetLastValidTarget(this, Match.turn == Turn.Opponent ? ActorType.Opponent : ActorType.Player);
        // The rain effect belongs to the match and is a single node, so it is moved to whichever
        // board was switched on, provided that it still exists and the board has a place for it.
        if (Match.m_targetRainEfect.IfAlive() is { } rain && RainDummy is not null)
        {
            rain.SetParent(RainDummy);
            rain.LocalPosition = Vector3.Zero;
            rain.Active = true;
        }
    }

    /// <summary>
    /// Scoring goes ahead only for a solid hit outside the trigger box. Anything else brings in the
    /// camera and ends the turn here, and false tells the caller not to score it.
    /// </summary>
    public override bool CanProcessOnHit(Vector3 point, bool isTrigger)
    {
        if (!isTrigger && cameraViewTrigger?.Contains(point) != true)
            return true;

        ProcessTriggerHit(point);
        return false;
    }

    public override void ProcessTriggerHit(Vector3 point)
    {
        LookAtHit(point);
        EndTurnOutsideTutorial();
    }

    /// <summary>
    /// Misses and other kinds of round keep their score. Otherwise the perk lifts anything up to 5
    /// to 6 before the lucky point is added: a 4 becomes 6, and a point of 1 makes it 7. The cap
    /// keeps a 10 at 10.
    /// </summary>
    public override float GetBoosterModifiedScore(float score, Turn turn, bool invalidScoreWhenZeroValue)
    {
        if (score <= 0 || TargetType != RoundType.BoltAction)
            return score;

        var side = Side.Of(turn);
        if (score <= 5 && side.HasPerk(Perks.Type.IncreaseScoreBA))
            score = 6;
        return MathF.Min(score + side.DrawLuckyPoint(), BullseyeScore);
    }

    /// <summary>
    /// Every kind of board jolts, but only the two bolt-action rounds go on to records and
    /// celebrations. The score read here includes boosters, while the bot is checked against the
    /// score without them, since that is what its aim planned.
    /// </summary>
    public override void OnHitPostAction(Vector3 point, IProjectile bullet)
    {
        Jolt();
        if (TargetType is not (RoundType.BoltAction or RoundType.BoltActionScoreAttack))
            return;

        var side = Side.Shooting;
        bool isBullseye = score >= BullseyeScore;
        if (!side.IsPlayer && Match.GetOpponentAI() is { } bot && MissedWantedScore(scoreNoBoosterModifiers))
            ShowBotMiss($"{debugWantedScore}. Hit: {scoreNoBoosterModifiers}", bot.GetWinRoundDebugInfo());

        side.RecordShot(isBullseye);
        // Only the player's bullseyes advance challenges, achievements and career tasks; the
        // opponent's are recorded for its side alone.
        if (isBullseye && side.IsPlayer)
        {
            Feats.Post(ChallengeType.Bullseye);
            Feats.Post(DailyTasksManager.AchievementType.HitBullseyes);
            Feats.Post(CareerManager.TaskType.Bullseye);
        }

        if (isBullseye || Game.Instance.IsMarketingCheat_AlwaysPlayBullseyeEffect())
            PlayBullseyeEffect(bullet, point);
        // The thresholds differ: an 8 or 9 makes the crowd cheer but keeps the regular impact
        // sound, and a 10 gets both the cheer and the better sound.
        if (score > 7)
            Cheer();
        PlayHitSound(score > 9);
        Match.HUD.ShowCongratsMessage(Game.Instance.IsMarketingCheat_HideScoreTexts() ? "" : Congratulation(), true);
    }

    public override void PlayHitSound(bool wasAwesomeShot)
    {
        PlayOneOf(wasAwesomeShot ? s_awesomeHitSounds : s_regularHitSounds);
        PlayHaptic(wasAwesomeShot);
    }

    public override void ShowHint(bool show) => ToggleHint?.Active = show;
    public override Node? GetLeftWindEffectDummy() => LeftWindDummy;
    public override Node? GetRightWindEffectDummy() => RightWindDummy;

    protected static void Cheer() => InGameAudio.Instance?.SFX_PlayAmbCrowdCheer();

    /// <summary>Tells a tester that the bot did not get the score it planned.</summary>
    protected static void ShowBotMiss(FormattableString wantedAndHit, string? botText = null)
    {
        if (!QYGameServerConfig.GetInstance().SHOW_DEBUG_INFO)
            return;

        string text = "Bot missed shot!\nWanted score: " + FormattableString.Invariant(wantedAndHit);
        Match.DisplayDebugInfoMessage(string.IsNullOrEmpty(botText) ? text : $"{text}\n{botText}");
    }

    /// <summary>
    /// Two scores of zero or less count as the same miss: 0 wanted and -1 hit is no failure, but 0
    /// wanted and 6 hit is.
    /// </summary>
    protected bool MissedWantedScore(float hit) => hit != debugWantedScore && (hit > 0 || debugWantedScore > 0);

    protected void Jolt()
    {
        StopStand();
        animator?.SetBool("Hit", true);
    }

    /// <summary>Brings the camera square in front of a hit.</summary>
    protected void LookAtHit(Vector3 point) => MoveCamera(HitCameraPosition(point), LerpDuration);

    /// <summary>Where the camera stops for a hit: with the hole in the middle of the view, at the camera's depth.</summary>
    protected virtual Vector3 HitCameraPosition(Vector3 point) => CameraPositionFor(point) with { Z = CameraNode.Position.Z };

    /// <summary>
    /// Shifts the camera by the hit's offset from the board's centre: a hole 0.2 to the right moves
    /// it 0.2 to the right.
    /// </summary>
    protected Vector3 CameraPositionFor(Vector3 point) => CameraNode.Position - (Node.Position - point);

    /// <summary>
    /// Only the camera node's yaw is kept; pitch and roll are zero, so the view stays level.
    /// </summary>
    void MoveCamera(Vector3 position, float seconds) =>
        Match.cameraManager.SetCameraModeHit(position, Quaternion.FromEuler(0, CameraNode.Euler.Y, 0), seconds);

    /// <summary>
    /// Any score without a case gives an empty text, which OnHitPostAction still passes to the HUD.
    /// </summary>
    string Congratulation() => score switch
    {
        7 or 8 => Strings.Get(Str.HUD_CONGRATS_TEXT_GOOD),
        9 => Strings.Get(Dice.Range(0, 2) == 0 ? Str.HUD_CONGRATS_TEXT_AWESOME : Str.HUD_CONGRATS_TEXT_AMAZING),
        BullseyeScore => Strings.Get(Str.HUD_CONGRATS_TEXT_BULLSEYE),
        _ => "",
    };

    // A zone's node is squeezed flat, so its sphere takes its size from the board's depth, which does not change here.
    void EnlargeInHaze()
    {
        var modifiers = TournamentModifiers.Instance;
        if (!CanChangeLocalScale || !modifiers.IsEquippedModifierInGame(TournamentModifiers.Type.Haze))
            return;

        // The factor is held between 0.33 and 10, so the board can also shrink. At 1.5, width and
        // height grow by half, depth stays, and a zone radius of 0.1 becomes 0.15. Aiming code
        // divides by this factor to get back to local distances.
        localScaleFactor = Math.Clamp(modifiers.GetModifierValue(TournamentModifiers.Type.Haze), 0.33f, 10);
        Node.LocalScale = m_initialScale * new Vector3(localScaleFactor, localScaleFactor, 1);
        foreach (var zone in ScoreZones.OfType<SphereShape>())
            zone.Radius *= localScaleFactor;
    }

    /// <summary>
    /// The board keeps its own material when there is no match, in score attack, and when no entry
    /// fits the round's caliber. If several entries fit, the first one is worn.
    /// </summary>
    void WearCaliberMaterial()
    {
        if (GameManager.Get() is not { } match || match.GetCurrentRoundType() == RoundType.BoltActionScoreAttack)
            return;

        if (Array.Find(CaliberMaterials, entry => entry.caliber == match.GetCurrentRoundCaliberType()) is { } worn)
            MainMeshRenderer?.Material = worn.material;
    }
}
