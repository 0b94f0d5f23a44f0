/*
 * Fills the shared announcement popup with the gallery's texts and icon; Acknowledge reports the
 * gallery as presented, and LeadOn does the same before it opens the entry popup.
 */
using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>Announces the shooting gallery, once, and leads to its entry.</summary>
public sealed class ShootingGalleryUnlockedPopup() : FeatureAnnouncementPopup(Layers.Popup.MM_SGUnlocked,
    Str.SHOOTING_RANGE_UNLOCKED_TITLE, Str.SHOOTING_RANGE_UNLOCKED_DESCR, Str.TRY_NOW)
{
    public const string Path = "UI/MainMenu/ShootingGalleryUnlockedPopup";

    protected override void Acknowledge() => TrophiesUnlockManager.Instance.PresentShootingGallery();

    protected override void LeadOn()
    {
        // Comes first, so the announcement counts as presented even when no entry popup is
        // created.
        Acknowledge();
        Close();
        Layers.CreatePopup<ShootingGalleryEntryPopup>(Layers.Popup.MM_SGEntry, ShootingGalleryEntryPopup.Path)?.Init();
    }

    [Template(Path)]
    Widget Layout() => Announcement(PlayTab.FeatureIcons.ShootingGallery, Tone.Gold);
}
