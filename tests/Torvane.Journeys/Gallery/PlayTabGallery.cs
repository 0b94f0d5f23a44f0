using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.PlayTab;

namespace Torvane.Journeys;

/// <summary>The road from the play tab into an arena: the pre-match screen through its states.</summary>
static class PlayTabGallery
{
    [Gallery("launch")]
    static async Task Launch(Player player)
    {
        await player.StartInMenu();
        var profile = PlayerProfile.Instance;
        profile.SetName("Kestrel");
        profile.AddSoftCurrency(5_000);
        profile.SetUnlockedArenas(6);
        ArenaFindingOpponent.Open(4, exercise: false);
        await player.Shot("launch-searching", after: 0.5f);
        await player.Shot("launch-opponent", after: 1.8f);
        await player.Shot("launch-rounds", after: 1.4f);
        await player.Shot("launch-countdown", after: 3.5f);
        Layers.DestroyAllPopups();
    }
}
