/*
 * Plays matches of many modes from launch to result and checks that what they earn is kept. A
 * journey prepares a profile with Start, then Enter fills the static Loadout and round settings,
 * joins the event, loads the scene and waits for the player's turn. Shoot, FireAtWill or a cheat
 * then settles the match, and LeaveTheMatch returns to the menu. KeepsProgress wraps this in a
 * story with a restart and compares one number before the match, after it and after the restart.
 * The order matters: Enter needs a started player, and the second reading of progress comes only
 * once the match is left.
 */
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.Online;
using Torvane.UI;
using static Torvane.Economy.Armory;
using MatchType = Torvane.Managers.Gameplay.MatchType;

namespace Torvane.Journeys;

/// <summary>Plays each mode beyond the bolt-action duel with the pointer, from its first shot to its result.</summary>
static class ModeJourneys
{
    /// <summary>
    /// Used where targets have to be hit one after another within a single turn; the turn-by-turn
    /// Shoot aims without it.
    /// </summary>
    const float QuickAim = 0.15f;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static GameManager Match => GameManager.Current;

    /// <summary>
    /// Evaluated afresh at each use, so it follows the current turn. Without a turn it is empty
    /// rather than null, and targets whose node is hidden are left out.
    /// </summary>
    static IEnumerable<LevelObject> Standing =>
        Match.GetCurrentRoundTurn()?.GetTargets(includeDead: false).Where(target => target.Node.IsShown) ?? [];

    [Journey("semi-automatic")]
    static async Task SemiAutomatic(Player player)
    {
        await Start(player);
        var match = await Enter(player, MatchType.Progression, 4, CaliberType.SA_ShortRange);
        // Only targets owned by the player are chosen. While none stands the choice is null, and
        // FireAtWill waits for the next one or for the end of the turn.
        await FireAtWill(
            player, () => Standing.FirstOrDefault(target => target is SemiAutomaticNewTarget { Owner: ActorType.Player }));
        // Both sides must have scored by the time the shooting ends, so a match in which the
        // opponent did nothing fails here.
        player.Expect(match.playerScore > 0 && match.opponentScore > 0);
        await player.Until(() => match.state == GameState.PostRound);
        await player.Shot("result");
    }

    /// <summary>
    /// There is no restart here: the journey rests on the check in Shoot that some turn scored.
    /// </summary>
    [Journey("hunting")]
    static async Task Hunting(Player player)
    {
        await Start(player);
        await PlayTurns(player, MatchType.Progression, 6, CaliberType.SG_ShortRange, NearestAnimal);
    }

    /// <summary>
    /// The manager is passed as a function, so it is looked up only while Start prepares the
    /// profile and asks how many trophies the event needs.
    /// </summary>
    [Journey("hunting-event")]
    static Story HuntingEvent() => KeepsProgress(() => HuntingIntroTLEManager.Instance.GetTotalStars(),
        player => PlayTurns(player, MatchType.TLE_HuntingIntro, HuntingIntroTLEManager.ARENA_INDEX, CaliberType.SG_ShortRange,
            NearestAnimal), () => HuntingIntroTLEManager.Instance);

    /// <summary>The first game is up to the cards. The second is given to the player, since only a win counts.</summary>
    [Journey("card-game")]
    static Story CardGame() => KeepsProgress(() => Profile.GetBlackjackPlayerInfo(isPremium: false).score, async player =>
    {
        // The mark lies 0.55 from the last valid target's origin, turned by 10 for turn index 0,
        // 130 for 1 and 250 for 2, so successive turns hit different places. Without a valid
        // target the mark is null.
        await PlayTurns(player, MatchType.TLE_Blackjack, 1, CaliberType.BA_ShortRange,
            () => Match.lastValidTarget?.Node.ToWorld(0.55f * Vector3.Transform(Vector3.UnitY,
                Quaternion.FromEuler(0, 0, 10 + 120 * Match.GetCurrentRoundTurnIndex()))));
        // The second game is launched from the menu, so the first must be left here. KeepsProgress
        // leaves the second one.
        await LeaveTheMatch(player);
        await Win(player, MatchType.TLE_Blackjack, 1);
    }, () => BlackjackTLEManager.Instance);

