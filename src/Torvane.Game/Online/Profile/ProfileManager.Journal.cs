using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;

namespace Torvane.Online;

// The services hold the profile's only copy, so a document on its way to them is kept in the data folder until they
// acknowledge it. A game killed before the answer (a crash, a power cut) sends it at its next login, but only over the copy
// that it was built on: a newer stored copy, or one of another account, is the truth, and the file is put aside.
public sealed partial class ProfileManager
{
    /// <summary>The document of the last upload that no answer acknowledged, with whom and what it was built on.</summary>
    public const string UploadJournalFile = "ProfileUpload.json";

    /// <summary>
    /// Digests of the documents that the services may hold: the one last downloaded or acknowledged, then each sent since
    /// whose answer never came, since it may have been stored all the same.
    /// </summary>
    readonly List<string> m_storedDigests = [Digest("")];

    /// <summary>
    /// Documents left unanswered whose digests are kept at most, besides the stored one's. While the services answer none,
    /// the last of them is sent again in place of a new one, which would add a digest to every journal after it.
    /// </summary>
    const int MaxUnanswered = 16;

    readonly JournalFile m_journal = new(UploadJournalFile);

    /// <summary>The last document sent whose answer never came, and what it followed; none once an answer has come.</summary>
    (string Packed, KeyValuePair<string, string>[] Headers, string[] BuiltOn)? m_unanswered;

    /// <summary>The journal's write of the document that went up last; 0 when none was asked.</summary>
    long m_lastSentWrite;

    /// <summary>What the player has not been told yet of a file that was damaged and put aside, or could not be read.</summary>
    Str? m_untoldJournalLoss;

    sealed record Journal(string Account, string[] BuiltOn, string Document, KeyValuePair<string, string>[] Headers);

    /// <summary>Ends once what was asked of the journal's file so far is on the disk, or has failed.</summary>
    internal Task JournalSettled => m_journal.Settled();

