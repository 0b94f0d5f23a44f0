using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;

namespace Torvane.Online;

public sealed partial class ProfileManager
{
    internal enum UploadOutcome
    {
        Stored,

        /// <summary>No answer came, or one that asks to try again: the document may yet be stored.</summary>
        Failed,

        LoginEnded,

        /// <summary>The services answered that they will not store this document (too large, malformed).</summary>
        Refused,
    }

    /// <summary>The header in which an upload names the digests of the stored copies that it may follow.</summary>
    const string BuiltOnHeader = "X-Built-On";

    const int ProfileSaveInterval = 5;
    const long AsSoonAsPossible = 1;
    const int ExitRetryMilliseconds = 500;

    readonly List<string> pendingIapProcessed = [];

    /// <summary>When the next upload is due; 0 when nothing is unsaved.</summary>
    long nextProfileSaveTimestamp;

    bool saveNeedsCorvaleRefresh;
    bool hasActionStateChanges;
    Task m_upload = Task.CompletedTask;

    // Whom the uploads speak for. A restart replaces PlayerProfile.Instance before its last upload may have left.
    PlayerProfile? m_profile;
    string? m_roleId;

    /// <summary>Changes made to <see cref="PlayerProfile.Instance"/> now will reach the server.</summary>
    [MemberNotNullWhen(true, nameof(m_profile))]
    public bool IsKeepingCurrentProfile =>
        LedrithProfileDone && m_profile is { MayReplaceStoredDocument: true } && PlayerProfile.HasInstance
        && m_profile == PlayerProfile.Instance;

    /// <summary>The documents built for uploads since the start, for the figures of the frames that built them.</summary>
    public static int DocumentsBuilt { get; private set; }

    /// <summary>A change waits for its upload, or for the server's answer to it.</summary>
    public bool HasUnsavedChanges => nextProfileSaveTimestamp != 0 || !m_upload.IsCompleted;

    /// <summary>Schedules an upload. Later changes do not postpone it.</summary>
    public void RegisterProfileToBeSaved(bool forceSave, bool needCorvaleUpdate)
    {
        if (OnlineManager.Instance.GetState() < OnlineManager.State.waitLedrithProfile)
            return;

        saveNeedsCorvaleRefresh |= needCorvaleUpdate;
        ScheduleUpload();
        if (forceSave)
            ForceSaveProfile();
    }

    /// <summary>Brings a pending upload forward to the next frame.</summary>
    public void ForceSaveProfile()
    {
        if (nextProfileSaveTimestamp == 0)
            return;
        nextProfileSaveTimestamp = AsSoonAsPossible;
        Log.Guard(KeepAhead);
    }

