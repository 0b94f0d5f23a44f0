namespace Torvane;

/// <summary>Performs every change of scene.</summary>
[NotBuilt]
public sealed class CustomSceneManager
{
    public static CustomSceneManager? Get() => null;

    public static Task<bool> IsDLCAvailable(string asset) => Task.FromResult(true);

    public void LoadScenes(IReadOnlyList<string> scenes) { }
}
