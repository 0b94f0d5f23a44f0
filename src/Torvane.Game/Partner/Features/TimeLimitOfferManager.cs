using Torvane.Economy;

namespace Quillary;

/// <summary>Offers that last a short while.</summary>
[NotBuilt]
public sealed class TimeLimitOfferManager : ProcessSingleton<TimeLimitOfferManager>
{
    /// <summary>The open offer that the main menu announces today; empty for none.</summary>
    public string todayNeedPop = "";

    public void AddTimeLimitOffer() { }

    /// <summary>Opens the offers whose triggers have fired.</summary>
    public void AddNewTimeLimitOffer() { }

    /// <summary>Picks the open offer to announce today into <see cref="todayNeedPop"/>.</summary>
    public bool TodayIsShow() => false;

    /// <summary>Whether any offer is open to the player now.</summary>
    public bool IsHaveCanBuyOffer() => false;

    /// <summary>The player's record of an offer, if it ever opened.</summary>
    public ShopTimeLimitOffer? GetTimeLimitOfferById(string id) =>
        PlayerProfile.Instance.GettimeLimitOffers().GetValueOrDefault(id);
}
