/*
 * Keeps the health of a level target and carries it through death and, where allowed, back to
 * life. SetHealth fills the total and current health; a subclass lowers the current value when hit
 * and calls Die once it is used up. Die either destroys the node or leaves it hidden, and Respawn
 * then undoes the hiding and refills the health. While the target lives, each late update redraws
 * its health bar and off-screen arrow.
 */
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>A target with health, which takes several hits and then dies: for good, or until it is respawned.</summary>
public partial class DamageableTarget : Target
{
    public ActorType Owner;
    public float HealthMultiplier = 1;

    /// <summary>Innermost first; zone 0 is the critical one.</summary>
    public CollisionShape[] DamageZones = [];

    /// <summary>
    /// GetDamageZoneIndex searches this by exact value and gives the first match, so with { 2, 1, 1
    /// } a multiplier of 1 yields index 1, and an unlisted one yields -1.
    /// </summary>
    public float[] DamageMultiplier = [];
    public Color ScoreColorPlayer = SideColors.Player, ScoreColorOpponent = SideColors.Opponent;
    public Template? HitEffect, DeathEffect;

    /// <summary>All that is seen of the target while it lives.</summary>
    public Node? MainMeshParent;

    protected float m_totalHealth, m_currentHealth;
    protected float m_lastDamage;
    /// <summary>
    /// -1 stands for no zone, as in the result of GetDamageZone.
    /// </summary>
    protected int m_lastZoneIndex = -1;
    protected ActorType m_hitOwner = ActorType.None;
    protected bool m_isDead;

    bool m_destroyOnDeath = true;
    bool m_isDestroyed;
    /// <summary>
    /// Die invokes this on each death, and nothing here clears it, so a target that respawns
    /// reports its later deaths too.
    /// </summary>
    Action<DamageableTarget>? m_destroyedCallback;

    public float GetTotalHealth() => m_totalHealth;
    public void SetDestroyOnDeath(bool destroy) => m_destroyOnDeath = destroy;
    public void RegisterDestroyedCallback(Action<DamageableTarget> callback) => m_destroyedCallback += callback;

    /// <summary>
    /// The multiplier is applied here alone: 100 with a multiplier of 1.5 gives 150. Set
    /// HealthMultiplier first, since a later change does not alter health already filled.
    /// </summary>
    public void SetHealth(float health) => FillHealth(HealthMultiplier * health);
    public virtual float GetHealth() => m_currentHealth;

    /// <summary>The first enabled damage zone that contains a point, or -1.</summary>
    /// <remarks>Asked every frame of a semi-automatic aim, so it walks the zones without a closure.</remarks>
    public virtual int GetDamageZone(Vector3 point)
    {
        for (int i = 0; i < DamageZones.Length; i++)
        {
            // Zones may lie inside one another, so the array's order decides: the innermost
            // enabled one wins, and a disabled one lets the search go on outwards.
            if (DamageZones[i].Enabled && DamageZones[i].Contains(point))
                return i;
        }
        return -1;
    }

    /// <summary>What the target is worth, for the bot's choice.</summary>
    public virtual float GetScoreCriteria() => ScoreZones.Length > 0 ? Scores[0] : InvalidScore;

    public virtual int GetBotChanceModifier() => 0;

    public override int GetDamageZoneIndex(float damageMultiplier) => Array.IndexOf(DamageMultiplier, damageMultiplier);
    public override bool IsDyingOrDead() => m_isDead;
    public override Template? GetHitEffect() => HitEffect;
    public override Template? GetDeathEffect() => DeathEffect;

