namespace Torvane.UI.InGame;

/// <summary>The parts of the heads-up display that a tutorial step shows.</summary>
[Flags]
public enum UIFlags
{
    None = 0,
    TopLayout = 1,
    CenterLayout = 2,
    BottomLayout = 4,
    Emojis = 8,
    PauseButton = 16,
    TutorialText = 32,
    PressToAim = 64,
    ScoreAnimation = 128,
    ScoreMultiplier = 256,
    DistanceIndicator = 512,
    FullUI = TopLayout | CenterLayout | BottomLayout | Emojis | PauseButton,
}
