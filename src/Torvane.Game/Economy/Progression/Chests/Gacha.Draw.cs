/*
 * Opens a chest and works out what it gives. GetRandomContentFromChest takes the chest from the
 * catalogue, fills a ChestResult either with a survival power-up or with dealt cards, adds any
 * extra bonus, orders the items and finally turns surplus weapon cards into currency. The pool of
 * candidates is filtered by what the player's profile allows before any card is dealt. The order
 * of these steps matters, since each works on the items that the earlier ones left in the result.
 */
using Torvane.Online;
using Torvane.Shop;

namespace Torvane.Economy;

public sealed partial class Gacha
{
    static readonly SurvivalPowerups.PowerupType[] s_survivalPowerups =
    [
        SurvivalPowerups.PowerupType.SlowMotion,
        SurvivalPowerups.PowerupType.OjectiveShield,
        SurvivalPowerups.PowerupType.Multishot,
    ];

    /// <summary>Opens a chest. Every opening is independent of the ones before.</summary>
    public ChestResult GetRandomContentFromChest(
        ChestType chestType, int arenaId, ChestBonus? chestBonus = null,
        ShopData.QYChestType qYChestType = ShopData.QYChestType.Normal)
    {
        // The arena counts from 0. ChestType.Length has no row here and would throw.
        InternalChest chest = m_chests[(int)chestType][arenaId];
        var result = new ChestResult
        {
            chest_type = chestType,
            meta_currency = DrawMetaCurrency(chestType),
            needShowMysteryCard = qYChestType == ShopData.QYChestType.Normal,
        };

        if (chestType == ChestType.Survival)
            DrawSurvivalContent(chest, chestBonus, result);
        else
            DrawCards(chest, arenaId, chestBonus, qYChestType, result);

        // Comes before the ordering and the exchange, so that cards added to the list by the bonus
        // go through both.
        if (chestBonus?.type == ChestBonusType.Extra)
            AddExtraBonus(chest, chestBonus, result.items);

        OrderByRarityAndCount(result.items);
        // Runs last because it lowers counts: the order above rests on the full counts drawn. A
        // weapon reduced to 0 cards stays in the list.
        foreach (ChestWeapon weapon in result.items.OfType<ChestWeapon>())
            ExchangeSurplusCards(weapon, result);
        return result;
    }

    /// <summary>
    /// Rising rarity, then rising count, by exchanges: cards that tie keep the order that these swaps give them, which is the
    /// order the opening reveals them in.
    /// </summary>
    internal static void OrderByRarityAndCount(List<ChestItem> items)
    {
        // A stable sort is no substitute. With equal rarity and counts 3a, 3b, 1, the first pass
        // swaps 3a with 1 and the result is 1, 3b, 3a, where a stable sort would give 1, 3a, 3b.
        for (int i = 0; i < items.Count - 1; i++)
        {
            for (int j = i + 1; j < items.Count; j++)
            {
                if (items[j].rarity < items[i].rarity || (items[j].rarity == items[i].rarity && items[j].count < items[i].count))
                    (items[i], items[j]) = (items[j], items[i]);
            }
        }
    }

    /// <summary>The survival chest has no table: its token range counts the units of one power-up.</summary>
    static void DrawSurvivalContent(Chest chest, ChestBonus? bonus, ChestResult result)
    {
        result.soft_currency = Between(chest.soft_currency_min, chest.soft_currency_max);

        // Equal chances of 1 make the power-ups equally likely until the bonus changes them.
        var pool = new CandidatePool(
            s_survivalPowerups.Select(type => new Candidate(new ChestSurvivalPowerup { powerupType = type, count = 1 }, 1)));
        ApplyChanceBonus(pool, bonus);
        // The copy lets the count be set without touching the pooled item. If nothing is drawn,
        // the result keeps its coins and has no power-up.
        if (pool.Draw()?.Item.Clone() is not { } powerup)
            return;
        powerup.count = Between(chest.hard_currency_min, chest.hard_currency_max);
        result.items.Add(powerup);
    }

    void DrawCards(InternalChest chest, int arenaId, ChestBonus? bonus, ShopData.QYChestType kind, ChestResult result)
    {
        // Must precede the dealer, whose total is the chest's own cards plus these.
        result.extra_cards = GenerateExtraCards(chest.cards);

        CandidatePool pool = ItemsForPlayer(chest, kind);
        ApplyChanceBonus(pool, bonus);
        var dealer =
            new CardDealer(chest, pool, chest.cards + result.extra_cards, $"chest={result.chest_type} arenaId={arenaId}");
        result.items.AddRange(dealer.Deal(kind));

        // Part and weapon chests give cards only, so their coins and tokens are not drawn.
        if (kind != ShopData.QYChestType.Normal)
            return;
        result.hard_currency = Between(chest.hard_currency_min, chest.hard_currency_max);
        result.soft_currency = Between(chest.soft_currency_min, chest.soft_currency_max);
    }

