namespace Torvane.UI.InGame;

/// <summary>Where a tutorial's text stands.</summary>
[NotBuilt]
public enum TutorialTextAlignment { Top, Center, Bottom }
