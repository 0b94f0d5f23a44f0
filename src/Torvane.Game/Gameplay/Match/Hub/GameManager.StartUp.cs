/*
 * Brings a match from a loaded arena to the state in which it waits for its clients. StartMatch
 * collects the level's rounds, lays out the menu, chooses a spawn point, spawns the shooters and
 * sets up the first round, then hands over to StartWhenClientsAreReady. Spawn decides who is
 * there: a single-player match has no opponent, a duel has one without a bot, and other matches
 * have a bot, so later code must allow for m_opponent or m_opponentAI being null. When no valid
 * loadout came with the match, Spawn also calls ImproviseMatch to choose the calibers and equip
 * the bot.
 */
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Weapons;
using Torvane.MP;
using Torvane.Online;
using TLEType = Torvane.Economy.TLEManager.TLEType;

namespace Torvane.Managers.Gameplay;

public sealed partial class GameManager
{
    static bool IsCapturing => Game.Instance.IsMarketingCheatEnabled();
    static bool WearsOpponentLook => IsCapturing && Game.Instance.IsMarketingCheatEnabled_ChangePlayerMesh();

    /// <summary>Puts the shooters on their spawn points, the player on the given one.</summary>
    public async Task Spawn(int spawnpointIndex)
    {
        m_player = SpawnActor(WearsOpponentLook ? PlayerPrefab_OpponentMesh : PlayerPrefab, spawnpointIndex, ActorType.Player);
        if (!TLEManager.IsSinglePlayerMatch())
        {
            // The opponent takes the other point, 0 for 1 and 1 for 0, so the index must be one of
            // those two.
            m_opponent = SpawnActor(OpponentPrefab, 1 - spawnpointIndex, ActorType.Opponent);
            if (!IsDuel)
            {
                m_opponentAI = m_opponent.Node.Require<BotAI>();
                GlobalBotConfigManager.Get().IncPlayedMatches();
            }
        }
        // Runs after the spawning because ImproviseMatch looks at m_opponentAI to see whether
        // there is a bot to set up. The debug number counts arenas from 1: 3 gives arena 2, and
        // both 0 and 1 give arena 0.
        if (!Loadout.isValid && !IsDuel)
            await ImproviseMatch(Math.Max(DebugArenaLoadout - 1, 0));
    }

    async Task StartMatch()
    {
        m_igm.HoldToasts();
        m_level = LevelDesign.Get() ?? throw new InvalidOperationException("The arena has no level.");
        m_level.RoundsContainer.Collect(m_rounds);
        GameDebug.Assert(m_rounds.Count > 0, "No Rounds configured! Crashes incoming!");
        // Without rounds the start ends here: nobody is spawned and no waiting state is entered.
        if (m_rounds.Count == 0)
            return;
        GameDebug.Assert(m_rounds.Exists(IsTieBreaker), "No TieBreaker Round configured!");
        // A match without a valid loadout counts as limited as well; ImproviseMatch sets such a
        // match up as Progression unless an event is active.
        m_hasLimitedTiebreakerRounds =
            !IsDuel && (!Loadout.isValid || Loadout.matchType is MatchType.Progression or MatchType.TLE_Blackjack);

        m_igm.Init();
        m_input = InputManager.Current;
        m_cameraManager = CameraManager.Current;
        var activeEvent = TLEManager.GetActiveTLE();
        Tutorial?.StartTutorial();
        LayOutMenu(activeEvent);
        ShowBoosters();

        // In a duel the index already held in the static field is used and must not be drawn again
        // here.
        if (!IsDuel)
            s_mpSpawnPointIdx = ChooseSpawnpoint();
        // Awaited to its end, because the lines below read m_player and m_opponent, and any
        // improvised calibers are chosen inside it.
        await Spawn(s_mpSpawnPointIdx);
        SetupNextRound();
        await LoadEffects(activeEvent);
        RememberWindEffectParents();
        m_input.SetPlayerControlTarget(m_player.Node);
        m_cameraManager.Initialize(m_player.CameraNode, m_opponent?.CameraNode);

        m_opponentAI?.OnStartMatch();
        m_opponentAI?.Bark(BotReactionTrigger.MatchStart, delayed: true);
        if (activeEvent == TLEType.Blackjack)
            BlackjackTLEManager.Instance.m_returningFromArena = true;

        m_igm.ShowControls(!ServerManager.HasInstance);
        // Keeps IsDuel as it stands at the start of the match.
        m_isPlayedAsDuel = IsDuel;
        await SetGameState(ServerManager.HasInstance ? GameState.MP_ServerIsWaitingToStart : GameState.MP_ClientIsWaitingToStart);
        StartWhenClientsAreReady();
    }

