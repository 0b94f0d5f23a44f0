/*
 * Starts the match from the opponent screen: it fills the shared Loadout, settles the fee,
 * prepares the remote duel or the bot, and loads the arena scene. Launch runs the whole sequence
 * and its order matters, because FillLoadout writes defaults and the trophies at stake, which
 * BookMatch then reads and overwrites. The opponent must be described by then, since the loadout
 * takes its trophies, league and picture. Exercise matches pay through PayPracticeEntry and skip
 * both BookMatch and the analytics.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Weapons;
using Torvane.Online;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using static Torvane.Economy.Perks;

namespace Torvane.UI.PlayTab;

public sealed partial class ArenaFindingOpponent
{
    /// <summary>The perks that the first arenas leave out, so that new players learn the wind without help.</summary>
    static readonly Perks.Type[] s_beginnerIgnoredPerks = [Perks.Type.MultipliedWindCompensation, Perks.Type.ConstantWindBA];

    /// <summary>The hall of fame pays in glory alone: perks that bring coins or trophies do nothing there.</summary>
    static readonly Perks.Type[] s_hallOfFameIgnoredPerks =
    [
        Perks.Type.WinPercentageSC, Perks.Type.MatchPercentageSC, Perks.Type.MultipliedBonusSC, Perks.Type.BullseyeBonusSC,
        Perks.Type.WinPercentageTrophies, Perks.Type.WinBonusPercentageSC,
    ];

    /// <summary>
    /// The bound is inclusive: arenas 0, 1 and 2 get the beginners' list.
    /// </summary>
    const int LAST_BEGINNER_ARENA = 2;

    /// <summary>Books the match in the profile, hands it to the arena and loads the arena.</summary>
    void Launch()
    {
        bool duel = HasDuelClient || ServerManager.HasInstance;
        FillLoadout(duel);
        if (!mIsExerciseMode)
            TrackOpenGameEvent();

        var toasts = IngameNotifications.Instance;
        toasts.DelayNotification((int)ChallengeType.SpendCoins, true);
        toasts.DelayNotification((int)ChallengeType.SpendTokens, true);

        // A free match takes precedence, so the challenge pass is consulted only when the match is
        // not free. With an entry fee of 100, either one brings the fee to 0, and with neither it
        // stays 100.
        bool free = Profile.IsFreeMatch(m_arenaId);
        bool passMatch = !free && ChallengesManager.Instance.CanPlayFreeArenaMatch();
        int fee = free || passMatch ? 0 : Arena.entry_fee;
        if (mIsExerciseMode)
            Profile.PayPracticeEntry(m_arenaId, fee);

        // The one mask goes to the duel opponent's profile and to the booking, so both leave out
        // the same perks.
        long mask = IgnoredPerksMask(m_arenaId);
        if (duel)
        {
            OpponentProfile.Instance.StartDuel(mask);
        }
        else
        {
            GlobalBotConfigManager.Get().OnMatchStart();
        }

        Profile.ClearIngameSurvivalPerks();
        TrophiesUnlockManager.Instance.UpdateOldTrophies();
        if (duel)
        {
            DuelStart.EquipModifiers(m_arenaId, MatchType.Progression);
        }
        else
        {
            // Modifiers left from an earlier match are cleared first; after the hall of fame's set
            // is equipped, this call would wipe it.
            TournamentModifiers.Instance.ClearEquippedModifierInGame();
            if (IsHallOfFame)
                TournamentModifiers.Instance.EquipCurrentHOFModifiersInGame();
        }

        if (!mIsExerciseMode)
            BookMatch(passMatch, mask, fee);

        Rounds.OnMatchStart();
        m_time = Now;
        m_state = State.Started;
        AudioManager.Instance.OnLoadingScene();

        // Below the wind tutorial's arena the hint is about distance and no draw is made. From
        // that arena on, Dice.Range(0, 2) gives 0 or 1, so either hint can come up.
        var hints = m_arenaId < Profile.GetWindTutorialArenaIndex() || Dice.Range(0, 2) == 0
            ? CustomSceneManager.HintsType.Distance
            : CustomSceneManager.HintsType.Wind;
        // A duel's scene, set when the server's start message arrives, wins; after a disconnect it
        // is null again and the scene comes from the arena and seed.
        string scene = m_duelScene ?? SceneConfigManager.Get().GetSceneName(m_arenaId, m_arenaSeed);
        CustomSceneManager.Get()?.LoadScenes([scene], hints, m_arenaId);
    }

    void FillLoadout(bool duel)
    {
        var arena = Arena;
        Loadout.isValid = true;
        Loadout.arenaId = m_arenaId;
        Loadout.hisName = m_rightName.Text;
        Loadout.myOriginalTrophies = PlayerTrophies;
        // The loss is capped at the trophies the player has in this arena: with 5 trophies and a
        // loss of 8, only 5 are at stake. An exercise risks none.
        Loadout.myFailTrophies = mIsExerciseMode ? 0 : Math.Min(arena.lose_trophies, Profile.GetTrophies(m_arenaId));
        (Loadout.myEntryFee, Loadout.myPassMatch) = (0, false);
        Loadout.hisOriginalTrophies = m_opponentDescription.trophies;
        Loadout.hisFailTrophies = Math.Min(arena.lose_trophies,
            duel ? OpponentProfile.Instance.GetTrophies(m_arenaId) : Loadout.hisOriginalTrophies);
        Loadout.hisLeagueType = m_opponentDescription.leagueType;
        Loadout.hisPictureType = m_opponentDescription.pictureType;
        Loadout.matchType = MatchType.Progression;
        Loadout.itemsCappingLevel = -1;
        Loadout.isTutorialMatch = m_isTutorialMode;
        Loadout.isExercise = mIsExerciseMode;
    }

    /// <summary>One bit for each perk that the arena leaves out.</summary>
    internal static long IgnoredPerksMask(int arenaId)
    {
        var ignored = arenaId switch
        {
            DesignConfig.HALL_OF_FAME_ARENA_IDX => s_hallOfFameIgnoredPerks,
            >= 0 and <= LAST_BEGINNER_ARENA => s_beginnerIgnoredPerks,
            _ => [],
        };
        // The shift binds tighter than the bitwise or, so each step adds one perk's bit: perks
        // numbered 3 and 5 would give 8 | 32 = 40. The 1L keeps the shift in 64 bits; with a plain
        // 1, perk 32 would wrap round to bit 0. An empty list gives 0.
        return ignored.Aggregate(0L, (mask, perk) => mask | 1L << (int)perk);
    }

    /// <summary>
    /// The fee and a loss are booked before the match, in one step, so that quitting it costs what losing it would; a win
    /// gives the trophies back.
    /// </summary>
    void BookMatch(bool passMatch, long ignoredPerksMask, int fee)
    {
        (Loadout.myEntryFee, Loadout.myPassMatch) = (fee, passMatch);
        // BookArenaMatch receives the capped loss from FillLoadout, and its result replaces that
        // figure, so the loadout carries the amount the profile reports back.
        Loadout.myFailTrophies =
            Profile.BookArenaMatch(m_arenaId, Loadout.myFailTrophies, passMatch, m_isTutorialMode, ignoredPerksMask, fee);
    }

    /// <summary>
    /// Launch calls this before BookMatch, so the wins, fails and trophies read here do not yet
    /// include the match about to start.
    /// </summary>
    void TrackOpenGameEvent()
    {
        var (analytics, events) = (AnalyticsMgr.getInstance(), AnalyticsDicMgr.getInstance());
        analytics.TrackEvent("arena_begin", events.arena_begin(DescribeMatch()));
        if (Profile.GetWins(0) + Profile.GetFails(0) == 1)
            analytics.TrackEvent("new_player_guild", events.new_player_guild("第一次竞技场比赛", "开始", -1));

        var currency = IsHallOfFame ? PlayerProfile.CurrencyType.HardCurrency : PlayerProfile.CurrencyType.SoftCurrency;
        analytics.TrackEvent("assets_cost", events.assets_cost(
            "", $"{currency}", IsHallOfFame ? "代币" : "金币", Arena.entry_fee, "竞技场房费"));
    }

    AnalyticsDicMgr.ArenaBegin DescribeMatch()
    {
        var catalogue = Collectibles.Instance;
        var booster = Profile.GetEquippedBooster();
        string boosterName = Boosters.Instance.GetBoosterDescription(booster)?.m_displayNameString
            ?? nameof(Str.UNDEFINED_STRING);
        var bullet = catalogue.GetBullet(Profile.GetEquippedCollectibleBullet());
        var effect = catalogue.GetEffect(Profile.GetEquippedCollectibleEffect());
        var target = catalogue.GetTarget(Profile.GetEquippedCollectibleTarget());

        string modes = string.Concat(Rounds.roundCaliberTypes.Select((caliber, index) =>
            Strings.Get(MenuUtils.STRINGS_CALIBER_RANGE_TITLE[(int)caliber]) + (index == 0 ? "/" : "")));
        return new AnalyticsDicMgr.ArenaBegin(
            arena_name: $"{m_arenaId}",
            arena_trophies_value: $"{Profile.GetTrophies(m_arenaId)}/{Arena.trophy_capping}",
            boosters_prop_id: $"{booster}",
            boosters_prop_name: boosterName,
            bullet_durability: Durability(bullet, Profile.GetCollectibleBulletData),
            bullet_id: "子弹ID",
            bullet_name: NameOf(bullet),
            celebrate_durability: Durability(effect, Profile.GetCollectibleEffectData),
            celebrate_id: "庆祝id",
            celebrate_name: NameOf(effect),
            game_id: "暂无",
            game_mode: modes,
            target_disk_durability: Durability(target, Profile.GetCollectibleTargetData),
            target_disk_id: "靶子id",
            target_disk_name: NameOf(target));

        // The lookup is passed in because each kind of collectible has its own Profile method for
        // the charges left; an item with 12 of 50 left reads 12/50.
        static string Durability(Collectibles.PerkItem? item, Func<string, int> chargesLeft) =>
            item is null ? "无" : $"{chargesLeft(item.UniqueId)}/{item.Charges}";

        static string NameOf(Collectibles.Item? item) => item is null ? "无" : Strings.Get(item.DisplayNameStr);
    }
}