    [Journey("score-attack")]
    static Story ScoreAttack() => KeepsProgress(() => Profile.GetScoreAttackPlayerInfo(isPremium: false).score,
        player => PlayTurns(player, MatchType.TLE_ScoreAttack, 2, CaliberType.BA_ShortRange, () => Marksman.Bullseye),
        () => ScoreAttackManager.Instance);

    [Journey("tournament")]
    static Story Tournament() =>
        KeepsProgress(() => Profile.GetTournamentPlayerInfo().score, player => Win(player, MatchType.Tournament, 2));

    /// <summary>
    /// An ordinary progression match in the hall of fame's arena, so JoinEvent has nothing to join,
    /// and the arena's own trophies are the progress.
    /// </summary>
    [Journey("hall-of-fame")]
    static Story HallOfFame() => KeepsProgress(
        () => Profile.GetTrophies(HOFManager.ArenaId), player => Win(player, MatchType.Progression, HOFManager.ArenaId));

    /// <summary>
    /// Survival runs in weekly windows, the first on a Thursday; the player comes on the Saturday of such a week, and the
    /// menu joins the window that is open. A run keeps its progress; then a run is lost, and the game dies the frame after its
    /// pay is drawn: after the restart the wave reached stands, and the pay is had once.
    /// </summary>
    [Journey("survival")]
    static Story Survival() => KeepsProgress(() => SurvivalTLEManager.Instance.GetCurrentWave(), HoldOneWave,
        () => SurvivalTLEManager.Instance, day: new DateTime(2026, 3, 7, 12, 0, 0, DateTimeKind.Utc))
        .Restart(LoseARunAndDie).Restart(FindTheRunsPayOnce);

    /// <summary>
    /// Continues from the profile that the earlier steps of the story saved. What the first run
    /// still owed is claimed before the new run, so that only the new pay separates the balance
    /// from the remembered one.
    /// </summary>
    static async Task LoseARunAndDie(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        var survival = SurvivalTLEManager.Instance;
        // The first run paid a multishot, whose lesson the next run would open with; this one is about its pay.
        Profile.SetSurvivalMultishotTutorialDone(true);
        await Shopping.Claim(player);
        await player.DismissPopups();
        await ClaimsSurviveJourney.Stored(player);
        await HoldOneWave(player);
        await player.Until(survival.HasCurrentRewards, 60, "the run's pay to be drawn");
        // A run that drew no currency counts as a pay of 0.
        int pay = survival.GetCurrentReward(SurvivalTLEManager.SurvivalRewardType.Currency)?.intKey ?? 0;
        player.Remember("progress", survival.GetCurrentWave());
        // The balance is read before the pay is in it: with 40 held and 15 drawn, 55 is
        // remembered, and the restart must arrive at exactly that.
        player.Remember("currency", survival.GetCurrency() + pay);
        await ClaimsSurviveJourney.AMomentLater(player);
        player.Crash();
    }

    /// <summary>
    /// The wave is compared before anything is claimed. Afterwards the balance must match exactly:
    /// a lost pay would leave it too low, a second grant too high.
    /// </summary>
    static async Task FindTheRunsPayOnce(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        var survival = SurvivalTLEManager.Instance;
        player.Expect(survival.GetCurrentWave(), player.Recall<int>("progress"));
        await Shopping.Claim(player);
        await player.DismissPopups();
        player.Expect(!Profile.HasOfflineTransactions(), "the run's pay granted once");
        player.Expect(survival.GetCurrency(), player.Recall<int>("currency"));
    }

    [Journey("glass")]
    static Story Glass() => KeepsProgress(() => Profile.GetSoftCurrency(), ShootTheGlass);

