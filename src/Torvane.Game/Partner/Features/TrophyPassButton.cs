using System.Globalization;
using Torvane;
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;
using Notification = Torvane.UI.Notification;

namespace Quillary;

/// <summary>
/// The trophy pass's entry on the menu. Locked below <see cref="UNLOCK_TROPHIES"/> trophies; from there on it shows the tier
/// that the highest trophy count reached, how far into it the player is, and a badge with the tiers whose rewards wait.
/// </summary>
public sealed class TrophyPassButton : WidgetBehaviour
{
    /// <summary>The highest trophy count from which the pass opens.</summary>
    public const int UNLOCK_TROPHIES = 15;

    [Wired] Widget m_lockedObject;
    [Wired] Widget m_unlockedObject;
    [Wired] Label m_lockedTitleText;
    [Wired] Label m_unlockedTitleText;
    [Wired] Label m_lockedText;
    [Wired] Label m_nextTierText;
    [Wired] ProgressBar m_progressSlider;
    [Wired] Widget m_nextTierContainer;
    [Wired] Widget m_xpIcon;
    [Wired] Notification m_notification;

    bool m_isActive;
    int m_bpCurrentTier = -1;
    int m_bpCurrentTierXP = -1;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public static Widget Create(out TrophyPassButton button, Action? onPress) =>
        (button = new TrophyPassButton()).Layout(onPress);

    public bool IsUnlocked => m_isActive;

    public int CurrentTier => m_bpCurrentTier;

    /// <summary>The pass's name: the trophy pass beside the season's battle pass.</summary>
    public static string Title => Strings.Get(Str.TROPHY_PASS);

    protected override void OnStart()
    {
        SetLook();
        m_lockedTitleText.Text = Title;
        m_lockedText.Text = Strings.Format(Str.UNLOCKS_AT_TROPHIES, UNLOCK_TROPHIES);
        m_notification.Show(0);
        UpdateState();
    }

    protected override void OnShown()
    {
        m_xpIcon.LocalScale = Vector3.One;
        m_nextTierContainer.LocalScale = Vector3.One;
        if (PassManager.HasInstance)
            RefreshProgress();
    }

    protected override void OnUpdate() => UpdateState();

    void UpdateState()
    {
        bool active = PassManager.HasInstance && Profile.GetMaxTrophies() >= UNLOCK_TROPHIES;
        if (active != m_isActive)
        {
            m_isActive = active;
            SetLook();
            if (active)
            {
                m_unlockedTitleText.Text = Title;
                RefreshProgress();
            }
            else
            {
                m_notification.Unread = 0;
            }
        }
        int unread = active ? PassManager.GetInstance().GetUnclaimedRewardsCount() : m_notification.Unread;
        if (unread != m_notification.Unread || m_notification.Node.Active != unread > 0)
            m_notification.Show(unread);
    }

    void SetLook()
    {
        m_lockedObject.Active = !m_isActive;
        m_unlockedObject.Active = m_isActive;
    }

    /// <summary>The tiers reached, and the highest trophy count against the count that the next tier needs.</summary>
    void RefreshProgress()
    {
        var pass = PassManager.GetInstance();
        m_bpCurrentTier = pass.CalculateTier(ref m_bpCurrentTierXP);
        ShowProgress(m_progressSlider, pass.GetTrophyProgress());
        m_nextTierText.Text = m_bpCurrentTier.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A pass's bar, on the menu and on its screen alike.</summary>
    public static void ShowProgress(ProgressBar bar, (int Reached, int Goal) progress)
    {
        bar.Progress = progress.Goal >= 1 ? (float)progress.Reached / progress.Goal : 0;
        bar.Label = Formatting.GetProgressText(progress.Reached, progress.Goal);
    }

    Widget Layout(Action? onPress) => Kit.Button(ButtonStyle.Quiet, onPress,
            Kit.Column(
                    Kit.Label(out m_lockedTitleText, TextStyle.PassTitle),
                    Kit.Row(Kit.Icon("kit/lock", 56), Kit.Label(out m_lockedText, TextStyle.Body.OneLine)).Gap(Kit.TightGap))
                .Gap(Kit.TightGap).Named("Locked").As(out m_lockedObject),
            Kit.Row(
                    Kit.Image(Tone.Gold.Sprite("disc")).Sized(96).Containing(
                            Kit.Label(out m_nextTierText, TextStyle.Number.Sized(40).OutlinedFor(Tone.Gold))
                                .At(Anchor.Center, 0, 2))
                        .Named("NextTier").As(out m_nextTierContainer),
                    Kit.Column(
                            PassLayout.ButtonTitle(out m_unlockedTitleText),
                            Kit.Row(Kit.Icon(Icons.Trophy, 48).As(out m_xpIcon),
                                ProgressBar.Create(out m_progressSlider, Tone.Gold, Tone.Green, 44).Grow()).Gap(Kit.TightGap))
                        .Gap(Kit.TightGap).Grow())
                // The tight gap leaves the bar room for "2,250/2,250" at the least size of type in every language.
                .Gap(Kit.TightGap).Named("Unlocked").As(out m_unlockedObject).Hidden(),
            PassLayout.ButtonBadge(out m_notification))
        .Named("TrophyPassButton").With(this);
}
