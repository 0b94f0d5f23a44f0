namespace Torvane.UI;

/// <summary>Marks where a collectible frame goes on the main menu's target model.</summary>
public sealed class MenuTarget(Node targetFrameSpawnPlace) : Behaviour
{
    public Node TargetFrameSpawnPlace => targetFrameSpawnPlace;
}
