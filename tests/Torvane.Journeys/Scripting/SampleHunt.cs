/*
 * Writes a hunt's tuning as JSON text, reads it into a template, and hands that with the event's
 * dates to the social manager, which builds the event. The stages are copies of one text, while
 * the rewards come from a table.
 */
using Torvane.Economy;
using Torvane.Utils;
using Torvane.Online;

namespace Torvane.Journeys;

/// <summary>
/// A hunting event built from its template through the live events' builder, as the server's list would bring it.
/// </summary>
public static class SampleHunt
{
    public const string Id = "hunt-sample";

    const string Stage = "{sub: {_arena: {value: 2}, _round: {value: 0}, _horizontalWindOnly: {value: 1}, "
        + "_scoreStar1: {value: 60}, _scoreStar2: {value: 180}, _scoreStar3: {value: 320}, "
        + "_swayAmplitude: {value: 0.15}, _windMin: {value: 0}, _windMax: {value: 1}}}";

    /// <summary>
    /// Stars rise from row to row. Nine stages of three star scores list 27, above the last row's
    /// 18; five would list only 15.
    /// </summary>
    static readonly (int Stars, string Id, int Value)[] s_rewards =
    [
        (1, "coins", 100), (3, "chest_epic", 1), (6, "tokens", 25), (9, "booster_Boom", 2), (13, "chest_legendary", 1),
        (18, "tokens", 80),
    ];

    /// <summary>Lists the hunt, running from an hour ago for three days, and lets the hunting manager join it.</summary>
    public static HuntingTLE Start(int levels = 9)
    {
        // Read once, so that both dates count from the same second.
        long now = OnlineTime.Instance.GetTotalSeconds();
        var details = new Brannock.Aldermesh.SocialService.Model.EventDetails
        {
            Id = Id,
            StartDate = CTime.GetUtcDateFromSeconds(now - 3600),
            EndDate = CTime.GetUtcDateFromSeconds(now + 3 * WeekSchedule.SECONDS_PER_DAY),
        };
        // Zero levels give an empty list; a negative count throws.
        string stages = string.Join(", ", Enumerable.Repeat(Stage, levels));
        // Doubled braces come out single: the first row becomes {sub: {_stars: {value: 1},
        // _reward: {value: [{id: 'coins', value: 100}]}}}.
        string rewards = string.Join(", ", s_rewards.Select(reward =>
            $"{{sub: {{_stars: {{value: {reward.Stars}}}, "
            + $"_reward: {{value: [{{id: '{reward.Id}', value: {reward.Value}}}]}}}}}}"));
        var template = RemoteJson.Read<GenericVekTemplate>(
            $"{{event_tuning: {{huntingTLEStages: {{value: [{stages}]}}, huntingTLERewards: {{value: [{rewards}]}}, "
            + "huntingInitialEnergy: {value: 5}, huntingEnergyCapping: {value: 5}, huntingEnergyRegenTimer: {value: 1}}}");
        // A null result stops the script here, before the manager is refreshed without the hunt.
        var hunt = OnlineManager.Instance.SocialManager.ProcessHuntingTle(details, template)
            ?? throw new InvalidOperationException("The sample hunt did not build.");
        HuntingTLEManager.Instance.RefreshEvent();
        return hunt;
    }
}
