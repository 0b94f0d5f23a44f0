namespace Torvane.Engine;

/// <summary>
/// A frequency or amount over the length of a signal: <c>440</c> holds, <c>(900, 60)</c> slides evenly to the ear.
/// </summary>
/// <param name="Haste">Above 1 most of the slide happens early, as in a drum.</param>
/// <param name="Wobble">Depth of a vibrato, as a share of the value.</param>
/// <param name="WobbleRate">Vibrato cycles a second.</param>
public readonly record struct Glide(float From, float To, float Haste = 1, float Wobble = 0, float WobbleRate = 5.5f)
{
    public static implicit operator Glide(float value) => new(value, value);

    public static implicit operator Glide((float From, float To) slide) => new(slide.From, slide.To);

    internal float At(int sample, int count)
    {
        float value = From;
        if (From != To)
        {
            float progress = 1 - MathF.Pow(1 - sample / (float)count, Haste);
            value = From > 0 && To > 0 ? From * MathF.Pow(To / From, progress) : float.Lerp(From, To, progress);
        }
        return Wobble == 0 ? value : value * (1 + Wobble * MathF.Sin(MathF.Tau * WobbleRate * sample / Synth.Rate));
    }
}
