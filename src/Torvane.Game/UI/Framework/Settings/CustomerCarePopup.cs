/*
 * Shows a translated notice in labels that Layout creates and Init fills, so Init has to come
 * after the layout is built.
 */
using Quillary;

namespace Torvane.UI;

/// <summary>The publisher's notice of how to give feedback, with the player's ID that it asks to be quoted.</summary>
public sealed class CustomerCarePopup() : PopupBehaviour(Layers.Popup.MM_CustomerCarePopup)
{
    public const string Path = "Assets/UI/remote/CustomerCare/CustomerCarePopup";

    [Wired] Label m_title;
    [Wired] Label m_textContent;
    [Wired] Label m_playerId;

    public void Init()
    {
        (m_title.Text, m_textContent.Text) = (Strings.Get(Str.CUSTOMER_CARE_TITLE), Strings.Get(Str.CUSTOMER_CARE_NOTICE));
        string? roleId = QYSdkMgr.getInstance().roleInfo.roleId;
        // A null or empty ID hides the label. Any other is escaped before it joins the caption, so
        // that markup characters in it show as plain text.
        m_playerId.Widget.Active = !string.IsNullOrEmpty(roleId);
        m_playerId.Text = string.IsNullOrEmpty(roleId) ? "" : Strings.Get(Str.PLAYER_ALIAS) + RichText.Escape(roleId);
    }

    public void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        Kit.Emblem("glyphs/chat", Tone.Green),
        Kit.Message(out m_textContent),
        Kit.Label(out m_playerId, TextStyle.Heading.Golden).Named("PlayerId"),
        Kit.Button(Str.OK, ButtonStyle.Confirm, CloseButton));
}
