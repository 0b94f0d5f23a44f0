using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.InGame;

public sealed partial class ArenaEndScreenPopup
{
    public enum State
    {
        None,
        VictoryTitleZoom,
        TrophiesWait,
        TrophiesAnim,
        Trophies,
        RewardsWait,
        RewardsAnim,
        ShowInterstitial,
        Rewards,
        EnergyWait,
        EnergyAnim,
        Energy,
    }

    const float MUSIC_FADE_SECONDS = 2;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>The duel with the coach counts as the first in arena 0.</summary>
    static bool IsFirstRealMatch => MatchesIn(0) == 2;

    static bool IsFirstMatchInWind =>
        Arena == Profile.GetWindTutorialArenaIndex() && MatchesIn(Arena) == 1 && !Loadout.isExercise;

    public override void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        switch (CurrentState)
        {
            case State.Trophies:
                if (!Loadout.isExercise)
                    TimeLimitOfferManager.Instance.AddTimeLimitOffer();
                TrackContinue("比赛结束,点击下一步", IsWin ? "比赛结束且比赛胜利,点击下一步" : "比赛结束且比赛失败,点击下一步");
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

    protected override void Enter(State state)
    {
        switch (state)
        {
            case State.None:
                ShowContinue(false);
                break;
            case State.VictoryTitleZoom:
                CrownWinner(State.TrophiesWait);
                break;
            case State.TrophiesWait:
                Pause(SHORT_PAUSE, State.TrophiesAnim);
                break;
            case State.TrophiesAnim when Loadout.isExercise:
                // A practice match wins no trophies, so the table of rounds closes up under the shooters.
                m_trophiesContainer.Active = false;
                SetState(State.Trophies);
                break;
            case State.TrophiesAnim:
                Play(TradeTrophies(), State.Trophies, SettleTrophies);
                break;
            case State.Trophies:
                Turn(Page.Rounds, mayContinue: true);
                break;
            case State.RewardsWait:
                Turn(Page.Rounds);
                Pause(SHORT_PAUSE, State.RewardsAnim);
                break;
            case State.RewardsAnim:
                RevealPrizes();
                break;
            case State.ShowInterstitial:
                if (!IsHallOfFame && !m_wasTutorial)
                    InGameMenu.ShowInterstitial(IsWin);
                AfterInterstitial(OnInterstitialOver);
                break;
            case State.Rewards:
                WaitAtPrizes();
                break;
            case State.EnergyWait:
                PopWeapons(State.EnergyAnim);
                break;
            case State.EnergyAnim:
                DrainWeapons(State.ShowInterstitial);
                break;
            case State.Energy:
                WaitAtWeapons();
                break;
        }
    }

    Sequence TradeTrophies() => Tweens.Sequence()
        .Append(m_trophiesContainer.ScaleTo(1, 0.25f).Eased(Ease.OutBounce)).Call(Sound("appear_1st"))
        .Append(m_left.PopChange(m_result.MyTrophies.Change)).Call(Sound("appear_2nd"))
        .Append(m_right.PopChange(m_result.HisTrophies.Change)).Wait(0.5f)
        .Append(m_left.AbsorbChange()).Call(Sound("fly_1st"))
        .Append(m_left.CountTrophies(m_result.MyTrophies)).Join(m_result.ArenaTrophies.Count(0.5f, ShowArenaTrophies))
        .Append(m_right.AbsorbChange()).Call(Sound("fly_2nd"))
        .Append(m_right.CountTrophies(m_result.HisTrophies));

    static Action Sound(string moment) => () => UiSound.Play($"Sfx/sfx_ui_trophee_{moment}");

    void SettleTrophies()
    {
        ResultsLayout.Settle(m_trophiesContainer);
        ShowArenaTrophies(m_result.ArenaTrophies.After);
        m_left.SettleTrophies(m_result.MyTrophies.After);
        m_right.SettleTrophies(m_result.HisTrophies.After);
    }

    void RevealPrizes()
    {
        Turn(Page.Prizes);
        var sequence = m_prizes.Reveal();
        m_piggyBank?.AppendDeposit(sequence);
        Play(sequence, HasEnergyPage ? State.Rewards : State.ShowInterstitial, () =>
        {
            m_prizes.Settle();
            m_piggyBank?.Settle();
        });
    }

    void OnTrophiesContinue()
    {
        if (!m_prizes.IsEmpty)
            SetState(State.RewardsWait);
        else if (!OpenTutorialPopup())
            SetState(HasEnergyPage ? State.EnergyWait : State.ShowInterstitial);
    }

    void OnInterstitialOver()
    {
        if (HasEnergyPage)
            SetState(State.Energy);
        else if (!m_prizes.IsEmpty)
            SetState(State.Rewards);
        else
            GoToMainMenu();
    }

    bool AnnouncePiggyBank()
    {
        var features = FeaturesUnlockManager.Instance;
        if (Profile.IsPiggyBankUnlockDisplayed() || !features.IsPiggyBankUnlockedAtEndMatch() || !features.IsPiggyBankUnlocked())
            return false;

        Open<PiggyBankFeatureUnlockPopup>(Layers.Popup.FeatureUnlocked)?.Init(OnTrophiesContinue);
        return true;
    }

    /// <summary>False when this match owes the player none.</summary>
    bool OpenTutorialPopup()
    {
        if (IsFirstMatchInWind)
            Open<CyberEyeAfterWindTutorialPopup>(Layers.Popup.FeatureUnlocked)?.Init(GoOn);
        else if (TutorialManager.IsFirstDuel)
            Open<TutorialEndPopup>(Layers.Popup.IM_TutorialEnd)?.Init(GoOn);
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

    void GoToMainMenu()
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
        BottomPanel.s_selectedTabAtStart = hasRoadReward ? BottomButton.Type.FeaturesUnlock : BottomButton.Type.Play;
        if (IsHallOfFame && HOFManager.Instance.IsActive() && HOFManager.Instance.HasUnclaimedRewards())
            PlayTab.PlayTab.s_selectionAtStart = PlayTab.PlayTab.SelectionType.HOFRewards;
    }

    void TrackContinue(string afterTutorial, string afterFirstMatch)
    {
        if (m_wasTutorial)
            TutorialFunnel.Track(TutorialFunnel.CoachMatch, afterTutorial);
        if (IsFirstRealMatch)
            TutorialFunnel.Track(TutorialFunnel.FirstArenaMatch, afterFirstMatch);
    }

    static int MatchesIn(int arena) => Profile.GetWins(arena) + Profile.GetFails(arena);

    static T? Open<T>(Layers.Popup slot) where T : class => Layers.CreatePopup<T>(slot, $"UI/IGMenu/{typeof(T).Name}");
}
