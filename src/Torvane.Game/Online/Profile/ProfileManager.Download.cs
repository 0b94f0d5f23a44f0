using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using static System.FormattableString;

namespace Torvane.Online;

public sealed partial class ProfileManager
{
    /// <summary>Tells the player that the profile cannot be had, and offers to log in again.</summary>
    public static void ReportLoadFailure(string logLine)
    {
        Log.Warning(logLine);
        NoticeSlot.Show(Strings.Get(Str.PROFILE_FETCH_FAILED), () => QYSdkMgr.getInstance().ReLoginGame());
    }

    /// <summary>
    /// Tells the player why the stored profile was not loaded, and offers to log in again. Nothing is uploaded over it, so a
    /// later login, or a later version of the game, finds it as it was.
    /// </summary>
    public static void ReportUnreadableProfile(string logLine, Str notice)
    {
        Log.Warning(logLine);
        NoticeSlot.Show(Strings.Get(notice), () => QYSdkMgr.getInstance().ReLoginGame(),
            title: notice == Str.SAVED_PROGRESS_NEWER ? Str.SAVED_PROGRESS_NEWER_TITLE : Str.SAVED_PROGRESS_UNREADABLE_TITLE);
    }

    /// <summary>The player is being told that no progress was found, and the start-up waits for the answer.</summary>
    bool m_isTellingProgressMissing;

    /// <summary>Forgets the downloaded document, so that nothing goes on with it. An unsaved change stays pending.</summary>
    public void Restart()
    {
        m_isTellingProgressMissing = false;
        if (IsKeepingCurrentProfile)
            m_profile.SaveJson();

        m_ledrithProfile = [];
        m_readingSave = null;
        m_ledrithState = LedrithState.waitLedrithProfile;
        LedrithProfileDone = false;
    }

    /// <summary>Downloads the player's document. A refusal is shown to the player; a damaged reply throws.</summary>
    public async Task<bool> CheckInitialPlayerProfile(CancellationToken cancellation)
    {
        await SettlePreviousProfile(cancellation);

        var result = await QYHttpUtil.GetInstance().GetAsync(QYSdkMgr.PlayerUrl(QYConstanst.GameDownDataURL));
        cancellation.ThrowIfCancellationRequested();
        if (result.IsTransportFailure)
            ReportLoadFailure("1获取用户数据失败" + result.GetText());
        else if (QYReply.Parse(result.GetText()) is { IsSuccess: true } reply)
        {
            // A run killed before its upload was answered left the document behind; it goes up before this one is used.
            var data = await SendJournalLeftBehind(reply.Data);
            cancellation.ThrowIfCancellationRequested();
            AcceptDocument(data);
        }
        else
            ReportLoadFailure("获取用户数据失败");
        return true;
    }

    /// <summary>
    /// A save left from before a restart or a logout must arrive first, or the download would undo it. One that the services
    /// refuse never will, and its document is put aside with the download.
    /// </summary>
    async Task SettlePreviousProfile(CancellationToken cancellation)
    {
        var isSaved = m_roleId != QYSdkMgr.getInstance().roleInfo.roleId
            || await UploadPending() is UploadOutcome.Stored or UploadOutcome.Refused;
        cancellation.ThrowIfCancellationRequested();
        if (!isSaved)
            throw new IOException("The unsaved profile could not be uploaded.");

        m_profile = null;
        nextProfileSaveTimestamp = 0;
        m_InviteFriends = new();
        GrantLedger.ForgetUnsaved();
    }

    void AcceptDocument(JToken? data)
    {
        StartUp.Mark(data is null ? "no profile stored" : "profile downloaded");
        var stored = data is null ? "" : data.RequireText("storageStr");
        m_ledrithProfile = data is null ? [] : StorageDocument.Unpack(stored);
        m_storedDigests.Clear();
        m_storedDigests.Add(Digest(stored));
        m_unanswered = null;
        ForgetFailures();
        var save = data is null ? null : m_ledrithProfile.Member(StorageDocument.GameSave) as JObject
            ?? throw new DamagedDocumentException("The stored document holds no saved game.");
        FillRoleRecord(save);
        m_readingSave = save is null ? null : ReadAhead(save.ToString(Newtonsoft.Json.Formatting.None));
        // The saved game is read from its text from here on; its tree, the most of the document, would stay for the session.
        m_ledrithProfile.Remove(StorageDocument.GameSave);

        var sdk = QYSdkMgr.getInstance();
        if (save is null)
            sdk.UploadRoleInfo(QYSdkMgr.RoleCreated);

        var analytics = AnalyticsMgr.getInstance();
        analytics.AddUser(new() { ["acc_login_count"] = 1 });
        analytics.SetUser(new() { ["device_id"] = analytics.GetDeviceId() });
        analytics.SetDynamicSuperProperties();
        sdk.UploadRoleInfo(QYSdkMgr.RoleLoggedIn);
        m_ledrithState = LedrithState.initCompliancyInfo;
        if (save is null && sdk.IsProgressMissing)
            TellProgressMissing();
    }

