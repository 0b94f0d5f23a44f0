/*
 * Builds the scrolling list of league tiers and moves the player's flag through it after the week
 * has ended. Init sets the flag's picture and calls Refresh, which creates the rows, stacks them,
 * and has StartAnimation place the flag and pick a destination. From then on OnUpdate rebuilds the
 * list when the profile's change count differs, rewrites the texts on the player's row and steps
 * the animation. The flag's path is computed from the rows' positions, so rows must be laid out
 * before the flag is placed.
 */
using Torvane.Audio;
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// Every tier of the leagues, the top one first, with the collectible of each tier that the player has not won yet under
/// it, and the player's flag on the player's tier. Once the week has ended, the flag travels to the tier that the player
/// moves into.
/// </summary>
public sealed class LeagueChaptersList : WidgetBehaviour
{
    /// <summary>
    /// A run goes Wait, Dec, Move, Inc and back to None; without a tier to travel to it stays at
    /// None.
    /// </summary>
    public enum LevelUpState { Wait, Dec, Move, Inc, None }

    public const float SPACE_UP = 10;
    public const float SPACE_DOWN = 30;
    public const float WAIT_TIME = 0.5f;
    /// <summary>
    /// Times both the narrowing in Dec and the widening in Inc, so a full run takes about 0.5 + 0.5
    /// + 1 + 0.5 = 2.5 seconds.
    /// </summary>
    public const float INC_TIME = 0.5f;
    public const float MOVE_TIME = 1.0f;

    [Wired] ScrollView m_scrollRect;
    [Wired] Widget m_content;
    [Wired] Widget m_avatarRect;
    [Wired] Image m_avatarImage;
    readonly List<LeagueScrollableItem> m_items = [];
    /// <summary>
    /// An index into m_items, where reward rows count too, so it is not the league's number.
    /// </summary>
    int m_currentChapterIdx = -1;
    LeagueScrollableChapterCurrent? m_currentChapter;
    LeagueScrollableChapterGeneric? m_nextChapter;
    LevelUpState m_animationState = LevelUpState.None;
    float m_animationTime;
    int m_profileChangesCount = -1;
    /// <summary>
    /// The travel sound being held; -1 stands for none, and ids from 0 up count as real.
    /// </summary>
    int m_audioId = -1;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static OnlineLeaguesManager Leagues => OnlineLeaguesManager.Instance;

    /// <summary>The rows in the order shown, the top tier first.</summary>
    public IReadOnlyList<LeagueScrollableItem> Items => m_items;

    public LevelUpState State => m_animationState;

    /// <summary>The tier row that the flag travels to; none when the player stays.</summary>
    public LeagueScrollableChapterGeneric? NextChapter => m_nextChapter;

    public LeagueScrollableChapterCurrent? CurrentChapter => m_currentChapter;

    /// <summary>Where the flag stands in the list's content.</summary>
    public Vector2 MarkerPosition => m_avatarRect.AnchoredPosition;

    public static Widget Create(out LeagueChaptersList list) => (list = new LeagueChaptersList()).Layout();

    /// <summary>
    /// The flag is a child of the content, so it scrolls with the rows, but it is not in m_items
    /// and therefore outlives each rebuild.
    /// </summary>
    Widget Layout() => Kit.Scroll(
            new Widget("Content").Containing(
                Kit.Stack(Kit.Circle(Color.White, 92), Kit.Icon(out m_avatarImage, 76).Clipped(38)).Sized(92)
                    .Set(marker => (marker.AnchorMin, marker.AnchorMax) = (new(0.5f, 1), new(0.5f, 1))).Named("PlayerFlag")
                    .As(out m_avatarRect)).As(out m_content),
            m_scrollRect = new ScrollView())
        .Named(nameof(LeagueChaptersList)).With(this);

    /// <summary>
    /// The flag's picture is read here and not in Refresh, so a later change of picture shows only
    /// after another Init.
    /// </summary>
    public void Init()
    {
        var pictures = ProfilePictureManager.Get();
        m_avatarImage.Sprite = pictures.GetFlagSprite(pictures.GetPlayerPictureType());
        Refresh();
    }

