namespace Torvane;

/// <summary>The parameters of motion blur that a transition can move.</summary>
public enum MotionBlurField
{
    Intensity,
    Clamp,
}

/// <summary>Motion blur that follows the camera.</summary>
public sealed class AnimatedMotionBlur() : AnimatedPostEffect<MotionBlur, MotionBlurField>(PostEffectType.MotionBlur)
{
    protected override float Read(MotionBlur effect, MotionBlurField field) =>
        field == MotionBlurField.Intensity ? effect.Intensity : effect.Clamp;

    protected override void Write(MotionBlur effect, MotionBlurField field, float value)
    {
        if (field == MotionBlurField.Intensity)
            effect.Intensity = value;
        else
            effect.Clamp = value;
    }
}
