using Torvane.Online;

namespace Torvane.Economy;

/// <summary>The tuning of the tournaments.</summary>
[NotBuilt]
public sealed class TournamentConfig
{
    public void WriteOnlineTiersConfig(List<TournamentTierConfig> list) { }
}
