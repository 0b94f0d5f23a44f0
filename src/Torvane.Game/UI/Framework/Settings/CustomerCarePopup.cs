namespace Torvane.UI;

/// <summary>The publisher's notice of how to give feedback.</summary>
public sealed class CustomerCarePopup() : PopupBehaviour(Layers.Popup.MM_CustomerCarePopup)
{
    public const string Path = "Assets/UI/remote/CustomerCare/CustomerCarePopup";

    [Wired] Label m_title;
    [Wired] Label m_textContent;

    public void Init() =>
        (m_title.Text, m_textContent.Text) = (Strings.Get(Str.CUSTOMER_CARE_TITLE), Strings.Get(Str.CUSTOMER_CARE_NOTICE));

    public void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        Kit.Emblem("glyphs/chat", Tone.Green),
        Kit.Message(out m_textContent),
        Kit.Button(Str.OK, ButtonStyle.Confirm, CloseButton));
}
