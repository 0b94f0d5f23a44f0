using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

public sealed class MetaEventScreenTests : LiveEventTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static string Item(string category, string id, int value, int price, int limit) =>
        $"{{sub: {{item: {{value: {{a: {{id: '{id}', category: '{category}', value: {value}}}}}}}, price: {{value: {price}}}, "
        + $"purchase_limit: {{value: {limit}}}}}}}";

    static MetaTle Meta(string id, long collectingSeconds, int gift, params string[] exclusive)
    {
        long end = OnlineTime.Instance.GetTotalSeconds() + collectingSeconds;
        Events.ProcessMetaTle(Running(id), Template(
            "title: {value: {en: 'Fair'}}, description: {}, event_info: {}, background_img: {value: [{_id: 'back'}]}, "
            + $"button_img: {{value: []}}, collectEndDate: {{value: {{timestamp: {end}}}}}, "
            + $"metaTleDefaultCurrencyAmount: {{value: {gift}}}, "
            + $"metaTleExclusiveItems: {{value: [{string.Join(", ", exclusive)}]}}, metaTleRegularItems: {{value: []}}, "
            + "metaTleChestSettings: {value: []}"));
        return Events.MetaTleEvent!;
    }

    [Fact]
    public void ANewEventGivesAFreshRecordWithItsGiftAndAsksForItsExplanation()
    {
        Profile.MetaTLE_CreateNewData("older", 5);
        Meta("fair", 3600, 50);

        MetaTLESelection.StaticUpdate();

        Assert.Equal(("fair", 50), (Profile.MetaTLE_GetData().id, Profile.MetaTLE_GetCurrency()));
        Assert.True(Save.Instance.MetaShowFirstPopup());
        Assert.InRange(MetaTLESelection.s_collectionTimeLeft, 3500, 3600);
        Assert.True(MetaTLESelection.s_eventTimeLeft > MetaTLESelection.s_collectionTimeLeft);
    }

    [Fact]
    public void SoldOutItemsGoLastAndAChestIsNeverSold()
    {
        var meta = Meta("fair", 3600, 500,
            Item("booster", "booster_Boom", 2, 30, 4), Item("gacha_chests", "chest_epic", 1, 10, 5),
            Item("wildcard", "WildCard_Rare", 3, 20, 2));
        MetaTLESelection.StaticUpdate();
        for (int i = 0; i < 4; i++)
            Profile.MetaTLE_PurchaseItem(meta.exclusiveItems[0].uniqueId);
        TakeErrors();

        var items = MetaTLESelection.GetProcessedItems(meta.exclusiveItems);
        Assert.Equal([0, 2], items.Select(item => item.inStock));
        Assert.Contains(TakeErrors(), error => error.Contains("unknown category: gacha_chests"));

        Save.Instance.SetMetaShowFirstPopup(false);
        MetaTLESelection.Create(out var screen).Spawn(Root);
        Host.Step(2);
        TakeErrors();
        Assert.Equal([2, 0], screen.ExclusiveRows.Select(row => row.GetStock()));
        Assert.Equal(MetaTLESelection.TimeState.Collecting, screen.State);
    }

    [Theory]
    [InlineData(3600, true, new[] { 0, 1, 2, 3 })]
    [InlineData(-60, true, new[] { 0, 2, 3 })]
    [InlineData(-60, false, new[] { 0, 2 })]
    public void TheHelpSkipsTheHowToOnceCollectingIsOverAndShowsTheGiftOnlyToANewcomer(
        long collecting, bool newcomer, int[] pages)
    {
        Meta("fair", collecting, 50);
        MetaTLESelection.StaticUpdate();
        Save.Instance.SetMetaShowFirstPopup(newcomer);
        var popup = Open<MetaTLEInfoPopup>(Layers.Popup.MM_TLEInfo, MetaTLEInfoPopup.Path);
        popup.Init(true);

        List<int> seen = [popup.PageIndex];
        for (int i = 0; i < 5; i++)
        {
            popup.NextButton();
            if (popup.PageIndex != seen[^1])
                seen.Add(popup.PageIndex);
        }
        Assert.Equal(pages, seen);
        Assert.Contains(Strings.Get(newcomer ? Str.COLLECTIBLE_TEXT_THANKS : Str.CONTINUE), TextsOf(popup));
        popup.BackButton();
        Assert.Equal(pages[^2], popup.PageIndex);
    }
}
