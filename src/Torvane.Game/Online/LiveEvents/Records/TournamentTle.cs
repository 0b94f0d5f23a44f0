using LiveEventDetails = Brannock.Aldermesh.SocialService.Model.EventDetails;

namespace Torvane.Online;

/// <summary>One tournament of the server's list.</summary>
public sealed class TournamentTle(LiveEventDetails details)
{
    /// <summary>The name of the tournament's logo.</summary>
    public string banner = "";

    public int rewardsIndex = -1;

    /// <summary>One for each tier, from the lowest.</summary>
    public List<TournamentTierConfig> tournamentTierConfigs = [];

    public LiveEventDetails vekEventData => details;
}

/// <summary>How many of a tier's top places are promoted and how many bottom places are demoted.</summary>
public sealed record TournamentTierConfig(int PromotionPosition, int DemotionPosition);
