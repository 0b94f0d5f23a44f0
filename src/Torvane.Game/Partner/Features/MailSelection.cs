using Torvane;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;

namespace Quillary;

/// <summary>
/// The play tab's screen of the player's mail and the publisher's notices. It opens on the notices, or on the mail when only
/// mail waits or no notice is there; opening a mail or a notice tells the server that it was read, and a mail's gift is
/// claimed from its detail, once: the claim button always acts on the mail that is open, and the server refuses a second
/// claim.
/// </summary>
public sealed partial class MailSelection : Behaviour
{
    public enum Tab { Mail, Ann }

    OrderedDictionary<long, MailManager.Mail>? m_mailDic;
    OrderedDictionary<int, AnnManager.Announce>? m_annDic;
    bool mRefreshMail;
    bool mRefreshAnn;
    Tab mCurrentTab;
    HeartBeat? heartBeat;

    /// <summary>The mail whose detail is open, which the claim button claims; none while the list shows.</summary>
    long? m_openedMailId;

    /// <summary>Mails whose claim awaits the server's word, so that a second press sends nothing.</summary>
    readonly HashSet<long> m_claiming = [];

    bool m_isShown;

    static MailManager Mails => MailManager.Instance;
    static AnnManager Notices => AnnManager.Instance;

    public Tab CurrentTab => mCurrentTab;

    protected override void OnCreated()
    {
        m_MailBtn.RegisterOnSelectAction(_ => On_ClickMailBtn(), 0);
        m_AnnBtn.RegisterOnSelectAction(_ => On_ClickAnnBtn(), 1);
    }

    protected override void OnShown()
    {
        m_isShown = true;
        MainMenu.Instance?.GetBottomPanel().SetBackButton(OnBackAction, Str.BUTTON_BACK);
        heartBeat = Scenes.FindFirst<HeartBeat>(includeHidden: true);
        if (OpensOnMail())
            ClickMailBtnResult();
        else
            ClickAnnBtnResult();
    }

    /// <summary>
    /// The screen opens on the notices, unless they are none, or none of them is unread while a mail is: the player came
    /// for what the home screen's badge announced, not for an empty list.
    /// </summary>
    static bool OpensOnMail()
    {
        var notices = Notices.GetAnnList().Values;
        return notices.Count == 0 || Mails.GetMailList().Values.Any(mail => !mail.IsRead) && notices.All(ann => ann.IsRead);
    }

    protected override void OnHidden()
    {
        m_isShown = false;
        MainMenu.Instance?.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
        RefreshInfo();
        MailInfoBackButton();
        AnnInfoBackButton();
    }

    protected override void OnUpdate()
    {
        if (mRefreshMail)
        {
            RefreshMailInfo();
            mRefreshMail = false;
        }
        if (mRefreshAnn)
        {
            RefreshAnnInfo();
            mRefreshAnn = false;
        }

        // The heartbeat may bring the open mail's gift, whose claim was answered in an earlier run or not at all.
        if (m_openedMailId is { } opened && m_mailDic?.GetValueOrDefault(opened) is { } mail)
            ShowReward(mail);

        // Without a heartbeat the badges follow what this screen knows alone.
        bool mailWaits = Mails.m_UnReadMailDic.Count > 0 && (!heartBeat.IsAlive() || heartBeat!.HasUnreadMail);
        bool noticeWaits = Notices.m_UnReadAnnDic.Count > 0 && (!heartBeat.IsAlive() || heartBeat!.hasUnreadNotice);
        if (m_MailTabRed.Active != mailWaits)
            m_MailTabRed.Active = mailWaits;
        if (m_AnnTabRed.Active != noticeWaits)
            m_AnnTabRed.Active = noticeWaits;
        if (Input.TakeBack() && !Layers.HasActivePopups())
            Back();
    }

    /// <summary>The back key leaves a detail for its list, and the list for the home screen.</summary>
    void Back()
    {
        if (m_MailInfo.Active)
            MailInfoBackButton();
        else if (m_AnnInfo.Active)
            AnnInfoBackButton();
        else
            OnBackAction();
    }

    public void On_ClickAnnBtn()
    {
        UiSound.Play(UiSound.Button);
        RefreshInfo();
        ClickAnnBtnResult();
    }

