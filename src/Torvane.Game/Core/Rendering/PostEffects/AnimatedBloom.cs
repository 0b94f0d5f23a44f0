/*
 * Names the bloom parameters and gives the generic base its access to them: Read supplies the
 * resting values at Init, and Write applies the interpolated ones on camera updates.
 */
namespace Torvane;

/// <summary>The parameters of bloom that a transition can move.</summary>
public enum BloomField
{
    Threshold,
    Intensity,
    Scatter,
}

/// <summary>Bloom that follows the camera.</summary>
public sealed class AnimatedBloom() : AnimatedPostEffect<Bloom, BloomField>(PostEffectType.Bloom)
{
    protected override float Read(Bloom effect, BloomField field) => field switch
    {
        BloomField.Threshold => effect.Threshold,
        BloomField.Intensity => effect.Intensity,
        _ => effect.Scatter,
    };

    protected override void Write(Bloom effect, BloomField field, float value)
    {
        // Must pair fields as Read does, or resting values would return to the wrong parameter.
        if (field == BloomField.Threshold)
            effect.Threshold = value;
        else if (field == BloomField.Intensity)
            effect.Intensity = value;
        else
            effect.Scatter = value;
    }
}
