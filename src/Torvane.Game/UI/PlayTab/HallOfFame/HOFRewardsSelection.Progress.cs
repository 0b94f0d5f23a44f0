using Torvane.Economy;
using Torvane.UI.MainMenu;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

public sealed partial class HOFRewardsSelection
{
    /// <summary>
    /// Shows the bar at the last visit's trophies and runs it to today's. With nothing to run, the claim follows at once, so
    /// that a milestone reached while the bar had nothing to show is still collected.
    /// </summary>
    public void ResetProgressBar()
    {
        SetFill(m_maxProgress, FillOf(m_maxTrophies));
        float startFill = FillOf(m_prevTrophies);
        SetFill(m_crtProgress, startFill);
        m_progressTooltip.AnchoredPosition = new(0, TooltipY(startFill));
        m_progressText.Text = Formatting.GetCurrencyMultiplier(m_prevTrophies);

        if (m_prevTrophies == m_crtTrophies)
        {
            m_claimPending = true;
            return;
        }
        int last = m_milestones.Count > 0 ? m_milestones[^1] : 0;
        if (m_prevTrophies >= last && m_crtTrophies >= last)
        {
            SetFill(m_crtProgress, 1);
            m_progressTooltip.AnchoredPosition = new(0, TooltipY(1));
            m_progressText.Text = Formatting.GetCurrencyMultiplier(m_crtTrophies);
            KeepTrophies();
            m_claimPending = true;
            return;
        }

        if (!Layers.IsPopupActive(Layers.Popup.MM_Fake))
            Layers.CreatePopup(Layers.Popup.MM_Fake, FakePopup.Path);
        RunBar(startFill, FillOf(m_crtTrophies));
        RunCounter();
    }

    void RunBar(float from, float to)
    {
        float startContainer = m_scrollRect.Offset;
        float startTooltip = TooltipY(from);
        int crossing = GetPrevMilestoneIndex(m_prevTrophies);
        bool gaining = m_crtTrophies > m_prevTrophies;
        m_progressTween = Tweens.Between(from, to, BAR_SECONDS, fill =>
            {
                SetFill(m_crtProgress, fill);
                float y = TooltipY(fill);
                m_progressTooltip.AnchoredPosition = new(0, y);
                FollowWithView(startContainer, startTooltip, y);
                crossing = gaining ? CrossUp(crossing, y) : CrossDown(crossing, y);
            })
            .Delayed(BAR_DELAY).Eased(Ease.InOutQuad).For(this);
    }

    /// <summary>Once the marker has gone a row's height, the view scrolls along with it.</summary>
    void FollowWithView(float startContainer, float startTooltip, float y)
    {
        float travel = MathF.Abs(startTooltip) - MathF.Abs(y);
        if (MathF.Abs(travel) <= ITEM_HEIGHT)
            return;
        float highest = ContainerHeight - m_scrollRect.Widget.Height;
        m_scrollRect.Offset = travel > 0
            ? Math.Max(0, startContainer - (travel - ITEM_HEIGHT))
            : Math.Min(highest, startContainer + (MathF.Abs(travel) - ITEM_HEIGHT));
    }

    int CrossUp(int crossing, float y)
    {
        if (crossing + 1 >= m_rewardsList.Count || y < m_rewardsList[crossing + 1].GetPosY())
            return crossing;
        var row = m_rewardsList[crossing + 1];
        if (!Profile.IsHOFRewardCollected(crossing + 1))
            row.StartRewardAnimation();
        row.StartMilestoneAnimation(true);
        return crossing + 1;
    }

    int CrossDown(int crossing, float y)
    {
        if (crossing < 0 || y > m_rewardsList[crossing].GetPosY())
            return crossing;
        m_rewardsList[crossing].StartMilestoneAnimation(false);
        return crossing - 1;
    }

    void RunCounter()
    {
        m_tooltipTween = Tweens.Count(m_prevTrophies, m_crtTrophies, BAR_SECONDS,
                count => m_progressText.Text = Formatting.GetCurrencyMultiplier(count))
            .Delayed(BAR_DELAY).Eased(Ease.InOutQuad)
            .OnStart(() => StartProgressSound().Forget())
            .OnComplete(() =>
            {
                m_claimCall = StartRoutine(Routine.Steps(Wait.RealSeconds(CLAIM_DELAY), () => m_claimPending = true));
                KeepTrophies();
                StopProgressSound();
            })
            .For(this);
    }

    /// <summary>The next visit runs the bar from here.</summary>
    void KeepTrophies()
    {
        m_prevTrophies = m_crtTrophies;
        Save.Instance.KeepPrevHOFTrophies(m_crtTrophies);
    }

    /// <summary>Loops once its play id arrives, unless the counter has stopped by then.</summary>
    async Task StartProgressSound()
    {
        int id = await AudioManager.Instance.SFX_Play(UiSound.Progress);
        if (m_tooltipTween?.IsPlaying != true)
        {
            AudioManager.Instance.SFX_Stop(id);
            return;
        }
        m_progressAudioId = id;
        AudioManager.Instance.SFX_SetLoop(id, true);
    }

    void StopProgressSound()
    {
        if (m_progressAudioId >= 0)
            AudioManager.Instance.SFX_Stop(m_progressAudioId);
        m_progressAudioId = -1;
    }

    static void SetFill(Widget fill, float fraction)
    {
        fill.AnchorMax = fill.AnchorMax with { Y = Math.Clamp(fraction, 0, 1) };
        fill.Active = fraction > 0;
    }

    static void CloseInputBlock()
    {
        if (Layers.IsPopupActive(Layers.Popup.MM_Fake))
            Layers.DestroyPopup(Layers.Popup.MM_Fake);
    }

    /// <summary>
    /// Collects, in one transaction, every milestone that the best trophies reached and that was not yet collected: the
    /// best decide, not today's, so a player who has since lost trophies still gets what was won.
    /// </summary>
    public void ClaimRewards()
    {
        CloseInputBlock();
        int last = GetPrevMilestoneIndex(m_maxTrophies);
        var reached = Enumerable.Range(0, Math.Clamp(last + 1, 0, m_rewardsList.Count))
            .Where(i => !Profile.IsHOFRewardCollected(i)).Select(i => (i, m_rewardsList[i].GetProfileReward())).ToList();
        Profile.HallOfFame_Claim(reached);
        foreach (var (i, _) in reached)
        {
            if (!m_rewardsList[i].ShowsCollected)
                m_rewardsList[i].StartRewardAnimation();
        }
    }
}