    public void On_ClickMailBtn()
    {
        UiSound.Play(UiSound.Button);
        RefreshInfo();
        ClickMailBtnResult();
    }

    public void ClickAnnBtnResult()
    {
        mCurrentTab = Tab.Ann;
        CheckBg();
        ShowList();
        RefreshInfo();
        m_annDic = Notices.GetAnnList();
        foreach (var ann in m_annDic.Values)
        {
            AnnItem.Create(out var item).Named($"Notice{ann.Id}").Spawn(m_ItemViewContent);
            item.Init(ann);
            item.SetOnClickAction(AnnItemButton);
            if (!ann.IsRead)
                Notices.m_UnReadAnnDic.TryAdd(ann.Id, ann);
        }
        ShowEmpty(m_annDic.Count == 0, Str.MAIL_NO_NOTICES);
        mRefreshAnn = false;
    }

    public void ClickMailBtnResult()
    {
        mCurrentTab = Tab.Mail;
        CheckBg();
        ShowList();
        ListMails(countsUnread: true);
    }

    /// <summary>Lists the mails without switching the tab or counting them unread.</summary>
    public void Init() => ListMails(countsUnread: false);

    void ListMails(bool countsUnread)
    {
        RefreshInfo();
        m_mailDic = Mails.GetMailList();
        m_RewardButtonImage.Sprite = ChestAtlas.Instance.GetClosedChestSprite(Gacha.ChestType.Common);
        m_openChestImage.Sprite = ChestAtlas.Instance.GetOpenChestSprite(Gacha.ChestType.Common);
        foreach (var mail in m_mailDic.Values)
        {
            MailItem.Create(out var item).Named($"Mail{mail.Id}").Spawn(m_ItemViewContent);
            item.Init(mail);
            item.SetOnClickAction(MailItemButton);
            if (countsUnread && !mail.IsRead)
                Mails.m_UnReadMailDic.TryAdd(mail.Id, mail);
        }
        ShowEmpty(m_mailDic.Count == 0, Str.MAIL_EMPTY);
        mRefreshMail = false;
    }

    void ShowList()
    {
        m_MailInfo.Active = false;
        m_AnnInfo.Active = false;
        m_ItemView.Active = true;
        m_openedMailId = null;
    }

    void ShowEmpty(bool isEmpty, Str text)
    {
        m_emptyText.Widget.Active = isEmpty;
        m_emptyText.Say(text);
    }

    /// <summary>Opens a mail. A gift that waits keeps the mail unread until it is claimed.</summary>
    public void MailItemButton(long mailId)
    {
        UiSound.Play(UiSound.Button);
        m_MailInfo.Active = true;
        m_ItemView.Active = false;
        if (m_mailDic?.GetValueOrDefault(mailId) is not { } mail)
            return;

        m_MailInfoTitle.Text = RichText.Escape(mail.Title);
        m_MailInfoContent.Text = mail.Content;
        m_openedMailId = mailId;
        ShowReward(mail);
        if (!mail.IsHaveReward || mail.IsGetReward)
            ReadMail(mail, mailId);
        m_MailInfoViewContent.Offset = 0;
    }

    void ShowReward(MailManager.Mail mail)
    {
        m_MailReward.Active = mail.IsHaveReward && !mail.IsGetReward;
        m_MailRewardOpen.Active = mail.IsHaveReward && mail.IsGetReward;
    }

    public void ReadMail(MailManager.Mail mail, long mailId) =>
        QYHttpUtil.GetInstance().Get(QYSdkMgr.PlayerUrl(QYConstanst.GameReadMailURL, $"/{mailId}"), (_, _) =>
        {
            mail.IsRead = true;
            Mails.RefreshMailInfo(mailId, mail);
            Mails.m_UnReadMailDic.Remove(mailId);
            mRefreshMail = true;
        });

    /// <summary>The claim button: claims the gift of the mail that is open, if it still waits.</summary>
    public void RewardButton()
    {
        if (m_openedMailId is { } id && m_mailDic?.GetValueOrDefault(id) is { IsHaveReward: true, IsGetReward: false } mail)
            GetReward(mail);
    }

