using Torvane.Economy;
using Torvane.MP;
using Torvane.Online;

namespace Torvane.UI.InGame;

/// <summary>
/// A result screen that plays as a chain of states, each of which a click can cut short. The match is settled before the first
/// of them, so nothing here changes what the player gets.
/// </summary>
public abstract class EndScreen<TState> : WidgetBehaviour where TState : struct, Enum
{
    protected const float SHORT_PAUSE = 0.1f;

    [Wired] Widget m_skipButton;
    [Wired] ButtonCore m_continueButton;
    (Tween Animation, Action Finish)? m_step;
    Action? m_afterInterstitial;

    public TState CurrentState { get; private set; }

    /// <summary>Enters a state. A skip ends its animation at once, and the next state starts as usual.</summary>
    public void SetState(TState state, bool skip = false)
    {
        if (!skip || !state.Equals(CurrentState))
        {
            DropStep();
            CurrentState = state;
            m_afterInterstitial = null;
            Enter(state);
        }

        if (skip && state.Equals(CurrentState))
            FinishStep();
    }

    public void SkipButton() => SetState(CurrentState, skip: true);

    public abstract void ContinueButton();

    protected abstract void Enter(TState state);

    /// <summary>Plays the current state's animation and then goes on.</summary>
    /// <param name="settle">Puts everything where the animation leaves it, whether that ran to its end or not.</param>
    protected void Play(Tween animation, TState next, Action? settle = null)
    {
        m_step = (animation.For(this).OnComplete(FinishStep), Finish);
        m_skipButton.Active = true;

        void Finish()
        {
            settle?.Invoke();
            SetState(next);
        }
    }

    protected void Pause(float seconds, TState next, Action? settle = null) =>
        Play(Tweens.Sequence().Wait(seconds).Unscaled(), next, settle);

    /// <summary>Goes on in the first frame in which no advertisement is waiting to be shown.</summary>
    protected void AfterInterstitial(Action next) => m_afterInterstitial = next;

    /// <remarks>
    /// The toasts that the match held back come once the screen first offers to go on: a challenge's banner then finds its
    /// room clear of all that the screen's first steps pop up, such as the trophies that the shooters trade.
    /// </remarks>
    protected void ShowContinue(bool show)
    {
        m_continueButton.Node.Active = show;
        if (show)
            IngameNotifications.Instance.DelayAllNotifications(false);
    }

    protected void LabelContinue(Str label) => m_continueButton.SetLabel(Strings.Get(label));

    protected override void OnUpdate()
    {
        if (m_afterInterstitial is not { } next || AdsManager.Instance.HasInterstitialToShow())
            return;

        m_afterInterstitial = null;
        next();
    }

    protected override void OnDestroyed() => Tweens.Kill(this);

    /// <summary>The screen around a column of content: its backdrop, the skip control and the continue button.</summary>
    protected Widget Frame(params IEnumerable<Widget?> content) => ResultsLayout.Screen(
        ButtonCore.Create(out m_continueButton, Str.CONTINUE, ButtonStyle.Primary.Large, ContinueButton).Hidden(), content)
        .Containing(new Widget("Skip").Fill().With(new Button(SkipButton)).Hidden().As(out m_skipButton));

    /// <summary>Lets go of a duel's connection and hand-off record, and loads the main menu.</summary>
    protected static void LeaveDuel(bool isWin)
    {
        ClientManager.DestroyInstance();
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.CorvaleManager.OnLevelEnd($"Arena_{(Loadout.isValid ? Loadout.arenaId : 0)}", isWin);
        Loadout.isValid = false;
        InGameMenu.LoadMainMenu();
    }

    void FinishStep()
    {
        var finish = m_step?.Finish;
        DropStep();
        finish?.Invoke();
    }

    void DropStep()
    {
        m_step?.Animation.Kill();
        m_step = null;
        m_skipButton.Active = false;
    }
}
