/*
 * Answers a fixed false for the free chest, piggy bank and shooting gallery, whatever the player's
 * progress.
 */
namespace Torvane.Economy;

/// <summary>Tells which features are unlocked.</summary>
[NotBuilt]
public sealed partial class FeaturesUnlockManager : ProcessSingleton<FeaturesUnlockManager>
{
    public bool IsFreeChestUnlocked() => false;
    public bool IsPiggyBankUnlocked() => false;

    public bool IsShootingGalleryUnlocked() => false;
}
