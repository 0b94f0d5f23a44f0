/*
 * Checks the padlock twice for each place a weapon card can appear: in the rule that decides it
 * and on a card built for that place. Owned and unowned weapons are picked from the current
 * profile, not named, so the tests follow the armory's contents.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using static Torvane.Economy.Armory;
using static Torvane.UI.WeaponCard;

namespace Torvane.Tests;

/// <summary>The padlock on a weapon card says "not yours yet", which a prize being handed over never is.</summary>
public sealed class WeaponPadlockTests : PopupTest
{
    const CaliberType Caliber = CaliberType.BA_ShortRange;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// The equipped weapon serves as one the player is sure to have.
    /// </summary>
    static string Owned => Profile.GetEquippedWeapon(Caliber);

    /// <summary>
    /// A weapon missing from the inventory and one at level zero both count as not owned. First
    /// throws if the player owns every weapon of the caliber.
    /// </summary>
    static string NotOwned => Armory.Instance.GetWeapons(Caliber).Keys
        .First(key => Profile.GetWeaponDataFromInventory(Caliber, key) is not { level: > 0 });

    /// <summary>
    /// Each row gives the place, whether the weapon is owned, and whether a padlock is expected.
    /// </summary>
    public static TheoryData<DisplayType, bool, bool> Places => new()
    {
        { DisplayType.Listed, false, true },
        { DisplayType.Listed, true, false },
        { DisplayType.Category, false, true },
        { DisplayType.WeaponDetails, false, true },
        { DisplayType.Offer, false, true },
        { DisplayType.GachaOverview, false, false },
        { DisplayType.GachaOverview, true, false },
        { DisplayType.GachaPreview, false, false },
        { DisplayType.UnlockScreen, false, false },
        { DisplayType.UnlockScreen, true, false },
    };

    [Theory, MemberData(nameof(Places))]
    public void OnlyAWeaponOfTheCollectionThatIsNotThePlayersWearsThePadlock(DisplayType place, bool owned, bool padlock)
    {
        Assert.Equal(padlock, ShowsPadlock(place, owned));

        string key = owned ? Owned : NotOwned;
        GenericCard.Create(out WeaponCard card).Spawn(Root);
        card.SetDefinition(
            Caliber, key, Armory.Instance.GetWeapon(Caliber, key), Profile.GetWeaponDataFromInventory(Caliber, key), place);
        Assert.Equal(padlock, card.Widget.FindDeep("Padlock")!.Active);
    }

    /// <summary>Every reward row, popup and track draws its prizes through this one card.</summary>
    [Fact]
    public void AWeaponPrizeIsDrawnWholeAndUnlocked()
    {
        var prize = RewardCard.Create(new PlayerProfile.PendingReward(NotOwned, 1, PlayerProfile.RewardCardType.Weapon))!;
        prize.Tile.Spawn(Root);
        Assert.False(prize.Tile.FindDeep("Padlock")!.Active);
        // White shaded to 0.55 is the dimmed tint, which no image of a prize may carry.
        Assert.All(prize.Tile.GetAllInChildren<Image>(), image => Assert.NotEqual(Color.White.Shaded(0.55f), image.Color));
    }
}
