/*
 * Labels the board with the turn number, ignoring the multiplier it is passed, and plays a shatter
 * sound and effect on request.
 */
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>A board of the score-attack event, which is shattered after its shot.</summary>
public sealed class ScoreAttackTarget : BoltActionTarget
{
    static readonly string[] s_destroySounds = ["Sfx/sfx_target_shatter_01", "Sfx/sfx_target_shatter_02"];

    public override void SetupDisplayedInfo(int distance, int multiplier, ActorType actorType) =>
        ShowInfo(distance, TurnNumberText());

    public override void PlayScoreAttackDestroyEffect()
    {
        // Without an effect the sound is skipped too, so neither comes alone.
        if (Match.GetScoreAttackDestroyEffect() is not { } effect)
            return;

        PlayOneOf(s_destroySounds);
        StartEffect(effect, 0, null, Node.Position, CameraNode.Position);
    }
}
