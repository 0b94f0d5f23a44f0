/*
 * Holds one bit per layer, layer n at bit n, so union, intersection and complement are plain
 * bitwise operations.
 */
namespace Torvane.Engine;

/// <summary>A set of the 32 layers that nodes can be on.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask All = new(~0);
    public static readonly LayerMask None = new(0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        // Layers must be 0 to 31: the shift uses only the low five bits, so 32 would set bit 0.
        foreach (int layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    /// <summary>
    /// Compared with zero by inequality because layer 31 is the sign bit.
    /// </summary>
    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}
