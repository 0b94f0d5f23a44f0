/*
 * Feeds event configuration, written as loose JSON, to the code that turns it into tournaments,
 * offers, a hunt and a meta event, and checks both what is built and which errors are logged. The
 * tournament test goes through the online flow and a set clock. The others hand a template
 * straight to a Process method or to a HuntingTLE, whose Update does the building. Faulty entries
 * are mixed in to show that they are reported while the sound ones survive.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;

namespace Torvane.Tests;

public sealed class LiveEventTests : PartnerTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no events carry over between
    /// tests.
    /// </summary>
    readonly SocialManager m_events = new();

    [Theory]
    [InlineData(500, "A")]
    [InlineData(1000, "A")]
    [InlineData(3000, "B")]
    [InlineData(7000, null)]
    public void TheLastRunningTournamentIsActiveElseTheNext(long now, string? expected)
    {
        Server[QYConstanst.GameDownDataURL] = _ => Reply();
        // Entries give their times in seconds, the clock runs in milliseconds.
        QYTimeUtil.localTime = now * 1000;
        // Two elements are faulty: the bare 5 is no object, and "abc" is no reward number. The
        // "bad" entry would run from 0 to 9000, so were it kept, it would be active at 7000, where
        // nothing is expected.
        QYGameServerConfig.GetInstance().TournamentConfigData =
            $"[{Entry("A", 1000, 5000, "7")}, 5, {Entry("bad", 0, 9000, "abc")}, {Entry("B", 2000, 6000, "0")}]";

        var events = OnlineManager.Instance.SocialManager;
        Assert.True(Host.RunUntil(events.IsEventsFlowReady));
        Assert.Equal(2, TakeErrors().Count(error => error.StartsWith("ProcessTournamentTle exception")));
        // At 500 nothing runs yet and A starts next; at 1000 A has just begun, so the start counts
        // as running; at 3000 A and B overlap and the later one, B, wins; at 7000 both are over.
        Assert.Equal(expected, events.GetActiveTournamentEvent()?.vekEventData.Id);
        Assert.Equal((7, "TournamentLogo_12_5"),
            (events.TournamentTleList["A"].rewardsIndex, events.TournamentTleList["A"].banner));

        // The rewards text becomes the _id that is read as the number rewardsIndex, so "7" gives
        // 7.
        static string Entry(string id, int start, int end, string rewards) =>
            $"{{id:'{id}', startTime:{start}, endTime:{end}, "
            + $"tournamentInfo:{{event_tuning:{{tournamentRewards:{{value:[{{_id:'{rewards}'}}]}}}}}}}}";
    }

    [Fact]
    public void TheOfferEventsAreBuiltFromTheirTemplate()
    {
        var template = Template("""
            chainedIapList: {value: [{sub: {content: {value: [{id: 'coins', value: 50}]}}}]},
            movieMarathonList: {value: [{sub: {content: {value: [{id: 'tokens', value: 5}]}, ads_count: {value: 3}}}]},
            luckyDrawList: {value: [{sub: {reward: {value: [{id: 'chest', value: 2}]}, weight: {value: 40}}}]},
            luckyDrawStepPrices: {value: [{value: 0}, {value: 10}]},
            currencySpentList: {value: [{sub: {milestone: {value: 100}, content: {value: [
                {id: 'booster_Boom', category: 'booster', value: 1}, {id: 'x', category: 'chest', value: 1}]}}}]}
            """);
        m_events.ProcessChaineIap(new(), template);
        m_events.ProcessMovieMarathon(new(), template);
        m_events.ProcessLuckyDraw(new(), template);
        m_events.ProcessCurrencySpent(new(), template);
        // The second update shows that the mismatch below is logged once, not at each update.
        m_events.Update(0);
        m_events.Update(0);

        // One reward stands against two step prices, which is reported, yet the event is still
        // built with its reward.
        Assert.Equal(["Number of Lucky Draw rewards is different from the number of steps!"], TakeErrors());
        Assert.Equal(("chest", 2), m_events.LuckyDrawEvent?.rewards.Single().Reward.items.Single());
        // The item's idx is its id without the "booster_" prefix, and the chest item beside it is
        // left out.
        Assert.Equal("Boom", m_events.CurrencySpentEvent?.Stages.Single().m_items.Single().idx);
        // The ads_count of 3 becomes the price, to be paid in watched advertisements.
        Assert.True(m_events.MovieMarathonEvent?.chainOffers
            is [{ hidden: false, new_price: 3, payment_type: ShopData.PaymentType.MarathonAds }]);
        Assert.True(m_events.ChainIapEvent is { RegenerateOffers: true, m_eventChangesCount: 0 },
            "It waits for the shop's catalogue.");
    }

    [Fact]
    public void AHuntTurnsItsStarScoresIntoRangesAndAFaultyOneFailsOnce()
    {
        // A stage without any of its members makes the building fail.
        var hunt = new HuntingTLE { RegenerateOffers = true, VekTemplate = Template("huntingTLEStages: {value: [{}]}") };
        hunt.Update();
        hunt.Update();
        Assert.Single(TakeErrors());
        Assert.False(hunt.IsReady());

        // The failed build is not retried by itself, as the single error after two updates shows,
        // so the flag must be raised again for the new template to be read.
        hunt.RegenerateOffers = true;
        hunt.VekTemplate = Template("""
            huntingTLEStages: {value: [{sub: {_arena: {value: 1}, _round: {value: 0}, _horizontalWindOnly: {value: 2},
                _scoreStar1: {value: 100}, _scoreStar2: {value: 250}, _scoreStar3: {value: 400},
                _swayAmplitude: {value: 1}, _windMin: {value: 0}, _windMax: {value: 2}}}]},
            huntingTLERewards: {value: []},
            huntingInitialEnergy: {value: 3}, huntingEnergyCapping: {value: 5}, huntingEnergyRegenTimer: {value: 0.5}
            """);
        hunt.Update();
        // Each range ends one below the next star's score, so 250 closes the first at 249, and the
        // last is open-ended.
        Assert.Equal([(100, 249), (250, 399), (400, int.MaxValue)],
            hunt.stages.Single().Scores.Select(range => (range.Min, range.Max)));
        Assert.True(hunt is { showTopReward: true, stages: [{ HorizontalWindOnly: true }], energy.RegenTimer: 0.5f });
    }

    [Fact]
    public void TheMetaEventReadsItsShopAndSkipsWhatIsFaulty()
    {
        const string Booster =
            "{sub: {item: {value: {a: {id: 'booster_Boom', category: 'booster', value: 2}}}, price: {value: 30}}}";
        const string RareChest = "{sub: {chestType: {value: {a: {_id: 'Rare'}}}, _min: {value: 1}, _max: {value: 4}}}";
        // With two dollar signs a doubled brace marks an inserted value, so literal closing braces
        // are kept apart by a space or another character.
        m_events.ProcessMetaTle(new(), Template($$"""
            title: {value: {en: 'Fair'} }, description: {}, event_info: {},
            background_img: {value: [{_id: 'back'}]}, button_img: {value: []},
            collectEndDate: {value: {timestamp: 99} }, metaTleDefaultCurrencyAmount: {value: 5},
            metaTleExclusiveItems: {value: [{{Booster}}, {}]}, metaTleRegularItems: {value: [{{Booster}}]},
            metaTleChestSettings: {value: [{{RareChest}}, {{RareChest}}]}
            """));

        // Only the empty second exclusive item is reported; the empty description and event_info,
        // the empty button_img and the repeated chest setting log nothing.
        Assert.StartsWith("ReadItemsFromVek parse exception", Assert.Single(TakeErrors()));
        var meta = Assert.IsType<MetaTle>(m_events.MetaTleEvent);
        Assert.True(meta is { Title: "Fair", collectingEndTime: 99, backgroundOpalinName: "back", buttonOpalinImage: null });
        Assert.True(meta.exclusiveItems is [{ idx: "Boom", quantity: 2, price: 30 }]);
        // Both lists hold the same booster text, so the ids must come from more than the item's
        // content.
        Assert.NotEqual(meta.exclusiveItems[0].uniqueId, meta.regularItems[0].uniqueId);
        Assert.Equal((1, 4), meta.m_currencyInChests[Gacha.ChestType.Rare]);
    }

    /// <summary>
    /// Callers pass only the members of event_tuning; the braces around them are added here.
    /// </summary>
    static GenericVekTemplate Template(string tuning) => RemoteJson.Read<GenericVekTemplate>($"{{event_tuning: {{{tuning}}}}}");
}