    /// <summary>
    /// The services had never heard of an account that this computer had before: its progress is elsewhere, as in a data
    /// folder copied only in part. The player is told where this one is before the game goes on as a new player's, so that
    /// nothing is stored for the account until the player has read it.
    /// </summary>
    void TellProgressMissing()
    {
        Log.Warning("The services hold no player for an account that this computer had before: no progress was found.");
        m_ledrithState = LedrithState.waitLedrithProfile;
        var folder = Platform.Host.Files is DiskFileStore disk ? disk.Folder : "";
        m_isTellingProgressMissing = true;
        Prefs.Set(QYSdkMgr.ProgressMissingKey, QYSdkMgr.getInstance().roleInfo.openId ?? "");
        Prefs.Save();
        NoticeSlot.Show(Strings.FormatNumbered(Str.PROGRESS_NOT_FOUND, folder), () =>
        {
            if (!m_isTellingProgressMissing)
                return;
            m_isTellingProgressMissing = false;
            Prefs.Delete(QYSdkMgr.ProgressMissingKey);
            Prefs.Save();
            m_ledrithState = LedrithState.initCompliancyInfo;
        }, holds: () => m_isTellingProgressMissing, title: Str.PROGRESS_NOT_FOUND_TITLE);
    }

    static void FillRoleRecord(JToken? save)
    {
        var server = QYGameServerConfig.GetInstance();
        var role = QYSdkMgr.getInstance().roleInfo;
        role.gameServerId = server.GameServerId;
        role.gameServerName = server.GameServeName;
        role.vipLevel = "0";
        role.userLevel = "-1";
        role.partyName = "无";
        role.roleName = (string?)save.Member("name") ?? "";
        role.balance = Invariant($"{(long?)save.Member("hard_currency") ?? 0}");
        role.roleCTime = Invariant($"{(long?)save.Member("app_start_time") ?? CTime.GetUtcSeconds()}");
    }

    /// <summary>
    /// Reads the saved game on a worker thread while the start-up goes on: most of what applying it costs, some tens of
    /// milliseconds, which would otherwise hold up a frame. Nothing of it is applied, kept or uploaded until it is read whole.
    /// </summary>
    /// <remarks>
    /// The headless clock keeps real time while it is read. It counts the reading's end off the main thread, since a manager
    /// that a restart replaces never resumes an await of it there, and the clock would keep real time for good.
    /// </remarks>
    static Task<PlayerProfile.ReadDocument> ReadAhead(string save)
    {
        var reading = Task.Run(() => PlayerProfile.ReadDocument.Of(save));
        Web.Track(reading);
        return reading;
    }

    /// <summary>Whether the saved game, if there is one, has been read and can be applied.</summary>
    bool IsStoredProfileRead => m_readingSave is null or { IsCompleted: true };

    void ApplyStoredProfile()
    {
        var profile = PlayerProfile.Instance;
        var save = m_readingSave;
        m_readingSave = null;
        bool isApplied;
        try
        {
            // Whatever goes wrong below, this step must not repeat every frame.
            m_ledrithState = LedrithState.waitLedrithProfile;
            m_InviteFriends = Stored(StorageDocument.FriendInvites) is { } invites
                ? RemoteJson.Read<FriendsInvite>(invites)
                : new();
            if (save is null)
                profile.SetOnlineDataWasLoaded(true);
            isApplied = save is null || profile.DeSerialize(save.GetAwaiter().GetResult(), fromOnline: true);
            // The shop may have been read before the player's purchases were known; read it again to count them.
            if (save is not null && isApplied)
                ShopInterface.RefreshOnlineData("");
        }
        catch (JsonException e)
        {
            ReportUnreadableProfile($"获取用户数据失败: {e.Message}", Str.SAVED_PROGRESS_DAMAGED);
            return;
        }
        catch (Exception e)
        {
            ReportLoadFailure($"获取用户数据失败: {e.Message}");
            return;
        }

        // A later version's progress would be lost to a new player's tutorial; the game goes no further with it.
        if (!isApplied)
        {
            ReportUnreadableProfile("获取用户数据失败: the stored profile is of a later version", Str.SAVED_PROGRESS_NEWER);
            return;
        }

        m_profile = profile;
        m_roleId = QYSdkMgr.getInstance().roleInfo.roleId;
        m_ledrithState = LedrithState.checkForUnprocessedIAP;
        if (save is not null)
        {
            Log.Guard(onlineProfileReceivedCallback);
            TrackLeagueTier(profile.GetLeague());
            TrackHasPremiumBp(profile.IsBattlePassPremiumUnlocked());
        }

        LedrithProfileDone = true;
        if (profile.MayReplaceStoredDocument)
        {
            AddSharedFriends(profile);
            RewardInviteMilestone(profile);
        }
    }
}
