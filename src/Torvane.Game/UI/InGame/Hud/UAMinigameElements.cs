using Torvane.Gameplay.Weapons;

namespace Torvane.UI.InGame;

/// <summary>The glass minigame's power gauge: an arrow swings over a dial until the release stops it.</summary>
public sealed partial class UAMinigameElements : Behaviour
{
    const float WidestAngle = 50;

    /// <summary>Seconds for one swing.</summary>
    public float m_rotationSpeed = 1;

    [Wired] Widget m_arrow;
    [Wired] Widget m_target;

    Tween? m_rotationSequence;
    float m_angle;

    /// <summary>Degrees from the middle, to the left.</summary>
    public float GetAngle() => m_angle;

    public void ResetRotation()
    {
        m_rotationSequence?.Kill();
        m_target.Active = false;
        Point(WidestAngle);
        m_rotationSequence = Tweens.Sequence()
            .Append(Tweens.Between(WidestAngle, -WidestAngle, m_rotationSpeed, Point).Eased(Ease.OutQuad))
            .Append(Tweens.Between(-WidestAngle, WidestAngle, m_rotationSpeed, Point).Eased(Ease.OutQuad))
            .Looped()
            .For(this);
    }

    /// <summary>Stops the arrow and marks where it stands.</summary>
    public void OnTouch()
    {
        m_rotationSequence?.Kill();
        m_target.Active = true;
        GameDebug.Log($"Angle {m_angle}");
    }

    protected override void OnShown() => ResetRotation();

    protected override void OnHidden() => m_rotationSequence?.Kill();

    void Point(float angle)
    {
        m_angle = angle;
        m_arrow.LocalEuler = new Vector3(0, 0, angle);
    }
}
