namespace Torvane.Gameplay.Level;

/// <summary>Sits beside a collision shape and says what a bullet does to that surface.</summary>
public sealed class HitEffects : Behaviour
{
    public Template? ParticleEffect;
    public Template? Decal;
    public Node? DecalParent;
    public bool UseColliderScale;
    public string[] audioClipNames = [];
}
