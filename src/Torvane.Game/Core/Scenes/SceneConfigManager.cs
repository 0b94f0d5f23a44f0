namespace Torvane;

/// <summary>Names the scenes; a seed selects one of several sets.</summary>
[NotBuilt]
public sealed class SceneConfigManager
{
    public (int Seed, int Weight)[] m_Configs = [(0, 1)];

    public static SceneConfigManager Get() => new();
}
