/*
 * Reads, and clears away, the profile, compliance and action state files in the data folder.
 * ReadComplianceRecords prefers the value in the stored document, then the device's file, then a
 * default. Its file reads go through TryRead, which turns I/O and access errors into null so that
 * the next choice applies.
 */
using Torvane.MP;

namespace Torvane.Online;

// Earlier versions kept these records on the device.
public sealed partial class ProfileManager
{
    const string ComplianceFile = "compliancy_user_infos.json";
    const string ActionStateFile = "actionsState.txt";
    const string DeferredPointcutsFile = "deferredPointcuts.txt";
    const string LocalProfileFile = "PlayerProfile.json";
    const string DefaultCompliance = """{"age":0,"gender":"unspecified","prior_consent":"0"}""";

    public static void DeleteLocalRecords()
    {
        DataFolder.Delete(DeferredPointcutsFile);
        DataFolder.Delete(ActionStateFile);
        DataFolder.Delete(ComplianceFile);
    }

    /// <summary>
    /// The file stays in place after the read; only DeleteLocalProfile removes it.
    /// </summary>
    public string LoadLocalProfile() => ServerManager.HasInstance ? "" : TryRead(LocalProfileFile, delete: false) ?? "";

    public void DeleteLocalProfile()
    {
        try
        {
            DataFolder.Delete(LocalProfileFile);
        }
        catch (Exception e)
        {
            // Logged and thrown on, so the caller learns that the file may still be there.
            OnlineManager.OnlineLogError($"Exception on DeleteLocalProfile: {e.Message} \n {e.StackTrace}");
            throw;
        }
    }

    static string? TryRead(string file, bool delete)
    {
        try
        {
            var text = DataFolder.ReadText(file);
            if (delete && text != null)
                DataFolder.Delete(file);
            return text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    void ReadComplianceRecords()
    {
        // The file is read, and thereby deleted, only when the stored value is null; an empty
        // stored text still counts as present.
        LegalJson = Stored(StorageDocument.Compliance) ?? TryRead(ComplianceFile, delete: true) ?? DefaultCompliance;
        ActionStateJson = Stored(StorageDocument.ActionState) ?? TryRead(ActionStateFile, delete: true) ?? "";
    }
}