    void LayOutMenu(TLEType activeEvent)
    {
        bool isAlone = TLEManager.IsSinglePlayerMatch();
        // A tutorial match has one round unless its tutorial is SurvivalMultishot; with no
        // Tutorial object the comparison also holds, giving one round.
        bool isOneRound = activeEvent == TLEType.Blackjack
            || (IsTutorialMatch && Tutorial?.TutorialToPlay != TutorialType.SurvivalMultishot);
        m_igm.SetMaxRounds(isAlone ? 0 : isOneRound ? 1 : RoundCalibers.Count);
        if (isAlone)
        {
            m_igm.SetMultiplayer(false);
            m_igm.ShowEmotesButton(false);
            m_igm.ShowRightAvatar(false);
        }
        if (activeEvent == TLEType.ScoreAttack)
            m_igm.SetRightName(Strings.Get(Str.SCORE_ATTACK_NEXT_PRIZE).ToUpperInvariant());

        if (activeEvent == TLEType.Survival)
        {
            LayOutSurvivalMenu();
            // Leaves before the lines that hide the survival counters, which this event needs.
            return;
        }
        m_igm.HideSurvivalLivesLeft();
        m_igm.HideSurvivalTargetsLeft();
    }

    void ShowBoosters()
    {
        var booster = PlayerProfile.Instance.GetIngameEquippedBooster();
        m_igm.SetLeftBooster(booster);
        m_igm.SetRightBooster(IsCapturing ? Boosters.BoosterType.None : OpponentProfile.Instance.GetIngameEquippedBooster());
        if (IsCapturing)
            m_igm.ShowEmotesButton(false);

        // Neither value is a booster in use, so the challenge and the daily task below must not
        // count one. Each manager is checked by itself, as either may be absent.
        if (booster is Boosters.BoosterType.None or Boosters.BoosterType.Length)
            return;
        if (ChallengesManager.HasInstance)
            ChallengesManager.Instance.HandleChallengeItem(new ChallengeItem(ChallengeType.UseBooster));
        if (DailyTasksManager.HasInstance)
            DailyTasksManager.Instance.HandleChallengeItem(
                new AchievementChallengeItem(DailyTasksManager.AchievementType.UseBoosters));
    }

    static int ChooseSpawnpoint()
    {
        if (IsCapturing)
            return WearsOpponentLook ? 1 : 0;
        return IsTutorialMatch || TLEManager.IsSinglePlayerMatch() ? 0 : Dice.Range(0, 2);
    }

    Node SpawnpointAt(int index) => index == 0 ? PlayerSpawnpoint : OpponentSpawnpoint;

    /// <summary>
    /// Place and identity are separate: the index picks the spawn point, while the side picks the
    /// profile, so a player on point 1 still has the player's profile.
    /// </summary>
    Actor SpawnActor(Template rig, int spawnpointIndex, ActorType side)
    {
        var actor = rig.Instantiate(SpawnpointAt(spawnpointIndex)).Require<Actor>();
        actor.Initialize(ProfileOf(side));
        return actor;
    }

    /// <summary>Does what the menus do before a match, for a new player's first one, which no menu launches.</summary>
    async Task ImproviseMatch(int arenaId)
    {
        var calibers = RoundsConfigManager.Get();
        var activeEvent = TLEManager.GetActiveTLE();
        switch (activeEvent)
        {
            case TLEType.Blackjack:
                calibers.SetBlackjackTLERoundCalibers();
                break;
            case TLEType.Survival:
                calibers.SetSurvivalTLERoundCalibers();
                break;
            case TLEType.UAMinigame:
                calibers.SetUAMinigameRoundCalibers();
                break;
            default:
                calibers.ChooseRoundCalibers(arenaId, MatchType.Progression, true);
                break;
        }
        // The calibers are needed in every match, but what follows only equips a bot.
        if (m_opponentAI == null)
            return;

        if (activeEvent == TLEType.Blackjack)
            GlobalBotConfigManager.Get().SetBlackjackArenaBotConfig(arenaId);
        else
            GlobalBotConfigManager.Get().SetArenaBotConfig(arenaId);
        await OpponentProfile.Instance.GenerateRandomLoadoutForBot(arenaId);
        // The time makes the bot's statistics differ from match to match, and the unchecked cast
        // lets a sum too large for an int pass without an exception.
        int seed = unchecked((int)(arenaId + OnlineTime.Instance.GetTotalSeconds()));
        OpponentProfile.Instance.GenerateBotStatsDictionary(seed, PlayerProfile.Instance.GetTrophies());
    }
}
