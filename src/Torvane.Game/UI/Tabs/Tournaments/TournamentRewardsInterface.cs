/*
 * Lists the season rewards of the tournament tiers and scrolls to the player's own tier. OnCreated
 * makes one row for each configured season reward, once. Each time the screen is shown, OnShown
 * takes over the menu's back button and top bar, refreshes the rows from the profile and starts
 * CenterOnTier, which waits for the layout before it scrolls. OnHidden gives the menu panels back.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// The season rewards of the tournament's tiers: one row a tier, from the top tier down, centred on the player's.
/// </summary>
public sealed partial class TournamentRewardsInterface : WidgetBehaviour
{
    [Wired] ScrollView m_scrollRect;
    [Wired] Widget m_rewardsContainer;
    readonly List<TournamentTierReward> m_rewardsList = [];

    public IReadOnlyList<TournamentTierReward> Rows => m_rewardsList;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static MainMenu.MainMenu? Menu => MainMenu.MainMenu.Instance;

    /// <summary>The screen, for the events tab's host to hold.</summary>
    public static Widget Create(out TournamentRewardsInterface screen) => (screen = new TournamentRewardsInterface()).Layout();

    Widget Layout() => Kit.Layer(
        Kit.Backdrop(Tone.Purple),
        Kit.Column(
            Kit.Row(
                Kit.Label(Str.TOURNAMENT_REWARDS_INFO_POPUP_TITLE, TextStyle.Title).Grow(),
                Kit.InfoButton(InfoButton)).Tall(120),
            Kit.Scroll(Kit.Column().Gap(0).Pad(0, Kit.Gap).As(out m_rewardsContainer), m_scrollRect = new ScrollView()),
            Kit.Panel(Kit.Label(Str.TOURNAMENT_REWARDS_INFO_MESSAGE, TextStyle.Body.Wrapping)).Named("Info"))
            .Gap(Kit.Gap).Align(Anchor.Top).Pad(Kit.Margin, Kit.Gap).Fill())
        .Named(nameof(TournamentRewardsInterface)).With(this);

    protected override void OnCreated()
    {
        int count = Tournaments.Instance.m_config.m_seasonRewards.Count;
        for (int i = 0; i < count; i++)
        {
            TournamentTierReward.Create(out var row).Spawn(m_rewardsContainer);
            m_rewardsList.Add(row);
            // SetLayout gets the row's place in the list, counted from the top; the tier is set
            // later by SetTier and runs the other way.
            row.SetLayout(i);
        }
    }

    protected override void OnShown()
    {
        if (Menu is { } menu)
        {
            menu.GetBottomPanel().SetBackButton(OnBackAction, Str.BUTTON_BACK);
            menu.GetTopPanel().Config = TopPanel.TopBarConfig.Tournaments;
        }
        int count = m_rewardsList.Count;
        // Tiers run opposite to rows: of five rows, row 0 shows tier 4 and row 4 shows tier 0.
        // This is repeated at every showing, since the player's tier and highest tier reached may
        // have changed.
        for (int i = 0; i < count; i++)
            m_rewardsList[i].SetTier(count - 1 - i, Profile.GetTournamentTier(), Profile.GetTournamentSeasonMaxTierReached());
        // Not awaited, so OnShown returns while the centring still waits for its frames.
        CenterOnTier().Forget();
    }

    async Task CenterOnTier()
    {
        // Positions mean nothing until the container has been laid out, which a height above 100
        // is taken to show. The IsLive test ends the wait if the screen goes away first.
        while (IsLive && m_rewardsContainer.Height <= 100)
            await Clock.NextFrame();
        // Reverses the order used in OnShown: with five rows, a player in tier 3 is on row 1.
        int row = m_rewardsList.Count - 1 - Profile.GetTournamentTier();
        // Checked again after the wait, and a tier without a row leaves the scroll position alone.
        if (!IsLive || row < 0 || row >= m_rewardsList.Count)
            return;
        var item = m_rewardsList[row].Widget;
        // Half the spare height goes above the row: an offset of 1000, a view of 800 and a row of
        // 200 give 1000 - 300 = 700.
        var centred = m_scrollRect.OffsetOf(item) - (m_scrollRect.Widget.Height - item.Height) / 2;
        // Rows near either end cannot be centred, so the list stops at its edge.
        m_scrollRect.Offset = Math.Clamp(centred, 0, m_scrollRect.Range);
    }

    protected override void OnHidden()
    {
        // Undoes what OnShown set, as the panels belong to the menu and outlast this showing.
        if (Menu is { } menu)
        {
            menu.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
            menu.GetTopPanel().Config = TopPanel.TopBarConfig.Default;
        }
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        Menu?.GetBottomPanel()
            .GetTLEHubInterface()?.GoToSelection(MatchTypeButton.MatchType.Tournament, MatchTypeButton.ReturnType.TLE);
    }

    public void InfoButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<GenericMessagePopup>(Layers.Popup.GenericMessage, GenericMessagePopup.Path)?.Init(
            Strings.Get(Str.TOURNAMENT_REWARDS_INFO_POPUP_TITLE), Strings.Get(Str.TOURNAMENT_REWARDS_INFO_POPUP_MESSAGE),
            false, 40);
    }
}
