/*
 * Explains a hunting event page by page, in one of two wordings. Init must run first: its flag
 * picks the text table and title, and it stays in m_isIntroFeature, from which Manager picks the
 * singleton that gives the remaining time and the top reward. The overrides supply the paged base
 * class with these, and OnPageShown fills the reward card when its page comes up.
 */
using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// The hunting events' explanation in three pages: how a hunt is played, what its stars are, and its top reward.
/// </summary>
public sealed class HuntingInfoPopup() : PagedInfoPopup(Layers.Popup.MM_HuntingInfo)
{
    public const string Path = "UI/MainMenu/HuntingInfoPopup";

    /// <summary>
    /// The values serve as page indexes and match the row order of both text tables and the page
    /// order in Template, so all four must change together.
    /// </summary>
    public enum PageType { GAMEPLAY, STARS, TOP_REWARD }

    /// <summary>Each page's title and text, for the introduction and for the hunt.</summary>
    static readonly Str[,] m_infoIntroTextIndex =
    {
        { Str.HUNTING_INTRO_TLE_TITLE, Str.HUNTING_GAMEPLAY_INFO_2 },
        { Str.HUNTING_TROPHIES, Str.HUNTING_STARS_INFO_2 },
        { Str.HUNTING_RIFLE, Str.HUNTING_WEAPON_INFO_2 },
    };

    static readonly Str[,] m_infoTextIndex =
    {
        { Str.HUNTING_TLE_GAMEPLAY_INFO_1, Str.HUNTING_GAMEPLAY_INFO_2 },
        { Str.HUNTING_TROPHIES, Str.HUNTING_STARS_INFO_2 },
        { Str.HUNTING_EVENT_REWARDS, Str.HUNTING_TLE_REWARDS_DESCR },
    };

    [Wired] HuntingRewardCard m_topRewardCard;

    bool m_isIntroFeature;

    HuntingIntroTLEManager Manager => m_isIntroFeature ? HuntingIntroTLEManager.Instance : HuntingTLEManager.Instance;

    protected override long? RemainingTime => Manager.GetRemainingTime();

    protected override string LockedText => "";

    public void Init(bool isIntroFeature, bool canBeClosed)
    {
        m_isIntroFeature = isIntroFeature;
        var texts = isIntroFeature ? m_infoIntroTextIndex : m_infoTextIndex;
        // Both tables hold three rows, so a fourth page would read past their end.
        for (int i = 0; i < m_pages.Count; i++)
        {
            m_pages[i].Title.Say(texts[i, 0]);
            m_pages[i].Text.Say(texts[i, 1]);
        }
        Setup(isIntroFeature ? Str.HUNTING_INTRO_TLE_TITLE : Str.HUNTING_TLE_TITLE, canBeClosed);
    }

    protected override void OnPageShown(int index)
    {
        // With no top reward the card is left as it was.
        if (index == (int)PageType.TOP_REWARD && Manager.GetTopReward() is { } top)
            m_topRewardCard.SetReward(top, false);
    }

    protected override void MarkRead() => PlayerProfile.Instance.MarkHuntingInfoRead();

    [Template(Path)]
    Widget Template() => Layout(Tone.Green,
        Kit.Stack(Kit.Glow(Palette.Good.WithAlpha(0.4f), 420), Kit.Icon(FeatureIcons.Hunting, 280)),
        Kit.Row(Enumerable.Range(0, 3).Select(i => Kit.Icon(Icons.Star, i == 1 ? 170 : 130))).Gap(0),
        Kit.Row(HuntingRewardCard.Create(out m_topRewardCard)));
}
