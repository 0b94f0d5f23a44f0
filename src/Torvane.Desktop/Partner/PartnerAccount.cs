using System.Security.Cryptography;

namespace Torvane.Desktop;

/// <summary>
/// The player's account with the stand-in: a random id and secret. Whoever has the file has the player's progress, and
/// without it the progress cannot be reached, so a copy of it is kept beside it.
/// </summary>
sealed record PartnerAccount(string OpenId, string Secret)
{
    /// <summary>Whether the account was on this computer before this launch, rather than made for it.</summary>
    public bool IsKnown { get; private init; } = true;

    /// <summary>
    /// The copy's account, where the file and its copy hold two different accounts: one of them was damaged in a way that
    /// left it looking whole, as a changed letter does. Neither file is written over until the services say which account
    /// they know (<see cref="KeptOver"/>).
    /// </summary>
    public PartnerAccount? Rival { get; private init; }

    /// <summary>
    /// The preference that names an account made here that the services have not let in yet, as when the first launch was
    /// closed before its login, or could not reach the services: they cannot have kept progress for it.
    /// </summary>
    const string NotLoggedInKey = "AccountNotLoggedInYet";

    const string FileName = "account.txt";
    const string CopyName = "account.copy.txt";
    const int OpenIdLength = 24;
    const int SecretLength = 64;

    /// <exception cref="DamagedAccountException">
    /// Neither file holds an account and one of them is damaged or refused by the disk: a new account would leave the player's
    /// progress behind it.
    /// </exception>
    public static PartnerAccount LoadOrCreate()
    {
        var (stored, copied) = (TryRead(FileName), TryRead(CopyName));
        var (account, copy) = (Parse(stored), Parse(copied));

        // A damaged file may still be mended by hand, so it is put aside. One that the disk refuses stays where it is.
        if (account is null && stored is { Length: > 0 })
            TryWrite(FileName + ".damaged", stored);
        if (copy is null && copied is { Length: > 0 })
            TryWrite(CopyName + ".damaged", copied);

        if (account is not null && copy is not null && !account.IsSameAs(copy))
        {
            Log.Warning("The account file and its copy hold different accounts; both are kept until the services tell which.");
            return account with { Rival = copy };
        }
        if (account is null && copy is not null)
            Log.Warning($"The account file was {Described(stored)}; it is restored from its copy.");
        // A new account must be stored before it is used; one already stored is used even where its file cannot be mended.
        var kept = account ?? copy;
        if (kept is null)
        {
            if (stored != null || copied != null)
                throw new DamagedAccountException(FileName);
            kept = new(RandomText(OpenIdLength), RandomText(SecretLength)) { IsKnown = false };
            Prefs.Set(NotLoggedInKey, kept.OpenId);
            Prefs.Save();
            DataFolder.WriteText(FileName, kept.Text);
        }
        else if (kept != account)
            TryWrite(FileName, kept.Text);
        if (kept != copy)
            TryWrite(CopyName, kept.Text);
        return kept;
    }

    /// <summary>
    /// Whether the services may keep progress for the account: it was on this computer before this launch, and they have let
    /// it in since it was made.
    /// </summary>
    public bool MayHaveProgress => IsKnown && Prefs.GetString(NotLoggedInKey) != OpenId;

    /// <summary>The services have let the account in, and keep a player for it from now on.</summary>
    public void LoggedIn()
    {
        if (Prefs.GetString(NotLoggedInKey) != OpenId)
            return;
        Prefs.Delete(NotLoggedInKey);
        Prefs.Save();
    }

    /// <summary>
    /// Whether the account file or its copy holds an account that the services have let in: one that this computer's local
    /// services keep progress for, unless the player has played only on shared ones.
    /// </summary>
    public static bool IsKept => new[] { FileName, CopyName }
        .Any(name => Parse(TryRead(name)) is { } account && Prefs.GetString(NotLoggedInKey) != account.OpenId);

    /// <summary>The text; none for a missing file, and an empty one for a file that the disk refuses to read.</summary>
    static string? TryRead(string name)
    {
        try
        {
            return DataFolder.ReadText(name);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The account's {name} cannot be read: {failure.Message}");
            return "";
        }
    }

    static string Described(string? text) => text switch
    {
        null => "missing",
        "" => "empty or unreadable",
        _ => "damaged",
    };

    static void TryWrite(string name, string text)
    {
        try
        {
            DataFolder.WriteText(name, text);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The account's {name} could not be written: {failure.Message}");
        }
    }

    /// <summary>
    /// Keeps this account, which the services know, in both files, and puts aside the file that held the rival.
    /// </summary>
    public PartnerAccount KeptOver(PartnerAccount rival)
    {
        Log.Warning("The account file and its copy held different accounts; the one that the services know is kept in both.");
        foreach (var name in new[] { FileName, CopyName })
        {
            if (Parse(TryRead(name)) is { } held && held.IsSameAs(rival))
            {
                TryWrite(name + ".damaged", rival.Text);
                TryWrite(name, Text);
            }
        }
        return this with { Rival = null };
    }

    bool IsSameAs(PartnerAccount other) => (OpenId, Secret) == (other.OpenId, other.Secret);

    public override string ToString() => OpenId;

    string Text => $"{OpenId}\n{Secret}\n";

    /// <summary>None for a file that is not an id and a secret of the lengths and letters that this program writes.</summary>
    static PartnerAccount? Parse(string? text) =>
        text?.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) is [var openId, var secret]
        && IsHex(openId, OpenIdLength) && IsHex(secret, SecretLength)
            ? new(openId, secret)
            : null;

    static bool IsHex(string text, int length) => text.Length == length && text.All(char.IsAsciiHexDigitLower);

    static string RandomText(int length) => RandomNumberGenerator.GetHexString(length, lowercase: true);
}
