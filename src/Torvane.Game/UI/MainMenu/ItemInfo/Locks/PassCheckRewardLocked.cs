/*
 * Lets a popup mark a trophy-pass reward as premium and sends the player on to buy that track; the
 * popup creates it hidden, then activates it through IsPremiumLocked.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Tells of a trophy-pass reward that it waits behind the premium track, and offers to buy it.</summary>
public sealed class PassCheckRewardLocked : PassRewardLock
{
    protected override bool CanGoToPass => InfoPopups.Has<TrophyPass>();

    public static Widget Create(out PassCheckRewardLocked marker)
    {
        var made = marker = new PassCheckRewardLocked();
        return Kit.Column(made.PremiumSection()).Gap(0).Named(nameof(PassCheckRewardLocked)).With(made);
    }

    /// <summary>
    /// A premium reward whose track is already bought shows nothing: true with the track unlocked
    /// gives false.
    /// </summary>
    public override void IsPremiumLocked(bool value) =>
        m_premiumSection.Active = value && !PlayerProfile.Instance.IsTrophyPassPremiumUnlocked();

    public override void BuyButton()
    {
        // Runs before the menu check, so the popups close even when there is no play tab to go to.
        ClosePopups();
        if (MainMenu.MainMenu.Instance?.m_playTab is not { } playTab)
            return;
        playTab.OpenTrophySelection();
        playTab.GetTrophypassTab()?.ButtonBuyPremium();
    }
}