    /// <summary>
    /// Revives the flag, bar and arrow but leaves health alone; Respawn refills that itself.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        InitHealthBar();
        InitOffscreenArrow();
        m_isDead = false;
    }

    public void DestroyTarget(bool playDeathEffect, bool updateSurvivalTargetCount)
    {
        // Only a death that destroys the node sets this flag, so a target that can respawn may
        // come through here again.
        if (m_isDestroyed)
            return;

        if (playDeathEffect)
            SpawnEffect(DeathEffect);
        if (updateSurvivalTargetCount)
            ReportToSurvivalWave();
        Die();
    }

    public override void Die()
    {
        // Listeners run first, while the node still exists and before this death has set m_isDead.
        m_destroyedCallback?.Invoke(this);
        m_isDead = true;
        HideHealthBar();
        m_arrow?.Hide();
        targetCollider?.Enabled = false;
        MainMeshParent?.Active = false;
        ShowHint(false);
        // A target that may respawn stops here, hidden and without collision, but still on the
        // turn's list.
        if (!m_destroyOnDeath)
            return;

        m_isDestroyed = true;
        parentTurn?.RemoveLevelObject(this);
        Node.Destroy();
    }

    public override void Respawn()
    {
        Initialize();
        targetCollider?.Enabled = true;
        MainMeshParent?.Active = true;
        // The total already contains HealthMultiplier; going through SetHealth would apply it a
        // second time, turning 150 into 225 at 1.5.
        FillHealth(m_totalHealth);
        ShowHint(false);
    }

    public override void ShowDamageMessage(float damage, ActorType hitOwner, bool isBullseye, bool isSurvivalBullet)
    {
        // Bullseye green takes precedence over the survival colour. Damage of zero or less shows
        // the missed-shot text without either.
        string color = isBullseye ? "<color=#00FF00>" : isSurvivalBullet ? "<color=#03ACEE>" : "";
        string text = damage > 0 ? $"{color}-{Formatting.GetDecimalText(damage, "0.##")}" : Strings.Get(Str.HUD_MISSED_SHOT);
        Match.HUD.ShowSemiAutoDamageText(text, OnCanvas(BarPeak), isBullseye ? 1.25f : 1, isSurvivalBullet);
    }

    /// <summary>Sends a score flying up to its side's total.</summary>
    public void ShowScoreMessage(int score, float multiplier, ActorType hitOwner, bool isBonusMessage)
    {
        bool isOpponents = hitOwner == ActorType.Opponent;
        var total = isOpponents ? Match.IGM.GetRightScorePosition() : Match.IGM.GetLeftScorePosition();
        var color = isOpponents ? ScoreColorOpponent : ScoreColorPlayer;
        Match.HUD.ShowFlyingScore(ScoreText(score, multiplier, isBonusMessage), color, hitOwner, isBonusMessage, total.Y);
    }

    protected override void OnStart()
    {
        CreateHealthBar();
        CreateOffscreenArrow();
    }

    protected override void OnUpdate()
    {
        // Outside the turn state, or without a game manager, the base update is skipped;
        // OnLateUpdate has no such condition.
        if (GameManager.Get()?.state == GameState.Turn)
            base.OnUpdate();
    }

    protected override void OnLateUpdate()
    {
        // OffscreenArrow.Follow sets the arrow's visibility itself, so following a dead target
        // could bring back what Die has hidden.
        if (IsDyingOrDead())
            return;

        UpdateHealthBar();
        UpdateOffscreenArrow();
    }

    protected override void OnDestroyed()
    {
        m_healthBar.IfAlive()?.Node.Destroy();
        m_arrow?.Widget.IfAlive()?.Destroy();
        base.OnDestroyed();
    }

    /// <summary>A point of the world on the HUD, from the middle of the screen.</summary>
    protected static Vector3 OnCanvas(Vector3 point) =>
        Match.HUD.WorldToCanvasPosition(point, false, false, true, true) with { Z = 0 };

    /// <summary>Sound travels slower than the picture.</summary>
    protected static void PlayDelayed(string[] sounds) =>
        AudioManager.Instance.SFX_PlayWithDelay(Dice.Pick(sounds), InGameAudio.Instance?.GetSemiAutoTargetImpactDelay() ?? 0)
            .Forget();

    protected virtual void FillHealth(float total) => m_totalHealth = m_currentHealth = total;

    /// <summary>Shows and books points, which use up the side's pending multiplier.</summary>
    private protected void Award(float points, Side side)
    {
        // The multiplier has to be read for the message before AddScore uses it up. The cast drops
        // fractions from the message only: 7.9 points show as 7, yet 7.9 is passed on.
        ShowScoreMessage((int)points, Match.GetNextScoreMultiplier(side.ActorType), side.ActorType, false);
        Match.AddScore(points, side.Turn, false, false, true);
    }

    protected void SpawnShockwave(Template? effect) =>
        effect?.Instantiate(Node.Position, Quaternion.Identity).GetInChildren<Shockwave>()
            ?.ReplaceMaterial(Match.ShockwaveMaterial);

    protected void ReportToSurvivalWave()
    {
        if (Match.IsSemiAutomaticSurvivalRound())
            Match.GetSurvivalWaveManager()?.OnTargetDestroyed();
    }

    /// <summary>
    /// A bonus is worded as such even if a multiplier is given; otherwise a multiplier of exactly 1
    /// is left out of the text.
    /// </summary>
    static string ScoreText(int score, float multiplier, bool isBonus) =>
        isBonus ? Strings.Format(Str.HIT_SCORE_BONUS_SA, score)
        : multiplier == 1 ? Strings.Format(Str.SA_SCORE_POINTS, score)
        : Strings.FormatNumbered(Str.SA_SCORE_MULTIPLIER_POINTS, score, Formatting.GetDecimalText(multiplier, "0.##"));
}
