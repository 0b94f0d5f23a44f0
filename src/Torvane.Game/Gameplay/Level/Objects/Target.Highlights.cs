/*
 * Flashes the overlays of score zones, with a timer and a count of remaining flashes per zone in
 * m_flashes. InitHighlights must come first, since it sizes that array to HighlightZones; until
 * then, start requests fall out of range and are ignored. HighlightHitZone starts a run,
 * UpdateHighlights advances it each frame, and a finished or stopped run ends in
 * OnEndZoneHighlight.
 */
namespace Torvane.Gameplay.Level;

public partial class Target
{
    /// <summary>The overlay that flashes for each score zone.</summary>
    public Node[] HighlightZones = [];

    /// <summary>The phases of one flash, in seconds.</summary>
    public float HighlightFadeIn = 0.03f, HighlightOn = 0.1f, HighlightFadeOut = 0.03f, HighlightOff = 0.1f;

    public int HighlightCount = 5;

    protected int highlightHitZoneIndex = -1;

    (float Timer, int Remaining)[] m_flashes = [];

    protected float FlashDuration => HighlightFadeIn + HighlightOn + HighlightFadeOut + HighlightOff;

    public float GetTotalHighlightTimer() => FlashDuration * HighlightCount;

    /// <param name="highlightTotalCount">How many flashes; below 1 for <see cref="HighlightCount"/>.</param>
    public void StartZoneHighlight(int zoneIndex, int highlightTotalCount = 0)
    {
        if (zoneIndex < 0 || zoneIndex >= m_flashes.Length)
            return;

        // The timer starts at the end of the fade-in, so the overlay shows at once and the first
        // flash is shorter: 0.23 instead of 0.26 seconds by default.
        m_flashes[zoneIndex] = (HighlightFadeIn, highlightTotalCount < 1 ? HighlightCount : highlightTotalCount);
        HighlightZones[zoneIndex].Active = true;
    }

    public void StopZoneHighlight(int zoneIndex)
    {
        // The end hook is for a zone still flashing, so a run that has finished does not end
        // twice.
        if (m_flashes[zoneIndex].Remaining > 0)
            OnEndZoneHighlight(zoneIndex);
        m_flashes[zoneIndex] = default;
    }

    public void StopAllZonesHighlight()
    {
        for (int zone = 0; zone < m_flashes.Length; zone++)
            StopZoneHighlight(zone);
    }

    public virtual void OnEndZoneHighlight(int zoneIndex)
    {
        HighlightZones[zoneIndex].Active = false;
        if (highlightHitZoneIndex == zoneIndex)
            highlightHitZoneIndex = -1;
    }

    protected void HighlightHitZone(int zoneIndex)
    {
        // Stopping comes first, because ending a flash of the same zone would clear the index set
        // below. A miss passes -1, which stops the old flashes and starts none.
        StopAllZonesHighlight();
        highlightHitZoneIndex = zoneIndex;
        StartZoneHighlight(zoneIndex);
    }

    void InitHighlights()
    {
        m_flashes = new (float, int)[HighlightZones.Length];
        foreach (var overlay in HighlightZones)
            overlay.Active = false;
        HighlightZones.FirstOrDefault()?.Parent?.Active = true;
    }

    void UpdateHighlights()
    {
        for (int zone = 0; zone < m_flashes.Length; zone++)
        {
            ref var flash = ref m_flashes[zone];
            if (flash.Remaining <= 0)
                continue;

            // An overlay is either shown or not, so it switches half way through each fade.
            flash.Timer += Clock.DeltaTime;
            // By default this shows the overlay from 0.015 to 0.145 seconds of each 0.26.
            HighlightZones[zone].Active =
                flash.Timer >= HighlightFadeIn / 2 && flash.Timer <= HighlightFadeIn + HighlightOn + HighlightFadeOut / 2;
            if (flash.Timer < FlashDuration)
                continue;

            flash = (0, flash.Remaining - 1);
            if (flash.Remaining == 0)
                OnEndZoneHighlight(zone);
        }
    }
}