    /// <summary>Uploads the profile now, after any upload that is under way.</summary>
    public async Task BatchSetProfileAsync(bool needsCorvaleRefresh)
    {
        if (m_ledrithState < LedrithState.checkForUnprocessedIAP)
            return;

        saveNeedsCorvaleRefresh |= needsCorvaleRefresh;
        ScheduleUpload();
        await UploadPending();
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused && nextProfileSaveTimestamp != 0)
            BatchSetProfileAsync(saveNeedsCorvaleRefresh).Forget();
    }

    /// <summary>The logout: uploads what is unsaved and forgets the document. A failed upload waits for the next login.</summary>
    public async Task OnSNSSwitchProgress()
    {
        Restart();

        // The player may play on elsewhere, and a later change to this copy must not overwrite that, nor must the document
        // that the ended login refused.
        if (await UploadPending() is UploadOutcome.Stored or UploadOutcome.LoginEnded)
        {
            m_profile = null;
            ForgetJournal();
        }
        // Nor must the document that failed: the next login sends it as any document left behind, over the copy that it was
        // built on only. Only one that could not be written down waits in memory, to go ahead of the next download.
        else if (m_journal.Holds(m_lastSentWrite))
        {
            m_profile = null;
            nextProfileSaveTimestamp = 0;
        }
    }

    /// <summary>Keeps trying until the profile is stored. The stage limits how long a quit waits for it.</summary>
    public async Task SaveBeforeExit()
    {
        if (IsKeepingCurrentProfile)
            m_profile.SaveJson();

        // A refused document would be refused again; it waits in the file for the next start.
        while (await UploadPending() is UploadOutcome.Failed)
            await Clock.Delay(ExitRetryMilliseconds);

        // A document that the services have not taken goes up at the next start, from the file.
        m_journal.Settle();
    }

    /// <summary>Stops uploading the profile in memory, so that the next download brings the stored one back.</summary>
    public async Task<bool> ResetPlayerProfile(CancellationToken cancellation)
    {
        m_profile = null;
        ForgetJournal();
        await Clock.Delay(1, cancellation);
        return true;
    }

    void ScheduleUpload()
    {
        if (nextProfileSaveTimestamp != 0)
            return;
        nextProfileSaveTimestamp = CTime.GetUtcSeconds() + ProfileSaveInterval;
        PrepareUploadAhead();
    }

    static Task? s_uploadPrepared;

    /// <summary>
    /// Once a first change waits for its upload, prepares what the first upload in a process would spend its frame on, some
    /// tens of milliseconds, from a second later, past the launch's busiest frames. On worker threads, the writers of the
    /// profile's records and of the counters, compiled as they first run, and the packing's compressor and digest: they
    /// write new values of their own, so nothing that the game changes is read. Then the profile's own code for its members,
    /// a few members a frame on the main thread.
    /// </summary>
    void PrepareUploadAhead()
    {
        if (s_uploadPrepared is null && m_profile is { } profile)
            (s_uploadPrepared = PrepareUpload(profile)).Forget();
    }

    static async Task PrepareUpload(PlayerProfile profile)
    {
        await Clock.Delay(1000);
        var writers = Task.WhenAll(PlayerProfile.PrepareWritingAhead(), Task.Run(() =>
        {
            var document = new JObject
            {
                [StorageDocument.CrmMatchers] = JObject.FromObject(new ProfileCrmMatchers()),
                [StorageDocument.FriendInvites] = JObject.FromObject(new FriendsInvite()),
            };
            Digest(StorageDocument.Pack(document));
        }));
        // The headless clock keeps real time meanwhile, as it does while a file is written in the background.
        Web.Track(writers);
        while (!writers.IsCompleted)
            await Clock.NextFrame();
        await profile.WriteAheadInPieces();
    }

    void UploadIfDue(long currentTime)
    {
        if (nextProfileSaveTimestamp != 0 && currentTime > nextProfileSaveTimestamp && m_upload.IsCompleted)
            UploadPending().Forget();
    }

    /// <summary>Uploads go one at a time, so that an older document can never arrive after a newer one.</summary>
    async Task<UploadOutcome> UploadPending()
    {
        while (!m_upload.IsCompleted)
            await Task.WhenAny(m_upload);

        var isPending = nextProfileSaveTimestamp != 0;
        nextProfileSaveTimestamp = 0;
        if (!isPending || m_profile is not { MayReplaceStoredDocument: true } profile)
            return UploadOutcome.Stored;

        var upload = Upload(profile);
        m_upload = upload;
        return await upload;
    }

    async Task<UploadOutcome> Upload(PlayerProfile profile)
    {
        // Once the document is forgotten, the managers that the extras come from may belong to another profile.
        var withExtras = IsKeepingCurrentProfile;
        var outcome = UploadOutcome.Failed;
        Action? markUnsent = null;
        try
        {
            // The counters ask several features, and a fault in one of them must not stop the saving.
            if (withExtras)
                Log.Guard(TrackDerivedCounters, profile);
            var document = BuildDocument(profile, withExtras);
            DocumentsBuilt++;
            markUnsent = MarkSent(withExtras);
            outcome = await Push(document);
        }
        finally
        {
            if (outcome != UploadOutcome.Stored)
                markUnsent?.Invoke();
            ScheduleRetry(outcome);
        }

        if (outcome == UploadOutcome.Stored && IsKeepingCurrentProfile)
            Log.Guard(FollowUpload, profile);
        return outcome;
    }

    JObject BuildDocument(PlayerProfile profile, bool withExtras)
    {
        var document = new JObject
        {
            [StorageDocument.GameSave] = new JRaw(profile.Serialize(false)),
            [StorageDocument.FirstCountry] = GetFirstCountryID(),
        };
        if (m_crmMatchers.hasChanges)
            document[StorageDocument.CrmMatchers] = JObject.FromObject(m_crmMatchers);
        document[StorageDocument.FriendInvites] = JObject.FromObject(m_InviteFriends);
        if (hasActionStateChanges)
            document[StorageDocument.ActionState] = ActionStateJson;
        if (!withExtras)
            return document;

        foreach (var id in pendingIapProcessed)
            document[StorageDocument.ProcessedTransaction(id)] = true;
        document[StorageDocument.Inventory] = new JRaw(profile.GetLedrithInventory());
        return document;
    }

    /// <summary>Clears the change marks now, so that a change during the upload marks them anew. Returns the undoing.</summary>
    Action MarkSent(bool withExtras)
    {
        var (counters, invites, actionState) = (m_crmMatchers.hasChanges, m_InviteFriends.hasChanges, hasActionStateChanges);
        string[] transactions = withExtras ? [.. pendingIapProcessed] : [];
        m_crmMatchers.hasChanges = m_InviteFriends.hasChanges = hasActionStateChanges = false;
        pendingIapProcessed.RemoveRange(0, transactions.Length);
        saveNeedsCorvaleRefresh |= transactions.Length > 0;
        return () =>
        {
            m_crmMatchers.hasChanges |= counters;
            m_InviteFriends.hasChanges |= invites;
            hasActionStateChanges |= actionState;
            pendingIapProcessed.InsertRange(0, transactions);
        };
    }

    async Task<UploadOutcome> Push(JObject document)
    {
        if (m_roleId != QYSdkMgr.getInstance().roleInfo.roleId || !QYHttpUtil.GetInstance().IsAuthorized)
            return UploadOutcome.LoginEnded;

        var grants = GrantLedger.Unsaved();
        var packed = StorageDocument.Pack(document);
        if (await AskAgainIfManyUnanswered(packed, grants.Headers) is var asked and not UploadOutcome.Stored)
            return asked;

        string[] builtOn = [.. m_storedDigests];
        bool isAdded = KeepUntilStored(packed, grants.Headers);
        var (outcome, isUnstored) = await Post(packed, grants.Headers, builtOn);
        if (outcome == UploadOutcome.Stored)
            grants.MarkSaved();
        else
            Answered(packed, grants.Headers, builtOn, isAdded, isUnstored);
        return outcome;
    }

    /// <summary>
    /// Sends a packed document, naming the grants that it carries and the stored copies that it may follow, by their digests:
    /// the services store it only over one of those, or over itself, so that a request that comes late, after a later one
    /// was stored, rolls nothing back.
    /// </summary>
    /// <returns>What came of it, and whether the answer says for certain that the document was not stored.</returns>
    async Task<(UploadOutcome Outcome, bool IsUnstored)> Post(
        string packed, KeyValuePair<string, string>[] grants, string[] builtOn)
    {
        var stamp = (long)(QYTimeUtil.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        var result = await QYHttpUtil.GetInstance().PostAsync(QYSdkMgr.PlayerUrl(QYConstanst.GamePushDataURL, $"/{stamp}"),
            packed, extraHeaders: [.. grants, KeyValuePair.Create(BuiltOnHeader, string.Join(',', builtOn))]);

        var outcome = OutcomeOf(result);
        if (outcome.Outcome == UploadOutcome.Stored)
            RememberStored(packed);
        m_isSuperseded = QYReply.TryParse(result.GetText())?.Code == QYReply.Superseded;
        return outcome;
    }

    /// <summary>
    /// What an answer says of the document. The services answer with an envelope, whatever the status; a host in front of
    /// them answers some requests itself, with a status alone, and one that says the request as it stands will never be
    /// taken (too large, malformed) refuses the document as surely as the services' own refusal. A request that came too
    /// slowly (408) is no refusal, whoever says it, in an envelope or not: the same document goes up once the line is faster.
    /// </summary>
    /// <remarks>
    /// Only no answer, a fault of the services' own, or a host's word on an upstream leaves open whether the document was
    /// stored: a refusal, or a turn away for now, comes before the services store anything.
    /// </remarks>
    internal static (UploadOutcome Outcome, bool IsUnstored) OutcomeOf(QYHttpUtil.Result answer)
    {
        var reply = answer.code == 0 ? null : QYReply.TryParse(answer.GetText());
        return (reply?.Code, answer.code) switch
        {
            (QYReply.Success, >= 200 and < 300) => (UploadOutcome.Stored, false),
            (QYReply.LoginEnded, _) => (UploadOutcome.LoginEnded, true),
            (QYReply.ServerFault or QYReply.Success, _) => (UploadOutcome.Failed, false),
            (QYReply.TooFrequent or QYReply.NotAuthenticated, _) or (_, 408) => (UploadOutcome.Failed, true),
            (not null, _) => (UploadOutcome.Refused, true),
            (null, 400 or 411 or 413 or 414 or 415 or 422 or 431) => (UploadOutcome.Refused, true),
            (null, 429) => (UploadOutcome.Failed, true),
            (null, _) => (UploadOutcome.Failed, false),
        };
    }

    void FollowUpload(PlayerProfile profile)
    {
        RankPosts.SendWaiting();
        PostLeagueScore(profile);
        if (saveNeedsCorvaleRefresh)
            OnlineManager.Instance.CorvaleManager.ForceCorvaleRefresh();
        saveNeedsCorvaleRefresh = false;
        AnalyticsMgr.getInstance().SetUser(UserProperties.Of(profile));
    }

    static void PostLeagueScore(PlayerProfile profile)
    {
        var leagues = OnlineLeaguesManager.Instance;
        if (leagues.LeagueInfoError())
            return;

        if (leagues.m_leagueTiers[profile.GetLeague()].details.Tournament.Leaderboard.Name == profile.GetSavedLeagueId())
            leagues.UpdateLeagueScore(profile.GetLeagueScore());
    }
}
