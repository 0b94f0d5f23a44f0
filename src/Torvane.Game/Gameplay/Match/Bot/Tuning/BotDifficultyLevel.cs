namespace Torvane.Gameplay.AI;

/// <summary>Chooses among the bot's tuning records.</summary>
public enum BotDifficultyLevel { Lowest, Medium, MediumHigh, Highest, Tutorial, Length }
