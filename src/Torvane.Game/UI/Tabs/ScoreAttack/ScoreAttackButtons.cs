namespace Torvane.UI.Tabs;

public sealed partial class ScoreAttackInterface
{
    public enum ButtonsState
    {
        Free, WatchAd, WatchAdAndBuy, WatchAdDisabled, Buy1Button, Buy2Buttons, Play, Collect, Downloading, EventCompleted,
        Length,
    }

    /// <summary>What a track offers, as the button group is chosen from it.</summary>
    public readonly record struct TrackOffer(
        bool Downloading, bool Unclaimed, bool Ended, int FreeEntries, int Tickets, bool AllClaimed, bool AdsEntry, bool HasAds,
        bool HasAdsForever, bool AdStepsLeft, bool HasIAP, bool SingleItem, bool MultipleItem);

    /// <summary>
    /// The button group of a track. Once the event is over only the rewards still to collect are offered, so that no entry is
    /// spent on an event that has ended.
    /// </summary>
    public static ButtonsState ChooseState(TrackOffer offer) => offer switch
    {
        { Downloading: true } => ButtonsState.Downloading,
        { Unclaimed: true } => ButtonsState.Collect,
        { Ended: true } => ButtonsState.Length,
        { FreeEntries: >= 1 } => ButtonsState.Free,
        { Tickets: > 0 } => ButtonsState.Play,
        { AllClaimed: true } => ButtonsState.EventCompleted,
        { AdsEntry: true, HasAds: true } when offer.HasAdsForever || offer.AdStepsLeft => ButtonsState.WatchAd,
        { HasIAP: true } => offer.SingleItem
            ? offer.MultipleItem ? ButtonsState.Buy2Buttons : ButtonsState.Buy1Button
            : ButtonsState.Length,
        { AdsEntry: false, HasAds: true } => ButtonsState.WatchAdDisabled,
        _ => ButtonsState.Length,
    };
}
