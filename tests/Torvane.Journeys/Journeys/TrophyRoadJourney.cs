using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;
using Torvane.Utils;

namespace Torvane.Journeys;

/// <summary>
/// The trophy road's marker counts what the counter counts: opened right after trophies were won, it climbs to them while
/// the rows it passes pay out, and trophies that land while the road and a claim's popup are on screen take it on further.
/// A claimed row's card still answers a tap: it explains what it gave, or says when it was claimed.
/// </summary>
static class TrophyRoadJourney
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static TrophiesUnlockManager Road => TrophiesUnlockManager.Instance;

    [Journey("trophy-road-marker")]
    static async Task FollowTheCounter(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            Profiles.SeenTheUnlocks(profile);
            profile.AddTrophies(0, 9);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        // As a win leaves them: more trophies than at the road's last visit, past a row that pays out.
        Road.UpdateOldTrophies(Profile.GetTrophies());
        Profile.AddTrophies(0, 16 - Profile.GetTrophies());

        await player.Tap("TabFeaturesUnlock");
        await player.Until(() => Layers.HasActivePopups(), what: "the road's claim");
        Profile.AddTrophies(0, 3);
        await player.Shot("claim-as-trophies-land");
        for (double end = Clock.RealTime + 30; Layers.HasActivePopups() || Marker() != Counter(); await player.Wait(0.2f))
        {
            if (Clock.RealTime > end)
                throw new StuckException($"The marker shows {Marker()} against the counter's {Counter()}.");
            if (Layers.HasActivePopups())
                await player.DismissPopups();
        }
        await player.Shot("marker");
        player.Expect(Marker(), "19");

        await player.Tap("Claimed");
        await player.Until(() => Scenes.FindFirst<Hint>() is not null || Layers.HasActivePopups(),
            what: "the claimed card's answer");
        await player.Shot("claimed-card");
        await player.DismissPopups();
    }

    static string Marker() => Shown(Target.Of<TrophiesUnlockSelection>().Matches.Single().FindDeep("Tooltip")!);

    static string Counter() => Formatting.GetStringWithDecimalSeparator(Profile.GetTrophies());

    static string Shown(Node node) =>
        node.GetAllInChildren<Label>().Single(label => label.PlainText.Any(char.IsDigit)).PlainText;
}
