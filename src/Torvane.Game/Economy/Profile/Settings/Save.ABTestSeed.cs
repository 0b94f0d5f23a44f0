namespace Torvane.Economy;

public sealed partial class Save
{
    const int NO_DEBUG_SEED = -1;

    /// <summary>Selects one of the scene configurations.</summary>
    int m_scenesConfigSeed;
    int m_debugABTestSeed = NO_DEBUG_SEED;

    /// <summary>A new seed is due. Not stored.</summary>
    bool m_resetABTestSeed;

    public int GetScenesConfigSeed() => m_scenesConfigSeed;

    public int GetDebugABTestSeed() => m_debugABTestSeed;

    public void SetDebugABTestSeed(int seed) => Set(ref m_debugABTestSeed, seed);

    /// <summary>Draws a seed when one is due. It reaches the file with the next counted change.</summary>
    public void GenerateABTestSeed()
    {
        if (m_resetABTestSeed)
            m_scenesConfigSeed = m_debugABTestSeed != NO_DEBUG_SEED ? m_debugABTestSeed : DrawSeed();
        m_resetABTestSeed = false;
        FallBackToKnownSeed();
    }

    /// <summary>Takes the seed that the remote configuration assigns, unless the debug tools force one.</summary>
    public void UpdateABTestSeedFromCorvale(int corvaleSeed)
    {
        if (m_debugABTestSeed != NO_DEBUG_SEED || m_scenesConfigSeed == corvaleSeed)
            return;
        Store(ref m_scenesConfigSeed, corvaleSeed);
        FallBackToKnownSeed();
    }

    static int DrawSeed()
    {
        var seeds = new WeightedRandomGenerator<int>(0);
        foreach (var config in SceneConfigManager.Get().m_Configs.Where(config => config.Weight > 0))
            seeds.AddEntry(config.Seed, config.Weight);
        return seeds.GetRandom();
    }

    void FallBackToKnownSeed()
    {
        var configs = SceneConfigManager.Get().m_Configs;
        if (configs.All(config => config.Seed != m_scenesConfigSeed))
            m_scenesConfigSeed = configs[0].Seed;
    }
}
