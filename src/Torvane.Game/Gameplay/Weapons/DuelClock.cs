namespace Torvane.Gameplay.Weapons;

/// <summary>The clock that duel peers share, as the shooting code reads it.</summary>
static class DuelClock
{
    /// <summary>Milliseconds; every gameplay message is stamped with it.</summary>
    public static int FrameTime => MP.Time.HasInstance ? MP.Time.Get().GetServerFrameTime() : 0;

    /// <summary>0 until the clock is ready.</summary>
    public static float Seconds => MP.Time.HasInstance && MP.Time.Get().IsReady() ? FrameTime / 1000f : 0;
}
