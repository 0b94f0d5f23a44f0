/*
 * Checks an arena card by building it in a canvas, pointing it at an arena with Init and reading
 * back the widgets, labels and popups that result. The constructor prepares one card for an
 * unlocked arena, and tests that need the hall of fame, an empty catalogue or an unknown arena
 * change the shared player profile or shop data first and spawn a card of their own. The choice of
 * buttons is also checked without widgets, through ArenaCard.ButtonsFor.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>The checks that an arena card's play button makes before the pre-match screen.</summary>
public sealed class ArenaCardTests : GameTest
{
    /// <summary>
    /// Arenas count from 0, so this is the second one.
    /// </summary>
    const int ARENA = 1;

    readonly ArenaCard m_card;

    public ArenaCardTests()
    {
        Strings.Init();
        Layers.CreateCanvas(order: 20).Spawn();
        var profile = PlayerProfile.Instance;
        // Takes a count, not an index: 2 opens arenas 0 and 1, which makes ARENA the highest open
        // one.
        profile.SetUnlockedArenas(ARENA + 1);
        Canvas.Create().Containing(ArenaCard.Create(out m_card, hallOfFame: false)).Spawn();
        m_card.Init(ARENA);
        Host.Step(2);
        TakeErrors();
    }

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Fact]
    public void AFirstMatchIsFreeEvenWithoutCoins()
    {
        // Adding the negated balance leaves exactly 0 coins, so only the free first match can let
        // the player through. No win in ARENA has been booked at this point.
        Profile.AddSoftCurrency(-Profile.GetSoftCurrency());
        Finish(m_card.PlayButton());

        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_FindingOpponent));
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_NotEnoughResources));
    }

    [Fact]
    public void ALaterMatchThatCannotBePaidOpensTheShortfallInstead()
    {
        // A win in the arena ends its free first match, so the fee applies from here on.
        Profile.IncWins(ARENA);
        // Leaves the balance one coin short whatever it was: with a fee of 100 and 30 coins held
        // it adds 69, giving 99.
        Profile.AddSoftCurrency(Armory.Instance.GetArenaInfo(ARENA)!.entry_fee - 1 - Profile.GetSoftCurrency());
        Finish(m_card.PlayButton());

        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_NotEnoughResources));
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_FindingOpponent));
    }

    /// <summary>The hall of fame caps its trophies at a six-figure count, grouped as the card's other figures.</summary>
    [Fact]
    public void ALargeTrophyCapIsGroupedAsTheOtherFigures()
    {
        Profile.SetHallOfFameArenaUnlocked();
        var root = Canvas.Create().Containing(ArenaCard.Create(out var card, hallOfFame: true)).Spawn();
        card.Init(DesignConfig.HALL_OF_FAME_ARENA_IDX);
        Host.Step(2);
        TakeErrors();

        int capping = Armory.Instance.GetArenaInfo(DesignConfig.HALL_OF_FAME_ARENA_IDX)!.trophy_capping;
        // Below 1000 the N0 format has no group separator, and the next check would pass on an
        // ungrouped number too.
        Assert.True(capping >= 1000);
        Assert.Contains(root.GetAllInChildren<Label>(includeHidden: true), label => label.Text == $"0/{capping:N0}");
    }

    [Fact]
    public void TheHallOfFamesRewardsButtonStaysAwayWhileNoScreenShowsTheRewards()
    {
        Profile.SetHallOfFameArenaUnlocked();
        var root = Canvas.Create().Containing(ArenaCard.Create(out var card, hallOfFame: true)).Spawn();
        card.Init(DesignConfig.HALL_OF_FAME_ARENA_IDX);
        Host.Step(2);
        TakeErrors();

        // First throws if the node is missing, so the button must exist and be hidden. The check
        // on Play below rules out that it is hidden merely because the whole card is.
        var rewards = root.SelfAndDescendants().OfType<Widget>().First(node => node.Name == "BattlePass");
        Assert.False(rewards.IsShown);
        Assert.True(root.SelfAndDescendants().OfType<Widget>().First(node => node.Name == "Play").IsShown);
    }

    [Fact]
    public void ThePassButtonSellsThePacksOfTheCatalogueAsItIsWhenPressed()
    {
        // The pack list is static and is emptied before the card is built, so the card cannot have
        // picked up packs at Init.
        Shop.ShopData.s_BattlePassList.Clear();
        Canvas.Create().Containing(ArenaCard.Create(out var early, hallOfFame: false)).Spawn();
        early.Init(ARENA);
        Host.Step(2);
        TakeErrors();

        PassCatalogueArrival.SellsThePacksOfTheCatalogueAsItIsWhenPressed(Host, early.BattlepassButton);
    }

    /// <summary>
    /// The expected text names the flags that are true, in the order of ButtonLook's properties.
    /// The third and fifth rows show that the hall of fame sets BattlePass even when no pass can be
    /// bought, the fourth that an unpaid arena leaves it out although one can, and the sixth that a
    /// locked card leaves it out in any case.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, true, "BattlePass Play Practice")]
    [InlineData(true, false, false, false, false, "Free")]
    [InlineData(true, false, true, true, false, "BattlePass Play Practice")]
    [InlineData(true, true, false, false, true, "Repair Practice")]
    [InlineData(true, true, true, true, false, "BattlePass Repair Practice")]
    [InlineData(false, false, false, false, true, "LockedFree")]
    [InlineData(false, true, true, true, true, "Practice LockedPlay")]
    public void EachStateOfACardOffersItsOwnButtons(bool unlocked, bool broken, bool paid, bool hallOfFame, bool canBuyPass,
        string shown)
    {
        var look = ArenaCard.ButtonsFor(unlocked, broken, paid, hallOfFame, canBuyPass);
        // Reads the public properties by reflection, so a flag added to ButtonLook takes part
        // without a change here. A property that is not a bool would make the cast throw.
        var flags = typeof(ArenaCard.ButtonLook).GetProperties()
            .Where(flag => (bool)flag.GetValue(look)!)
            .Select(flag => flag.Name);
        Assert.Equal(shown, string.Join(" ", flags));
    }

    /// <summary>
    /// The card states what a win brings and a defeat costs as the popup before the match does: a player with no trophies
    /// here loses none, one with a few loses those, and one at the cap wins none.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    public void TheStakesAreThoseOfThePopupBeforeTheMatch(int held)
    {
        var arena = Armory.Instance.GetArenaInfo(ARENA)!;
        // A held value of -1 stands for the arena's cap, which is known only once the arena's data
        // is read.
        Profile.AddTrophies(ARENA, held < 0 ? arena.trophy_capping : held);
        Host.Step(2);

        var (win, lose) = ArenaFindingOpponent.TrophiesAtStake(Profile.GetTrophies(ARENA), arena);
        var shown = m_card.Node.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains(ArenaFindingOpponent.StakeText(Str.BATTLE_PASS_CHALLENGE_PROGRESS, win), shown);
        Assert.Contains(ArenaFindingOpponent.StakeText(Str.BATTLE_PASS_CHALLENGE_RESET, lose), shown);
        // Binds only the row with no trophies, where a defeat must cost nothing.
        Assert.True(held != 0 || lose == 0);
    }

    [Fact]
    public void APlayerAtTheCapSeesTheTopLevelOnAFullBar()
    {
        Profile.AddTrophies(ARENA, Armory.Instance.GetArenaInfo(ARENA)!.trophy_capping);
        Host.Step(2);

        Assert.Contains(m_card.Node.GetAllInChildren<Label>(), label => label.Text == Strings.Get(Str.MAX_LEVEL));
        // Single also fails if the card shows a second progress bar.
        Assert.Equal(1, m_card.Node.GetAllInChildren<ProgressBar>().Single().Progress);
    }

    [Fact]
    public void ACardBeyondTheDesignsOnlyForeshadowsAnArena()
    {
        var root = Canvas.Create().Containing(ArenaCard.Create(out var card, hallOfFame: false)).Spawn();
        // Card indexes end at Count - 1, so Count is the first index without a design.
        card.Init(ArenaCardsConfig.Cards.Count);
        Host.Step(2);
        TakeErrors();

        Assert.True(root.FindDeep("ComingSoon")!.IsShown);
        Assert.False(root.FindDeep("Play")!.IsShown);
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("PlayLocked")]
    [InlineData("Repair")]
    public void ThePassThePlayAndThePracticeButtonsFitOnTheCardTogether(string main)
    {
        string[] buttons = ["BattlePass", "Play", "Free", "Repair", "PlayLocked", "FreeLocked", "Download", "Practice"];
        // Sets the buttons by hand instead of through the profile, so that the widest row, the
        // pass, one main button and practice, is laid out for each main button. The step after it
        // lets the layout follow.
        foreach (var name in buttons)
            m_card.Node.FindDeep(name)!.Active = name is "BattlePass" or "Practice" || name == main;
        Host.Step();

        var card = m_card.Widget.ScreenRect;
        foreach (var name in (string[])["BattlePass", main, "Practice"])
        {
            var button = ((Widget)m_card.Node.FindDeep(name)!).ScreenRect;
            Assert.True(button.X >= card.X && button.XMax <= card.XMax,
                $"{name} spans {button.X} to {button.XMax} on {card.X} to {card.XMax}");
        }
    }
}