    /// <summary>
    /// Plays an event's match and leaves it. What it earned must be there after a restart. An event opens on the trophy
    /// road, and the menu closes one that the player has not reached, so the player comes with the trophies it asks.
    /// </summary>
    static Story KeepsProgress(Func<long> progress, Func<Player, Task> play, Func<TLEManagerBase>? feature = null,
        DateTime? day = null) => new Story(async player =>
    {
        // The date has to be set before the game starts, so that the event's window is already
        // open when the menu looks for it.
        if (day is { } date)
            player.Host.Epoch = date;
        await Start(player, feature);
        // Read after Start, so that trophies given to the profile there do not pass for something
        // the match earned.
        long before = progress();
        await play(player);
        await LeaveTheMatch(player);
        player.Expect(progress() > before);
        player.Remember("progress", progress());
    }).Restart(async player =>
    {
        await player.Start();
        // Equality catches both a loss and a second grant. The value is recalled as long because
        // progress returns long, even where the counter behind it is an int.
        player.Expect(progress(), player.Recall<long>("progress"));
    });

    /// <summary>
    /// Ends the round in the player's favour on the first turn, without a shot. The caller still
    /// has to leave the match.
    /// </summary>
    static async Task Win(Player player, MatchType type, int arena)
    {
        var match = await Enter(player, type, arena, CaliberType.BA_ShortRange);
        match.EndRoundCheat(ActorType.Player, sendMessage: false);
    }

    /// <summary>
    /// More than one screen may ask to continue, so the loop taps until no GameManager is left.
    /// Each round waits up to 60 seconds, and the pause after a tap lets the screen change before
    /// it is looked at again.
    /// </summary>
    internal static async Task LeaveTheMatch(Player player)
    {
        while (true)
        {
            await player.Until(() => GameManager.Get() is null || player.CanSee("Continue"), seconds: 60f);
            if (GameManager.Get() is null)
                break;
            await player.Shot("end-screen", 1.5f);
            await player.Tap("Continue");
            await player.Wait(3f);
        }
        await player.Reaches(SceneNames.MainMenu);
    }

    static async Task HoldOneWave(Player player)
    {
        // JoinEvent only starts the survival match and joins no window, so the menu must have
        // joined one first.
        await player.Until(() => SurvivalTLEManager.Instance.IsEventJoined(), seconds: 5f, "a survival window joined");
        var match = await Enter(player, MatchType.TLE_Survival, 0, CaliberType.SA_ShortRange,
            SceneConfigManager.Get().GetSurvivalSceneName(0));
        await HoldWaves(player, match);
    }

    /// <summary>Holds the first wave, then lets the next ones through until the run is lost.</summary>
    internal static async Task HoldWaves(Player player, GameManager match)
    {
        // A wave waits for the player to raise the scope.
        await player.Until(() => !Layers.HasActivePopups() && InputManager.Current.Node.Active);
        await new Marksman(player).RaiseScope();
        await player.Release();
        // Among the standing drones the one with the greatest Z is shot first.
        await FireAtWill(player, () => Standing.OfType<SurvivalTarget>().MaxBy(drone => drone.Node.Position.Z));
        await player.Shot("perks", 3f);
        // FireAtWill also returns when the turn ends, so the perk popup together with remaining
        // lives is what proves that the wave was held.
        player.Expect(Layers.IsPopupActive(Layers.Popup.IM_SurvivalPerkPopup) && match.GetSurvivalPlayerLives() > 0);

        // The next waves meet no resistance, and the offer of a revival runs out.
        while (match.GetSurvivalPlayerLives() > 0)
        {
            await player.Tap("Perk0");
            await player.Tap(Str.CONTINUE);
            // The banner before the next wave and the line under the top panel count the same wave.
            var waves = match.GetSurvivalWaveManager()!;
            // The field counts from zero: at 1, the banner must name wave 2.
            string wave = Strings.FormatNumbered(Str.SURVIVAL_WAVE_INDEX, waves.m_currentWave + 1);
            await player.Sees(wave, on: nameof(UI.InGame.StageWavePopup));
            await player.Sees(waves.GetWaveString());
            await player.Until(() => !Layers.HasActivePopups() && InputManager.Current.Node.Active, seconds: 30f);
            await new Marksman(player).RaiseScope();
            await player.Release();
            // A wave that leaves some lives brings up the perk popup again, and the loop goes
            // round once more; at zero lives it ends.
            await player.Until(
                () => match.GetSurvivalPlayerLives() == 0 || Layers.IsPopupActive(Layers.Popup.IM_SurvivalPerkPopup),
                seconds: 120f);
        }
        await player.Shot("beaten", 1.5f);
    }

