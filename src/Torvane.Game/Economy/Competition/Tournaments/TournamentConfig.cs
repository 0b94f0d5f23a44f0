using Torvane.Online;

namespace Torvane.Economy;

/// <summary>The tuning of the tournaments.</summary>
[NotBuilt]
public sealed class TournamentConfig
{
    public void WriteOnlineTiersConfig(List<TournamentTierConfig> list) { }

    public GenericConfig m_genericConfig = new();

    public sealed class GenericConfig { public int TicketsToHCRate = 1; }
}
