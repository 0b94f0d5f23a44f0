using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.Online;
using Torvane.UI;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// A match in a real arena scene, with a player who presses and releases the pointer but has the aim set for them.
/// </summary>
public abstract class MatchTest : GameTest
{
    protected static GameManager Match => GameManager.Current;
    protected static RoundScore[] Results => ScoreManager.Get().GetRoundScores();
    protected static bool IsOver => GameManager.Get()?.currentRoundContainer == null;

    /// <summary>Does what the menus do before a match, and waits for its first round to begin.</summary>
    protected void Launch(int arena, params CaliberType[] calibers) => Launch(MatchType.Progression, null, arena, calibers);

    protected void Launch(MatchType type, string? scene, int arena, params CaliberType[] calibers)
    {
        Strings.Init();
        OnlineManager.Instance.Enabled = false;
        var profile = PlayerProfile.Instance;
        profile.SetBoltActionTutorialDone(true);
        profile.SetWindTutorialDone(true);
        profile.SetSemiAutoTutorialDone(true);
        profile.SetHuntingTutorialDone(true);
        profile.SetHuntingTleTutorialDone(true);
        profile.SetBlackjackTutorialDone(true);
        profile.IncWins(arena);

        (Loadout.isValid, Loadout.arenaId, Loadout.matchType) = (true, arena, type);
        RoundManager.SetRandomSeed(CRandom.NewSeed());
        Round.SetRoundTurnRandomSeed(CRandom.NewSeed());
        WaveManager.SetRandomSeed(CRandom.NewSeed());
        GameManager.SetRandomSeed(CRandom.NewSeed());
        RoundsConfigManager.Get().roundCaliberTypes.Clear();
        RoundsConfigManager.Get().roundCaliberTypes.AddRange(calibers);
        if (type == MatchType.TLE_Blackjack)
            GlobalBotConfigManager.Get().SetBlackjackArenaBotConfig(arena);
        else
            GlobalBotConfigManager.Get().SetArenaBotConfig(arena);
        Finish(OpponentProfile.Instance.GenerateRandomLoadoutForBot(arena));

        Scenes.Load(scene ?? SceneConfigManager.Get().GetSceneName(arena, 0));
        Until(() => GameManager.Get()?.state == GameState.FocusTarget, 5);
    }

    protected void Until(Func<bool> condition, float seconds = 60) =>
        Assert.True(
            Host.RunUntil(condition, seconds), $"Stuck in {GameManager.Get()?.state}, turn of {GameManager.Get()?.turn}.");

    protected void UntilPlayersTurn() => Until(() => IsOver || (Match.state == GameState.Turn && Match.IsPlayerTurn()), 90);

    /// <summary>Plays every turn of the player's in the given way, to the end of the match.</summary>
    protected void PlayOut(Action takeTurn)
    {
        for (UntilPlayersTurn(); !IsOver; UntilPlayersTurn())
        {
            takeTurn();
            Until(() => IsOver || Match.state != GameState.Turn);
        }
    }

    /// <summary>
    /// One shot at the middle of the nearest standing target; in a semi-automatic round, shots until the time is up.
    /// </summary>
    protected void Shoot()
    {
        do
        {
            InputFeed.Move(Screen.Center);
            InputFeed.Press();
            Host.RunUntil(() => Match.GetPlayer().IsAimed() || Match.state != GameState.Turn, 3);
            Host.Run(Match.IsSemiAutomaticRound() ? 0.4f : 1);
            for (int frame = 0; frame < 3 && Match.state == GameState.Turn; frame++)
            {
                AimAt(NearestTarget());
                Host.Step();
            }
            InputFeed.Release();
            Host.Step(2);
        }
        while (Match.IsSemiAutomaticRound() && Match.state == GameState.Turn && !Layers.HasActivePopups());
    }

    protected static Target? NearestTarget() => Match.GetCurrentRoundTurn()?.GetTargets(includeDead: false)
        .Where(target => target.Node.IsShown && target is not SemiAutomaticNewTarget { Owner: ActorType.Opponent })
        .MaxBy(target => target.Node.Position.Z);

    protected static void AimAt(Target? target)
    {
        var control = InputManager.Current.GetPlayerControl();
        var spot = target is HuntingTarget ? target.ScoreZones[0].Node.Position - target.Node.Position : Vector3.Zero;
        var angles = control.GetAnglesToTarget(target, spot, true, true, PlayerControl.AnyScore, true) - control.GetSwayAngles();
        control.SetAngles(angles.X, angles.Y, 0, 0);
    }

    /// <summary>
    /// The log's refusals of a peer's messages while <paramref name="play"/> runs. It may ask whether one naming a reason has
    /// come yet, as it waits for it.
    /// </summary>
    protected static List<string> RefusalsOf(Action<Func<string, bool>> play)
    {
        var refusals = new List<string>();
        void Note(LogEntry entry)
        {
            if (entry.Message.Contains("refused because"))
                lock (refusals)
                    refusals.Add(entry.Message);
        }
        bool HasRefused(string reason)
        {
            lock (refusals)
                return refusals.Exists(refusal => refusal.Contains(reason));
        }
        Log.Written += Note;
        try
        {
            play(HasRefused);
        }
        finally
        {
            Log.Written -= Note;
        }
        lock (refusals)
            return [.. refusals];
    }

    protected static List<string> RefusalsOf(Action play) => RefusalsOf(_ => play());

    /// <summary>A client of the given id in the semi-automatic round, with the opponent's bot at rest.</summary>
    protected SilentDuelServer JoinSemiAutomaticRound(int id)
    {
        Launch(0, CaliberType.SA_ShortRange);
        var server = Join(id);
        Until(() => Match.state == GameState.Turn && Match.IsRound(RoundType.SemiAutomaticNew), 30);
        Match.GetOpponentAI()?.Wait(600);
        return server;
    }

    /// <summary>The match just launched, as the duel client of the given id.</summary>
    protected SilentDuelServer Join(int id)
    {
        Time.Get().OnMessageReceivedThreadSafe(id, new Message.Ping { clientTime = CTime.GetUtcMilliseconds() });
        var server = SilentDuelServer.Connect(MatchType.Progression, echoesPings: true, id: id);
        Until(() => ClientManager.Get()?.GetState() == ClientManager.State.Running, 10);
        Assert.All(TakeErrors(), error => Assert.Contains("not ready to send messages", error));
        return server;
    }
}
