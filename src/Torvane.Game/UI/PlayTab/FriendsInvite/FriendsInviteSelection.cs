using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.Tabs;

/// <summary>
/// The play tab's screen of the friends invite: the player's share link, the friends who joined through it against the next
/// milestone, and the tokens that milestone gives. The online services count the friends and grant the milestones; the
/// screen only shows them and shares the link.
/// </summary>
public sealed partial class FriendsInviteSelection : WidgetBehaviour
{
    const float FILL_SECONDS = 1;

    int m_currentAmount;
    int m_tierCap;
    int m_profileChangesCount = -1;
    Tween? m_progressTween;
    Tween? m_amountTween;
    float m_savedProgress = -1;
    float m_savedAmount = -1;
    int m_progressAudioId = -1;

    static ProfileManager? Storage => OnlineManager.HasInstance ? OnlineManager.Instance.ProfileManager : null;

    /// <summary>The count the text shows, which counts up to the friends linked.</summary>
    public int ShownAmount => m_currentAmount;

    public float Progress => m_progressSlider.Value;

    /// <summary>Whether the card shows the milestone as reached, its tokens granted by the services.</summary>
    public bool ShowsReached => m_reachedTick.Active;

    protected override void OnCreated() =>
        m_tokensCard.SetDefinition(CurrencyCard.CurrencyType.Hard, CurrencyCard.DisplayType.GachaOverview);

    public void Init()
    {
        m_titleText.Say(Str.INVITE_FRIENDS);
        m_shareInvite.Say(Str.SHARE_INVITE);
        m_friendJoins.Say(Str.FRIEND_JOINS);
        m_fillBar.Say(Str.BAR_REWARDS);
        m_popupTitle.Say(Str.FRIENDS_INFO_TITLE);
        foreach (var (text, id) in m_popupTexts.Zip(
            [Str.FRIENDS_INFO_DESCR_01, Str.FRIENDS_INFO_DESCR_02, Str.FRIENDS_INFO_DESCR_03]))
            text.Say(id);
        m_inviteButton.SetLabel(Strings.Get(Str.BUTTON_INVITE));
        m_infoPanel.Active = false;
        Refresh().Forget();
    }

    /// <summary>Fills the bar and counts the friends up to their new values, when they changed.</summary>
    public async Task Refresh()
    {
        if (Storage is not { } storage)
            return;
        storage.m_InviteFriends.hasChanges = false;
        int friends = storage.m_InviteFriends.linkedFriends.AdditionalData.Count;
        m_tierCap = storage.GetFriendInviteCountNeeded();
        // The services grant a milestone themselves once enough friends joined: a full bar is a reward given, never one
        // left to claim, and its card says so with a tick.
        m_reachedTick.Active = m_tierCap < 0 || friends >= m_tierCap;
        if (m_tierCap < 0)
            return;
        friends = Math.Min(friends, m_tierCap);
        float fraction = (float)friends / Math.Max(m_tierCap, 1);
        m_tokensCard.SetCountText(storage.GetFriendInviteNextHCReward());

        if (friends != m_savedAmount)
        {
            m_savedAmount = friends;
            m_amountTween?.Kill();
            m_amountTween = Tweens.To(() => (float)m_currentAmount, value =>
            {
                m_currentAmount = (int)Math.Round(value);
                WriteProgress();
            }, friends, FILL_SECONDS).Eased(Ease.Linear).For(this);
            WriteProgress();
        }

        if (!Maths.Approximately(fraction, m_savedProgress))
        {
            m_savedProgress = fraction;
            m_progressTween?.Kill();
            if (fraction > 0)
            {
                StopProgressSound();
                int id = await AudioManager.Instance.SFX_Play(UiSound.Progress);
                if (!Node.IsAlive())
                {
                    AudioManager.Instance.SFX_Stop(id);
                    return;
                }
                m_progressAudioId = id;
                AudioManager.Instance.SFX_SetLoop(id, true);
            }
            m_progressTween = m_progressSlider.FillTo(Math.Min(fraction, 1), FILL_SECONDS).OnComplete(StopProgressSound)
                .For(this);
        }
    }

    /// <summary>Without a share sheet the link goes to the clipboard, and a toast says so.</summary>
    public void InviteButton()
    {
        UiSound.Play(UiSound.Button);
        if (AndroidHelper.isProcessing || Storage is not { } storage)
            return;
        string text = Strings.FormatNumbered(Str.FR_INVITE_MESSAGE, storage.m_InviteFriends.firebaseInviteLink);
        StartRoutine(AndroidHelper.AndroidShareTextCoroutine(text, Strings.Get(Str.GAME_NAME)));
        QuillarySDK.getInstance().showToast(Strings.Get(Str.INVITE_LINK_COPIED));
    }

    public void OpenInfo()
    {
        UiSound.Play(UiSound.Button);
        m_infoPanel.Active = true;
    }

    public void CloseInfo()
    {
        UiSound.Play(UiSound.Close);
        m_infoPanel.Active = false;
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
    }

    protected override void OnShown()
    {
        MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(OnBackAction, Str.BUTTON_BACK);
        Init();
    }

    protected override void OnHidden()
    {
        MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
        StopProgressSound();
    }

    protected override void OnUpdate()
    {
        if (Storage?.m_InviteFriends.hasChanges == true)
            Refresh().Forget();
        if (PlayerProfile.Instance.GetChangesCountSinceStart() == m_profileChangesCount)
            return;
        m_playerAvatar.ShowPlayer();
        m_profileChangesCount = PlayerProfile.Instance.GetChangesCountSinceStart();
    }

    void WriteProgress() =>
        m_progressText.Text = Strings.FormatNumbered(Str.HUD_REMAINING_SHOTS_SHORT, m_currentAmount, m_tierCap);

    void StopProgressSound()
    {
        if (m_progressAudioId >= 0)
            AudioManager.Instance.SFX_Stop(m_progressAudioId);
        m_progressAudioId = -1;
    }
}
