using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>The profile's league row shows the badge of the player's own tier beside its name.</summary>
public sealed class PlayerProfilePopupTests : PopupTest
{
    /// <summary>Gives the player the trophies that open the leagues, so that the profile shows its league's row.</summary>
    internal static void ReachTheLeagues()
    {
        var profile = PlayerProfile.Instance;
        CorvaleManager.corvaleGameConfig.FeaturesUnlockTrophiesABTest = true;
        int threshold = TrophiesUnlockManager.Instance.GetUnlockTrophies(TrophiesUnlockManager.RewardType.UnlockLeagues);
        profile.AddTrophiesNoCheck(0, threshold - profile.GetTrophies());
        profile.CheckMaxTrophies();
    }

    [Fact]
    public void TheLeagueRowDrawsTheTiersBadge()
    {
        Strings.Init();
        var profile = PlayerProfile.Instance;
        ReachTheLeagues();
        var popup = Open<PlayerProfilePopup>(Layers.Popup.MM_PlayerProfileSettings, PlayerProfilePopup.Path);
        popup.Init();
        Host.Step();

        var badge = Sprites.Find(LeagueTitle.BadgeOf(profile.GetLeague()));
        Assert.NotNull(badge);
        Assert.Contains(popup.Node.GetAllInChildren<Image>(), image => image.Sprite == badge && image.Widget.IsShown);
    }
}
