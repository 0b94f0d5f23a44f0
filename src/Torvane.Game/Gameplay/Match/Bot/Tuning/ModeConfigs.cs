namespace Torvane.Gameplay.AI;

/// <summary>The bot's tuning for one kind of round at one difficulty. Times are seconds.</summary>
public abstract class BotModeConfig
{
    public string Name = "";
}

/// <summary>An interval that is added to a score.</summary>
public readonly record struct ScoreDifference(int Min, int Max);

/// <summary>Tunes the bolt-action round.</summary>
public sealed class BA_BotConfig : BotModeConfig
{
    /// <summary>What the bot scores when it shoots first, and so cannot know what it has to beat.</summary>
    public IntegerRangeValue FirstTurnScoreWin = new(9, 10), FirstTurnScoreLose = new(4, 7);

    /// <summary>For each turn, how far behind the player the bot stays when it is not to win it.</summary>
    public ScoreDifference[] ScoreDifferenceLoseBA = [];

    /// <summary>The percentage of cases in which a plan that calls for nothing at all really is a miss.</summary>
    public int MissChance;

    public int MissChanceMinArenaId;
}

/// <summary>Tunes the semi-automatic round. Accuracies and bullseye chances run from 0 to 1.</summary>
public sealed class SA_BotConfig : BotModeConfig
{
    public int BalloonHitChance;
    public float TimeToAimMin = 0.001f, TimeToAimMax = 2f;

    /// <summary>The share of the player's hits that the bot tries to match.</summary>
    public float ExtraAccuracyCoef = 1f;

    public float BullseyeChance = 0.4f;

    // Until the player's shooting has first been judged.
    public FloatRangeValue InitialTimeToAim = new(0.8f, 1.2f);
    public float InitialAccuracy = 0.4f, InitialBullseyeChance = 0.4f;

    // While the player does not shoot.
    public FloatRangeValue TimeToAimIdlePlayer = new(1.2f, 1.8f);
    public float AccuracyPlayerIdle = 0.4f, BullseyeChancePlayerIdle = 0.4f;
}

/// <summary>Tunes the tie-breaker: the distance from the centre, in thousandths of a unit, of a bot that shoots first.</summary>
public sealed class TB_BotConfig : BotModeConfig
{
    public IntegerRangeValue TieBreakerFirstTurnWinScore = new(), TieBreakerFirstTurnLoseScore = new();
}

/// <summary>Tunes the card game.</summary>
public sealed class BJ_BotConfig : BotModeConfig
{
    public int ChanceToWin;
}

/// <summary>Names the difficulty of a hunting round, which is played by the base tuning alone.</summary>
public sealed class SG_BotConfig : BotModeConfig;
