/*
 * Leads the player from the trophies through prizes and energy to the main menu, skipping pages
 * that have nothing to show. ContinueButton acts on the current state, and each page either sets
 * the next state or opens a popup that receives the next step as its callback. The values shown
 * come from the result that Init stored, animated by TradeTrophies or set outright by
 * SettleTrophies.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.InGame;

public sealed partial class ArenaEndScreenPopup
{
    /// <summary>
    /// Each state takes its number from DuelStep, so the two convert by value. What the shared
    /// steps call the summary is the trophies page here.
    /// </summary>
    public enum State
    {
        None = (int)DuelStep.None,
        VictoryTitleZoom = (int)DuelStep.VictoryTitleZoom,
        TrophiesWait = (int)DuelStep.SummaryWait,
        TrophiesAnim = (int)DuelStep.SummaryAnim,
        Trophies = (int)DuelStep.Summary,
        RewardsWait = (int)DuelStep.RewardsWait,
        RewardsAnim = (int)DuelStep.RewardsAnim,
        ShowInterstitial = (int)DuelStep.ShowInterstitial,
        Rewards = (int)DuelStep.Rewards,
        EnergyWait = (int)DuelStep.EnergyWait,
        EnergyAnim = (int)DuelStep.EnergyAnim,
        Energy = (int)DuelStep.Energy,
    }

    const float MUSIC_FADE_SECONDS = 2;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>The duel with the coach counts as the first in arena 0.</summary>
    static bool IsFirstRealMatch => MatchesIn(0) == 2;

    /// <summary>
    /// Counts on the match being booked already: a first win gives 1 + 0 = 1. Practice is ruled out
    /// separately, since the total may stand at 1 from an earlier match.
    /// </summary>
    static bool IsFirstMatchInWind =>
        Arena == Profile.GetWindTutorialArenaIndex() && MatchesIn(Arena) == 1 && !Loadout.isExercise;

    /// <summary>
    /// Only the three resting pages react. In any other state, such as a running animation, a press
    /// makes the click sound and nothing more.
    /// </summary>
    public override void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        switch (CurrentState)
        {
            case State.Trophies:
                if (!Loadout.isExercise)
                    TimeLimitOfferManager.Instance.AddTimeLimitOffer();
                TrackContinue("比赛结束,点击下一步", IsWin ? "比赛结束且比赛胜利,点击下一步" : "比赛结束且比赛失败,点击下一步");
                // When the announcement opens, it gets OnTrophiesContinue as its callback; calling
                // it here as well would advance twice.
                if (!AnnouncePiggyBank())
                    OnTrophiesContinue();
                break;
            case State.Rewards:
                TrackContinue("点击继续", "点击继续");
                if (!OpenTutorialPopup())
                    GoOn();
                break;
            case State.Energy:
                GoToMainMenu();
                break;
        }
    }

    protected override void AnimateSummary()
    {
        if (Loadout.isExercise)
        {
            // A practice match wins no trophies, so the table of rounds closes up under the shooters.
            m_trophiesContainer.Active = false;
            // Goes straight to the resting page, as there is no trophy animation to wait for.
            SetState(State.Trophies);
        }
        else
        {
            Play(TradeTrophies(), State.Trophies, SettleTrophies);
        }
    }

    /// <summary>The hall of fame and the coach's duels end on no advertisement.</summary>
    protected override bool OffersInterstitial => !IsHallOfFame && !m_wasTutorial;

    /// <summary>
    /// Without piggy bank savings in the result, m_piggyBank stays null, and neither this nor
    /// SettleMore does anything.
    /// </summary>
    protected override void RevealMore(Sequence reveal) => m_piggyBank?.AppendDeposit(reveal);

    protected override void SettleMore() => m_piggyBank?.Settle();

    /// <summary>
    /// Pops up both changes, the player's first, then lets each total absorb its own. The arena's
    /// bar counts along with the player's total, since both follow the player's trophies.
    /// </summary>
    Sequence TradeTrophies() => Tweens.Sequence()
        .Append(m_trophiesContainer.ScaleTo(1, 0.25f).Eased(Ease.OutBounce)).Call(Sound("appear_1st"))
        .Append(m_left.PopChange(m_result.MyTrophies.Change)).Call(Sound("appear_2nd"))
        .Append(m_right.PopChange(m_result.HisTrophies.Change)).Wait(0.5f)
        .Append(m_left.AbsorbChange()).Call(Sound("fly_1st"))
        .Append(m_left.CountTrophies(m_result.MyTrophies)).Join(m_result.ArenaTrophies.Count(0.5f, ShowArenaTrophies))
        .Append(m_right.AbsorbChange()).Call(Sound("fly_2nd"))
        .Append(m_right.CountTrophies(m_result.HisTrophies));

    static Action Sound(string moment) => () => UiSound.Play($"Sfx/sfx_ui_trophee_{moment}");

    /// <summary>
    /// Sets at once the values that TradeTrophies counts towards. A step added there that leaves
    /// something changed needs its end value here too.
    /// </summary>
    void SettleTrophies()
    {
        ResultsLayout.Settle(m_trophiesContainer);
        ShowArenaTrophies(m_result.ArenaTrophies.After);
        m_left.SettleTrophies(m_result.MyTrophies.After);
        m_right.SettleTrophies(m_result.HisTrophies.After);
    }

    /// <summary>
    /// With prizes to show, the tutorial popup waits until the player continues from the rewards
    /// page; without them, it is tried here. Either way it comes before the energy page.
    /// </summary>
    void OnTrophiesContinue()
    {
        if (!m_prizes.IsEmpty)
            SetState(State.RewardsWait);
        else if (!OpenTutorialPopup())
            SetState(HasEnergyPage ? State.EnergyWait : State.ShowInterstitial);
    }

    /// <summary>
    /// True tells ContinueButton to leave the next step to the popup. It needs both unlock checks
    /// to pass and the announcement not to have been displayed before.
    /// </summary>
    bool AnnouncePiggyBank()
    {
        var features = FeaturesUnlockManager.Instance;
        if (Profile.IsPiggyBankUnlockDisplayed() || !features.IsPiggyBankUnlockedAtEndMatch() || !features.IsPiggyBankUnlocked())
            return false;

        Layers.Open<PiggyBankFeatureUnlockPopup>(Layers.Popup.FeatureUnlocked)?.Init(OnTrophiesContinue);
        return true;
    }

    /// <summary>False when this match owes the player none.</summary>
    bool OpenTutorialPopup()
    {
        // The wind popup is checked first, so it wins if both conditions hold. Each popup
        // continues through GoOn.
        if (IsFirstMatchInWind)
            Layers.Open<CyberEyeAfterWindTutorialPopup>(Layers.Popup.FeatureUnlocked)?.Init(GoOn);
        else if (TutorialManager.IsFirstDuel)
            Layers.Open<TutorialEndPopup>(Layers.Popup.IM_TutorialEnd)?.Init(GoOn);
        else
            return false;
        return true;
    }

    void GoOn()
    {
        if (HasEnergyPage)
            SetState(State.EnergyWait);
        else
            GoToMainMenu();
    }

    /// <summary>
    /// The state is cleared first, and ContinueButton has no case for None, so a further press
    /// can't leave again. The menu's tab is chosen before the duel is left.
    /// </summary>
    protected override void GoToMainMenu()
    {
        SetState(State.None);
        var audio = AudioManager.Instance;
        audio.Music_Stop(MUSIC_FADE_SECONDS);
        audio.Ambience_Stop(MUSIC_FADE_SECONDS);
        audio.OnLoadingScene();
        ChooseMenuTab();
        LeaveDuel(IsWin);
    }

    /// <summary>The menu opens where a reward is waiting.</summary>
    static void ChooseMenuTab()
    {
        bool hasRoadReward = !IsHallOfFame && CorvaleManager.corvaleGameConfig.FeaturesUnlockTrophiesABTest
            && TrophiesUnlockManager.Instance.HasUnclaimedRewards();
        // Written on each exit, so an earlier choice doesn't linger. The hall of fame always opens
        // on Play, where its unclaimed rewards may then select their own section.
        BottomPanel.s_selectedTabAtStart = hasRoadReward ? BottomButton.Type.FeaturesUnlock : BottomButton.Type.Play;
        if (IsHallOfFame && HOFManager.Instance.IsActive() && HOFManager.Instance.HasUnclaimedRewards())
            PlayTab.PlayTab.s_selectionAtStart = PlayTab.PlayTab.SelectionType.HOFRewards;
    }

    /// <summary>
    /// The two checks are independent, so one press may report to both funnels, to one or to
    /// neither.
    /// </summary>
    void TrackContinue(string afterTutorial, string afterFirstMatch)
    {
        if (m_wasTutorial)
            TutorialFunnel.Track(TutorialFunnel.CoachMatch, afterTutorial);
        if (IsFirstRealMatch)
            TutorialFunnel.Track(TutorialFunnel.FirstArenaMatch, afterFirstMatch);
    }

    static int MatchesIn(int arena) => Profile.GetWins(arena) + Profile.GetFails(arena);
}
