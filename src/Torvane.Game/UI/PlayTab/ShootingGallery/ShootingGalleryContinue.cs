using Torvane.Economy;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>The price of picking again after a jam, and its payment, as the fail and exit popups both offer it.</summary>
static class ShootingGalleryContinue
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>Counted from the jams of the run so far, when the popup opens.</summary>
    public static int Cost() => ShootingGallery.Instance.GetContinueCost();

    /// <summary>
    /// Runs the screen's continue and then takes the tokens; short of them, the shortfall popup and nothing else.
    /// </summary>
    /// <returns>Whether it was paid.</returns>
    public static bool Pay(int cost, Action? keepTrying)
    {
        if (NotEnoughTokensPopup.IsShortOf(cost, withSeeOffers: false))
            return false;
        UiSound.Play(UiSound.Button);
        keepTrying?.Invoke();
        Profile.PayHardCurrency(cost);
        return true;
    }
}
