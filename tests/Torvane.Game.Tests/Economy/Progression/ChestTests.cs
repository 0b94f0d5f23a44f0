/*
 * Checks what chests hold, how long they take to open, the cycle in which their types come round,
 * and how faulty table cells are corrected. Many tests ask the shared Gacha.Instance for a result
 * and hold it against the description from the same instance, so they follow the loaded tables
 * rather than copied numbers. Tests that need other data build their own Gacha from a table loader
 * and read the logged errors with TakeErrors. The base class seeds the dice before each test.
 */
using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.Gacha;

namespace Torvane.Tests;

public sealed class ChestTests : ProgressionTest
{
    const string Wren = "BA_RifleBody_Wren";

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void EveryChestKeepsItsPromisesInEveryArena(int unlockedArenas)
    {
        // With 1 arena both flags below are false, with 12 both are true, so the promises are
        // checked for a beginner and for an advanced player.
        Profile.SetUnlockedArenas(unlockedArenas);
        Profile.SetSemiAutoTutorialDone(unlockedArenas > 1);
        Profile.SetHuntingModeUnlocked(unlockedArenas > 1);

        // GetValues sorts by value and the range drops the highest member, so a chest type added
        // after that one would change which type is skipped.
        foreach (ChestType type in Enum.GetValues<ChestType>()[..^1])
        {
            Assert.NotEqual("", GetChestText(type));
            // Integer division gives each arena ten draws: 0 to 9 go to arena 0, 10 to 19 to arena
            // 1.
            for (int draw = 0; draw < 10 * Armory.Instance.GetArenasCount(); draw++)
                AssertPromisesKept(type, arena: draw / 10);
        }
    }

