/*
 * Switches automatic stepping off when the instance is created and on at the first Start; Update
 * steps by hand only once a start time is set and while automatic stepping is off.
 */
namespace Torvane.MP;

/// <summary>Holds the bodies still until the match starts, and can step them by the shared clock.</summary>
public sealed class Physics : ProcessSingleton<Physics>
{
    int? m_startTime;
    int m_frameId;

    public static Physics Get() => Instance;

    public int GetFrameId() => m_frameId;

    public void Start(int serverTime)
    {
        if (m_startTime != null)
            return;
        m_startTime = serverTime;
        Dynamics.IsAutomatic = true;
    }

    public void Update()
    {
        if (m_startTime is not { } startTime || Dynamics.IsAutomatic)
            return;
        // Elapsed milliseconds become a step count: with a 0.02 s step, 1000 ms makes 50 due, and
        // the loop runs those still missing.
        int due = Maths.RoundToInt((Time.Get().GetServerTime() - startTime) / Clock.FixedStep / 1000);
        for (; m_frameId < due; m_frameId++)
            Dynamics.Step(Clock.FixedStep);
    }

    protected override void OnInstanceCreated() => Dynamics.IsAutomatic = false;
}
