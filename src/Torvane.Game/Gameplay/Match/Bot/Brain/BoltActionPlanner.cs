using static Torvane.Gameplay.AI.ScorePlanner;

namespace Torvane.Gameplay.AI;

/// <summary>Chooses the ring that the bot goes for, so that the turn and the round end as planned.</summary>
readonly struct BoltActionPlanner(BA_BotConfig config, int arenaId, Standing standing)
{
    const int LAST_TURN = 2;

    /// <summary>The last shot has to settle the round. None when the turn's own plan does that just as well.</summary>
    public int? ForLastTurn(Result turnResult, Result roundResult, bool isOnlyRound)
    {
        if (standing.TurnIndex != LAST_TURN || roundResult == Result.Draw)
            return null;

        // To be sure of a win the bot must also beat the bullseye that the player may still shoot.
        int multiplier = Math.Max(standing.Multiplier, 1);
        int answer = roundResult == Result.Win && standing.BotShootsFirst ? BULLSEYE * multiplier : 0;
        float gap = (standing.PlayerScore + answer - standing.BotScore) / (float)multiplier;
        (int Low, int High) ScoresFor(Result result) =>
            result == Result.Win ? (Maths.CeilToInt(gap), BULLSEYE) : (0, Maths.FloorToInt(gap));

        var (round, turn) = (ScoresFor(roundResult), ScoresFor(turnResult));
        bool leavesNoRoom = Math.Max(round.Low, turn.Low) >= Math.Min(round.High, turn.High);
        if (!standing.BotShootsFirst && !leavesNoRoom && !(turnResult == Result.Draw && isOnlyRound))
            return null;

        var (low, high) = OnTheBoard(round.Low, round.High);
        return turnResult == Result.Draw ? Maths.Clamp(standing.LastPlayerShot, low, high) : Between(low, high);
    }

    public int ForTurn(Result turnResult, Result roundResult)
    {
        if (turnResult == Result.Draw)
            return standing.LastPlayerShot > 0 || MayMiss() ? standing.LastPlayerShot : 1;
        if (standing.BotShootsFirst)
            return (turnResult == Result.Win ? config.FirstTurnScoreWin : config.FirstTurnScoreLose).GetRandomValue();

        var margin = turnResult == Result.Win
            ? new ScoreDifference(1, roundResult == Result.Win ? BULLSEYE : 3)
            : config.ScoreDifferenceLoseBA.ElementAtOrDefault(standing.TurnIndex);
        int toBeat = standing.TurnIndex == 0 ? standing.PlayerScore : standing.LastPlayerShot;
        var (low, high) = OnTheBoard(toBeat + margin.Min, toBeat + margin.Max);
        return Between(low, high);
    }

    /// <summary>Brings a range within the rings. It keeps a 0 only when it holds nothing else and the bot may miss.</summary>
    (int Low, int High) OnTheBoard(int low, int high)
    {
        (low, high) = (Math.Clamp(low, 0, BULLSEYE), Math.Clamp(high, 0, BULLSEYE));
        if (high <= low && MayMiss())
            return (low, high);
        low = Math.Max(low, 1);
        return (low, Math.Max(high, low));
    }

    bool MayMiss() => arenaId >= config.MissChanceMinArenaId && Dice.Range(0, 100) < config.MissChance;
}
