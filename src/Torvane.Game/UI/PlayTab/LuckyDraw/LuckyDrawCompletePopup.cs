/*
 * Thanks the player once the lucky draw has nothing left to win, and records that they have seen
 * it. LuckyDrawSelection opens it by Path; Layout builds and wires the widgets, OnCreated fills in
 * their texts, and the button runs ConfirmButton.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Every prize of the lucky draw has been won: thanks, and confirming ends the event for the player.</summary>
public sealed class LuckyDrawCompletePopup() : PopupBehaviour(Layers.Popup.MM_TLEInfo)
{
    public const string Path = "UI/MainMenu/LuckyDrawCompletePopup";

    [Wired] Label m_descriptionText;
    [Wired] ButtonCore m_confirmButton;

    protected override void OnCreated()
    {
        m_descriptionText.Say(Str.LUCKY_DRAW_COMPLETED_DESCRIPTION);
        m_confirmButton.SetLabel(Strings.Get(Str.COLLECTIBLE_TEXT_THANKS));
    }

    public void ConfirmButton()
    {
        UiSound.Play(UiSound.Button);
        // Recorded before closing: while the event still counts as running, CheckAllRewardsClaimed
        // opens this popup again.
        PlayerProfile.Instance.LuckyDraw_ConfirmComplete();
        Close();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Gold, Str.LUCKY_DRAW_COMPLETED_TITLE, null,
        Kit.Confetti(),
        Kit.Emblem(UI.PlayTab.FeatureIcons.LuckyDraw, Tone.Gold),
        Kit.Message(out m_descriptionText),
        ButtonCore.Create(out m_confirmButton, Str.COLLECTIBLE_TEXT_THANKS, ButtonStyle.Confirm.Large, ConfirmButton)
            .Named("Thanks"))
        .With(this);
}
