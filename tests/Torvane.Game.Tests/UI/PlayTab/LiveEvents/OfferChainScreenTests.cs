using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

public sealed class OfferChainScreenTests : LiveEventTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static bool PriceIsGreyed(ShopOfferChained card) => card.Widget.GetInChildren<ShopCardButtons>()!.Widget.IsGreyed;

    static MovieMarathonTLE Marathon(string id, params (string item, int ads)[] steps)
    {
        string list = string.Join(", ", steps.Select(step =>
            $"{{sub: {{content: {Items((step.item, 100))}, ads_count: {{value: {step.ads}}}}}}}"));
        Events.ProcessMovieMarathon(Running(id), Template($"movieMarathonList: {{value: [{list}]}}"));
        Events.MovieMarathonEvent!.Update();
        return Events.MovieMarathonEvent;
    }

    [Fact]
    public void ANewMarathonStartsAtZeroAndSkipsTheOffersThatShowNothingAtItsHead()
    {
        Profile.MovieMarathon_CreateNewData("older");
        Profile.MovieMarathon_IncProgress(3);
        Marathon("marathon", ("nothing", 1), ("unknown_weapon", 1), ("coins", 2), ("tokens", 3));

        MovieMarathonSelection.StaticUpdate();

        Assert.Equal(("marathon", 2), (Profile.MovieMarathon_GetId(), Profile.MovieMarathon_GetProgress()));
        Assert.True(MovieMarathonSelection.IsEventActive());
        Assert.True(MovieMarathonSelection.s_eventTimeLeft > 0);
    }

    [Fact]
    public void AFinishedChainEndsTheEventForThePlayer()
    {
        Marathon("marathon", ("coins", 2));
        MovieMarathonSelection.StaticUpdate();
        Profile.MovieMarathon_IncProgress(1);

        MovieMarathonSelection.StaticUpdate();

        Assert.False(MovieMarathonSelection.IsEventActive());
        Assert.Equal(0, MovieMarathonSelection.s_eventTimeLeft);
    }

    [Fact]
    public void TheWorkableOfferCountsItsAdvertisementsAndTheLockedOnesShowTheirLock()
    {
        Marathon("marathon", ("coins", 3), ("tokens", 2), ("WildCard_Rare", 4), ("chest_epic", 5), ("coins", 1), ("tokens", 6));
        MovieMarathonSelection.StaticUpdate();
        Profile.MovieMarathon_IncProgress(2);
        Profile.MovieMarathon_IncAdsCount();
        Profile.MovieMarathon_IncAdsCount();
        MovieMarathonSelection.Create(out var screen).Spawn(Root);
        Host.Step();

        Assert.Equal(4, screen.Cards.Count(card => card.Widget.Active));
        Assert.Equal((2f, 4f), (screen.Cards[0].GetOldPrice(), screen.Cards[0].GetNewPrice()));
        Assert.Equal(ShopElement.BehaviourType.Buy, screen.Cards[0].GetBehaviourType());
        Assert.All(screen.Cards.Skip(1), card =>
            Assert.Equal((0f, ShopElement.BehaviourType.Custom), (card.GetOldPrice(), card.GetBehaviourType())));
        Assert.Equal([false, true, true, true], screen.Cards.Take(4).Select(PriceIsGreyed));

        screen.Cards[2].BuyButton();
        Host.Run(0.6f);
        Assert.True(screen.IsLockMessageShown);
        Host.Run(1.6f);
        Assert.False(screen.IsLockMessageShown);
    }

    [Fact]
    public void ATakenOfferLeavesOnceThePopupsAreClosedAndTheNextBecomesWorkable()
    {
        Marathon("marathon", ("coins", 1), ("tokens", 2), ("WildCard_Rare", 3));
        MovieMarathonSelection.StaticUpdate();
        MovieMarathonSelection.Create(out var screen).Spawn(Root);
        Host.Step();
        var second = screen.Cards[1];

        Layers.CreatePopup(Layers.Popup.MM_Fake, UI.MainMenu.FakePopup.Path);
        Profile.MovieMarathon_IncProgress(1);
        MovieMarathonSelection.StaticUpdate();
        Host.Run(1);
        Assert.Equal(3, screen.Cards.Count(card => card.Widget.IsAlive() && card.Widget.Active));

        Layers.DestroyAllPopups();
        Host.Run(0.56f);
        Assert.Equal(second, screen.Cards[0]);
        var blocker = (Widget)screen.Widget.FindDeep("InputBlocker")!;
        Assert.True(blocker.Active);
        Assert.Equal(ShopElement.BehaviourType.Buy, second.GetBehaviourType());
        Assert.False(PriceIsGreyed(second));

        Host.Run(1);
        Assert.False(blocker.Active);
        Assert.Equal(2, screen.Cards.Count(card => card.Widget.Active));
    }

    /// <summary>A step that the shop's catalogue has no product for is shown, but neither free nor for sale.</summary>
    [Fact]
    public void AChainStepWithoutAProductIsNotGivenAway()
    {
        ShopData.s_hasOnlineItems = true;
        ShopData.AddChainIapOffer(new ShopData.ItemWithQuantity
        {
            id = "step_2",
            quantity = 2,
            hidden = false,
            new_price = 600,
            new_display_price = "6元",
        });
        Events.ProcessChaineIap(Running("chain"), Template(
            $"chainedIapList: {{value: [{{sub: {{content: {Items(("coins", 50))}}}}}, "
            + $"{{sub: {{content: {Items(("tokens", 5))}}}}}]}}, "
            + "layoutWith3Tiles: {value: 1}"));
        Events.ChainIapEvent!.Update();
        ChainedIAPSelection.StaticUpdate();
        ChainedIAPSelection.Create(out var screen, ChainedIAPSelection.PopupType.With3Cells).Spawn(Root);
        Host.Step();

        var (head, next) = (screen.Cards[0], screen.Cards[1]);
        Assert.Equal(("", false), (head.GetNewPriceStr(), head.Widget.Require<Button>().Interactable));
        Assert.Equal(("6元", true), (next.GetNewPriceStr(), next.Widget.Require<Button>().Interactable));
    }
}
