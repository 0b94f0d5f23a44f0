using System.Runtime.CompilerServices;
using Torvane.Gameplay.AI;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

/// <summary>
/// The result screen of a duel over several rounds: both shooters above one of three pages. It plays the steps of
/// <see cref="DuelStep"/>, whose values the screen's states take; the screen brings its first page's animation, its way
/// back to the menu and its continue button.
/// </summary>
public abstract class DuelEndScreen<TState> : EndScreen<TState> where TState : struct, Enum
{
    enum Page { Rounds, Prizes, Energy }

    /// <summary>The height of the tallest page.</summary>
    const float PAGE_ROOM = 936;

    [Wired] private protected Contender m_left;
    [Wired] private protected Contender m_right;
    [Wired] private protected PrizePanel m_prizes;
    [Wired] private protected EnergyPage m_energy;
    [Wired] RoundsSummary m_rounds;
    [Wired] Widget m_roundsPage;

    protected bool IsWin { get; private set; }

    protected bool HasEnergyPage { get; private set; }

    protected void Begin(bool isWin, List<RoundScore> rounds, bool wasTutorial)
    {
        IsWin = isWin;
        if (isWin)
            ResultsLayout.Celebrate(Widget);
        HasEnergyPage = Game.Instance.IsEnergySystemActive() && !wasTutorial;
        if (!GameManager.IsDuel)
            GlobalBotConfigManager.Get().UpdateEndMatchStats(isWin, rounds);
        m_rounds.Show(rounds);
        if (HasEnergyPage)
            m_energy.Fill(rounds);
    }

    /// <summary>
    /// Names the first page's button after where it leads, once the prizes are in: on to the prizes or the weapons' energy, or
    /// out of the match.
    /// </summary>
    protected void LabelFirstPage() => LabelContinue(!m_prizes.IsEmpty || HasEnergyPage ? Str.NEXT : Str.CONTINUE);

    /// <summary>Plays the first page's animation, and goes on to <see cref="DuelStep.Summary"/>.</summary>
    protected abstract void AnimateSummary();

    /// <summary>Ends the screen and loads the menu.</summary>
    protected abstract void GoToMainMenu();

    /// <summary>Whether the match may end on an advertisement.</summary>
    protected virtual bool OffersInterstitial => true;

    /// <summary>What a screen shows with the prizes besides their rows, at the end of their reveal.</summary>
    protected virtual void RevealMore(Sequence reveal)
    {
    }

    /// <summary>Puts what <see cref="RevealMore"/> animates where its animation ends.</summary>
    protected virtual void SettleMore()
    {
    }

    static TState StateOf(DuelStep step) => Unsafe.BitCast<DuelStep, TState>(step);

    protected sealed override void Enter(TState state)
    {
        switch (Unsafe.BitCast<TState, DuelStep>(state))
        {
            case DuelStep.None:
                ShowContinue(false);
                break;
            case DuelStep.VictoryTitleZoom:
                CrownWinner(StateOf(DuelStep.SummaryWait));
                break;
            case DuelStep.SummaryWait:
                Pause(SHORT_PAUSE, StateOf(DuelStep.SummaryAnim));
                break;
            case DuelStep.SummaryAnim:
                AnimateSummary();
                break;
            case DuelStep.Summary:
                Turn(Page.Rounds, mayContinue: true);
                break;
            case DuelStep.RewardsWait:
                Turn(Page.Rounds);
                Pause(SHORT_PAUSE, StateOf(DuelStep.RewardsAnim));
                break;
            case DuelStep.RewardsAnim:
                RevealPrizes();
                break;
            case DuelStep.ShowInterstitial:
                if (OffersInterstitial)
                    InGameMenu.ShowInterstitial(IsWin);
                AfterInterstitial(OnInterstitialOver);
                break;
            case DuelStep.Rewards:
                WaitAtPrizes();
                break;
            case DuelStep.EnergyWait:
                PopWeapons();
                break;
            case DuelStep.EnergyAnim:
                DrainWeapons();
                break;
            case DuelStep.Energy:
                WaitAtWeapons();
                break;
        }
    }

    void Turn(Page page, bool mayContinue = false)
    {
        m_roundsPage.Active = page == Page.Rounds;
        m_prizes.Node.Active = page == Page.Prizes;
        m_energy.Node.Active = page == Page.Energy;
        ShowContinue(mayContinue);
    }

    void CrownWinner(TState next)
    {
        var winner = IsWin ? m_left : m_right;
        Turn(Page.Rounds);
        Play(winner.Crown(), next, winner.SettleCrown);
    }

    void RevealPrizes()
    {
        Turn(Page.Prizes);
        var reveal = m_prizes.Reveal();
        RevealMore(reveal);
        Play(reveal, StateOf(HasEnergyPage ? DuelStep.Rewards : DuelStep.ShowInterstitial), () =>
        {
            m_prizes.Settle();
            SettleMore();
        });
    }

    void OnInterstitialOver()
    {
        if (HasEnergyPage)
            SetState(StateOf(DuelStep.Energy));
        else if (!m_prizes.IsEmpty)
            SetState(StateOf(DuelStep.Rewards));
        else
            GoToMainMenu();
    }

    void WaitAtPrizes()
    {
        Turn(Page.Prizes, mayContinue: true);
        if (!HasEnergyPage)
            LabelContinue(Str.CONTINUE);
    }

    void PopWeapons()
    {
        Turn(Page.Energy);
        Play(m_energy.PopCards(), StateOf(DuelStep.EnergyAnim), m_energy.SettleCards);
    }

    /// <summary>The cards time this state themselves, and end it as a click would.</summary>
    void DrainWeapons()
    {
        var state = CurrentState;
        Play(Tweens.Sequence().Wait(1).Looped(), StateOf(DuelStep.ShowInterstitial), m_energy.SettleEnergy);
        m_energy.Drain(() => state.Equals(CurrentState), SkipButton);
    }

    void WaitAtWeapons()
    {
        Turn(Page.Energy, mayContinue: true);
        LabelContinue(Str.CONTINUE);
        m_energy.WarnOfRepairs();
    }

    /// <param name="aboveRounds">What the first page has besides the table of rounds.</param>
    /// <remarks>
    /// The pages share one room as tall as the tallest of them, so the shooters above stay put as the pages turn; a shorter page
    /// sits in the middle of it rather than leaving the bottom of the screen empty. The first page stands at the bottom of the
    /// room instead: a challenge's banner comes over it, and rests between it and the shooters.
    /// </remarks>
    protected Widget DuelFrame(Widget title, Widget aboveRounds) => Frame(
        title,
        Contender.Versus(out m_left, out m_right),
        Kit.Column(
            Kit.Column(Kit.Spring(), aboveRounds, RoundsSummary.Create(out m_rounds)).Tall(PAGE_ROOM).As(out m_roundsPage),
            PrizePanel.Create(out m_prizes),
            EnergyPage.Create(out m_energy)).Align(Anchor.Center).Tall(PAGE_ROOM));
}
