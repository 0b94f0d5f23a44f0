using Torvane.Economy;

namespace Torvane.UI.Tabs;

// The challenges tab: the daily, weekly and seasonal challenges under their separators, the time left of each group, and
// the XP that flies from a claimed challenge to the pass's bar.
public sealed partial class BattlePass
{
    const string XP_FLY_SOUND = "Sfx/sfx_ui_chips_fly";

    /// <summary>The beat of the XP flight, in seconds.</summary>
    const float FLIGHT_UNIT = 2f / 7f;

    const int FLYING_XP = 7;

    static readonly ChallengeTimePeriod[] s_periods =
        [ChallengeTimePeriod.Daily, ChallengeTimePeriod.Weekly, ChallengeTimePeriod.Seasonal];

    static readonly Str[] s_periodTitles = [Str.BATTLE_PASS_DAILY, Str.BATTLE_PASS_WEEKLY, Str.BATTLE_PASS_SEASONAL];

    readonly List<BattlePassChallengeUI?> m_battlePassChallenges = [];
    readonly List<BattlePassSeparatorUI?> m_battlePassSeparators = [];
    readonly long[] m_lastRemainingChallengeTime = new long[3];
    readonly List<Widget> m_flyingPool = [];

    public IReadOnlyList<BattlePassChallengeUI?> ChallengeRows => m_battlePassChallenges;

    void DestroyChallengeRows()
    {
        foreach (var row in m_battlePassChallenges)
            row?.Node.Destroy();
        foreach (var separator in m_battlePassSeparators)
            separator?.Node.Destroy();
        m_battlePassChallenges.Clear();
        m_battlePassSeparators.Clear();
        Array.Clear(m_lastRemainingChallengeTime);
    }

    /// <summary>One separator for each period that has challenges, then a row for each challenge not yet claimed.</summary>
    void InitChallengesUI()
    {
        DestroyChallengeRows();
        if (!ChallengesManager.HasInstance)
            return;

        int n = 0;
        foreach (var period in s_periods)
        {
            var challenges = Pass.ChallengesOf(period);
            if (challenges.Count == 0)
            {
                m_battlePassSeparators.Add(null);
                continue;
            }
            BattlePassSeparatorUI.Create(out var separator).Spawn(m_challengesList);
            separator.Title = Strings.Get(s_periodTitles[(int)period]);
            m_battlePassSeparators.Add(separator);
            foreach (var (i, challenge) in challenges.Index())
            {
                if (challenge.m_status == ChallengeStatus.Claimed)
                {
                    m_battlePassChallenges.Add(null);
                }
                else
                {
                    BattlePassChallengeUI.Create(out var row).Spawn(m_challengesList);
                    row.Init(challenge, period, i, n);
                    m_battlePassChallenges.Add(row);
                    if (row.Completed)
                        row.Node.SiblingIndex = 0;
                }
                n++;
            }
        }
    }

    void UpdateChallengeUI(Challenge chall, int challIdx, int uiIdx, ChallengeTimePeriod timePeriod)
    {
        if (m_battlePassChallenges.ElementAtOrDefault(uiIdx) is not { } row || !row.IsLive)
            return;
        row.Init(chall, timePeriod, challIdx, uiIdx);
        if (row.Completed && chall.m_status != ChallengeStatus.Claimed)
        {
            row.Node.SiblingIndex = 0;
            m_challengesScrollView.Offset = 0;
        }
        else if (row.Completed && m_tabIdx == TabType.Challenges)
        {
            StartCurrencyAnimations(row.iconTransform);
        }
    }

    void RefreshChallengesUI()
    {
        Pass.UpdateChallengesStatus();
        foreach (var row in m_battlePassChallenges)
        {
            if (row is not null && row.IsLive)
                row.Refresh();
        }
    }

    /// <summary>
    /// Seven XP gems, each the start icon's picture at its size, rise from a claimed challenge, pass right of the bar's XP icon
    /// and curl into it one after another; each lands with a burst of sparks and a shake of the icon.
    /// </summary>
    void StartCurrencyAnimations(Widget start)
    {
        UiSound.Play(XP_FLY_SOUND);
        m_flyTarget.LocalPosition += new Vector3(m_xpIcon.RectIn(m_flyTarget).Center, 0);
        var from = new Vector3(start.RectIn(m_flyTarget).Center, 0);
        var sprite = start.Get<Image>()?.Sprite;
        for (int i = 0; i < FLYING_XP; i++)
        {
            var gem = TakeFlyingXp(sprite, start.Size);
            gem.SetParent(m_flyTarget);
            gem.SiblingIndex = m_flyTarget.Children.Count - 1;
            gem.LocalPosition = from;
            gem.LocalScale = Vector3.One;
            Tweens.Sequence()
                .Wait(0.5f * FLIGHT_UNIT * i)
                .Append(gem.MoveAlong(2 * FLIGHT_UNIT, FlightPath(from)).Eased(Ease.InQuad))
                .Join(gem.ScaleTo(1.2f, 0.25f * FLIGHT_UNIT).Eased(Ease.OutQuad))
                .Append(gem.ScaleTo(0, 0.5f * FLIGHT_UNIT).Eased(Ease.OutQuad))
                .Call(() => Land(gem))
                .For(this);
        }
    }