    static async Task ShootTheGlass(Player player)
    {
        var match = await Enter(player, MatchType.UAMinigame, 0, CaliberType.BA_ShortRange, SceneNames.Minigame);
        await BreakGlass(player, match);
    }

    internal static async Task BreakGlass(Player player, GameManager match)
    {
        await new Marksman(player).RaiseScope();
        await player.Shot("scope");
        // The arrow may be up to 10 off centre on either side: -7 will do, 12 will not. The
        // release follows at once, with no picture in between, because the arrow moves on.
        await player.Until(() => MathF.Abs(match.HUD.GetUAMinigameArrowAngle()) < 10);
        await player.Release();
        for (int i = 0; i < 5; i++)
            await player.Shot("flight", 0.8f);
        await player.Until(() => Layers.IsPopupActive(Layers.Popup.IM_EndScreen), seconds: 30f);
        player.Expect(match.playerScore > 0);
    }

    static Task Start(Player player, Func<TLEManagerBase>? feature = null) => player.Start(profile =>
    {
        Profiles.PastTheTutorials(profile);
        // Without a feature the value is null and the pattern fails, as it does for an event that
        // asks for no trophies; the profile then keeps what it has.
        if (feature?.Invoke().GetUnlockedTrophies() is > 0 and int trophies)
        {
            profile.AddTrophiesNoCheck(0, trophies);
            profile.CheckMaxTrophies();
        }
        profile.SetHuntingTutorialDone(true);
        profile.SetHuntingTleTutorialDone(true);
        profile.SetBlackjackTutorialDone(true);
    });

    /// <summary>Hands a match of one round to its scene, and waits for the player's first turn.</summary>
    static async Task<GameManager> Enter(Player player, MatchType type, int arena, CaliberType caliber, string? scene = null)
    {
        (Loadout.isValid, Loadout.arenaId, Loadout.matchType, Loadout.itemsCappingLevel) = (true, arena, type, -1);
        // The name comes first, since the picture is derived from it.
        Loadout.hisName = GeneratedNames.Instance.GetNewName();
        Loadout.hisPictureType = ProfilePictureManager.GetRandomFaceTypeFromName(Loadout.hisName);
        // The list is static state that outlives a match. Clearing it leaves exactly one caliber,
        // and so one round, also when a journey enters a second match.
        RoundsConfigManager.Get().roundCaliberTypes.Clear();
        RoundsConfigManager.Get().roundCaliberTypes.Add(caliber);
        if (type == MatchType.TLE_Blackjack)
            GlobalBotConfigManager.Get().SetBlackjackArenaBotConfig(arena);
        else
            GlobalBotConfigManager.Get().SetArenaBotConfig(arena);
        await OpponentProfile.Instance.GenerateRandomLoadoutForBot(arena);
        JoinEvent(type);

        CustomSceneManager.Get()?.LoadScenes([scene ?? SceneConfigManager.Get().GetSceneName(arena, 0)]);
        // While no GameManager exists the comparison with null is false, so this waits for the
        // scene as well as for the state.
        await player.Until(() => GameManager.Get()?.state >= GameState.FocusTarget, seconds: 30f);
        await player.Shot("opening", 1.5f);
        await player.Until(() => Marksman.HasTheTurn, seconds: 60f);
        await player.Shot("firing-point");
        return Match;
    }

    /// <summary>
    /// The greatest Z counts as nearest. With no animal standing MaxBy gives null, and so does the
    /// mark.
    /// </summary>
    internal static Vector3? NearestAnimal() =>
        Standing.OfType<HuntingTarget>().MaxBy(animal => animal.Node.Position.Z)?.ScoreZones[0].Node.Position;

