/*
 * Init writes two fixed texts into the labels that Layout has made, so the popup needs no
 * collectible and reads the same for any of them.
 */
namespace Torvane.UI.Tabs;

/// <summary>Explains a collectible's charges: how many matches its perk lasts, and recharging.</summary>
public sealed class CollectibleChargesInfoPopup() : PopupBehaviour(Layers.Popup.MM_ChargesInfo)
{
    public const string Path = "UI/MainMenu/CollectibleChargesInfoPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_descriptionText;

    public void Init()
    {
        m_titleText.Text = Strings.Get(Str.COLLECTIBLES_CHARGES_INFO_TITLE);
        m_descriptionText.Text = Strings.Get(Str.COLLECTIBLES_CHARGES_INFO_DESCRIPTION);
    }

    public void CloseButton() => Close(UiSound.Close);

    /// <summary>
    /// Polls TakeBack and leaves through CloseButton, so that both ways out close with the same
    /// sound.
    /// </summary>
    protected override void OnUpdate()
    {
        if (TakeBack())
            CloseButton();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            Kit.Emblem("icons/energy", Tone.Blue),
            Kit.Message(out m_descriptionText))
        .Named(nameof(CollectibleChargesInfoPopup)).With(this);
}
