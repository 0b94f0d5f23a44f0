using static Torvane.GraphicsQuality;

namespace Torvane;

/// <summary>
/// Rates a desktop's graphics card by what its driver calls it: a card of its own very high, a recent one built into the
/// processor high, and a software renderer, an older built-in card or an unknown one medium.
/// </summary>
static class DesktopGraphicsCards
{
    /// <summary>Tried in order; the first text that the name holds, in any case, decides.</summary>
    static readonly (string Marker, GraphicsQuality Quality)[] s_table =
    [
        // The processor draws: what the game drew on before it knew the cards.
        ("llvmpipe", Medium), ("softpipe", Medium), ("SwiftShader", Medium), ("Software", Medium), ("Basic Render", Medium),
        // Cards of their own.
        ("GeForce", VeryHigh), ("Quadro", VeryHigh), ("NVIDIA RTX", VeryHigh), ("TITAN", VeryHigh),
        ("Radeon RX", VeryHigh), ("Radeon Pro", VeryHigh), ("Radeon R9", VeryHigh), ("Radeon VII", VeryHigh),
        ("FirePro", VeryHigh), ("Arc(TM) A", VeryHigh), ("Arc(TM) B", VeryHigh), ("(DG2", VeryHigh), ("(BMG", VeryHigh),
        // Recent cards in the processor: Intel's Xe and Arc, AMD's Radeon Graphics and Vega, Apple's M series. Mesa names
        // Intel's by the processor's code name.
        ("Xe Graphics", High), ("Arc(TM)", High), ("(TGL", High), ("(ADL", High), ("(RPL", High), ("(MTL", High), ("(LNL", High),
        ("(ARL", High), ("Radeon", High), ("Apple M", High),
    ];

    /// <summary>Null for a card that the table does not know.</summary>
    public static GraphicsQuality? Rate(string name) =>
        s_table.FirstOrDefault(row => name.Contains(row.Marker, StringComparison.OrdinalIgnoreCase)) is { Marker: not null } row
            ? row.Quality
            : null;
}
