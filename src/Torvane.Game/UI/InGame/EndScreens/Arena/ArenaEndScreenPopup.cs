/*
 * Fills the end screen from a settled match and starts its sequence of pages. Init is the way in:
 * it stores the result, shows the contenders and the trophies held before the match, lists the
 * prizes, and only then sets the first state. The later steps count from those earlier values to
 * the final ones, so nothing here books or recalculates a reward.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

/// <summary>Ends a match in an arena or the hall of fame, a practice match, or the first duel with the coach.</summary>
public sealed partial class ArenaEndScreenPopup : DuelEndScreen<ArenaEndScreenPopup.State>
{
    [Wired] Label m_title;
    [Wired] Widget m_trophiesContainer;
    [Wired] Image m_trophiesIcon;
    [Wired] ProgressBar m_trophiesProgress;
    PiggyBankPrize? m_piggyBank;
    ArenaResult m_result = new();
    /// <summary>
    /// Decided once in Init and kept, so that later pages go by the same answer even if the
    /// tutorial's progress changes meanwhile.
    /// </summary>
    bool m_wasTutorial;

    /// <summary>
    /// Falls back to arena 0 when there is no valid loadout to ask.
    /// </summary>
    static int Arena => Loadout.isValid ? Loadout.arenaId : 0;

    static bool IsHallOfFame => Arena == DesignConfig.HALL_OF_FAME_ARENA_IDX;

    /// <summary>Shows the match that <see cref="ArenaSettlement.SettleMatch"/> has booked, as it hands it back.</summary>
    public void Init(bool isWin, List<RoundScore> roundScores, ArenaResult result)
    {
        m_wasTutorial = TutorialManager.IsFirstDuel || (Loadout.isValid && Loadout.isTutorialMatch);
        m_result = result;
        Begin(isWin, roundScores, m_wasTutorial);
        ShowContenders();
        ShowPrizes();
        LabelFirstPage();
        if (!Loadout.isExercise)
            TrackResult(roundScores.Exists(round => round.Type == RoundType.TieBreaker));
        // Comes last, because the steps that follow read the result and the prizes filled in
        // above.
        SetState(State.VictoryTitleZoom);
    }

    void ShowContenders()
    {
        // Arena counts from zero: 0 gives ARENA_01 itself and 2 the second entry after it, so the
        // arena names must stay consecutive in Str.
        m_title.Say(IsHallOfFame ? Str.ARENA_HOF_SUBNAME : Str.ARENA_01 + Arena);
        m_left.ShowPlayer(m_result.MyTrophies.Before);
        // In the first duel, or without a valid loadout, the coach stands in as the opponent, with
        // 0 trophies.
        if (Loadout.isValid && !TutorialManager.IsFirstDuel)
            m_right.ShowOpponent();
        else
            m_right.Show(Strings.Get(Str.TUTORIAL_OPPONENT_NAME), 0, ProfilePictureManager.PictureType_Coach);

        ShowArenaTrophies(m_result.ArenaTrophies.Before);
        if (IsHallOfFame)
        {
            m_trophiesIcon.Show(Icons.HallOfFameTrophy);
            m_left.UseHallOfFameIcons();
            m_right.UseHallOfFameIcons();
        }
    }

    void ShowArenaTrophies(int held)
    {
        // Holding 30 of 120 gives 0.25 and a progress text; from 120 on, the label reads as the
        // maximum. A capping of 0 divides by 1 instead and also reads as the maximum.
        int capping = m_result.TrophyCapping;
        m_trophiesProgress.Progress = (float)held / Math.Max(capping, 1);
        m_trophiesProgress.Label = held < capping ? Formatting.GetProgressText(held, capping) : Strings.Get(Str.MAX_LEVEL);
    }

    void ShowPrizes()
    {
        foreach (var chest in m_result.Chests)
            m_prizes.AddChest(chest);
        // Only a result with savings creates this row and sets m_piggyBank, which the reveal and
        // settle steps check for null.
        if (m_result.PiggyBank is { } savings)
            m_prizes.Add(PiggyBankPrize.Create(out m_piggyBank, savings));
        m_prizes.AddCurrency(Icons.Coin, Str.COINS, m_result.Coins, m_result.BonusCoins);
        m_prizes.AddCurrency(Icons.Token, Str.CUSTOMIZATION_BONUS, m_result.Tokens);
    }

    void TrackResult(bool wentToTieBreak)
    {
        var (analytics, events) = (AnalyticsMgr.getInstance(), AnalyticsDicMgr.getInstance());
        analytics.TrackEvent("arena_end", events.arena_end("1", $"{Loadout.arenaId}", wentToTieBreak, IsWin));
        TrackGot("Soft", "金币", m_result.Coins);
        TrackGot("Hard", "代币", m_result.Tokens);

        void TrackGot(string type, string assetsName, int amount)
        {
            // A currency that the match didn't pay is left out of the tracking.
            if (amount != 0)
                analytics.TrackEvent("assets_get", events.assets_get("", type, assetsName, "游戏获胜", amount));
        }
    }

    /// <summary>
    /// The trophies start at scale zero, unseen until TradeTrophies grows them or SettleTrophies
    /// settles them.
    /// </summary>
    [Template("UI/IGMenu/ArenaEndScreenPopup")]
    Widget Layout() => DuelFrame(
        ResultsLayout.Title("").As(out m_title),
        Kit.Row(
            Kit.Icon(out m_trophiesIcon, Icons.Trophy, 108),
            Kit.Column(
                Kit.Label(Str.END_SCREEN_ARENA_TROPHIES, TextStyle.Muted).Align(Anchor.Left),
                ProgressBar.Create(out m_trophiesProgress, Tone.Gold, height: 72)).Gap(6).Grow())
            .Gap(Kit.TightGap).Pad(72, 0).Scaled(0, 0).As(out m_trophiesContainer));
}
