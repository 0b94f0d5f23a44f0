/*
 * Runs a small state machine for the home screen's free chest. Each frame OnUpdate compares the
 * state with the feature's unlock and the seconds left in the profile, and moves between locked,
 * waiting and ready through SwitchState, which also sets the pictures. A press opens a chest only
 * in the ready state and puts the button back to waiting. The time left lives in the profile; the
 * button keeps only its state.
 */
using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>The home screen's free chest: locked until its feature unlocks, then counting down to the next one.</summary>
public sealed class FreeChestButton : WidgetBehaviour
{
    public enum State { Disabled, Available, Unavailable }

    [Wired] Widget m_lockedObject;
    [Wired] Widget m_unlockedObject;
    [Wired] Label m_titleText;
    State m_state;

    public State CurrentState => m_state;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public static Widget Create(out FreeChestButton button)
    {
        var made = button = new FreeChestButton();
        return new Widget(nameof(FreeChestButton)).Sized(SideButton.FACE_WIDTH, SideButton.FACE_HEIGHT).Containing(
                SideButton.Plate(Tone.Gold).Containing(
                    Kit.Icon(FeatureIcons.FreeChest, 112).At(Anchor.Center, 0, 4).As(out made.m_unlockedObject),
                    Kit.Icon(FeatureIcons.FreeChest, 112).Set<Image>(image => image.Color = Palette.Muted).At(Anchor.Center, 0, 4)
                        .Containing(Kit.Icon("kit/lock", 60).Over(Anchor.BottomRight, -12, 12)).As(out made.m_lockedObject)),
                SideButton.FootCaption(out made.m_titleText))
            .Clickable(made.CallButton).With(made);
    }

    /// <summary>Opens the free chest while one is waiting; locked or counting down, it says what it waits for.</summary>
    public void CallButton()
    {
        if (m_state == State.Disabled)
            Hint.Show(Str.FREE_CHEST_LOCKED_HINT);
        else if (m_state == State.Unavailable)
            Hint.Show(Strings.Format(Str.FREE_CHEST_WAIT_HINT, Formatting.GetDisplayTime(Profile.GetFreeChestTime())));
        if (m_state != State.Available)
            return;
        UiSound.Play(UiSound.Button);
        MainMenu.MainMenu.OpenChest(Gacha.ChestType.Common, -1, Profile.GetUnlockedArenas() - 1, -1);
        // Leaves the ready state at once, so a second press gives the hint instead of another
        // chest; the next update writes the time, or returns to ready if none is left.
        SwitchState(State.Unavailable);
    }

    /// <summary>
    /// Starts locked whatever the profile says; the first update that finds the feature unlocked
    /// picks the real state.
    /// </summary>
    protected override void OnStart() => SwitchState(State.Disabled);

    protected override void OnUpdate()
    {
        bool unlocked = FeaturesUnlockManager.Instance.IsFreeChestUnlocked();
        Profile.FreeChest_FollowUnlock(unlocked);
        switch (m_state)
        {
            case State.Disabled when unlocked:
                ShowTimeOr(State.Available);
                break;
            // Losing the unlock has to be tested before the plain countdown case, which matches
            // every waiting frame.
            case State.Available when !unlocked:
            case State.Unavailable when !unlocked:
                SwitchState(State.Disabled);
                break;
            case State.Unavailable:
                long t = Profile.GetFreeChestTime();
                if (t > 0)
                    m_titleText.Text = Strings.Format(Str.NEXT_GIFT_IN, Formatting.GetDisplayTime(t));
                else
                    SwitchState(State.Available);
                break;
        }
    }

    void ShowTimeOr(State ready)
    {
        long t = Profile.GetFreeChestTime();
        // One second left still waits; 0 or less is ready.
        if (t >= 1)
        {
            m_titleText.Text = Strings.Format(Str.NEXT_GIFT_IN, Formatting.GetDisplayTime(t));
            SwitchState(State.Unavailable);
        }
        else
            SwitchState(ready);
    }

    void SwitchState(State state)
    {
        m_state = state;
        // The locked picture also stands for the countdown, so just one of the two pictures shows
        // at a time.
        m_lockedObject.Active = state != State.Available;
        m_unlockedObject.Active = state == State.Available;

        // Waiting gets no caption here, as its text carries the time and is written by ShowTimeOr
        // or OnUpdate.
        if (state == State.Disabled)
            m_titleText.Say(Str.COMING_SOON);
        else if (state == State.Available)
            m_titleText.Say(Str.FREE_CHEST_TITLE);
        if (state != State.Disabled)
            Profile.FreeChest_FollowAvailable(state == State.Available);
    }
}
