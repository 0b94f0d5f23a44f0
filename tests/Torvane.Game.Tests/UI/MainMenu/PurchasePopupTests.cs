/*
 * Drives the menu's purchase, shortfall, wheel and advertisement popups against shared state: the
 * player profile, the shop's token list and the static advertisement time. A typical test puts
 * that state in place, opens a popup on its layer, calls Init, and then compares balances, queues,
 * cards or texts. State must be set before Init, because the popup works from it there. Balances
 * are mostly compared with a value read beforehand, so the tests need no particular starting
 * amount.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using static Torvane.Economy.LotteryWheelManager;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

public sealed class PurchasePopupTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Builds a new reward on each read; the chest's type travels packed inside the reward's
    /// integer amount.
    /// </summary>
    static PendingReward Chest => new("", ShopInterface.CompressChestIntData(Gacha.ChestType.Rare, 0, 1), RewardCardType.Chest);

    [Fact]
    public void ReceivedChestsStaySavedInTheirQueueUntilTheyAreClaimed()
    {
        long coins = Profile.GetSoftCurrency();
        Profile.AddOnlineTransaction(new PendingTransaction
        {
            type = PendingTransactionType.ShopBundle,
            id = "bundle",
            rewards = [new("", 500, RewardCardType.Coins), Chest],
        });
        var popup = Open<YouGotPopup>(Layers.Popup.MM_ShopYouGot, YouGotPopup.Path);
        popup.Init(Str.SHOP_YOU_GOT);
        Host.Step();

        Assert.Equal(coins + 500, Profile.GetSoftCurrency());
        Assert.Equal(2, popup.Cards.Count);
        // Coins are paid at once and leave the transaction, so the queue holds just what is still
        // owed: two rewards go in, and the chest alone remains.
        var held = Assert.Single(Queue());
        Assert.Equal([RewardCardType.Chest], held.rewards.Select(reward => reward.type));
        Assert.False(Profile.HasPendingGachas());

        // Closing is what claims the chest: it leaves the queue and becomes a pending gacha. The
        // coins are compared again afterwards to prove that closing does not pay them twice.
        popup.CloseButton(true);
        Assert.Empty(Queue());
        Assert.Equal(Gacha.ChestType.Rare, Profile.PopPendingGacha()?.chestType);
        Assert.Equal(coins + 500, Profile.GetSoftCurrency());
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_ShopYouGot));
    }

    [Fact]
    public void ATransactionWithNothingToShowIsGrantedAndClosesAtOnce()
    {
        long coins = Profile.GetSoftCurrency();
        Profile.AddOfflineTransaction(
            new PendingTransaction { type = PendingTransactionType.League, rewards = [new("", 70, RewardCardType.Coins)] });
        // Coins from a League transaction give the popup no card, so it closes itself within one
        // step, without a call to CloseButton.
        Open<YouGotPopup>(Layers.Popup.MM_ShopYouGot, YouGotPopup.Path).Init(Str.SHOP_YOU_GOT);
        Host.Step();

        Assert.Equal(coins + 70, Profile.GetSoftCurrency());
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_ShopYouGot));
    }

    [Theory]
    [InlineData(3, 7)]
    [InlineData(0, 5)]
    public void TheFirstPurchaseBonusLeavesItsQueueOnlyWhenGrantedAndNeverLowersAnOwnedCopy(int level, int cards)
    {
        const Armory.CaliberType caliber = DesignConfig.FIRST_PURCHASE_BONUS_CALIBER_TYPE;
        const string weapon = DesignConfig.FIRST_PURCHASE_BONUS_WEAPON;
        Profile.ForceSetWeaponLevel(caliber, weapon, level, cards);
        var owned = Profile.GetWeaponDataFromInventory(caliber, weapon)!;
        // The stages are copied because owned is read again after the grant, and the comparison
        // needs the earlier values.
        var (stages, cardsBefore) = (owned.attr_level.ToArray(), owned.count);
        // Guards the premise that the weapon is owned: at level 0 it is the cards that make it so.
        Assert.True(cardsBefore > 0 || level > 0);
        Profile.AddOfflineTransaction(new PendingTransaction
        {
            type = PendingTransactionType.FirstPurchaseBonus,
            rewards = [new(weapon, 1, RewardCardType.Weapon)],
        });
        var popup = Open<FirstPurchaseBonusPopup>(Layers.Popup.MM_FirstPurchaseBonus, FirstPurchaseBonusPopup.Path);
        popup.Init(FirstPurchaseBonusPopup.PopupType.YouGot, caliber, weapon);
        // Init must leave the transaction queued; CloseButton grants it and removes it, so an
        // unclosed popup loses nothing.
        Assert.True(Profile.HasOfflineTransactions());

        popup.CloseButton(false);
        Assert.False(Profile.HasOfflineTransactions());
        // The bonus lifts a level below 1 to 1 and leaves higher ones alone: 0 becomes 1, 3 stays
        // 3, and the card counts 5 and 7 do not change.
        Assert.Equal((Math.Max(level, 1), cardsBefore), (owned.level, owned.count));
        Assert.All(owned.attr_level.Zip(stages), stage => Assert.True(stage.First >= stage.Second));
    }

    /// <summary>
    /// For 10 missing tokens the packs of 5 and 10 are left out. No pack reaches 500, yet the
    /// largest is still offered, so the popup is not empty. With 0 missing both packs appear, in
    /// ascending order.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 5, 10, 25, 50, 100 }, new[] { 25, 50, 100 })]
    [InlineData(500, new[] { 5, 10, 25, 50, 100 }, new[] { 100 })]
    [InlineData(0, new[] { 100, 5 }, new[] { 5, 100 })]
    public void TheTokenShortfallOffersTheSmallestPacksThatCoverIt(int missing, int[] packs, int[] shown)
    {
        ShopData.s_tokensList.Clear();
        ShopData.s_tokensList.AddRange(packs.Select(quantity => new ShopData.Tokens
        {
            id = $"t{quantity}",
            old_quantity = quantity,
            new_quantity = quantity,
            hidden = false,
        }));
        // At 1000 this pack would cover every shortfall in the rows, so its absence from the cards
        // shows that hidden packs are skipped.
        ShopData.s_tokensList.Add(new ShopData.Tokens { id = "hidden", new_quantity = 1000, hidden = true });
        var popup = Open<NotEnoughTokensPopup>(Layers.Popup.MM_NotEnoughResources, NotEnoughTokensPopup.Path);
        popup.Init(missing, withSeeOffers: true);

        // Marks t100 as having used its tripling, then runs Init again on the same popup. The
        // first row must now show 75, 150 and 100.
        Profile.AddThreeTimesTokens("t100");
        popup.Init(missing, withSeeOffers: true);
        Assert.Equal(shown.Select(quantity => quantity == 100 ? 100 : 3 * quantity),
            popup.Cards.Where(card => card.Widget.Active).Select(card => card.GetNewQuantity()));
        // The shared list ends up sorted, as 100, 5 becomes 5, 100, but its quantities stay
        // untripled; writing the tripled figures back would multiply them at the next Init.
        Assert.Equal([.. packs.Order(), 1000], ShopData.s_tokensList.Select(pack => pack.new_quantity));
    }

    [Fact]
    public void TheTokenShortfallShowsAPackAsTheShopsTokensGroupDoes()
    {
        ShopData.s_tokensList.Clear();
        ShopData.s_tokensList.AddRange([
            new ShopData.Tokens { id = "bonus", old_quantity = 300, new_quantity = 330, hidden = false },
            new ShopData.Tokens { id = "plain", old_quantity = 0, new_quantity = 500, hidden = false },
        ]);
        var popup = Open<NotEnoughTokensPopup>(Layers.Popup.MM_NotEnoughResources, NotEnoughTokensPopup.Path);
        Profile.ClearThreeTimesTokens();
        popup.Init(10, withSeeOffers: true);
        // Tripling starts from the old quantity, so 300 gives 900 and not 3 × 330 = 990. An old
        // quantity of 0 falls back to the new one: 500 gives 1500.
        Assert.Equal([900, 1500], popup.Cards.Where(card => card.Widget.Active).Select(card => card.GetNewQuantity()));
    }

    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 5, 50 }, true)]
    public void TheTokenShortfallSaysPacksCostMoneyOnlyWhenItShowsPacks(int[] packs, bool noted)
    {
        ShopData.s_tokensList.Clear();
        ShopData.s_tokensList.AddRange(
            packs.Select(quantity => new ShopData.Tokens { id = $"t{quantity}", new_quantity = quantity }));
        var popup = Open<NotEnoughTokensPopup>(Layers.Popup.MM_NotEnoughResources, NotEnoughTokensPopup.Path);
        popup.Init(10, withSeeOffers: true);
        Assert.Equal(noted, TextsOf(popup).Contains(Strings.Get(Str.COSTS_REAL_MONEY)));
    }

    /// <summary>
    /// Two parts short with 4 wild cards uses 2 and leaves no parts. Three parts over uses no wild
    /// card and keeps those 3 parts.
    /// </summary>
    [Theory]
    [InlineData(-2, 4, 2, 0)]
    [InlineData(3, 4, 4, 3)]
    public void AWildCardUpgradeUsesWildCardsOnlyForTheMissingPartsAndKeepsASurplus(
        int beyond, int wild, int wildAfter, int partsAfter)
    {
        var caliber = Armory.CaliberType.BA_ShortRange;
        string key = Profile.GetEquippedWeapon(caliber);
        var weapon = Armory.Instance.GetWeapon(caliber, key);
        var (attribute, rarity) = (weapon.attr_type[0], weapon.rarity);
        int level = Profile.GetWeaponDataFromInventory(caliber, key)!.attr_level[0];
        int required = weapon.levelup_info.attr_parts[level], cost = weapon.levelup_info.GetAttrSoftCurrency(level);
        Profile.ResetPartCurrency(attribute, rarity);
        Profile.AddPartCurrency(attribute, rarity, required + beyond);
        Profile.ResetWildCards(rarity);
        Profile.AddWildCards(rarity, wild);
        // The cost is added before the balance is read, so the upgrade can be paid and must end at
        // exactly coins - cost.
        Profile.AddSoftCurrency(cost);
        long coins = Profile.GetSoftCurrency();
        int called = 0;

        var popup = Open<NotEnoughPartsPopup>(Layers.Popup.MM_NotEnoughParts, NotEnoughPartsPopup.Path);
        popup.Init(attribute, rarity, caliber, key, 0, () => called++);
        popup.WildCardButton();

        Assert.Equal((wildAfter, partsAfter, coins - cost, level + 1, 1),
            (Profile.GetWildCards(rarity), Profile.GetPartCurrency(attribute, rarity), Profile.GetSoftCurrency(),
                Profile.GetWeaponDataFromInventory(caliber, key)!.attr_level[0], called));
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_NotEnoughParts));
    }

    /// <summary>
    /// Length is no real rarity, and its price is 0 rather than an error.
    /// </summary>
    [Theory]
    [InlineData(Armory.RarityType.Common, 5, 28)]
    [InlineData(Armory.RarityType.Rare, 3, 58)]
    [InlineData(Armory.RarityType.Length, 3, 0)]
    public void AnInstantUpgradeCostsMoreForEachFurtherMissingPart(Armory.RarityType rarity, int missing, int price) =>
        Assert.Equal(price, NotEnoughPartsPopup.InstantPrice(rarity, missing));

    /// <summary>The shortfalls' common title keeps a title's size in the narrowest window, beside the close button.</summary>
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void TheShortfallsTitleKeepsItsSizeInTheNarrowestWindow(Language language)
    {
        NarrowestIn(language);
        var popup = Open<NotEnoughCoinsPopup>(Layers.Popup.MM_NotEnoughResources, NotEnoughCoinsPopup.Path);
        popup.Init(1250);
        Host.Step(2);

        // The label is found by its text in the current language, so NarrowestIn has to run before
        // the popup is opened.
        var title = popup.Node.GetAllInChildren<Label>().First(label => label.PlainText == Strings.Get(Str.NOT_ENOUGH_RESOURCES));
        // Allows a tenth of shrinkage: a title set at 40 may be shown at 36, but no smaller.
        Assert.True(title.ShownSize >= title.FontSize * 0.9f,
            $"\"{title.PlainText}\" shrinks to {title.ShownSize} of {title.FontSize}");
    }

    /// <summary>
    /// Three equal weights are 33.3% each; rounded down they add up to 99, and the last slot takes
    /// the missing point and shows 34%.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, "33%,33%,34%")]
    [InlineData(new[] { 50, 30, 20 }, "50%,30%,20%")]
    public void WheelOddsAreWholePercentagesThatAddUpToAHundred(int[] weights, string shown)
    {
        var slots = weights.Select(weight => new RewardData(RewardType.Coins, 0, 10, weight)).ToList();
        var lines = LotteryWheelChangePopup.OddsText(slots, highWheel: false).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The first line is the heading, so it is skipped; the percentage is what follows the
        // colon.
        Assert.Equal(shown, string.Join(",", lines.Skip(1).Select(line => line.Split(": ")[1])));
    }

    /// <summary>
    /// Weights 1, 1 and 2 add up to 4, which gives 25%, 25% and 50%. German puts a non-breaking
    /// space before the percent sign.
    /// </summary>
    [Theory]
    [InlineData(Language.CN, "普通转盘概率展示:\n金币×25: 25%\n卡片(稀有)×3: 25%\n宝箱(白银宝箱)×1: 50%\n")]
    [InlineData(Language.EN, "Lucky wheel odds:\nCoins ×25: 25%\nParts (Rare) ×3: 25%\nSilver Chest ×1: 50%\n")]
    [InlineData(Language.DE,
        "Chancen des Glücksrads:\nMünzen ×25: 25\u00A0%\nTeile (Selten) ×3: 25\u00A0%\nSilbertruhe ×1: 50\u00A0%\n")]
    public void WheelOddsAreComposedInThePlayersLanguage(Language language, string shown)
    {
        Save.Instance.SetGameLanguage(language);
        Strings.Init();
        RewardData[] slots =
        [
            new(RewardType.Coins, 0, 25, 1), new(RewardType.Part, 1, 3, 1),
            new(RewardType.Chest, (int)Gacha.ChestType.Rare, 1, 2),
        ];
        Assert.Equal(shown, LotteryWheelChangePopup.OddsText(slots, highWheel: false));
    }

    [Fact]
    public void TheStandInAdvertisementPaysOnlyOnceItsCountdownHasRunOut()
    {
        QYConstanst.advertiseLocalTime = 3;
        var (rewarded, closed) = (0, 0);
        var early = Open<AdCommonPopup>(Layers.Popup.AdCommonPopup, AdCommonPopup.Path);
        early.Init(() => rewarded++, () => closed++, "no_reward");
        // Runs a little past one second, so that the first tick has surely fallen and 2 of the 3
        // seconds remain. Skipping now closes without a reward.
        Host.Run(1.05f);
        Assert.Equal(2, early.SecondsLeft);
        early.On_ClickSkipAd();
        Assert.Equal((0, 1), (rewarded, closed));

        var full = Open<AdCommonPopup>(Layers.Popup.AdCommonPopup, AdCommonPopup.Path);
        full.Init(() => rewarded++, () => closed++, "no_reward");
        Host.Run(3.1f);
        Assert.Contains(Strings.Get(Str.AD_CLOSE), TextsOf(full));
        full.On_ClickSkipAd();
        // The counters carry over from the early popup: this one adds one reward and one close,
        // giving 1 and 2.
        Assert.Equal((1, 2), (rewarded, closed));
    }

    static IReadOnlyList<PendingTransaction> Queue() => Profile.GetOnlineTransactions();
}
