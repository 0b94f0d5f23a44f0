using Torvane.UI.InGame;

namespace Torvane.Gameplay.Level;

/// <summary>The balloon of survival rounds, where only an extra life means anything.</summary>
public sealed class SurvivalBalloon : SemiAutomaticBalloon
{
    public override void HandlePerks()
    {
        if (Perk != BalloonPerks.SurvivalExtraLife)
            return;

        Match.AddSurvivalPlayerLives(1);
        var message = CustomResources.Instantiate<DamageSA>("UI/IGMenu/SemiAutomaticDamage", Node.Position, Quaternion.Identity);
        message.SetRadiusScale(Node.LocalScale.X / 3);
        message.SetColor(ScoreColorPlayer);
        message.SetText(Strings.Format(Str.SURVIVAL_EXTRA_LIFE, 1));
        message.ShowScoreText(left: true);
    }
}
