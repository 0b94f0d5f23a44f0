namespace Torvane.UI.MainMenu;

/// <summary>A tab of the main menu.</summary>
[NotBuilt]
public sealed class BottomButton
{
    public enum Type { Clubs, Shop, Play, Equipment, Tasks, FeaturesUnlock }
}
