namespace Torvane.UI.InGame;

/// <summary>A tutorial's script.</summary>
[NotBuilt]
public class TutorialBase : Behaviour;