    /// <summary>
    /// Grants the gift only when the server confirms the claim, which it does once for each mail. Until the gift is stored the
    /// server answers a claim made again as it answered the first, and the heartbeat brings a gift whose answer was lost, so a
    /// claim that gets no answer leaves the mail claimable and says so.
    /// </summary>
    public void GetReward(MailManager.Mail mail)
    {
        if (!m_claiming.Add(mail.Id))
            return;
        UiSound.Play(UiSound.Claim);
        QYHttpUtil.GetInstance().Get(QYSdkMgr.PlayerUrl(QYConstanst.GameGetMailRewardURL, $"/{mail.Id}"), (result, text) =>
        {
            m_claiming.Remove(mail.Id);
            if (mail.IsGetReward)
                return;
            var reply = result == QYCallbackResult.SUCCESS ? QYReply.TryParse(text) : null;
            if (reply is not { IsSuccess: true })
            {
                TellUnclaimed(reply);
                return;
            }
            Log.Info("success：" + text);
            ServerRewards.Accept(reply.Data, mail.RewardInfo);
            mail.IsGetReward = true;
            Mails.RefreshMailInfo(mail.Id, mail);
            mRefreshMail = true;
            if (IsLive && m_openedMailId == mail.Id)
                ShowReward(mail);
        });
        ReadMail(mail, mail.Id);
    }

    /// <summary>
    /// A refusal is told in the server's words, and the mailbox fetched again; a claim that got no answer is told as such, and
    /// the mailbox stays as it is, since fetching it would empty the list until the server is back.
    /// </summary>
    void TellUnclaimed(QYReply? refusal)
    {
        NoticeSlot.Show(refusal is null ? Strings.Get(Str.MAIL_CLAIM_NO_ANSWER) : RichText.Escape(refusal.Message));
        if (refusal is not null)
            Relist().Forget();
    }

    /// <summary>
    /// After a refused claim the server's mailbox is the truth: a mail claimed in an earlier run shows its gift as claimed,
    /// and a mail that has gone closes, so that no claim button is left that can never work.
    /// </summary>
    async Task Relist()
    {
        if (!await Mails.SetMailDictionaryAsync() || !IsLive || !m_isShown || mCurrentTab != Tab.Mail)
            return;
        if (m_openedMailId is not { } open || !Mails.GetMailList().ContainsKey(open))
            MailInfoBackButton();
    }

    public void MailInfoBackButton()
    {
        m_MailInfo.Active = false;
        m_ItemView.Active = true;
        m_MailInfoTitle.Text = "";
        m_MailInfoContent.Text = "";
        m_openedMailId = null;
        if (mCurrentTab == Tab.Mail && m_isShown)
            ClickMailBtnResult();
    }

    public void AnnItemButton(int annId)
    {
        UiSound.Play(UiSound.Button);
        m_AnnInfo.Active = true;
        m_ItemView.Active = false;
        if (m_annDic?.GetValueOrDefault(annId) is not { } ann)
            return;

        m_AnnInfoTitle.Text = RichText.Escape(ann.Title);
        m_AnnInfoContent.Text = ann.Content;
        QYHttpUtil.GetInstance().Get(QYSdkMgr.PlayerUrl(QYConstanst.GameReadAnnURL, $"?noticeId={annId}"), (_, _) =>
        {
            ann.IsRead = true;
            Notices.RefreshAnnInfo(annId, ann);
            mRefreshAnn = true;
            Notices.m_UnReadAnnDic.Remove(annId);
        });
        m_AnnInfoViewContent.Offset = 0;
    }

    public void AnnInfoBackButton()
    {
        m_AnnInfo.Active = false;
        m_ItemView.Active = true;
        m_AnnInfoTitle.Text = "";
        m_AnnInfoContent.Text = "";
    }

    public void RefreshInfo()
    {
        foreach (var child in m_ItemViewContent.Children.ToList())
        {
            if (child != m_emptyText.Widget)
                child.Destroy();
        }
    }

    public void RefreshMailInfo()
    {
        if (m_mailDic is not null)
            m_mailDic = Mails.GetMailList();
    }

    public void RefreshAnnInfo()
    {
        if (m_annDic is not null)
            m_annDic = Notices.GetAnnList();
    }

    public void CheckBg()
    {
        m_AnnBtn.SetSelected(mCurrentTab == Tab.Ann);
        m_MailBtn.SetSelected(mCurrentTab == Tab.Mail);
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
    }
}
