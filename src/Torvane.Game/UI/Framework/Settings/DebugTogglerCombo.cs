namespace Torvane.UI;

/// <summary>
/// The secret taps on the screen's corners that flip the debug information: once round, then the two diagonals. They do
/// nothing unless the cheats are allowed.
/// </summary>
public sealed class DebugTogglerCombo
{
    const float MAX_PAUSE_SECONDS = 5;

    static readonly Vector2[] s_sequence =
    [
        Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight, Anchor.BottomLeft,
        Anchor.TopLeft, Anchor.BottomRight, Anchor.TopRight, Anchor.BottomLeft,
    ];

    int m_taps;
    float m_pause;

    public static IEnumerable<Vector2> Corners => s_sequence.Distinct();

    public void Tap(Vector2 corner)
    {
        m_pause = 0;
        m_taps = corner == s_sequence[m_taps] ? m_taps + 1 : corner == s_sequence[0] ? 1 : 0;
        if (m_taps < s_sequence.Length)
            return;

        m_taps = 0;
        if (Game.AreCheatsAllowed())
            Game.Instance.ToggleDebugInfo();
    }

    public void Advance(float seconds)
    {
        m_pause += seconds;
        if (m_pause > MAX_PAUSE_SECONDS)
            m_taps = 0;
    }
}
