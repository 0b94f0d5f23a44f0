/*
 * Shows the announcement of the shooting gallery with its sound, and on its button records that it
 * was seen before opening the entry popup. Init fills the texts that Layout wired.
 */
using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>Announces the shooting gallery, once, and leads to its entry.</summary>
public sealed class ShootingGalleryUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_SGUnlocked)
{
    public const string Path = "UI/MainMenu/ShootingGalleryUnlockedPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_descText;
    [Wired] Label m_buttonText;

    public void Init()
    {
        m_titleText.Say(Str.SHOOTING_RANGE_UNLOCKED_TITLE);
        m_descText.Say(Str.SHOOTING_RANGE_UNLOCKED_DESCR);
        m_buttonText.Say(Str.TRY_NOW);
        UiSound.Play(FeatureAnnouncement.Sound);
    }

    public void ShowButton()
    {
        UiSound.Play(UiSound.Button);
        var profile = PlayerProfile.Instance;
        // The flag is set before SaveJson so that the saved profile already holds it.
        profile.SetShootingGalleryUnlockedDisplayed(true);
        TrophiesUnlockManager.Instance.FeatureUnlock(TrophiesUnlockManager.RewardType.UnlockShootingGallery, 0);
        profile.SaveJson();
        Close();
        // This flag is kept in Save and not in the profile, so SaveJson above does not cover it.
        Save.Instance.SetShootingGalleryRevealDisplayed(false);
        // When no popup is created, Init is skipped and the announcement still counts as seen.
        Layers.CreatePopup<ShootingGalleryEntryPopup>(Layers.Popup.MM_SGEntry, ShootingGalleryEntryPopup.Path)?.Init();
    }

    [Template(Path)]
    Widget Layout() => FeatureAnnouncement.Layout(out m_titleText, out m_descText, out m_buttonText,
        PlayTab.FeatureIcons.ShootingGallery, Tone.Gold, ShowButton).With(this);
}