    [Theory]
    [InlineData("Gameplay")]
    [InlineData("Tournament")]
    [InlineData("Event")]
    [InlineData("Battlepass")]
    [InlineData("Custom")]
    public void TheHuntingFirstTablesLoadToo(string family)
    {
        // The loader swaps one family's table for its hunting variant and passes other names
        // through unchanged. The manager is discarded because constructing it is the test: a bad
        // table shows up as a logged error.
        _ = new Gacha(name => Table.Load(name.Replace($"{family}Chests", $"{family}Chests_Hunting")));

        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void TheCycleStartsWithSilverAndHoldsOnlySlotChests()
    {
        var cycle = Enumerable.Range(0, 200).Select(idx => Gacha.Instance.GetChestDescription(idx)).ToList();

        Assert.Equal([ChestType.Rare, ChestType.Rare], [cycle[0], cycle[2]]);
        // InRange compares the enum by value, so this relies on the slot chests lying side by side
        // from Rare to Legendary.
        Assert.All(cycle, type => Assert.InRange(type, ChestType.Rare, ChestType.Legendary));
    }

    [Fact]
    public void TheOpeningOrderIsTheExchangeSortsAlsoForTies()
    {
        static ChestPart Card(Armory.AttributeType attribute, Armory.RarityType rarity, int count) =>
            new() { partType = attribute, rarity = rarity, count = count };

        // Zoom and Control tie on rarity and count. The exchange sort swaps the Common card with
        // the first entry, which lands Zoom behind Control; a stable sort would leave Zoom ahead
        // and fail here.
        List<ChestItem> items =
        [
            Card(Armory.AttributeType.BA_Zoom, Armory.RarityType.Rare, 2),
            Card(Armory.AttributeType.BA_Control, Armory.RarityType.Rare, 2),
            Card(Armory.AttributeType.SA_Damage, Armory.RarityType.Common, 1),
        ];

        OrderByRarityAndCount(items);

        Assert.Equal(
            [Armory.AttributeType.SA_Damage, Armory.AttributeType.BA_Control, Armory.AttributeType.BA_Zoom],
            items.Cast<ChestPart>().Select(part => part.partType));
    }

    [Fact]
    public void HigherLayersDrawFirstAndGiveOneItemEach()
    {
        // Five candidates share three layers, and there are three slots. A dealer that ignored
        // layers could fill two slots from layer 2; the expected result has one item from each
        // layer, highest first, with the 10 cards spread over them.
        var chest = new InternalChest { slots = 3 };
        var pool = new CandidatePool(
            ((int[])[0, 2, 0, 1, 2]).Select(layer => new Candidate(new ChestPart { layer = layer, count = 1 }, 5)));

        List<ChestItem> items = new CardDealer(chest, pool, 10, "").Deal(ShopData.QYChestType.Normal);

        Assert.Equal([2, 1, 0], items.Select(item => item.layer));
        Assert.Equal(10, items.Sum(item => item.count));
    }

    [Theory]
    [InlineData(ShopData.QYChestType.Weapon, ChestItemType.Weapon)]
    [InlineData(ShopData.QYChestType.Part, ChestItemType.Part)]
    public void APartnerChestGivesOneKindOfCardAndNoCurrency(ShopData.QYChestType kind, ChestItemType expected)
    {
        // The null is the bonus, so what comes back stems from the chest's own draw.
        ChestResult result = Gacha.Instance.GetRandomContentFromChest(ChestType.Legendary, 5, null, kind);

        Assert.NotEmpty(result.items);
        Assert.All(result.items, item => Assert.Equal(expected, item.type));
        Assert.Equal((0, 0, false), (result.soft_currency, result.hard_currency, result.needShowMysteryCard));
    }

    [Theory]
    [InlineData("blueprint_Legendary")]
    [InlineData("part_Legendary")]
    [InlineData("PBA_Zoom_Legendary")]
    [InlineData("WildCard_Mythical")]
    [InlineData("booster_CyberEye")]
    [InlineData("survival_powerup_shield")]
    public void AnExtraBonusAddsItsItem(string name)
    {
        var bonus = new ChestBonus { type = ChestBonusType.Extra, item = name, count = 3 };

        ChestResult result = Gacha.Instance.GetRandomContentFromChest(ChestType.Common, 0, bonus);

        // The same bonus is turned into an item whose Covers finds its match in the result. A
        // count of exactly 3 in a single match shows that the extra was neither split nor merged
        // with drawn cards.
        Assert.Equal(3, Assert.Single(result.items, GenerateChestItem(bonus)!.Covers).count);
    }

    [Fact]
    public void CardsBeyondAWeaponsLastLevelBecomeCoins()
    {
        // The last running total is the number of cards that takes the weapon to its final level,
        // so four more must spill over.
        int needed = Armory.Instance.GetWeapon(ShortRange, Wren).levelup_info.weapon_total_duplicates[^1];
        var bonus = new ChestBonus { type = ChestBonusType.Extra, item = Wren, count = needed + 4 };

        // A Part chest draws no weapons, which leaves the bonus as the one ChestWeapon that Single
        // can find.
        ChestResult result = Gacha.Instance.GetRandomContentFromChest(ChestType.Common, 0, bonus, ShopData.QYChestType.Part);

        ChestWeapon weapon = Assert.Single(result.items.OfType<ChestWeapon>());
        Assert.Equal((needed, 4), (weapon.count, weapon.excedentCount));
        Assert.Equal(4 * Gacha.Instance.GetExcedentAmount(weapon.rarity), result.extra_soft_currency);
    }

    [Fact]
    public void ABeginnersShortWaitOutlastsTheNextArena()
    {
        // The same question is asked before and after more arenas are unlocked, and the answer
        // must stay 30. The limit lies in the second argument: 7 still gets the short wait, 8 gets
        // the remotely configured time.
        Assert.Equal(30, Gacha.Instance.GetChestTotalTime(ChestType.Legendary, 7, 0));
        Profile.SetUnlockedArenas(4);

        Assert.Equal(30, Gacha.Instance.GetChestTotalTime(ChestType.Legendary, 7, 0));
        Assert.Equal(5, Gacha.Instance.GetChestTotalTime(ChestType.Victory, 1, 3));
        Assert.Equal(
            RemoteConfig.ChestTimeSettings.Chest_open_time_legendary,
            Gacha.Instance.GetChestTotalTime(ChestType.Legendary, 8, 0));
    }

    [Fact]
    public void BadCellsAreLoggedAndCorrected()
    {
        string noGuarantees = string.Concat(Enumerable.Range(0, 10).Select(category => $"{category}\n"));
        // Ten rows holding just their number stand between the first row and the cards, so no
        // guarantee is set. The faulty cells follow in the card rows.
        string content = $",,,1\n{noGuarantees}BA_Zoom_Rare_Parts,,,7,-1\nBA_Zoom_Mythical_Parts,,,9\nWildCard_Rare,,0,9";

        // Tables are handed out by position, so these eight strings must stay in the order in
        // which the constructor asks for them.
        var gacha = new Gacha(Tables("40\nx\n-3", "Common,9,-1", "", content, "", "", "", ""));

        // The cell 40 comes out as CustomTreasure and the unreadable x as Common.
        Assert.Equal([ChestType.CustomTreasure, ChestType.Common], [gacha.GetChestDescription(0), gacha.GetChestDescription(1)]);
        Assert.Equal(5, gacha.GetExcedentAmount(Armory.RarityType.Common));
        Assert.Equal([0, 7, 0, 0, 0], gacha.GetChestDescription(ChestType.Rare, 0).rarity_chances);
        // The total catches a cell that is corrected silently, and it must be recounted when a
        // table above changes.
        Assert.Equal(8, TakeErrors().Count);
    }

    static void AssertPromisesKept(ChestType type, int arena)
    {
        Chest chest = Gacha.Instance.GetChestDescription(type, arena);
        ChestResult result = Gacha.Instance.GetRandomContentFromChest(type, arena);
        // Weapon cards past the last level move from count to excedentCount. Both are added,
        // otherwise a maxed weapon would make the chest look short of cards.
        int Cards(Func<ChestItem, bool> counts) =>
            result.items.Where(counts).Sum(item => item.count + ((item as ChestWeapon)?.excedentCount ?? 0));

        Assert.InRange(result.soft_currency, chest.soft_currency_min, chest.soft_currency_max);
        // A survival chest pays its hard currency as a single item, at least 1 even if the minimum
        // is 0, so the card checks below do not apply.
        if (type == ChestType.Survival)
        {
            Assert.InRange(Assert.Single(result.items).count, Math.Max(chest.hard_currency_min, 1), chest.hard_currency_max);
            return;
        }

        Assert.InRange(result.hard_currency, chest.hard_currency_min, chest.hard_currency_max);
        Assert.Equal(chest.cards + result.extra_cards, Cards(_ => true));
        // The index is the rarity's enum value, and both arrays are read with the length of the
        // first, so they must be equally long.
        for (int rarity = 0; rarity < chest.parts_at_least.Length; rarity++)
        {
            Assert.True(Cards(item => item is ChestPart && (int)item.rarity == rarity) >= chest.parts_at_least[rarity]);
            Assert.True(Cards(item => item is ChestWeapon && (int)item.rarity == rarity) >= chest.weapons_at_least[rarity]);
        }
    }
}
