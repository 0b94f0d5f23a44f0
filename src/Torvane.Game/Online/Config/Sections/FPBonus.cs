namespace Torvane.Online;

/// <summary>The switch of the first-purchase bonus.</summary>
public sealed class FPBonus
{
    public bool Enabled { get; set; }
}
