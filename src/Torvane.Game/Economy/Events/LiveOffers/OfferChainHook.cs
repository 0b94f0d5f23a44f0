using Torvane.Online;
using Torvane.Shop;

namespace Torvane.Economy;

/// <summary>
/// Follows a live chain of offers every frame of the menu: whether it runs for the player and how long it has left, fresh
/// progress for a new event, offers with nothing to show at the head of the chain skipped, and the collectibles that the
/// rest of the chain offers pointed to its screen.
/// </summary>
public sealed class OfferChainHook(
    Collectibles.RedirectType redirect,
    Func<TemplateTle?> findEvent,
    Func<TemplateTle, List<ShopData.Offer>> offersOf,
    OfferChainHook.Progress progress)
{
    /// <summary>Where the player's place in the chain is kept.</summary>
    public sealed record Progress(
        Func<PlayerProfile, string> GetId, Func<PlayerProfile, int> Get, Action<PlayerProfile, string> Create,
        Action<PlayerProfile> Skip, Func<PlayerProfile, long> CheatTime)
    {
        public static Progress ChainedOffers { get; } = new(profile => profile.ChainedIAP_GetId(),
            profile => profile.ChainedIAP_GetProgress(), (profile, id) => profile.ChainedIAP_CreateNewData(id),
            profile => profile.ChainedIAP_IncProgress(1), profile => profile.ChainedIAP_GetCheatTime());

        public static Progress MovieMarathon { get; } = new(profile => profile.MovieMarathon_GetId(),
            profile => profile.MovieMarathon_GetProgress(), (profile, id) => profile.MovieMarathon_CreateNewData(id),
            profile => profile.MovieMarathon_IncProgress(1), profile => profile.MovieMarathon_GetCheatTime());
    }

    readonly LiveEventRedirects m_redirects = new(redirect);
    int m_eventChangesCount = -1;

    public bool Active { get; private set; }

    public long TimeLeft { get; private set; }

    public bool RedirectsActive => m_redirects.IsActive;

    public TemplateTle? Event => findEvent();

    /// <summary>The offers of the running chain, none without one.</summary>
    public List<ShopData.Offer> Offers => Event is { } tle ? offersOf(tle) : [];

    public int PlayerProgress => progress.Get(PlayerProfile.Instance);

    public void Update()
    {
        (Active, TimeLeft) = (false, 0);
        var profile = PlayerProfile.Instance;
        var tle = Event;
        if (LiveEventWindow.IsOpenToPlayer && tle is not null
            && LiveEventWindow.TimeLeft(tle.vekEventData, progress.CheatTime(profile)) is { } left)
        {
            Active = true;
            if (tle.IsReady())
            {
                if (progress.GetId(profile) != tle.vekEventData.Id)
                {
                    progress.Create(profile, tle.vekEventData.Id);
                    profile.SaveJson();
                }
                var offers = offersOf(tle);
                while (progress.Get(profile) < offers.Count
                    && ShopData.GetRewardsFromOffer(offers[progress.Get(profile)], 0).Count == 0)
                {
                    progress.Skip(profile);
                    profile.SaveJson();
                }
                if (progress.Get(profile) < offers.Count)
                    TimeLeft = left;
                else
                    Active = false;
            }
        }

        if (Active && TimeLeft > 0 && tle is not null)
        {
            if (m_eventChangesCount == tle.m_eventChangesCount)
                return;
            var offers = offersOf(tle);
            m_redirects.Rebuild(Enumerable.Range(progress.Get(profile), Math.Max(0, offers.Count - progress.Get(profile)))
                .SelectMany(p => ShopData.GetRewardsFromOffer(offers[p], p))
                .Where(reward => reward.type == PlayerProfile.RewardCardType.Collectible)
                .Select(reward => ((Collectibles.Type)reward.intKey, reward.strKey)));
            m_eventChangesCount = tle.m_eventChangesCount;
            return;
        }
        m_redirects.ResetOnce();
    }
}
