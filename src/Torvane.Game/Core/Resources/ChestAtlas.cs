namespace Torvane;

/// <summary>The chest pictures.</summary>
[NotBuilt]
public sealed class ChestAtlas : ProcessSingleton<ChestAtlas>
{
    public void Clear() { }
}
