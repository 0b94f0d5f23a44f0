namespace Torvane;

/// <summary>Loads what ships with the game, by path, and makes instances of templates.</summary>
public static class CustomResources
{
    /// <summary>Null when there is no such asset of that type.</summary>
    public static T? Load<T>(string path) where T : class => Assets.Load<T>(path);

    /// <summary>A new instance of the template at a path, which has to exist.</summary>
    public static Node Instantiate(string path, Node? parent = null) => Templates.Get(path).Instantiate(parent);

    /// <summary>The behaviour on the root of a new instance of the template at a path.</summary>
    public static T Instantiate<T>(string path, Node? parent = null) where T : class =>
        Templates.Get<T>(path).Instantiate(parent);

    public static T Instantiate<T>(string path, Vector3 position, Quaternion rotation, Node? parent = null) where T : class =>
        Templates.Get<T>(path).Instantiate(position, rotation, parent);

    /// <summary>
    /// Collects what the closed scenes left behind, while the loading screen hides the pause: their large pictures too, such as
    /// the scope's in the arena, unless a widget still shows them. The graphics card lets go of its copies of what was collected
    /// now, before the next scenes are built and drawn: left to the next sweep, the menu's textures would stay in the driver
    /// beside the arena's first frames.
    /// </summary>
    /// <param name="startsPagesOver">See <see cref="Sprites.ForgetLargePaintings"/>.</param>
    public static Task UnloadUnusedAssets(bool startsPagesOver = false)
    {
        Sprites.ForgetLargePaintings(startsPagesOver);
        GC.Collect();
        Graphics.Device?.Sweep();
        return Clock.NextFrame();
    }

    /// <summary>
    /// Hands back to the system what the scenes were built with, before the loading screen lifts. Large arrays are compacted
    /// too: otherwise the meshes and pictures made on the way stay resident, as holes between them, for the whole scene. The
    /// graphics card lets go of its copies of the pictures collected with them at once, rather than at its next sweep, which
    /// may come only after a player's home has been weighed.
    /// </summary>
    public static void SettleMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Graphics.Device?.Sweep();
    }
}
