namespace Torvane.Gameplay.AI;

/// <summary>How a match, round or turn ends, from the bot's side. <see cref="Length"/> also stands for none.</summary>
public enum Result { Win, Lose, Draw, Length }
