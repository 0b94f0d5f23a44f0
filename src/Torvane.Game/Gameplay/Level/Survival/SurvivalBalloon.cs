
namespace Torvane.Gameplay.Level;

/// <summary>The balloon of survival rounds, where only an extra life means anything.</summary>
public sealed class SurvivalBalloon : SemiAutomaticBalloon
{
    public override void HandlePerks()
    {
        if (Perk != BalloonPerks.SurvivalExtraLife)
            return;

        Match.AddSurvivalPlayerLives(1);
        Match.HUD.ShowLifeWon(Strings.Format(Str.SURVIVAL_EXTRA_LIFE, 1), ScoreColorPlayer, Node.Position, Node.LocalScale.X / 3);
    }
}
