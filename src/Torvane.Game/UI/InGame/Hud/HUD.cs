/*
 * Shows the shooter's overlay and gives match code one place to put scores, arrows, bars and hints
 * on it. The Create methods and ShowFlyingScore spawn widgets under a few wired parents; OnUpdate
 * switches the arrow and bar parents by the state of the match, and Cleanup empties them after a
 * round. World points reach the overlay through WorldToCanvasPosition and screen points go back
 * through CanvasToWorldPosition, both by the current game camera.
 */
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

/// <summary>
/// What is drawn over the arena for the shooter: the scope with its marks and dials, scores, ammunition and markers.
/// </summary>
public sealed partial class HUD : WidgetBehaviour, IMatchHud
{
    public const string Path = "UI/IGMenu/HUD";

    /// <summary>−1 without a target.</summary>
    public float targetDistance { get; private set; } = -1;

    /// <summary>The seconds left at which a turn's timer is fully red.</summary>
    public float PulseTriggerTime { get; set; } = 5;
    public float PulseFrequencyHz = 1;

    /// <summary>The heights between which off-screen arrows stay.</summary>
    [Wired] public Widget m_offscreenArrowTopPos;
    [Wired] public Widget m_offscreenArrowBottomPos;
    [Wired] public Widget m_ScoresSAParent;

    /// <summary>
    /// Also holds the launcher counters, so they show, hide and are destroyed together with the
    /// health bars.
    /// </summary>
    [Wired] Widget m_healthBarsParent;
    [Wired] Widget m_offscreenArrowsParent;
    /// <summary>
    /// The three spawn marks are read as local positions and handed as such to messages under
    /// m_ScoresSAParent, so they must be laid out in that parent's coordinates.
    /// </summary>
    [Wired] Widget m_SAScoreSpawnPositionPlayer;
    [Wired] Widget m_SAScoreSpawnPositionOpponent;
    [Wired] Widget m_SAScoreSpawnPositionCenter;
    [Wired] Widget m_noShootSign;
    [Wired] UAMinigameElements m_minigameOverlay;

    bool m_hudHidden;

    public float GetTargetDistance() => targetDistance;

    public void Show(bool show) => Node.Active = show;

    public (float Bottom, float Top) OffscreenArrowHeights =>
        (m_offscreenArrowBottomPos.LocalPosition.Y, m_offscreenArrowTopPos.LocalPosition.Y);

    public void ShowFlyingScore(string text, Color color, ActorType side, bool isBonus, float totalHeight)
    {
        var start = isBonus ? GetSAScoreSpawnPositionCenter()
            : side == ActorType.Opponent ? GetSAScoreSpawnPositionOpponent()
            : GetSAScoreSpawnPositionPlayer();
        var message = CustomResources.Instantiate<ScoreSA>("UI/IGMenu/SemiAutomaticNewScore", m_ScoresSAParent);
        message.Node.LocalPosition = start;
        message.SetText(text);
        message.SetColor(color);
        // The target keeps the start's x and changes its height. totalHeight counts from the
        // bottom of the screen, the local position from its middle: on a screen 1080 high, 900
        // becomes 360.
        message.GoTo2DPosition(start with { Y = totalHeight - Screen.Height / 2 });
        KeepTheLastNumberClearOfScores();
    }

    /// <summary>
    /// Spawned at a point in the world and not under one of the HUD's parents, so Cleanup leaves it
    /// alone.
    /// </summary>
    public void ShowLifeWon(string text, Color color, Vector3 position, float radiusScale)
    {
        var message = CustomResources.Instantiate<DamageSA>("UI/IGMenu/SemiAutomaticDamage", position, Quaternion.Identity);
        message.SetRadiusScale(radiusScale);
        message.SetColor(color);
        message.SetText(text);
        message.ShowScoreText(left: true);
    }

    public void ShowTokensFound(string text, Vector3 position) =>
        CustomResources.Instantiate<ScoreSA_HC>("UI/IGMenu/RewardSA_hardCurrency", position, Quaternion.Identity)
            .SetText(text);

    public Vector3 GetCanvasScale() => Widget.LocalScale;

    public float GetWidth() => Widget.Width;

    public float GetHeight() => Widget.Height;

    public Vector3 GetSAScoreSpawnPositionPlayer() => m_SAScoreSpawnPositionPlayer.LocalPosition;

