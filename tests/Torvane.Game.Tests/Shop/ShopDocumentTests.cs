/*
 * Checks the shop data that the local services hand out by loading it the way the game does and
 * reading the results. The constructor parses two JSON documents and puts them into shared
 * singletons and static fields. Most tests then call the inherited Check and look at the static
 * lists of ShopData, while the chest naming test searches the raw JSON instead. Those lists and
 * the chosen tab are static state, so a test sets the tab or the player's progress before Check
 * and reads the lists after it.
 */
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using static Torvane.Shop.ShopData;

namespace Torvane.Tests;

/// <summary>The shop document and the offline store that the local services serve, read as the game reads them.</summary>
public sealed class ShopDocumentTests : CatalogueTest
{
    /// <summary>
    /// Id prefixes of offers that come in one version per price level: four prefixes with six
    /// levels make 24 offers that the document must hold.
    /// </summary>
    static readonly string[] s_triggeredPrefixes = ["UpgradeWeapon_", "ContinuousPlay_", "PayNo_", "FestivalLogin_"];
    static readonly int[] s_priceLevels = [300, 1200, 4000, 7800, 16800, 32800];

    /// <summary>
    /// xUnit builds a new instance for each test case, so the shared configuration is filled again
    /// before every one.
    /// </summary>
    public ShopDocumentTests()
    {
        QYGameServerConfig.GetInstance().ShopData = (JArray)Document("shopData");
        QYGameServerConfig.GetInstance().ShopActivityMoneyData = Document("activityMoney").ToString();
        // Reads back the text stored one line earlier, so the offline store and the server
        // configuration come from the same document.
        CorvaleManager.offlineItemsConfig = RemoteJson.Read<OfflineStore>(QYGameServerConfig.GetInstance().ShopActivityMoneyData);
    }

    /// <summary>
    /// Comments in the JSON are skipped, so they do not become tokens among the data. If the text
    /// is null, the parse throws and the test fails in the constructor.
    /// </summary>
    static JToken Document(string name) =>
        JToken.Parse(
            Assets.ReadText($"services/config/{name}.json")!, new JsonLoadSettings { CommentHandling = CommentHandling.Ignore });

    /// <summary>
    /// Indices into the array of tabs, whose length EveryTabSellsTheSharedGoods checks to be 3. A
    /// new tab needs a new index here.
    /// </summary>
    public static TheoryData<int> TabIndices() => [0, 1, 2];

    /// <summary>An offer that gives one chest calls it by the name it opens under.</summary>
    [Fact]
    public void AChestOfferNamesTheChestItGives()
    {
        // The filter below looks for the English word "Chest", so the language has to be set
        // before the strings are loaded.
        Save.Instance.SetGameLanguage(Language.EN);
        Strings.Init();
        // Takes offers with exactly one reward, a "chest_" one, whose shown name has "Chest" in
        // it. An offer with a name of another kind is left out and not held to the rule.
        var named = Document("shopData").SelectTokens("$..offers[*]")
            .Where(offer => offer["reward"] is JArray { Count: 1 } rewards
                && ((string?)rewards[0]["name"])?.StartsWith("chest_", StringComparison.Ordinal) == true
                && ServerText.Shown((string?)offer["name"]).Contains("Chest", StringComparison.Ordinal))
            .ToList();

        // Assert.All passes on an empty list, so without this line a filter that matches nothing
        // would look like success.
        Assert.NotEmpty(named);
        Assert.All(named, offer => Assert.Contains(
            Gacha.GetChestText(ChestTypeOf((string)offer["reward"]![0]!["name"]!)), ServerText.Shown((string?)offer["name"]),
            StringComparison.OrdinalIgnoreCase));

        static Gacha.ChestType ChestTypeOf(string reward) => ShopInterface.CRM_TranslateChestDefinition(reward).chestType;
    }

