namespace Torvane.Gameplay.Level;

/// <summary>The rack of the glass minigame, with a place for each pane.</summary>
public sealed class TargetStandUAMinigame : TargetStand
{
    public Node[] TargetNodes = [];
}