    static int DrawMetaCurrency(ChestType chestType)
    {
        // HasInstance is tested first, so that Instance is not used when there is no manager.
        if (!OnlineManager.HasInstance || MetaTleClock.CollectionTimeLeft <= 0)
            return 0;
        return OnlineManager.Instance.SocialManager.MetaTleEvent is { } meta
            && meta.m_currencyInChests.TryGetValue(chestType, out var range)
            ? Between(range.min, range.max)
            : 0;
    }

    /// <summary>The league's share of extra cards; a fraction of a card is that likely to become a whole one.</summary>
    static int GenerateExtraCards(int cards)
    {
        int league = PlayerProfile.Instance.GetLeague();
        if (OnlineLeaguesManager.Instance.m_offlineConfig.Leagues.ElementAtOrDefault(league) is not { } description)
        {
            GameDebug.LogError($"GenerateExtraCards error: there is no league {league}");
            return 0;
        }

        // With 10 cards and 25 percent, extra is 2.5: two cards for certain and a third when the
        // dice fall below 0.5. A negative percentage counts as 0.
        float extra = cards * Math.Max(description.ExtraCardsPercent, 0) / 100f;
        int whole = (int)extra;
        return Dice.Value < extra - whole ? whole + 1 : whole;
    }

    CandidatePool ItemsForPlayer(InternalChest chest, ShopData.QYChestType kind) =>
        new(chest.items.Where(candidate => MayReceive(candidate.Item, kind)));

    /// <summary>
    /// A part chest lets only parts through and a weapon chest only weapons; boosters, wild cards
    /// and the rest need a normal chest. The min_arena test compares with the number of arenas in
    /// the game, not with the player's own arena.
    /// </summary>
    bool MayReceive(ChestItem item, ShopData.QYChestType kind)
    {
        PlayerProfile profile = PlayerProfile.Instance;
        return item switch
        {
            ChestWeapon weapon => kind != ShopData.QYChestType.Part
                && !profile.IsCaliberLocked(weapon.caliberType)
                && Armory.Instance.GetWeapon(weapon.caliberType, weapon.prefabName).min_arena <= Armory.Instance.GetArenasCount()
                && WeaponDrops.MayDrop(weapon.caliberType, weapon.prefabName),
            ChestPart part => kind != ShopData.QYChestType.Weapon && profile.IsAttributeUnlocked(part.partType),
            ChestBooster booster => kind == ShopData.QYChestType.Normal
                && profile.GetOwnedBoosterCount(booster.boosterType) < m_boosterLimitAmounts[(int)booster.rarity],
            _ => kind == ShopData.QYChestType.Normal,
        };
    }

    /// <summary>Pays currency for the cards beyond what the weapon needs to reach its last level.</summary>
    void ExchangeSurplusCards(ChestWeapon item, ChestResult result)
    {
        // Entry level - 1 is the running total of cards used to reach that level, and the last
        // entry is the total for the last level.
        int[] totals = Armory.Instance.GetWeapon(item.caliberType, item.prefabName).levelup_info.weapon_total_duplicates;
        int collected =
            PlayerProfile.Instance.GetWeaponDataFromInventory(item.caliberType, item.prefabName) is { level: > 0 } owned
            ? totals[Math.Min(owned.level, totals.Length) - 1] + owned.count
            : 0;

        // With totals 1, 3, 7 and a level 2 weapon holding 2 spare cards, collected is 3 + 2 = 5;
        // drawing 4 more gives 5 + 4 - 7 = 2 surplus cards. The upper limit keeps the surplus
        // within the cards drawn, and its Math.Max stops Clamp from throwing on a negative count.
        item.excedentCount = Math.Clamp(collected + item.count - totals[^1], 0, Math.Max(item.count, 0));
        item.count -= item.excedentCount;

        int payout = GetExcedentAmount(item.rarity) * item.excedentCount;
        if (GetExcedentType(item.rarity) == ExcedentType.HardCurrency)
            result.extra_hard_currency += payout;
        else
            result.extra_soft_currency += payout;
    }

    /// <summary>
    /// Both ends can come up, provided that Dice.Range leaves out its upper bound.
    /// </summary>
    static int Between(int min, int max) => Dice.Range(min, max + 1);
}
