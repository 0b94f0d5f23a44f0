using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

/// <summary>The root of an arena's level: where its rounds are, and the effects that show the wind.</summary>
public sealed class LevelDesign : Behaviour
{
    static LevelDesign? s_instance;

    [Wired] public Node RoundsContainer;
    [Wired] public WindEffect LeftWindEffect;
    [Wired] public WindEffect RightWindEffect;
    [Wired] public WindEffect UpWindEffect;
    [Wired] public WindEffect DownWindEffect;

    public IReadOnlyList<WindEffect> WindEffects => field ??= [LeftWindEffect, RightWindEffect, UpWindEffect, DownWindEffect];

    public static LevelDesign? Get() => s_instance.IfAlive();

    protected override void OnCreated() => s_instance = this;

    protected override void OnDestroyed()
    {
        if (s_instance == this)
            s_instance = null;
    }
}
