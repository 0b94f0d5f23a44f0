namespace Torvane.Economy;

/// <summary>The shooting-gallery card game.</summary>
[NotBuilt]
public sealed class ShootingGallery : ProcessSingleton<ShootingGallery>
{
    public void OnCorvaleRefreshHuntingUnlockedFirst() { }

    public bool IsAvailable() => false;
}
