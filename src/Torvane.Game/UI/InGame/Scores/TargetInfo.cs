namespace Torvane.UI.InGame;

/// <summary>The labels on a target: its distance, which can rise and swell to be read from afar, and its multiplier.</summary>
public sealed class TargetInfo : Behaviour
{
    const float SCALE_UP_TIME = 0.1f;
    const float WAIT2_TIME = 0.8f;
    const float SCALE_DOWN_TIME = 0.3f;
    const float EXTRA_TARGET_SCALE = 2;

    /// <summary>Metres towards the shooters, so that the raised text clears the board.</summary>
    const float STEP_FORWARD = 0.2f;

    [Wired] public Label DistanceText;
    [Wired] public Label MultiplierText;

    public float wait1Time = 0.1f;

    Tween? m_animation;

    public void SetDistanceText(string text) => DistanceText.Text = text;

    public void SetMultiplierText(string text) => MultiplierText.Text = text;

    public void SetAnimationWait1Time(float seconds) => wait1Time = seconds;

    /// <summary>The distance rises to the height of this node, and returns.</summary>
    public void AnimateDisplayedInfo()
    {
        m_animation?.Kill(complete: true);
        var text = DistanceText.Node;
        var (rest, scale) = (text.LocalPosition, text.LocalScale);
        float heightOffset = rest.Y + (Node.Position.Y - text.Position.Y) / Node.WorldScale.Y;
        var raised = rest + new Vector3(0, heightOffset, STEP_FORWARD);
        void Pose(float t) =>
            (text.LocalPosition, text.LocalScale) = (Vector3.Lerp(rest, raised, t), scale * (1 + EXTRA_TARGET_SCALE * t));

        m_animation = Tweens.Sequence().Wait(wait1Time).Append(Tweens.Between(0, 1, SCALE_UP_TIME, Pose).Eased(Ease.Linear))
            .Wait(WAIT2_TIME).Append(Tweens.Between(1, 0, SCALE_DOWN_TIME, Pose).Eased(Ease.Linear)).For(this);
    }
}