    public Vector3 GetSAScoreSpawnPositionOpponent() => m_SAScoreSpawnPositionOpponent.LocalPosition;

    public Vector3 GetSAScoreSpawnPositionCenter() => m_SAScoreSpawnPositionCenter.LocalPosition;

    public void StopUAMinigameArrow() => m_minigameOverlay.OnTouch();

    /// <summary>
    /// After StopUAMinigameArrow this stays at the angle where the arrow stopped, until the gauge
    /// is reset; before that it follows the swing between 50 and −50.
    /// </summary>
    public float GetUAMinigameArrowAngle() => m_minigameOverlay.GetAngle();

    public void ShowNoShootHint(bool show) => m_noShootSign.Active = show;

    /// <summary>Blanks the scope's elements, or brings them back, from the next time they are laid out.</summary>
    public void ToggleHUD() => m_hudHidden = !m_hudHidden;

    public Widget CreateTargetOffscreenArrow() => Markers.OffscreenArrow().Spawn(m_offscreenArrowsParent);

    public Widget CreateTargetLauncherCounter() => Markers.LauncherCounter().Spawn(m_healthBarsParent);

    /// <summary>
    /// Require finds the HealthBar behaviour that Markers.Bar attaches to the widget.
    /// </summary>
    public HealthBar CreateTargetHealthBar(ActorType owner) =>
        Markers.HealthBar(owner).Spawn(m_healthBarsParent).Require<HealthBar>();

    public HealthBar CreateSurvivalTargetHealthBar() =>
        Markers.SurvivalHealthBar().Spawn(m_healthBarsParent).Require<HealthBar>();

    /// <summary>Where the game camera shows a point, in screen units.</summary>
    /// <param name="centerX">Gives an x of 0, whatever the point; <paramref name="centerY"/> likewise.</param>
    public Vector3 WorldToCanvasPosition(
        Vector3 position, bool centerX, bool centerY, bool xRelativeToScreenCenter, bool yRelativeToScreenCenter)
    {
        var camera = CameraManager.Current.GameCamera;
        // A point within about 0.00001 of the camera has no usable direction to project, so it
        // gets zero instead. The limit is squared, like the distance.
        if (Vector3.DistanceSquared(position, camera.Node.Position) < 1e-10f)
            return Vector3.Zero;

        var point = camera.WorldToScreen(position);
        return new Vector3(
            centerX ? 0 : xRelativeToScreenCenter ? point.X - Screen.Center.X : point.X,
            centerY ? 0 : yRelativeToScreenCenter ? point.Y - Screen.Center.Y : point.Y,
            0);
    }

    /// <summary>The point that shows at a place on the screen, at the distance −<c>position.Z</c>.</summary>
    public Vector3 CanvasToWorldPosition(Vector3 position, bool relativeToScreenCenter) =>
        CameraManager.Current.GameCamera.ScreenRay(relativeToScreenCenter ? position.XY + Screen.Center : position.XY)
            .At(-position.Z);

    /// <summary>Clears away what a round has left.</summary>
    public void Cleanup()
    {
        SetTargetDistance(-1, false);
        // Destroys widgets that the Create methods handed out, so their holders must not use them
        // after this.
        m_offscreenArrowsParent.DestroyChildren();
        m_healthBarsParent.DestroyChildren();
        m_ScoresSAParent.DestroyChildren();
        ShowLowAmmo(false);
        ShowNoShootHint(false);
    }

    protected override void OnUpdate()
    {
        UpdatePulses();
        UpdateCongratsMessage();
        if (GameManager.Get() is not { } match)
            return;

        bool isAiming = match.state == GameState.Turn && match.GetPlayer().IsAimed() && !match.GetPlayer().IsReloading();
        m_offscreenArrowsParent.Active = isAiming;
        // In a semi-automatic survival round the bars stay up while the player is reloading or not
        // aiming; the arrows do not.
        m_healthBarsParent.Active = isAiming || match.IsSemiAutomaticSurvivalRound();
    }

    /// <summary>
    /// Both axes count from the middle of the screen: at 1920 by 1080, a point shown at (1200, 540)
    /// gives (240, 0).
    /// </summary>
    Vector2 FromCenter(Vector3 point) => WorldToCanvasPosition(point, false, false, true, true).XY;
}
