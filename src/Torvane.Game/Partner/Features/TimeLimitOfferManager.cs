namespace Quillary;

/// <summary>Offers that last a short while.</summary>
[NotBuilt]
public sealed class TimeLimitOfferManager : ProcessSingleton<TimeLimitOfferManager>
{
    public void AddTimeLimitOffer() { }
}
