using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.PlayTab;

/// <summary>
/// A one-time announcement that a feature has opened: it says its three texts as it opens, and its button marks the
/// feature seen and leads to it. Closing it, or the back key, marks the feature seen all the same and leaves the player
/// where they are. Each announcement names its texts, its emblem, what seeing it marks and where its button leads.
/// </summary>
public abstract class FeatureAnnouncementPopup(Layers.Popup slot, Str title, Str description, Str button) : PopupBehaviour(slot)
{
    [Wired] protected Label m_titleText;
    [Wired] protected Label m_descText;
    [Wired] protected Label m_buttonText;

    public void Init()
    {
        m_titleText.Say(title);
        m_descText.Say(description);
        m_buttonText.Say(button);
        UiSound.Play(FeatureAnnouncement.Sound);
    }

    public void ShowButton()
    {
        UiSound.Play(UiSound.Button);
        LeadOn();
    }

    /// <summary>The feature is open all the same; the player just stays where they are.</summary>
    public void CloseButton()
    {
        Acknowledge();
        Close(UiSound.Close);
    }

    protected override void OnUpdate()
    {
        if (TakeBack())
            CloseButton();
    }

    /// <summary>Marks the feature seen and saves, so that the announcement does not come again.</summary>
    protected abstract void Acknowledge();

    /// <summary>Marks the feature seen, saves, and takes the player to it.</summary>
    protected abstract void LeadOn();

    protected Widget Announcement(string icon, Tone tone) =>
        FeatureAnnouncement.Layout(out m_titleText, out m_descText, out m_buttonText, icon, tone, ShowButton, CloseButton);
}
