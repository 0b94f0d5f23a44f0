/*
 * Opens the information popup for an emoji, a bullet with a perk and a key that does not exist,
 * and checks which named lines and cards are shown. Show opens the popup in the shared card slot,
 * fills it and lets the host run; Shows and TextsOf then read the result from its node tree.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

public sealed class CollectibleInfoPopupTests : PopupTest
{
    CollectibleInfoPopup Show(Collectibles.Type type, string key)
    {
        var popup = Open<CollectibleInfoPopup>(InfoPopups.CardInfoSlot, CollectibleInfoPopup.Path);
        popup.Init(type, key);
        Host.Run(1);
        return popup;
    }

    /// <summary>
    /// A node that is missing counts as not shown, just like one that is hidden.
    /// </summary>
    static bool Shows(Behaviour popup, string name) => popup.Node.FindDeep(name)?.IsShown == true;

    [Fact]
    public void AnEmojiShowsItsNameAndWhatItIsForInPlaceOfAPerk()
    {
        var (key, emoji) = Collectibles.Instance.GetEmoji().First();
        var popup = Show(Collectibles.Type.Emoji, key);

        Assert.NotNull(popup.Node.GetInChildren<CollectibleEmojiCard>());
        Assert.False(Shows(popup, "Perk"));
        Assert.False(Shows(popup, "Charges"));
        Assert.True(Shows(popup, "Name"));
        Assert.Contains(Strings.Get(emoji.DisplayNameStr), TextsOf(popup));
        Assert.Contains(Strings.Get(Str.COLLECTIBLE_EMOJI_DESCRIPTION), TextsOf(popup));

        // Filled again for a perk item, the same popup keeps none of the emoji's lines.
        var bullet = Collectibles.Instance.GetBullets().Values.First(PerkKind.HasPerk);
        // Init runs a second time on the open popup, so it must switch off the lines that the
        // emoji switched on.
        popup.Init(Collectibles.Type.Bullet, bullet.UniqueId);
        Host.Run(1);
        Assert.False(Shows(popup, "Name"));
        Assert.False(Shows(popup, "Message"));
    }

    [Fact]
    public void APerkItemNotOwnedShowsTheChargesOfOnePurchaseAndOwnedTheChargesLeft()
    {
        var equipped = PlayerProfile.Instance.GetEquippedCollectibleBullet();
        // The equipped bullet is passed over so that the first showing is of one the player does
        // not own yet.
        var bullet = Collectibles.Instance.GetBullets().Values.First(item => PerkKind.HasPerk(item) && item.UniqueId != equipped);
        var popup = Show(Collectibles.Type.Bullet, bullet.UniqueId);
        Assert.Contains(Strings.Format(Str.COLLECTIBLES_CHARGES_AMOUNT, bullet.Charges), TextsOf(popup));

        // One purchase less one charge: a bullet sold with 5 charges must then read as 4 of 5.
        PlayerProfile.Instance.AddCollectibleBullet(bullet.UniqueId);
        PlayerProfile.Instance.DecCollectibleBullet(bullet.UniqueId);
        // The slot is emptied before the popup is opened again, so the second reading comes from a
        // fresh fill with the new charges.
        popup.CloseButton();
        Host.Step();
        popup = Show(Collectibles.Type.Bullet, bullet.UniqueId);

        Assert.True(Shows(popup, "Perk"));
        Assert.Contains(PerkKind.ChargesText(bullet.Charges - 1, bullet.Charges), TextsOf(popup));
    }

    [Fact]
    public void AnUnknownKeyLeavesThePopupEmpty()
    {
        var popup = Show(Collectibles.Type.Target, "no such target");

        // Holds both for cards that are all inactive and for a container without cards.
        Assert.DoesNotContain(popup.Node.FindDeep("Cards")!.Children, card => card.Active);
    }
}