    /// <summary>Builds the rows anew, centres the player's tier and, once the week is over, sets the flag off.</summary>
    public void Refresh()
    {
        foreach (var item in m_items)
            item.Widget.Destroy();
        m_items.Clear();
        m_currentChapterIdx = 0;
        int league = Profile.GetLeague();
        var tiers = Leagues.GetConfig().Leagues;
        for (int i = tiers.Length - 1; i >= 0; i--)
        {
            var tier = tiers[i];
            LeagueScrollableChapterGeneric row;
            if (i == league)
            {
                Add(LeagueScrollableChapterCurrent.Create(out m_currentChapter), $"Chapter_{i}");
                // The row joins m_items further down, so the present count is the index that it
                // will get.
                m_currentChapterIdx = m_items.Count;
                row = m_currentChapter;
            }
            else
            {
                Add(LeagueScrollableChapterGeneric.Create(out row), $"Chapter_{i}");
            }
            row.Init(tier.DisplayName, LeagueTitle.BadgeOf(i));
            row.AutoSize();
            row.SetColor(Color.Lerp(tier.Color, Palette.Inset, 0.35f));
            // A percentage below 1 counts as no perk. On the player's own row, UpdateCurrentLeague
            // later replaces this description with the player's place.
            bool extra = tier.ExtraCardsPercent >= 1;
            row.SetDescriptionText(Strings.Get(extra ? Str.LEAGUE_PERK_EXTRA : Str.LEAGUE_PERK_NONE));
            row.SetBonusText(extra ? Formatting.GetPercentText(tier.ExtraCardsPercent, signed: true) : null);
            m_items.Add(row);

            // The positional pattern does not match null, so a null from Of adds no reward row,
            // just as an owned collectible does.
            if (LeagueCollectible.Of(i) is var (kind, id) && !LeagueCollectible.IsOwned(kind, id))
            {
                Add(LeagueScrollableReward.Create(out var reward), $"Reward_{i}");
                reward.Init(id);
                reward.AutoSize();
                m_items.Add(reward);
            }
        }
        if (m_items.FirstOrDefault() is LeagueScrollableChapterGeneric first)
            first.ShowUpLine(false);
        // When a reward row comes last, the pattern fails and the lowest tier keeps its down line.
        if (m_items.LastOrDefault() is LeagueScrollableChapterGeneric last)
            last.ShowDownLine(false);

        LayOut();
        StartAnimation();
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
    }

    void Add(Widget row, string name)
    {
        row.AnchorMin = new(0, 1);
        row.AnchorMax = new(1, 1);
        row.Pivot = new(0.5f, 0.5f);
        row.Named(name).Spawn(m_content);
    }

    /// <summary>The rows stack from the top; the view centres the player's tier.</summary>
    void LayOut()
    {
        // Y falls from the content's top edge and rows are placed by their centres. Heights of 100
        // and 60 give centres at -60 and -140, leave the cursor at -170 and make the content 170 +
        // 30 = 200 tall.
        float cursor = -SPACE_UP;
        foreach (var item in m_items)
        {
            float height = item.GetSize().Y;
            item.Widget.AnchoredPosition = new(0, cursor - height / 2);
            cursor -= height;
        }
        m_content.Tall(-cursor + SPACE_DOWN);
        m_avatarRect.SiblingIndex = m_content.Children.Count - 1;
        if (m_currentChapter is null)
            return;
        m_scrollRect.Stop();
        // A row centred at -500 in a view 600 high gives 500 - 300 = 200, which puts the row in
        // the middle.
        m_scrollRect.Offset = MathF.Abs(m_currentChapter.Widget.AnchoredPosition.Y) - m_scrollRect.Widget.Height / 2;
    }

    /// <summary>
    /// Rows and flag are both anchored about the middle of the content's top edge, so a row's
    /// position plus its dot's offset can be given to the flag unchanged.
    /// </summary>
    Vector2 DotOf(LeagueScrollableChapterGeneric row) => row.Widget.AnchoredPosition + row.GetDotDelta();

    /// <summary>Puts the flag on the player's tier and, when the week is over, picks the tier it travels to.</summary>
    public void StartAnimation()
    {
        m_animationState = LevelUpState.None;
        m_nextChapter = null;
        if (m_currentChapter is null)
            return;
        m_currentChapter.SetWidthPercent(1);
        m_avatarRect.SiblingIndex = m_content.Children.Count - 1;
        m_avatarRect.AnchoredPosition = DotOf(m_currentChapter);
        if (!Leagues.IsLeagueEnded())
            return;

        int league = Profile.GetLeague();
        int position = Leagues.GetPlayerPosition(Profile.GetLeagueScore(), Leagues.GetCompetitors());
        var tier = Leagues.GetConfig().Leagues[league];
        // Position counts from 0: a PromotionPosition of 3 promotes positions 0 to 2. The league
        // checks keep the top tier from rising and the bottom one from falling. Higher tiers have
        // lower indices, so promotion searches backwards.
        if (league + 1 < Leagues.GetLeagues().Count && position < tier.PromotionPosition)
            m_nextChapter = NearestChapter(m_currentChapterIdx - 1, -1);
        else if (league > 0 && position > OnlineLeaguesManager.MAX_FAKE_COMPETITORS_IN_LEAGUE - tier.DemotionPosition)
            m_nextChapter = NearestChapter(m_currentChapterIdx + 1, 1);
        if (m_nextChapter is not null)
            Enter(LevelUpState.Wait);
    }

