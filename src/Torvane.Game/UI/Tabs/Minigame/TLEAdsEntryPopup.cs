/*
 * Fills two copies of one progress button from the score attack manager's advertisement steps and
 * the player's track: one starts the advertisement, the other has no action. Init must run before
 * a click, since it stores the callback that WatchAdButton hands to the pending advertisement
 * popup as the reward. This popup then closes and does not run the callback itself.
 */
using Quillary;
using Torvane.Economy;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>Offers an event entry for watching advertisements, with how many the next entry still needs.</summary>
public sealed class TLEAdsEntryPopup() : PopupBehaviour(Layers.Popup.MM_ScoreAttackWatchAdConfirm)
{
    public const string Path = "UI/MainMenu/TLEAdsEntryPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_infoText;
    [Wired] ButtonProgress m_watchAdButton;
    [Wired] ButtonProgress m_watchAdButtonDisabled;

    Action? m_watchAdCallback;

    public void Init(string title, string description, Action watchAdCallback)
    {
        m_titleText.Text = title;
        m_watchAdButton.SetLabel(Strings.Get(Str.SCORE_ATTACK_ENTRY));
        m_watchAdButtonDisabled.SetLabel(Strings.Get(Str.SCORE_ATTACK_ENTRY));
        m_watchAdCallback = watchAdCallback;
        var manager = ScoreAttackManager.Instance;
        var track = PlayerProfile.Instance.GetScoreAttackPlayerInfo(manager.IsPremium);
        var steps = manager.WatchAdsProgression;
        // The index is held inside the list, so a player past the end keeps the last step: with
        // three steps, index 5 reads steps[2]. An empty list gives 0 instead of a failed lookup.
        int needed = steps.Count == 0 ? 0 : steps[Math.Clamp(track.watchAdProgressionIndex, 0, steps.Count - 1)];
        m_watchAdButton.SetProgress(track.watchAdCount, needed);
        m_watchAdButtonDisabled.SetProgress(track.watchAdCount, needed);
        // The text receives the step's whole requirement, not the remainder: with 1 of 3 watched
        // it says 3, while the buttons carry the progress.
        m_infoText.Text = description.Replace("%v", $"{needed}", StringComparison.Ordinal);
        m_watchAdButtonDisabled.Widget.Active = false;
    }

    public void WatchAdButton()
    {
        UiSound.Play(UiSound.Button);
        var popup = Layers.CreatePopup<PendingAdPopup>(Layers.Popup.PendingTransaction, PendingAdPopup.Path);
        AnalyticsMgr.getInstance().TrackEvent("ad_show_begin",
            AnalyticsDicMgr.getInstance().ad_show_begin($"{AdsManager.AdPosId.score_attack_ticket}"));
        if (m_watchAdCallback is { } reward)
            popup?.Init(AdsManager.AdsReward.SCORE_ATTACK_ENTRY, reward, AdsManager.AdPosId.score_attack_ticket);
        Layers.DestroyPopup(Layers.Popup.MM_ScoreAttackWatchAdConfirm);
    }

    public void CloseButton() => Close(UiSound.Close);

    /// <summary>
    /// Swaps the two buttons so that exactly one is active.
    /// </summary>
    public void ResetButtons(bool interactable)
    {
        m_watchAdButton.Widget.Active = interactable;
        m_watchAdButtonDisabled.Widget.Active = !interactable;
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Purple, "", CloseButton,
            Kit.Emblem(Icons.Video, Tone.Purple),
            Kit.Message(out m_infoText),
            ButtonProgress.Create(out m_watchAdButton, Str.SCORE_ATTACK_ENTRY, ButtonStyle.Premium.Large,
                WatchAdButton).Named("WatchAd"),
            ButtonProgress.Create(out m_watchAdButtonDisabled, Str.SCORE_ATTACK_ENTRY, ButtonStyle.Quiet.Large, null)
                .Named("WatchAdDisabled").Hidden())
        .As(out m_titleText).With(this);
}