    /// <summary>
    /// Opens a window from now to one day later for the events that take one, and starts the match
    /// after joining. Other match types, such as Progression, need nothing and fall through.
    /// </summary>
    static void JoinEvent(MatchType type)
    {
        long now = OnlineTime.Instance.GetTotalSeconds(), end = now + WeekSchedule.SECONDS_PER_DAY;
        switch (type)
        {
            case MatchType.TLE_Blackjack:
                BlackjackTLEManager.Instance.JoinEvent(now, end);
                Profile.GetBlackjackPlayerInfo(isPremium: false).StartMatch();
                break;
            case MatchType.TLE_ScoreAttack:
                ScoreAttackManager.Instance.JoinEvent(now, end);
                break;
            case MatchType.TLE_HuntingIntro:
                HuntingIntroTLEManager.Instance.JoinEvent(now, end);
                HuntingIntroTLEManager.Instance.StartMatch(level: 0);
                break;
            case MatchType.Tournament:
                Tournaments.Instance.Touch(null);
                Tournaments.Instance.JoinTournament(
                    OnlineManager.Instance.SocialManager.GetActiveTournamentEvent()!.vekEventData.Id);
                Tournaments.Instance.StartMatch();
                break;
            case MatchType.TLE_Survival:
                SurvivalTLEManager.Instance.StartMatch();
                break;
        }
    }

    static async Task PlayTurns(Player player, MatchType type, int arena, CaliberType caliber, Func<Vector3?> mark)
    {
        var match = await Enter(player, type, arena, caliber);
        await Shoot(player, match, mark);
    }

    /// <summary>Aims at the mark turn after turn until the match settles, and expects a score.</summary>
    internal static async Task Shoot(Player player, GameManager match, Func<Vector3?> mark)
    {
        var marksman = new Marksman(player);
        // The opponent's turn is neither settled nor the player's, so the loop below waits through
        // it.
        bool IsSettled() => match.state is GameState.EndRound or GameState.PostRound or GameState.PreRound;

        await marksman.RaiseScope();
        await marksman.Aim(mark);
        await player.Shot("scope", 0.2f);
        // Aims again because the mark is worked out anew at each call and may have moved while the
        // picture was taken.
        await marksman.Aim(mark);
        await player.Release();
        await player.Shot("flight", 0.5f);
        // The turn must be seen to end before the loop asks who has it, or the same turn could be
        // shot twice.
        await player.Until(() => match.state != GameState.Turn);
        await player.Shot("hit");

        // Some cards subtract, so the final score alone would not tell.
        bool hasScored = false;
        while (true)
        {
            await player.Until(() => IsSettled() || Marksman.HasTheTurn, seconds: 60f);
            // Taken before the settled check, so that the last turn counts too. Scores of 0, 6 and
            // 0 again still leave it true.
            hasScored |= match.playerScore != 0;
            if (IsSettled())
                break;
            await marksman.Shoot(mark);
            await player.Until(() => match.state != GameState.Turn);
        }
        player.Expect(hasScored);
        await player.Shot("result");
    }

    /// <summary>Shoots whatever is chosen, until the turn ends or a popup asks for something else.</summary>
    static async Task FireAtWill(Player player, Func<LevelObject?> choose)
    {
        var marksman = new Marksman(player);
        bool IsOver() => Match.state != GameState.Turn || Layers.IsPopupActive(Layers.Popup.IM_SurvivalPerkPopup);
        for (int shots = 0; ; shots++)
        {
            // An empty range is not the end: the wait lasts until a target can be chosen, the
            // player can shoot, or the turn is over.
            await player.Until(
                () => IsOver() || (Marksman.HasTheTurn && InputManager.Current.Node.Active && choose() != null), seconds: 30f);
            if (IsOver())
                return;
            var target = choose();
            await player.Press(Screen.Size * new Vector2(0.5f, 0.25f));
            await player.Until(() => IsOver() || Match.GetPlayer().IsAimed());
            // The target stays the same for the whole shot. The mark turns null as soon as it dies
            // or the turn ends, so a fallen target is not followed.
            await marksman.Aim(
                () => !IsOver() && target.IsAlive() && !target.IsDyingOrDead() ? target.Node.Position : null, QuickAim);
            await player.Release();
            // Takes pictures at shots 0, 3, 6 and 9 only, however long the turn lasts.
            if (shots % 3 == 0 && shots < 12)
                await player.Shot("scope", 0.1f);
        }
    }
}
