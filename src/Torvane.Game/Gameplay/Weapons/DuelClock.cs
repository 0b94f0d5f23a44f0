namespace Torvane.Gameplay.Weapons;

/// <summary>The clock that duel peers share, as the shooting code reads it.</summary>
static class DuelClock
{
    /// <summary>Milliseconds; every gameplay message is stamped with it.</summary>
    public static int FrameTime => MP.Time.s_instance?.m_serverFrameTime ?? 0;

    /// <summary>0 until the clock is ready.</summary>
    public static float Seconds => MP.Time.s_instance?.IsReady() == true ? FrameTime / 1000f : 0;
}
