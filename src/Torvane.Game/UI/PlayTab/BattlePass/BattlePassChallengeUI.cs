/*
 * Shows one challenge in two steps: Init writes what follows from the challenge's data, then
 * Refresh lays the look of its status over that. Showing the row runs Refresh again, so the glint
 * returns after OnHidden has put it out. The amounts decide the bar and the background, while the
 * status alone decides the button, the badge, the lock and the fading.
 */
using System.Globalization;
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// One challenge of the battle pass: what to do, how far the player is, and the XP it pays. The pass collects a finished
/// challenge by itself; the row gleams while it is done, fades away once claimed, and sells the premium track when the
/// challenge is a premium one.
/// </summary>
public sealed class BattlePassChallengeUI : WidgetBehaviour
{
    public const float HEIGHT = 216;

    /// <summary>A claimed row stays this long, then shrinks away.</summary>
    const float CLAIMED_SECONDS = 2, SHRINK_SECONDS = 0.3f;

    [Wired] Button m_button;
    [Wired] Image m_background;
    [Wired] Widget m_glint;
    [Wired] Notification m_notification;
    [Wired] Label m_nameText;
    [Wired] Label m_descriptionText;
    [Wired] ProgressBar m_progressBar;
    [Wired] Label m_rewardCaption;
    [Wired] Label m_rewardAmount;
    [Wired] Widget m_xpIcon;
    [Wired] Widget m_details;
    [Wired] Widget m_locked;
    [Wired] Label m_lockedText;

    /// <summary>
    /// An empty challenge stands here until Init, so the property and the tap handler never meet
    /// null.
    /// </summary>
    Challenge m_challengeData = new();
    ChallengeTimePeriod m_challengeTimePeriod;
    int m_challIndex;
    /// <summary>
    /// -1 marks a row that Init has not filled yet, which OnShown leaves alone.
    /// </summary>
    int m_uiIndex = -1;
    /// <summary>
    /// Worked out in Init from the amounts, not from the challenge's status.
    /// </summary>
    bool completed;
    int m_unread;

    public static Widget Create(out BattlePassChallengeUI row) => (row = new BattlePassChallengeUI()).Layout();

    public bool Completed => completed;

    public Widget iconTransform => m_xpIcon;

    public Challenge Challenge => m_challengeData;

    /// <summary>
    /// Setting it also shows or hides the badge, so the number and the badge cannot drift apart.
    /// </summary>
    public int Unread
    {
        get => m_unread;
        set
        {
            m_unread = value;
            m_notification.Node.Active = value > 0;
            m_notification.Show(value);
        }
    }

    public void Init(Challenge challengeData, ChallengeTimePeriod challengeTimePeriod, int challIndex, int uiIndex)
    {
        (m_challengeData, m_challengeTimePeriod, m_challIndex, m_uiIndex) =
            (challengeData, challengeTimePeriod, challIndex, uiIndex);

        // Texts come in pairs: an odd index holds the wording that names a minimum arena, and the
        // even index before it the wording without one.
        int i = challengeData.GetChallengeTextIndex();
        if (Text(ChallengesManager.s_challengeNames, i) == 0 || Text(ChallengesManager.s_challengeDescriptions, i) == 0)
        {
            GameDebug.LogError(string.Format(CultureInfo.InvariantCulture,
                "Battlepass {0}: Couldn't find a valid name or description for challenge {1} with required min arena",
                challengeTimePeriod, challengeData.m_type));
            // Falls back to the entry before: if 5 has no text, 4 is used, and being even it also
            // skips the arena replacement below.
            i--;
        }
        string name = Strings.Get(Text(ChallengesManager.s_challengeNames, i));
        string description = Strings.Get(Text(ChallengesManager.s_challengeDescriptions, i))
            .Replace("%v0", Formatting.GetCurrencyMultiplier(challengeData.m_targetValue));
        if (i % 2 == 1)
        {
            // The placeholders differ between the two texts: %v0 is the arena in the name but the
            // target in the description, where the arena is %v1.
            name = name.Replace("%v0", $"{challengeData.m_minArena}");
            description = description.Replace("%v1", $"{challengeData.m_minArena}");
        }
        m_nameText.Text = name;
        // Plurals are handled last, when the numbers already stand in the text.
        m_descriptionText.Text = Strings.WithPlurals(description);

        m_progressBar.Label = $"{Formatting.GetCurrencyMultiplier(challengeData.m_currentValue)} / "
            + $"{Formatting.GetCurrencyMultiplier(challengeData.m_targetValue)}";
        // A target below 1 gives no progress instead of a division by zero, and the cast keeps the
        // fraction: 3 of 4 is 0.75, not 0.
        float progress = challengeData.m_targetValue < 1 ? 0 : (float)challengeData.m_currentValue / challengeData.m_targetValue;
        m_progressBar.Progress = progress;
        // 5 of 5 gives 1 and counts as completed; a challenge without a target never does.
        completed = challengeData.m_targetValue >= 1 && progress >= 1;

        // Completion is asked first, so a finished premium challenge is green and not purple.
        m_background.Show(completed ? Tone.Green.Sprite("row")
            : challengeData.m_isPremium ? Tone.Purple.Sprite("row") : Tone.Navy.Sprite("row"));
        m_rewardCaption.Text = Strings.Get(Str.REWARD);
        m_rewardAmount.Text = Formatting.GetStringWithDecimalSeparator(challengeData.m_rewardedXP);
        m_lockedText.Text = Strings.Get(Str.BATTLE_PASS_PREMIUM_CHALLENGE);
        // Must come after the progress label is written, because a claimed or finished challenge
        // replaces that label with its own words.
        Refresh();
    }

