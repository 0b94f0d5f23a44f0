namespace Torvane.Utils;

/// <summary>The base of what an <see cref="ObjectPool"/> hands out. It is available while its node is inactive.</summary>
public class PoolableObject : Behaviour
{
    Routine? m_lifetime;

    public virtual bool IsAvailable() => !Node.Active;

    public virtual void SetAvailable()
    {
        Node.Active = false;
        m_lifetime?.Stop();
        m_lifetime = null;
    }

    /// <param name="lifeTime">Seconds of game time until it returns by itself; 0 or less leaves that to the caller.</param>
    public virtual void Spawn(float lifeTime)
    {
        Node.Active = true;
        if (lifeTime > 0)
            m_lifetime = CoroutineHelper.Instance.ExecuteAfter(lifeTime, SetAvailable);
    }

    public virtual void InitPosition(Vector3 position) => Node.Position = position;

    protected override void OnDestroyed() => m_lifetime?.Stop();
}
