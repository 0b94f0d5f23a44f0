using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// Tells of a battle-pass reward whether it waits behind the premium track, which it offers to buy, or only behind more
/// progress on the pass.
/// </summary>
public sealed class BattlePassRewardLocked : PassRewardLock
{
    /// <summary>The pass's screen opens on its rewards tab, the first.</summary>
    const int REWARDS_TAB = 0;

    [Wired] Widget m_moreXPSection;
    [Wired] Label m_moreXPText;

    protected override bool CanGoToPass => InfoPopups.Has<BattlePass>();

    public static Widget Create(out BattlePassRewardLocked marker)
    {
        var made = marker = new BattlePassRewardLocked();
        return Kit.Column(
                made.PremiumSection(),
                Kit.ListRow(Kit.Icon("kit/lock", 72),
                        Kit.Label(out made.m_moreXPText, TextStyle.Body.Sized(36)).Align(Anchor.Left).Grow())
                    .Named("MoreXPSection").As(out made.m_moreXPSection))
            .Gap(0).Named(nameof(BattlePassRewardLocked)).With(made);
    }

    /// <summary>Once the premium track is bought, every reward only waits for progress.</summary>
    public override void IsPremiumLocked(bool value)
    {
        bool premiumShown = value && !PlayerProfile.Instance.IsBattlePassPremiumUnlocked();
        m_premiumSection.Active = premiumShown;
        m_moreXPSection.Active = !premiumShown;
    }

    public override void BuyButton()
    {
        ClosePopups();
        BattlePass.s_startTab = REWARDS_TAB;
        if (MainMenu.MainMenu.Instance?.m_playTab is not { } playTab)
            return;
        playTab.BattlePassButton();
        playTab.GetBattlepassTab().ButtonBuyPremium();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_moreXPText.Text = Strings.Get(Str.BATTLEPASS_NORMAL_REWARD_LOCKED_MESSAGE);
    }
}
