// Writes the shop's tabs and the offline store from the price lists below.
// Run it from the repository's root: dotnet run tools/tables/shop.cs
#:property PublishAot=false
#:property InvariantGlobalization=true

using System.Text.Json;
using System.Text.Json.Nodes;

// Money prices are in hundredths of the currency unit. The tabs open at these best trophy counts, and their coin packs
// grow with the entry fees of the arenas that the tab's players reach.
(int Trophies, int CoinsPerToken)[] tabs = [(0, 10), (400, 30), (1880, 80)];

// Each tab's label: the name of a text of the game, which the shop shows in the player's language.
string[] tabNames = ["SHOP_TAB_STARTER", "SHOP_TAB_PRO", "SHOP_TAB_ELITE"];

// The partner's cards are told apart by their titles, as the offer popup names the removal of advertisements that they bring.
Dictionary<string, string> titles = new() { ["month_card"] = "月卡", ["lifetime_card"] = "终身卡" };

// Every other offer is titled by the name of a text of the game, which the shop shows in the player's language.
foreach (var (id, text) in new[]
{
    ("starter_pack", "STARTER_PACK"), ("seasonReset_pack", "NEW_SEASON_PACK"), ("rifle_bundle", "RIFLE_BUNDLE"),
    ("event_supplies", "EVENT_SUPPLIES"), ("daily_value_pack", "DAILY_VALUE_PACK"), ("weekend_pack", "WEEKEND_PACK"),
    ("month_pack", "MONTH_PACK"), ("war_chamber_pack", "WAR_CHAMBER_PACK"), ("mOneDayCard", "ONE_DAY_CARD"),
    ("chest_deal_tokens", "CHEST_DEAL"), ("chest_deal_coins", "CHEST_DEAL"), ("daily_value_coins", "DAILY_TOKENS"),
    ("collectible_deal_coins", "COLLECTIBLE_DEAL"), ("NoPayMoney_welcome", "WELCOME_GIFT"),
    ("NoUpgradeBaAtt_parts", "BOLT_ACTION_PARTS"),
    ("NoUpgradeSaAtt_parts", "SEMI_AUTO_PARTS"), ("NoUpgradeBaWea_cards", "BOLT_ACTION_BLUEPRINTS"),
    ("NoUpgradeSaWea_cards", "SEMI_AUTO_BLUEPRINTS"),
})
    titles[id] = $"SHOP_OFFER_{text}";

// The levels at which a triggered offer is priced; the partner picks the ones that fit a player's spending.
int[] priceLevels = [300, 1200, 4000, 7800, 16800, 32800];

// Tokens bought for money: price, amount before the bonus, amount granted, ribbon.
(int Price, int Base, int Granted, string Ribbon)[] tokenPacks =
[
    (600, 60, 60, ""), (3000, 300, 330, ""), (6800, 680, 780, "popular"),
    (12800, 1280, 1500, ""), (32800, 3280, 4000, "bestvalue"), (64800, 6480, 8500, "bestdeal"),
];

// The prices of the chained offer's steps, in order; a step with no price is free.
int[] chainSteps = [0, 600, 1200, 3000, 6800, 12800];

// Chests for tokens: the kind, its price, and the ribbon.
(string Kind, int Price, string Ribbon)[] chests =
[
    ("chest_rare", 60, ""), ("chest_epic", 180, "popular"), ("chest_legendary", 480, ""), ("chest_champions", 900, "bestvalue"),
];

// The chest that comes with a bonus, which the home screen offers: its kind, and what the bonus adds.
(string Kind, string Type, string Item, int Count) bonusChest = ("chest_legendary", "extra", "part_Epic", 3);

// Coins for tokens, at a tab's rate; the bigger packs give a little more for each token.
(string Text, int Tokens, double Bonus)[] coinPacks =
    [("COIN_PACK_SMALL", 20, 1), ("COIN_PACK_MEDIUM", 100, 1.1), ("COIN_PACK_LARGE", 450, 1.2), ("COIN_PACK_HUGE", 1000, 1.3)];

(string Type, int Quantity, int Price)[] boosters =
[
    ("SmartEye", 3, 30), ("SmartEye", 10, 90), ("eVisor", 3, 45), ("eVisor", 10, 130),
    ("ARVision", 3, 60), ("ARVision", 10, 170), ("CyberEye", 3, 80), ("CyberEye", 10, 220),
];

