namespace Torvane.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;
    const float ElasticPeriod = 0.3f;

    /// <summary>The progress at a share of the time: exactly 0 up to 0, exactly 1 from 1 on.</summary>
    public static float At(this Ease ease, float time)
    {
        if (time <= 0 || time >= 1)
            return Math.Clamp(time, 0, 1);
        if (ease == Ease.Linear)
            return time;

        // Each family lists its in, out and in-out forms in that order; the last two mirror the first.
        int form = (ease - Ease.InSine) % 3;
        Ease family = ease - form;
        return form switch
        {
            0 => In(family, time),
            1 => 1 - In(family, 1 - time),
            _ => time < 0.5f ? In(family, 2 * time) / 2 : 1 - In(family, 2 - 2 * time) / 2,
        };
    }

    static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InBounce => 1 - Bounce(1 - t),
        _ => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
    };

    static float Bounce(float t)
    {
        (float middle, float height) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        float offset = t - middle / 2.75f;
        return 7.5625f * offset * offset + height;
    }
}
