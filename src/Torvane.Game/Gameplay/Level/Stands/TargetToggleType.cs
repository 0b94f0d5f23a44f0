namespace Torvane.Gameplay.Level;

/// <summary>Whether switching a stand off may hide it, or only stops its motion.</summary>
public enum TargetToggleType
{
    EnableDisable,
    ActivateDeactivate,
}
