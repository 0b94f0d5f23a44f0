using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

public sealed partial class HUD
{
    /// <summary>The room that the large corners of the semi-automatic reticle need between them.</summary>
    const float LargeCornerGap = 16;
    const float SmallCornerMargin = 5;

    /// <summary>The way of each corner from the reticle's middle.</summary>
    static readonly Vector2[] s_corners = [new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];

    [Wired] Image m_scopeOverlay;
    [Wired] Image m_crosshair;
    [Wired] Widget m_horizontalAim;
    [Wired] Widget m_verticalAim;
    [Wired] Widget m_perfectAim;
    [Wired] Widget m_perfectAimArrow;
    [Wired] Widget m_spreadIndicator;
    [Wired] Widget m_reticleSA;
    [Wired] Image m_redDot;
    [Wired] WindHUDIndicator m_windIndicator;

    readonly List<SightMark> m_sightAdjustments = [];
    readonly List<Image> m_largeCorners = [];
    readonly List<Image> m_smallCorners = [];
    Tween? m_sightAdjustmentsSequence;
    float m_minimumSpreadIndicatorScale = 64;
    int m_distanceMarkers = 4;
    bool m_highlightPerfectAim;

    /// <summary>
    /// Paints aside, in the idle time of the countdown before a match, the scope's drawings that are each about as large as
    /// the window, as this window will show them: the overlay of each kind of weapon that the rounds are played with, the
    /// pulse that warns of the turn's end, and the reticle equipped. The turn that first raises the scope then reads them
    /// back rather than paint them, and holds none of the painter's pixels.
    /// </summary>
    public static void PaintScopeAhead(IEnumerable<Armory.CaliberType> calibers, PlayerProfile profile)
    {
        var kinds = calibers.Select(Armory.GetWeaponClass).Distinct().ToList();
        bool isGlassMinigame = TLEManager.GetActiveTLE() == TLEManager.TLEType.UAMinigame;
        foreach (string overlay in kinds.Select(kind => Weapon.ScopeSpritePath(kind, isGlassMinigame)).Distinct())
            Image.PaintAside(Sprites.Get(overlay), s_overlaySize);
        Image.PaintAside(Sprites.Get(PulseArt), Screen.Size);

        string reticle = profile.GetEquippedCollectibleReticle();
        bool isOwn = reticle != "" && reticle != Collectibles.Instance.GetDefaultReticle();
        if (kinds.Any(kind => kind != Armory.WeaponClass.SemiAuto))
        {
            var crosshair = isOwn
                ? Sprites.Find(Collectibles.Instance.GetReticleSprite(reticle))
                : Sprites.Get(Scope.DefaultCrosshair);
            Image.PaintAside(crosshair, new Vector2(ReticleSize));
        }
    }

    public void UpdateCrosshairSprite(Sprite? sprite) => m_crosshair.Sprite = sprite;

    public void UpdateScopeOverlaySprite(Sprite? sprite) => m_scopeOverlay.Sprite = sprite;

    public void ToggleScopeInterfaceElements(ScopeElements elements)
    {
        bool Has(ScopeElements element) => (elements & element) != 0;

        m_scopeOverlay.Widget.Active = Has(ScopeElements.Scope);
        m_crosshair.Widget.Active = Has(ScopeElements.Crosshair);
        m_zoomPointer.Active = Has(ScopeElements.Zoom_BA);
        m_zoomBox.Active = m_BATimerBox.Active = Has(ScopeElements.Zoom_BA | ScopeElements.Zoom_SG);
        m_windIndicator.Node.Active = m_windContainer.Active = Has(ScopeElements.WindIndicator);
        m_distanceContainer.Active = Has(ScopeElements.Zoom_BA);
        m_SATimerBox.Active = Has(ScopeElements.ScopeTimerSA);
        m_focusBox.Active = Has(ScopeElements.Focus);
        m_horizontalAim.Active = Has(ScopeElements.WindVerticalCompensation);
        m_verticalAim.Active = Has(ScopeElements.WindHorizontalCompensation);
        m_perfectAim.Active = Has(ScopeElements.PerfectAim) || m_highlightPerfectAim;
        m_spreadIndicator.Active = Has(ScopeElements.Spread);
        m_warningPulse.Widget.Active = Has(ScopeElements.WarningPulse)
            || GameManager.Get()?.IsSemiAutomaticSurvivalRound() == true;
        m_messagesContainer.Active = Has(ScopeElements.Messages);
        m_reloadBox.Active = Has(ScopeElements.Reload);
        m_ammoContainer.Active = Has(ScopeElements.Ammo);
        m_redDot.Widget.Active = Has(ScopeElements.RedDot);
        m_reticleSA.Active = Has(ScopeElements.CrosshairSA);
        m_timerSA.Widget.Active = Has(ScopeElements.TimerSA);

        bool showsMarks = Has(ScopeElements.SightAdjustments) && Ballistics.HasGravity;
        for (int i = 0; i < m_sightAdjustments.Count; i++)
            m_sightAdjustments[i].Widget.Active = showsMarks && i < m_distanceMarkers;

        if (TLEManager.GetActiveTLE() == TLEManager.TLEType.UAMinigame)
            m_minigameOverlay.Node.Active = Has(ScopeElements.Scope);
    }

