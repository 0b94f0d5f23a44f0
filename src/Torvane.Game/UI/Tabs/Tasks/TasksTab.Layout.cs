/*
 * Builds the widget tree of the tasks tab and binds the fields that the rest of the class drives.
 * The tree holds two pages side by side, a locked one that previews the tasks and an unlocked one
 * with the daily and achievement lists; OnShown makes one of them active. The lists start empty,
 * and Refresh fills them with TaskEntry rows.
 */
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

public sealed partial class TasksTab
{
    /// <summary>
    /// Always the opposite of m_unlockedContainer once the tab is shown.
    /// </summary>
    [Wired] Widget m_lockedContainer;
    /// <summary>
    /// Written once, in OnCreated: a trophy target when there is one above zero, else the required
    /// arena.
    /// </summary>
    [Wired] Label m_lockedMessage;
    /// <summary>
    /// OnUpdate reads its Active flag and does no refreshing or counting down while it is off.
    /// </summary>
    [Wired] Widget m_unlockedContainer;
    [Wired] ButtonTab m_buttonDaily;
    [Wired] ButtonTab m_buttonAchievements;
    /// <summary>
    /// Shown with the achievements, in place of the timer, which belongs to the daily page.
    /// </summary>
    [Wired] Widget m_divider;
    [Wired] Widget m_timer;
    [Wired] Label m_timerText;
    [Wired] Widget m_dailyScrollView;
    [Wired] Widget m_dailyContainer;
    /// <summary>
    /// Holds the finish-them-all row above the daily list, outside m_dailyContainer, so Rebuild
    /// never counts or removes it.
    /// </summary>
    [Wired] Widget m_dailyEntryHolder;
    [Wired] Widget m_achievementsScrollView;
    [Wired] Widget m_achievementsContainer;

    /// <summary>What the locked page shows of the tasks to come: what they ask and what each one pays, the last being the
    /// task of finishing them all.</summary>
    static readonly (Str Task, string Reward)[] s_preview =
    [
        (Str.DAILY_CHALLENGE_NAME_PLAY_MATCH, Icons.Coin),
        (Str.DAILY_CHALLENGE_NAME_OPEN_ONE_CHEST, Icons.Token),
        (Str.DAILY_CHALLENGE_NAME_SPIN_THE_WHEEL, Icons.Coin),
        (Str.DAILY_CHALLENGE_NAME_COMPLETE_ALL_DAILY_TASKS, FeatureIcons.FreeChest),
    ];

    /// <summary>
    /// The starting visibility is that of an open tab on its daily page: the locked page, the
    /// divider and the achievements are hidden until OnShown and SelectTab decide.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Page(Str.BUTTON_TASKS, onBack: null,
        // A locked page shows what the tasks are and what opens them, and leads to the play that does.
        Kit.Column(
            Kit.Spring(0.5f),
            Kit.Stack(Kit.Rays(Palette.Good.WithAlpha(0.5f), 620), Kit.Emblem(FeatureIcons.Tasks, Tone.Green)).Tall(260),
            Kit.Message(out _, Str.DAILY_TASKS_UNLOCKED_DESCRIPTION),
            Kit.Inset(s_preview.Select(PreviewRow)).Gap(Kit.TightGap).Pad(Kit.TightGap).Named("Preview"),
            Kit.Pill(Kit.Icon("kit/lock", 48), Kit.Label(out m_lockedMessage, TextStyle.Tag.Sized(40))),
            Kit.Button(Str.BUTTON_PLAY, ButtonStyle.Primary, OnBackAction).Named("Play").Wide(480),
            Kit.Spring())
            .Gap(Kit.Gap).Grow().As(out m_lockedContainer).Hidden(),
        Kit.Column(
            Kit.Row(ButtonTab.Create(out m_buttonDaily).Grow(),
                ButtonTab.Create(out m_buttonAchievements).Grow()).Gap(Kit.TightGap),
            Kit.Pill(Kit.Icon("kit/clock", 48), Kit.Label(out m_timerText, TextStyle.Tag)).As(out m_timer),
            Kit.Divider().As(out m_divider).Hidden(),
            Kit.Column(
                Kit.Column().Named("CompleteAll").Tall(210).As(out m_dailyEntryHolder),
                Kit.Inset(Kit.List(out m_dailyContainer)).Pad(6).Grow())
                .Gap(Kit.Gap).Grow().As(out m_dailyScrollView),
            Kit.InsetList(out m_achievementsContainer).As(out m_achievementsScrollView).Hidden())
            .Gap(Kit.Gap).Grow().As(out m_unlockedContainer));

    /// <summary>A task as its row will show it, dimmed and locked.</summary>
    static Widget PreviewRow((Str Task, string Reward) preview) => Kit.ListRow(
        Kit.Stack(Kit.Rounded(Palette.Inset).Fill(), Kit.Icon(preview.Reward, 80)).Sized(112),
        Kit.Label(preview.Task, TextStyle.Name.Sized(40).Wrapping with { MinSize = TextStyle.LeastSize })
            .Align(Anchor.Left).Grow(),
        Kit.Icon("kit/lock", 64))
        .Gap(Kit.Gap).Faded(0.75f).Named("PreviewTask");
}