    /// <summary>
    /// The way from a start, in the target's space, to the target: out to a point right of and above it, leaving the start
    /// straight and arriving level, then back left into it.
    /// </summary>
    public static Bend[] FlightPath(Vector3 start) =>
        [new(End: new(300, 100, 0), StartControl: start with { Z = 0 }, EndControl: new(450, 100, 0)),
            new(End: Vector3.Zero, StartControl: new(150, 100, 0), EndControl: Vector3.Zero)];

    void Land(Widget gem)
    {
        PassLayout.Land(m_landingSparks);
        gem.Active = false;
        m_xpIcon.ShakeScale(new Vector3(0.15f), 0.5f * FLIGHT_UNIT, 2, 45);
    }

    Widget TakeFlyingXp(Sprite? sprite, Vector2 size)
    {
        var gem = m_flyingPool.Find(widget => !widget.Active);
        if (gem is null)
        {
            gem = Kit.Picture(null).Named("FlyingXp").At(Anchor.Center);
            gem.IgnoresPointer = true;
            m_flyingPool.Add(gem);
        }
        gem.Active = true;
        gem.Require<Image>().Sprite = sprite ?? Sprites.Get(PassIcons.Xp);
        gem.Sized(size);
        return gem;
    }

    /// <summary>Every frame: the season's time left, and on the challenges tab that of each group.</summary>
    void UpdateDisplayTimers()
    {
        if (!ChallengesManager.HasInstance)
            return;
        bool changed;
        if (m_tabIdx == TabType.Challenges)
        {
            UpdateDisplayTimer(ChallengeTimePeriod.Daily);
            UpdateDisplayTimer(ChallengeTimePeriod.Weekly);
            changed = UpdateDisplayTimer(ChallengeTimePeriod.Seasonal);
        }
        else
        {
            changed = UpdateDisplayTimer(ChallengeTimePeriod.Seasonal);
        }
        // The season's line is written on the first frame even when its time reads as before, so that the screen never
        // opens on an empty line, nor on an ended season's "ends in".
        if (!changed && m_endsInText.Text.Length > 0)
            return;
        m_endsInText.Text = Pass.IsSeasonEnded()
            ? Strings.Get(Str.TOURNAMENT_ENDED)
            : Strings.Format(Str.ENDS_IN_UPPERCASE,
                Formatting.GetDisplayTime(m_lastRemainingChallengeTime[(int)ChallengeTimePeriod.Seasonal]));
    }

    /// <summary>Whether the time shown for a period changed.</summary>
    bool UpdateDisplayTimer(ChallengeTimePeriod period)
    {
        var separator = m_battlePassSeparators.ElementAtOrDefault((int)period);
        if (period != ChallengeTimePeriod.Seasonal && m_tabIdx == TabType.Challenges && separator is null)
            return false;
        var profile = PlayerProfile.Instance;
        long now = ChallengesManager.GetCurrentTime();
        long left = profile.GetChallengesEndTime(period) - now;
        long seasonLeft = profile.GetChallengesEndTime(ChallengeTimePeriod.Seasonal) - now;
        long last = m_lastRemainingChallengeTime[(int)period];
        if (left < 0 && last < 0 || Formatting.AreDisplayTimesEqual(last, left))
            return false;
        if (Pass.IsSeasonEnded())
        {
            m_lastRemainingChallengeTime[(int)period] = -1;
            separator?.Timer = Strings.Get(Str.TOURNAMENT_ENDED);
            return true;
        }
        m_lastRemainingChallengeTime[(int)period] = left;
        if (separator is not null)
        {
            long dailyEnd = profile.GetChallengesEndTime(ChallengeTimePeriod.Daily);
            separator.Timer = period == ChallengeTimePeriod.Daily && left < seasonLeft
                ? Strings.Format(Str.NEW_IN, Formatting.GetDisplayTime(Math.Abs(now - dailyEnd)))
                : Strings.Format(Str.ENDS_IN, Formatting.GetDisplayTime(left));
        }
        return true;
    }
}