    /// <summary>Lays the scope out from points in the world.</summary>
    /// <param name="markPoints">Where the bullet is at each mark's distance.</param>
    /// <param name="impact">Where it lands in the wind.</param>
    /// <param name="calmImpact">Where it would land without wind.</param>
    /// <param name="unitWindVert">Zero when there are no vertical wind marks.</param>
    /// <remarks>Called every frame of an aim: the flags are tested without the boxing that <c>HasFlag</c> may cost.</remarks>
    public void ShowScopeInterface(
        ScopeElements elements, List<Vector3> markPoints,
        Vector3 impact, Vector3 calmImpact, Vector3 unitWindHoriz, Vector3 unitWindVert)
    {
        if (m_hudHidden)
            elements = ScopeElements.None;
        ToggleScopeInterfaceElements(elements);
        if (!Shows(elements, ScopeElements.Scope))
            return;

        // The first mark is the scope's zero, and stays on the crosshair.
        for (int i = 1; i < Math.Min(markPoints.Count, m_sightAdjustments.Count); i++)
            m_sightAdjustments[i].Widget.AnchoredPosition = FromCenter(markPoints[i]) with { X = 0 };

        var landing = FromCenter(impact);
        m_verticalAim.AnchoredPosition = landing with { Y = 0 };
        m_horizontalAim.AnchoredPosition = landing with { X = 0 };
        m_perfectAim.AnchoredPosition = Shows(elements, ScopeElements.PerfectAim) ? landing : landing with { X = 0 };
        if (Shows(elements, ScopeElements.WindIndicator))
        {
            m_windIndicator.SetWindOffsetForOneUnitHoriz(FromCenter(unitWindHoriz).WithZ());
            m_windIndicator.SetWindOffsetForOneUnitVert(
                unitWindVert == Vector3.Zero ? Vector3.Zero : FromCenter(unitWindVert).WithZ());
        }

        var calm = FromCenter(calmImpact) with { X = 0 };
        m_redDot.Widget.AnchoredPosition = GameManager.Current.IsSemiAutomaticRound() ? Vector2.Zero : calm;
        if (Shows(elements, ScopeElements.Spread) && !GameManager.Current.IsSemiAutomaticRound())
        {
            m_minimumSpreadIndicatorScale = 2 * MathF.Abs(calm.Y);
            m_spreadIndicator.Size = new Vector2(m_minimumSpreadIndicatorScale);
            m_spreadIndicator.AnchoredPosition = Shows(elements, ScopeElements.SemiAutomaticSpread) ? calm : Vector2.Zero;
        }
    }

    /// <summary>Sets the four corners on the circle within which a semi-automatic shot lands.</summary>
    public void UpdateReticleSA(Vector3 reticlePosition, Vector3 maximumSpreadPosition, bool isPointingToTarget)
    {
        var middle = FromCenter(reticlePosition);
        float reach = Math.Max(FromCenter(maximumSpreadPosition).Y, m_minimumSpreadIndicatorScale / 2) / MathF.Sqrt(2);
        bool isTight = reach < m_largeCorners[0].Widget.Width / 2 + LargeCornerGap;
        float smallScale = Math.Min(1, reach / (m_smallCorners[0].Widget.Width / 2));
        var color = isPointingToTarget ? Color.Green : Color.White;
        for (int i = 0; i < s_corners.Length; i++)
        {
            var (small, large) = (m_smallCorners[i], m_largeCorners[i]);
            (small.Widget.Active, large.Widget.Active) = (isTight, !isTight);
            small.Widget.AnchoredPosition = middle + s_corners[i] * (reach + SmallCornerMargin);
            small.Widget.LocalScale = (s_corners[i] * smallScale).WithZ(1);
            large.Widget.AnchoredPosition = middle + s_corners[i] * reach;
            small.Color = large.Color = color;
        }

        m_redDot.Widget.AnchoredPosition = middle;
        m_redDot.Color = color;
        UpdateSpread(maximumSpreadPosition);
    }

    public void UpdateSpread(Vector3 maximumSpreadPosition) =>
        m_spreadIndicator.Size = new Vector2(Math.Max(m_minimumSpreadIndicatorScale, 2 * FromCenter(maximumSpreadPosition).Y));

    /// <summary>
    /// Labels the marks with their distances in the unit that the target's distance is shown in, so that a target 66 yards
    /// away is read against marks in yards, not in metres.
    /// </summary>
    /// <param name="distances">In metres, as the world measures them.</param>
    public void UpdateDistanceMarkers(IReadOnlyList<float> distances)
    {
        m_distanceMarkers = Math.Min(distances.Count, m_sightAdjustments.Count);
        for (int i = 0; i < m_distanceMarkers; i++)
            m_sightAdjustments[i].Label.Text = $"{Maths.RoundToInt(Formatting.ShownDistance(distances[i]))}";
    }

    public void SetCrosshairElementsColor(Color color)
    {
        foreach (var mark in m_sightAdjustments)
            mark.Label.Color = mark.Tick.Color = color;
        m_windIndicator.SetElementsColor(color);
    }

    /// <summary>Draws the eye to the second distance mark, for the tutorial.</summary>
    public void SetSightAdjustmentColor(bool highlight)
    {
        var label = m_sightAdjustments[1].Label;
        m_sightAdjustmentsSequence?.Kill();
        label.Node.LocalScale = Vector3.One;
        if (!highlight)
            return;

        label.Color = Color.Green;
        m_sightAdjustmentsSequence = label.Node.ScaleTo(1.1f, 0.5f).Looped(yoyo: true);
    }

    /// <summary>Points out where the bullet will be at the target's distance, for the tutorial.</summary>
    public void HighlightDistanceIndicatorHint(bool show) =>
        m_highlightPerfectAim = m_perfectAim.Active = m_perfectAimArrow.Active = show;

    /// <summary>A tick below the crosshair with the distance at which the bullet has dropped that far.</summary>
    sealed record SightMark(Widget Widget, Image Tick, Label Label);

    static bool Shows(ScopeElements elements, ScopeElements element) => (elements & element) == element;
}
