using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.UI.InGame;

/// <summary>Ends the glass minigame, which pays the coins of the highest star that the score reaches.</summary>
public sealed class UAMinigameEndScreenPopup : EndScreen<UAMinigameEndScreenPopup.State>
{
    public enum State { None, Score, AnimateRewards, Wait }

    [Wired] StarScore m_score;
    [Wired] PrizePanel m_prizes;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static bool IsTutorial => TutorialManager.Get()?.IsTutorialMatch() == true;

    /// <summary>Shows the score and the <paramref name="coins"/> that its settlement paid.</summary>
    public void Init(int score, int? coins)
    {
        var config = UAMinigameConfigManager.Instance;
        var ranges = config.m_starConfigs.Select(star => (star.Score.Min, star.Score.Max)).ToList();
        m_score.Init(Loadout.isValid ? score : 0, Loadout.isValid ? ranges.Count(range => range.Min <= score) : 0, ranges);
        if (coins is { } paid)
            m_prizes.AddCurrency(Icons.Coin, Str.COINS, paid);

        SetState(State.Score);
    }

    public override void ContinueButton()
    {
        Loadout.isValid = false;
        if (!IsTutorial)
            InGameMenu.ReturnToEventScreen(MatchTypeButton.MatchType.UAMinigame);
        if (!Profile.IsUAMinigameTutorialDone())
            TutorialManager.MarkTutorialDoneInProfile(TutorialType.UAMinigame);
        CustomSceneManager.Get()?.LoadScenes([SceneConfigManager.Get().GetFirstSceneName(Save.Instance.GetScenesConfigSeed())]);
    }

    protected override void Enter(State state)
    {
        ShowContinue(state == State.Wait);
        var afterScore = m_prizes.IsEmpty ? State.Wait : State.AnimateRewards;
        switch (state)
        {
            case State.Score when m_score.Count() is { } count:
                Play(count, afterScore, m_score.Settle);
                break;
            case State.Score:
                SetState(afterScore);
                break;
            case State.AnimateRewards:
                Play(m_prizes.Reveal(), State.Wait, m_prizes.Settle);
                break;
        }
    }

    [Template("UI/IGMenu/UAMinigameEndScreenPopup")]
    Widget Layout() => Frame(
        // The game's own emblem, as on its mode button: a trophy would call a result of no pane broken a win.
        ResultsLayout.Emblem("icons/rounds/TieBreaker"),
        ResultsLayout.Title(Str.UA_MINIGAME_RESULTS),
        // The score's caption says what made it, so that a match that ends after one shot says why.
        StarScore.Create(out m_score, Str.UA_MINIGAME_PANES_ONE_BULLET),
        PrizePanel.Create(out m_prizes));
}
