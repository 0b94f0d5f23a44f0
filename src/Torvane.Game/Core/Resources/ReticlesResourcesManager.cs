namespace Torvane;

/// <summary>
/// The pictures of the collectible reticles. In a scene that shows them, it drops them when a scene is unloaded.
/// </summary>
public sealed class ReticlesResourcesManager : Behaviour
{
    static readonly SpriteCache s_reticleSprites = new("UI/IGMenu/Reticles/");

    static ReticlesResourcesManager() => ProcessState.OnReset(UnloadReticles);

    public static Sprite? GetReticleSprite(string name) => s_reticleSprites.Get(name);

    public static void UnloadReticles() => s_reticleSprites.Clear();

    protected override void OnStart() => Scenes.Unloaded += OnSceneUnloaded;

    static void OnSceneUnloaded(Scene scene)
    {
        Scenes.Unloaded -= OnSceneUnloaded;
        UnloadReticles();
    }
}
