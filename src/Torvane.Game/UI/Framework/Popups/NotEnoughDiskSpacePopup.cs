namespace Torvane.UI;

/// <summary>Asks the player to free some storage.</summary>
[NotBuilt]
public sealed class NotEnoughDiskSpacePopup : Behaviour
{
    public void Init(long size, bool withEventSystem) { }
}
