using Newtonsoft.Json;
using Quillary;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Tests;

/// <summary>The trophy pass's menu entry: locked below 15 trophies, then the tier reached and the rewards that wait.</summary>
public sealed class TrophyPassButtonTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    readonly TrophyPassButton m_button;

    public TrophyPassButtonTests()
    {
        var tiers = new[] { 10, 20, 30 }.Select((xp, i) => new
        {
            _id = i + 1,
            _requiredXp = xp,
            _normalReward = new { rewardType = 0, stringId = "", amount = 10 },
            _preReward = new { rewardType = 1, stringId = "", amount = 1 },
        });
        QYGameServerConfig.GetInstance().TrophyPass = JsonConvert.SerializeObject(tiers);
        PassManager.GetInstance().Init();
        TrophyPassButton.Create(out m_button, null).Spawn(Root);
    }

    void ReachTrophies(int trophies)
    {
        Profile.AddTrophiesNoCheck(0, trophies - Profile.GetMaxTrophies());
        Profile.CheckMaxTrophies();
        Host.Step();
    }

    IEnumerable<string> Shown => m_button.Node.GetAllInChildren<Label>().Select(label => label.PlainText);

    int? Badge => m_button.Node.GetInChildren<UI.Notification>() is { } badge ? badge.Unread : null;

    [Fact]
    public void ItOpensAtFifteenTrophiesAndCountsTheReachedTiersWhoseRewardsWait()
    {
        ReachTrophies(14);
        Assert.False(m_button.IsUnlocked);
        Assert.Contains("Unlocks at 15 trophies", Shown);
        Assert.Null(Badge);

        ReachTrophies(15);
        Assert.True(m_button.IsUnlocked);
        Assert.Contains("5 / 20", Shown);
        Assert.Contains("1", Shown);
        Assert.Equal(1, Badge);

        ReachTrophies(45);
        Assert.Equal(2, Badge);
        Profile.ClaimTrophyPassReward(1, false);
        Profile.ClaimTrophyPassReward(2, false);
        PassManager.GetInstance().RefreshTrophyPassTiers();
        Host.Step();
        Assert.Null(Badge);
    }

    [Fact]
    public void ALadderClimbedPastItsLastTierShowsTheAppendedTier()
    {
        ReachTrophies(61);
        m_button.Node.Active = false;
        m_button.Node.Active = true;
        Host.Step();
        Assert.Equal(3, m_button.CurrentTier);
        Assert.Contains("1 / 30", Shown);
    }
}
