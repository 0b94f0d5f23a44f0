using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.Utils;
using LiveEventDetails = Brannock.Aldermesh.SocialService.Model.EventDetails;

namespace Torvane.Journeys;

/// <summary>
/// The live events of the play tab built from their templates through the online services' builders, as the server's list
/// would bring them. Each runs from an hour ago for three days.
/// </summary>
public static class SampleLiveEvents
{
    static SocialManager Events => OnlineManager.Instance.SocialManager;

    static readonly (string Id, int Value, int Weight)[] s_prizes =
    [
        ("coins", 2500, 40), ("WildCard_Rare", 6, 30), ("chest_epic", 1, 20), ("tokens", 60, 25),
        ("booster_Boom", 3, 35), ("WildCard_Epic", 2, 15), ("coins", 8000, 10), ("chest_legendary", 1, 5),
    ];

    /// <summary>Eight prizes; the free shot, then steps of 20 tokens more each.</summary>
    public static LuckyDrawTLE StartLuckyDraw(string id = "draw-sample")
    {
        string prizes = string.Join(", ", s_prizes.Select(prize =>
            $"{{sub: {{reward: {Items((prize.Id, prize.Value))}, weight: {{value: {prize.Weight}}}, "
            + $"backup_rewards: {Items(("coins", 1500))}}}}}"));
        string prices = string.Join(", ", s_prizes.Select((_, i) => $"{{value: {20 * (i + 1)}}}"));
        Events.ProcessLuckyDraw(Running(id),
            Template($"luckyDrawList: {{value: [{prizes}]}}, luckyDrawStepPrices: {{value: [{prices}]}}"));
        var draw = Events.LuckyDrawEvent!;
        draw.Update();
        return draw;
    }

    /// <summary>
    /// A free step, then bundles for money: five of them for the three-tile layout, which shows the chain a few steps at a
    /// time, and six for the six-tile one, which shows the whole chain. The shop's catalogue prices each step by its number;
    /// wait for it to load first.
    /// </summary>
    public static ChainIapTLE StartChainedOffer(bool threeCells = true, string id = "chain-sample")
    {
        (string Id, int Value)[][] steps =
        [
            [("coins", 1500), ("WildCard_Rare", 4)], [("tokens", 120), ("coins", 5000), ("chest_epic", 1)],
            [("WildCard_Epic", 3), ("booster_Boom", 4)], [("tokens", 300), ("chest_legendary", 1)],
            [("coins", 25000), ("WildCard_Epic", 6)],
        ];
        if (!threeCells)
            steps = [.. steps, [("tokens", 800), ("chest_legendary", 2)]];
        string list = string.Join(", ", steps.Select(step => $"{{sub: {{content: {Items(step)}}}}}"));
        Events.ProcessChaineIap(Running(id),
            Template($"chainedIapList: {{value: [{list}]}}, layoutWith3Tiles: {{value: {(threeCells ? 1 : 0)}}}"));
        var chain = Events.ChainIapEvent!;
        chain.Update();
        return chain;
    }

    /// <summary>Four steps paid with one, two, three and four advertisements.</summary>
    public static MovieMarathonTLE StartMovieMarathon(string id = "marathon-sample")
    {
        (string Id, int Value)[][] steps =
        [
            [("coins", 1200)], [("tokens", 40), ("WildCard_Rare", 3)],
            [("coins", 3000), ("chest_epic", 1)], [("WildCard_Epic", 4), ("tokens", 90)],
        ];
        string list = string.Join(", ",
            steps.Select((step, i) => $"{{sub: {{content: {Items(step)}, ads_count: {{value: {i + 1}}}}}}}"));
        Events.ProcessMovieMarathon(Running(id), Template($"movieMarathonList: {{value: [{list}]}}"));
        var marathon = Events.MovieMarathonEvent!;
        marathon.Update();
        return marathon;
    }

