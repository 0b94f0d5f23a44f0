/*
 * Stocks the profile and the save with a few collectibles, then walks from the equipment tab to
 * the collectibles screen and pictures its bullets and each other kind. The stock has to be in
 * place before the screen opens.
 */
using Torvane.Economy;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>The collectibles screen on each of its tabs, for a player who owns a few items and has one to recharge.</summary>
static class CollectiblesGallery
{
    [Gallery("collectibles")]
    static async Task CollectiblesScreen(Player player)
    {
        await player.StartInMenu();
        var profile = PlayerProfile.Instance;
        profile.AddHardCurrencyFree(500);
        profile.SetCustomizationsUnlockedPopupDisplayed();
        var catalogue = Collectibles.Instance;
        var bullets = catalogue.GetBullets().Keys.ToList();
        profile.AddCollectibleBullet(bullets[1]);
        // Spends the charges one by one, as many as the catalogue gives: a bullet with 3 takes
        // three rounds and ends with none, ready for the recharge picture.
        for (int charges = catalogue.GetBullet(bullets[1])!.Charges; charges > 0; charges--)
            profile.DecCollectibleBullet(bullets[1]);
        Save.Instance.AddNewCollectibleBullet(bullets[2]);
        Save.Instance.AddNewCollectible(Collectibles.Type.Emoji, catalogue.GetEmoji().Keys.Last());

        await player.Tap("TabEquipment");
        await player.Tap("CollectiblesButton");
        await player.Shot("bullets", after: 1.5f);
        // Index 1 is the bullet emptied above.
        await player.Tap(CollectibleNames.Card(1));
        await player.Shot("bullet-to-recharge", after: 1);
        foreach (var kind in new[] { Collectibles.Type.Target, Collectibles.Type.Effect, Collectibles.Type.Emoji,
                     Collectibles.Type.Text, Collectibles.Type.Reticle })
        {
            await player.Tap(CollectibleNames.Tab(kind));
            await player.Shot(kind.ToString().ToLowerInvariant(), after: 1.5f);
        }
    }
}