(string Type, string Id, int Price)[] collectibles =
[
    ("Bullet", "Bullet_05", 150), ("Target", "Target_04", 150), ("Effect", "Effect_03", 200),
    ("Reticle", "Reticle_06", 250), ("Emoji", "Emoji_08", 120), ("Text", "Text_05", 120),
];

const long Always = 0, Forever = 4102444800;
const int ThreeDays = 259200, TwoDays = 172800;

var shop = new JsonArray([.. tabs.Select((tab, index) => Tab(index, tab.Trophies, tab.CoinsPerToken))]);
Write("shopData",
    "One entry for each tab of the shop, by the best trophy count at which it opens. Written by tools/tables/shop.cs.", shop);
Write("activityMoney",
    "The items paid with in-game currencies whose prices are set here. Written by tools/tables/shop.cs.", Store());

JsonObject Tab(int index, int trophies, int coinsPerToken) => new()
{
    ["tabName"] = tabNames[index],
    ["maxTrophies"] = trophies,
    ["shop"] = new JsonObject
    {
        ["money"] = Money(index, coinsPerToken),
        ["chests"] = new JsonArray([.. chests.Select((chest, i) => WithBonus(WithTag(Entry(
            ("id", $"shop_{chest.Kind}"), ("sort_idx", i), ("new_price", chest.Price), ("image_type", chest.Kind)),
            chest.Ribbon == "popular" ? "hot" : ""), chest.Kind))]),
        // Bundles paid with in-game currency or by watching advertisements.
        ["offers"] = new JsonArray(Entry(
            ("id", "ads_rare_chest"), ("pay_type", 4), ("new_price", 3), ("name", "SHOP_OFFER_FREE_SILVER_CHEST"),
            ("description", "SHOP_OFFER_FREE_SILVER_CHEST_DESCR"), ("reward", Rewards(("chest_rare", 1))))),
        ["coins"] = new JsonArray([.. coinPacks.Select((pack, i) => Entry(
            ("id", $"coins_{i + 1}"), ("sort_idx", i), ("name_str", pack.Text), ("new_price", pack.Tokens),
            ("image_name", $"{i + 1}"), ("new_quantity", (int)Math.Round(pack.Tokens * coinsPerToken * pack.Bonus / 10) * 10)))]),
        ["boosters"] = new JsonArray([.. boosters.Select((booster, i) => Entry(
            ("id", $"booster_{booster.Type}_{booster.Quantity}"), ("sort_idx", i), ("new_price", booster.Price),
            ("type", booster.Type), ("quantity", booster.Quantity)))]),
        ["collectible"] = new JsonArray(
            [.. collectibles.Select(item => Entry(("type", item.Type), ("id", item.Id), ("new_price", item.Price)))]),
    },
};

JsonObject Money(int tab, int coinsPerToken)
{
    var money = new JsonObject
    {
        ["battlepass"] = new JsonArray(
            Entry(("type", 0), ("new_quantity", 0), ("new_price", 3000), ("id", "battlepass_premium"), ("name", "Premium Pass")),
            Entry(("type", 1), ("new_quantity", 10), ("new_price", 6800), ("id", "battlepass_premium_plus"),
                ("name", "Premium Pass Plus"))),
        ["trophypass"] = new JsonArray(
            Entry(("type", 0), ("new_quantity", 0), ("new_price", 3000), ("id", "passcheck_premium"), ("name", "Trophy Pass")),
            Entry(("type", 1), ("new_quantity", 0), ("reward", Rewards(("tokens", 300))), ("new_price", 6800),
                ("id", "passcheck_premium_plus"), ("name", "Trophy Pass Plus"))),
        // A tier's number is one more than the bank's tier; the first bank is free, so its price is never asked.
        ["piggyBank"] = new JsonArray([.. new[] { 300, 600, 1200, 3000, 6800, 12800 }.Select((price, i) => Entry(
            ("id", $"piggy_bank_{i + 1}"), ("quantity", i + 1), ("new_price", price), ("name", "Piggy Bank")))]),
        // The chained offer's steps by number; the live event says what each holds. The first is free.
        ["chainIap"] = new JsonArray([.. chainSteps.Select((price, i) => Entry(
            ("id", $"chain_step_{i + 1}"), ("quantity", i + 1), ("new_price", price)))]),
        ["token"] = new JsonArray([.. tokenPacks.Select(pack => WithTag(Entry(
            ("id", $"tokens_{pack.Granted}"), ("new_quantity", pack.Granted), ("old_quantity", pack.Base),
            ("popular", pack.Ribbon), ("new_price", pack.Price), ("name", $"{pack.Granted} Tokens")),
            pack.Ribbon == "popular" ? "hot" : ""))]),
        ["offer"] = new JsonArray([.. Offers(tab, coinsPerToken)]),
    };
    return money;
}

