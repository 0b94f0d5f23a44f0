using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.UI;

/// <summary>A bar of equal steps with rewards standing on it. It fills only while the player can see it.</summary>
public sealed class Milestone : WidgetBehaviour
{
    /// <summary>A reward on the track.</summary>
    /// <param name="RewardId">By the type: a rarity, a chest type or a booster type.</param>
    public sealed record MilestoneUIData(LotteryWheel.RewardType RewardType, int RewardId, int Amount, Sprite? Icon);

    const float FILL_SECONDS = 1;

    readonly List<MilestoneSlot> m_milestoneSlots = [];
    [Wired] ProgressBar m_progressBar;
    [Wired] Widget m_separators;
    [Wired] Widget m_slots;
    int m_nrOfSteps = 1;
    int m_rewardStep;
    float m_animInitialValue;
    float m_animFinalValue;
    float m_animTimer;
    bool m_shouldLerp;
    bool m_playProgressSound;
    bool m_firstRun = true;

    static bool IsInSight =>
        (!Layers.HasActivePopups() || Layers.IsPopupActive(Layers.Popup.PendingTransaction))
        && !PlayerProfile.Instance.HasOfflineTransactions();

    public static Widget Create(out Milestone track) => (track = new Milestone()).Layout();

    /// <summary>Empties the track. Add its slots afterwards.</summary>
    public void Refresh(int nrOfSteps, int newRewardStep)
    {
        m_slots.DestroyChildren();
        m_milestoneSlots.Clear();
        if (nrOfSteps != m_nrOfSteps)
        {
            m_nrOfSteps = nrOfSteps;
            m_separators.DestroyChildren();
            for (int step = 1; step < nrOfSteps; step++)
                Kit.Box(Palette.Ink.WithAlpha(0.6f)).Named($"SeparatorImage{step}").Sized(6, 42).Over(PlaceOf(step))
                    .Spawn(m_separators);
        }
        SetMilestoneStep(newRewardStep, playSound: false);
    }

    /// <summary>The first change and any step back jump; the others fill up over a second.</summary>
    public void SetMilestoneStep(int newRewardStep, bool playSound)
    {
        m_rewardStep = newRewardStep;
        (m_animInitialValue, m_animFinalValue) = (m_progressBar.Progress, PlaceOf(newRewardStep).X);
        if (Maths.Approximately(m_animInitialValue, m_animFinalValue))
            return;

        m_animTimer = m_firstRun || m_animFinalValue < m_animInitialValue ? FILL_SECONDS : 0;
        (m_firstRun, m_shouldLerp) = (false, true);
        m_playProgressSound |= playSound;
    }

    /// <param name="collectCallback">Grants the reward, given its step.</param>
    public void AddMilestoneSlot(MilestoneUIData milestoneUI, Action<int> collectCallback, int offsetSteps, bool isClaimed)
    {
        MilestoneSlot.Create(out var slot).Over(PlaceOf(offsetSteps)).Spawn(m_slots);
        slot.Init(milestoneUI, collectCallback, offsetSteps, isClaimed);
        slot.OnNewMilestoneStep(m_rewardStep, playSound: false);
        m_milestoneSlots.Add(slot);
    }

    protected override void OnUpdate()
    {
        if (!m_shouldLerp || !IsInSight)
            return;

        m_animTimer += Clock.DeltaTime;
        m_progressBar.Progress = Maths.Lerp(m_animInitialValue, m_animFinalValue, m_animTimer / FILL_SECONDS);
        m_shouldLerp = m_animTimer < FILL_SECONDS;
        if (!m_shouldLerp)
            m_milestoneSlots.ForEach(slot => slot.OnNewMilestoneStep(m_rewardStep, playSound: true));
        if (m_playProgressSound)
            PlayProgressSound().Forget();
        m_playProgressSound = false;
    }

    static async Task PlayProgressSound()
    {
        int id = await AudioManager.Instance.SFX_Play(UiSound.Progress);
        await Clock.Delay(TimeSpan.FromSeconds(FILL_SECONDS));
        AudioManager.Instance.SFX_Stop(id);
    }

    Vector2 PlaceOf(int step) => new((float)step / m_nrOfSteps, 0.5f);

    // The last slot stands on the bar's end, so the bar leaves room for half of one.
    Widget Layout() => new Widget(nameof(Milestone)).Tall(192).With(this).Containing(
        ProgressBar.Create(out m_progressBar, Tone.Gold, completed: null).Fill(new Insets(0, 69, 72, 69))
            .Containing(Kit.Layer().As(out m_separators), Kit.Layer().As(out m_slots)));
}
