namespace Torvane.Online;

/// <summary>The switch of the battle pass.</summary>
public sealed class BattlePassSettings
{
    public bool Enabled { get; set; } = true;
}