IEnumerable<JsonObject> Offers(int tab, int coinsPerToken)
{
    int coins(int tokens) => tokens * coinsPerToken;

    yield return WithTag(Offer("starter_pack", "TimeLimitDate", "Offers", 600,
        big: true, old: 1800, remaining: 1, lifeLimit: true,
        window: (Always, Forever), ribbon: "fp", rewards: [("tokens", 120), ("coins", coins(100)), ("chest_rare", 1)]), "new");
    yield return Offer("seasonReset_pack", "Normal", "Offers", 1200, remaining: 1, shortcut: ("monthly_offer", 0),
        rewards: [("tokens", 150), ("chest_epic", 1)]);
    yield return Offer("rifle_bundle", "Normal", "Offers", 3000,
        big: true, old: 6000, ribbon: "2x", shortcut: ("premium_weapons", 2),
        rewards: [("BA_RifleBody_Thistle", 20), ("SA_RifleBody_Hornet", 20), ("coins", coins(200))]);
    yield return Offer("event_supplies", "Normal", "Offers", 1800,
        rewards: [("Tournament_Ticket", 3), ("Hunting_Energy_TLE", 5), ("coins", coins(60))]);
    yield return Offer("daily_value_pack", "DailyLimit", "DailyOffers", 100, remaining: 1,
        rewards: [("tokens", 15), ("coins", coins(20))]);
    yield return Offer("weekend_pack", "TimeLimitWeek", "WeekOffers", 3000, remaining: 2, week: (5, 6), old: 4500,
        rewards: [("tokens", 300), ("chest_epic", 1)]);
    yield return Offer("month_pack", "TimeLimitDate", "MonthOffers", 6800, remaining: 1, window: (Always, Forever), big: true,
        rewards: [("tokens", 700), ("chest_legendary", 1), ("booster_CyberEye", 5)]);
    yield return Offer("war_chamber_pack", "Normal", "WarChamber", 12800, big: true, remaining: 1, shortcut: ("pro_champion", 1),
        rewards: [("tokens", 1300), ("chest_champions", 1), ("WildCard_Epic", 5)]);
    yield return Offer("mOneDayCard", "Normal", "MonthlyCardAndLifetimeCard", 600, remaining: 1, rewards: [("tokens", 80)]);
    yield return Offer("month_card", "MonthlyPassCard", "MonthlyCardAndLifetimeCard", 3000, rewards: [("tokens", 300)]);
    yield return Offer("lifetime_card", "LifetimeCard", "MonthlyCardAndLifetimeCard", 19800, rewards: [("tokens", 2000)]);
    yield return Offer("chest_deal_tokens", "DailyLimit", "LimitCountChestByToken", 150, pay: 2, remaining: 3,
        rewards: [("chest_epic", 1)]);
    yield return Offer("chest_deal_coins", "DailyLimit", "LimitCountChestByCoin", coins(50), pay: 1, remaining: 3,
        rewards: [("chest_rare", 1)]);
    yield return Offer("daily_value_coins", "DailyLimit", "DailyValueOffersByCoin", coins(15), pay: 1, remaining: 1,
        rewards: [("tokens", 10)]);
    yield return Offer("collectible_deal_coins", "DailyLimit", "LimitCountCollectiblesByCoin", coins(40), pay: 1, remaining: 1,
        rewards: [("Customizations_Bullets_Bullet_07", 1)]);

    // Offers for players who have not paid or not upgraded yet, open as long as that lasts.
    yield return Offer("NoPayMoney_welcome", "TimeLimitDate", "TimeLimitOffers", 100,
        remaining: 1, window: (Always, Forever), lifeLimit: true, rewards: [("tokens", 60), ("coins", coins(50))]);
    yield return Offer("NoUpgradeBaAtt_parts", "TimeLimitDate", "TimeLimitOffers", 600,
        remaining: 1, window: (Always, Forever), lifeLimit: true, rewards: [("PBA_Zoom_Rare", 4), ("PBA_stability_Rare", 4)]);
    yield return Offer("NoUpgradeSaAtt_parts", "TimeLimitDate", "TimeLimitOffers", 600,
        remaining: 1, window: (Always, Forever), lifeLimit: true, rewards: [("PSA_power_Rare", 4), ("PSA_recoil_Rare", 4)]);
    yield return Offer("NoUpgradeBaWea_cards", "TimeLimitDate", "TimeLimitOffers", 600,
        remaining: 1, window: (Always, Forever), lifeLimit: true, rewards: [("BA_RifleBody_Wren", 10), ("coins", coins(30))]);
    yield return Offer("NoUpgradeSaWea_cards", "TimeLimitDate", "TimeLimitOffers", 600,
        remaining: 1, window: (Always, Forever), lifeLimit: true, rewards: [("SA_RifleBody_Cricket", 10), ("coins", coins(30))]);

    // Opened for a while by what happens in a player's history.
    (string Id, int Price, (string, int)[] Rewards)[] arenaOffers =
    [
        ("timeLimitOffers_Arena1", 600, [("tokens", 80), ("chest_rare", 1)]),
        ("timeLimitOffers_Arena4", 1200, [("tokens", 160), ("chest_epic", 1)]),
        ("timeLimitOffers_Arena5", 3000, [("tokens", 400), ("chest_legendary", 1)]),
    ];
    foreach (var (id, price, rewards) in arenaOffers)
    {
        titles[id] = $"SHOP_OFFER_ARENA_{id[^1]}_PACK";
        yield return Offer(id, "TimeLimitArena", "TimeLimitOffers", price, big: true, period: ThreeDays, rewards: rewards);
    }

    foreach (var (prefix, title, rewardOf) in new (string, string, Func<int, (string, int)[]>)[]
    {
        ("UpgradeWeapon_", "SHOP_OFFER_UPGRADE_KIT",
            level => [("coins", coins(level / 10)), ("WildCard_Rare", Math.Max(2, level / 400))]),
        ("ContinuousPlay_", "SHOP_OFFER_MARATHON_PACK", level => [("tokens", level / 8), ("chest_rare", 1 + level / 8000)]),
        ("PayNo_", "SHOP_OFFER_COMEBACK_DEAL", level => [("tokens", level / 7), ("coins", coins(level / 20))]),
        ("FestivalLogin_", "SHOP_OFFER_FESTIVAL_PACK", level => [("tokens", level / 8), ("chest_epic", 1 + level / 16000)]),
    })
    {
        foreach (int level in priceLevels)
        {
            titles[$"{prefix}{level}"] = title;
            yield return Offer($"{prefix}{level}", "TimeLimitArena", "TimeLimitOffers", level,
                period: TwoDays, rewards: rewardOf(level));
        }
    }
}

