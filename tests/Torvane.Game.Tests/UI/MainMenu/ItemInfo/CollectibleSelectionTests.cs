/*
 * Covers the order of the bullet selection, its recharge button and the text that tells the
 * charges. Open spawns a selection and fills it from the profile, so each test prepares ownership,
 * charges and tokens before calling it. Items are picked by their index in Entries, which is
 * sorted differently from the catalogue, and a press on recharge is judged by the tokens and
 * charges left in the profile.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

public sealed class CollectibleSelectionTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static List<Collectibles.Bullet> Bullets => [.. Collectibles.Instance.GetBullets().Values];

    BulletSelection Open()
    {
        BulletSelection.Create(out var selection).Spawn(Root);
        selection.Init();
        Host.Step();
        return selection;
    }

    [Fact]
    public void TheListPutsTheEquippedFirstThenTheOwnedThenThoseWithAWayToGetThem()
    {
        var bullets = Bullets;
        // Taken from the end backwards, so the catalogue's own order is other, redirected, owned.
        // The expected order is the reverse, and an unsorted list would fail.
        var (owned, redirected, other) = (bullets[^1], bullets[^2], bullets[^3]);
        Profile.AddCollectibleBullet(owned.UniqueId);
        // All charges are used up to show that a bullet without charges still ranks as owned.
        while (Profile.GetCollectibleBulletData(owned.UniqueId) > 0)
            Profile.DecCollectibleBullet(owned.UniqueId);
        var before = redirected.Redirect;
        // The catalogue entry itself is changed, so the finally block must put the old value back
        // or later tests would see it.
        redirected.Redirect = Collectibles.RedirectType.Battlepass;
        try
        {
            var keys = Open().Entries.Select(entry => entry.key).ToList();

            Assert.Equal(Profile.GetEquippedCollectibleBullet(), keys[0]);
            Assert.True(keys.IndexOf(owned.UniqueId) < keys.IndexOf(redirected.UniqueId));
            // If this bullet has a redirect of its own, it ranks with the redirected ones and
            // their order says nothing.
            if (other.Redirect == Collectibles.RedirectType.Undefined)
                Assert.True(keys.IndexOf(redirected.UniqueId) < keys.IndexOf(other.UniqueId));
        }
        finally
        {
            redirected.Redirect = before;
        }
    }

    /// <summary>
    /// The first press comes with charges left and must leave the tokens alone. Once the charges
    /// are drained, the second press takes RechargeCost once and restores the full count; from a
    /// cost of 10 and 15 tokens, 5 would remain.
    /// </summary>
    [Fact]
    public void RechargingDoesNothingWhileChargesRemainAndThenTakesItsCostOnce()
    {
        var bullet = Bullets.First(item => PerkKind.HasPerk(item) && item.RechargeCost > 0);
        Profile.AddCollectibleBullet(bullet.UniqueId);
        Profile.AddHardCurrencyFree(bullet.RechargeCost + 5);
        var selection = Open();
        // The index is looked up in the sorted entries, since the catalogue's index would select
        // another bullet.
        selection.ChangeSelectedItem(selection.Entries.ToList().FindIndex(entry => entry.key == bullet.UniqueId));
        int tokens = Profile.GetHardCurrency();

        selection.RechargeButton();
        Assert.Equal(tokens, Profile.GetHardCurrency());

        while (Profile.GetCollectibleBulletData(bullet.UniqueId) > 0)
            Profile.DecCollectibleBullet(bullet.UniqueId);
        selection.RechargeButton();

        Assert.Equal(tokens - bullet.RechargeCost, Profile.GetHardCurrency());
        Assert.Equal(bullet.Charges, Profile.GetCollectibleBulletData(bullet.UniqueId));
    }

    [Fact]
    public void ADefaultBulletWithoutChargesShowsNeitherChargesNorARechargeButton()
    {
        var selection = Open();
        Host.Step();
        // A precondition: the bullet selected on opening has no perk, which is why the three nodes
        // must be out of sight.
        Assert.False(PerkKind.HasPerk(selection.Selected!.value));

        Assert.Null(Target("Charges"));
        Assert.Null(Target(CollectibleNames.Recharge));
        Assert.Null(Target("RechargeDisabled"));

        // Gives null for a hidden node as well as for a missing one, so either passes the checks
        // above.
        Node? Target(string name) => selection.Node.FindDeep(name) is { IsShown: true } node ? node : null;
    }

    /// <summary>
    /// A count of -1 means that the item is not owned, so the text tells what one purchase brings.
    /// From 0 upwards it tells what is left, and 0 itself is set in red.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, "5 shots")]
    [InlineData(2, 5, "Charges: 2/5")]
    [InlineData(0, 5, "Charges: <color=#ff0000>0</color>/5")]
    public void ChargesReadAsOnePurchaseOrAsWhatIsLeft(int left, int charges, string shown) =>
        Assert.Equal(shown, PerkKind.ChargesText(left, charges));

    [Fact]
    public void ARechargeOneTokenShortNamesOneAndSpendsNothing()
    {
        var bullet = Bullets.First(item => PerkKind.HasPerk(item) && item.RechargeCost > 0);
        Profile.AddCollectibleBullet(bullet.UniqueId);
        while (Profile.GetCollectibleBulletData(bullet.UniqueId) > 0)
            Profile.DecCollectibleBullet(bullet.UniqueId);
        // The balance is emptied first so that it ends at exactly one token below the cost,
        // whatever the profile started with.
        Profile.RemHardCurrency(Profile.GetHardCurrency());
        Profile.AddHardCurrencyFree(bullet.RechargeCost - 1);
        var selection = Open();
        selection.ChangeSelectedItem(selection.Entries.ToList().FindIndex(entry => entry.key == bullet.UniqueId));

        selection.RechargeButton();

        Assert.Equal(bullet.RechargeCost - 1, Profile.GetHardCurrency());
        Assert.Equal(0, Profile.GetCollectibleBulletData(bullet.UniqueId));
        var shortfall = Layers.GetPopup(Layers.Popup.MM_NotEnoughResources)?.Get<NotEnoughTokensPopup>();
        Assert.NotNull(shortfall);
        Assert.Contains(TextsOf(shortfall), text => text.Contains("1 more"));
    }
}
