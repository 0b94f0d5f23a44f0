using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;
using static Torvane.UI.Layers;

namespace Torvane.Journeys;

/// <summary>
/// The weekly tournament: its screen before and after a match, a match from its search to its end, popups and season rewards.
/// </summary>
static class TournamentGallery
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static Tournaments Manager => Tournaments.Instance;

    /// <summary>
    /// A player in the menu for whom tournaments are open, joined to this week's; for a picture, with the trophies of the
    /// arenas open, which the scripts leave out since the events that those trophies open would stand in their way.
    /// </summary>
    public static async Task Joined(Player player, int arenas = 5, int tier = 0, bool pictured = false)
    {
        await player.Start(profile =>
        {
            Enrolled(profile, arenas, tier);
            profile.SetName(SampleNames.Player);
            if (pictured)
                Profiles.WithTheTrophiesOfTheirArenas(profile);
        });
        await player.Reaches(SceneNames.MainMenu);
        await JoinedInTheMenu(player, tier);
    }

    /// <summary>A past with tournaments' first steps behind it, in the tier, and money to spend.</summary>
    public static void Enrolled(PlayerProfile profile, int arenas, int tier)
    {
        Profiles.PastTheTutorials(profile);
        profile.SetUnlockedArenas(arenas);
        profile.SetTournamentTutorialPlayed();
        profile.SetNewTournamentEnrolledFirstTime();
        profile.SetTournamentTier(tier);
        profile.SetTournamentSeasonMaxTierReached(tier);
        profile.SetBoostersUnlockedPopupDisplayed();
        profile.AddSoftCurrency(24_000);
        profile.AddHardCurrencyFree(480);
    }

    /// <summary>From the menu of an enrolled player: tournaments open, and this week's joined.</summary>
    public static async Task JoinedInTheMenu(Player player, int tier)
    {
        TrophiesUnlockManager.Instance.FeatureUnlock(TrophiesUnlockManager.RewardType.UnlockTournaments);
        Manager.Touch(null);
        // Already in this season, whose start would otherwise drop the player's tier as it drops a returning player's, with
        // none of its tiers' rewards collected yet.
        Profile.SetLastTournamentSeasonIdentifier(Manager.GetCurrentTournamentSeasonIdentifier());
        Profile.ResetTournamentTierRewardsCollected(Manager.GetTiersCount());
        EventsInterface.CheckTournamentJoin();
        player.Expect(Manager.IsTournamentJoined(Manager.GetTournamentId()), "to be joined to this week's tournament");
        player.Expect(Profile.GetTournamentPlayerInfo().difficulty == tier, $"to play this week in tier {tier}");
        Profile.GetTournamentPlayerInfo().modifierRollDisplayed = true;
        // With trophies the home opens the league's standings first, and holds the tournament's notices back behind them:
        // a player closes them before the tournament's popups can show.
        var league = Target.Of<LeagueInfoPopup>();
        await player.Wait(1f);
        if (player.CanSee(league))
            await player.Tap("Close", on: league);
    }

    /// <summary>The screen between the menu's bars, as the events tab shows it.</summary>
    static Widget InMenu(Widget screen) =>
        Canvas.Create().Containing(Kit.Backdrop(), screen.Fill(new Insets(0, TopPanel.HEIGHT, 0, BottomPanel.HEIGHT)));

    [Gallery("tournament")]
    static async Task Screen(Player player)
    {
        await Joined(player, tier: 1, pictured: true);
        var canvas = player.ShowAlone(InMenu(EventsInterface.Create(out var screen)));
        await player.Shot("tournament-placement", after: 0.8f);
        for (int match = 0; match < 3; match++)
            Manager.CheatsPlayMatch(win: match != 1, submitScore: false, updateLeaderboard: true);
        screen.Refresh();
        screen.InitLeaderboard();
        await player.Shot("tournament-board", after: 0.8f);
        Profile.GetTournamentPlayerInfo().entries = 0;
        screen.Refresh();
        await player.Shot("tournament-tickets", after: 0.5f);
        canvas.DestroyNow();

        // The popups of the board that the matches above left, in the player's own tier. A name that looks like markup is
        // shown as typed, tags and quotes included, on the second place's figures.
        int tier = Profile.GetTournamentPlayerInfo().difficulty;
        var board = Manager.GetLeaderboard()!;
        var second = board.entries[board.GetEntryIndexFromRank(2)];
        var own = board.entries[board.playerPosition];
        CreatePopup<TournamentPlayerInfoPopup>(Popup.MM_TournamentPlayerInfo, TournamentPlayerInfoPopup.Path)!
            .Init("", "<b>Ana</b> \"Wolf\"", 2, second.score, second.balance, Manager.m_config.GetRewardForRank(0, tier, 2));
        await player.Shot("TournamentPlayerInfoPopup-name-shown-as-typed");
        DestroyPopup(Popup.MM_TournamentPlayerInfo);
        await player.Show<TournamentClaimRewardsPopup>(Popup.MM_TournamentClaimRewards, TournamentClaimRewardsPopup.Path,
            popup => popup.Init(Manager.GetTournamentId(), tier, own.rank, own.score, own.balance));
        await player.Show<TournamentRewardInfoPopup>(Popup.MM_TournamentRewardsInfo, TournamentRewardInfoPopup.Path,
            popup => popup.Init(tier, Manager.m_config.GetRewardForRank(0, tier, 1)));
        await player.Show<TournamentResultsPopup>(Popup.MM_TournamentResults, TournamentResultsPopup.Path,
            popup => popup.Init(Manager.GetTournamentId(), tier, TournamentStage.Final));
        await Tier(player, promoted: true);
        await Tier(player, promoted: false);
        await player.Show<TournamentStageEndedPopup>(Popup.MM_TournamentNotification, TournamentStageEndedPopup.Path,
            popup => popup.Init(tier, "", Strings.Get(Str.TOURNAMENT_FINAL_ROUND_ENDED_POPUP_DESC), false));
        await player.Show<TournamentStageEndedPopup>(Popup.MM_TournamentNotification, TournamentStageEndedPopup.StartedPath,
            popup => popup.Init(Manager.GetTiersCount(), Strings.Get(Str.TOURNAMENT_JOIN_POPUP_TITLE).ToUpper(),
                Strings.Get(Str.TOURNAMENT_JOIN_POPUP_DESC), true));
        await player.Show<TournamentChangedInfoPopup>(Popup.MM_FeatureInfo, TournamentChangedInfoPopup.Path,
            popup => popup.Init());
        await player.Show<TournamentDifficultyPopup>(Popup.MM_TournamentDifficulty, TournamentDifficultyPopup.Path);
    }

    static async Task Tier(Player player, bool promoted)
    {
        CreatePopup<NewTournamentTierPopup>(Popup.MM_TournamentPromotion, NewTournamentTierPopup.Path)!.Init(promoted);
        await player.Shot(promoted ? "tournament-promoted" : "tournament-demoted", after: 1.5f);
        DestroyPopup(Popup.MM_TournamentPromotion);
    }

    [Gallery("tournament-locked")]
    static async Task Locked(Player player)
    {
        await player.StartInMenu();
        var canvas = player.ShowAlone(InMenu(EventsInterface.Create(out _)));
        await player.Shot("tournament-locked", after: 0.8f);
        canvas.DestroyNow();
    }

    /// <summary>
    /// The tiers as a chapter list, from the top tier down to the first: the tiers above the player's with what climbs there,
    /// the collectible that the next tier gives, the running tier with its time, the tiers below, and the round under way.
    /// </summary>
    [Gallery("tournament-chapters")]
    static async Task Chapters(Player player)
    {
        const int tier = 2;
        await Joined(player, tier: tier, pictured: true);
        var ladder = Kit.Column().Gap(0).Named("Chapters");
        for (int k = Manager.GetTiersCount() - 1; k >= 0; k--)
        {
            var config = Manager.GetTierConfig(k)!;
            var icon = Sprites.Find(config.IconName) ?? EventsInterface.TierIcons.Find(config.IconName);
            TournamentScrollableChapterGeneric chapter;
            if (k == tier)
            {
                TournamentScrollableChapterCurrent.Create(out var current).Spawn(ladder);
                current.Init(config.TierNameId, icon);
                current.SetTimerText(Strings.Format(Str.ENDS_IN, Utils.Formatting.GetDisplayTime(3 * 86400 + 7200)));
                current.SetColor(Color.Lerp(Color.White, Palette.Gold, 0.35f));
                chapter = current;
            }
            else
            {
                TournamentScrollableChapterGeneric.Create(out chapter).Spawn(ladder);
                chapter.Init(config.TierNameId, icon);
                if (k > tier)
                    chapter.SetDescriptionText(Strings.Get(Str.TOURNAMENT_TIER_UNLOCK));
                else
                    chapter.SetColor(Color.White.WithAlpha(0.6f));
            }
            chapter.ShowUpLine(k < Manager.GetTiersCount() - 1);
            chapter.ShowDownLine(k > 0);
            if (k == tier + 1)
            {
                TournamentScrollableReward.Create(out var reward).Spawn(ladder);
                reward.Init(Collectibles.Instance.GetBullets().Keys.Last());
            }
        }
        TournamentRoundItem.Create(out var round);
        round.SetInfo(Strings.Get(Str.TOURNAMENT_STAGE_3), 5);
        ThreeSliceImage.Create(out var bar, "kit/bar_gold", "kit/bar_gold", 60);
        bar.SetSize(360, 60);
        var page = Kit.Column(
            Kit.Label(Str.TOURNAMENTS_LEVELS, TextStyle.Title.Golden).Tall(96),
            ladder,
            Kit.Row(round.Widget.Grow(), bar.Widget).Gap(Kit.Gap))
            .Gap(Kit.TightGap).Align(Anchor.Top).Pad(Kit.Margin, Kit.TightGap).Fill();
        await player.Shot("tournament-chapters", InMenu(page), after: 0.5f);
    }

    [Gallery("tournament-modifiers")]
    static async Task Modifiers(Player player)
    {
        await Joined(player, tier: 1, pictured: true);
        TournamentModifiers.Instance.SetCurrentTournamentModifiers(
            [TournamentModifiers.Type.Storm, TournamentModifiers.Type.Haze, TournamentModifiers.Type.Earthquake]);
        CreatePopup(Popup.MM_TournamentModifiers, TournamentModifiersPopup.Path);
        await player.Shot("modifiers-rolling", after: 0.5f);
        await player.Shot("modifiers-settled", after: 2.5f);
        DestroyPopup(Popup.MM_TournamentModifiers);
        await player.Show<TournamentModifierInfoPopup>(Popup.MM_TournamentModifiersInfo, TournamentModifierInfoPopup.Path,
            popup => popup.Init(TournamentModifiers.Type.Storm));
        var info = CreatePopup<TournamentInfoPopup>(Popup.MM_TournamentInfo, TournamentInfoPopup.Path)!;
        info.Init(false);
        for (int page = 0; page < info.PageCount; page++)
        {
            await player.Shot($"tournament-info-{page}");
            info.SetupNextPage();
        }
        DestroyPopup(Popup.MM_TournamentInfo);
    }

    [Gallery("tournament-launch")]
    static async Task Launch(Player player)
    {
        await Joined(player, arenas: 6, tier: 0, pictured: true);
        TournamentFindingOpponent.Open(Manager.GetCurrentArenaIndex(-1));
        await player.Shot("tournament-searching", after: 0.5f);
        await player.Shot("tournament-opponent", after: 1.6f);
        await player.Shot("tournament-countdown", after: 3f);

        // The match that the countdown leads to, won round by round, so that its end screen counts what a win brings.
        await player.Until(() => GameManager.Get()?.state == GameState.Turn, seconds: 90f, "the tournament's first turn");
        while (!player.CanSee(Str.WINNER))
        {
            GameManager.Current.EndRoundCheat(ActorType.Player, sendMessage: false);
            await player.Until(() => GameManager.Current.state != GameState.Turn);
            await player.Until(() => GameManager.Current.state == GameState.Turn || player.CanSee(Str.WINNER), seconds: 60f,
                "the next round or the match's end");
        }
        // Once the banners of the challenges that the match moved on have come and gone.
        await player.Wait(1f);
        await player.Until(() => !IsPopupActive(Popup.Notification), seconds: 30f, "the challenges' banners to go");
        await player.Shot("tournament-won", after: 2.5f);
    }

    [Gallery("tournament-season")]
    static async Task Season(Player player)
    {
        await Joined(player, tier: 0, pictured: true);
        Profile.SetTournamentTierRewardCollected(0);
        var canvas = player.ShowAlone(InMenu(TournamentRewardsInterface.Create(out _)));
        await player.Shot("season-rewards", after: 1f);
        canvas.DestroyNow();
    }
}
