/*
 * Checks the arithmetic behind the chest screens by calling static functions directly, without
 * opening a popup. The cases cover prices and texts for unlock times, the shape and fit of the
 * reward grid, chances, the parts of the guided chest and the background's movement. Most tests
 * pass in plain numbers; only the countdown texts depend on shared state, the saved language and
 * the strings loaded for it.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;

namespace Torvane.Tests;

/// <summary>The numbers behind the chest slots and the chest opening.</summary>
public sealed class ChestRulesTests : GameTest
{
    /// <summary>
    /// The prices fit 0.8 times the minutes to the power of 0.7, rounded up and at least one. An
    /// hour gives about 14.05 and so 15 tokens, while 59.5 minutes give about 13.97 and so 14.
    /// Times of zero or below cost the minimum.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-30, 1)]
    [InlineData(60, 1)]
    [InlineData(15 * 60, 6)]
    [InlineData(30 * 60, 9)]
    [InlineData(3570, 14)]
    [InlineData(3600, 15)]
    [InlineData(2 * 3600, 23)]
    [InlineData(3 * 3600, 31)]
    [InlineData(4 * 3600, 38)]
    [InlineData(8 * 3600, 61)]
    [InlineData(12 * 3600, 81)]
    [InlineData(24 * 3600, 131)]
    public void OpeningAtOnceCostsAPowerOfTheMinutesLeft(long seconds, int tokens) =>
        Assert.Equal(tokens, ChestSlot.SkipCost(seconds, 0.8f, 0.7f));

    /// <summary>
    /// Less than a minute either side of zero reads as instant. A whole number of one unit stands
    /// alone; otherwise two units appear, the second padded to two digits and joined by a
    /// non-breaking space.
    /// </summary>
    [Theory]
    [InlineData(0, "Instant", Language.EN)]
    [InlineData(59, "Instant", Language.EN)]
    [InlineData(-59, "立刻打开", Language.CN)]
    [InlineData(60, "1m", Language.EN)]
    [InlineData(5 * 60, "5分", Language.CN)]
    [InlineData(5 * 60 + 30, "05m\u00A030s", Language.EN)]
    [InlineData(3599, "59m\u00A059s", Language.EN)]
    [InlineData(30 * 60, "30分", Language.CN)]
    [InlineData(2 * 3600, "2h", Language.EN)]
    [InlineData(3600 + 5 * 60, "1h\u00A005m", Language.EN)]
    [InlineData(86400, "1d", Language.EN)]
    [InlineData(86400 + 3600, "1d\u00A001h", Language.EN)]
    public void AnUnlockTimeReadsAsTheCountdownBesideIt(long seconds, string text, Language language)
    {
        Save.Instance.SetGameLanguage(language);
        Strings.Init();
        Assert.Equal(text, ChestSlot.UnlockTimeText(seconds));
    }

    /// <summary>
    /// Gaps are the empty places in the last row, rows times columns less cards: ten cards in 4 by
    /// 3 leave 2. Four cards make 2 by 2 and not a row of three with one left over.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0)]
    [InlineData(4, 2, 2, 0)]
    [InlineData(7, 3, 3, 2)]
    [InlineData(10, 4, 3, 2)]
    [InlineData(12, 4, 3, 0)]
    public void TheRewardGridIsAsEvenAsCanBe(int cards, int rows, int cols, int gaps) =>
        Assert.Equal((rows, cols, gaps), GachaPopup.GridShape(cards, 972));

    [Fact]
    public void TheLastRowOfTheGridIsCentred()
    {
        // Seven cards fill rows of 3, 3 and 1, with columns 311 apart and rows 426 apart. The lone
        // last card stands at 0 and not in the left column at -311.
        var (places, end) = GachaPopup.GridPlaces(7, 972);
        Assert.Equal([-311f, 0f, 311f], places[..3].Select(place => MathF.Round(place.X)));
        Assert.Equal([-813f, -1239f, -1665f], new[] { places[0], places[3], places[6] }.Select(place => place.Y));
        Assert.Equal(0, places[6].X, 3);
        Assert.Equal(1309, end.Y);
        Assert.Empty(GachaPopup.GridPlaces(0, 972).Places);
    }

    [Theory]
    [InlineData(1, GachaPopup.GRID_TOP)]
    [InlineData(3, GachaPopup.GRID_TOP)]
    [InlineData(3, GachaPopup.GRID_TOP_UNDER_BONUS)]
    [InlineData(4, GachaPopup.GRID_TOP)]
    [InlineData(4, GachaPopup.GRID_TOP_UNDER_BONUS)]
    public void TheGridStandsBetweenTheTitleAndTheButtonsAndOnlyFourRowsShrink(int rows, float top)
    {
        var (scale, middle) = GachaPopup.GridFit(rows, top);
        // From the middle of the first row to the middle of the last, plus a card at the grid's scale.
        float half = scale * ((rows - 1) * 426 + 386 * 0.9f) / 2;

        // Half the height is 599.7 for three rows at full scale and 812.7 times the scale for
        // four. The slack of 0.01 absorbs float rounding.
        Assert.InRange(middle + half, float.MinValue, top + 0.01f);
        Assert.InRange(middle - half, GachaPopup.GRID_BOTTOM - 0.01f, float.MaxValue);
        Assert.Equal(rows < 4, scale == 1);
    }

    /// <summary>
    /// No miss yet means certainty. After that the base applies from the first miss and each
    /// further one adds the increment: three misses give 20 + 2 × 10 = 40.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 20)]
    [InlineData(3, 40)]
    public void TheDoubleRewardIsCertainAtFirstAndGrowsWithEveryMiss(int misses, int chance) =>
        Assert.Equal(chance, GachaPopup.MysteryChance(misses, chanceBase: 20, chanceIncrement: 10));

    [Fact]
    public void ARarityChanceIsItsExpectedShareOfTheCards()
    {
        var chest = new Gacha.Chest { cards = 10 };
        chest.parts_at_least[2] = 1;
        (chest.rarity_chances[0], chest.rarity_chances[1], chest.rarity_chances[2]) = (60, 30, 10);

        var (chances, guaranteed, free) = ChestChancesPopup.Chances(chest);

        // One card of rarity 2 is guaranteed, which leaves nine to chance. Rarity 0 expects 9 ×
        // 60% = 5.4 of ten cards, or 54%; rarity 2 expects 0.9 plus the guaranteed one, or 19%.
        Assert.Equal([54, 27, 19, 0, 0], chances.Select(chance => Math.Round(chance, 2)));
        Assert.Equal(1, guaranteed[2]);
        Assert.Equal(9, free);
    }

    /// <summary>
    /// The new stack holds as many parts as it replaces, but at least three: 1 + 1 becomes 3, 2 + 3
    /// stays 5, and a chest without parts still gets 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, 3)]
    [InlineData(new[] { 2, 3 }, 5)]
    [InlineData(new int[0], 3)]
    public void TheGuidedChestTradesItsPartsForOneStackOfZoomParts(int[] parts, int zoomParts)
    {
        var result = new Gacha.ChestResult { chest_type = Gacha.ChestType.Rare };
        result.items.Add(new Gacha.ChestWeapon { count = 2 });
        foreach (int count in parts)
            result.items.Add(new Gacha.ChestPart { partType = Armory.AttributeType.BA_Stability, count = count });

        ChestGrant.GiveTutorialParts(result);

        var part = Assert.IsType<Gacha.ChestPart>(result.items[^1]);
        Assert.Equal((Armory.AttributeType.BA_Zoom, Armory.RarityType.Common, zoomParts),
            (part.partType, part.rarity, part.count));
        Assert.Single(result.items.OfType<Gacha.ChestPart>());
    }

    [Fact]
    public void TheBackgroundMovesAtMostTwoPercentOfTheCanvas()
    {
        var canvas = new Vector2(1000, 2000);
        Assert.Equal(Vector3.Zero, MainMenu.ParallaxOffset(Quaternion.Identity, Quaternion.Identity, canvas));

        var far = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var offset = MainMenu.ParallaxOffset(far, Quaternion.Identity, canvas);
        // A quarter turn goes far enough to reach the limit, 2% of the width of 1000. The absolute
        // value leaves the direction open.
        Assert.Equal(20, Math.Abs(offset.X), 2);
    }
}
