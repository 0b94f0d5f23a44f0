/*
 * Loads the effects shown for a well-hit target, answers whether they are playing, and hides them
 * again. LoadEffects awaits the loads one after another, and each effect is instantiated under the
 * hub's node with its animation off and the node inactive. ReplaceEffect does this for the four
 * target effects, whose fields the getters, the playing checks and the hiding methods share. An
 * effect that takes its target's place has to give the target back as it is hidden, so hiding goes
 * through the methods here.
 */
using Torvane.Economy;
using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

// The effects that play on a well-hit target. They are loaded once, and wait hidden under the hub.
public sealed partial class GameManager
{
    const int BULLSEYE_PICTURE_SIZE = 512;
    const float DEFAULT_CINEMATIC_TIME_SCALE = 0.5f;

    /// <summary>The slow motion of a bullet's flight.</summary>
    public float BulletTimeScale = 0.4f;
    public Node? ConfettiEffects;
    public Material? ShockwaveMaterial;
    public string? RainPrefabAddress;

    /// <summary>
    /// Null until loaded, and null again when a reload finds no prefab.
    /// </summary>
    TargetBullseyeEffect? m_playerBullseyeEffect;
    TargetBullseyeEffect? m_opponentBullseyeEffect;
    TargetBullseyeEffect? m_scoreAttackDestroyEffect;
    TargetBullseyeEffect? m_huntingBullseyeEffect;

    /// <summary>A picture of the target that was hit, for the effects that take its place.</summary>
    public RenderTarget? m_bullseyeTargetRT { get; private set; }
    public Node? m_targetRainEfect { get; private set; }

    public TargetBullseyeEffect? GetPlayerBullseyeEffect() => m_playerBullseyeEffect;
    public TargetBullseyeEffect? GetOpponentBullseyeEffect() => m_opponentBullseyeEffect;
    public TargetBullseyeEffect? GetScoreAttackDestroyEffect() => m_scoreAttackDestroyEffect;
    public TargetBullseyeEffect? GetHuntingBullseyeEffect() => m_huntingBullseyeEffect;

    /// <summary>
    /// With no live effect the call yields null, and the comparison with true turns that into
    /// false.
    /// </summary>
    public bool IsBullseyeEffectPlaying() => BullseyeEffectOf(turn.Side()).IfAlive()?.IsPlaying() == true;
    public bool IsScoreAttackDestroyEffectPlaying() => m_scoreAttackDestroyEffect.IfAlive()?.IsPlaying() == true;
    public bool IsHuntingBullseyeEffectPlaying() => m_huntingBullseyeEffect.IfAlive()?.IsPlaying() == true;

    public float GetBulletTimeScale() => BulletTimeScale;
    public void SetBulletTimeScale(float scale) => BulletTimeScale = scale;

    /// <summary>
    /// A score attack round's setting wins over a hunting round's; with neither, the scale is 0.5.
    /// </summary>
    public float GetBulletCinematicTimeScale() => GetScoreAttackRoundSettings()?.BulletCinematicTimeScale
        ?? GetHuntingRoundSettings()?.BulletCinematicTimeScale ?? DEFAULT_CINEMATIC_TIME_SCALE;

    public void ShowconfettiEffects(bool show) => ConfettiEffects?.Active = show;

    public void StartTargetAnimation()
    {
        if (IsHuntingRound() || lastValidTarget is not { } target)
            return;
        target.parentStand?.StartAnimation();
        target.StartAnimation();
    }

    public async Task LoadBullseyeEffect(ActorType actorType)
    {
        // With no effect found for the equipped collectible the address is null: the old effect is
        // still destroyed, and the side is left with none.
        string? address = Collectibles.Instance.GetEffect(ProfileOf(actorType).GetEquippedCollectibleEffect())?.PrefabAddress;
        var effect = await ReplaceEffect(BullseyeEffectOf(actorType), address);
        // The slot is looked up again because a ref cannot be held across an await.
        BullseyeEffectOf(actorType) = effect;
    }

    public async Task LoadScoreAttackDestroyEffect() => m_scoreAttackDestroyEffect =
        await ReplaceEffect(m_scoreAttackDestroyEffect, GetScoreAttackRoundSettings()?.TargetDestroyEffectPrefabAddress);

    /// <summary>A match whose hunting round comes second loads that round's effect now.</summary>
    public async Task LoadHuntingBullseyeEffect()
    {
        // When hunting is still to come, the settings are read from that later round; otherwise
        // from the current one. If the round chosen has no hunting settings, the field keeps what
        // it had.
        bool huntsLater = !IsHuntingRound() && RoundCalibers.Contains(Armory.CaliberType.SG_ShortRange);
        var round = huntsLater ? GetRound(Armory.CaliberType.SG_ShortRange, false) : currentRoundContainer;
        if (round?.Node.Get<HuntingRoundSettings>() is { } settings)
            m_huntingBullseyeEffect = await ReplaceEffect(m_huntingBullseyeEffect, settings.TargetBullseyeEffectPrefabAddress);
    }

