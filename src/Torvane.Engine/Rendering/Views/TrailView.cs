namespace Torvane.Engine;

/// <summary>A fading ribbon that its node leaves behind. It starts at the node.</summary>
public sealed class TrailView : RibbonView
{
    readonly List<(Vector3 Position, float Time)> m_marks = [];
    float m_time;

    public TrailView()
    {
        EndWidth = 0;
        EndColor = new Color(1, 1, 1, 0);
    }

    /// <summary>Scaled seconds for which a point stays.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>How far the node moves before a new point is laid.</summary>
    public float Spacing { get; set; } = 0.05f;

    public bool IsEmitting { get; set; } = true;

    private protected override int Count => m_marks.Count + (IsEmitting ? 1 : 0);

    /// <summary>Forgets the path so far, as is wanted after the node has jumped.</summary>
    public void Clear() => m_marks.Clear();

    protected override void OnShown()
    {
        base.OnShown();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        m_time += Clock.DeltaTime;

        // One expired point stays, so that the tail fades out instead of losing a whole segment at once.
        while (m_marks.Count > 0 && m_time - m_marks[Math.Min(1, m_marks.Count - 1)].Time > Lifetime)
            m_marks.RemoveAt(0);
        if (IsEmitting && (m_marks.Count == 0 || Vector3.Distance(m_marks[^1].Position, Node.Position) >= Spacing))
            m_marks.Add((Node.Position, m_time));
    }

    private protected override Vector3 PointAt(int index) => index < m_marks.Count ? m_marks[index].Position : Node.Position;

    private protected override float ProgressAt(int index) =>
        index < m_marks.Count ? MathF.Min((m_time - m_marks[index].Time) / Lifetime, 1) : 0;
}
