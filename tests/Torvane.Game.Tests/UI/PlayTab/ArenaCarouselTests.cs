/*
 * Checks the row of arena cards that the player swipes through. The first two theories call the
 * carousel's arithmetic directly, with a pivot that counts in cards, so 3.2 lies a fifth of a card
 * past card 3. The next tests spawn a real carousel on a prepared profile and read where its pivot
 * comes to rest, and the last one states the button rules of ArenaCard.ButtonsFor as conditions.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.PlayTab;

namespace Torvane.Tests;

public sealed class ArenaCarouselTests : GameTest
{
    public ArenaCarouselTests() => Strings.Init();

    /// <summary>
    /// A leftward drag (negative movedX) leads to higher cards. At 3.05 the offset is too small to
    /// count and the nearest card wins, while 3.2 goes on to 4 or back to 3 with the drag. The last
    /// two rows hold the result within 0 to 12.
    /// </summary>
    [Theory]
    [InlineData(3.05f, -5f, 3)]
    [InlineData(3.2f, -5f, 4)]
    [InlineData(3.2f, 5f, 3)]
    [InlineData(2.8f, 5f, 2)]
    [InlineData(12.6f, -5f, 12)]
    [InlineData(-0.4f, 5f, 0)]
    public void AReleaseGlidesToTheNearestCardOrOnInItsDirection(float pivot, float movedX, int target) =>
        Assert.Equal(target, ArenaSelection.TargetCard(pivot, movedX, cards: 13));

    /// <summary>
    /// Up to half a card away the height stays full. Beyond that the figures agree with 1 / (1 + (d
    /// - 0.5) / 2): distance 1 gives 0.8 and distance 3 gives 0.444.
    /// </summary>
    [Theory]
    [InlineData(4f, 4, 1f)]
    [InlineData(4.5f, 4, 1f)]
    [InlineData(5f, 4, 0.8f)]
    [InlineData(7f, 4, 0.444f)]
    public void CardsAwayFromTheCentreAreFlatter(float pivot, int card, float scale) =>
        Assert.Equal(scale, ArenaSelection.CardHeightScale(pivot, card), 3);

    [Fact]
    public void TheCarouselOpensOnTheLastCardThatCanBePlayed()
    {
        var profile = PlayerProfile.Instance;
        profile.SetUnlockedArenas(4);
        // A win in each open arena ends its free first match, so coins alone decide what can be
        // played.
        for (int arena = 0; arena < 4; arena++)
            profile.IncWins(arena);
        profile.AddSoftCurrency(-profile.GetSoftCurrency());
        Assert.Equal(0, OpenCarousel());

        // Holds exactly arena 2's fee, so this relies on arena 3 costing more.
        profile.AddSoftCurrency(Armory.Instance.GetArenaInfo(2)!.entry_fee - profile.GetSoftCurrency());
        Assert.Equal(2, OpenCarousel());

        // The hall of fame is paid in hard currency, and its card follows the designed ones, at
        // index Count.
        profile.SetHallOfFameArenaUnlocked();
        profile.AddHardCurrencyFree(Armory.Instance.GetArenaInfo(DesignConfig.HALL_OF_FAME_ARENA_IDX)!.entry_fee);
        Assert.Equal(ArenaCardsConfig.Cards.Count, OpenCarousel());
    }

    [Fact]
    public void AClickOnAnArrowTurnsTheCarouselOneCard()
    {
        PlayerProfile.Instance.SetUnlockedArenas(4);
        Canvas.Create().Containing(ArenaSelection.Create(out var selection).Fill()).Spawn();
        selection.Init();
        Host.Step(2);
        TakeErrors();
        int start = (int)MathF.Round(selection.GetScrollPivot());

        foreach (var (arrow, expected) in new[] { ("Right", start + 1), ("Left", start) })
        {
            selection.Node.FindDeep(arrow)!.Require<Button>().Click();
            // Gives the glide time to settle, since the pivot is compared to three decimals.
            Host.Run(1.5f);
            Assert.Equal(expected, selection.GetScrollPivot(), 3);
        }
    }

    int OpenCarousel()
    {
        Canvas.Create().Containing(ArenaSelection.Create(out var selection).Fill()).Spawn();
        selection.Init();
        Host.Step(2);
        Assert.All(TakeErrors(), error => Assert.Contains("battlepass", error));
        return (int)MathF.Round(selection.GetScrollPivot());
    }

    [Theory]
    [InlineData(true, false, true, false, false)]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, true, true, false, false)]
    [InlineData(false, false, true, false, false)]
    [InlineData(false, false, false, true, false)]
    public void ACardOffersTheButtonsOfItsState(bool unlocked, bool broken, bool paid, bool hallOfFame, bool canBuyPass)
    {
        var look = ArenaCard.ButtonsFor(unlocked, broken, paid, hallOfFame, canBuyPass);
        Assert.Equal(unlocked && !broken && paid, look.Play);
        Assert.Equal(unlocked && !broken && !paid, look.Free);
        Assert.Equal(unlocked && broken, look.Repair);
        Assert.Equal(!unlocked && paid, look.LockedPlay);
        Assert.Equal(!unlocked && !paid, look.LockedFree);
        // && binds before ||, so practice is offered on a paid card in any state, and on an unpaid
        // one only if it is unlocked and broken.
        Assert.Equal(unlocked && broken || paid, look.Practice);
    }
}
