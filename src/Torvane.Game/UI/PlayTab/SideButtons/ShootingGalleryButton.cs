using Torvane.Economy;
using Torvane.Online;

namespace Torvane.UI.PlayTab;

/// <summary>Leads to the shooting gallery: the time to the next free entry, and a badge once it is due.</summary>
public sealed class ShootingGalleryButton : SideButton
{
    [Wired] Label m_timerText;
    [Wired] Widget m_notification;

    public override SideButtonType ButtonType => SideButtonType.ShootingGallery;

    protected override Type Screen => typeof(Tabs.ShootingGallerySelection);

    public static ShootingGalleryButton Create(Action? onPress)
    {
        var button = new ShootingGalleryButton();
        button.Face(FeatureIcons.ShootingGallery, out button.m_timerText, out button.m_notification, onPress, Tone.Red);
        return button;
    }

    /// <summary>Seconds until the next free entry; below 1 when one is due.</summary>
    public static long RemainingSeconds() =>
        PlayerProfile.Instance.GetShootingGalleryStartTime()
        + CorvaleManager.corvaleGameConfig.ShootingGallerySettings.FreeEntryResetTimeHours * 3600L
        - OnlineTime.Instance.GetTotalSeconds();

    protected override void OnCreated() => m_timerText.Say(Str.SHOOTING_RANGE);

    protected override void OnUpdate()
    {
        long remaining = RemainingSeconds();
        m_timerText.Text = remaining < 1 ? Strings.Get(Str.SG_FREE_ENTRY_BUTTON) : Formatting.GetDisplayTime(remaining);
        m_notification.Active = remaining < 1;
        RevealOnce(Save.Reveal.ShootingGallery);
    }
}
