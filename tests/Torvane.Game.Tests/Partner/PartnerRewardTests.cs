/*
 * Exercises both forms of IssueChestReward, a JSON document and a direct list of items, and the
 * text of the time-limit offer button. Balances are read from the shared profile before the call
 * and compared as differences after it, so no test depends on what the profile starts with. The
 * chest popup's state then tells whether the grant was shown. The button test replaces the stored
 * offer between two frames and reads the labels again.
 */
using Quillary;
using Torvane.Economy;
using Torvane.UI;
using Torvane.Utils;
using static Quillary.QYFunc.QYChestRewardItem;

namespace Torvane.Tests;

/// <summary>Rewards that the game server hands out directly, granted at once and shown as an opened chest.</summary>
public sealed class PartnerRewardTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    [Fact]
    public void ADocumentGrantsItsItemsAndFreeTokensAndShowsTheChest()
    {
        var (caliber, weapon) = (DesignConfig.FIRST_PURCHASE_BONUS_CALIBER_TYPE, DesignConfig.FIRST_PURCHASE_BONUS_WEAPON);
        int tokens = Profile.GetHardCurrency();
        int parts = Profile.GetPartCurrency(Armory.AttributeType.SA_Damage, Armory.RarityType.Epic);
        // Item type 0 is found by its name, while type 2 needs a rarity and an attribute;
        // rarityType 2 must arrive as Epic, because the Epic balance is the one that has to rise
        // by 3.
        QYFunc.Instance.IssueChestReward($$"""
            {"hard_currency": 100, "soft_currency": 0, "qyChestRewardItem": [
              {"chestRewardType": 0, "name": "{{weapon}}", "count": 1},
              {"chestRewardType": 2, "count": 3, "rarityType": 2, "attributeType": {{(int)Armory.AttributeType.SA_Damage}}}]}
            """);

        Assert.Equal(tokens + 100, Profile.GetHardCurrency());
        Assert.Equal(parts + 3, Profile.GetPartCurrency(Armory.AttributeType.SA_Damage, Armory.RarityType.Epic));
        // A level or a count above zero is enough, and a missing inventory entry matches neither
        // pattern and fails.
        Assert.True(Profile.GetWeaponDataFromInventory(caliber, weapon) is { level: > 0 } or { count: > 0 });
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_Gacha));
    }

    [Fact]
    public void TheDirectGrantGivesAsManyWildCardsAsItSaysAndNoParts()
    {
        int wild = Profile.GetWildCards(Armory.RarityType.Rare);
        int parts = Profile.GetPartCurrency(Armory.AttributeType.BA_Zoom, Armory.RarityType.Rare);
        QYFunc.Instance.IssueChestReward(0, 50, [
            new(ChestRewardType.WildCard, "", 2, Armory.RarityType.Rare, Armory.AttributeType.Length),
            new(ChestRewardType.Part, "", 4, Armory.RarityType.Rare, Armory.AttributeType.BA_Zoom)]);

        Assert.Equal(wild + 2, Profile.GetWildCards(Armory.RarityType.Rare));
        // The four parts were in the list, yet the balance stays as it was: this form skips part
        // items instead of failing on them.
        Assert.Equal(parts, Profile.GetPartCurrency(Armory.AttributeType.BA_Zoom, Armory.RarityType.Rare));
    }

    [Theory]
    [InlineData("""{"hard_currency": 100, "qyChestRewardItem": [{"chestRewardType": 0, "name": "NoSuchRifle", "count": 1}]}""")]
    [InlineData("""{"hard_currency": 100, "qyChestRewardItem": [""")]
    public void ADocumentThatCannotBeGrantedWholeGrantsNothing(string document)
    {
        // The first document parses but names an unknown weapon, and the second breaks off inside
        // its array. The 100 tokens stand before the bad item in both, so nothing may be paid out
        // until the whole document has proved good.
        int tokens = Profile.GetHardCurrency();
        QYFunc.Instance.IssueChestReward(document);

        Assert.Single(TakeErrors());
        Assert.Equal(tokens, Profile.GetHardCurrency());
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_Gacha));
    }

    [Fact]
    public void TheOfferButtonCountsDownAndKeepsItsLastTimeOnceTheOfferHasRunOut()
    {
        long now = Online.OnlineTime.Instance.GetTotalSeconds();
        Profile.SetTimeLimitOffers("PayNo_1", new ShopTimeLimitOffer("PayNo_1", true, now + 90, now, true));
        TimeLimitOfferManager.Instance.todayNeedPop = "PayNo_1";
        var button = QLTimeLimitButton.Create();
        button.Widget.Spawn(Root);
        Host.Step();
        string shown = Formatting.GetDisplayTime(90);
        Assert.Contains(shown, TextsOf(button));

        // The offer now ended a second ago. The label must still hold the text for 90 seconds, not
        // a negative time or an empty one.
        Profile.SetTimeLimitOffers("PayNo_1", new ShopTimeLimitOffer("PayNo_1", true, now - 1, now, true));
        Host.Step();
        Assert.Contains(shown, TextsOf(button));
    }
}
