namespace Torvane.Gameplay.AI;

/// <summary>Whether a bot's weapon for a round is to be weaker or stronger than the player's.</summary>
public enum BotEquipmentFlags { None, Lowest, Highest }
