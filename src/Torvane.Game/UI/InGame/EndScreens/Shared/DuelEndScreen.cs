using Torvane.Gameplay.AI;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

/// <summary>The result screen of a duel over several rounds: both shooters above one of three pages.</summary>
public abstract class DuelEndScreen<TState> : EndScreen<TState> where TState : struct, Enum
{
    protected enum Page { Rounds, Prizes, Energy }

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

    protected void Turn(Page page, bool mayContinue = false)
    {
        m_roundsPage.Active = page == Page.Rounds;
        m_prizes.Node.Active = page == Page.Prizes;
        m_energy.Node.Active = page == Page.Energy;
        ShowContinue(mayContinue);
    }

    protected void CrownWinner(TState next)
    {
        var winner = IsWin ? m_left : m_right;
        Turn(Page.Rounds);
        Play(winner.Crown(), next, winner.SettleCrown);
    }

    protected void WaitAtPrizes()
    {
        Turn(Page.Prizes, mayContinue: true);
        if (!HasEnergyPage)
            LabelContinue(Str.CONTINUE);
    }

    protected void PopWeapons(TState next)
    {
        Turn(Page.Energy);
        Play(m_energy.PopCards(), next, m_energy.SettleCards);
    }

    /// <summary>The cards time this state themselves, and end it as a click would.</summary>
    protected void DrainWeapons(TState next)
    {
        var state = CurrentState;
        Play(Tweens.Sequence().Wait(1).Looped(), next, m_energy.SettleEnergy);
        m_energy.Drain(() => state.Equals(CurrentState), SkipButton);
    }

    protected void WaitAtWeapons()
    {
        Turn(Page.Energy, mayContinue: true);
        LabelContinue(Str.CONTINUE);
        m_energy.WarnOfRepairs();
    }

    /// <param name="aboveRounds">What the first page has besides the table of rounds.</param>
    protected Widget DuelFrame(Widget title, Widget aboveRounds) => Frame(
        title,
        Contender.Versus(out m_left, out m_right),
        Kit.Column(
            Kit.Column(aboveRounds, RoundsSummary.Create(out m_rounds)).As(out m_roundsPage),
            PrizePanel.Create(out m_prizes),
            EnergyPage.Create(out m_energy)).Align(Anchor.Top).Tall(936));
}