    public async Task LoadRainEffect()
    {
        bool rains = TournamentModifiers.Instance.IsEquippedModifierInGame(TournamentModifiers.Type.Storm)
            || SceneThemeSettings.Get()?.CurrentTheme == LevelTheme.Rain;
        if (!rains)
            return;
        m_targetRainEfect?.Destroy();
        m_targetRainEfect = await LoadUnderHub(RainPrefabAddress);
        m_targetRainEfect?.Active = false;
    }

    /// <summary>
    /// Hides every bullseye effect, and gives the side that played its target back. Index -1 is the current turn.
    /// </summary>
    public void HideBullseyeEffects(Turn side, int turnIndex)
    {
        // Only an effect that replaces its target has something to give back, and this comes
        // before the nodes are hidden. Both sides' effects are then hidden, whichever side was
        // passed.
        if (BullseyeEffectOf(side.Side()) is { ReplaceTarget: true } effect)
        {
            var roundTurn = turnIndex < 0 ? GetCurrentRoundTurn() : Round.GetRoundTurn(turnIndex);
            roundTurn?.GetTargetForTurn(side)?.OnHideBullseyeEffect(effect);
        }
        Hide(m_playerBullseyeEffect);
        Hide(m_opponentBullseyeEffect);
        Hide(m_huntingBullseyeEffect);
    }

    public void PauseBullseyeEffectsAfterFinishedPlaying()
    {
        // Stops the animation but leaves the node visible. Nothing here checks that playing has
        // finished, so the caller has to know that it has.
        foreach (var effect in new[] { m_playerBullseyeEffect, m_opponentBullseyeEffect, m_huntingBullseyeEffect })
        {
            if (effect.IsAlive() && effect.PauseAfterFinishedPlaying)
                effect.ToggleAnimation(false, false);
        }
    }

    public void HideScoreAttackDestroyEffect()
    {
        if (m_scoreAttackDestroyEffect is { ReplaceTarget: true } effect && lastValidTarget is { } target)
        {
            target.Node.Active = true;
            // The frame goes back to the target before the effect lets go of it, so a second call
            // finds none to hand over.
            if (effect.GetTargetFrame() is { } frame)
            {
                target.SetTargetFrame(frame);
                effect.SetTargetFrame(null);
            }
        }
        Hide(m_scoreAttackDestroyEffect);
    }

    async Task LoadEffects(TLEManager.TLEType activeEvent)
    {
        await LoadBullseyeEffect(ActorType.Player);
        await LoadBullseyeEffect(ActorType.Opponent);
        m_bullseyeTargetRT = new RenderTarget(BULLSEYE_PICTURE_SIZE, BULLSEYE_PICTURE_SIZE, "RT_Bullseye");
        if (activeEvent == TLEManager.TLEType.ScoreAttack)
            await LoadScoreAttackDestroyEffect();
        await LoadHuntingBullseyeEffect();
        await LoadRainEffect();
    }

    /// <summary>
    /// Returns the field itself, so that callers can assign through it. Any side but the player's
    /// gets the opponent's.
    /// </summary>
    ref TargetBullseyeEffect? BullseyeEffectOf(ActorType side) =>
        ref side == ActorType.Player ? ref m_playerBullseyeEffect : ref m_opponentBullseyeEffect;

    async Task<TargetBullseyeEffect?> ReplaceEffect(TargetBullseyeEffect? previous, string? address)
    {
        // The old node goes before the load is awaited, so until the caller stores the result its
        // field still refers to a destroyed effect. Readers in between need the alive checks.
        previous?.Node.Destroy();
        if (await LoadUnderHub(address) is not { } node)
            return null;
        var effect = node.Get<TargetBullseyeEffect>();
        GameDebug.AssertFormat(effect != null, "{0} should have a TargetBullseyeEffect component!", address);
        effect?.ToggleAnimation(false, false);
        node.Active = false;
        return effect;
    }

    /// <summary>
    /// Gives null without loading for a null or empty address, and null too when the catalog
    /// returns no template.
    /// </summary>
    async Task<Node?> LoadUnderHub(string? address) =>
        string.IsNullOrEmpty(address)
            ? null
            : (await ContentCatalog.Load<Template>(address))?.Instantiate(Node).Placed(Vector3.Zero);

    static void Hide(TargetBullseyeEffect? effect)
    {
        // Lets callers pass every slot, whether it was never filled or its effect has been
        // destroyed.
        if (!effect.IsAlive())
            return;
        effect.Node.Active = false;
        effect.ToggleAnimation(false, false);
    }
}