    static string Digest(string packed) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(packed)));

    /// <summary>Writes the document down before it is sent; the data folder writes a whole file or none.</summary>
    /// <returns>Whether its digest is new to those that the services may hold.</returns>
    bool KeepUntilStored(string packed, KeyValuePair<string, string>[] headers)
    {
        var digest = Digest(packed);
        m_lastSentWrite = WriteJournal(() => (packed, digest), headers);
        if (m_storedDigests.Contains(digest))
            return false;
        m_storedDigests.Add(digest);
        return true;
    }

    /// <summary>A document that the services answered without storing it never needs its digest.</summary>
    void Answered(string packed, KeyValuePair<string, string>[] headers, string[] builtOn, bool isAdded, bool isUnstored)
    {
        if (!isUnstored)
            m_unanswered = (packed, headers, builtOn);
        else if (isAdded)
            m_storedDigests.Remove(Digest(packed));
    }

    /// <summary>
    /// While many documents are left unanswered, the last of them goes again, and the new one waits in the file, built on
    /// the same digests. Once the services store that one, the new one may go.
    /// </summary>
    /// <returns>Stored when the new document may be sent.</returns>
    async Task<UploadOutcome> AskAgainIfManyUnanswered(string packed, KeyValuePair<string, string>[] headers)
    {
        var digest = Digest(packed);
        if (m_storedDigests.Count <= MaxUnanswered || m_unanswered is not { } last || m_storedDigests.Contains(digest))
            return UploadOutcome.Stored;

        WriteJournal(() => (packed, digest), headers);
        return (await Post(last.Packed, last.Headers, last.BuiltOn)).Outcome;
    }

    /// <summary>
    /// A change that asks for haste (a match's result, a purchase, a claim) is on the disk before the frame that made it
    /// ends, since its upload may have to wait: for the one under way, or for the end of the match. A game killed the moment
    /// after the tap then still finds it at its next start. Only such changes wait for the disk; the others are written
    /// behind the frames.
    /// </summary>
    void KeepAhead()
    {
        if (!IsKeepingCurrentProfile || m_roleId != QYSdkMgr.getInstance().roleInfo.roleId)
            return;
        var document = BuildDocument(m_profile, withExtras: true);
        WriteJournal(() =>
        {
            var packed = StorageDocument.Pack(document);
            return (packed, Digest(packed));
        }, GrantLedger.Unsaved().Headers);
        m_journal.Settle();
    }

    /// <param name="pack">Called off the main thread: it reads nothing that the game may change meanwhile.</param>
    long WriteJournal(Func<(string Packed, string Digest)> pack, KeyValuePair<string, string>[] headers)
    {
        var (account, builtOn) = (m_roleId, m_storedDigests.ToArray());
        return m_journal.Write(() =>
        {
            var (packed, digest) = pack();
            var journal = new JObject
            {
                ["account"] = account,
                ["builtOn"] = new JArray(builtOn),
                ["document"] = packed,
                ["headers"] = new JObject(headers.Select(header => new JProperty(header.Key, header.Value))),
            };
            return (digest, journal.ToString(Newtonsoft.Json.Formatting.None));
        });
    }

    /// <summary>The services hold <paramref name="packed"/> now; the file goes unless it holds a later document.</summary>
    void RememberStored(string packed)
    {
        m_unanswered = null;
        m_storedDigests.Clear();
        m_storedDigests.Add(Digest(packed));
        m_journal.DeleteHolding(m_storedDigests[0]);
    }

    /// <summary>
    /// What the services hold once a document left by a run that died before its answer has been sent: the downloaded
    /// <paramref name="data"/>, or the left document when it was built on that and is now stored.
    /// </summary>
    /// <exception cref="IOException">
    /// The left document could not be sent; it waits for the next attempt. One that the services refuse is put aside.
    /// </exception>
    async Task<JToken?> SendJournalLeftBehind(JToken? data)
    {
        if (ReadJournal() is not { } journal)
            return data;

        var stored = Digest(data is null ? "" : data.RequireText("storageStr"));
        if (stored == Digest(journal.Document))
        {
            ForgetJournal();
            return data;
        }
        if (journal.Account != QYSdkMgr.getInstance().roleInfo.roleId)
            return PutJournalAside("it belongs to another account", data);
        if (!journal.BuiltOn.Contains(stored))
            return PutJournalAside("the stored profile is not the one it was built on", data);

        switch ((await Post(journal.Document, journal.Headers, journal.BuiltOn)).Outcome)
        {
            // It would be refused at every login after this one, and the stored copy is whole.
            case UploadOutcome.Refused:
                return PutJournalAside("the services refused it", data);
            case not UploadOutcome.Stored:
                throw new IOException("The profile left unsent by the last run could not be uploaded.");
        }
        ForgetJournal();
        Log.Info("The profile left unsent by the last run has been uploaded.");
        return new JObject { ["storageStr"] = journal.Document };
    }

    /// <summary>None when there is no file; a file that is not whole, or whose document is not, is put aside.</summary>
    Journal? ReadJournal()
    {
        if (m_journal.Read() is not { } text)
        {
            // What it held may be the player's last moments: the player is told, as of a damaged one.
            if (m_journal.IsRefused)
                m_untoldJournalLoss = Str.PROFILE_LEFT_UNREADABLE;
            return null;
        }

        try
        {
            var journal = RemoteJson.Parse(text) as JObject ?? throw new JsonException("Expected an object.");
            var document = journal.RequireText("document");
            StorageDocument.Unpack(document);
            var headers = journal.Require("headers", JTokenType.Object).Children<JProperty>()
                .Select(header => KeyValuePair.Create(header.Name, (string?)header.Value ?? ""));
            return new(journal.RequireText("account"),
                [.. journal.Require("builtOn", JTokenType.Array).Values<string>().OfType<string>()], document, [.. headers]);
        }
        catch (Exception damage) when (damage is JsonException or IOException or InvalidCastException or ArgumentException
            or FormatException)
        {
            // What it held may be the player's last moments, which the stored copy lacks: the player is told.
            PutJournalAside($"it is damaged: {damage.Message}", null);
            m_untoldJournalLoss = Str.PROFILE_LEFT_DAMAGED;
            return null;
        }
    }

    JToken? PutJournalAside(string reason, JToken? data)
    {
        Log.Warning($"The profile left unsent is put aside as {UploadJournalFile + Save.DamagedSuffix}: {reason}.");
        m_journal.PutAside();
        return data;
    }

    void ForgetJournal() => m_journal.Delete();
}
