namespace Torvane.Economy;

/// <summary>How hard a card game is.</summary>
public enum BlackjackDifficulty { Easy, Medium, Hard, VeryHard, Length }