    /// <summary>
    /// Runs once per tab: picks the tab, loads the shop and then checks that the goods common to
    /// all tabs are there, in kind, number and order.
    /// </summary>
    [Theory]
    [MemberData(nameof(TabIndices))]
    public void EveryTabSellsTheSharedGoods(int tab)
    {
        Assert.Equal(3, QYGameServerConfig.GetInstance().ShopData.Count);
        ShopTab.clickTabIndex = tab;
        Check(online: true, offline: true);

        Assert.Equal([BattlePassTypes.BattlePassPremium, BattlePassTypes.BattlePassPremiumPlus],
            s_BattlePassList.Select(pass => pass.type));
        Assert.Equal([PassLevelTypes.PassCheckPremium, PassLevelTypes.PassCheckPremiumPlus],
            s_PassCheckList.Select(pass => pass.type));
        // The highest tier on sale has to agree with the piggy bank's own limit, so changing one
        // without the other fails here.
        Assert.Equal(PiggyBank.Instance.GetMaxTier(), GetMaxPiggyTier());
        Assert.Equal(6, s_tokensList.Count);
        Assert.NotEmpty(s_coinsList);
        Assert.NotEmpty(s_boostersList);
        Assert.NotEmpty(s_collectiblesList);
        Assert.All(s_chestList, chest => Assert.Equal(PaymentType.Tokens, chest.payment_type));
        Assert.Equal(4, s_chestList.Count);

        // For each prefix, all six price levels must find an offer. With one level missing from
        // the document the count would be 5.
        foreach (string prefix in s_triggeredPrefixes)
            Assert.Equal(s_priceLevels.Length, GetOnlineOfferStartWithIdAndMoney(prefix, [.. s_priceLevels]).Count);
        // A missing offer gives null, which differs from TimeLimitArena, so absence and a wrong
        // type both fail here.
        foreach (string id in new[] { "timeLimitOffers_Arena1", "timeLimitOffers_Arena4", "timeLimitOffers_Arena5" })
            Assert.Equal(OfferType.TimeLimitArena, GetOnlineOfferById(id)?.offer_type);
        string[] prefixes =
            ["seasonReset_", "NoPayMoney", "NoUpgradeBaAtt", "NoUpgradeSaAtt", "NoUpgradeBaWea", "NoUpgradeSaWea", "mOneDayCard"];
        foreach (string prefix in prefixes)
            Assert.NotNull(GetOnlineOfferStartWithId(prefix));
        Assert.Contains(s_onlineOfferList, offer => offer.offer_type == OfferType.LifetimeCard);

        IEnumerable<ShopData.Item> tagged = [.. s_tokensList, .. s_onlineOfferList, .. s_chestList];
        // Proves that at least one item carries a tag, since the check that follows would pass on
        // none.
        Assert.Contains(tagged, item => item.ql_customTag != "");
        // Ties the document to the assets: a tag whose sprite cannot be found fails, so a new tag
        // needs its picture too.
        Assert.All(tagged.Where(item => item.ql_customTag != ""),
            item => Assert.NotNull(Sprites.Find(ShopElement.PartnerTagSpritePath(item.ql_customTag))));

        // Both bounds are exclusive and compare the enum's numeric values. A group added between
        // FirstPurchaseBonus and DailyDeals is therefore required to have an offer as well.
        var groups = s_onlineOfferList.Select(offer => offer.group).ToHashSet();
        var offerGroups = Enum.GetValues<ShopDesignConfig.Groups>()
            .Where(group => group is > ShopDesignConfig.Groups.FirstPurchaseBonus and < ShopDesignConfig.Groups.DailyDeals);
        Assert.All(offerGroups, group => Assert.Contains(group, groups));
    }

    /// <summary>
    /// Compares the rewards written in each offer with those the game makes of them, for a player
    /// whose progress is opened up before the shop is loaded.
    /// </summary>
    [Fact]
    public void EveryOfferShowsAllItsRewardsToAPlayerWhoHasEveryCaliber()
    {
        Profile.SetNewTournamentEnrolledFirstTime();
        Profile.SetUnlockedArenas(12);
        Profile.SetHuntingModeUnlocked(true);
        Check(online: true, offline: true);
        // Counts by index because GetRewardsFromOffer takes the offer's place in the list along
        // with the offer.
        for (int i = 0; i < s_onlineOfferList.Count; i++)
        {
            var offer = s_onlineOfferList[i];
            var rewards = GetRewardsFromOffer(offer, i);
            Assert.True(offer.items.Count == rewards.Count, offer.id);
            // Length is the end marker of the enum and not a real reward type. Apart from
            // collectibles, which may have no amount, a reward needs an intKey of at least 1.
            Assert.DoesNotContain(rewards, reward => reward.type == PlayerProfile.RewardCardType.Length
                || reward.type != PlayerProfile.RewardCardType.Collectible && reward.intKey <= 0);
        }
    }

    [Fact]
    public void TheStoreHasItsPremiumEntriesAndTheCategoriesThatTheGameReads()
    {
        Check();
        // The sequence is compared in order, so the entry paid with money has to come before the
        // one paid with tokens.
        Assert.Equal([PaymentType.Money, PaymentType.Tokens], s_ScoreAttackList.Select(entry => entry.payment_type));
        Assert.Equal([PaymentType.Money, PaymentType.Tokens], s_BlackjackPremiumEntryList.Select(entry => entry.payment_type));

        var store = CorvaleManager.offlineItemsConfig!;
        foreach (var category in new[] { "survival_energy", "hunting_energy", "weapon_energy", "roll_perk", "weapon" })
            Assert.NotEmpty(store.GetItemsWithCategory(category));
        // Counts different categories and not items, so several items of one category add 1.
        Assert.Equal(6, store.GetCollectibles().Select(item => item.Category).Distinct().Count());
        // A category and item id that translate to the end marker Length match no collectible
        // type, and the test rejects them.
        Assert.All(store.GetCollectibles(), item => Assert.NotEqual(Collectibles.Type.Length,
            ShopInterface.CRM_TranslateCollectibleDefinition(item.Category, item.Item.ItemId!).type));
    }
}
