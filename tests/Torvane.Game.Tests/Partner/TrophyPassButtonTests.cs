/*
 * Builds a pass of three tiers, spawns its menu button and reads what a player would see: the
 * label texts and the badge. Trophies go through the profile, and the button picks up the change
 * on the next frame, so each change is followed by a step of the host. Claims also need
 * RefreshTrophyPassTiers before that step. The last test spawns entries of its own, one for each
 * language, and measures their text.
 */
using Newtonsoft.Json;
using Quillary;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Tests;

/// <summary>
/// The trophy pass's menu entry: locked below 15 trophies, then the tiers reached, the highest trophy count against what the
/// next tier needs, and the rewards that wait.
/// </summary>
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
        // The pass has to be ready before the button is created from it. The tiers end at 10, 30
        // and 60 trophies in total.
        QYGameServerConfig.GetInstance().TrophyPass = JsonConvert.SerializeObject(tiers);
        PassManager.GetInstance().Init();
        TrophyPassButton.Create(out m_button, null).Spawn(Root);
    }

    /// <summary>
    /// Trophies are added, not set, so only the difference to the highest count so far is given:
    /// going from 14 to 15 adds 1. CheckMaxTrophies then raises the highest count, which the button
    /// displays.
    /// </summary>
    void ReachTrophies(int trophies)
    {
        Profile.AddTrophiesNoCheck(0, trophies - Profile.GetMaxTrophies());
        Profile.CheckMaxTrophies();
        Host.Step();
    }

    IEnumerable<string> Shown => m_button.Node.GetAllInChildren<Label>().Select(label => label.PlainText);

    /// <summary>
    /// Null means that no badge is found at all, which differs from a badge showing 0.
    /// </summary>
    int? Badge => m_button.Node.GetInChildren<UI.Notification>() is { } badge ? badge.Unread : null;

    [Fact]
    public void ItOpensAtFifteenTrophiesAndCountsTheReachedTiersWhoseRewardsWait()
    {
        // Fourteen trophies already complete the first tier, yet the locked button must not
        // announce its reward.
        ReachTrophies(14);
        Assert.False(m_button.IsUnlocked);
        Assert.Contains("Unlocks at 15 trophies", Shown);
        Assert.Null(Badge);

        ReachTrophies(15);
        Assert.True(m_button.IsUnlocked);
        // The second number is the total at the end of the next tier, 10 + 20, not that tier's own
        // 20.
        Assert.Contains("15/30", Shown);
        Assert.Contains("1", Shown);
        Assert.Equal(1, Badge);

        // Of the ends at 10, 30 and 60, a count of 45 passes two. Claiming both normal rewards
        // clears the badge, since the premium ones are still locked.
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
        // Switching the node off and on makes the button show the appended tier: it copies the
        // last requirement of 30, so its end lies at 90.
        m_button.Node.Active = false;
        m_button.Node.Active = true;
        Host.Step();
        Assert.Equal(3, m_button.CurrentTier);
        Assert.Contains("61/90", Shown);
    }

    /// <summary>
    /// On the home screen the locked entry is as wide as the room between the side columns of the narrowest window: in every
    /// language its name keeps the size of a heading and its condition stays on one line, legible.
    /// </summary>
    [Fact]
    public void TheLockedEntryKeepsItsNameFullSizeAndItsConditionLegibleInEveryLanguage()
    {
        float passesWidth = Screen.MinWidth - 2 * (Kit.Margin + UI.PlayTab.SideButton.FACE_WIDTH);
        foreach (var language in Enum.GetValues<Language>().Where(language => language != Language.NOT_SET))
        {
            Economy.Save.Instance.SetGameLanguage(language);
            // The texts are loaded again after the language is set, and before the entry is
            // created with them.
            Strings.Init();
            var entry = TrophyPassButton.Create(out _, null).Wide(passesWidth).Spawn(Root);
            Host.Step(2);
            var (name, condition) = (Label(entry, Strings.Get(Str.TROPHY_PASS)),
                Label(entry, Strings.Format(Str.UNLOCKS_AT_TROPHIES, TrophyPassButton.UNLOCK_TROPHIES)));
            Assert.True(name.ShownSize >= 0.9f * name.FontSize, $"{language}: the name drawn at {name.ShownSize}");
            Assert.True(condition.ShownSize >= ButtonCurrency.LeastTextSize, $"{language}: at {condition.ShownSize}");
            // Two lines would be about twice the text size high, so a height below 1.5 times means
            // a single line.
            Assert.True(condition.Widget.Size.Y < 1.5f * condition.ShownSize, $"{language}: the condition wraps");
            entry.DestroyNow();
        }
    }

    /// <summary>
    /// Single also makes the lookup a check: it throws if the text is missing or shown twice.
    /// </summary>
    static Label Label(Widget entry, string text) =>
        entry.GetAllInChildren<Label>().Single(label => label.Widget.IsShown && label.PlainText == text);
}
