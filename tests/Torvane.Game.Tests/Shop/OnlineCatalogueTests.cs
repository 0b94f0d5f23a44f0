/*
 * Builds the online catalogue and checks the static ShopData lists, the pending flag and the
 * number of builds. A refresh request only sets the flag; the main-thread check does the build,
 * clears the flag on success and raises the event that Builds counts. Tests therefore write tabs,
 * choose one through clickTabIndex and call Check. Several call it twice to show that a build
 * replaces the lists instead of adding to them.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using static Torvane.Shop.ShopData;

namespace Torvane.Tests;

public sealed class OnlineCatalogueTests : CatalogueTest
{
    [Fact]
    public void RequestsBeforeACheckGiveOneBuild()
    {
        Tabs("""{ "money": { "token": [] } }""");
        // With the request inside Check this makes three before the first main-thread check, yet
        // they give one build. The second check finds nothing pending, so Builds stays at 1.
        ShopInterface.RefreshOnlineData("a");
        ShopInterface.RefreshOnlineData(null);
        Check();
        ShopInterface.MainThreadCheckForUpdates();
        Assert.Equal((1, true, false), (Builds, s_hasOnlineItems, ShopInterface.s_newOnlineData));
    }

    [Fact]
    public void PassesAndPiggyBanksComeFromTheFirstTabAndTheRestFromTheSelectedOne()
    {
        string passes = """
            "battlepass": [{ "type": 0, "new_quantity": 1, "new_price": 600, "id": "bp" },
                           { "type": 2, "new_quantity": 5, "new_price": 1999, "id": "bp_plus" }],
            "trophypass": [{ "type": 1, "new_quantity": 1, "new_price": 1200, "id": "tp",
                             "reward": [{ "name": "tokens", "num": 50 }] }],
            "piggyBank": [{ "id": "piggy", "quantity": 1, "new_price": 300 }]
            """;
        string token = """{ "id": "t0", "new_quantity": 1, "old_quantity": 0, "new_price": 1 }""";
        // The first tab holds its "money" as JSON text in a string and the third as an object, so
        // both forms are read. The second has no "money" at all.
        Tabs(new JObject { ["money"] = $"{{ {passes}, \"token\": [{token}] }}" },
            JToken.Parse("""{ "chests": [] }"""),
            JToken.Parse("""
                { "money": { "token": [{ "id": "a", "new_quantity": 60, "old_quantity": 0, "new_price": 600 },
                                       { "id": "b", "new_quantity": 1, "old_quantity": 1, "new_price": 648 }] } }
                """));
        ShopTab.clickTabIndex = 2;
        Check();
        Check();

        // Prices are in hundredths and trailing zeros are dropped: 600 becomes 6元 and 1999 becomes
        // 19.99元.
        Assert.Equal([(BattlePassTypes.BattlePassPremium, "6元"), (BattlePassTypes.BattlePassPremiumPlus, "19.99元")],
            s_BattlePassList.Select(pass => (pass.type, pass.new_display_price)));
        Assert.Equal((PassLevelTypes.PassCheckPremiumPlus, 1), (s_PassCheckList[0].type, s_PassCheckList[0].items.Count));
        Assert.Single(s_piggyBankList);
        // The image name is the pack's position counted from 1. The first tab's "t0" is absent,
        // since tokens come from the selected tab.
        Assert.Equal([("a", "1", "6元"), ("b", "2", "6.48元")],
            s_tokensList.Select(pack => (pack.id, pack.image_name, pack.new_display_price)));
        Assert.All(s_tokensList, pack => Assert.False(pack.hidden));

        // A tab without "money" empties the token list, while the passes are still read from the
        // first tab.
        ShopTab.clickTabIndex = 1;
        Check();
        Assert.Empty(s_tokensList);
        Assert.Equal(2, s_BattlePassList.Count);
    }

    [Fact]
    public void TheChainedOfferIsPricedByStepFromTheFirstTab()
    {
        // The steps are listed out of order on purpose: "quantity" holds the step number, and
        // pricing must go by it.
        string steps = """
            "chainIap": [{ "id": "step_2", "quantity": 2, "new_price": 600, "old_price": 1200, "name": "Second" },
                { "id": "step_1", "quantity": 1, "new_price": 0 }]
            """;
        Tabs($"{{ \"money\": {{ {steps} }} }}",
            """{ "money": { "chainIap": [{ "id": "other", "quantity": 1, "new_price": 1 }] } }""");
        // The selected tab has a chain of its own, which must be ignored in favour of the first
        // tab's.
        ShopTab.clickTabIndex = 1;
        Check();
        Check();
        // The list keeps the server's order. A step without an old price shows an empty text, not
        // 0元.
        Assert.Equal([("step_2", 2, "6元", "12元", false), ("step_1", 1, "0元", "", false)],
            s_chainIapOffers.Select(step =>
                (step.id, step.quantity, step.new_display_price, step.old_display_price, step.hidden)));

        // The event has three steps but the shop prices only two, which leaves the third without a
        // match.
        var chain = new ChainIapTLE
        {
            RegenerateOffers = true,
            VekTemplate = RemoteJson.Read<GenericVekTemplate>("""
                {event_tuning: {chainedIapList: {value: [{sub: {content: {value: [{id: 'coins', value: 50}]}}},
                    {sub: {content: {value: [{id: 'tokens', value: 5}]}}},
                    {sub: {content: {value: [{id: 'tokens', value: 9}]}}}]}}}
                """),
        };
        chain.Update();
        // The first step takes the shop entry with quantity 1, at price 0, and the second the one
        // with quantity 2, at 600. The third finds none, so it gets an empty id, a price of -1 and
        // is hidden.
        Assert.Equal([("step_1", 0f, false), ("step_2", 600f, false), ("", -1f, true)],
            chain.chainOffers.Select(offer => (offer.id, offer.new_price, offer.hidden)));
        Assert.Equal(("Second", "step_2"), (chain.chainOffers[1].name, chain.chainOffers[1].item_name_id));
    }

    [Fact]
    public void OfferFieldsFollowTheirType()
    {
        // Offer already writes "offerType": "Normal"; the repeated member in "dated" and "weekly"
        // comes later and wins.
        Tabs($$"""
            { "money": { "offer": [
                {{Offer("dated", """
                    , "offerType": "TimeLimitDate", "startTime": 100, "endTime": 200, "remaining": 2, "old_price": 1200,
                      "pay_type": 2
                    """)}},
                {{Offer("plain", """, "startTime": 100, "endTime": 200, "startWeek": 1, "endWeek": 2""")}},
                {{Offer("weekly", """
                    , "offerType": "3", "offerGroup": "WeekOffers", "startWeek": 5, "endWeek": 6, "qyChestType": "Weapon"
                    """)}}
            ] } }
            """);
        Check();

        var (dated, plain, weekly) = (s_onlineOfferList[0], s_onlineOfferList[1], s_onlineOfferList[2]);
        Assert.Equal((100L, 200L, 200L, 2, PaymentType.Tokens, "12元"),
            (dated.startTime, dated.endTime, dated.end_promotion_date, dated.remaining, dated.payment_type,
                dated.old_display_price));
        // A Normal offer ignores the times and weeks it is given and keeps -1 for each. A missing
        // old price gives 0 with an empty text, and a missing stock gives null.
        Assert.Equal((-1L, -1L, -1, -1, 0f, "", null),
            (plain.startTime, plain.endTime, plain.startWeek, plain.endWeek, plain.old_price, plain.old_display_price,
                plain.remaining));
        // The offer type may also be a number in quotes: "3" is read as TimeLimitWeek.
        Assert.Equal((OfferType.TimeLimitWeek, ShopDesignConfig.Groups.WeekOffers, 5, 6, QYChestType.Weapon),
            (weekly.offer_type, weekly.group, weekly.startWeek, weekly.endWeek, weekly.qYChestType));
        Assert.Equal([("coins", 500)], plain.items);
    }

    /// <summary>
    /// Names must match exactly, including case, and a number must belong to a defined type. An
    /// offer that fails this is skipped alone, so "next" is still listed.
    /// </summary>
    [Theory]
    [InlineData("\"offerType\": \"DailyLimitX\"")]
    [InlineData("\"offerType\": \"dailyLimit\"")]
    [InlineData("\"offerType\": \"99\"")]
    [InlineData("\"offerType\": null")]
    [InlineData("\"offerGroup\": \"Specials\"")]
    [InlineData("\"qyChestType\": \"Rare\"")]
    public void AnOfferOfAnUnknownKindIsLeftOut(string member)
    {
        Tabs($$"""{ "money": { "offer": [{{Offer("odd", ", " + member)}}, {{Offer("next")}}] } }""");
        Check();
        Assert.Equal(["next"], s_onlineOfferList.Select(offer => offer.id));
    }

    /// <summary>
    /// Unlike an unknown kind, a broken shape stops the whole build: a missing required member, a
    /// quantity that is not a number, an object where a list or id belongs, or unreadable text. The
    /// old price may be left out, but an explicit null is refused.
    /// </summary>
    [Theory]
    [InlineData("""
        { "money": { "offer": [{ "offerType": "Normal", "offerGroup": "Offers", "new_price": 1, "reward": [] }] } }
        """)]
    [InlineData("""
        { "money": { "offer": [{ "offerType": "Normal", "offerGroup": "Offers", "big_offer": true, "new_price": 1 }] } }
        """)]
    [InlineData("""
        { "money": { "offer": [{ "offerType": "TimeLimitArena", "offerGroup": "Offers", "big_offer": true, "new_price": 1,
                                 "reward": [] }] } }
        """)]
    [InlineData("""{ "money": { "token": [{ "id": "a", "new_quantity": "many", "old_quantity": 0, "new_price": 1 }] } }""")]
    [InlineData("""
        { "money": { "token": [{ "id": "a", "new_quantity": 1, "old_quantity": 0, "new_price": 1, "old_price": null }] } }
        """)]
    [InlineData("""{ "money": { "token": [{ "id": { }, "new_quantity": 1, "old_quantity": 0, "new_price": 1 }] } }""")]
    [InlineData("""{ "money": { "token": { } } }""")]
    [InlineData("""{ "money": { "token": [7] } }""")]
    [InlineData("""{ "money": "{ broken" }""")]
    public void AMalformedCatalogueFailsTheBuildAndIsTriedAgain(string shop)
    {
        Tabs(shop);
        Assert.ThrowsAny<JsonException>(() => Check());
        // No event was raised and the flag is still set, so the next check will try again.
        Assert.Equal((0, false, true), (Builds, s_hasOnlineItems, ShopInterface.s_newOnlineData));

        Tabs("""{ "money": { } }""");
        // No new refresh is requested here; the flag left by the failed build is enough to start
        // this one.
        ShopInterface.MainThreadCheckForUpdates();
        Assert.Equal((1, true, false), (Builds, s_hasOnlineItems, ShopInterface.s_newOnlineData));
    }

    [Fact]
    public void ATabThatIsNotThereFailsTheBuildAndNoTabsYetWaits()
    {
        // With no tabs loaded, the check neither throws nor builds, and the request stays pending
        // until tabs arrive.
        Check();
        Assert.Equal((0, true), (Builds, ShopInterface.s_newOnlineData));
        Tabs("""{ "money": { } }""");
        // Once tabs exist, an index beyond them is an error: there is one tab, so index 1 throws.
        ShopTab.clickTabIndex = 1;
        Assert.ThrowsAny<JsonException>(() => Check());
    }

    [Fact]
    public void StoreEntriesAreReadAfreshEachBuild()
    {
        Tabs("""{ }""");
        // These entries come from the store configuration instead of the shop tabs, which are left
        // empty. The "bj" entry names its category twice and must still be listed once, and the
        // "weapon" entry has no billing methods, which must not fail the build.
        CorvaleManager.offlineItemsConfig = RemoteJson.Read<OfflineStore>("""
            { "items": [
                { "category": ["score_attack"], "_id": "sa",
                  "billing_methods": { "store": { "price": [{ "price": 50 }], "type": "2", "name": "Entry" } } },
                { "category": ["blackjack", "blackjack"], "_id": "bj",
                  "billing_methods": { "store": { "price": [{ "price": 600 }], "type": "0" } } },
                { "category": ["weapon"], "_id": "w" }
            ] }
            """);
        Check();
        Check();
        var entry = s_ScoreAttackList.Single();
        // A token price is shown as it stands, so 50 stays "50" and is not divided by 100 as money
        // is. The quantity is not in the entry and becomes 1.
        Assert.Equal(("sa", PaymentType.Tokens, "50", 1),
            (entry.id, entry.payment_type, entry.new_display_price, entry.quantity));
        var premium = s_BlackjackPremiumEntryList.Single();
        Assert.Equal(("bj", PaymentType.Money), (premium.id, premium.payment_type));
        Assert.Single(GetScoreAttackListOffline());
    }

    /// <summary>
    /// A pack counts as a promotion when it has an old quantity, as with 100 against 120, or an old
    /// price, as with 900 against 600. With an old quantity of 0 and no old price it does not.
    /// </summary>
    [Theory]
    [InlineData("""{ "offer": [OFFER] }""", true)]
    [InlineData("""{ "token": [{ "id": "a", "new_quantity": 120, "old_quantity": 100, "new_price": 600 }] }""", true)]
    [InlineData("""{ "token": [{ "id": "a", "new_quantity": 120, "old_quantity": 0, "new_price": 600 }] }""", false)]
    [InlineData("""
        { "token": [{ "id": "a", "new_quantity": 120, "old_quantity": 0, "new_price": 600, "old_price": 900 }] }
        """, true)]
    public void PromotionsAreFound(string money, bool promotion)
    {
        // Attribute arguments must be constants, so the row carries the word OFFER and the
        // generated offer is put in its place here.
        Tabs($$"""{ "money": {{money.Replace("OFFER", Offer("sale", ", \"old_price\": 1000"))}} }""");
        Check();
        Assert.Equal(promotion, s_hasOnlinePromo);
    }
}
