/*
 * Shows an invitation with a yes and a no. Yes opens the survey page and closes the popup, while
 * no keeps it open and swaps the texts and buttons in place, so that SendFeedback becomes the next
 * step. Layout fills the wired fields that DontRateGame and OnCreated change.
 */
using Quillary;
using Torvane.Online;

namespace Torvane.UI;

/// <summary>Invites the player to the publisher's survey and, after a no, to write to support.</summary>
public sealed class ReviewPopup() : PopupBehaviour(Layers.Popup.MM_Review)
{
    public const string Path = "UI/Generic/ReviewPopup";

    [Wired] Label m_bigText;
    [Wired] Label m_smallText;
    [Wired] Button m_backgroundButton;
    [Wired] Widget m_answers;
    [Wired] Widget m_feedbackButton;

    public void CloseButton() => Close(UiSound.Close);

    public void ChooseRateGame()
    {
        // The address comes from the server configuration at the moment of the click.
        Platform.OpenWebPage(QYGameServerConfig.GetInstance().SurveyUrl);
        Close(UiSound.Button);
    }

    public void DontRateGame()
    {
        UiSound.Play(UiSound.Button);
        m_bigText.Say(Str.REVIEW_BIGT_FEEDBACK);
        // Both texts and the buttons change together, as the answers of the first step would make
        // no sense under the second question.
        m_smallText.Say(Str.REVIEW_SMLT_FEEDBACK);
        (m_answers.Active, m_feedbackButton.Active, m_backgroundButton.Interactable) = (false, true, true);
    }

    public void SendFeedback()
    {
        Formatting.SendEmail(PartnerHost.Settings.SupportAddress, "Velmora - Player Review", "");
        Close(UiSound.Button);
    }

    public void RequestReview()
    {
        OnlineManager.Instance.RequestReview();
        Close(UiSound.Button);
    }

    /// <summary>
    /// The button is the dialog itself, and it stays dead until the player has said no.
    /// </summary>
    protected override void OnCreated() => m_backgroundButton.Interactable = false;

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.GAME_NAME, CloseButton,
        Kit.Emblem("glyphs/chat", Tone.Gold),
        Kit.Message(out m_bigText, Str.SURVEY_INVITATION),
        Kit.Label(out m_smallText, Str.REVIEW_SMLT_MAIN, TextStyle.Muted),
        Kit.Buttons(
            Kit.Button(Str.NO, ButtonStyle.Neutral, DontRateGame),
            Kit.Button(Str.YES, ButtonStyle.Confirm, ChooseRateGame))
            .As(out m_answers),
        Kit.Button(Str.REVIEW_FEEDBACK, ButtonStyle.Confirm, SendFeedback).As(out m_feedbackButton).Hidden(),
        Kit.Button(Str.REVIEW_RATE, ButtonStyle.Primary, RequestReview).Hidden()).As(out m_backgroundButton);
}