    /// <summary>The look of the challenge's status.</summary>
    public void Refresh()
    {
        // Everything goes back to a plain row first, so nothing is left over from an earlier
        // status, and a status without a case below keeps this look.
        m_button.Interactable = false;
        m_locked.Active = false;
        m_details.Active = true;
        Unread = 0;
        m_glint.Active = false;

        switch (m_challengeData.m_status)
        {
            case ChallengeStatus.Claimed:
                m_progressBar.Label = Strings.Get(Str.CLAIMED);
                FadeAway();
                break;
            case ChallengeStatus.Done:
                m_button.Interactable = true;
                m_progressBar.Label = Strings.Get(Str.TAP_TO_COLLECT);
                Unread = 1;
                // The glint runs only on a visible row; one that is filled while hidden gets it
                // from OnShown.
                m_glint.Active = Widget.IsShown;
                break;
            case ChallengeStatus.Locked:
                // The lock's line takes the place of the challenge's own, rather than being written over them.
                m_locked.Active = true;
                m_details.Active = false;
                // The button works here so that a tap reaches CollectButton, which opens the
                // purchase.
                m_button.Interactable = true;
                break;
        }
    }

    /// <summary>A premium challenge sells the premium track; a tap on any other does nothing.</summary>
    public void CollectButton()
    {
        if (m_challengeData.m_status == ChallengeStatus.Locked)
            MainMenu.MainMenu.Instance?.m_playTab?.GetBattlepassTab().ButtonBuyPremium();
    }

    protected override void OnShown()
    {
        // Before Init there is only the empty challenge, whose status should not be drawn.
        if (m_uiIndex != -1)
            Refresh();
    }

    protected override void OnHidden() => m_glint.Active = false;

    /// <summary>
    /// The node is destroyed about 2.3 s after the call, so whoever holds the row must not count on
    /// it after that.
    /// </summary>
    void FadeAway() => Tweens.Sequence().Wait(CLAIMED_SECONDS).Append(Widget.ScaleTo(0, SHRINK_SECONDS).Eased(Ease.OutQuad))
        .Call(() => Node.Destroy()).For(this);

    /// <summary>
    /// An index outside the table gives 0, the same value that Init takes as a missing text.
    /// </summary>
    static Str Text(Str[] texts, int i) => i >= 0 && i < texts.Length ? texts[i] : 0;

    /// <summary>
    /// The details and the lock fill the same room, and Refresh keeps just one of them active. The
    /// progress bar is part of the details, so a locked row shows no progress.
    /// </summary>
    Widget Layout() =>
        new Widget(nameof(BattlePassChallengeUI)).Tall(HEIGHT).Clickable(CollectButton).As(out m_button).Containing(
            Kit.Image(out m_background, Tone.Navy.Sprite("row")).Fill(),
            Kit.Shine().Fill(4).As(out m_glint).Hidden(),
            Kit.Row(
                    Kit.Column(
                            Kit.Label(out m_nameText, TextStyle.Name.Sized(40)).Align(Anchor.Left),
                            Kit.Label(out m_descriptionText, TextStyle.Muted.Sized(32)).Align(Anchor.Left),
                            ProgressBar.Create(out m_progressBar, Tone.Blue, Tone.Green, 46))
                        .Gap(6).Grow(),
                    Kit.Column(
                            Kit.Label(out m_rewardCaption, TextStyle.Tag.Sized(TextStyle.LeastSize)),
                            Kit.Row(Kit.Icon(PassIcons.Xp, 64).As(out m_xpIcon),
                                Kit.Label(out m_rewardAmount, TextStyle.Number.Sized(44))).Gap(6))
                        .Gap(4).Wide(190))
                .Gap(Kit.Gap).Pad(new Insets(Kit.Gap, 14, Kit.Gap, 14)).Fill().As(out m_details),
            Kit.Stack(Kit.Rounded(Palette.Ink.WithAlpha(0.72f)).Fill(),
                    Kit.Row(Kit.Icon("kit/lock", 72), Kit.Label(out m_lockedText, TextStyle.Name.Sized(38).Wrapping).Grow())
                        .Gap(Kit.TightGap).Pad(new Insets(Kit.Margin, 0, Kit.Margin, 0)))
                .Fill(4).Named("Locked").As(out m_locked).Hidden(),
            Notification.Create(out m_notification).Over(Anchor.TopRight, -12, -12))
        .With(this);
}
