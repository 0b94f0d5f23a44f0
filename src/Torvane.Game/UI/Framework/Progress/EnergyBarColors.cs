namespace Torvane.UI;

/// <summary>The colours of an <see cref="EnergyBar"/>, which a screen may set to suit its own backdrop.</summary>
/// <param name="Empty">The fill at an empty bar; it blends towards <paramref name="Full"/> as the bar fills.</param>
/// <param name="EmptyText">The number once no energy is left; white before.</param>
public readonly record struct EnergyBarColors(
    Color Empty,
    Color Full,
    Color EmptyText,
    Color BackgroundStroke,
    Color EmptyBackgroundStroke,
    Color BackgroundFill,
    Color EmptyBackgroundFill)
{
    public static readonly EnergyBarColors Default = new(
        Empty: Color.FromBytes(245, 69, 31),
        Full: Color.FromBytes(173, 255, 0),
        EmptyText: Color.FromBytes(255, 62, 62),
        BackgroundStroke: Color.FromBytes(32, 51, 69),
        EmptyBackgroundStroke: Color.FromBytes(255, 61, 0),
        BackgroundFill: Color.FromBytes(0, 18, 61),
        EmptyBackgroundFill: Color.FromBytes(54, 0, 0));
}