    /// <summary>Four stages of 100, 200, 300 and 600 tokens spent, each with a reward or two.</summary>
    public static CurrencySpentTLE StartSpendingSpree(string id = "spree-sample")
    {
        (int Amount, (string Category, string Id, int Value)[] Items)[] stages =
        [
            (100, [("soft_currency", "soft_currency", 2000)]),
            (200, [("wildcard", "WildCard_Rare", 6), ("booster", "booster_Boom", 2)]),
            (300, [("gacha_chests", "chest_epic", 1), ("soft_currency", "soft_currency", 6000)]),
            (600, [("wildcard", "WildCard_Epic", 5), ("gacha_chests", "chest_legendary", 1)]),
        ];
        string list = string.Join(", ",
            stages.Select(stage => $"{{sub: {{milestone: {{value: {stage.Amount}}}, content: {{value: ["
            + string.Join(", ", stage.Items.Select(item =>
                $"{{id: '{item.Id}', category: '{item.Category}', value: {item.Value}}}")) + "]}}}"));
        Events.ProcessCurrencySpent(Running(id), Template($"currencySpentList: {{value: [{list}]}}"));
        var spree = Events.CurrencySpentEvent!;
        spree.Update();
        return spree;
    }

    /// <summary>
    /// An event shop of exclusive and regular items, with a starting gift of 50 tokens; chests give tokens while it collects,
    /// for a day, and the shop stays open two more. Its pictures are the game's own.
    /// </summary>
    public static MetaTle StartMetaEvent(string id = "meta-sample", long collectingSeconds = WeekSchedule.SECONDS_PER_DAY)
    {
        static string Item(string category, string itemId, int value, int price, int limit) =>
            $"{{sub: {{item: {{value: {{a: {{id: '{itemId}', category: '{category}', value: {value}}}}}}}, "
            + $"price: {{value: {price}}}, "
            + $"purchase_limit: {{value: {limit}}}}}}}";
        static string Chest(string type, int min, int max) =>
            $"{{sub: {{chestType: {{value: {{a: {{_id: '{type}'}}}}}}, _min: {{value: {min}}}, _max: {{value: {max}}}}}}}";

        string exclusive = string.Join(", ", Item("wildcard", "WildCard_Legendary", 2, 400, 2),
            Item("booster", "booster_Boom", 5, 60, 3),
            Item("wildcard", "WildCard_Epic", 4, 150, 1));
        string regular = string.Join(", ", Item("wildcard", "WildCard_Rare", 6, 40, 10),
            Item("booster", "booster_Boom", 1, 15, 20),
            Item("wildcard", "WildCard_Common", 20, 20, 10));
        string chests = string.Join(", ", Chest("Common", 5, 10), Chest("Rare", 10, 20), Chest("Epic", 25, 40),
            Chest("Legendary", 60, 90),
            Chest("Victory", 15, 25));
        long collectEnd = OnlineTime.Instance.GetTotalSeconds() + collectingSeconds;
        Events.ProcessMetaTle(Running(id), Template(
            "title: {value: {en: 'Autumn Fair', fr: 'Foire d’automne', de: 'Herbstmarkt', it: 'Fiera d’autunno', "
            + "pt: 'Feira de outono', "
            + "es: 'Feria de otoño', ja: '秋の市', ko: '가을 장터', ru: 'Осенняя ярмарка', zh: '秋日集市'}}, "
            + "description: {value: {en: 'Fair'}}, event_info: {value: {en: 'Fair'}}, "
            + "background_img: {value: [{_id: 'autumn_fair'}]}, button_img: {value: [{_id: 'autumn_fair_button'}]}, "
            + $"collectEndDate: {{value: {{timestamp: {collectEnd}}}}}, metaTleDefaultCurrencyAmount: {{value: 50}}, "
            + $"metaTleExclusiveItems: {{value: [{exclusive}]}}, metaTleRegularItems: {{value: [{regular}]}}, "
            + $"metaTleChestSettings: {{value: [{chests}]}}"));
        return Events.MetaTleEvent!;
    }

    public static LiveEventDetails Running(string id)
    {
        long now = OnlineTime.Instance.GetTotalSeconds();
        return new()
        {
            Id = id,
            StartDate = CTime.GetUtcDateFromSeconds(now - 3600),
            EndDate = CTime.GetUtcDateFromSeconds(now + 3 * WeekSchedule.SECONDS_PER_DAY),
        };
    }

    public static GenericVekTemplate Template(string tuning) =>
        RemoteJson.Read<GenericVekTemplate>($"{{event_tuning: {{{tuning}}}}}");

    public static string Items(params (string Id, int Value)[] items) =>
        $"{{value: [{string.Join(", ", items.Select(item => $"{{id: '{item.Id}', value: {item.Value}}}"))}]}}";
}
