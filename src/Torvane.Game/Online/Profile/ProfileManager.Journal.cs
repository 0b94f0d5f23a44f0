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

    /// <summary>The digest of the document that the file holds; none when there is no file.</summary>
    string? m_journalDigest;

    /// <summary>The file holds the document that went up last.</summary>
    bool m_isLastSentWrittenDown;

    sealed record Journal(string Account, string[] BuiltOn, string Document, KeyValuePair<string, string>[] Headers);

    static string Digest(string packed) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(packed)));

    /// <summary>Writes the document down before it is sent; the data folder writes a whole file or none.</summary>
    void KeepUntilStored(string packed, KeyValuePair<string, string>[] headers)
    {
        m_isLastSentWrittenDown = WriteJournal(packed, headers);
        if (Digest(packed) is var digest && !m_storedDigests.Contains(digest))
            m_storedDigests.Add(digest);
    }

    /// <summary>
    /// A change that asks for haste (a match's result, a purchase) is written down at once, since its upload may have to
    /// wait: for the one under way, or for the end of the match.
    /// </summary>
    void KeepAhead()
    {
        if (!IsKeepingCurrentProfile || m_roleId != QYSdkMgr.getInstance().roleInfo.roleId)
            return;
        WriteJournal(StorageDocument.Pack(BuildDocument(m_profile, withExtras: true)), GrantLedger.Unsaved().Headers);
    }

    bool WriteJournal(string packed, KeyValuePair<string, string>[] headers)
    {
        var journal = new JObject
        {
            ["account"] = m_roleId,
            ["builtOn"] = new JArray(m_storedDigests),
            ["document"] = packed,
            ["headers"] = new JObject(headers.Select(header => new JProperty(header.Key, header.Value))),
        };
        try
        {
            DataFolder.WriteText(UploadJournalFile, journal.ToString(Newtonsoft.Json.Formatting.None));
            m_journalDigest = Digest(packed);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The upload goes on: only a kill before its answer would then lose the change.
            Log.Warning($"The upload could not be written down first: {failure.Message}");
            return false;
        }
    }

    /// <summary>The services hold <paramref name="packed"/> now; the file goes unless it holds a later document.</summary>
    void RememberStored(string packed)
    {
        m_storedDigests.Clear();
        m_storedDigests.Add(Digest(packed));
        if (m_journalDigest == m_storedDigests[0])
            ForgetJournal();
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

        switch (await Post(journal.Document, journal.Headers))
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
        string? text;
        try
        {
            text = DataFolder.ReadText(UploadJournalFile);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The profile left unsent could not be read: {failure.Message}");
            return null;
        }
        if (text is null)
            return null;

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
            PutJournalAside($"it is damaged: {damage.Message}", null);
            return null;
        }
    }

    JToken? PutJournalAside(string reason, JToken? data)
    {
        (m_journalDigest, m_isLastSentWrittenDown) = (null, false);
        Log.Warning($"The profile left unsent is put aside as {UploadJournalFile + Save.DamagedSuffix}: {reason}.");
        try
        {
            if (DataFolder.ReadBytes(UploadJournalFile) is { } bytes)
                DataFolder.WriteBytes(UploadJournalFile + Save.DamagedSuffix, bytes);
            DataFolder.Delete(UploadJournalFile);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The profile left unsent could not be put aside: {failure.Message}");
        }
        return data;
    }

    void ForgetJournal()
    {
        (m_journalDigest, m_isLastSentWrittenDown) = (null, false);
        try
        {
            DataFolder.Delete(UploadJournalFile);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next start finds the document stored already, and deletes the file then.
            Log.Warning($"The sent profile could not be deleted: {failure.Message}");
        }
    }
}
