namespace Torvane.Gameplay.AI;

/// <summary>How a round stands when the bot is about to shoot.</summary>
/// <param name="LastPlayerShot">-1 after a miss.</param>
readonly record struct Standing(
    int TurnIndex, bool BotShootsFirst, int PlayerScore, int BotScore, int LastPlayerShot, int Multiplier = 1);
