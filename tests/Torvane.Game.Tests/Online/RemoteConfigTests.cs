/*
 * Checks how server documents become the game's configuration and item store. One test parses a
 * document straight into a config object, another puts documents in the shared QYGameServerConfig
 * and has OnlineManager load them twice, and the last passes whole replies to ReadAhead. The
 * results are read from static state on CorvaleManager and OfflineStore, so the order of
 * assigning, loading and asserting matters.
 */
using Quillary;
using Torvane.Online;

namespace Torvane.Tests;

public sealed class RemoteConfigTests : GameTest
{
    [Fact]
    public void ADocumentFillsSectionsInPlaceAndReplacesLists()
    {
        var config = RemoteJson.Read<CorvaleGameConfig>("""
            {
              "adssettings": { "ads_daily_capping": 9, "ads_skip_chest_duration": [1] },
              "FeaturesUnlock": { "Hunting": { "match": 3 } },
              "InterstitialsSettings": { "enabled": true },
              "MMColums": { "left": null },
              "EnergySettings": null,
              "CSVOverride": { "Arenas": "2026-01-01T00:00:00" }
            }
            """);

        // Only the daily capping is in the document, so 9 comes from it while 14 is the default
        // that was already in the section.
        Assert.Equal((9, 14), (config.AdsSettings.Daily_capping, config.AdsSettings.Lottery_capping));
        Assert.Equal([1], config.AdsSettings.Skip_chest_duration);
        Assert.Equal((5, 3), (config.FeaturesUnlock.Hunting.ArenaId, config.FeaturesUnlock.Hunting.MatchIndex));
        Assert.False(config.InterstitialsSettings.enabled);
        // A null list reads as an empty one, whereas the null EnergySettings below leaves that
        // section's defaults standing.
        Assert.Empty(config.MainMenuColumsOrder.LeftButtons);
        Assert.Equal(3, config.EnergySettings.MaxCommon);
        // The date-like value has to come back as the exact text sent, not parsed as a date and
        // formatted anew.
        Assert.Equal("2026-01-01T00:00:00", config.ArmoryCSV.GetPatch("Arenas"));
    }

    [Fact]
    public void AnUnreadableDocumentKeepsTheOneInForce()
    {
        var server = QYGameServerConfig.GetInstance();
        server.CorvaleGameConfigData = """{"NeTkPop_packs":5}""";
        server.ShopActivityMoneyData = """
            {"items":[
              {"_id":"EntryFee_Arena_1","billing_methods":{"store":{"price":[{"price":75}]}}},
              {"_id":"EntryFee_Arena_2","category":["weapon","custom_bullet_item","custom_target_item"]}]}
            """;
        OnlineManager.CreateInstance();

        (server.CorvaleGameConfigData, server.ShopActivityMoneyData) = ("""{"NeTkPop_packs":"many"}""", "{}");
        // The first load put 5 and the two items in force; this one meets a word where a number
        // belongs and a shop document without items, and logs a single error.
        OnlineManager.Instance.Init();
        Assert.Single(TakeErrors());
        Assert.Equal(5, CorvaleManager.corvaleGameConfig.NotEnoughTokensPopupPacksCount);

        var store = Assert.IsType<OfflineStore>(CorvaleManager.offlineItemsConfig);
        // Index 0 reads EntryFee_Arena_1 at 75; the second arena's item has no price and the third
        // has no item, so both give 0.
        Assert.Equal([75, 0, 0], Enumerable.Range(0, 3).Select(store.GetArenaEntryFee));
        Assert.Equal(OfflineStore.Categories.custom_bullet_item, Assert.Single(store.GetCollectibles()).Category);
    }

    [Fact]
    public void ReadingAheadKeepsNothingAndPassesOverAnUnreadableDocument()
    {
        var (config, items) = (CorvaleManager.corvaleGameConfig, OfflineStore.items);
        QYGameServerConfig.ReadAhead("""
            {"code":CODE,"data":{"gameConfig":{
              "corvaleGameConfig":{"NeTkPop_packs":5},
              "activityMoney":"{\"items\":[{\"_id\":\"EntryFee_Arena_1\"}]}"}}}
            """.Replace("CODE", $"{QYReply.Success}"));
        QYGameServerConfig.ReadAhead("""
            {"code":CODE,"data":{"gameConfig":{"corvaleGameConfig":{"NeTkPop_packs":"many"}}}}
            """.Replace("CODE", $"{QYReply.Success}"));
        QYGameServerConfig.ReadAhead("not a document");

        // Identity is compared, not content, so even an equal copy put in force by reading ahead
        // would fail here.
        Assert.Same(config, CorvaleManager.corvaleGameConfig);
        Assert.Same(items, OfflineStore.items);
        Assert.Empty(OfflineStore.items);
        Assert.Empty(TakeErrors());
    }
}
