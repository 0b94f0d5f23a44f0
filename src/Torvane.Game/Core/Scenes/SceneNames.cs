namespace Torvane;

/// <summary>The scenes that the code opens by name. Arena scenes are named by <see cref="SceneConfigManager"/>.</summary>
public static class SceneNames
{
    public const string Login = "QYStartUp";
    public const string Logo = "BrannockScene";
    public const string Init = "InitScene";
    public const string MainMenu = "MainMenu";
    public const string Minigame = "UAMinigame";
    public const string DuelServer = "ServerMenu";
    public const string Loader = "CustomSceneManager";
}
