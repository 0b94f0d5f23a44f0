/*
 * Celebrates a bullseye, with either confetti at once or the shooter's collectible effect after a
 * delay. PlayBullseyeEffect chooses; the effect's steps then run as a routine on the match, which
 * moves the camera, shows the effect and may hide the board or lend it to the preview studio.
 * OnHideBullseyeEffect undoes that lending and must run before the board is used again.
 */
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

public partial class BoltActionTarget
{
    /// <summary>The celebration of a shooter who has no collectible effect.</summary>
    public Template? BullseyeConfetti;

    /// <summary>Where the confetti appears, from <see cref="CameraNode"/>.</summary>
    public Vector3 PositionOffset;

    /// <summary>
    /// Kept because the match, not this board, runs the routine: OnDestroyed must stop it, or its
    /// later steps would touch a destroyed board. It is null again once the routine has finished.
    /// </summary>
    Routine? m_bullseyeEffectCoroutine;

    /// <summary>An effect starts when about half of the zone's flashes have run.</summary>
    protected float BullseyeEffectDelay => FlashDuration * (HighlightCount / 2);

    public virtual void PlayBullseyeEffect(IProjectile bullet, Vector3 point)
    {
        if (CollectibleEffect() is { IsDefault: false } effect)
        {
            StartEffect(effect, BullseyeEffectDelay, bullet.GetMaterial(), Node.Position, CameraPositionFor(point));
            parentStand?.PauseAnimation();
        }
        else
        {
            ThrowConfetti();
        }
    }

    /// <summary>
    /// The board is switched on first, since the effect may have replaced it. The borrowed node,
    /// sprite and texture go back only if the studio is active, and the panel returns only if it
    /// had not been hidden for good measure by HideDisplayedInfo.
    /// </summary>
    public override void OnHideBullseyeEffect(TargetBullseyeEffect effect)
    {
        Node.Active = true;
        if (TargetRenderPreview.Instance is { } preview && preview.IsActive())
        {
            TargetInfoParent?.Active = m_showDisplayInfo;
            effect.ReturnBorrowedTarget(Node);
            effect.RestoreEffectSprite();
            effect.RestoreTargetTexture();
            preview.SetTarget(null);
            preview.SetRenderTexture(null);
        }

        // The effect holds the frame only if it did not hide it. Clearing the effect's reference
        // after taking the frame back keeps a second call from restoring it again.
        if (effect.GetTargetFrame() is { } frame)
        {
            SetTargetFrame(frame);
            effect.SetTargetFrame(null);
        }
    }

    protected override void OnDestroyed()
    {
        m_bullseyeEffectCoroutine?.Stop();
        base.OnDestroyed();
    }

    protected void ThrowConfetti() => BullseyeConfetti?.Instantiate(CameraNode.Position + PositionOffset, Quaternion.Identity);

    // The match runs the steps, because one of them may hide this board.
    protected void StartEffect(
        TargetBullseyeEffect effect, float delay, Material? bulletMaterial, Vector3 position, Vector3 cameraPosition) =>
        m_bullseyeEffectCoroutine =
            Match.StartRoutine(BullseyeEffectCoroutine(effect, delay, bulletMaterial, position, cameraPosition));

    /// <summary>
    /// Gives null during a tutorial and in score attack, whoever shoots, and PlayBullseyeEffect
    /// then falls back to confetti.
    /// </summary>
    static TargetBullseyeEffect? CollectibleEffect()
    {
        if (Tutorials.Driver?.IsTutorialPlaying() == true
            || Match.GetCurrentRoundType() == RoundType.BoltActionScoreAttack)
            return null;
        return Match.IsPlayerTurn() ? Match.GetPlayerBullseyeEffect() : Match.GetOpponentBullseyeEffect();
    }

    IEnumerable<Wait> BullseyeEffectCoroutine(
        TargetBullseyeEffect effect, float delay, Material? bulletMaterial, Vector3 position, Vector3 cameraPosition)
    {
        yield return Wait.Seconds(delay);

        MoveCamera(cameraPosition + Vector3.UnitZ * effect.CameraZOffset, 0.5f);
        effect.Node.Active = true;
        effect.UpdateCaliberGameObjects(m_BullseyeTargetType);
        effect.SetBulletMaterial(bulletMaterial);
        effect.ToggleAnimation(true, false);
        // Either the frame is switched off, or it is handed to the effect, from which
        // OnHideBullseyeEffect later collects it.
        if (effect.HideTargetFrame)
            targetFrame?.Node.Active = false;
        else
            effect.SetTargetFrame(targetFrame);

        effect.Node.Position = position;
        if (effect.UseTargetScale)
            effect.Node.LocalScale = Node.WorldScale;
        effect.UpdateScaleFactor(localScaleFactor);
        // Posing for the picture comes before ReplaceTarget: a board whose texture the effect
        // shows is lent to the studio, and is switched off here only when no picture is taken.
        if (effect.HasTextureToReplace(m_BullseyeTargetType) && TargetRenderPreview.Instance is { } preview)
            PoseForPicture(effect, preview);
        else if (effect.ReplaceTarget)
            Node.Active = false;

        yield return Wait.Seconds(1);
        Match.HUD.ShowHitScore(-1, -1, "", "", false, false);
        m_bullseyeEffectCoroutine = null;
    }

    /// <summary>Moves the board into the studio, whose picture of it the effect then shows.</summary>
    void PoseForPicture(TargetBullseyeEffect effect, TargetRenderPreview preview)
    {
        effect.BorrowTarget(Node);
        Match.CleanupWindEffect();
        TargetInfoParent?.Active = false;
        preview.SetTarget(Node);
        // Passes on how much the board has grown since Initialize: a width of 1.5 that began as 1
        // gives 1.5.
        preview.SetTargetScaleFactor(Node.LocalScale.X / m_initialScale.X);
        preview.SetRenderTexture(Match.m_bullseyeTargetRT);
        effect.ReplaceTargetTexture(Match.m_bullseyeTargetRT);
        effect.ReplaceEffectSprite(Match.m_bullseyeTargetRT);
    }
}
