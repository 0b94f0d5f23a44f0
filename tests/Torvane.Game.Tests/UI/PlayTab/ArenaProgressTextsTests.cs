using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.PlayTab;

namespace Torvane.Tests;

/// <summary>
/// The trophy counts that the home screen and the arena cards show, each against the rule behind it: the total against
/// what the next arena asks, an arena's own trophies against its cap, and the total that unlocks a locked arena.
/// </summary>
public sealed class ArenaProgressTextsTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <param name="unlocked">Arenas open to the player.</param>
    /// <param name="held">Trophies won in each arena, from arena 0.</param>
    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 40, 15 })]
    [InlineData(3, new[] { 60, 90, 0 })]
    [InlineData(5, new[] { 60, 90, 130, 160, 20 })]
    public void EachCountFollowsItsOwnRuleAndTheHomeGoalIsTheNextCardsUnlock(int unlocked, int[] held)
    {
        Strings.Init();
        Profile.SetUnlockedArenas(unlocked);
        foreach (var (arena, trophies) in held.Index())
            Profile.AddTrophies(arena, Math.Min(trophies, Armory.Instance.GetArenaInfo(arena)!.trophy_capping));
        int current = unlocked - 1, next = unlocked;
        var arenaInfo = Armory.Instance.GetArenaInfo(current)!;
        var nextInfo = Armory.Instance.GetArenaInfo(next)!;

        var home = Spawn(MainSelection.Create(out _, () => { }, () => { }).Fill());
        string goal = Formatting.GetStringWithDecimalSeparator(nextInfo.trophy_requirement);
        Assert.Contains(Texts(home), text => text == Strings.FormatNumbered(Str.TROPHIES_TO_NEXT_ARENA,
            Formatting.GetStringWithDecimalSeparator(Profile.GetTrophies()), goal));

        var open = Card(current);
        int own = Profile.GetTrophies(current);
        string capping = Formatting.GetStringWithDecimalSeparator(arenaInfo.trophy_capping);
        Assert.Contains(Texts(open), text => text == (own < arenaInfo.trophy_capping
            ? $"{Formatting.GetStringWithDecimalSeparator(own)}/{capping}"
            : Strings.Get(Str.MAX_LEVEL)));

        var locked = Card(next);
        Assert.Contains(Texts(locked), text => text == goal);
        // However the card nests its bar, a locked arena's bar is drawn at no opacity.
        var lockedBar = locked.GetAllInChildren<ProgressBar>(includeHidden: true).Single().Widget;
        float drawn = 1;
        for (var widget = lockedBar; widget is not null; widget = widget.ParentWidget)
            drawn *= widget.Opacity;
        Assert.Equal(0, drawn);
    }

    /// <summary>
    /// Trophies past the next arena's requirement, while the trophy road has still to hand the arena over, show the
    /// requirement met rather than a count beyond its goal, and no lock.
    /// </summary>
    [Theory]
    [InlineData(2, 6000)]
    [InlineData(8, 6000)]
    [InlineData(3, 220)]
    public void TrophiesPastTheNextArenaShowItsRequirementMet(int unlocked, int trophies)
    {
        Strings.Init();
        Profile.SetUnlockedArenas(unlocked);
        Profile.AddTrophiesNoCheck(0, trophies);
        string goal = Formatting.GetStringWithDecimalSeparator(Armory.Instance.GetArenaInfo(unlocked)!.trophy_requirement);

        var home = Spawn(MainSelection.Create(out _, () => { }, () => { }).Fill());

        Assert.Contains(Texts(home), text => text == Strings.FormatNumbered(Str.TROPHIES_TO_NEXT_ARENA, goal, goal));
        Assert.DoesNotContain(home.FindDeep("Stage")!.GetAllInChildren<Image>(), image => image.Sprite?.Name == "kit/lock");
    }

    [Fact]
    public void AnArenaAtItsCapSaysSoInPlaceOfTheCount()
    {
        Strings.Init();
        Profile.SetUnlockedArenas(1);
        Profile.AddTrophies(0, Armory.Instance.GetArenaInfo(0)!.trophy_capping);

        Assert.Contains(Texts(Card(0)), text => text == Strings.Get(Str.MAX_LEVEL));
    }

    Widget Card(int arena)
    {
        var root = Spawn(ArenaCard.Create(out var card, hallOfFame: false));
        card.Init(arena);
        Host.Step(2);
        return root;
    }

    Widget Spawn(Widget widget)
    {
        var area = new Widget("Area").Sized(972, 1788).At(Anchor.Center).Spawn(Root);
        widget.Spawn(area);
        Host.Step(2);
        TakeErrors();
        return area;
    }

    static IEnumerable<string> Texts(Widget root) =>
        root.GetAllInChildren<Label>(includeHidden: true).Select(label => label.Text);
}
