namespace Quillary;

/// <summary>The player's mailbox on the partner's server.</summary>
[NotBuilt]
public sealed class MailManager : ProcessSingleton<MailManager>
{
    /// <summary>Fetches the mailbox; answers whether a list arrived.</summary>
    public Task<bool> SetMailDictionaryAsync() => Task.FromResult(false);
}