    /// <summary>
    /// Steps over reward rows. With rows tier 3, its reward and tier 2, a player at index 2 who is
    /// promoted passes the reward at 1 and gets tier 3 at 0.
    /// </summary>
    LeagueScrollableChapterGeneric? NearestChapter(int from, int step)
    {
        for (int i = from; i >= 0 && i < m_items.Count; i += step)
        {
            if (m_items[i] is LeagueScrollableChapterGeneric chapter
                && chapter.GetItemType() == LeagueScrollableItem.Type.ChapterGeneric)
                return chapter;
        }
        return null;
    }

    /// <summary>
    /// The clock restarts at 0, so time beyond a phase's end is dropped, not carried into the next
    /// phase.
    /// </summary>
    void Enter(LevelUpState state) => (m_animationState, m_animationTime) = (state, 0);

    /// <summary>The week's tier narrows, the flag travels with the progress sound, and the new tier widens.</summary>
    public void UpdateAnimation(float seconds)
    {
        if (m_animationState == LevelUpState.None || m_currentChapter is null || m_nextChapter is null)
            return;
        m_animationTime += seconds;
        // For each phase the case with the time limit must precede the plain one, which would
        // otherwise catch the final frame too. An unfinished Wait matches no case and changes
        // nothing.
        switch (m_animationState)
        {
            case LevelUpState.Wait when m_animationTime >= WAIT_TIME:
                Enter(LevelUpState.Dec);
                break;
            case LevelUpState.Dec when m_animationTime >= INC_TIME:
                m_currentChapter.SetWidthPercent(0);
                // The state must be Move before the sound is requested, because PlayTravelSound
                // checks it once the sound has started.
                Enter(LevelUpState.Move);
                PlayTravelSound().Forget();
                break;
            case LevelUpState.Dec:
                m_currentChapter.SetWidthPercent(1 - m_animationTime / INC_TIME);
                break;
            case LevelUpState.Move when m_animationTime >= MOVE_TIME:
                m_avatarRect.AnchoredPosition = DotOf(m_nextChapter);
                Enter(LevelUpState.Inc);
                // Ends only the looping, so the current pass can play on while the new tier
                // widens; StopSound cuts it when Inc is over.
                if (m_audioId >= 0)
                    AudioManager.Instance.SFX_SetLoop(m_audioId, false);
                break;
            case LevelUpState.Move:
                // At 0.25 seconds t is 0.25, and the flag stands a quarter of the way to the next
                // tier's dot.
                float t = m_animationTime / MOVE_TIME;
                m_avatarRect.AnchoredPosition = (1 - t) * DotOf(m_currentChapter) + t * DotOf(m_nextChapter);
                break;
            case LevelUpState.Inc when m_animationTime >= INC_TIME:
                m_nextChapter.SetWidthPercent(1);
                Enter(LevelUpState.None);
                StopSound();
                break;
            case LevelUpState.Inc:
                m_nextChapter.SetWidthPercent(m_animationTime / INC_TIME);
                break;
        }
    }

    async Task PlayTravelSound()
    {
        int id = await AudioManager.Instance.SFX_Play(UiSound.Progress);
        // The list may have been destroyed or the travel finished during the await. The sound is
        // then stopped here, since its id was never stored for StopSound to find.
        if (!IsLive || m_animationState != LevelUpState.Move)
        {
            AudioManager.Instance.SFX_Stop(id);
            return;
        }
        m_audioId = id;
        AudioManager.Instance.SFX_SetLoop(id, true);
    }

    void StopSound()
    {
        if (m_audioId >= 0)
            AudioManager.Instance.SFX_Stop(m_audioId);
        m_audioId = -1;
    }

    /// <summary>The player's tier shows the time left in the week and the player's place in it.</summary>
    public void UpdateCurrentLeague()
    {
        if (m_currentChapter is null)
            return;
        m_currentChapter.SetTimerText(LeagueTitle.TimerText(Leagues.IsLeagueEnded() ? 0 : Leagues.GetRemainingTime()));
        int position = Leagues.GetPlayerPosition(Profile.GetLeagueScore(), Leagues.GetCompetitors());
        m_currentChapter.SetDescriptionText(
            Strings.FormatNumbered(Str.LEAGUE_YOUR_POSITIOS, position + 1, OnlineLeaguesManager.TOTAL_COMPETITORS_IN_LEAGUE));
    }

    protected override void OnUpdate()
    {
        // Runs first so that rebuilt rows get their timer and place in the same frame. Refresh
        // records the new count, and after the week's end it also starts the flag's run again from
        // Wait.
        if (Profile.GetChangesCountSinceStart() != m_profileChangesCount)
            Refresh();
        UpdateCurrentLeague();
        UpdateAnimation(Clock.DeltaTime);
    }

    /// <summary>
    /// A looping sound would otherwise outlast the list that has to end it.
    /// </summary>
    protected override void OnDestroyed() => StopSound();
}
