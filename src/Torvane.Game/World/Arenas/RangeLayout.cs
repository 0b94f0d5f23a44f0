namespace Torvane.World;

/// <summary>
/// The measures that all arenas share. The field is flat at y = 0 and runs along -z, up to <see cref="Length"/> or an arena's
/// nearer backstop; within its width nothing stands taller than grass, so a target can be put anywhere on it. The shooters look
/// down on it from a low deck.
/// </summary>
public static class RangeLayout
{
    public const float HalfWidth = 16;
    public const float Length = 420;
    public const float DeckHeight = 2;

    /// <summary>Where the left shooter's feet are.</summary>
    public static readonly Vector3 LeftStand = new(1.6f, DeckHeight, 0);

    public static readonly Vector3 RightStand = new(-1.6f, DeckHeight, 0);

    /// <summary>Everything that casts a shadow worth seeing from the deck.</summary>
    internal static readonly Bounds ShadowArea = new(new(-55, -1, -Length - 60), new(55, 20, 15));

    /// <summary>
    /// Where every camera that shows an arena stays: on the deck, high on the steps behind it, and over the field as far as a
    /// bullet flies.
    /// </summary>
    internal static readonly Bounds CameraRoom = new(new(-HalfWidth - 4, 0.3f, -Length - 10), new(HalfWidth + 4, 25, 25));
}
