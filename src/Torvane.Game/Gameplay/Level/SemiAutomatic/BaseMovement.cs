namespace Torvane.Gameplay.Level;

/// <summary>An offset that changes over time, the same way on both devices of a duel.</summary>
public abstract class BaseMovement : Behaviour
{
    public static CRandom random { get; private set; } = new(0);

    public static void SetRandomSeed(ulong seed) => random = new CRandom(seed);

    /// <param name="randomSeed">Reseeds the generator of all movements, unless it is 0.</param>
    public abstract void StartMovement(ulong randomSeed);

    public abstract void UpdateMovement(float dt);
    public abstract void StopMovement();
    public abstract Vector3 GetValue();
    public abstract void SetSpeed(float speed);
}