JsonObject Offer(
    string id, string type, string group, int price, (string, int)[] rewards,
    bool big = false, int old = 0, int? remaining = null,
    bool lifeLimit = false, (long Start, long End)? window = null, (int Start, int End)? week = null, int? period = null,
    string ribbon = "", int pay = 0, (string Image, int Order)? shortcut = null)
{
    var offer = Entry(("offerType", type), ("offerGroup", group), ("id", id), ("big_offer", big), ("reward", Rewards(rewards)),
        ("ribbon_type", ribbon), ("new_price", price), ("name", titles.GetValueOrDefault(id) ?? Title(id)), ("description", ""));
    if (old > 0)
        offer["old_price"] = old;
    if (pay != 0)
        offer["pay_type"] = pay;
    if (remaining is { } count)
        offer["remaining"] = count;
    if (lifeLimit)
        offer["is_life_limit"] = true;
    if (window is { } dates)
        (offer["startTime"], offer["endTime"]) = (dates.Start, dates.End);
    if (week is { } days)
        (offer["startWeek"], offer["endWeek"]) = (days.Start, days.End);
    if (period is { } seconds)
        offer["period"] = seconds;
    // The picture and place of the offer on the home screen's offer column. The column stops at the first offer that has
    // nothing to show, as one whose rifles are of a caliber the player has not reached.
    if (shortcut is { } mainMenu)
        (offer["mm_image"], offer["mm_sort_idx"]) = (mainMenu.Image, mainMenu.Order);
    return offer;
}

