namespace Torvane.UI;

/// <summary>Makes a hologram glitch now and then: its picture slips sideways and dims, by a strength from 0 to 1.</summary>
/// <param name="glitchLength">Seconds.</param>
public sealed class target_hologram_glitch(float minGlitch, float maxGlitch, float glitchLength, float timeBetweenGlitches)
    : Behaviour
{
    const float SLIP = 0.08f;

    protected override void OnStart()
    {
        if (Node.Get<View>() is { } view)
            StartRoutine(Glitch(view.Material = view.Material.Copy()));
    }

    IEnumerable<Wait> Glitch(Material material)
    {
        var (offset, color) = (material.TextureOffset, material.Color);
        while (true)
        {
            yield return Wait.Seconds(timeBetweenGlitches);
            float strength = Dice.Range(minGlitch, maxGlitch);
            material.TextureOffset = offset + Vector2.UnitX * strength * SLIP;
            material.Color = color.Shaded(1 - Maths.Clamp01(strength) / 2);
            yield return Wait.Seconds(glitchLength);
            (material.TextureOffset, material.Color) = (offset, color);
        }
    }
}
