namespace Torvane.Desktop;

/// <summary>
/// Neither the account file nor its copy can be read, though one of them holds something: the only key to a player's progress,
/// which a new account must not quietly take the place of.
/// </summary>
sealed class DamagedAccountException(string file)
    : IOException($"Neither the account file {file} nor its copy holds an account that can be read.")
{
    /// <summary>The account file's name in the data folder, which is left as it was.</summary>
    public string File => file;
}