JsonObject Store()
{
    List<JsonObject> items =
    [
        StoreItem("score_attack_premium", "score_attack", "ScoreAttack_Entry", 0, 600),
        StoreItem("score_attack_premium_tokens", "score_attack", "ScoreAttack_Entry", 2, 60),
        StoreItem("blackjack_premium", "blackjack", "BlackjackPremium_Entry", 0, 600),
        StoreItem("blackjack_premium_tokens", "blackjack", "BlackjackPremium_Entry", 2, 60),
        StoreItem("survival_energy_1", "survival_energy", "survival_energy", 2, 5),
        StoreItem("hunting_energy_1", "hunting_energy", "Hunting_Energy_TLE", 2, 5),
        StoreItem("weapon_energy_rare", "weapon_energy", "weapon_energy", 2, 10),
        StoreItem("roll_perk", "roll_perk", "roll_perk", 2, 25),
        StoreItem("weapon_BA_RifleBody_Thistle", "weapon", "BA_RifleBody_Thistle", 2, 250),
    ];
    string[] kinds = ["target", "effect", "bullet", "emoji", "text", "reticle"];
    string[] ids =
    [
        "Targets_Target_05", "Effects_Effect_04", "Bullets_Bullet_06", "Emojis_Emoji_09", "Texts_Text_06", "Reticles_Reticle_07",
    ];
    for (int i = 0; i < kinds.Length; i++)
        items.Add(StoreItem($"Customizations_{ids[i]}", $"custom_{kinds[i]}_item", $"Customizations_{ids[i]}", 2, 180));

    // The equipment tab sells the shop's collectibles at the shop's prices, which it reads here.
    foreach (var (type, id, price) in collectibles)
    {
        string product = $"Customizations_{type}s_{id}";
        items.Add(StoreItem(product, $"custom_{type.ToLowerInvariant()}_item", product, 2, price));
    }
    return new JsonObject { ["key"] = "local", ["items"] = new JsonArray([.. items]) };
}

JsonObject StoreItem(string id, string category, string item, int payment, int price) => new()
{
    ["_id"] = id,
    ["category"] = new JsonArray(category),
    ["item"] = item,
    ["quantity"] = 1,
    ["billing_methods"] = new JsonObject
    {
        ["store"] = new JsonObject
        {
            ["price"] = new JsonArray(new JsonObject { ["currency"] = payment == 0 ? "CNY" : "tokens", ["price"] = price }),
            ["type"] = $"{payment}",
            ["name"] = Title(id),
        },
    },
};

JsonObject WithBonus(JsonObject chest, string kind)
{
    if (kind == bonusChest.Kind)
        (chest["bonus_type"], chest["bonus_item"], chest["bonus_count"]) = (bonusChest.Type, bonusChest.Item, bonusChest.Count);
    return chest;
}

// The partner's tag badge of an entry: a sprite "UI/QL/Sprite/ql_icon_" + tag, such as hot or new.
static JsonObject WithTag(JsonObject entry, string tag)
{
    if (tag != "")
        entry["customTag"] = tag;
    return entry;
}

static JsonArray Rewards(params (string Name, int Amount)[] rewards) =>
    [.. rewards.Select(reward => new JsonObject { ["name"] = reward.Name, ["num"] = reward.Amount })];

static JsonObject Entry(params (string Key, object Value)[] members)
{
    var entry = new JsonObject();
    foreach (var (key, value) in members)
        entry[key] = value switch
        {
            JsonNode node => node,
            string text => JsonValue.Create(text),
            bool flag => JsonValue.Create(flag),
            long number => JsonValue.Create(number),
            _ => JsonValue.Create(Convert.ToInt32(value)),
        };
    return entry;
}

static string Title(string id) =>
    string.Join(' ', id.Split('_', StringSplitOptions.RemoveEmptyEntries)
        .Select(word => char.ToUpperInvariant(word[0]) + word[1..]));

static void Write(string name, string comment, JsonNode document)
{
    var options = new JsonSerializerOptions
    {
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
    File.WriteAllText($"content/services/config/{name}.json", $"// {comment}\n{document.ToJsonString(options)}\n");
}
