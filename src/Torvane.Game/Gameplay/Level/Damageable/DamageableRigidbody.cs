using Torvane.Gameplay.Weapons;

namespace Torvane.Gameplay.Level;

/// <summary>A target that scores like a board and is knocked over by the bullet.</summary>
public sealed class DamageableRigidbody : DamageableTarget
{
    const float ImpactForce = 200;

    public override void OnHitPostAction(Vector3 point, IProjectile bullet)
    {
        if (Node.Get<Body>() is not { } body)
            return;

        body.IsKinematic = false;
        body.AddForceAt(bullet.GetDirection() * ImpactForce, point);
    }
}
